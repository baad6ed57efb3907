/*
 * Feeds wheel notches and stick clicks into a running level and reads the follow distance back
 * from the settings, the cameras and the settings file. The distance is stored first, and the
 * cameras take it as a zoom relative to the default. Writing to the file waits until the wheel has
 * rested, so those tests load settings from a temporary folder and compare the file before and
 * after the delay, or after an ending that must write at once.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Settings;

namespace Skyclaw.Game.Tests.Cameras;

/// <summary>The wheel and the pad's stick click set the follow distance between its limits; the choice is kept
/// in the settings file, and the wheel leaves the camera alone while a panel or the flying height has it.</summary>
public class FollowDistanceTests : Gameplay.GameplayRun
{
    private VirtualCamera Ground => Manager.VirtucalCam!;

    /// <summary>
    /// Measured from the camera's computed state to the followed target, so it shows the real arm
    /// and not just the stored setting.
    /// </summary>
    private float ArmLength => Vector3.Distance(Ground.State.Position, Ground.Follow!.Position);

    /// <summary>
    /// The notches are added between the start of the input frame and the step, and again for each
    /// frame, so 40 frames with one notch make 40 notches.
    /// </summary>
    private void Wheel(float notches, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Input.AddWheel(notches);
            Loop.Step(Frame);
        }
    }

    /// <summary>
    /// One notch divides or multiplies the distance by the factor, depending on its direction.
    /// Forty notches would go far past either end, so they must stop exactly at the limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, CameraSettings.DefaultDistance / FollowDistanceKeys.NotchFactor)]
    [InlineData(-1f, 1, CameraSettings.DefaultDistance * FollowDistanceKeys.NotchFactor)]
    [InlineData(1f, 40, CameraSettings.NearDistance)]
    [InlineData(-1f, 40, CameraSettings.FarDistance)]
    public void The_wheel_moves_the_camera_in_and_out_between_the_limits(float notch, int frames, float expected)
    {
        StartLevel(2);
        ConfirmObjective();
        Wheel(notch, frames);
        Assert.Equal(expected, GameSettings.Current.Camera.FollowDistance, 3);
        // The camera gets a second to settle before its arm is measured, and then only to one
        // decimal.
        Run(1f);
        Assert.Equal(Ground.ZoomedOffset.Length(), ArmLength, 1);
        Assert.Equal(expected / CameraSettings.DefaultDistance, Ground.Zoom, 3);
        // The flying camera takes the same zoom, so the chosen distance carries over into flight.
        Assert.Equal(Ground.Zoom, Manager.VirtualFlyCam!.Zoom, 3);
    }

    [Fact]
    public void The_wheel_does_nothing_to_the_camera_while_the_start_card_or_the_pause_panel_is_up()
    {
        StartLevel(2);
        Run(0.2f);
        Assert.True(Hud.StartObjectivePanel.ActiveSelf);
        // Fifteen notches in all, enough to show a clear change if the wheel were not held back.
        Wheel(-3f, 5);
        Assert.Equal(CameraSettings.DefaultDistance, GameSettings.Current.Camera.FollowDistance);

        ConfirmObjective();
        Tap(Key.Escape);
        Assert.True(Hud.PausePanel.ActiveSelf);
        Wheel(-3f, 5);
        Assert.Equal(CameraSettings.DefaultDistance, GameSettings.Current.Camera.FollowDistance);
    }

    [Fact]
    public void In_flight_the_wheel_sets_the_height_and_not_the_camera()
    {
        StartLevel(2);
        ConfirmObjective();
        Assert.True(Hud.Fly.Press());
        Run(0.5f);
        Assert.True(Hud.FlyingSlider.IsActiveAndEnabled);
        float height = Hud.FlyingSlider.Value;
        Wheel(1f, 3);
        Assert.Equal(CameraSettings.DefaultDistance, GameSettings.Current.Camera.FollowDistance);
        // The height has to change, which proves that the wheel input arrived and was not simply
        // lost.
        Assert.NotEqual(height, Hud.FlyingSlider.Value);
    }

    /// <summary>
    /// The values 8 and 4.5 are not stops themselves: 8 steps to near as the far stop does, and 4.5
    /// to far as the usual one does.
    /// </summary>
    [Theory]
    [InlineData(CameraSettings.DefaultDistance, CameraSettings.FarDistance)]
    [InlineData(CameraSettings.FarDistance, CameraSettings.NearDistance)]
    [InlineData(8f, CameraSettings.NearDistance)]
    [InlineData(CameraSettings.NearDistance, CameraSettings.DefaultDistance)]
    [InlineData(4.5f, CameraSettings.FarDistance)]
    public void The_sticks_click_steps_usual_far_near(float from, float to) =>
        Assert.Equal(to, FollowDistanceKeys.NextStop(from));

    [Fact]
    public void The_right_stick_click_steps_the_distance_unless_it_is_bound_to_an_action()
    {
        StartLevel(2);
        ConfirmObjective();
        // Press and release each get their own input frame, so the click counts as one full press
        // and moves one stop, from usual to far.
        Input.BeginFrame();
        Input.SetGamepadButton(GamepadButton.RightStick, true);
        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetGamepadButton(GamepadButton.RightStick, false);
        Loop.Step(Frame);
        Assert.Equal(CameraSettings.FarDistance, GameSettings.Current.Camera.FollowDistance);

        // Once the click belongs to jumping, the distance must stay at far. A step would have
        // taken it to near.
        GameSettings.Current.Controls.Gamepad.Set(GameAction.Jump, [Engine.Packages.TouchControls.PadControl.RightStick]);
        Input.BeginFrame();
        Input.SetGamepadButton(GamepadButton.RightStick, true);
        Loop.Step(Frame);
        Assert.Equal(CameraSettings.FarDistance, GameSettings.Current.Camera.FollowDistance);
        Input.SetGamepadButton(GamepadButton.RightStick, false);
    }

    [Fact]
    public void The_chosen_distance_is_written_to_the_settings_file_after_the_wheel_rests()
    {
        using var folder = new SettingsFolder();
        GameSettings.Current = GameSettings.LoadFrom(folder.File);
        StartLevel(2);
        ConfirmObjective();
        Wheel(-2f);
        // Read straight after the notch: the choice is in memory, but the file still gives the
        // default.
        Assert.Equal(CameraSettings.DefaultDistance, GameSettings.LoadFrom(folder.File).Camera.FollowDistance);
        Run(FollowDistanceKeys.SaveDelaySeconds + 0.2f);
        Assert.Equal(GameSettings.Current.Camera.FollowDistance, GameSettings.LoadFrom(folder.File).Camera.FollowDistance, 3);
        // Without this, the equality above would also hold if the wheel had changed nothing.
        Assert.True(GameSettings.Current.Camera.FollowDistance > CameraSettings.DefaultDistance);
    }

    [Theory]
    [InlineData("the game quits")]
    [InlineData("the level is left")]
    public void A_distance_chosen_just_before_the_play_ends_is_written_all_the_same(string ending)
    {
        using var folder = new SettingsFolder();
        GameSettings.Current = GameSettings.LoadFrom(folder.File);
        PendingSettingsSave.Install();
        StartLevel(2);
        ConfirmObjective();
        Wheel(-2f);
        // Long enough for the wheel to be seen but shorter than the wait before saving, as the
        // pending check confirms.
        Run(0.3f);
        Assert.True(PendingSettingsSave.IsPending);
        if (ending == "the game quits")
        {
            Application.NotifyQuitting();
        }
        else
        {
            SceneManager.LoadScene(Skyclaw.Game.Scenes.MenuScene.Index);
        }

        // No frame is stepped after the ending, so the write must happen within the quit notice or
        // the scene load itself.
        Assert.False(PendingSettingsSave.IsPending);
        // Two notches outwards multiply the default by the factor twice.
        Assert.Equal(CameraSettings.DefaultDistance * FollowDistanceKeys.NotchFactor * FollowDistanceKeys.NotchFactor,
            GameSettings.LoadFrom(folder.File).Camera.FollowDistance, 3);
    }

    /// <summary>
    /// A distance of 9 is in range and kept. 40 is refused and gives the usual distance, not the
    /// far limit.
    /// </summary>
    [Theory]
    [InlineData("{}", CameraSettings.DefaultDistance)]
    [InlineData("""{ "Camera": { } }""", CameraSettings.DefaultDistance)]
    [InlineData("""{ "Camera": { "FollowDistance": 9 } }""", 9f)]
    [InlineData("""{ "Camera": { "FollowDistance": 40 } }""", CameraSettings.DefaultDistance)]
    [InlineData("""{ "Camera": { "FollowDistance": "far" } }""", CameraSettings.DefaultDistance)]
    public void An_old_or_bad_file_takes_the_usual_distance(string json, float expected) =>
        Assert.Equal(expected, GameSettings.FromJson(json).Camera.FollowDistance);
}
