/*
 * Checks how RectTransform turns anchors, pivot, offsets, size and scale into a rectangle in
 * screen pixels, and how the canvas picks its scale factor. Expected values are written in the
 * units of a 1920 by 1080 layout and multiplied by the scale, except where a position hangs on the
 * real window edge. The same layouts run at several window sizes, so that a formula right at just
 * one size fails. Another test changes inputs after a first read, to show that cached rectangles
 * don't go stale.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The second size has scale 1. The first keeps the same shape, the third is squarer, and the
    /// last is upright.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 800, 600 }, { 1080, 1920 } };

    /// <summary>
    /// The smaller ratio wins, so the whole layout fits in the window. For 800 by 600 that is
    /// min(0.417, 0.556) = 0.417.
    /// </summary>
    private static float ShrinkScale(int w, int h) => MathF.Min(w / 1920f, h / 1080f);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Corners_centre_and_stretch_land_where_the_window_size_puts_them(int w, int h)
    {
        var ui = new UiWorld(w, h);
        float s = ShrinkScale(w, h);
        var size = new Vector2(200f, 100f);
        var topLeft = ui.Node("tl", null, AnchorPreset.TopLeft, new Vector2(20f, 30f), size);
        var bottomRight = ui.Node("br", null, AnchorPreset.BottomRight, new Vector2(-20f, -30f), size);
        var center = ui.Node("c", null, AnchorPreset.Center, new Vector2(40f, -10f), size);
        var stretch = new GameObject("s", ui.Canvas.Transform);
        RectTransform.Of(stretch).SetInsets(10f, 20f, 30f, 40f);

        Assert.Equal(s, ui.Canvas.ScaleFactor, 4);
        UiAssert.Near(new UiRect(20f * s, 30f * s, 200f * s, 100f * s), RectTransform.Of(topLeft).GetScreenRect());
        // Offsets and sizes scale, but the corner is the real window's: 220 is the width 200 plus
        // the offset 20, and 130 is 100 plus 30.
        UiAssert.Near(new UiRect(w - (220f * s), h - (130f * s), 200f * s, 100f * s), RectTransform.Of(bottomRight).GetScreenRect());
        UiAssert.Near(new UiRect((w / 2f) + (40f * s) - (100f * s), (h / 2f) - (10f * s) - (50f * s), 200f * s, 100f * s), RectTransform.Of(center).GetScreenRect());
        // The insets are left, top, right, bottom, so the width loses 10 + 30 and the height 20 +
        // 40.
        UiAssert.Near(new UiRect(10f * s, 20f * s, w - (40f * s), h - (60f * s)), RectTransform.Of(stretch).GetScreenRect());
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_child_is_placed_in_its_parent_with_its_own_pivot(int w, int h)
    {
        var ui = new UiWorld(w, h);
        float s = ShrinkScale(w, h);
        var parent = ui.Node("p", null, AnchorPreset.TopLeft, new Vector2(100f, 100f), new Vector2(400f, 300f));
        var child = new GameObject("c", parent.Transform);
        var rt = RectTransform.Of(child);
        // Equal anchors pin the child to one point, the parent's bottom-right corner at (500, 400)
        // before scaling, so SizeDelta is the size itself.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(-10f, -50f);
        rt.SizeDelta = new Vector2(60f, 40f);

        // Pivot (1, 0) is the child's top-right corner, 10 left of and 50 above the parent's bottom-right.
        UiAssert.Near(new UiRect((500f - 10f - 60f) * s, (400f - 50f) * s, 60f * s, 40f * s), rt.GetScreenRect());
    }

    /// <summary>
    /// Halfway in log space is the geometric mean. At 3840 by 1080 the factors 2 and 1 give √2,
    /// where a plain average would give 1.5. At 1080 by 1920, 0.5625 and 1.7778 cancel out to 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(3840, 1080, 1.4142135f)]
    public void Match_width_or_height_blends_the_two_factors_in_log_space(int w, int h, float expected)
    {
        var ui = new UiWorld(w, h);
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        ui.Canvas.Match = 0.5f;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Cached_rects_follow_the_window_the_parent_and_reparenting()
    {
        var ui = new UiWorld(1920, 1080);
        var a = ui.Node("a", null, AnchorPreset.TopLeft, new Vector2(100f, 0f), new Vector2(400f, 400f));
        var b = ui.Node("b", null, AnchorPreset.TopLeft, new Vector2(1000f, 0f), new Vector2(400f, 400f));
        var child = new GameObject("child", a.Transform);
        var rt = RectTransform.Of(child).Stretch();
        // This read fills the cache; each change below must then make it out of date.
        Assert.Equal(100f, rt.GetScreenRect().X, 2);

        RectTransform.Of(a).SizeDelta = new Vector2(200f, 400f);
        Assert.Equal(200f, rt.GetScreenRect().Width, 2);

        // Half the window halves the scale, so the parent's 100 becomes 50.
        Screen.Width = 960;
        Screen.Height = 540;
        Assert.Equal(50f, rt.GetScreenRect().X, 2);

        // False keeps the local layout and not the place on screen, so the stretched child now
        // fills b, at 1000 × 0.5 = 500.
        child.Transform.SetParent(b.Transform, false);
        Assert.Equal(500f, rt.GetScreenRect().X, 2);
    }

    [Fact]
    public void Local_scale_scales_the_rect_and_its_children_about_the_pivot()
    {
        var ui = new UiWorld(1920, 1080);
        var popup = ui.Node("popup", null, AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 200f));
        var child = ui.Node("child", popup.Transform, AnchorPreset.TopLeft, new Vector2(10f, 10f), new Vector2(100f, 50f));
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Half of 400 by 200 around the centre (960, 540) starts at 960 - 100 = 860 and 540 - 50 =
        // 490. The child's offset of 10 shrinks to 5 as well.
        Assert.Equal(new UiRect(860f, 490f, 200f, 100f), RectTransform.Of(popup).GetScreenRect());
        Assert.Equal(new UiRect(865f, 495f, 50f, 25f), RectTransform.Of(child).GetScreenRect());
    }
}
