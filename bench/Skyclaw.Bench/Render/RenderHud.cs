/*
 * Builds a full HUD with fixed sample values on one canvas and returns its widget count. Build
 * makes each widget through UiFactory, passes it through the local Count and then positions it
 * inside its parent. Panels and other widgets that hold children stay in locals, because their
 * Transform becomes the parent of what is nested in them. Values such as the fills and the knob's
 * position are set once here, and Build attaches no handlers.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.Render;

/// <summary>
/// A full-screen gameplay HUD over the world: score and level panel, health and flight bars, pause and
/// settings buttons, a round map, a mission panel, a joystick, action buttons with icons and a cooldown sweep.
/// </summary>
internal static class RenderHud
{
    /// <summary>Builds the HUD and returns how many widgets it has.</summary>
    public static int Build()
    {
        // Widgets parented straight to this transform are placed against the canvas edges. Offsets
        // grow to the right and downwards, so a widget at a right or bottom anchor needs a
        // negative offset to come inwards.
        var root = UiFactory.Canvas("Bench HUD").Transform;
        int widgets = 0;
        // Hands the widget back with its own type, so it can wrap a factory call and Place can
        // still be chained on. A widget made outside it would be missing from the returned number,
        // and parts that a factory adds inside a widget are not counted separately.
        T Count<T>(T widget)
        {
            widgets++;
            return widget;
        }

        var score = Count(UiFactory.Panel(root, "Score", UiTheme.Cream, new Vector2(520f, 170f)));
        score.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(30f, 30f), new Vector2(520f, 170f));
        Count(UiFactory.Icon(score.Transform, Icon.Trophy, UiTheme.Gold, 96f)).RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(30f, 0f), new Vector2(96f));
        Count(UiFactory.Label(score.Transform, "Points", "12 480", UiTheme.HeadingSize, bold: true)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(150f, 20f), new Vector2(340f, 70f));
        Count(UiFactory.Label(score.Transform, "Level", "Level 7 · Mountain Pass", UiTheme.SmallSize, UiTheme.InkSoft)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(150f, 100f), new Vector2(340f, 44f));

        var bars = Count(UiFactory.Panel(root, "Bars", UiTheme.Sand, new Vector2(640f, 150f)));
        bars.RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 30f), new Vector2(640f, 150f));
        Count(UiFactory.Icon(bars.Transform, Icon.Heart, UiTheme.Ember, 52f)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(24f, 18f), new Vector2(52f));
        Count(UiFactory.Slider(bars.Transform, "Health", 0f, 100f, 72f, UiTheme.Ember)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(96f, 22f), new Vector2(500f, 44f));
        Count(UiFactory.Icon(bars.Transform, Icon.Wings, UiTheme.Sky, 52f)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(24f, 82f), new Vector2(52f));
        var flight = Count(UiFactory.Image(bars.Transform, "Flight", SpriteFactory.RoundedRect(24), UiTheme.Sky, new Vector2(500f, 40f)));
        // The fill shows a share of the image while its rectangle keeps the full size: 0.45 of 500
        // units is about 225 units of bar.
        flight.Type = ImageType.Filled;
        flight.FillMethod = FillMethod.Horizontal;
        flight.FillAmount = 0.45f;
        flight.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(96f, 88f), new Vector2(500f, 40f));

        // The three buttons are 120 wide and their offsets step by 140 (-30, -170, -310), which
        // leaves gaps of 20. A change of size has to be carried into the offsets by hand, since no
        // layout group does it.
        Count(UiFactory.IconButton(root, "Pause", Icon.Pause, UiTheme.Orange)).RectTransform.Place(AnchorPreset.TopRight, new Vector2(-30f, 30f), new Vector2(120f));
        Count(UiFactory.IconButton(root, "Settings", Icon.Gear, UiTheme.Teal)).RectTransform.Place(AnchorPreset.TopRight, new Vector2(-170f, 30f), new Vector2(120f));
        Count(UiFactory.IconButton(root, "Sound", Icon.Speaker, UiTheme.Plum)).RectTransform.Place(AnchorPreset.TopRight, new Vector2(-310f, 30f), new Vector2(120f));

        var map = Count(UiFactory.Image(root, "Map", SpriteFactory.Circle(256), UiTheme.Leaf, new Vector2(300f)));
        map.Shadow = UiShadow.Soft;
        // The button row ends at 30 + 120 = 150, so a top offset of 190 keeps the map 40 units
        // below it.
        map.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, 190f), new Vector2(300f));
        Count(UiFactory.Icon(map.Transform, Icon.MapPin, UiTheme.Ember, 56f)).RectTransform.Place(AnchorPreset.Center, new Vector2(40f, -30f), new Vector2(56f));
        Count(UiFactory.Icon(map.Transform, Icon.Paw, Color.White, 44f)).RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(44f));

        var mission = Count(UiFactory.Panel(root, "Mission", UiTheme.Cream.WithAlpha(0.92f), new Vector2(520f, 330f)));
        mission.RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(30f, -20f), new Vector2(520f, 330f));
        Count(UiFactory.Label(mission.Transform, "Title", "MISSION", UiTheme.BodySize, UiTheme.Ember, bold: true)).RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 20f), new Vector2(460f, 50f));
        string[] goals = ["Catch 3 wild boars", "Burn the old watchtower", "Fly over the waterfall", "Reach the nest before dusk"];
        // Rows are 56 units apart. The fourth label starts at 88 + 56 * 3 = 256 and ends at 300,
        // inside the panel's height of 330; a fifth would end at 356, so another goal needs a
        // taller panel.
        for (int i = 0; i < goals.Length; i++)
        {
            // The first two goals appear as done, with a green check, and the rest as open, with a
            // grey star. The icon sits 2 units lower than its label because it is 40 high against
            // 44, which lines up their centres.
            Count(UiFactory.Icon(mission.Transform, i < 2 ? Icon.Check : Icon.StarOutline, i < 2 ? UiTheme.Leaf : UiTheme.InkSoft, 40f)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(30f, 90f + (56f * i)), new Vector2(40f));
            Count(UiFactory.Label(mission.Transform, $"Goal {i}", goals[i], UiTheme.SmallSize, alignment: TextAnchor.MiddleLeft)).RectTransform.Place(AnchorPreset.TopLeft, new Vector2(86f, 88f + (56f * i)), new Vector2(410f, 44f));
        }

        var stick = Count(UiFactory.Image(root, "Joystick", SpriteFactory.Ring(256, 0.08f), Color.White.WithAlpha(0.8f), new Vector2(260f)));
        stick.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(80f, -60f), new Vector2(260f));
        // The knob is a child of the ring and sits off its centre, so the stick looks pushed to
        // the right and up.
        Count(UiFactory.Image(stick.Transform, "Knob", SpriteFactory.Circle(128), Color.White.WithAlpha(0.9f), new Vector2(110f))).RectTransform.Place(AnchorPreset.Center, new Vector2(30f, -20f), new Vector2(110f));

        Count(UiFactory.Button(root, "Fire", "FIRE", UiTheme.Ember, icon: Icon.Flame)).RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-40f, -40f), new Vector2(360f, 130f));
        // FIRE reaches from 40 to 400 units off the right edge, so 420 leaves a gap of 20 beside
        // it. The row above starts at 200 because FIRE ends at 40 + 130 = 170.
        Count(UiFactory.IconButton(root, "Jump", Icon.JumpArrow, UiTheme.Sky, size: 150f)).RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-420f, -40f), new Vector2(150f));
        var fly = Count(UiFactory.IconButton(root, "Fly", Icon.Wings, UiTheme.Teal, size: 150f));
        fly.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-40f, -200f), new Vector2(150f));
        // Parented to the fly button, so the sweep moves with it and covers it. A radial fill of
        // 0.62 spans about 223 of 360 degrees.
        var cooldown = Count(UiFactory.Image(fly.Transform, "Cooldown", SpriteFactory.Circle(256), UiTheme.Dim, new Vector2(150f)));
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillAmount = 0.62f;
        // The overlay covers the whole button, so as a raycast target it would catch the presses
        // meant for the button.
        cooldown.RaycastTarget = false;
        cooldown.RectTransform.Stretch();
        Count(UiFactory.IconButton(root, "Eat", Icon.Eat, UiTheme.Gold, size: 130f)).RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-220f, -200f), new Vector2(130f));
        Count(UiFactory.Button(root, "Roar", "ROAR", UiTheme.Plum, icon: Icon.ClawMarks)).RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(340f, 120f));
        Count(UiFactory.Label(root, "Hint", "Hold the wings button to glide; breathe fire to clear the path.", UiTheme.SmallSize, Color.White))
            .RectTransform.Place(AnchorPreset.BottomCenter, new Vector2(0f, -180f), new Vector2(900f, 50f));
        // 34 with the four goals, each of which adds an icon and a label.
        return widgets;
    }
}
