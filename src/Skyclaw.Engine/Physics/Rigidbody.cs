using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>
/// Makes its object a moving body: gravity, forces and velocity move it in each physics step, its colliders (on
/// its object and its children) push it out of scenery and the terrain, and other bodies push it a little.
/// A kinematic body is moved only by <see cref="MovePosition"/> and the transform; it pushes dynamic bodies and
/// reports triggers and collisions but is never pushed.
/// <para>Root motion from an animator becomes the body's horizontal velocity for the following steps (so a walking
/// body slides along walls and stays on the ground). A vertical root motion, such as a leap, takes over the vertical
/// velocity too and holds gravity off while it lasts; without one the body keeps its own vertical velocity. When the
/// animation stops sending root motion, its horizontal travel stops.</para>
/// <para>A body that something else places every frame (a navigation agent) should be kinematic, so gravity and
/// pushes do not fight the placing.</para>
/// </summary>
public sealed class Rigidbody : Component, IRootMotionTarget
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.6f;

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (IsFinite(value, nameof(Velocity)))
            {
                _velocity = value;
            }
        }
    }

    /// <summary>Turn rate in radians per second about each world axis (axes frozen by <see cref="Constraints"/> stay still).</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (IsFinite(value, nameof(AngularVelocity)))
            {
                _angularVelocity = value;
            }
        }
    }

    /// <summary>Kilograms; more than zero.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = Positive(value, nameof(Mass), _mass, allowZero: false);
    }

    /// <summary>Air resistance: the velocity loses this fraction per second (0: none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = Positive(value, nameof(Drag), _drag, allowZero: true);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Positive(value, nameof(AngularDrag), _angularDrag, allowZero: true);
    }

    /// <summary>While standing on something and not carried by an animation, horizontal speed falls by
    /// friction × g per second (0: a body slides on the ground as on ice).</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = Positive(value, nameof(Friction), _friction, allowZero: true);
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Characters stand upright: rotation is frozen by default.</summary>
    public RigidbodyConstraints Constraints { get; set; } = RigidbodyConstraints.FreezeRotation;

    /// <summary>True when the body stood on something (terrain, scenery or another body) at the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The normal of what the body stood on at the last physics step (up when not grounded).</summary>
    public Vector3 GroundNormal { get; internal set; } = Vector3.UnitY;

    /// <summary>What the body stood on at the last physics step, or null.</summary>
    public Collider? GroundCollider { get; internal set; }

    public Vector3 Position => Transform.Position;

    internal PhysicsWorld? World { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>The colliders that moved with this body at the current step.</summary>
    internal List<Collider> Colliders { get; } = new(2);

    /// <summary>The colliders that move with this body.</summary>
    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    internal Vector3 Force { get; set; }

    internal Vector3 Acceleration { get; set; }

    internal bool HasMoveTarget { get; set; }

    internal Vector3 MoveTarget { get; set; }

    internal bool HasRotationTarget { get; set; }

    internal Quaternion RotationTarget { get; set; }

    internal RootMotionDrive Drive;

    internal Vector3 StartPosition { get; set; }

    internal Vector3 SimPosition { get; set; }

    internal bool Pushed { get; set; }

    /// <summary>Set once a non-finite position has been reported, so it is reported once.</summary>
    internal bool ReportedLost { get; set; }

    internal bool IsDynamic => !IsKinematic;

    internal float InverseMass => IsKinematic ? 0f : 1f / _mass;

    internal bool IsSimulated => !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void SetStepVelocity(Vector3 v) => _velocity = v;

    internal void SetGround(in GroundState ground)
    {
        IsGrounded = ground.Grounded;
        GroundNormal = ground.Normal;
        GroundCollider = ground.Collider;
    }

    /// <summary>Adds a push. Continuous modes add up until the next physics step and act during it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force, nameof(AddForce)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force: Force += force; break;
            case ForceMode.Acceleration: Acceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step: a kinematic body goes there;
    /// a dynamic one travels there and stops at anything in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsFinite(position, nameof(MovePosition)))
        {
            MoveTarget = position;
            HasMoveTarget = true;
        }
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        float length = rotation.Length();
        if (!float.IsFinite(length) || length < 1e-6f)
        {
            Log.Warn($"{this}: MoveRotation {rotation} is not a rotation; ignored");
            return;
        }

        RotationTarget = Quaternion.Normalize(rotation);
        HasRotationTarget = true;
    }

    public void ApplyRootMotion(Vector3 worldDelta, Quaternion deltaRotation, float deltaTime)
    {
        if (IsDestroyed || !IsFinite(worldDelta, "root motion"))
        {
            return;
        }

        if (deltaRotation != Quaternion.Identity)
        {
            Transform.Rotation = Quaternion.Normalize(deltaRotation * Transform.Rotation);
        }

        if (IsKinematic)
        {
            MovePosition((HasMoveTarget ? MoveTarget : Transform.Position) + worldDelta);
        }
        else if (deltaTime > 1e-5f)
        {
            Drive.Set(worldDelta / deltaTime, Time.FrameCount);
        }
    }

    internal override void InvokeAwake() => PhysicsWorld.Current.Add(this);

    internal override void InvokeDestroy() => World?.Remove(this);

    private bool IsFinite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
        {
            return true;
        }

        Log.Warn($"{this}: {what} {v} is not finite; ignored");
        return false;
    }

    private float Positive(float value, string what, float old, bool allowZero)
    {
        if (float.IsFinite(value) && (value > 0f || (allowZero && value == 0f)))
        {
            return value;
        }

        Log.Warn($"{this}: {what} {value} must be {(allowZero ? "zero or more" : "more than zero")}; keeping {old}");
        return old;
    }
}
