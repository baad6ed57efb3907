using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Ads;

/// <summary>The "loading ad" panel: a dim screen with a small card, above the game and below the ads themselves.
/// It takes the clicks while it shows, so a button is not pressed twice during the wait.</summary>
public static class AdLoadPanel
{
    /// <summary>Above the game's canvases, below the networks' ad canvas.</summary>
    public const int CanvasSortOrder = AdScreens.CanvasSortOrder - 1000;

    private static readonly Color Shade = new(0.06f, 0.04f, 0.08f, 0.7f);
    private static readonly Color CardColor = Color.FromHex("#fff4e0");
    private static readonly Color Ink = Color.FromHex("#3b2416");
    private static readonly Color Accent = Color.FromHex("#f28c28");

    /// <summary>Makes the panel, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Create(Transform parent)
    {
        var panel = new GameObject("Adloadpanel", parent, active: false);
        panel.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        RectTransform.Of(panel);

        var shade = new GameObject("Shade", panel.Transform);
        RectTransform.Of(shade).Stretch();
        shade.AddComponent<Image>().Color = Shade;

        var card = new GameObject("Card", panel.Transform);
        RectTransform.Of(card).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(620f, 200f));
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = SpriteFactory.Panel();
        cardImage.Type = ImageType.Sliced;
        cardImage.Color = CardColor;

        var icon = new GameObject("Icon", card.Transform);
        RectTransform.Of(icon).Place(AnchorPreset.MiddleLeft, new Vector2(48f, 0f), new Vector2(104f, 104f));
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = Icons.Get(Icon.Video);
        iconImage.Color = Accent;
        iconImage.RaycastTarget = false;

        var text = new GameObject("Text", card.Transform);
        RectTransform.Of(text).SetInsets(180f, 20f, 40f, 20f);
        var label = text.AddComponent<Label>();
        label.Text = "Loading ad...";
        label.FontSize = 52f;
        label.Bold = true;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        return panel;
    }
}
