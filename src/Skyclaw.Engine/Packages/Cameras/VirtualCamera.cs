using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// A camera position that the main camera's <see cref="CameraBrain"/> can take: it stays at
/// <see cref="FollowOffset"/> from its follow target (behind and above it, turned with the target's heading) and
/// looks at its look-at target. Of the shown and enabled ones, the one with the highest <see cref="Priority"/> is
/// live (the most recently shown on a tie); the game switches cameras by showing and hiding their objects.
/// The pose is worked out once per frame after every LateUpdate and written to this object's transform.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static long _activations;
    private bool _snap = true;
    private float _heading;
    private Transform? _lookAt;
    private Transform? _follow;
    private Vector3 _lastFollowPosition = new(float.NaN);

    /// <summary>What the camera looks at; the follow target when not set. A new target is taken at once, not swept to.</summary>
    public Transform? LookAt
    {
        get => _lookAt;
        set
        {
            if (value != _lookAt)
            {
                _lookAt = value;
                _snap = true;
            }
        }
    }

    /// <summary>What the camera keeps its distance from; without one the camera stays where its object is. A new
    /// target is taken at once.</summary>
    public Transform? Follow
    {
        get => _follow;
        set
        {
            if (value != _follow)
            {
                _follow = value;
                _snap = true;
            }
        }
    }

    /// <summary>Offset from the follow target in metres: x right, y up, z forward of its heading (negative z is behind).</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 3f, -7f);

    /// <summary>A multiple of <see cref="FollowOffset"/>'s length: the player's chosen camera distance.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Where on the screen the focus is framed, as a share of half the screen's height from the centre
    /// (negative is below it): third-person framing puts the animal below the middle.</summary>
    public float ScreenAim { get; set; }

    /// <summary>A follow target that moves farther than this in one pass has been put somewhere new: the camera
    /// cuts to it instead of sweeping across the world.</summary>
    public float TeleportDistance { get; set; } = 12f;

    /// <summary>Offset added to the look-at target's position (look at the shoulders, not the feet).</summary>
    public Vector3 LookAtOffset { get; set; } = new(0f, 1f, 0f);

    /// <summary>Seconds in which the position closes about two thirds of the gap to where it should be; 0 follows rigidly.</summary>
    public float Damping { get; set; } = 0.2f;

    /// <summary>The same for the heading the offset turns with (how lazily the camera swings round behind).</summary>
    public float HeadingDamping { get; set; } = 0.35f;

    /// <summary>The same for the direction the camera looks.</summary>
    public float LookDamping { get; set; } = 0.05f;

    /// <summary>False keeps the offset in world axes instead of turning it with the follow target's heading.</summary>
    public bool FollowHeading { get; set; } = true;

    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 60f;

    /// <summary>The pose worked out at the last camera pass.</summary>
    public CameraPose State { get; private set; }

    /// <summary>The point the camera keeps clear of obstacles towards: the look-at point, or the follow target.</summary>
    public Vector3? Focus => (LookAt ?? Follow) is { IsDestroyed: false } t ? t.Position + LookAtOffset : null;

    public bool IsLiveCamera => FollowCameras.Live == this;

    /// <summary>True when the last pass cut to the pose instead of moving there (a snap, a new target, a teleport).</summary>
    public bool TookCut { get; private set; }

    /// <summary>The offset from the follow target at the current <see cref="Zoom"/>.</summary>
    public Vector3 ZoomedOffset => FollowOffset * Math.Max(0.05f, Zoom);

    /// <summary>Order of the last time it became active (ties of priority go to the latest).</summary>
    internal long ActivationIndex { get; private set; }

    /// <summary>Jumps straight to the pose at the next camera pass instead of moving there smoothly.</summary>
    public void Snap() => _snap = true;

    protected override void OnEnable()
    {
        ActivationIndex = ++_activations;
        _snap = true;
        FollowCameras.Register(this);
        UpdateState(0f);
    }

    protected override void OnDisable() => FollowCameras.Unregister(this);

    /// <summary>Moves the pose towards where it should be after <paramref name="dt"/> seconds.</summary>
    internal void UpdateState(float dt)
    {
        var follow = Follow is { IsDestroyed: false } f ? f : null;
        var pos = Transform.Position;
        if (follow is not null)
        {
            var at = follow.Position;
            if (float.IsFinite(_lastFollowPosition.X) && Vector3.Distance(at, _lastFollowPosition) > TeleportDistance)
            {
                _snap = true;
            }

            _lastFollowPosition = at;
            float target = FollowHeading ? HeadingOf(follow, _heading) : 0f;
            _heading = _snap ? target : _heading + (MathUtil.DeltaAngle(_heading, target) * Smoothing(HeadingDamping, dt));
            var offset = Vector3.Transform(ZoomedOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _heading * MathUtil.Deg2Rad));
            var desired = at + offset;
            pos = _snap ? desired : Vector3.Lerp(pos, desired, Smoothing(Damping, dt));
        }

        var rot = Transform.Rotation;
        if (Focus is { } focus && (focus - pos).LengthSquared() > 1e-8f)
        {
            var look = Framed(MathUtil.LookRotation(focus - pos, Vector3.UnitY));
            rot = _snap ? look : Quaternion.Slerp(rot, look, Smoothing(LookDamping, dt));
        }

        TookCut = _snap;
        _snap = false;
        Transform.SetPositionAndRotation(pos, rot);
        State = new CameraPose(pos, rot, FieldOfView);
    }

    /// <summary>The heading the camera's offset is turned by now (degrees, 0 = +Z, positive towards +X).</summary>
    public float Heading => _heading;

    /// <summary>A look straight at the focus tipped up so that the focus shows at <see cref="ScreenAim"/>.</summary>
    private Quaternion Framed(Quaternion lookAtFocus)
    {
        if (ScreenAim == 0f)
        {
            return lookAtFocus;
        }

        float halfFov = FieldOfView * 0.5f * MathUtil.Deg2Rad;
        float pitch = MathF.Atan(Math.Clamp(ScreenAim, -0.95f, 0.95f) * MathF.Tan(halfFov));
        // Turning about the camera's own right axis: a positive angle tips the view down in our axes.
        return lookAtFocus * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    /// <summary>The share of the remaining gap to close this frame, for a time constant of <paramref name="damping"/> seconds.</summary>
    internal static float Smoothing(float damping, float dt) =>
        damping <= 0f ? 1f : dt <= 0f ? 0f : 1f - MathF.Exp(-dt / damping);

    /// <summary>The compass heading of the target's forward in degrees (positive turns towards +X); the last one
    /// when it looks straight up or down.</summary>
    private static float HeadingOf(Transform t, float fallback)
    {
        var f = t.Forward;
        return (f.X * f.X) + (f.Z * f.Z) < 1e-6f ? fallback : MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }
}
