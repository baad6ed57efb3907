/*
 * Opens the settings screen at several sizes and UI scales and measures the controls page in
 * screen coordinates. Its parts must lie inside the card and not overlap, and selected texts must
 * fit their boxes. Long key names and a pressed binding button are set up first, so that the
 * measurements cover a crowded page.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The controls page fits its card with the longest names a binding can show.</summary>
public class ControlsPageLayoutTests : SettingsScreenFixture
{
    [Theory]
    [InlineData(0.75f, 1280, 720)]
    [InlineData(1f, 1920, 1080)]
    [InlineData(1.5f, 1280, 720)]
    [InlineData(1.5f, 1366, 768)]
    public void Rows_commands_and_status_stay_in_the_card_apart_and_long_names_fit_their_buttons(float uiScale, int width, int height)
    {
        // Size, scale and bindings are set before the screen opens, so the page is built from
        // them.
        Screen.Width = width;
        Screen.Height = height;
        GameSettings.Current.Graphics.UiScale = uiScale;
        Controls.Keyboard.Set(GameAction.AltitudeDown, [Engine.Key.MouseForward, Engine.Key.RightControl]);
        var screen = Open();
        Press(screen, "TurnRightKeys");
        Loop.Step(Frame);

        var card = RectTransform.Of(Find(screen, "Card")).GetScreenRect();
        var page = Find(screen, "CONTROLSPage").Transform;
        var parts = page.Children.Select(t => (t.GameObject.Name, Rect: RectTransform.Of(t.GameObject).GetScreenRect())).ToList();
        // Looking for a known part guards the loops below, which would pass on an empty list.
        Assert.Contains(parts, p => p.Name == "LeftHanded");
        foreach (var (name, rect) in parts)
        {
            Assert.True(rect.X >= card.X && rect.XMax <= card.XMax && rect.Y >= card.Y && rect.YMax <= card.YMax, $"{name} {rect} leaves the card {card}");
        }

        for (int i = 0; i < parts.Count; i++)
        {
            for (int k = i + 1; k < parts.Count; k++)
            {
                var (a, b) = (parts[i].Rect, parts[k].Rect);
                // Each pair is compared once. The strict comparisons allow touching edges: a part
                // ending at 100 and another starting at 100 do not overlap.
                Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{parts[i].Name} {a} overlaps {parts[k].Name} {b}");
            }
        }

        foreach (var name in new[] { "AltitudeDownKeys", "Status", "LeftHanded" })
        {
            var label = Find(screen, name).GetComponentInChildren<Label>(includeInactive: true)!;
            var box = label.RectTransform.GetScreenRect();
            var layout = label.GetLayout();
            // Half a unit of slack absorbs small layout differences, so text 100.4 wide still fits
            // a box of 100. Height uses the whole text block, so wrapped lines count too.
            Assert.True(layout.Width <= box.Width + 0.5f && layout.BlockHeight <= box.Height + 0.5f,
                $"{name}'s text \"{label.Text}\" ({layout.Width}x{layout.BlockHeight}) overflows {box}");
        }
    }
}
