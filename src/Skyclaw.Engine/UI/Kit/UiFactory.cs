using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Builds the game's standard widgets with their look (rounded shapes, shadows, theme colours, type sizes).
/// Each returns its main component; place it with its <see cref="RectTransform"/> (for example
/// <c>RectTransform.Of(x.GameObject).Place(AnchorPreset.Center, position, size)</c>).
/// </summary>
public static class UiFactory
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object that fills its parent (a group to show and hide).</summary>
    public static RectTransform Group(Transform parent, string name)
    {
        var obj = new GameObject(name, parent);
        return RectTransform.Of(obj).Stretch();
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, Color color, Vector2? size = null)
    {
        var obj = new GameObject(name, parent);
        RectTransform.Of(obj).SizeDelta = size ?? new Vector2(sprite?.Width ?? 100f, sprite?.Height ?? 100f);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>An icon image that lets the pointer through to the widget beneath.</summary>
    public static Image Icon(Transform parent, Icon icon, Color color, float size = 72f)
    {
        var image = Image(parent, icon.ToString(), Icons.Get(icon, 128), color, new Vector2(size));
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow; it takes the pointer, so it blocks what lies behind it.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, Vector2? size = null)
    {
        var panel = Image(parent, name, SpriteFactory.Panel(), color ?? UiTheme.Cream, size ?? new Vector2(900f, 700f));
        panel.Shadow = UiShadow.Soft;
        return panel;
    }

    /// <summary>A full-window dimmer behind a modal panel; it swallows clicks meant for what is behind.</summary>
    public static Image Dimmer(Transform parent, string name = "Dimmer")
    {
        var image = Image(parent, name, null, UiTheme.Dim);
        image.RectTransform.Stretch();
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float size = UiTheme.BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var obj = new GameObject(name, parent);
        RectTransform.Of(obj).SizeDelta = new Vector2(600f, size * 1.6f);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiTheme.Ink;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>
    /// A game button: a rounded face in <paramref name="color"/> with a darker lip, white bold text with a
    /// shadow, and an optional icon at its left.
    /// </summary>
    public static Button Button(Transform parent, string name, string? text, Color color, Action? onClick = null, Icon? icon = null, Vector2? size = null)
    {
        var face = Image(parent, name, SpriteFactory.Button(), color, size ?? new Vector2(380f, 120f));
        face.BorderScale = 0.8f;
        face.Shadow = new UiShadow(new Color(0.15f, 0.06f, 0f, 0.3f), new Vector2(0f, 6f), 14f);
        var button = face.GameObject.AddComponent<Button>();
        button.HighlightedScale = 1.03f;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        float iconSpace = 0f;
        if (icon is { } i)
        {
            var glyph = Icon(face.Transform, i, Color.White, 64f);
            if (text is null)
            {
                glyph.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -4f), new Vector2(72f));
            }
            else
            {
                glyph.RectTransform.Place(AnchorPreset.MiddleLeft, new Vector2(34f, -4f), new Vector2(60f));
                iconSpace = 80f;
            }
        }

        if (text is not null)
        {
            var label = Label(face.Transform, "Text", text, UiTheme.ButtonTextSize, Color.White, TextAnchor.MiddleCenter, bold: true);
            label.RectTransform.SetInsets(20f + iconSpace, 8f, 20f, 18f);
            label.Effect = TextEffect.Shadow;
            label.EffectColor = UiTheme.TextShadow;
            label.Wrap = false;
            label.BestFit = true;
            label.MinFontSize = 20f;
        }

        return button;
    }

    /// <summary>A round button with an icon (pause, settings, close).</summary>
    public static Button IconButton(Transform parent, string name, Icon icon, Color color, Action? onClick = null, float size = 120f)
    {
        var face = Image(parent, name, SpriteFactory.Circle(256), color, new Vector2(size));
        face.Shadow = new UiShadow(new Color(0.15f, 0.06f, 0f, 0.3f), new Vector2(0f, 5f), 10f);
        var button = face.GameObject.AddComponent<Button>();
        button.HighlightedScale = 1.05f;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        Icon(face.Transform, icon, Color.White).RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(size * 0.56f));
        return button;
    }

    /// <summary>A horizontal slider: a dark rounded track, a coloured fill and a round white handle.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, float value, Color? fill = null, Vector2? size = null)
    {
        var track = Image(parent, name, SpriteFactory.RoundedRect(24), new Color(0.25f, 0.15f, 0.08f, 0.35f), size ?? new Vector2(600f, 44f));
        track.BorderScale = 0.9f;
        var area = Group(track.Transform, "Fill Area");
        area.SetInsets(6f, 6f, 6f, 6f);
        var fillImage = Image(area.Transform, "Fill", SpriteFactory.RoundedRect(24), fill ?? UiTheme.Orange);
        fillImage.RectTransform.Stretch();
        fillImage.BorderScale = 0.7f;
        fillImage.RaycastTarget = false;
        // The same span as the fill, so the handle sits exactly at the fill's end.
        var handleArea = Group(track.Transform, "Handle Area");
        handleArea.SetInsets(6f, 0f, 6f, 0f);
        var handle = Image(handleArea.Transform, "Handle", SpriteFactory.Circle(128), Color.White, new Vector2(64f));
        handle.RectTransform.SetAnchor(AnchorPreset.MiddleLeft);
        handle.RectTransform.Pivot = new Vector2(0.5f);
        handle.Shadow = new UiShadow(new Color(0.1f, 0.05f, 0f, 0.35f), new Vector2(0f, 4f), 8f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.PressedScale = 1f;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A white rounded text box with a hint shown while it is empty.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder, int characterLimit = 0, Vector2? size = null)
    {
        var box = Image(parent, name, SpriteFactory.RoundedRect(24), Color.White, size ?? new Vector2(640f, 100f));
        box.Shadow = new UiShadow(new Color(0.2f, 0.1f, 0f, 0.25f), new Vector2(0f, 4f), 10f);
        var hint = Label(box.Transform, "Placeholder", placeholder, UiTheme.BodySize, UiTheme.InkSoft.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        hint.RectTransform.SetInsets(28f, 6f, 28f, 6f);
        hint.Wrap = false;
        var text = Label(box.Transform, "Text", string.Empty, UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleLeft);
        text.RectTransform.SetInsets(28f, 6f, 28f, 6f);
        var field = box.GameObject.AddComponent<InputField>();
        field.Colors = field.Colors with { Highlighted = new Color(1f, 0.97f, 0.9f) };
        field.TextLabel = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A rounded check box; its tick shows while it is on.</summary>
    public static Toggle Toggle(Transform parent, string name, bool isOn, Color? color = null)
    {
        var box = Image(parent, name, SpriteFactory.RoundedRect(20), color ?? UiTheme.Leaf, new Vector2(84f));
        var tick = Icon(box.Transform, UI.Icon.Check, Color.White, 64f);
        tick.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(64f));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = tick;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
