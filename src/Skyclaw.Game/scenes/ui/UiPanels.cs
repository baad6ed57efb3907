using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>Panels: rounded cards with a soft shadow, screen dims for dialogs, and small pills for figures.</summary>
public static class UiPanels
{
    /// <summary>
    /// A rounded card with a soft shadow. The returned rectangle holds the shadow and the face as its first two
    /// children; whatever is added to it afterwards draws on the face.
    /// </summary>
    public static RectTransform Card(Transform parent, string name, AnchorPreset preset, Vector2 position, Vector2 size, Color face, bool active = true)
    {
        var root = UiBuild.Node(parent, name, preset, position, size, active);
        var shadow = UiBuild.Fill(root.Transform, "Shadow", -26f);
        shadow.AnchoredPosition = new Vector2(0f, 10f);
        UiBuild.Image(shadow, SpriteFactory.Shadow(40, 24), UiPalette.Shadow);
        // The face takes the pointer, so clicks on a card never reach what lies behind it.
        UiBuild.Image(UiBuild.Fill(root.Transform, "Face"), SpriteFactory.Panel(40), face, raycastTarget: true);
        root.GameObject.AddComponent<FramedCard>();
        return root;
    }

    /// <summary>Where the cards that open a level sit: at the top, leaving the lower part of the screen, where
    /// the follow camera frames the animal, clear at every UI scale.</summary>
    public static readonly Vector2 StartCardPlace = new(0f, 30f);

    /// <summary>The height of those cards: low enough that the animal fits below them on the smallest canvas.</summary>
    public const float StartCardHeight = 400f;

    /// <summary>A card centred in the space above the banner band, where it fits the smallest canvas.</summary>
    public static RectTransform Dialog(Transform parent, string name, Vector2 size, Color face, bool active = true) =>
        Card(parent, name, AnchorPreset.Center, UiSafeArea.DialogCentre, size, face, active);

    /// <summary>A dim over the whole screen that takes every click; dialogs are built on top of it.</summary>
    public static RectTransform Dim(Transform parent, string name, bool active = true)
    {
        var root = UiBuild.Fill(parent, name, 0f, active);
        UiBuild.Image(root, SpriteFactory.White(), UiPalette.Shade, raycastTarget: true);
        return root;
    }

    /// <summary>A dark pill with an icon at its left and a figure beside it (a balance, a price); returns the figure's label.</summary>
    public static Label Pill(Transform parent, string name, Icon icon, Color iconColor, string text, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var root = UiBuild.Node(parent, name, preset, position, size);
        UiBuild.Image(root, SpriteFactory.RoundedRect(48), UiPalette.Night.WithAlpha(0.72f));
        float h = size.Y;
        UiBuild.IconAt(root.Transform, "Icon", icon, iconColor, AnchorPreset.MiddleLeft, new Vector2(h * 0.52f, 0f), h * 0.74f);
        var label = UiBuild.Text(root.Transform, "Value", text, h * 0.55f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft, true);
        label.RectTransform.SetInsets(h * 1.02f, 0f, h * 0.3f, 0f);
        // Pills show numbers: a long one shrinks to fit on its line rather than wrap.
        label.Wrap = false;
        label.BestFit = true;
        return label;
    }

    /// <summary>A card header: a title centred at the top of a card.</summary>
    public static Label Heading(Transform card, string text, float top = 30f, float fontSize = 64f) =>
        UiBuild.Text(card, "Heading", text, fontSize, UiPalette.Ink, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-80f, fontSize * 1.3f), TextAnchor.MiddleCenter, true);
}
