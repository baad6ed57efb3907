using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The house banner: a warm strip with the cat badge and the game's line, placed at the banner's position.</summary>
internal static class BannerStripView
{
    /// <summary>Reference units per banner point: the 1920×1080 UI is about twice a phone's point grid.</summary>
    public const float UnitsPerPoint = 2f;

    public static GameObject Build(BannerStrip strip, Transform layer)
    {
        var button = AdWidgets.Button("Banner ad", layer, string.Empty, AdWidgets.Accent, AdWidgets.Ink, strip.Click);
        var size = new Vector2(strip.Size.Width, strip.Size.Height) * UnitsPerPoint;
        button.RectTransform.Place(Anchor(strip.Position), Vector2.Zero, size);
        button.PressedScale = 0.98f;
        // Keys belong to the game: Enter, Space or an arrow must never land on a banner and open its link.
        button.Navigable = false;

        var badge = AdWidgets.Picture("Badge", button.Transform, HouseAdArt.Badge);
        badge.RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(10f, 0f), new Vector2(size.Y - 16f, size.Y - 16f));
        var line = AdWidgets.Text("Line", button.Transform, "Skyclaw — hunt the skies", 36f, AdWidgets.Ink, TextAnchor.MiddleLeft, bold: true);
        line.RectTransform.SetInsets(size.Y + 8f, 8f, 56f, 8f);
        var tag = AdWidgets.Text("Ad tag", button.Transform, strip.IsTestAd ? "Test" : "Ad", 22f, AdWidgets.Light, TextAnchor.UpperRight, bold: true);
        tag.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-8f, 4f), new Vector2(60f, 30f));
        return button.GameObject;
    }

    /// <summary>
    /// Centre falls to the default arm; BannerView's constructor has already rejected undefined
    /// positions.
    /// </summary>
    public static AnchorPreset Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => AnchorPreset.TopCenter,
        AdPosition.Bottom => AnchorPreset.BottomCenter,
        AdPosition.TopLeft => AnchorPreset.TopLeft,
        AdPosition.TopRight => AnchorPreset.TopRight,
        AdPosition.BottomLeft => AnchorPreset.BottomLeft,
        AdPosition.BottomRight => AnchorPreset.BottomRight,
        _ => AnchorPreset.Center,
    };
}
