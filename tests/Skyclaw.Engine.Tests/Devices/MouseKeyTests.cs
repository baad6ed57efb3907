/*
 * Runs mouse input through a small UI world and checks when the matching Key values report down,
 * held and up. WorldWithPanel builds one panel, and Frame sends the pointer and one button through
 * a full loop step, after which Input is read. The UI is consulted where a press begins, and that
 * verdict lasts until the button is released, wherever the pointer goes meanwhile. Most cases read
 * after the step; FixedReader reads inside it, before the UI's pass.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Tests.UI;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Devices;

/// <summary>Mouse buttons read as keys for bindings: they follow the buttons, but not a press that lands on the UI.</summary>
public class MouseKeyTests
{
    /// <summary>
    /// Must lie inside the panel that WorldWithPanel places from (100, 100), with OffUi well
    /// outside it. Moving the panel means revisiting both points.
    /// </summary>
    private static readonly Vector2 OnPanel = new(150f, 150f);
    private static readonly Vector2 OffUi = new(1500f, 800f);

    public static TheoryData<MouseButton, Key> Buttons => new()
    {
        { MouseButton.Left, Key.MouseLeft },
        { MouseButton.Right, Key.MouseRight },
        { MouseButton.Middle, Key.MouseMiddle },
        { MouseButton.Back, Key.MouseBack },
        { MouseButton.Forward, Key.MouseForward },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_press_away_from_the_ui_reads_down_held_and_up_like_a_key(MouseButton button, Key key)
    {
        var ui = WorldWithPanel();
        var seen = new List<(bool Down, bool Held, bool Up)>();

        foreach (bool held in new[] { true, true, false })
        {
            Frame(ui, OffUi, button, held);
            seen.Add((Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key)));
        }

        // Down and up last for one frame each: press gives down and held, the second frame only
        // held, and release only up.
        Assert.Equal([(true, true, false), (false, true, false), (false, false, true)], seen);
        Assert.Equal(key, KeyKinds.KeyOf(button));
        Assert.Equal(button, KeyKinds.ButtonOf(key));
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_press_that_lands_on_a_panel_never_counts_even_when_dragged_off_it(MouseButton button, Key key)
    {
        var ui = WorldWithPanel();
        var seen = new List<bool>();

        Frame(ui, OnPanel, button, true);
        seen.Add(Input.GetKeyDown(key) || Input.GetKey(key));
        // Separates the two views of a press: the key view is silenced by the panel, but the raw
        // button must still report it.
        Assert.True(Input.GetMouseButtonDown(button), "the button itself still reads as pressed");
        Frame(ui, OffUi, button, true);
        seen.Add(Input.GetKey(key));
        Frame(ui, OffUi, button, false);
        // The release is swallowed too, even away from the panel, so a binding never sees an up
        // without its down.
        seen.Add(Input.GetKeyUp(key));

        Assert.Equal([false, false, false], seen);
    }

    [Fact]
    public void The_next_press_is_judged_afresh_and_a_press_dragged_onto_the_ui_keeps_counting()
    {
        var ui = WorldWithPanel();
        Frame(ui, OnPanel, MouseButton.Left, true);
        // The release ends the verdict of the first press, so the next one off the panel can
        // count.
        Frame(ui, OnPanel, MouseButton.Left, false);

        Frame(ui, OffUi, MouseButton.Left, true);
        bool down = Input.GetKeyDown(Key.MouseLeft);
        Frame(ui, OnPanel, MouseButton.Left, true);

        Assert.True(down);
        Assert.True(Input.GetKey(Key.MouseLeft));
    }

    [Fact]
    public void A_text_over_the_world_does_not_take_the_press_and_a_hidden_panel_does_not_either()
    {
        var ui = WorldWithPanel();
        ui.Canvas.Transform.Find("Panel")!.GameObject.SetActive(false);
        var caption = ui.Node("Caption", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(200f, 200f));
        caption.AddComponent<Skyclaw.Engine.UI.Label>().Text = "hello";
        // Runs the pointer over the spot with the button up, after the panel is hidden and the
        // caption added, so the press is judged by the changed UI.
        ui.Pointer(OnPanel, false);

        Frame(ui, OnPanel, MouseButton.Right, true);

        Assert.True(Input.GetKeyDown(Key.MouseRight));
    }

    [Fact]
    public void A_press_read_in_a_fixed_step_before_the_uis_pass_is_judged_by_the_ui_as_last_walked()
    {
        var ui = WorldWithPanel();
        var probe = new GameObject("Probe").AddComponent<FixedReader>();

        // FixedUpdate has to run within these frames, so they are given 0.02 seconds explicitly
        // and not the default length.
        Frame(ui, OnPanel, MouseButton.Left, true, 0.02f);
        // Kept now because the probe overwrites SawDown at each fixed step.
        bool onPanel = probe.SawDown;
        Frame(ui, OnPanel, MouseButton.Left, false, 0.02f);
        Frame(ui, OffUi, MouseButton.Left, true, 0.02f);

        Assert.False(onPanel);
        Assert.True(probe.SawDown);
    }

    [Fact]
    public void Setting_a_mouse_key_sets_its_button_and_mouse_keys_are_not_keyboard_keys()
    {
        _ = new EngineLoop();
        Input.BeginFrame();
        Input.SetKey(Key.MouseMiddle, true);

        Assert.True(Input.GetMouseButton(MouseButton.Middle));
        Assert.True(Input.GetKeyDown(Key.MouseMiddle));
        // A mouse key works through SetKey and GetKeyDown, yet it must not count as a keyboard
        // press or as a key that types.
        Assert.False(Input.AnyKeyDown);
        Assert.All(Enum.GetValues<Key>().Where(KeyKinds.IsMouse), k => Assert.False(KeyKinds.Types(k)));
    }

    private static UiWorld WorldWithPanel()
    {
        var ui = new UiWorld();
        var panel = ui.Node("Panel", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(200f, 200f));
        panel.AddComponent<Image>();
        ui.Pointer(OffUi, false);
        return ui;
    }

    /// <summary>
    /// BeginFrame has to come first so that down and up are measured against the previous frame.
    /// The pointer is placed before the button changes, and the results stay readable after the
    /// step until the next call.
    /// </summary>
    private static void Frame(UiWorld ui, Vector2 at, MouseButton button, bool held, float seconds = UiWorld.Frame)
    {
        Input.BeginFrame();
        Input.SetPointer(at);
        Input.SetMouseButton(button, held);
        ui.Loop.Step(seconds);
    }

    private sealed class FixedReader : Behaviour
    {
        public bool SawDown { get; private set; }

        protected override void FixedUpdate() => SawDown = Input.GetKeyDown(Key.MouseLeft);
    }
}
