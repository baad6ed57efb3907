using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>The ground and flight follow cameras and the main camera that blends between them and hears for the player.</summary>
public static class GameplayCameras
{
    /// <summary>The animal is framed this share of half the screen below the middle, as third-person games do,
    /// leaving the middle of the screen for the way ahead.</summary>
    public const float FramingBelowCentre = -0.35f;

    public static (VirtualCamera Ground, VirtualCamera Fly, Camera Main) Build(Transform? parent)
    {
        var ground = new GameObject("VirtucalCam", parent).AddComponent<VirtualCamera>();
        ground.FollowOffset = new Vector3(0f, 2.1f, -5.4f);
        ground.LookAtOffset = new Vector3(0f, 0.8f, 0f);
        ground.Damping = 0.1f;
        // Swinging round behind the animal at once: a lazy swing reads as the camera lagging the turn, and it
        // turns the view away from the minimap, which is drawn along the camera's heading.
        ground.HeadingDamping = 0.05f;
        ground.ScreenAim = FramingBelowCentre;
        ground.FieldOfView = 60f;

        var flyObj = new GameObject("VirtualFlyCam", parent, active: false);
        var fly = flyObj.AddComponent<VirtualCamera>();
        fly.FollowOffset = new Vector3(0f, 4.5f, -11f);
        fly.LookAtOffset = new Vector3(0f, 0.5f, 0f);
        fly.Damping = 0.2f;
        fly.HeadingDamping = 0.12f;
        fly.ScreenAim = FramingBelowCentre;
        fly.FieldOfView = 66f;

        var mainObj = new GameObject("Main Camera", parent) { Tag = "MainCamera" };
        var main = mainObj.AddComponent<Camera>();
        main.Far = 900f;
        mainObj.AddComponent<CameraBrain>();
        mainObj.AddComponent<AudioListener>();
        return (ground, fly, main);
    }
}
