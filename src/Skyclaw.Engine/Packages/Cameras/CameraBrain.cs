using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// Sits on the main camera and puts it where the live <see cref="VirtualCamera"/> is. When the live camera
/// changes it blends position, rotation and field of view over <see cref="BlendTime"/> seconds (easing in and
/// out) instead of cutting; the first camera is taken at once. The result is kept clear of the terrain and of
/// scenery between the camera and what it looks at (see <see cref="CameraCollision"/>).
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? _current;
    private CameraPose _blendFrom;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Seconds a switch between virtual cameras takes.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>Metres kept between the camera and the ground or an obstacle.</summary>
    public float Clearance { get; set; } = 0.4f;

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

    protected override void OnDisable() => FollowCameras.Unregister(this);

    internal void Tick(float dt)
    {
        var live = FollowCameras.Live;
        if (live is null)
        {
            _current = null;
            return;
        }

        if (live != _current)
        {
            // The first camera is a cut; every later switch blends from where the camera is now.
            _blendDuration = _current is null ? 0f : Math.Max(0f, BlendTime);
            _blendElapsed = 0f;
            _blendFrom = CurrentPose();
            _current = live;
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
            pose = pose with { Position = CameraCollision.Resolve(focus, pose.Position, Clearance) };
        }

        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = pose.FieldOfView;
        }

        Output = pose;
    }

    private CameraPose CurrentPose() =>
        new(Transform.Position, Transform.Rotation, GetComponent<Camera>()?.FieldOfView ?? 60f);
}
