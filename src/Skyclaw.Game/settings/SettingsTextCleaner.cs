using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Makes a settings file safe to read field by field. JSON may spell texts with escapes that stand for no text
/// at all (a lone half of a UTF-16 surrogate pair, "\udc00"); every later read of such a text throws. This copies
/// the file token by token: a field whose name cannot be read is left out, a text that cannot be read becomes
/// null (so its field takes its default, and a list holding it is refused), each with a problem naming the field;
/// everything else is copied as it is.
/// </summary>
internal static class SettingsTextCleaner
{
    private static readonly JsonReaderOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The cleaned file as UTF-8; a <see cref="JsonException"/> when it is not JSON at all.</summary>
    public static byte[] Clean(string json, SettingsReport report)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(json);
        var output = new ArrayBufferWriter<byte>(utf8.Length + 16);
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { SkipValidation = true }))
        {
            var reader = new Utf8JsonReader(utf8, ReadOptions);
            Copy(ref reader, writer, report);
        }

        return output.WrittenSpan.ToArray();
    }

    private static void Copy(ref Utf8JsonReader reader, Utf8JsonWriter writer, SettingsReport report)
    {
        var path = new FieldPath();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    bool isList = reader.TokenType == JsonTokenType.StartArray;
                    path.NextItem();
                    path.Enter(isList);
                    if (isList)
                    {
                        writer.WriteStartArray();
                    }
                    else
                    {
                        writer.WriteStartObject();
                    }

                    break;
                case JsonTokenType.EndObject:
                    path.Leave();
                    writer.WriteEndObject();
                    break;
                case JsonTokenType.EndArray:
                    path.Leave();
                    writer.WriteEndArray();
                    break;
                case JsonTokenType.PropertyName when TryGetText(ref reader, out string name):
                    path.Name(name);
                    writer.WritePropertyName(name);
                    break;
                case JsonTokenType.PropertyName:
                    report.Problem($"a field name {path.Where()} ({Raw(ref reader)}) is not readable text (a lone surrogate escape); the field is left out");
                    reader.Read();
                    reader.Skip();
                    break;
                case JsonTokenType.String when TryGetText(ref reader, out string text):
                    path.NextItem();
                    writer.WriteStringValue(text);
                    break;
                case JsonTokenType.String:
                    path.NextItem();
                    report.Problem($"{path.Current()} holds {Raw(ref reader)}, which is not readable text (a lone surrogate escape); using its default");
                    writer.WriteNullValue();
                    break;
                default:
                    path.NextItem();
                    writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                    break;
            }
        }
    }

    private static bool TryGetText(ref Utf8JsonReader reader, out string text)
    {
        try
        {
            text = reader.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = string.Empty;
            return false;
        }
    }

    private static string Raw(ref Utf8JsonReader reader)
    {
        string raw = Encoding.UTF8.GetString(reader.ValueSpan);
        return "\"" + (raw.Length <= 40 ? raw : raw[..37] + "...") + "\"";
    }

    /// <summary>Where the copy is, spelt the way the settings' problems name fields ("StoreLinks.Ad1", "Keys[2]").</summary>
    private sealed class FieldPath
    {
        private readonly Stack<Level> _levels = new();

        public void Enter(bool isList) => _levels.Push(new Level { IsList = isList, Prefix = Current() });

        public void Leave() => _levels.Pop();

        public void Name(string name) => _levels.Peek().Key = name;

        /// <summary>A value starts: in a list, it is the next item.</summary>
        public void NextItem()
        {
            if (_levels.TryPeek(out var level) && level.IsList)
            {
                level.Index++;
            }
        }

        /// <summary>The name of the value being read.</summary>
        public string Current()
        {
            if (!_levels.TryPeek(out var level))
            {
                return string.Empty;
            }

            return level.IsList ? $"{level.Prefix}[{level.Index}]"
                : level.Prefix.Length == 0 ? level.Key
                : $"{level.Prefix}.{level.Key}";
        }

        /// <summary>The object being read ("in StoreLinks", or "at the top level").</summary>
        public string Where() => _levels.TryPeek(out var level) && level.Prefix.Length > 0 ? $"in {level.Prefix}" : "at the top level";

        private sealed class Level
        {
            public bool IsList { get; init; }

            public string Prefix { get; init; } = string.Empty;

            public string Key { get; set; } = string.Empty;

            public int Index { get; set; } = -1;
        }
    }
}
