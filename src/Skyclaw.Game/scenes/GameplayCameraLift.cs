using Skyclaw.Engine.Packages.Cameras;

namespace Skyclaw.Game.Scenes;

/// <summary>Keeps a result camera out of the ground and behind no rock while it circles the animal.</summary>
public sealed class GameplayCameraLift : Behaviour
{
    /// <summary>What the camera looks at.</summary>
    public Transform? Focus;

    public float Clearance = 0.5f;

    protected override void LateUpdate()
    {
        if (Focus is { IsDestroyed: false } focus)
        {
            Transform.Position = CameraCollision.Resolve(focus.Position, Transform.Position, Clearance);
        }
    }
}
