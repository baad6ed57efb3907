using System.Globalization;
using System.Text;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// Escaping of keys and texts for the preferences file, so any .NET string survives exactly: backslash, tab,
/// line breaks and other control characters, and lone surrogate halves (which cannot be encoded as UTF-8) are
/// written as escapes; everything else, non-Latin scripts and emoji included, is written as it is.
/// </summary>
internal static class PrefsText
{
    public static void AppendEscaped(StringBuilder sb, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\\': sb.Append(@"\\"); continue;
                case '\t': sb.Append(@"\t"); continue;
                case '\n': sb.Append(@"\n"); continue;
                case '\r': sb.Append(@"\r"); continue;
            }

            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
            }
            else if (c < ' ' || c == '\u007f' || char.IsSurrogate(c))
            {
                sb.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
    }

    /// <summary>The text an escaped field stands for; a malformed escape is a <see cref="FormatException"/>.</summary>
    public static string Unescape(string field)
    {
        int slash = field.IndexOf('\\', StringComparison.Ordinal);
        if (slash < 0)
        {
            return field;
        }

        var sb = new StringBuilder(field.Length);
        sb.Append(field, 0, slash);
        for (int i = slash; i < field.Length; i++)
        {
            char c = field[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }

            if (++i >= field.Length)
            {
                throw new FormatException("a field ends in the middle of an escape");
            }

            switch (field[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'u' when i + 4 < field.Length && ushort.TryParse(field.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default:
                    throw new FormatException($"unknown escape \\{field[i]}");
            }
        }

        return sb.ToString();
    }
}
