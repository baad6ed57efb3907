using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The third network's look: the poster across the whole screen, a teal bar with the call to action and a
/// small round close button in the top-left corner.</summary>
internal sealed class ThirdInterstitialView
{
    private readonly ThirdInterstitialScreen _screen;
    private readonly Button _close;

    public ThirdInterstitialView(ThirdInterstitialScreen screen, Transform layer)
    {
        _screen = screen;
        var root = AdWidgets.Node("Third-network interstitial", layer).Stretch();
        Root = root.GameObject;
        AdWidgets.Blocker(root.Transform, Color.Black);
        var poster = AdWidgets.Picture("Poster", root.Transform, HouseAdArt.Poster);
        poster.RectTransform.Stretch();
        AdWidgets.Tag(root.Transform, screen.IsTestAd, AdWidgets.ThirdAccent, AdWidgets.Light, AnchorPreset.TopRight);

        var bar = AdWidgets.Box("Bar", root.Transform, AdWidgets.ThirdAccent.WithAlpha(0.94f), blocksPointer: true);
        bar.RectTransform.Place(AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 200f));
        var name = AdWidgets.Text("Name", bar.Transform, "SKYCLAW", 64f, AdWidgets.Light, TextAnchor.MiddleLeft, bold: true);
        name.RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(64f, -28f), new Vector2(900f, 80f));
        var line = AdWidgets.Text("Line", bar.Transform, "Hunt the skies. Free to play.", 36f, AdWidgets.Light, TextAnchor.MiddleLeft);
        line.RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(64f, 40f), new Vector2(900f, 56f));
        var get = AdWidgets.Button("Get it free", bar.Transform, "Get it free", AdWidgets.Light, AdWidgets.ThirdAccent, screen.Click);
        // The keys reach only the close button of an ad, never the link that leaves the game.
        get.Navigable = false;
        get.RectTransform.Place(AnchorPreset.MiddleRight, new Vector2(-64f, 0f), new Vector2(400f, 110f));

        _close = AdWidgets.CloseButton(root.Transform, new Color(0f, 0f, 0f, 0.6f), AdWidgets.Light, () => screen.Close());
        _close.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(24f, 24f), new Vector2(72f, 72f));
    }

    public GameObject Root { get; }

    public Button CloseButton => _close;

    /// <summary>
    /// Unlike the primary interstitial there is no countdown, so the player sees nothing in this
    /// corner until CanClose turns true.
    /// </summary>
    public void Refresh() => _close.GameObject.SetActive(_screen.CanClose);
}
