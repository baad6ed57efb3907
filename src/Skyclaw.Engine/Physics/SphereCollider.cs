/*
 * Turns a local centre and radius into a world round shape, and reports a shape change whenever a
 * setter accepts a value; a rejected value leaves the old one in place.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/> (local space; the largest scale axis scales the radius).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    public float Radius
    {
        get => _radius;
        set
        {
            if (CheckNonNegative(value, nameof(Radius)))
            {
                _radius = value;
                ShapeChanged();
            }
        }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        _ = Axis(localToWorld, 0, out float sx);
        _ = Axis(localToWorld, 1, out float sy);
        _ = Axis(localToWorld, 2, out float sz);
        var c = Vector3.Transform(_center, localToWorld);
        // A ball is a round whose two ends coincide. It stays a ball under uneven scale: radius
        // 0.5 with scales 1, 2 and 1 becomes 1.
        return WorldShape.Round(c, c, _radius * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
