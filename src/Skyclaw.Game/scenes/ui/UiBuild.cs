using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>
/// Building blocks for screens made in code: canvases, plain nodes, pictures, icons and text. Positions and sizes
/// are in the canvas's 1920×1080 reference space (y down), placed by anchor presets.
/// </summary>
public static class UiBuild
{
    /// <summary>A screen-space canvas covering the window.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        RectTransform.Of(obj).Stretch();
        return canvas;
    }

    /// <summary>An empty object with a rectangle, placed in its parent.</summary>
    public static RectTransform Node(Transform parent, string name, AnchorPreset preset, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        return RectTransform.Of(obj).Place(preset, position, size);
    }

    /// <summary>An empty object filling its parent (less <paramref name="inset"/> on every side).</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        return RectTransform.Of(obj).Stretch(inset);
    }

    /// <summary>A picture (a plain rectangle when <paramref name="sprite"/> is null), nine-sliced when the sprite has borders.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        if (sprite is not null && !sprite.Border.IsZero)
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    /// <summary>A new child picture.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Color color, AnchorPreset preset, Vector2 position, Vector2 size, bool raycastTarget = false) =>
        Image(Node(parent, name, preset, position, size), sprite, color, raycastTarget);

    /// <summary>One of the game's icons, its aspect kept.</summary>
    public static Image Icon(Transform parent, string name, Icon icon, Color color, AnchorPreset preset, Vector2 position, float size)
    {
        var image = Image(parent, name, Icons.Get(icon, IconTexels(size)), color, preset, position, new Vector2(size));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>An icon whose centre sits at <paramref name="position"/> from the anchor (inside a button, a pill).</summary>
    public static Image IconAt(Transform parent, string name, Icon icon, Color color, AnchorPreset preset, Vector2 position, float size)
    {
        var image = Icon(parent, name, icon, color, preset, position, size);
        image.RectTransform.Pivot = new Vector2(0.5f);
        return image;
    }

    /// <summary>A text label filling its own new rectangle.</summary>
    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, AnchorPreset preset, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Node(parent, name, preset, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.BestFit = true;
        label.MinFontSize = fontSize * 0.5f;
        return label;
    }

    /// <summary>A big title: bold, light, with a dark outline so it reads over any backdrop.</summary>
    public static Label Title(Transform parent, string name, string text, float fontSize, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var label = Text(parent, name, text, fontSize, UiPalette.Paper, preset, position, size, TextAnchor.MiddleCenter, true);
        label.Effect = TextEffect.Outline;
        label.EffectColor = UiPalette.Outline.WithAlpha(0.9f);
        label.EffectDistance = MathF.Max(2f, fontSize * 0.045f);
        return label;
    }

    /// <summary>A texel size for an icon drawn <paramref name="size"/> reference units wide: sharp on large windows.</summary>
    public static int IconTexels(float size) => size <= 48f ? 64 : size <= 100f ? 128 : 256;
}
