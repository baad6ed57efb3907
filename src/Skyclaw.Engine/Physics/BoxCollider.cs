/*
 * Checks and stores a local box, and builds its world form from the transform's axes and scales
 * whenever a setter's ShapeChanged call or a transform change has outdated the cached shape.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            if (CheckFinite(value, nameof(Center)))
            {
                _center = value;
                ShapeChanged();
            }
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            // Testing the smallest edge covers all three, so one negative edge rejects the whole
            // value, while zero is allowed.
            if (CheckFinite(value, nameof(Size)) && CheckNonNegative(MathF.Min(value.X, MathF.Min(value.Y, value.Z)), nameof(Size)))
            {
                _size = value;
                ShapeChanged();
            }
        }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var ax = Axis(localToWorld, 0, out float sx);
        var ay = Axis(localToWorld, 1, out float sy);
        var az = Axis(localToWorld, 2, out float sz);
        // Scale goes into the half extents because Axis returns unit vectors: size 2 at scale 3
        // gives 3.
        var half = _size * 0.5f * new Vector3(sx, sy, sz);
        return WorldShape.Box(Vector3.Transform(_center, localToWorld), ax, ay, az, half);
    }
}
