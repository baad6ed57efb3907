using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>
/// A collision volume in its object's local space, scaled and turned by the transform. A collider under an
/// object with a <see cref="Rigidbody"/> (on the same object or an ancestor) moves with that body; any other is
/// static scenery. A trigger reports overlaps instead of blocking.
/// <para>Switching a collider off (<see cref="Enabled"/>), hiding its object or destroying it while it overlaps a
/// trigger raises <c>OnTriggerExit</c> on both sides at the next physics step, so nothing stays "inside" a zone
/// that is gone. Switching it back on while still overlapping raises <c>OnTriggerEnter</c> again.</para>
/// </summary>
public abstract class Collider : Component
{
    public const int LayerCount = 32;

    private int _layer;
    private WorldShape _shape;
    private int _shapeVersion = -1;
    private int _shapeRevision = -1;
    private bool _shapeValid;

    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    /// <summary>A number from 0 to 31 that queries can filter with a layer mask (bit <c>1 &lt;&lt; Layer</c>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerCount)
            {
                Log.Warn($"{this}: layer {value} is outside 0..{LayerCount - 1}; keeping {_layer}");
                return;
            }

            _layer = value;
        }
    }

    /// <summary>True while the collider takes part: enabled, its object shown, not destroyed.</summary>
    public bool IsActive => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The body this collider moves with: a rigid body on its object or the nearest ancestor, or null.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the volume.</summary>
    public Aabb Bounds => Shape.Bounds;

    /// <summary>A number unique to this collider within its world, set when it joins the world.</summary>
    internal int Id { get; set; }

    /// <summary>Position in the world's collider list (for constant-time removal).</summary>
    internal int Slot { get; set; } = -1;

    internal PhysicsWorld? World { get; set; }

    /// <summary>The body found for this collider at the last physics step.</summary>
    internal Rigidbody? Body { get; set; }

    internal int SeenVersion { get; set; } = -1;

    /// <summary>True while the collider is an item of the world's static grid.</summary>
    internal bool InStaticGrid { get; set; }

    /// <summary>The box this collider was binned with at the last static rebuild.</summary>
    internal Aabb BinnedBounds { get; set; }

    /// <summary>The world shape at the start of the current step, for colliders that move with a body.</summary>
    internal WorldShape StepShape;

    internal int SeenRevision { get; set; } = -1;

    /// <summary>Bumped whenever a shape property changes, so cached world shapes are rebuilt.</summary>
    internal int Revision { get; private set; }

    /// <summary>The world shape for the transform as it is now (cached until the transform or the shape changes).</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var t = Transform;
            if (!_shapeValid || _shapeVersion != t.Version || _shapeRevision != Revision)
            {
                var m = t.LocalToWorldMatrix;
                _shape = BuildShape(m);
                _shapeVersion = t.Version;
                _shapeRevision = Revision;
                _shapeValid = true;
            }

            return ref _shape;
        }
    }

    internal virtual bool IsTerrain => false;

    /// <summary>The volume in world space for the given local-to-world matrix.</summary>
    internal abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    protected void ShapeChanged() => Revision++;

    internal override void InvokeAwake() => PhysicsWorld.Current.Add(this);

    internal override void InvokeDestroy() => World?.Remove(this);

    /// <summary>Length of a matrix row: the scale the transform applies along that local axis.</summary>
    internal static Vector3 Axis(in Matrix4x4 m, int row, out float scale)
    {
        var v = row switch
        {
            0 => new Vector3(m.M11, m.M12, m.M13),
            1 => new Vector3(m.M21, m.M22, m.M23),
            _ => new Vector3(m.M31, m.M32, m.M33),
        };
        scale = v.Length();
        if (scale < 1e-9f)
        {
            scale = 0f;
            return row == 0 ? Vector3.UnitX : row == 1 ? Vector3.UnitY : Vector3.UnitZ;
        }

        return v / scale;
    }

    internal bool CheckFinite(Vector3 value, string property)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
        {
            return true;
        }

        Log.Warn($"{Describe()}: {property} {value} is not finite; keeping the old value");
        return false;
    }

    internal bool CheckNonNegative(float value, string property)
    {
        if (value >= 0f && float.IsFinite(value))
        {
            return true;
        }

        Log.Warn($"{Describe()}: {property} {value} must be zero or more; keeping the old value");
        return false;
    }

    private string Describe() => ToString();
}
