using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>A sprite (or a plain rectangle when there is none) drawn over the object's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _borderScale = 1f;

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
