using System.Globalization;
using System.Text;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// The preferences file: a versioned, line-based UTF-8 text that a person can read, and that round-trips every
/// value exactly.
/// <code>
/// skyclaw-prefs 1
/// i	coins	100
/// f	MusicValue	-12.5
/// s	PlayerName	Guest
/// end	3
/// </code>
/// One entry per line: type (i integer, f float, s text), key and value separated by tabs, keys and texts
/// escaped by <see cref="PrefsText"/>. Floats use the shortest round-trip decimal form, so every bit pattern
/// except a NaN's comes back; a NaN is written with its bits ("NaN:FFC00000"). The closing line carries the
/// number of entries, so a cut-off file is recognised as damaged.
/// </summary>
internal static class PrefsFormat
{
    public const string Header = "skyclaw-prefs 1";

    private const string HeaderPrefix = "skyclaw-prefs ";
    private const string NaNPrefix = "NaN:";

    public static string Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var sb = new StringBuilder(64 + (values.Count * 24));
        sb.Append(Header).Append('\n');
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            sb.Append(value.Kind switch { PrefKind.Int => 'i', PrefKind.Float => 'f', _ => 's' }).Append('\t');
            PrefsText.AppendEscaped(sb, key);
            sb.Append('\t');
            switch (value.Kind)
            {
                case PrefKind.Int:
                    sb.Append(value.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case PrefKind.Float:
                    sb.Append(FormatFloat(value.Float));
                    break;
                default:
                    PrefsText.AppendEscaped(sb, value.Text ?? string.Empty);
                    break;
            }

            sb.Append('\n');
        }

        sb.Append("end\t").Append(values.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>The entries of a file's text; anything malformed is a <see cref="FormatException"/> naming the line.</summary>
    public static Dictionary<string, PrefValue> Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0] != Header)
        {
            throw new FormatException(lines[0].StartsWith(HeaderPrefix, StringComparison.Ordinal)
                ? $"it was written in an unknown format version ({lines[0]})"
                : "it does not start with the preferences header");
        }

        if (lines.Length < 3 || lines[^1].Length != 0)
        {
            throw new FormatException("it is cut off (no end line)");
        }

        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        for (int n = 1; n < lines.Length - 2; n++)
        {
            var fields = lines[n].Split('\t');
            if (fields.Length != 3 || fields[0].Length != 1)
            {
                throw new FormatException($"line {n + 1} is not an entry");
            }

            values[PrefsText.Unescape(fields[1])] = fields[0][0] switch
            {
                'i' when int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) => PrefValue.Of(i),
                'f' when TryParseFloat(fields[2], out float f) => PrefValue.Of(f),
                's' => PrefValue.Of(PrefsText.Unescape(fields[2])),
                _ => throw new FormatException($"line {n + 1} has a bad type or value"),
            };
        }

        string end = lines[^2];
        if (end != $"end\t{lines.Length - 3}")
        {
            throw new FormatException("it is cut off or its entry count does not match");
        }

        return values;
    }

    private static string FormatFloat(float value) => float.IsNaN(value)
        ? NaNPrefix + BitConverter.SingleToUInt32Bits(value).ToString("X8", CultureInfo.InvariantCulture)
        : value.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryParseFloat(string s, out float value)
    {
        if (s.StartsWith(NaNPrefix, StringComparison.Ordinal))
        {
            bool ok = uint.TryParse(s.AsSpan(NaNPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits);
            value = BitConverter.UInt32BitsToSingle(bits);
            return ok && s.Length == NaNPrefix.Length + 8 && float.IsNaN(value);
        }

        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsNaN(value);
    }
}
