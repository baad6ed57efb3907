using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// Sits on the main camera and puts it where the live <see cref="VirtualCamera"/> is. When the live camera
/// changes it blends position, rotation and field of view over <see cref="BlendTime"/> seconds (easing in and
/// out) instead of cutting; the first camera is taken at once. The result is kept clear of the terrain and of
/// scenery between the camera and what it looks at (see <see cref="CameraCollision"/>): the arm pulls in at
/// once when something comes between and lets out again over <see cref="ArmRelease"/> seconds, so the camera
/// neither goes through a rock nor jumps back. Foliage in the way fades instead (see <see cref="SightFade"/>).
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? _current;
    private CameraPose _blendFrom;
    private float _blendElapsed;
    private float _blendDuration;
    private float _arm = -1f;

    /// <summary>Seconds a switch between virtual cameras takes.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>Metres kept between the camera and the ground or an obstacle.</summary>
    public float Clearance { get; set; } = 0.4f;

    /// <summary>Seconds in which a pulled-in arm lets out about two thirds of the way back.</summary>
    public float ArmRelease { get; set; } = 0.25f;

    /// <summary>False lets the camera go wherever the virtual camera says.</summary>
    public bool AvoidObstacles { get; set; } = true;

    /// <summary>The virtual camera the brain follows now (the live one at the last camera pass).</summary>
    public VirtualCamera? ActiveVirtualCamera => _current;

    public bool IsBlending => _blendElapsed < _blendDuration;

    /// <summary>The pose written to the camera at the last camera pass.</summary>
    public CameraPose Output { get; private set; }

    protected override void OnEnable()
    {
        _current = null;
        FollowCameras.Register(this);
    }

    protected override void OnDisable()
    {
        FollowCameras.Unregister(this);
        SightFade.ClearAll();
    }

    internal void Tick(float dt)
    {
        var live = FollowCameras.Live;
        if (live is null)
        {
            _current = null;
            return;
        }

        if (live != _current || live.TookCut)
        {
            // The first camera is a cut, and so is the live camera cutting to a new place; every switch to
            // another camera blends from where the camera is now.
            _blendDuration = _current is null || live == _current ? 0f : Math.Max(0f, BlendTime);
            _blendElapsed = 0f;
            _blendFrom = CurrentPose();
            _current = live;
            _arm = -1f;
        }
        else
        {
            _blendElapsed += dt;
        }

        var pose = live.State;
        if (IsBlending)
        {
            float t = _blendElapsed / _blendDuration;
            pose = CameraPose.Lerp(_blendFrom, pose, t * t * (3f - (2f * t)));
        }

        if (AvoidObstacles && live.Focus is { } focus)
        {
            pose = pose with { Position = KeptClear(focus, pose.Position, dt) };
            SightFade.Apply(pose.Position, focus, dt);
        }

        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = pose.FieldOfView;
        }

        Output = pose;
    }

    /// <summary>The spring arm: never longer than the way is clear, let out smoothly when it clears again.</summary>
    private Vector3 KeptClear(Vector3 focus, Vector3 wanted, float dt)
    {
        var clear = CameraCollision.Resolve(focus, wanted, Clearance);
        var arm = clear - focus;
        float allowed = arm.Length();
        float full = Vector3.Distance(wanted, focus);
        // Kept as a share of the arm's full length, so a longer arm (a blend, a zoom) is not eased as a release.
        float share = full < 1e-4f ? 1f : Math.Min(1f, allowed / full);
        _arm = _arm < 0f || share <= _arm ? share : _arm + ((share - _arm) * VirtualCamera.Smoothing(ArmRelease, dt));
        return allowed < 1e-4f ? clear : focus + (arm * Math.Min(1f, _arm * full / allowed));
    }

    private CameraPose CurrentPose() =>
        new(Transform.Position, Transform.Rotation, GetComponent<Camera>()?.FieldOfView ?? 60f);
}
