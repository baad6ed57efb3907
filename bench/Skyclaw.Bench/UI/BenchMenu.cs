/*
 * Builds a static menu canvas that gives the UI benchmark a steady load. Build creates the canvas,
 * a main panel with the play button, sliders, name field and hint, and then a second panel with a
 * grid of level buttons. Nothing is wired to react to clicks here; the caller drives the pointer
 * and uses the returned number only as a reported figure.
 */
using System.Globalization;
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.UI;

/// <summary>A menu as large as the game's biggest: two panels, twenty level buttons with stars and locks, and settings.</summary>
internal static class BenchMenu
{
    public static int Build()
    {
        var canvas = UiFactory.Canvas("Bench Menu");
        var root = canvas.Transform;
        var panel = UiFactory.Panel(root, "Panel", size: new Vector2(1000f, 800f));
        panel.RectTransform.Place(AnchorPreset.Center, new Vector2(-420f, 0f), new Vector2(1000f, 800f));
        UiFactory.Button(panel.Transform, "Play", "PLAY", UiTheme.Leaf, icon: Icon.Play).RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 60f), new Vector2(420f, 130f));
        UiFactory.Slider(panel.Transform, "Music", 0f, 1f, 0.5f).RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 260f), new Vector2(600f, 44f));
        UiFactory.Slider(panel.Transform, "Effects", 0f, 1f, 0.8f).RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 340f), new Vector2(600f, 44f));
        UiFactory.InputField(panel.Transform, "Name", "Type your name", 16).RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 440f), new Vector2(600f, 100f));
        UiFactory.Label(panel.Transform, "Info", "Win level 4 to open the free mode; earn stars to unlock new animals.", UiTheme.SmallSize)
            .RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(900f, 90f));

        var grid = UiFactory.Panel(root, "Levels", UiTheme.Sand, new Vector2(820f, 900f));
        grid.RectTransform.Place(AnchorPreset.Center, new Vector2(500f, 0f), new Vector2(820f, 900f));
        // Starts at 4 for the play button, two sliders and the input field. With the 20 level
        // buttons the result is 24; panels, the label, icons and stars are not counted.
        int widgets = 4;
        for (int i = 0; i < 20; i++)
        {
            // Levels 1 to 8 are open and show their number; 9 to 20 show a padlock instead of text
            // and cannot be used.
            bool open = i < 8;
            var b = UiFactory.Button(grid.Transform, $"Level {i + 1}", open ? (i + 1).ToString(CultureInfo.InvariantCulture) : null, open ? UiTheme.Orange : UiTheme.Locked, icon: open ? null : Icon.Padlock, size: new Vector2(140f, 140f));
            // Five columns and four rows: i = 7 is column 2, row 1, at (350, 205). The last button
            // ends at 800 by 675, inside the 820 by 900 panel.
            b.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f + (155f * (i % 5)), 40f + (165f * (i / 5))), new Vector2(140f, 140f));
            b.Interactable = open;
            for (int s = 0; s < 3; s++)
            {
                UiFactory.Icon(b.Transform, Icon.Star, UiTheme.Gold, 36f).RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(-40f + (40f * s), -12f), new Vector2(36f));
            }

            widgets++;
        }

        return widgets;
    }
}
