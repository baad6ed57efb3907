/*
 * Checks what the horizontal, vertical and turn axes read when a player drags, presses keys or
 * moves a gamepad stick. Tests build a ControlsWorld, feed it pointer or key input, and read the
 * result back through the static TouchControls.GetAxis. Axes, bindings and input are static state,
 * so a test builds its world before it sets any of them. Where turning is summed over many steps,
 * a TurnMeter in the world collects it and the test compares its total.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Packages;

public class TouchControlsTests
{
    private static float H => TouchControls.GetAxis(TouchControls.Horizontal);

    private static float V => TouchControls.GetAxis(TouchControls.Vertical);

    private static float Turn => TouchControls.GetAxis(TouchControls.MouseX);

    [Fact]
    public void Dragging_the_joystick_tilts_it_up_right_and_clamps_beyond_the_rim_and_letting_go_centres_it()
    {
        var w = new ControlsWorld();
        var c = w.StickCentre;
        // The rim lies half the joystick's on-screen width from its centre, so drags can be given
        // as fractions of full tilt.
        float radius = RectTransform.Of(w.Joystick!.GameObject).GetScreenRect().Width / 2f;

        w.Pointer(c + new Vector2(radius / 2f, 0f), left: true);
        Assert.Equal(0.5f, H, 3);
        Assert.Equal(0f, V, 3);

        // Screen Y grows downwards, so a negative offset is an upward drag and must read as
        // positive vertical tilt.
        w.Pointer(c + new Vector2(0f, -radius / 4f), left: true);
        Assert.Equal(0f, H, 3);
        Assert.Equal(0.25f, V, 3);
        // The knob moves in canvas units with Y still pointing down: a quarter tilt at 37.5 units
        // means 150 units at full tilt.
        Assert.Equal(new Vector2(0f, -37.5f), w.Joystick.Knob!.AnchoredPosition);

        // Far outside the base, up and to the left: the tilt keeps its direction and its length is 1.
        w.Pointer(c + new Vector2(-3f * radius, -3f * radius), left: true);
        // The offset (-3, -3) radii is scaled back to length 1, which leaves about 0.707 on each
        // axis instead of two separate clamps to 1.
        Assert.Equal(-MathF.Sqrt(0.5f), H, 3);
        Assert.Equal(MathF.Sqrt(0.5f), V, 3);

        w.Pointer(c + new Vector2(-3f * radius, -3f * radius), left: false);
        Assert.Equal(0f, H);
        Assert.Equal(0f, V);
        Assert.Equal(Vector2.Zero, w.Joystick.Knob.AnchoredPosition);
    }

    [Fact]
    public void A_hidden_joystick_takes_no_drag_and_reads_zero_and_hiding_it_mid_drag_centres_it()
    {
        var w = new ControlsWorld();
        var c = w.StickCentre;
        w.Pointer(c + new Vector2(100f, 0f), left: true);
        Assert.True(H > 0.5f);

        // The button is still down here, so the next step has a drag in progress on a joystick
        // that has just gone.
        w.Joystick!.GameObject.SetActive(false);
        w.Pointer(c + new Vector2(120f, 0f), left: true);
        Assert.Equal(0f, H);

        // Releasing and pressing again tests a fresh press on the hidden joystick, apart from the
        // drag that hiding cut short.
        w.Pointer(c, left: false);
        w.Pointer(c + new Vector2(100f, 0f), left: true);
        Assert.Equal(0f, H);
        Assert.False(TouchControls.ControlsShown);

        w.Joystick.GameObject.SetActive(true);
        // The joystick comes back in the same step as the release, so neither the old drag nor the
        // last pointer position may tilt it.
        w.Pointer(c + new Vector2(100f, 0f), left: false);
        Assert.Equal(0f, H);
        Assert.Equal(Vector2.Zero, w.Joystick.Value);
    }

    /// <summary>
    /// Two keys for one direction count once and opposite keys cancel. W with A gives (-1, 1),
    /// which is longer than 1: keys are limited per axis, not to a circle as the dragged knob is.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.A }, -1f, 1f)]
    public void Keys_steer_like_a_full_stick(Key[] keys, float horizontal, float vertical)
    {
        var w = new ControlsWorld();
        w.Keys(keys);
        Assert.Equal(horizontal, H);
        Assert.Equal(vertical, V);
    }

    [Fact]
    public void Keys_and_the_gamepad_steer_only_while_a_joystick_is_shown()
    {
        var w = new ControlsWorld(withJoystick: false);
        Input.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        w.Keys(Key.D, Key.E);
        Assert.Equal(0f, H);
        Assert.Equal(0f, V);
        Assert.Equal(0f, Turn);

        var shown = new ControlsWorld();
        // Input is set again after the second world is built, so the test does not depend on the
        // stick value surviving the change of world.
        Input.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        shown.Keys(Key.D, Key.E);
        Assert.Equal(1f, H);
        Assert.Equal(1f, V);
        Assert.Equal(TouchControls.KeyTurnRate, Turn);
    }

    /// <summary>
    /// Tilt up to 0.15 reads zero and the rest is stretched to the full range: (0.575 - 0.15) / (1
    /// - 0.15) = 0.5. The sign is kept.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(-0.575f, -0.5f)]
    public void The_left_stick_has_a_dead_zone_and_reaches_full_tilt(float stick, float expected)
    {
        var w = new ControlsWorld();
        Input.SetGamepadAxis(GamepadAxis.LeftX, stick);
        w.Step();
        Assert.Equal(expected, H, 4);
    }

    [Fact]
    public void A_key_and_the_stick_together_add_up_but_never_beyond_one()
    {
        var w = new ControlsWorld();
        // This stick value reads as -0.5 after the dead zone, so with D at +1 the sum is 0.5. At
        // full right the sum would be 2 and is cut to 1.
        Input.SetGamepadAxis(GamepadAxis.LeftX, -0.575f);
        w.Keys(Key.D);
        Assert.Equal(0.5f, H, 4);
        Input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        w.Keys(Key.D);
        Assert.Equal(1f, H);
    }

    [Theory]
    [InlineData(new[] { Key.E }, 1.5f)]
    [InlineData(new[] { Key.Q }, -1.5f)]
    [InlineData(new[] { Key.Q, Key.E }, 0f)]
    public void Q_and_E_turn_at_the_key_rate_in_degrees_per_step(Key[] keys, float expected)
    {
        var w = new ControlsWorld();
        w.Keys(keys);
        Assert.Equal(expected, Turn);
    }

    [Fact]
    public void A_drag_on_the_right_half_away_from_widgets_turns_but_one_from_the_left_half_or_a_button_does_not()
    {
        var w = new ControlsWorld();
        var button = new GameObject("Button", w.Canvas.Transform);
        RectTransform.Of(button).Place(AnchorPreset.TopLeft, new Vector2(1500f, 100f), new Vector2(200f));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var meter = new GameObject("Meter").AddComponent<TurnMeter>();

        Assert.Equal(0f, DragTurn(w, meter, new Vector2(500f, 500f)));
        // This press lands on the button and also lies on the right half, so only the button can
        // be the reason that nothing turns.
        Assert.Equal(0f, DragTurn(w, meter, new Vector2(1600f, 200f)));
        float turned = DragTurn(w, meter, new Vector2(1400f, 600f));
        // 60 pixels at 0.25 degrees per pixel (give or take one physics step's share).
        Assert.Equal(15f, turned, 0.7f);
        Assert.False(TouchControls.IsTurnDragging);
    }

    [Theory]
    [InlineData(true, -10f)]
    [InlineData(false, 0f)] // the right button belongs to an action
    public void Holding_the_right_button_turns_with_the_mouse_wherever_it_is_unless_the_button_is_taken(bool rightButtonTurns, float expected)
    {
        var w = new ControlsWorld();
        TouchControls.Bindings = new TouchBindings { RightButtonTurns = rightButtonTurns };
        var meter = new GameObject("Meter").AddComponent<TurnMeter>();
        // The drag starts on top of the joystick, where a left press would steer, to show that the
        // right button turns regardless of what lies under the pointer.
        var p = w.StickCentre;
        w.Pointer(p, left: false, right: true);
        // Twenty moves of 2 pixels to the left make -40 pixels, which at 0.25 degrees per pixel is
        // the expected -10.
        for (int i = 0; i < 20; i++)
        {
            p -= new Vector2(2f, 0f);
            w.Pointer(p, left: false, right: true);
        }

        w.Pointer(p, left: false, right: false);
        Assert.Equal(expected, meter.Total, 0.5f);
    }

    /// <summary>
    /// The travel is split into 15 moves of 8 pixels at 30 frames per second, 30 of 4 at 60, and 72
    /// of about 1.67 at 144. Each case adds up to 120 pixels, or 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_same_drag_turns_the_same_angle_at_any_frame_rate(float frame)
    {
        var w = new ControlsWorld();
        var meter = new GameObject("Meter").AddComponent<TurnMeter>();
        // 120 pixels over half a second, however many frames that takes.
        int frames = (int)MathF.Round(0.5f / frame);
        var p = new Vector2(1200f, 500f);
        w.Pointer(p, left: true, seconds: frame);
        for (int i = 0; i < frames; i++)
        {
            p += new Vector2(120f / frames, 0f);
            w.Pointer(p, left: true, seconds: frame);
        }

        w.Pointer(p, left: false, seconds: frame);
        Assert.Equal(30f, meter.Total, 1.5f);
    }

    [Fact]
    public void A_fast_flick_turns_at_most_the_maximum_rate_per_step()
    {
        var w = new ControlsWorld();
        w.Pointer(new Vector2(1000f, 500f), left: true);
        // A second step at the same spot lets the press settle as a drag with no movement before
        // the flick.
        w.Pointer(new Vector2(1000f, 500f), left: true);
        // Input is set directly and no world step follows, so the axis is read in the middle of
        // the frame. The 800 pixel jump would be 200 degrees without the cap.
        Input.BeginFrame();
        Input.SetPointer(new Vector2(1800f, 500f));
        Input.SetMouseButton(MouseButton.Left, true);
        Assert.Equal(TouchControls.MaxTurn, Turn);
        // Jumping back to the left within the same frame reverses the sign, so the cap has to hold
        // in both directions.
        Input.SetPointer(new Vector2(200f, 500f));
        Assert.Equal(-TouchControls.MaxTurn, Turn);
    }

    [Fact]
    public void Set_axes_win_over_the_player_until_cleared_and_a_new_world_forgets_them()
    {
        var w = new ControlsWorld();
        TouchControls.SetAxis(TouchControls.Vertical, 0.62f);
        TouchControls.SetAxis(TouchControls.MouseX, 0.5f);
        // The held keys ask for -1 and -1.5, so reading 0.62 and 0.5 shows that set values replace
        // the player's input and are not added to it.
        w.Keys(Key.S, Key.Q);
        Assert.Equal(0.62f, V);
        Assert.Equal(0.5f, Turn);
        TouchControls.ClearAxis(TouchControls.Vertical);
        Assert.Equal(-1f, V);

        // MouseX is still set to 0.5 at this point. Building a world is what drops it, so the
        // object itself is not needed.
        _ = new ControlsWorld();
        Assert.Equal(0f, Turn);
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_reported_once()
    {
        _ = new ControlsWorld();
        // Cleared after the world is built, so that only messages caused by the two reads below
        // are searched.
        Log.History.Clear();
        Assert.Equal(0f, TouchControls.GetAxis("Mouse Y"));
        Assert.Equal(0f, TouchControls.GetAxis("Mouse Y"));
        Assert.Single(Log.History.Snapshot(), e => e.Message.Contains("\"Mouse Y\"", StringComparison.Ordinal));
    }

    /// <summary>Presses at <paramref name="start"/>, drags 60 pixels right over 30 frames, releases; the turn it made.</summary>
    private static float DragTurn(ControlsWorld w, TurnMeter meter, Vector2 start)
    {
        // The meter keeps a running total, so the difference lets one meter serve several drags in
        // a test.
        float before = meter.Total;
        var p = start;
        // The press itself does not move, and the release below repeats the last position, so the
        // travel is exactly the 30 moves between them.
        w.Pointer(p, left: true);
        for (int i = 0; i < 30; i++)
        {
            p += new Vector2(2f, 0f);
            w.Pointer(p, left: true);
        }

        w.Pointer(p, left: false);
        return meter.Total - before;
    }
}
