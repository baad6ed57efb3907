/*
 * Feeds presses straight into the shared Input state and reads them back, either directly or
 * through UI controls. BeginFrame opens each frame, presses follow it, and the UI tests then step
 * the loop so that the controls see them. PressKey and its mouse and gamepad counterparts record a
 * press with no matching release, while SetKey reports a key as held.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Tests.UI;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Devices;

/// <summary>Presses whose release came before the frame read them (a quick tap at a low frame rate): each counts
/// once, as down and held in its frame and released in the next.</summary>
public class TapTests
{
    [Fact]
    public void A_key_tapped_within_a_frame_reads_down_and_held_then_up_in_the_next_frame()
    {
        _ = new UiWorld();
        var seen = new List<(bool Down, bool Held, bool Up)>();

        Input.BeginFrame();
        Input.PressKey(Key.Space);
        seen.Add((Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space)));
        Input.BeginFrame();
        seen.Add((Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space)));
        // A third frame with no input shows that the release, too, lasts a single frame.
        Input.BeginFrame();
        seen.Add((Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space)));

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Taps_in_two_frames_running_are_two_presses_and_a_press_still_held_counts_once()
    {
        _ = new UiWorld();
        var downs = new List<bool>();

        Input.BeginFrame();
        Input.PressKey(Key.J);
        downs.Add(Input.GetKeyDown(Key.J));
        // No empty frame separates the two taps, so the second must read as down although the key
        // was pressed in the frame before.
        Input.BeginFrame();
        Input.PressKey(Key.J);
        downs.Add(Input.GetKeyDown(Key.J));
        // A press the backend both queues and sees held, then keeps holding.
        Input.BeginFrame();
        Input.BeginFrame();
        Input.PressKey(Key.J);
        Input.SetKey(Key.J, true);
        downs.Add(Input.GetKeyDown(Key.J));
        Input.BeginFrame();
        // The key is held with no new press, so down must be false here.
        Input.SetKey(Key.J, true);
        downs.Add(Input.GetKeyDown(Key.J));

        Assert.Equal([true, true, true, false], downs);
    }

    [Fact]
    public void Three_backspaces_tapped_in_one_frame_delete_three_characters()
    {
        var ui = new UiWorld();
        var obj = ui.Node("field", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(600f, 80f));
        obj.AddComponent<Image>();
        var field = obj.AddComponent<InputField>();
        field.Focus();
        ui.Type("Ember");

        Input.BeginFrame();
        // The field has to act on the number of presses, since a plain down flag would delete one
        // character and leave "Embe".
        for (int i = 0; i < 3; i++)
        {
            Input.PressKey(Key.Backspace);
        }

        ui.Loop.Step(UiWorld.Frame);
        Assert.Equal("Em", field.Text);
        // A second frame without input shows that the queued presses are used up and not replayed.
        Input.BeginFrame();
        ui.Loop.Step(UiWorld.Frame);
        Assert.Equal("Em", field.Text);
    }

    [Fact]
    public void A_click_whose_release_came_in_the_same_frame_clicks_the_button_once()
    {
        var ui = new UiWorld();
        var clicks = new List<string>();
        var play = ui.Button("Play", new Vector2(100f, 100f), clicks: clicks);

        Input.BeginFrame();
        // The pointer is placed before the press, so the press lands on the button.
        Input.SetPointer(UiWorld.CenterOf(play));
        Input.PressMouseButton(MouseButton.Left);
        ui.Loop.Step(UiWorld.Frame);
        // The first call gives the release its frame, and the second would expose a late or
        // repeated click.
        ui.Pointer(UiWorld.CenterOf(play), false);
        ui.Pointer(UiWorld.CenterOf(play), false);

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_mouse_tap_away_from_the_ui_reads_as_a_mouse_key_but_one_on_a_button_does_not()
    {
        var ui = new UiWorld();
        var play = ui.Button("Play", new Vector2(100f, 100f));
        var seen = new List<bool>();

        foreach (var at in new[] { new Vector2(1500f, 800f), UiWorld.CenterOf(play) })
        {
            Input.BeginFrame();
            Input.SetPointer(at);
            Input.PressMouseButton(MouseButton.Left);
            ui.Loop.Step(UiWorld.Frame);
            // Read after the step, once the UI has had its chance to take the press. The first
            // point is far from the button, the second at its centre.
            seen.Add(Input.GetKeyDown(Key.MouseLeft));
            // A frame with the button up ends this tap before the next one starts.
            ui.Pointer(at, false);
        }

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_pad_button_tapped_within_a_frame_reads_down_once()
    {
        _ = new UiWorld();
        Input.BeginFrame();
        Input.PressGamepadButton(GamepadButton.South);
        // Down and held must both be true in the first frame, and neither in the second.
        bool first = Input.GetGamepadButtonDown(GamepadButton.South) && Input.GetGamepadButton(GamepadButton.South);
        Input.BeginFrame();
        bool second = Input.GetGamepadButtonDown(GamepadButton.South) || Input.GetGamepadButton(GamepadButton.South);

        Assert.True(first);
        Assert.False(second);
    }
}
