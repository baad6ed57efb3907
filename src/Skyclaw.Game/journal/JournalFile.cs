using System.Buffers;
using System.Text;
using System.Text.Json;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Journal;

/// <summary>
/// Reads and writes the journal file beside the progress file. Every write is atomic (a temporary file renamed
/// over the old one), so a crash leaves the old journal or the new one. A file that is not a journal at all is
/// kept aside and the journal starts fresh; a field that cannot be used is named in one warning, the file kept
/// aside as it was, and every sound field kept.
/// </summary>
public static class JournalFile
{
    public const string FileName = "journal.json";

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);
    private static readonly Comparison<KeyValuePair<string, int>> ByKind = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    // The journal is written every few seconds in play: its text, its writer, its sorted kills and its
    // temporary path are kept and reused, so a save allocates next to nothing (one per thread: tests run in parallel).
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;
    [ThreadStatic]
    private static Utf8JsonWriter? _writer;
    [ThreadStatic]
    private static List<KeyValuePair<string, int>>? _kills;
    [ThreadStatic]
    private static (string Path, string Temp) _temp;

    /// <summary>Far more than a lifetime of play writes; a larger file is no journal and is set aside unread.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static string PathIn(string folder) => System.IO.Path.Combine(folder, FileName);

    /// <summary>The journal in <paramref name="path"/>, or a fresh one. Never throws.</summary>
    public static JournalRecord Read(string path) => Read(path, out _);

    /// <summary>As <see cref="Read(string)"/>; <paramref name="damaged"/> tells that the file was kept aside and
    /// should be written again with what was read.</summary>
    public static JournalRecord Read(string path, out bool damaged)
    {
        damaged = false;
        var record = new JournalRecord();
        StaleTempFiles.Sweep(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!, FileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return record;
        }

        var read = BoundedFile.Read(path, MaxBytes, out byte[] bytes, out string? problem);
        if (read == BoundedRead.Unreadable)
        {
            Log.Warn($"{FileName}: {path} {problem}; the journal starts fresh for this run and the file is left as it is");
            return record;
        }

        var bad = new List<string>();
        if (read != BoundedRead.Read)
        {
            bad.Add($"the whole file (it {problem})");
        }
        else
        {
            ReadText(SettingsFile.Decode(bytes), record, bad);
        }

        if (bad.Count > 0)
        {
            damaged = true;
            string kept = KeepAside(path);
            Log.Warn($"{FileName}: could not use {string.Join(", ", bad)}; the rest is kept{kept}");
        }

        return record;
    }

    /// <summary>Writes the journal; returns whether it was written (a failure is logged and play goes on).</summary>
    public static bool Write(string path, JournalRecord record)
    {
        try
        {
            if (_temp.Path != path)
            {
                _temp = (path, SettingsFile.TemporaryFor(path));
            }

            SettingsFile.WriteAtomically(path, _temp.Temp, Serialize(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder is made again at the next try, in case it was taken away.
            _temp = default;
            Log.Warn($"{FileName}: cannot write {path} ({e.Message}); the journal is kept in memory");
            return false;
        }
    }

    /// <summary>
    /// Readies the writing of <paramref name="record"/> to <paramref name="path"/> without writing: the JSON
    /// writer's first use alone makes some 37 KB, which would otherwise land in the middle of play.
    /// </summary>
    public static void Prepare(string path, JournalRecord record)
    {
        try
        {
            _temp = (path, SettingsFile.TemporaryFor(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first write tries again and reports what fails.
            _temp = default;
        }

        _ = Serialize(record);
    }

    public static string ToJson(JournalRecord record) => Encoding.UTF8.GetString(Serialize(record));

    /// <summary>The file's bytes, in a buffer reused by the next call on this thread.</summary>
    private static ReadOnlySpan<byte> Serialize(JournalRecord record)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(1024);
        buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        w.Reset(buffer);
        var kills = _kills ??= [];
        kills.Clear();
        foreach (var kill in record.Kills)
        {
            kills.Add(kill);
        }

        kills.Sort(ByKind);
        w.WriteStartObject();
        w.WriteStartObject(nameof(record.Kills));
        foreach (var (kind, count) in kills)
        {
            w.WriteNumber(kind, count);
        }

        w.WriteEndObject();
        w.WriteNumber(nameof(record.PreyCaught), record.PreyCaught);
        w.WriteNumber(nameof(record.CarcassesEaten), record.CarcassesEaten);
        w.WriteNumber(nameof(record.MetresWalked), Math.Round(record.MetresWalked, 2));
        w.WriteNumber(nameof(record.MetresFlown), Math.Round(record.MetresFlown, 2));
        w.WriteNumber(nameof(record.LongestFlight), Math.Round(record.LongestFlight, 2));
        w.WriteNumber(nameof(record.SecondsPlayed), Math.Round(record.SecondsPlayed, 2));
        w.WriteEndObject();
        w.Flush();
        buffer.Write(NewLine);
        return buffer.WrittenSpan;
    }

    private static void ReadText(string text, JournalRecord record, List<string> bad)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                bad.Add("the whole file (it must be one object in braces)");
                return;
            }

            ReadFields(doc.RootElement, record, bad);
        }
        catch (JsonException e)
        {
            bad.Add($"the whole file (not valid JSON: {e.Message})");
        }
    }

    private static void ReadFields(JsonElement root, JournalRecord record, List<string> bad)
    {
        // Fields are walked rather than looked up by name: a name spelt with a lone surrogate escape ("\udc00")
        // is no text at all, and reading it throws.
        foreach (var field in root.EnumerateObject())
        {
            if (!TryName(field, out string name))
            {
                bad.Add(Unreadable(field));
                continue;
            }

            var value = field.Value;
            switch (name)
            {
                case nameof(record.Kills): ReadKills(value, record, bad); break;
                case nameof(record.PreyCaught): record.PreyCaught = (int)Count(value, name, bad, whole: true); break;
                case nameof(record.CarcassesEaten): record.CarcassesEaten = (int)Count(value, name, bad, whole: true); break;
                case nameof(record.MetresWalked): record.MetresWalked = Count(value, name, bad); break;
                case nameof(record.MetresFlown): record.MetresFlown = Count(value, name, bad); break;
                case nameof(record.LongestFlight): record.LongestFlight = Count(value, name, bad); break;
                case nameof(record.SecondsPlayed): record.SecondsPlayed = Count(value, name, bad); break;
                default: break;
            }
        }
    }

    private static void ReadKills(JsonElement kills, JournalRecord record, List<string> bad)
    {
        if (kills.ValueKind != JsonValueKind.Object)
        {
            bad.Add(nameof(record.Kills));
            return;
        }

        foreach (var kind in kills.EnumerateObject())
        {
            if (!TryName(kind, out string name))
            {
                bad.Add($"{nameof(record.Kills)}.{Unreadable(kind)}");
            }
            else if (kind.Value.ValueKind == JsonValueKind.Number && kind.Value.TryGetInt32(out int n) && n >= 0 && name.Length > 0)
            {
                record.Kills[name] = n;
            }
            else
            {
                bad.Add($"{nameof(record.Kills)}.{name}");
            }
        }
    }

    private static bool TryName(JsonProperty field, out string name)
    {
        try
        {
            name = field.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = string.Empty;
            return false;
        }
    }

    /// <summary>A field whose name is no text, named as the file spells it.</summary>
    private static string Unreadable(JsonProperty field)
    {
        string raw = field.ToString();
        int colon = raw.IndexOf("\":", StringComparison.Ordinal);
        string spelt = colon > 0 ? raw[..(colon + 1)] : raw;
        return (spelt.Length <= 40 ? spelt : spelt[..37] + "...") + " (a name that is not readable text)";
    }

    /// <summary>A field that must be a number of zero or more (a whole one if asked); 0 when missing or bad.</summary>
    private static double Count(JsonElement value, string name, List<string> bad, bool whole = false)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && double.IsFinite(d) && d >= 0
            && (!whole || (d == Math.Floor(d) && d <= int.MaxValue)))
        {
            return d;
        }

        bad.Add(name);
        return 0;
    }

    /// <summary>Moves the file (or a folder in its place) to a dated name beside it: moving, unlike copying, also
    /// works for a huge file or a folder, and the original stays byte for byte.</summary>
    private static string KeepAside(string path)
    {
        try
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            string aside = path + ".corrupt-" + stamp;
            for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            {
                aside = $"{path}.corrupt-{stamp}-{n}";
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            return $"; the file as it was is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; the file could not be set aside ({e.Message})";
        }
    }
}
