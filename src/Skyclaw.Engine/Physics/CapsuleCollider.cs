/*
 * Stores a capsule's local measures and reduces them to a world segment with a radius. Accepted
 * changes call ShapeChanged, which makes the base class rebuild its cached shape through
 * BuildShape on the next read.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Center"/>: a cylinder of <see cref="Radius"/> with half-ball ends, <see cref="Height"/>
/// long from end to end (never shorter than a ball) along <see cref="Direction"/>, all in local space.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    public float Height
    {
        get => _height;
        set
        {
            if (CheckNonNegative(value, nameof(Height)))
            {
                _height = value;
                ShapeChanged();
            }
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        // The direction's number serves as the matrix row, and the remainder wraps to the other
        // two: row 1 is paired with rows 2 and 0.
        int along = (int)_direction;
        var axis = Axis(localToWorld, along, out float sAlong);
        _ = Axis(localToWorld, (along + 1) % 3, out float s1);
        _ = Axis(localToWorld, (along + 2) % 3, out float s2);
        // A round section cannot stretch unevenly, so the larger cross scale sets the radius.
        float radius = _radius * MathF.Max(s1, s2);
        // Half the length of the segment between the ball centres: height 2 and radius 0.5 at
        // scale 1 give 0.5. When the height is less than two radii this is 0, and the capsule
        // becomes a ball.
        float halfCore = MathF.Max((_height * 0.5f * sAlong) - radius, 0f);
        var c = Vector3.Transform(_center, localToWorld);
        return WorldShape.Round(c - (axis * halfCore), c + (axis * halfCore), radius);
    }
}
