using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The player's camera distance: each notch of the wheel brings the camera nearer (up) or farther (down) by an
/// even share, and a click of the pad's right stick steps through the usual, the far and the near distance. The
/// HUD calls it only while no panel or map is open, and a wheel over a widget or while the flying height takes
/// it is left alone. The settings file is written a little after the last change, so a spin of the wheel is one
/// write (or as the scene ends or the game quits, if that comes first).
/// </summary>
public static class FollowDistanceKeys
{
    /// <summary>The distance changes by this factor per notch of the wheel.</summary>
    public const float NotchFactor = 1.12f;

    public const float SaveDelaySeconds = 2f;

    /// <summary>Once a frame while the play takes input. <paramref name="wheelFree"/> is false while something
    /// else on the HUD (the flying height) reads the wheel.</summary>
    public static void Handle(GameSettings settings, bool wheelFree)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var camera = settings.Camera;
        float before = camera.FollowDistance;
        float wheel = Input.WheelDelta;
        if (wheelFree && wheel != 0f && !UiSystem.Current.IsPointerOverUi(Input.PointerPosition))
        {
            camera.FollowDistance = before * MathF.Pow(NotchFactor, -wheel);
        }

        if (PadControls.IsDown(PadControl.RightStick) && !settings.Controls.Gamepad.IsBound(PadControl.RightStick))
        {
            camera.FollowDistance = NextStop(before);
        }

        if (camera.FollowDistance != before)
        {
            PendingSettingsSave.Request(settings, SaveDelaySeconds);
        }

        PendingSettingsSave.Tick();
    }

    /// <summary>The stop after <paramref name="distance"/>: from the usual distance (or nearer than it, short of
    /// the near stop) out to far, from far (or beyond the usual) in to near, from near back to the usual.</summary>
    public static float NextStop(float distance)
    {
        const float Slack = 0.05f;
        if (distance <= CameraSettings.NearDistance + Slack)
        {
            return CameraSettings.DefaultDistance;
        }

        return distance <= CameraSettings.DefaultDistance + Slack ? CameraSettings.FarDistance : CameraSettings.NearDistance;
    }
}
