using System.Globalization;

namespace Skyclaw.Engine.UI;

/// <summary>Breaks text into lines that fit a width, with the measurer the backend installed.</summary>
public static class TextLayout
{
    private static ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;

    /// <summary>Line height as a share of the font size, before the label's own line spacing.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <summary>The measurer used by every label; the desktop sets one backed by its font.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set => _measurer = value ?? EstimatedTextMeasurer.Instance;
    }

    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>: one per paragraph, and with
    /// <paramref name="wrap"/> further breaks at spaces (or inside a word too long for a line) so that no line is
    /// wider than <paramref name="maxWidth"/>. Spaces at a wrap point are left out of both lines.
    /// </summary>
    public static void Build(string text, float fontPixels, bool bold, bool wrap, float maxWidth, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            int contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap && maxWidth > 0f)
            {
                WrapParagraph(text, start, contentEnd, fontPixels, bold, maxWidth, lines);
            }
            else
            {
                lines.Add(new TextLine(start, contentEnd - start, Measure(text.AsSpan(start, contentEnd - start), fontPixels, bold)));
            }

            if (newline < 0)
            {
                return;
            }

            start = newline + 1;
        }
    }

    public static float Measure(ReadOnlySpan<char> text, float fontPixels, bool bold) => _measurer.Measure(text, fontPixels, bold);

    private static void WrapParagraph(string text, int start, int end, float px, bool bold, float maxWidth, List<TextLine> lines)
    {
        int lineStart = start;
        do
        {
            float width = 0f;
            int pos = lineStart;
            int breakAt = -1;
            float widthAtBreak = 0f;
            bool broke = false;
            while (pos < end)
            {
                int len = StringInfo.GetNextTextElementLength(text.AsSpan(pos, end - pos));
                float w = Measure(text.AsSpan(pos, len), px, bold);
                if (text[pos] == ' ')
                {
                    breakAt = pos;
                    widthAtBreak = width;
                }
                else if (width + w > maxWidth && pos > lineStart)
                {
                    if (breakAt > lineStart)
                    {
                        lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, breakAt) - lineStart, widthAtBreak));
                        lineStart = SkipSpaces(text, breakAt, end);
                    }
                    else
                    {
                        int cut = CutOutsideNumber(text, lineStart, pos, end);
                        lines.Add(new TextLine(lineStart, cut - lineStart, cut == pos ? width : Measure(text.AsSpan(lineStart, cut - lineStart), px, bold)));
                        lineStart = SkipSpaces(text, cut, end);
                    }

                    broke = true;
                    break;
                }

                width += w;
                pos += len;
            }

            if (!broke)
            {
                // The last line keeps its trailing spaces, as an unwrapped line does.
                lines.Add(new TextLine(lineStart, end - lineStart, Measure(text.AsSpan(lineStart, end - lineStart), px, bold)));
                return;
            }
        }
        while (lineStart < end);
    }

    /// <summary>Where to break a word too long for its line: at <paramref name="pos"/>, unless that splits a
    /// number ("1000" over "0" reads as two prices); then before the number, or after it when the number is
    /// all the line holds (it overflows rather than split).</summary>
    private static int CutOutsideNumber(string text, int lineStart, int pos, int end)
    {
        if (!char.IsAsciiDigit(text[pos - 1]) || !char.IsAsciiDigit(text[pos]))
        {
            return pos;
        }

        int before = pos;
        while (before > lineStart && char.IsAsciiDigit(text[before - 1]))
        {
            before--;
        }

        // Only spaces before the number do not make a line of their own.
        if (SkipSpaces(text, lineStart, before) < before)
        {
            return before;
        }

        int after = pos;
        while (after < end && char.IsAsciiDigit(text[after]))
        {
            after++;
        }

        return after;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static int SkipSpaces(string text, int pos, int end)
    {
        while (pos < end && text[pos] == ' ')
        {
            pos++;
        }

        return pos;
    }
}
