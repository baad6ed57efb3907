/*
 * Builds widgets with UiFactory, plays pointer and keyboard input on them in a UiWorld, and checks
 * the callbacks, values and draw commands that result. Widgets are placed after they are built,
 * and most points to click are read from their screen rectangles, so the tests do not repeat the
 * layout sums. A click takes two frames, press and release, and results are read after both.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class UiFactoryTests
{
    [Fact]
    public void A_kit_button_is_clicked_through_its_label_and_icon()
    {
        var ui = new UiWorld();
        int clicks = 0;
        var button = UiFactory.Button(ui.Canvas.Transform, "Play", "PLAY", UiTheme.Leaf, () => clicks++, Icon.Play);
        button.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 120f));
        // Relies on the icon being the first child of the button, so a change in the order the
        // factory adds its parts can break this lookup.
        var iconImage = button.Transform.GetChild(0).GameObject.GetComponent<Image>()!;

        ui.Click(UiWorld.CenterOf(button));
        ui.Click(iconImage.RectTransform.GetScreenRect().Center);

        // The icon ignores raycasts, which lets the click on its centre reach the button behind it
        // and count as the second.
        Assert.False(iconImage.RaycastTarget);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_kit_slider_follows_a_drag_across_its_track()
    {
        var ui = new UiWorld();
        var slider = UiFactory.Slider(ui.Canvas.Transform, "Music", 0f, 1f, 0.5f, size: new Vector2(600f, 44f));
        slider.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(600f, 44f));
        var track = slider.TrackRect();

        // The press lands where the value already is, 0.5, and only the held move to 0.8 of the
        // track changes it. The height 122 is the middle of the slider, 100 + 44 / 2.
        ui.Pointer(new Vector2(track.X + (track.Width * 0.5f), 122f), true);
        ui.Pointer(new Vector2(track.X + (track.Width * 0.8f), 122f), true);
        ui.Pointer(new Vector2(track.X + (track.Width * 0.8f), 122f), false);

        Assert.Equal(0.8f, slider.Value, 3);
        // The handle must end up under the pointer, not just the value be right.
        Assert.Equal(track.X + (track.Width * 0.8f), slider.HandleRect!.GetScreenRect().Center.X, 2);
    }

    [Fact]
    public void A_dimmer_behind_a_modal_swallows_clicks_meant_for_the_menu_beneath()
    {
        var ui = new UiWorld();
        int menuClicks = 0;
        var menu = UiFactory.Button(ui.Canvas.Transform, "Menu", "Menu", UiTheme.Sky, () => menuClicks++);
        menu.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 100f));
        var modal = UiFactory.Group(ui.Canvas.Transform, "Modal");
        UiFactory.Dimmer(modal.Transform);

        // The dimmer takes this click while the modal is active. Once the modal is inactive the
        // same point reaches the menu, so one click is counted out of two.
        ui.Click(UiWorld.CenterOf(menu));
        modal.GameObject.SetActive(false);
        ui.Click(UiWorld.CenterOf(menu));

        Assert.Equal(1, menuClicks);
    }

    [Fact]
    public void A_panel_shadow_is_drawn_first_offset_down_and_grown_by_its_blur()
    {
        var ui = new UiWorld();
        var panel = UiFactory.Panel(ui.Canvas.Transform, "Panel");
        panel.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(800f, 600f));

        // Copied to an array because the LINQ call below cannot run over a span.
        var cmds = ui.Ui.BuildDrawList().AsSpan().ToArray();
        var rect = panel.RectTransform.GetScreenRect();

        // The list is in drawing order, so the shadow, a sprite command, must come before the
        // image of the panel or it would cover it.
        Assert.Equal([UiDrawKind.Sprite, UiDrawKind.Image], cmds.Select(c => c.Kind));
        // Screen Y grows downwards, so a larger Y means the shadow sits lower.
        Assert.True(cmds[0].Rect.Center.Y > rect.Center.Y);
        Assert.True(cmds[0].Rect.Width > rect.Width);
        Assert.Equal(UiShadow.Soft.Color.A, cmds[0].Color.A, 3);
    }

    [Fact]
    public void A_kit_input_field_shows_its_hint_until_something_is_typed()
    {
        var ui = new UiWorld();
        var field = UiFactory.InputField(ui.Canvas.Transform, "Name", "Type your name", 12);
        field.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(600f, 100f));
        // The click gives the field focus, which it needs before typed text can reach it.
        ui.Click(UiWorld.CenterOf(field));
        ui.Type("Kit");

        Assert.Equal("Kit", field.TextLabel!.Text);
        // The hint is hidden by disabling its component, not by clearing its text.
        Assert.False(field.Placeholder!.Enabled);
        Assert.Equal(12, field.CharacterLimit);
    }

    [Fact]
    public void A_kit_toggle_flips_and_shows_its_tick_only_while_on()
    {
        var ui = new UiWorld();
        var toggle = UiFactory.Toggle(ui.Canvas.Transform, "Sound", true);
        toggle.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(84f));
        // Collects every value the toggle reports; a single false shows that the press and release
        // together raise one event.
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        ui.Click(UiWorld.CenterOf(toggle));

        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        Assert.Equal([false], seen);
    }
}
