namespace Skyclaw.Engine.Physics;

/// <summary>
/// The ground: a <see cref="Physics.Heightfield"/> in world coordinates (the terrain does not move with its
/// transform, and it never belongs to a body). Solid, it is solid all the way down: a body that ends up below the
/// surface is lifted onto it. As a trigger it is a layer that follows the surface up to
/// <see cref="TriggerThickness"/> above it — the "on the ground" zone — and overlaps whatever reaches into it.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private Heightfield? _heightfield;
    private float _triggerThickness = 0.5f;

    public Heightfield? Heightfield
    {
        get => _heightfield;
        set
        {
            _heightfield = value;
            ShapeChanged();
        }
    }

    /// <summary>How far above the surface the trigger layer reaches (metres).</summary>
    public float TriggerThickness
    {
        get => _triggerThickness;
        set
        {
            if (CheckNonNegative(value, nameof(TriggerThickness)))
            {
                _triggerThickness = value;
            }
        }
    }

    internal override bool IsTerrain => true;

    /// <summary>The solid surface, or the top of the trigger layer.</summary>
    internal float Lift => IsTrigger ? _triggerThickness : 0f;

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        if (_heightfield is null)
        {
            return WorldShape.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero);
        }

        var b = _heightfield.Bounds;
        var top = b.Max with { Y = b.Max.Y + Lift };
        var half = (top - b.Min) * 0.5f;
        return WorldShape.Box(b.Min + half, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, half);
    }
}
