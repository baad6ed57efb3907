using System.Globalization;
using System.Text;

namespace Skyclaw.Engine.UI;

/// <summary>
/// Editing steps of a one-line text with a caret. The caret is a UTF-16 index that always sits between whole
/// text elements, so an emoji or an accented letter is typed, deleted and stepped over as one.
/// </summary>
public static class TextEditing
{
    /// <summary>The number of text elements (what the player sees as characters).</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        int n = 0;
        while (!text.IsEmpty)
        {
            text = text[StringInfo.GetNextTextElementLength(text)..];
            n++;
        }

        return n;
    }

    /// <summary>
    /// Inserts typed characters at the caret, leaving out control characters and whatever would pass
    /// <paramref name="limit"/> text elements (0 = no limit).
    /// </summary>
    public static (string Text, int Caret) Insert(string text, int caret, ReadOnlySpan<char> typed, int limit)
    {
        Span<char> kept = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
        int k = 0;
        foreach (char c in typed)
        {
            if (!char.IsControl(c))
            {
                kept[k++] = c;
            }
        }

        var add = kept[..k];
        if (limit > 0)
        {
            int room = limit - Count(text);
            int take = 0;
            for (int n = 0; n < room && take < add.Length; n++)
            {
                take += StringInfo.GetNextTextElementLength(add[take..]);
            }

            add = add[..Math.Max(0, take)];
        }

        if (add.IsEmpty)
        {
            return (text, caret);
        }

        caret = Math.Clamp(caret, 0, text.Length);
        return (string.Concat(text.AsSpan(0, caret), add, text.AsSpan(caret)), caret + add.Length);
    }

    /// <summary>
    /// A text from elsewhere (a stored name, a file) as typing it would have left it: control characters and lone
    /// surrogate halves (which no keyboard types) dropped, and cut to <paramref name="limit"/> text elements.
    /// </summary>
    public static string Clean(string text, int limit)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(Math.Min(text.Length, 256));
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                kept.Append(c).Append(text[++i]);
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
            {
                kept.Append(c);
            }
        }

        return Truncate(kept.ToString(), limit);
    }

    /// <summary>Deletes the text element before the caret.</summary>
    public static (string Text, int Caret) Backspace(string text, int caret)
    {
        int prev = Previous(text, caret);
        return prev == caret ? (text, caret) : (text.Remove(prev, caret - prev), prev);
    }

    /// <summary>Deletes the text element after the caret.</summary>
    public static string Delete(string text, int caret)
    {
        int next = Next(text, caret);
        return next == caret ? text : text.Remove(caret, next - caret);
    }

    /// <summary>The caret position one text element to the left.</summary>
    public static int Previous(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        int pos = 0;
        int last = 0;
        while (pos < caret)
        {
            last = pos;
            pos += StringInfo.GetNextTextElementLength(text.AsSpan(pos));
        }

        return last;
    }

    /// <summary>The caret position one text element to the right.</summary>
    public static int Next(string text, int caret)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        return caret >= text.Length ? caret : caret + StringInfo.GetNextTextElementLength(text.AsSpan(caret));
    }

    /// <summary>Cuts <paramref name="text"/> to at most <paramref name="limit"/> text elements (0 = no limit).</summary>
    public static string Truncate(string text, int limit)
    {
        if (limit <= 0)
        {
            return text;
        }

        int pos = 0;
        for (int n = 0; n < limit && pos < text.Length; n++)
        {
            pos += StringInfo.GetNextTextElementLength(text.AsSpan(pos));
        }

        return pos >= text.Length ? text : text[..pos];
    }
}
