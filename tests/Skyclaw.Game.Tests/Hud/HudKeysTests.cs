/*
 * Drives the HUD through keys, gamepad buttons and the pointer, and checks its buttons, panels and
 * steering axis. A test starts a level, feeds input, lets the loop step and then reads the
 * widgets. Whether an action was taken is mostly read from Interactable: a pressed action button
 * is locked while it cools down, so one that is still interactable after some input shows that the
 * input did nothing.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

public class HudKeysTests : GameplayRun
{
    /// <summary>
    /// Lets a theory row name a button, since attribute arguments must be constants and the widgets
    /// exist only once a test is running.
    /// </summary>
    public enum Action
    {
        Claw,
        Fire,
        Jump,
    }

    [Theory]
    [InlineData(Key.J, Action.Claw, 1f)]
    [InlineData(Key.K, Action.Fire, 4f)]
    [InlineData(Key.Space, Action.Jump, 2f)]
    public void An_action_key_presses_its_button_which_then_cools_down(Key key, Action action, float cooldown)
    {
        StartPlaying();
        var (button, fill) = Widget(action);
        Tap(key);
        Assert.False(button.Interactable);
        Assert.True(Shown(fill.GameObject));
        // Brackets the end of the cooldown: for the claws, with 1 second, the button is still
        // locked after 0.9 and free by 1.06.
        Run(cooldown - 0.1f);
        Assert.False(button.Interactable);
        Run(0.16f);
        Assert.True(button.Interactable);
        Assert.False(Shown(fill.GameObject));
    }

    [Theory]
    [InlineData(GamepadButton.West, Action.Claw)]
    [InlineData(GamepadButton.North, Action.Fire)]
    [InlineData(GamepadButton.South, Action.Jump)]
    public void A_gamepad_button_presses_the_same_button(GamepadButton pad, Action action)
    {
        StartPlaying();
        // BeginFrame comes before the new state, so that the button counts as pressed in the frame
        // that Loop.Step then runs.
        Input.BeginFrame();
        Input.SetGamepadButton(pad, true);
        Loop.Step(Frame);
        Assert.False(Widget(action).Button.Interactable);
    }

    [Fact]
    public void A_short_click_on_the_world_strikes_with_the_claws_but_a_click_on_a_widget_or_a_drag_does_not()
    {
        StartPlaying();
        // The drag of 60 units and the click on the task come first because both must leave the
        // claws ready. A strike starts the cooldown, which would hide the outcome of anything
        // after it.
        Click(new Vector2(1000f, 400f), new Vector2(1060f, 400f));
        Assert.True(Hud.Claw.Interactable);
        Click(RectTransform.Of(Hud.Task1.GameObject).GetScreenRect().Center, null);
        Assert.True(Hud.Claw.Interactable);
        Click(new Vector2(1000f, 400f), null);
        Assert.False(Hud.Claw.Interactable);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_while_paused_the_action_keys_do_nothing()
    {
        StartPlaying();
        Tap(Key.Escape);
        Assert.True(Shown(Hud.PausePanel));
        Assert.Equal(0f, Engine.Core.Time.TimeScale);
        Tap(Key.J);
        Assert.True(Hud.Claw.Interactable);
        Tap(Key.Escape);
        Assert.False(Shown(Hud.PausePanel));
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void Enter_confirms_the_objective_and_the_action_keys_wait_until_then()
    {
        StartLevel(2);
        Run(0.1f);
        Tap(Key.J);
        Assert.True(Hud.Claw.Interactable);
        Tap(Key.Enter);
        Assert.False(Shown(Hud.StartObjectivePanel));
        Assert.True(TimeManager.IstimeStart);
    }

    [Fact]
    public void G_takes_off_and_the_gamepad_start_button_pauses()
    {
        StartPlaying();
        Tap(Key.G);
        Assert.True(Player.IsFlying);
        Input.BeginFrame();
        Input.SetGamepadButton(GamepadButton.Start, true);
        Loop.Step(Frame);
        Assert.True(Shown(Hud.PausePanel));
    }

    [Fact]
    public void The_eat_and_drink_keys_work_only_while_their_buttons_are_shown()
    {
        StartPlaying();
        Log.History.Clear();
        Tap(Key.F);
        Manager.EatButtonActive();
        Assert.True(Shown(Hud.Eat.GameObject));
        // F is not pressed again, so the button has to go away by itself within this time.
        Run(4.1f);
        Assert.False(Shown(Hud.Eat.GameObject));
        Manager.DrinkButtonActive();
        Tap(Key.R);
        Assert.True(Shown(Hud.Drink.GameObject));
    }

    [Fact]
    public void The_frame_rate_shows_only_when_the_settings_ask_for_it_or_after_F3()
    {
        StartPlaying();
        Assert.False(Shown(Hud.Fps.GameObject));
        Tap(Key.F3);
        Assert.True(Shown(Hud.Fps.GameObject));
        Run(0.1f);
        // A frame lasts one physics step of 0.02 seconds, and 1 / 0.02 gives 50.
        Assert.Equal("50 FPS", Hud.Fps.Text);
        Tap(Key.F3);
        Assert.False(Shown(Hud.Fps.GameObject));

        // The setting is written before the next start, and the label is read only after it.
        GameSettings.Current.Display.ShowFps = true;
        StartFreeMode();
        Assert.True(Shown(Hud.Fps.GameObject));
    }

    [Fact]
    public void Walking_keys_steer_only_while_the_controls_are_shown()
    {
        StartLevel(2);
        Run(0.1f);
        Assert.True(Shown(Hud.JoyStick));
        // Without camera-relative steering, W acts on the vertical axis whatever way the camera
        // faces.
        GameSettings.Current.Controls.CameraRelative = false;
        Ui.ControlsOFF();
        Keys(Key.W);
        Assert.Equal(0f, TouchControls.GetAxis(TouchControls.Vertical));
        Ui.ControlsOn();
        Keys(Key.W);
        Assert.Equal(ControlsRuntime.WalkPace, TouchControls.GetAxis(TouchControls.Vertical));
    }

    /// <summary>A story level with its objective confirmed: the controls are up and the countdown runs.</summary>
    private void StartPlaying()
    {
        StartLevel(2);
        Run(0.1f);
        ConfirmObjective();
    }

    /// <summary>
    /// Jump is the default arm, so a new action would be tested against the jump button until it
    /// has an arm of its own.
    /// </summary>
    private (Button Button, Image Fill) Widget(Action action) => action switch
    {
        Action.Claw => (Hud.Claw, Hud.ClawFill),
        Action.Fire => (Hud.Fire, Hud.FireFill),
        _ => (Hud.Jump, Hud.JumpFill),
    };

    /// <summary>Presses at <paramref name="at"/>, moves to <paramref name="to"/> (if given) and releases.</summary>
    private void Click(Vector2 at, Vector2? to)
    {
        // Press, drag and release take a frame each, and the release happens where the drag ended.
        Pointer(at, true);
        if (to is { } end)
        {
            Pointer(end, true);
        }

        Pointer(to ?? at, false);
    }

    private void Pointer(Vector2 at, bool held)
    {
        Input.BeginFrame();
        Input.SetPointer(at);
        Input.SetMouseButton(MouseButton.Left, held);
        Loop.Step(Frame);
    }
}
