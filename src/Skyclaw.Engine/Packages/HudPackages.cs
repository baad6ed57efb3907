using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages;

/// <summary>Installs the packages the gameplay HUD stands on in a new world: touch controls, follow cameras, minimap.</summary>
public static class HudPackages
{
    public static void Install(EngineLoop loop)
    {
        TouchControls.TouchControls.Install(loop);
        Cameras.FollowCameras.Install(loop);
        Minimap.MinimapMarkers.Install(loop);
    }
}
