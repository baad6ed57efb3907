/*
 * Checks which widget receives the pointer and when a press and release count as a click. Buttons
 * are named and report to the shared _clicks list, so a test reads off who was clicked and in what
 * order. UiWorld.Click makes a whole click at a point, while Pointer sets position and button
 * state for one step, which lets a test move, hide or show things between press and release. The
 * topmost live target takes the pointer, even when it is a button that can't be used.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class PointerDispatchTests
{
    private readonly List<string> _clicks = [];

    [Fact]
    public void The_top_most_of_two_overlapping_buttons_takes_the_click()
    {
        var ui = new UiWorld();
        var below = ui.Button("below", new Vector2(100f, 100f), clicks: _clicks);
        ui.Button("above", new Vector2(150f, 120f), clicks: _clicks);

        ui.Click(new Vector2(200f, 150f));
        // Moves from the centre towards the top-left corner, to a strip of the lower button that
        // the upper one, shifted by (50, 20), leaves bare.
        ui.Click(UiWorld.CenterOf(below) - new Vector2(90f, 40f));

        Assert.Equal(["above", "below"], _clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var ui = new UiWorld();
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        ui.Button("overlay", new Vector2(100f, 100f), parent: overlay.Transform, clicks: _clicks);
        ui.Button("base", new Vector2(100f, 100f), clicks: _clicks);
        // The overlay's button was created first, so sibling or creation order can't explain both
        // results. The order is changed between clicks and must count from the next one.
        overlay.SortOrder = -1;
        ui.Click(new Vector2(150f, 150f));
        overlay.SortOrder = 1;
        ui.Click(new Vector2(150f, 150f));

        Assert.Equal(["base", "overlay"], _clicks);
    }

    /// <summary>
    /// Ways in which something can lie over a button without being a pointer target. Each is set up
    /// in the switch of the test below.
    /// </summary>
    public enum Cover
    {
        HiddenParent,
        DisabledImage,
        GroupPassesThrough,
        LabelOnly,
    }

    [Theory]
    [InlineData(Cover.HiddenParent)]
    [InlineData(Cover.DisabledImage)]
    [InlineData(Cover.GroupPassesThrough)]
    [InlineData(Cover.LabelOnly)]
    public void Things_over_a_button_that_are_not_live_pointer_targets_let_the_click_through(Cover cover)
    {
        var ui = new UiWorld();
        var button = ui.Button("button", new Vector2(100f, 100f), clicks: _clicks);
        var panelParent = new GameObject("panelParent", ui.Canvas.Transform);
        // Created after the button and stretched over the canvas, so it really lies on top;
        // otherwise a click that arrives would prove nothing.
        RectTransform.Of(panelParent).Stretch();
        // Null just for LabelOnly, so the case that uses panel! always has one.
        var panel = cover == Cover.LabelOnly ? null : ui.Panel("panel", panelParent.Transform);
        switch (cover)
        {
            case Cover.HiddenParent: panelParent.SetActive(false); break;
            case Cover.DisabledImage: panel!.Enabled = false; break;
            case Cover.GroupPassesThrough: panelParent.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.LabelOnly:
                RectTransform.Of(panelParent).Stretch();
                // Text alone does not catch the pointer, even when its rectangle covers the whole
                // canvas.
                panelParent.AddComponent<Label>().Text = "over the button";
                break;
        }

        ui.Click(UiWorld.CenterOf(button));

        Assert.Equal(["button"], _clicks);
        // Hovering has to pass through in the same way as clicking.
        Assert.Same(button, ui.Ui.Hovered);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_click_but_still_blocks_what_is_beneath()
    {
        var ui = new UiWorld();
        var below = ui.Button("below", new Vector2(100f, 100f), clicks: _clicks);
        var above = ui.Button("above", new Vector2(100f, 100f), clicks: _clicks);
        above.Interactable = false;

        ui.Click(UiWorld.CenterOf(below));
        // The button beneath must not get the click either. The pointer still counts as over the
        // UI, so a disabled button does not turn into a hole.
        Assert.Empty(_clicks);
        Assert.True(ui.Ui.PointerOverUi);

        above.Interactable = true;
        ui.Click(UiWorld.CenterOf(below));
        Assert.Equal(["above"], _clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_makes_its_buttons_ignore_clicks()
    {
        var ui = new UiWorld();
        var group = new GameObject("group", ui.Canvas.Transform);
        RectTransform.Of(group).Stretch();
        var cg = group.AddComponent<CanvasGroup>();
        var button = ui.Button("button", new Vector2(100f, 100f), parent: group.Transform, clicks: _clicks);
        // The group is switched after the button exists, so the button must follow its current
        // state and not the one at creation.
        cg.Interactable = false;
        ui.Click(UiWorld.CenterOf(button));
        cg.Interactable = true;
        ui.Click(UiWorld.CenterOf(button));

        Assert.Equal(["button"], _clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        var ui = new UiWorld();
        var a = ui.Button("a", new Vector2(100f, 100f), clicks: _clicks);
        var b = ui.Button("b", new Vector2(600f, 100f), clicks: _clicks);

        // Pressed on a and released on b: neither may fire.
        ui.Pointer(UiWorld.CenterOf(a), true);
        ui.Pointer(UiWorld.CenterOf(b), true);
        ui.Pointer(UiWorld.CenterOf(b), false);
        Assert.Empty(_clicks);

        // Pressed on a and released over empty screen: again no click.
        ui.Pointer(UiWorld.CenterOf(a), true);
        ui.Pointer(new Vector2(1500f, 900f), true);
        ui.Pointer(new Vector2(1500f, 900f), false);
        Assert.Empty(_clicks);

        // Leaving and coming back before the release still clicks, as on any desktop.
        ui.Pointer(UiWorld.CenterOf(a), true);
        ui.Pointer(new Vector2(1500f, 900f), true);
        ui.Pointer(UiWorld.CenterOf(a), true);
        ui.Pointer(UiWorld.CenterOf(a), false);
        Assert.Equal(["a"], _clicks);
    }

    [Fact]
    public void Pointer_over_ui_is_true_over_a_panel_and_false_over_empty_screen()
    {
        var ui = new UiWorld();
        var panel = ui.Node("panel", null, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(500f, 500f));
        panel.AddComponent<Image>();

        ui.Pointer(new Vector2(100f, 100f), false);
        Assert.True(ui.Ui.PointerOverUi);
        ui.Pointer(new Vector2(1000f, 800f), false);
        Assert.False(ui.Ui.PointerOverUi);
        // Asks about a given point and ignores the real pointer, which is at (1000, 800). The two
        // points lie just inside and just outside the panel's edge at x = 500.
        Assert.True(ui.Ui.IsPointerOverUi(new Vector2(499f, 10f)));
        Assert.False(ui.Ui.IsPointerOverUi(new Vector2(501f, 10f)));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var ui = new UiWorld();
        var button = ui.Button("button", new Vector2(100f, 100f));
        // The throwing listener comes first, so the second one runs only if the exception is
        // caught for each listener separately.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => _clicks.Add("second"));
        // Emptied so that the line found below must come from this click.
        Log.History.Clear();

        ui.Click(UiWorld.CenterOf(button));

        Assert.Equal(["second"], _clicks);
        // One line has to hold both the exception's text and the button's name, so that a reader
        // of the log can tell where it happened.
        Assert.Contains(Log.History.Snapshot(), line => line.Message.Contains("boom", StringComparison.Ordinal) && line.Message.Contains("button", StringComparison.Ordinal));
    }

    [Fact]
    public void Hiding_a_button_while_it_is_held_cancels_the_click()
    {
        var ui = new UiWorld();
        var button = ui.Button("button", new Vector2(100f, 100f), clicks: _clicks);
        ui.Pointer(UiWorld.CenterOf(button), true);
        button.GameObject.SetActive(false);
        // This step with the button hidden is what drops the press. Without it the button would be
        // hidden and shown again between two steps, with nothing to notice.
        ui.Pointer(UiWorld.CenterOf(button), true);
        button.GameObject.SetActive(true);
        ui.Pointer(UiWorld.CenterOf(button), false);

        Assert.Empty(_clicks);
    }
}
