using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>The few widget shapes the house-ad screens are made of, in the game's warm palette.</summary>
internal static class AdWidgets
{
    public static readonly Color Shade = new(0.06f, 0.04f, 0.08f, 0.88f);
    public static readonly Color CardColor = Color.FromHex("#fff4e0");
    public static readonly Color Ink = Color.FromHex("#3b2416");
    public static readonly Color SoftInk = Color.FromHex("#7a5a44");
    public static readonly Color Accent = Color.FromHex("#f28c28");
    public static readonly Color ThirdAccent = Color.FromHex("#1fa7a0");
    public static readonly Color Light = Color.FromHex("#fffaf2");

    /// <summary>An empty rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Node(string name, Transform parent) => RectTransform.Of(new GameObject(name, parent));

    /// <summary>A flat rectangle; <paramref name="blocksPointer"/> keeps clicks from what lies beneath.</summary>
    public static Image Box(string name, Transform parent, Color color, bool blocksPointer = false, Sprite? sprite = null)
    {
        var image = Node(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksPointer;
        image.Sprite = sprite;
        image.Type = sprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>A rounded card that takes the clicks that land on it.</summary>
    public static Image Card(string name, Transform parent, Color color) => Box(name, parent, color, blocksPointer: true, SpriteFactory.Panel());

    /// <summary>A full-screen shade that takes every click, so the game underneath gets none.</summary>
    public static Image Blocker(Transform parent, Color color)
    {
        var shade = Box("Shade", parent, color, blocksPointer: true);
        shade.RectTransform.Stretch();
        return shade;
    }

    public static Image Picture(string name, Transform parent, Sprite sprite)
    {
        var image = Box(name, parent, Color.White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    public static Label Text(string name, Transform parent, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Node(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.BestFit = true;
        return label;
    }

    /// <summary>A button with a caption; the caption lets the pointer through to the button.</summary>
    public static Button Button(string name, Transform parent, string caption, Color fill, Color ink, Action clicked)
    {
        var background = Box(name, parent, fill, blocksPointer: true, SpriteFactory.Button());
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(clicked);
        var text = Text("Caption", background.Transform, caption, 40f, ink, bold: true);
        text.RectTransform.Stretch(8f);
        return button;
    }

    /// <summary>A round button with a cross.</summary>
    public static Button CloseButton(Transform parent, Color fill, Color ink, Action clicked)
    {
        var background = Box("Close", parent, fill, blocksPointer: true, SpriteFactory.Circle());
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(clicked);
        var cross = Box("Cross", background.Transform, ink, sprite: Icons.Get(Icon.Cross));
        cross.RectTransform.Stretch(14f);
        return button;
    }

    /// <summary>The small tag in a corner that says this is an ad (or a test ad).</summary>
    public static Label Tag(Transform parent, bool isTestAd, Color fill, Color ink, AnchorPreset corner = AnchorPreset.TopLeft)
    {
        var tag = Box("Ad tag", parent, fill, sprite: SpriteFactory.RoundedRect(12));
        var inset = new Vector2(corner is AnchorPreset.TopRight or AnchorPreset.BottomRight ? -16f : 16f, 16f);
        tag.RectTransform.Place(corner, inset, new Vector2(isTestAd ? 150f : 70f, 40f));
        var text = Text("Text", tag.Transform, isTestAd ? "Test ad" : "Ad", 26f, ink, bold: true);
        text.RectTransform.Stretch(4f);
        return text;
    }
}
