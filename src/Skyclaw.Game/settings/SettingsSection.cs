using System.Globalization;
using System.Text.Json;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Reads one object of the settings file field by field. A field that is missing takes its default quietly;
/// a field of the wrong type or out of range takes its default with a warning naming it; the other fields
/// are kept either way.
/// </summary>
internal sealed class SettingsSection
{
    private readonly JsonElement? _element;
    private readonly string _path;
    private readonly SettingsReport _report;
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public SettingsSection(JsonElement? element, string path, SettingsReport report)
    {
        _element = element;
        _path = path;
        _report = report;
    }

    public SettingsSection Section(string name)
    {
        if (!TryGet(name, out var value))
        {
            return new SettingsSection(null, Qualify(name), _report);
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            _report.Problem($"{Qualify(name)} must be an object, found {Show(value)}; using the defaults of the whole section");
            return new SettingsSection(null, Qualify(name), _report);
        }

        return new SettingsSection(value, Qualify(name), _report);
    }

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        return Refuse(name, value, "true or false", fallback ? "true" : "false", fallback);
    }

    public float Number(string name, float fallback, float min, float max)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && d >= min && d <= max)
        {
            return (float)d;
        }

        string expected = string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}");
        return Refuse(name, value, expected, fallback.ToString(CultureInfo.InvariantCulture), fallback);
    }

    public string Text(string name, string fallback)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!.Trim();
        }

        return Refuse(name, value, "a text in quotes", $"\"{fallback}\"", fallback);
    }

    /// <summary>A web link: only absolute http and https addresses are taken.</summary>
    public string Link(string name, string fallback)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && IsWebLink(value.GetString()))
        {
            return value.GetString()!.Trim();
        }

        return Refuse(name, value, "an http or https link", fallback, fallback);
    }

    /// <summary>One of the names of <typeparamref name="T"/>, in any letter case.</summary>
    public T Choice<T>(string name, T fallback)
        where T : struct, Enum
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<T>(value.GetString()!.Trim(), ignoreCase: true, out var parsed)
            && Enum.IsDefined(parsed) && !char.IsDigit(value.GetString()!.Trim().FirstOrDefault()))
        {
            return parsed;
        }

        return Refuse(name, value, "one of " + string.Join(", ", Enum.GetNames<T>().Select(n => $"\"{n}\"")), $"\"{fallback}\"", fallback);
    }

    /// <summary>A list of at most <paramref name="max"/> names, each read by <paramref name="parse"/> (null: not a
    /// name it knows). One bad name refuses the whole list, so a half-understood binding is never used.</summary>
    public T[] Names<T>(string name, T[] fallback, Func<string, T?> parse, int max)
        where T : struct
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        string shown = "[" + string.Join(", ", fallback.Select(f => $"\"{f}\"")) + "]";
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > max)
        {
            return Refuse(name, value, $"a list of at most {max} names in quotes", shown, fallback);
        }

        var read = new List<T>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || parse(item.GetString()!.Trim()) is not { } parsed)
            {
                return Refuse(name, value, $"a list of names this game knows ({item.GetRawText()} is not one)", shown, fallback);
            }

            read.Add(parsed);
        }

        return [.. read];
    }

    /// <summary>A warning about a value that is used all the same.</summary>
    public void Warn(string message) => _report.Warning($"{_path}: {message}");

    /// <summary>Mentions the fields of this object that nothing read (a misspelt name is the usual cause).</summary>
    public void ReportUnknownFields()
    {
        foreach (var property in UnreadFields())
        {
            _report.Note($"{Qualify(property.Name)} is not a setting this game knows; it is ignored");
        }
    }

    /// <summary>The fields of this object that no read has asked for so far.</summary>
    public IEnumerable<JsonProperty> UnreadFields()
    {
        if (_element is not { } element)
        {
            yield break;
        }

        foreach (var property in element.EnumerateObject())
        {
            if (!_known.Contains(property.Name))
            {
                yield return property;
            }
        }
    }

    public static bool IsWebLink(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private bool TryGet(string name, out JsonElement value)
    {
        _known.Add(name);
        value = default;
        return _element is { } element && element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private T Refuse<T>(string name, JsonElement found, string expected, string shownDefault, T fallback)
    {
        _report.Problem($"{Qualify(name)} must be {expected}, found {Show(found)}; using the default {shownDefault}");
        return fallback;
    }

    private string Qualify(string name) => _path.Length == 0 ? name : $"{_path}.{name}";

    private static string Show(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 60 ? raw : raw[..57] + "...";
    }
}
