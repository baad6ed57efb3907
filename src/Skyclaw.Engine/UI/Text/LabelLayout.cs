namespace Skyclaw.Engine.UI;

/// <summary>
/// A label's text laid out for one rectangle: the font size in pixels, the lines and where each one starts.
/// Owned and refreshed by its <see cref="Label"/>; the backend reads it to draw.
/// </summary>
public sealed class LabelLayout
{
    private readonly List<TextLine> _lines = [];

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size used, in pixels (smaller than asked for when the label fits its text).</summary>
    public float FontPixels { get; private set; }

    public float LineHeight { get; private set; }

    public float BlockHeight => _lines.Count * LineHeight;

    /// <summary>Widest line, in pixels.</summary>
    public float Width
    {
        get
        {
            float w = 0f;
            foreach (var line in _lines)
            {
                w = MathF.Max(w, line.Width);
            }

            return w;
        }
    }

    internal List<TextLine> MutableLines => _lines;

    internal void Set(float fontPixels, float lineHeight)
    {
        FontPixels = fontPixels;
        LineHeight = lineHeight;
    }

    /// <summary>Top-left corner, in pixels, of line <paramref name="index"/> inside <paramref name="rect"/>.</summary>
    public Vector2 LineOrigin(int index, UiRect rect, TextAnchor alignment)
    {
        var line = _lines[index];
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + ((rect.Width - line.Width) * 0.5f),
            _ => rect.XMax - line.Width,
        };
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - BlockHeight) * 0.5f),
            _ => rect.YMax - BlockHeight,
        };
        return new Vector2(x, top + (index * LineHeight));
    }
}
