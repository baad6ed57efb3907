using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes;

/// <summary>Puts the player's chosen camera distance on the follow cameras every frame, before they move, so a
/// change in the settings (the wheel, the settings file) is seen at once.</summary>
public sealed class FollowZoom : Behaviour
{
    /// <summary>The cameras it sets.</summary>
    public List<VirtualCamera> Cameras { get; } = [];

    protected override void LateUpdate()
    {
        float zoom = GameSettings.Current.Camera.Zoom;
        foreach (var c in Cameras)
        {
            if (c is { IsDestroyed: false })
            {
                c.Zoom = zoom;
            }
        }
    }
}
