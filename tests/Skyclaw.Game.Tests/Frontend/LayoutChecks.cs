using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Tests.Frontend;

/// <summary>
/// Checks of laid-out screens in window pixels: pieces inside the window, apart from each other and from the
/// bottom banner's place, and a caption's drawn text clear of the icon beside it.
/// </summary>
public static class LayoutChecks
{
    /// <summary>The UI scales and window sizes a screen must fit: each scale at the usual laptop and desktop sizes,
    /// a wide 3440×1440, and a square-ish 1280×1024 at the largest scale (the largest scale leaves a 1280×720 canvas).</summary>
    public static TheoryData<float, int, int> Sizes
    {
        get
        {
            var data = new TheoryData<float, int, int>();
            (int, int)[] windows = [(1280, 720), (1280, 800), (1366, 768), (1920, 1080), (2560, 1440), (3440, 1440)];
            foreach (float scale in new[] { 0.75f, 1f, 1.5f })
            {
                foreach (var (width, height) in windows)
                {
                    data.Add(scale, width, height);
                }
            }

            data.Add(1.5f, 1280, 1024);
            return data;
        }
    }

    public static UiRect RectOf(GameObject obj) => RectTransform.Of(obj).GetScreenRect();

    public static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    /// <summary>Where the house banner shows at the bottom middle: 320×50 points, two reference units a point.</summary>
    public static UiRect BannerRect(Canvas canvas)
    {
        float unit = canvas.ScaleFactor;
        float w = AdSize.Banner.Width * 2f * unit;
        float h = AdSize.Banner.Height * 2f * unit;
        return new UiRect((Screen.Width - w) * 0.5f, Screen.Height - h, w, h);
    }

    /// <summary>The box the label's text is drawn in, in pixels.</summary>
    public static UiRect TextBox(Label label)
    {
        var rect = label.RectTransform.GetScreenRect();
        var layout = label.GetLayout();
        if (layout.Lines.Count == 0)
        {
            return new UiRect(rect.Center.X, rect.Center.Y, 0f, 0f);
        }

        var first = layout.LineOrigin(0, rect, label.Alignment);
        float x = float.MaxValue;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            x = MathF.Min(x, layout.LineOrigin(i, rect, label.Alignment).X);
        }

        return new UiRect(x, first.Y, layout.Width, layout.BlockHeight);
    }

    public static void InsideWindow(string name, UiRect rect) =>
        Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= Screen.Width + 0.5f && rect.YMax <= Screen.Height + 0.5f,
            $"{name} {rect} leaves the {Screen.Width}x{Screen.Height} window");

    public static void Inside(string name, UiRect rect, string outerName, UiRect outer) =>
        Assert.True(rect.X >= outer.X - 0.5f && rect.Y >= outer.Y - 0.5f && rect.XMax <= outer.XMax + 0.5f && rect.YMax <= outer.YMax + 0.5f,
            $"{name} {rect} leaves {outerName} {outer}");

    /// <summary>Every piece inside the window, clear of every other piece.</summary>
    public static void ApartAndInside(IReadOnlyList<(string Name, UiRect Rect)> pieces)
    {
        foreach (var (name, rect) in pieces)
        {
            InsideWindow(name, rect);
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            for (int k = i + 1; k < pieces.Count; k++)
            {
                Assert.False(Overlap(pieces[i].Rect, pieces[k].Rect), $"{pieces[i].Name} {pieces[i].Rect} overlaps {pieces[k].Name} {pieces[k].Rect}");
            }
        }
    }

    public static void ClearOfBanner(Canvas canvas, IEnumerable<(string Name, UiRect Rect)> pieces)
    {
        var banner = BannerRect(canvas);
        foreach (var (name, rect) in pieces)
        {
            Assert.False(Overlap(rect, banner), $"{name} {rect} lies under the banner {banner}");
        }
    }

    /// <summary>A button's or a pill's icon and the drawn text of its caption or figure do not touch.</summary>
    public static void IconClearOfText(GameObject owner)
    {
        var icon = owner.Transform.Find("Icon")?.GameObject;
        var label = owner.GetComponentInChildren<Label>();
        Assert.NotNull(icon);
        Assert.NotNull(label);
        var iconRect = RectOf(icon);
        var text = TextBox(label);
        Assert.True(text.Width > 0f, $"{owner.Name}: no text is drawn");
        Assert.False(Overlap(iconRect, text), $"{owner.Name}: icon {iconRect} overlaps its text \"{label.Text}\" {text}");
        Inside($"{owner.Name}'s text \"{label.Text}\"", text, owner.Name, RectOf(owner));
    }
}
