/*
 * Checks how keyboard and gamepad move the focus between buttons, press the focused one and raise
 * the back event. Most tests lay out the same six buttons with Grid, send keys through UiWorld,
 * then read the focus with Focused or the clicks from the shared _clicks list. Tab follows
 * hierarchy order and wraps, while arrows go by position and stop at the edge. Until something has
 * the focus, the first key only places it.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class NavigationTests
{
    private readonly List<string> _clicks = [];

    /// <summary>Two rows of three buttons, a to f, in reading order.</summary>
    private Button[] Grid(UiWorld ui)
    {
        string[] names = ["a", "b", "c", "d", "e", "f"];
        var buttons = new Button[6];
        for (int i = 0; i < 6; i++)
        {
            // The column is i % 3 and the row i / 3, so index 4 (e) sits in column 1, row 1, at
            // (600, 500).
            buttons[i] = ui.Button(names[i], new Vector2(200f + (400f * (i % 3)), 200f + (300f * (i / 3))), clicks: _clicks);
        }

        return buttons;
    }

    /// <summary>
    /// Null while nothing is selected.
    /// </summary>
    private static string? Focused(UiWorld ui) => ui.Ui.Selected?.Name;

    [Fact]
    public void Tab_walks_the_buttons_in_hierarchy_order_skipping_unusable_ones_and_wraps()
    {
        var ui = new UiWorld();
        var b = Grid(ui);
        // One button is made unusable by its own flag and one by hiding its object; Tab must pass
        // over both.
        b[1].Interactable = false;
        b[4].GameObject.SetActive(false);
        var seen = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            ui.Tap(Key.Tab);
            seen.Add(Focused(ui));
        }

        Assert.Equal(["a", "c", "d", "f", "a"], seen);
        // From a, stepping backwards wraps round to the last button.
        ui.Keys(Key.LeftShift, Key.Tab);
        Assert.Equal("f", Focused(ui));
    }

    /// <summary>
    /// The last two cases have no button in the arrow's direction, and the focus then stays where
    /// it is.
    /// </summary>
    [Theory]
    [InlineData("a", Key.Right, "b")]
    [InlineData("b", Key.Down, "e")]
    [InlineData("e", Key.Left, "d")]
    [InlineData("d", Key.Up, "a")]
    [InlineData("c", Key.Right, "c")]
    [InlineData("f", Key.Down, "f")]
    public void Arrows_move_to_the_nearest_button_in_their_direction(string from, Key arrow, string to)
    {
        var ui = new UiWorld();
        var b = Grid(ui);
        b.Single(x => x.Name == from).Select();

        ui.Tap(arrow);

        Assert.Equal(to, Focused(ui));
    }

    [Fact]
    public void The_first_arrow_or_enter_only_shows_the_focus_then_enter_and_space_press()
    {
        var ui = new UiWorld();
        Grid(ui);
        // With no focus yet, Down lands on the first button, a, and not on d below it.
        ui.Tap(Key.Down);
        Assert.Equal("a", Focused(ui));
        Assert.Empty(_clicks);

        ui.Tap(Key.Enter);
        ui.Tap(Key.Right);
        ui.Tap(Key.Space);
        Assert.Equal(["a", "b"], _clicks);
    }

    [Fact]
    public void The_gamepad_moves_with_the_dpad_presses_with_south_and_goes_back_with_east()
    {
        var ui = new UiWorld();
        Grid(ui);
        int backs = 0;
        ui.Ui.BackPressed += () => backs++;

        // This first press only puts the focus on a. The two moves then reach c, so c is the one
        // button clicked.
        ui.Pad(GamepadButton.South);
        ui.Pad(GamepadButton.DpadRight);
        ui.Pad(GamepadButton.DpadRight);
        ui.Pad(GamepadButton.South);
        ui.Pad(GamepadButton.East);

        Assert.Equal(["c"], _clicks);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Widgets_of_a_canvas_without_keyboard_navigation_and_covered_ones_never_get_the_focus()
    {
        var ui = new UiWorld();
        ui.Canvas.KeyboardNavigation = false;
        ui.Button("hud", new Vector2(100f, 100f));
        var menu = new GameObject("menu").AddComponent<Canvas>();
        menu.SortOrder = 5;
        var covered = ui.Button("covered", new Vector2(100f, 600f), parent: menu.Transform);
        // Placed over "covered" as a later sibling and itself not navigable. Since the hud canvas
        // opts out too, "pause" is the one widget left, and the second Tab wraps back to it.
        ui.Button("cover", new Vector2(100f, 600f), new Vector2(300f, 200f), parent: menu.Transform).Navigable = false;
        ui.Button("pause", new Vector2(800f, 100f), parent: menu.Transform);

        ui.Tap(Key.Tab);
        ui.Tap(Key.Tab);

        Assert.Equal("pause", Focused(ui));
        Assert.NotSame(covered, ui.Ui.Selected);
    }

    [Fact]
    public void The_focus_outline_is_drawn_for_key_focus_and_not_after_a_click()
    {
        var ui = new UiWorld();
        var b = Grid(ui);
        ui.Tap(Key.Tab);
        // These buttons give no Sprite commands of their own, so finding one means the outline is
        // drawn.
        Assert.Contains(ui.Ui.BuildDrawList().AsSpan().ToArray(), c => c.Kind == UiDrawKind.Sprite);

        ui.Click(UiWorld.CenterOf(b[2]));
        Assert.DoesNotContain(ui.Ui.BuildDrawList().AsSpan().ToArray(), c => c.Kind == UiDrawKind.Sprite);
    }

    [Fact]
    public void Esc_raises_back_and_a_faulty_handler_does_not_stop_the_next_one()
    {
        var ui = new UiWorld();
        int backs = 0;
        // The faulty handler is subscribed first on purpose: a plain event call would stop at its
        // exception and leave the second one out.
        ui.Ui.BackPressed += () => throw new InvalidOperationException("bad menu");
        ui.Ui.BackPressed += () => backs++;

        ui.Tap(Key.Escape);

        Assert.Equal(1, backs);
    }

    [Fact]
    public void Hiding_the_focused_button_drops_the_focus()
    {
        var ui = new UiWorld();
        var b = Grid(ui);
        b[0].Select();
        b[0].GameObject.SetActive(false);
        // The focus is checked after a frame has run with the button hidden.
        ui.Step();

        Assert.Null(ui.Ui.Selected);
    }
}
