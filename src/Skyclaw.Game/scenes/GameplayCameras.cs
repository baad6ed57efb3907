/*
 * Sets up three sibling objects under one parent: two virtual cameras that carry only framing
 * values, and the real camera. Neither virtual camera gets a target here; GameplayScene passes
 * both to the GameManager and keeps the real one in its parts record.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>The ground and flight follow cameras and the main camera that blends between them and hears for the player.</summary>
public static class GameplayCameras
{
    public static (VirtualCamera Ground, VirtualCamera Fly, Camera Main) Build(Transform? parent)
    {
        var ground = new GameObject("VirtucalCam", parent).AddComponent<VirtualCamera>();
        ground.FollowOffset = new Vector3(0f, 2.4f, -6.2f);
        ground.LookAtOffset = new Vector3(0f, 0.8f, 0f);
        ground.Damping = 0.15f;
        ground.HeadingDamping = 0.3f;
        ground.FieldOfView = 60f;

        // Created inactive, so of the two virtual cameras only the ground one is active after the
        // build. This one trails farther behind, 11 units against 6.2.
        var flyObj = new GameObject("VirtualFlyCam", parent, active: false);
        var fly = flyObj.AddComponent<VirtualCamera>();
        fly.FollowOffset = new Vector3(0f, 4.5f, -11f);
        fly.LookAtOffset = new Vector3(0f, 0.5f, 0f);
        fly.Damping = 0.25f;
        fly.HeadingDamping = 0.45f;
        fly.FieldOfView = 66f;

        var mainObj = new GameObject("Main Camera", parent) { Tag = "MainCamera" };
        var main = mainObj.AddComponent<Camera>();
        main.Far = 900f;
        mainObj.AddComponent<CameraBrain>();
        mainObj.AddComponent<AudioListener>();
        return (ground, fly, main);
    }
}
