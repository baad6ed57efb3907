using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>A text label: its text laid out in the object's rectangle with a size, colour, alignment and effect.</summary>
public sealed class Label : Graphic
{
    private readonly LabelLayout _layout = new();
    private string _text = string.Empty;
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private bool _bold;
    private bool _bestFit;
    private float _minFontSize = 12f;
    private float _lineSpacing = 1f;
    private int _version;
    private (int Version, float Width, float Height, float Unit, ITextMeasurer? Measurer, int MeasurerVersion) _layoutKey;

    public Label() => RaycastTarget = false;

    /// <summary>The text, exactly as set (null becomes empty).</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? string.Empty);
    }

    /// <summary>Font size in reference units (the canvas scale turns it into pixels).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value > 0f && float.IsFinite(value) ? value : 1f);
    }

    public TextAnchor Alignment { get => _alignment; set => Change(ref _alignment, value); }

    /// <summary>Breaks lines at spaces to fit the width; off, each paragraph is one line.</summary>
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    public bool Bold { get => _bold; set => Change(ref _bold, value); }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set => Change(ref _bestFit, value); }

    public float MinFontSize { get => _minFontSize; set => Change(ref _minFontSize, Math.Max(1f, value)); }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value > 0f ? value : 1f); }

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of a shadow or thickness of an outline, in reference units.</summary>
    public float EffectDistance { get; set; } = 2f;

    /// <summary>Bumped by every change of the text or its layout settings (backends cache per version).</summary>
    public int Version => _version;

    /// <summary>Draw only inside the rectangle, shifted left by <see cref="ScrollPixels"/> (single-line input fields).</summary>
    public bool Clip { get; set; }

    /// <summary>How far the text is scrolled left inside a clipped rectangle, in pixels.</summary>
    public float ScrollPixels { get; set; }

    /// <summary>The text laid out for <paramref name="rect"/> at <paramref name="unit"/> pixels per reference unit.</summary>
    public LabelLayout GetLayout(UiRect rect, float unit)
    {
        var measurer = TextLayout.Measurer;
        var key = (_version, rect.Width, rect.Height, unit, measurer, measurer.Version);
        if (key == _layoutKey && _layout.FontPixels > 0f)
        {
            return _layout;
        }

        _layoutKey = key;
        float px = _fontSize * unit;
        Fill(px, rect.Width);
        if (_bestFit && !Fits(rect))
        {
            float lo = Math.Min(_minFontSize, _fontSize) * unit;
            float hi = px;
            for (int i = 0; i < 8 && hi - lo > 0.5f; i++)
            {
                float mid = (lo + hi) * 0.5f;
                Fill(mid, rect.Width);
                if (Fits(rect))
                {
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }

            Fill(lo, rect.Width);
        }

        return _layout;
    }

    /// <summary>The layout for the label's own rectangle.</summary>
    public LabelLayout GetLayout() => GetLayout(RectTransform.GetScreenRect(), RectTransform.UnitScale);

    private void Fill(float px, float width)
    {
        TextLayout.Build(_text, px, _bold, _wrap, width, _layout.MutableLines);
        _layout.Set(px, px * TextLayout.LineHeightFactor * _lineSpacing);
    }

    private bool Fits(UiRect rect) => _layout.BlockHeight <= rect.Height + 0.01f && _layout.Width <= rect.Width + 0.01f;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _version++;
    }
}
