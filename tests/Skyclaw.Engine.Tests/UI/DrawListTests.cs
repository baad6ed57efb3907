/*
 * Checks what BuildDrawList returns for a scene of canvases and widgets: which graphics are in the
 * list, in what order, and with which colour and rectangle. A test builds a UiWorld, arranges
 * objects in it and reads the commands back. Tests about order and visibility compare graphic
 * names through Names; the others read commands by index and so rely on draw order too. The tint
 * tests must run frames between changing a button and building the list, because a tint fades in
 * over time.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Commands without a graphic are left out, so the result lists just the named widgets, first
    /// drawn first.
    /// </summary>
    private static string[] Names(UiWorld ui) =>
        [.. ui.Ui.BuildDrawList().AsSpan().ToArray().Where(c => c.Graphic is not null).Select(c => c.Graphic!.Name)];

    [Fact]
    public void Parents_draw_before_children_siblings_in_order_and_canvases_by_sort_order()
    {
        var ui = new UiWorld();
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.SortOrder = 10;
        ui.Panel("on top", top.Transform);
        var a = ui.Panel("a");
        ui.Panel("a1", a.Transform);
        ui.Panel("a2", a.Transform);
        ui.Panel("b");
        // Created last but sorted to -1, so its panel must come out ahead of the main canvas, just
        // as the canvas made first must come out last with 10.
        var back = new GameObject("Back").AddComponent<Canvas>();
        back.SortOrder = -1;
        ui.Panel("behind", back.Transform);

        Assert.Equal(["behind", "a", "a1", "a2", "b", "on top"], Names(ui));
    }

    [Fact]
    public void Hidden_objects_disabled_graphics_and_clear_colours_are_not_drawn()
    {
        var ui = new UiWorld();
        ui.Panel("hidden").GameObject.SetActive(false);
        ui.Panel("disabled").Enabled = false;
        ui.Panel("clear").Color = Color.Clear;
        ui.Panel("shown");
        // Here the panel itself stays active and enabled; hiding the object of its canvas has to
        // be enough to drop it.
        var hiddenCanvas = new GameObject("Hidden canvas").AddComponent<Canvas>();
        ui.Panel("under hidden canvas", hiddenCanvas.Transform);
        hiddenCanvas.GameObject.SetActive(false);

        Assert.Equal(["shown"], Names(ui));
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree()
    {
        var ui = new UiWorld();
        var outer = ui.Panel("outer");
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Panel("inner", outer.Transform);
        inner.Color = new Color(1f, 0f, 0f, 0.8f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var cmds = ui.Ui.BuildDrawList().AsSpan().ToArray();
        Assert.Equal(0.5f, cmds[0].Color.A, 3);
        // The panel's own alpha and both groups multiply: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, cmds[1].Color.A, 3);
    }

    [Fact]
    public void A_pressed_button_is_drawn_tinted_and_smaller_after_the_fade_and_restores_after_release()
    {
        var ui = new UiWorld();
        var button = ui.Button("b", new Vector2(100f, 100f));
        // Taken before the press, as the unscaled rectangle that both later checks are measured
        // against.
        var layout = button.RectTransform.GetScreenRect();
        ui.Pointer(UiWorld.CenterOf(button), true);
        // Holding the button for ten more frames lets the fade finish; the colour is compared
        // exactly, so a half-done fade would fail.
        for (int i = 0; i < 10; i++)
        {
            ui.Pointer(UiWorld.CenterOf(button), true);
        }

        var pressed = ui.Ui.BuildDrawList()[0];
        Assert.Equal(button.Colors.Pressed, pressed.Color);
        UiAssert.Near(layout.ScaleAbout(layout.Center, button.PressedScale), pressed.Rect);

        // The release happens far from the button, so it ends up neither pressed nor hovered and
        // returns to plain white.
        for (int i = 0; i < 10; i++)
        {
            ui.Pointer(new Vector2(1800f, 1000f), false);
        }

        var normal = ui.Ui.BuildDrawList()[0];
        Assert.Equal(Color.White, normal.Color);
        UiAssert.Near(layout, normal.Rect);
    }

    [Fact]
    public void Tints_fade_in_real_time_so_a_paused_game_still_shows_them()
    {
        var ui = new UiWorld();
        // With scaled time stopped, a fade that ran on it would stay where it started.
        Time.TimeScale = 0f;
        var button = ui.Button("b", new Vector2(100f, 100f));
        ui.Step();
        button.Interactable = false;
        for (int i = 0; i < 10; i++)
        {
            ui.Step();
        }

        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.Colors.Disabled, ui.Ui.BuildDrawList()[0].Color);
    }

    [Fact]
    public void A_new_world_starts_with_no_canvases_and_a_destroyed_canvas_is_forgotten()
    {
        var first = new UiWorld();
        first.Panel("old");
        first.Step();
        var firstUi = first.Ui;

        var second = new UiWorld();
        Assert.NotSame(firstUi, second.Ui);
        Assert.Single(second.Ui.Canvases);

        GameObject.Destroy(second.Canvas.GameObject);
        // A frame runs after Destroy before the canvas list is read, so the removal has taken
        // effect by then.
        second.Step();
        Assert.Empty(second.Ui.Canvases);
        Assert.Equal(0, second.Ui.BuildDrawList().Count);
    }
}
