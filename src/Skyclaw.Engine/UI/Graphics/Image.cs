using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>A sprite (or a plain rectangle when there is none) drawn over the object's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _borderScale = 1f;
    private const int RoundShadowRadius = 48;
    private const int RoundShadowBlur = 20;
    private UiShadow? _shadow;
    private Sprite? _shadowSprite;
    private Sprite? _shadowFor;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>For a radial fill: sweep clockwise from the origin (as a clock hand moves).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share shown by a filled image, clamped to 0 … 1 (NaN counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Size of a sliced sprite's borders on screen: reference units per texel (smaller = tighter corners).</summary>
    public float BorderScale
    {
        get => _borderScale;
        set => _borderScale = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>A soft shadow drawn under the image (panels and buttons); null for none.</summary>
    public UiShadow? Shadow
    {
        get => _shadow;
        set
        {
            _shadow = value;
            _shadowFor = null;
        }
    }

    /// <summary>
    /// Where the shadow goes for the image drawn at <paramref name="rect"/>: the sprite, its rectangle and its
    /// texel scale. A sliced image's shadow follows its corners; a round or plain picture gets a shadow whose
    /// corners are half its smaller side (a circle under a round button).
    /// </summary>
    internal bool TryGetShadow(UiRect rect, float unit, out Sprite sprite, out UiRect area, out float texelScale)
    {
        sprite = null!;
        area = default;
        texelScale = 0f;
        if (_shadow is not { } shadow)
        {
            return false;
        }

        bool sliced = Sprite is { Border.IsZero: false };
        int blur = sliced ? Math.Clamp((int)MathF.Round(shadow.Blur), 1, 128) : RoundShadowBlur;
        if (_shadowSprite is null || !ReferenceEquals(_shadowFor, Sprite))
        {
            // Our rounded sprites have a border two texels wider than their corner radius.
            int radius = sliced ? Math.Max(2, (int)MathF.Round(Sprite!.Border.Left) - 2) : Sprite is null ? 2 : RoundShadowRadius;
            _shadowSprite = SpriteFactory.Shadow(radius, blur);
            _shadowFor = Sprite;
        }

        sprite = _shadowSprite;
        texelScale = sliced || Sprite is null ? unit * _borderScale : MathF.Min(rect.Width, rect.Height) / (2f * RoundShadowRadius);
        var moved = new UiRect(rect.X + (shadow.Offset.X * unit), rect.Y + (shadow.Offset.Y * unit), rect.Width, rect.Height);
        area = moved.Inflate((blur + 2f) * texelScale);
        return true;
    }

    /// <summary>The rectangle actually covered, inside <paramref name="rect"/>, once the aspect is kept.</summary>
    public UiRect FitRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new UiRect(rect.X + ((rect.Width - w) * 0.5f), rect.Y, w, rect.Height);
        }

        float h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + ((rect.Height - h) * 0.5f), rect.Width, h);
    }
}
