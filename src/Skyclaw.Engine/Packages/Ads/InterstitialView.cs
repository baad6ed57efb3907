/*
 * Builds the widget tree of the interstitial once, in the constructor, and hands its root back
 * through InterstitialScreen.Build. The view keeps no timing of its own: InterstitialScreen calls
 * Refresh, which reads the screen's state and switches between countdown and close button. Presses
 * go the other way, from the buttons to the screen's Click and Close.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The widgets of the primary interstitial: a cream card with the poster, a call to action and a late close button.</summary>
internal sealed class InterstitialView
{
    private readonly InterstitialScreen _screen;
    private readonly Button _close;
    private readonly Label _closeCountdown;

    public InterstitialView(InterstitialScreen screen, Transform layer)
    {
        _screen = screen;
        var root = AdWidgets.Node("Interstitial ad", layer).Stretch();
        Root = root.GameObject;
        AdWidgets.Blocker(root.Transform, AdWidgets.Shade);

        var card = AdWidgets.Card("Card", root.Transform, AdWidgets.CardColor);
        card.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(1120f, 880f));
        var poster = AdWidgets.Picture("Poster", card.Transform, HouseAdArt.Poster);
        // Offsets run right and down, so the poster fills 24 to 584 of the card's 880 units of
        // height; the title at 600 and the line at 680 depend on that.
        poster.RectTransform.Place(AnchorPreset.TopCenter, new Vector2(0f, 24f), new Vector2(1072f, 560f));
        AdWidgets.Tag(card.Transform, screen.IsTestAd, AdWidgets.Ink, AdWidgets.Light);

        var title = AdWidgets.Text("Title", card.Transform, "Skyclaw — hunt the skies", 60f, AdWidgets.Ink, TextAnchor.MiddleLeft, bold: true);
        title.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(48f, 600f), new Vector2(1024f, 80f));
        var line = AdWidgets.Text("Line", card.Transform, "Spread your wings, breathe fire and rule the wild.", 34f, AdWidgets.SoftInk, TextAnchor.MiddleLeft);
        line.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(48f, 680f), new Vector2(1024f, 56f));

        var play = AdWidgets.Button("Play now", card.Transform, "Play now", AdWidgets.Accent, AdWidgets.Light, screen.Click);
        // The keys reach only the close button of an ad, never the link that leaves the game.
        play.Navigable = false;
        play.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-48f, -36f), new Vector2(360f, 96f));

        _close = AdWidgets.CloseButton(card.Transform, AdWidgets.Ink, AdWidgets.Light, () => screen.Close());
        _close.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-20f, 20f), new Vector2(80f, 80f));
        // Shares the top-right corner with the close button, so only one of the two may be active;
        // the text stays empty until Refresh fills it.
        _closeCountdown = AdWidgets.Text("Close countdown", card.Transform, string.Empty, 30f, AdWidgets.Light, TextAnchor.MiddleRight, bold: true);
        _closeCountdown.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, 36f), new Vector2(260f, 48f));
        _closeCountdown.Effect = TextEffect.Outline;
        _closeCountdown.EffectColor = AdWidgets.Ink;
    }

    public GameObject Root { get; }

    /// <summary>The close button (tests press it).</summary>
    public Button CloseButton => _close;

    public void Refresh()
    {
        bool canClose = _screen.CanClose;
        _close.GameObject.SetActive(canClose);
        _closeCountdown.GameObject.SetActive(!canClose);
        // Rounds up to whole seconds: with a delay of 2, 0.5 shown leaves 1.5 and reads 2, while
        // 1.2 shown leaves 0.8 and reads 1. The floor of 1 below keeps 0 or a negative number out
        // of the label once the delay has run out.
        int left = (int)MathF.Ceiling(_screen.CloseDelaySeconds - _screen.SecondsShown);
        _closeCountdown.Text = $"Close in {Math.Max(1, left)}";
    }
}
