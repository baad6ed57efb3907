/*
 * Changes key and pad bindings in a running level and checks that the HUD buttons, their tags and
 * the TouchControls axes follow. StartPlaying comes first in each test. Input is then played in
 * frames through Tap, Keys or PadFrame, or set directly on Input. An action shows by its button
 * ceasing to be interactable, movement and turning by the value of GetAxis.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The HUD and the touch controls follow the bindings, also when they change during play.</summary>
public class ReboundControlsTests : GameplayRun
{
    private ControlsSettings Controls => GameSettings.Current.Controls;

    [Fact]
    public void A_rebound_key_presses_the_button_and_the_old_key_no_longer_does()
    {
        StartPlaying();
        // Replaces the key in slot 0, where J was, so J must do nothing from here on.
        Controls.Keyboard.Assign(GameAction.Claw, 0, Key.L);

        Tap(Key.J);
        Assert.True(Hud.Claw.Interactable);
        Tap(Key.L);
        Assert.False(Hud.Claw.Interactable);
    }

    [Fact]
    public void A_rebound_pad_button_presses_the_button_and_the_old_one_no_longer_does()
    {
        StartPlaying();
        Controls.Gamepad.Assign(GameAction.Fire, 0, PadControl.DpadDown);

        PadFrame(GamepadButton.North);
        // PadFrame sets the release without running a frame for it. This step plays that frame, so
        // the next press starts from a released pad.
        Step();
        Assert.True(Hud.Fire.Interactable);
        PadFrame(GamepadButton.DpadDown);
        Assert.False(Hud.Fire.Interactable);
    }

    [Fact]
    public void The_buttons_tags_name_the_bound_key_and_the_pads_control_while_a_pad_is_connected()
    {
        StartPlaying();
        Assert.Equal("J", Tag(Hud.Claw));
        Assert.Equal("SPACE", Tag(Hud.Jump));
        Assert.Equal("WASD", Hud.JoyStick.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text);

        Controls.Keyboard.Assign(GameAction.Claw, 0, Key.LeftControl);
        // Only the forward letter changes, so WASD becomes ZASD: the tag is put together from the
        // four movement bindings.
        Controls.Keyboard.Assign(GameAction.MoveForward, 0, Key.Z);
        Step();
        Assert.Equal("CTRL", Tag(Hud.Claw));
        Assert.Equal("ZASD", Hud.JoyStick.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text);

        // Connecting a pad is enough to switch the tags; no pad button has to be pressed.
        Input.GamepadConnected = true;
        Step();
        Assert.Equal("X", Tag(Hud.Claw));
        Assert.Equal("L-STICK", Hud.JoyStick.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Moving_and_turning_follow_rebound_keys_and_the_other_stick_for_left_handed_play()
    {
        StartPlaying();
        // Set replaces the whole list of keys for the action, so W no longer moves at all.
        Controls.Keyboard.Set(GameAction.MoveForward, [Key.I]);
        Controls.Gamepad.Set(GameAction.MoveForward, [PadControl.RightStickUp]);
        Controls.Gamepad.Set(GameAction.TurnRight, [PadControl.LeftStickRight]);

        Keys(Key.W);
        Assert.Equal(0f, TouchControls.GetAxis(TouchControls.Vertical));
        Keys(Key.I);
        Assert.Equal(ControlsRuntime.WalkPace, TouchControls.GetAxis(TouchControls.Vertical));
        // Lets go of all keys, so the values read next come from the sticks alone.
        Keys();
        Input.SetGamepadAxis(GamepadAxis.RightY, 1f);
        Input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        // A full stick gives 1, where the forward key gave WalkPace. No frame runs after the axes
        // are set, so GetAxis reads them directly.
        Assert.Equal(1f, TouchControls.GetAxis(TouchControls.Vertical));
        Assert.Equal(TouchControls.KeyTurnRate, TouchControls.GetAxis(TouchControls.MouseX), 3);
    }

    [Fact]
    public void Inverted_turning_turns_the_other_way_and_sensitivity_scales_the_drag()
    {
        StartPlaying();
        Keys(Key.E);
        float usual = TouchControls.GetAxis(TouchControls.MouseX);
        Controls.InvertTurn = true;
        Controls.MouseSensitivity = 2f;
        Keys(Key.E);

        Assert.True(usual > 0f);
        // The turn has the same size with the sign reversed, so the sensitivity of 2 does not
        // touch turning by key. It shows only in the drag, at 0.5 degrees per pixel.
        Assert.Equal(-usual, TouchControls.GetAxis(TouchControls.MouseX), 4);
        Assert.Equal(0.5f, TouchControls.DragDegreesPerPixel, 4);
    }

    /// <summary>
    /// The three paces are W alone, W with Shift, and W after Shift is let go. Hold drops back to
    /// 0.62, Toggle stays at 1, and Always runs at 1 whatever Shift does.
    /// </summary>
    [Theory]
    [InlineData(RunMode.Always, new[] { 1f, 1f, 1f })]
    [InlineData(RunMode.Hold, new[] { 0.62f, 1f, 0.62f })]
    [InlineData(RunMode.Toggle, new[] { 0.62f, 1f, 1f })]
    public void The_run_key_paces_the_forward_keys_by_holding_or_toggling(RunMode mode, float[] pace)
    {
        StartPlaying();
        Controls.RunMode = mode;

        Keys(Key.W);
        float before = TouchControls.GetAxis(TouchControls.Vertical);
        Keys(Key.W, Key.LeftShift);
        float withRun = TouchControls.GetAxis(TouchControls.Vertical);
        Keys(Key.W);
        float after = TouchControls.GetAxis(TouchControls.Vertical);

        Assert.Equal(pace, new[] { before, withRun, after });
    }

    [Fact]
    public void A_trigger_bound_to_an_action_counts_once_per_pull()
    {
        StartPlaying();
        Controls.Gamepad.Set(GameAction.Jump, [PadControl.LeftTrigger]);
        // Left without a control, this action can't react to the trigger as well.
        Controls.Gamepad.Set(GameAction.AltitudeDown, []);

        Input.BeginFrame();
        // A pull to 0.3 is too slight to count as a press, so the jump is still available; 0.9
        // counts and uses it.
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0.3f);
        Loop.Step(Frame);
        Assert.True(Hud.Jump.Interactable);
        Input.BeginFrame();
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0.9f);
        Loop.Step(Frame);
        Assert.False(Hud.Jump.Interactable);
    }

    /// <summary>A level in play, with the keys tilting like a stick (the camera-relative keys have tests of their own).</summary>
    private void StartPlaying()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
        Controls.CameraRelative = false;
    }

    /// <summary>
    /// Plays one frame with the button down, then marks it released without stepping. The caller
    /// has to step for the release to be seen.
    /// </summary>
    private void PadFrame(GamepadButton button)
    {
        Input.BeginFrame();
        Input.SetGamepadButton(button, true);
        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetGamepadButton(button, false);
    }

    /// <summary>
    /// Reads the text of the small key tag on a HUD button. A button without the tag's objects
    /// makes the test fail here.
    /// </summary>
    private static string Tag(Component button) => button.Transform.Find("Key")!.Find("Text")!.GameObject.GetComponent<Label>()!.Text;
}
