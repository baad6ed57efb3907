using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Ui;

/// <summary>The game's buttons: rounded faces with a lip, a bold caption and an optional icon.</summary>
public static class UiButtons
{
    /// <summary>Button tints that stay opaque when the button cannot be used, so nothing behind shows through.</summary>
    public static readonly ColorBlock SolidWhenDisabled = ColorBlock.Default with { Disabled = new Color(0.7f, 0.68f, 0.68f, 1f) };

    /// <summary>The face colour and the caption colour of a style.</summary>
    public static (Color Face, Color Text) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (UiPalette.Amber, UiPalette.Paper),
        ButtonStyle.Confirm => (UiPalette.Leaf, UiPalette.Paper),
        ButtonStyle.Reward => (UiPalette.Sky, UiPalette.Paper),
        ButtonStyle.Back => (UiPalette.Plum, UiPalette.Paper),
        _ => (UiPalette.Cream, UiPalette.Ink),
    };

    /// <summary>A button with a caption, and an icon before it when one is given.</summary>
    public static Button Text(Transform parent, string name, string caption, ButtonStyle style, AnchorPreset preset, Vector2 position, Vector2 size, Icon? icon = null, float? fontSize = null)
    {
        var (face, ink) = Colors(style);
        var button = Face(parent, name, face, preset, position, size);
        float h = size.Y;
        float textLeft = h * 0.3f;
        if (icon is { } i)
        {
            UiBuild.IconAt(button.Transform, "Icon", i, ink, AnchorPreset.MiddleLeft, new Vector2(h * 0.55f, -h * 0.04f), h * 0.5f);
            textLeft = h * 0.9f;
        }

        var label = UiBuild.Text(button.Transform, "Caption", caption, fontSize ?? h * 0.4f, ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, true);
        label.RectTransform.SetInsets(textLeft, 0f, icon is null ? h * 0.3f : h * 0.25f, h * 0.08f);
        if (style != ButtonStyle.Secondary)
        {
            label.Effect = TextEffect.Shadow;
            label.EffectColor = UiPalette.Outline.WithAlpha(0.45f);
            label.EffectDistance = 3f;
        }

        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button Round(Transform parent, string name, Icon icon, ButtonStyle style, AnchorPreset preset, Vector2 position, float size)
    {
        var (face, ink) = Colors(style);
        var rect = UiBuild.Node(parent, name, preset, position, new Vector2(size));
        UiBuild.Image(rect, SpriteFactory.Circle(128), face, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        UiBuild.Icon(rect.Transform, "Icon", icon, ink, AnchorPreset.Center, Vector2.Zero, size * 0.56f);
        return button;
    }

    /// <summary>A bare button face (the game's rounded button sprite) with no caption.</summary>
    public static Button Face(Transform parent, string name, Color face, AnchorPreset preset, Vector2 position, Vector2 size)
    {
        var rect = UiBuild.Node(parent, name, preset, position, size);
        var image = UiBuild.Image(rect, SpriteFactory.Button(28, 8), face, raycastTarget: true);
        image.BorderScale = Math.Clamp(size.Y / 110f, 0.5f, 1.2f);
        var button = rect.GameObject.AddComponent<Button>();
        button.HighlightedScale = 1.04f;
        return button;
    }

    /// <summary>Adds <paramref name="action"/> to every button under <paramref name="root"/> (hidden ones included).</summary>
    public static void OnEveryClick(GameObject root, Action action)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.OnClick.AddListener(action);
        }
    }
}
