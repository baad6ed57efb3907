using System.Text.Json;
using System.Text.Json.Serialization;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Settings;

/// <summary>
/// The settings file that players and maintainers edit: ad networks, store links, display. A missing file means
/// defaults (and a defaults file is written to edit); a field that cannot be used is reported and replaced by its
/// default, every other field kept. Sections this version does not know are kept as they are.
/// </summary>
public sealed class GameSettings
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private bool _keepCopyBeforeWrite;

    /// <summary>The settings of this run: loaded once at start by <see cref="Load()"/>; defaults until then.</summary>
    public static GameSettings Current { get; set; } = new();

    public AdsSettings Ads { get; set; } = new();

    public StoreLinkSettings StoreLinks { get; set; } = new();

    public DisplaySettings Display { get; set; } = new();

    public ControlsSettings Controls { get; set; } = new();

    public CuesSettings Cues { get; set; } = new();

    public GraphicsSettings Graphics { get; set; } = new();

    public AssistSettings Assist { get; set; } = new();

    public PlaySettings Play { get; set; } = new();

    /// <summary>Sections written by another version of the game, written back unchanged.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? OtherSections { get; set; }

    /// <summary>The file these settings were read from and are saved to.</summary>
    [JsonIgnore]
    public string FilePath { get; private set; } = string.Empty;

    /// <summary>Reads the settings file of this run into <see cref="Current"/>.</summary>
    public static GameSettings Load() => Current = LoadFrom(SettingsFile.DefaultPath());

    /// <summary>Makes this run's settings file current unless it already is (the app reads it before the window
    /// opens, the game at start): a file is read, and its problems reported, once.</summary>
    public static GameSettings LoadOnce() =>
        Current.FilePath == SettingsFile.DefaultPath() ? Current : Load();

    /// <summary>Reads a settings file without making it current. Never throws for what is on the disk: a file that
    /// cannot be used at all is set aside and the defaults are written in its place.</summary>
    public static GameSettings LoadFrom(string path)
    {
        SettingsFile.SweepTemporaryFiles(path);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            var defaults = new GameSettings { FilePath = path };
            Log.Info($"{SettingsFile.FileName}: not found; writing the defaults to {path}");
            defaults.Save();
            return defaults;
        }

        var read = BoundedFile.Read(path, SettingsFile.MaxBytes, out byte[] bytes, out string? problem);
        if (read == BoundedRead.Folder)
        {
            Log.Warn($"{SettingsFile.FileName}: {path} {problem}; using the defaults, and the game cannot write its settings there");
            return new GameSettings { FilePath = path };
        }

        if (read != BoundedRead.Read)
        {
            var defaults = new GameSettings { FilePath = path, _keepCopyBeforeWrite = true };
            if (read == BoundedRead.Unreadable)
            {
                // Most likely its permissions: the player may still want it, so it is only set aside at a save.
                Log.Warn($"{SettingsFile.FileName}: {path} {problem}; using the defaults and leaving the file as it is");
                return defaults;
            }

            Log.Warn($"{SettingsFile.FileName}: {path} {problem}; using the defaults for every setting");
            defaults.Save();
            return defaults;
        }

        var report = new SettingsReport(SettingsFile.FileName);
        var settings = Parse(SettingsFile.Decode(bytes), report);
        settings.FilePath = path;
        if (report.Problems > 0)
        {
            settings._keepCopyBeforeWrite = true;
            settings.Save();
        }

        return settings;
    }

    /// <summary>Reads settings from JSON text; problems are logged and replaced by defaults.</summary>
    public static GameSettings FromJson(string json) => Parse(json, new SettingsReport(SettingsFile.FileName));

    public string ToJson() => JsonSerializer.Serialize(this, SettingsJsonContext.Default.GameSettings);

    /// <summary>Writes the settings to <see cref="FilePath"/> (the default file when none). A file that had
    /// errors is copied aside first; if that copy cannot be made, nothing is written. Returns whether it was written.</summary>
    public bool Save()
    {
        if (FilePath.Length == 0)
        {
            FilePath = SettingsFile.DefaultPath();
        }

        try
        {
            if (_keepCopyBeforeWrite && File.Exists(FilePath))
            {
                string copy = SettingsFile.SetAside(FilePath);
                Log.Warn($"{SettingsFile.FileName}: the file had errors; the original is kept as {copy} and the corrected settings are written");
            }

            _keepCopyBeforeWrite = false;
            SettingsFile.WriteAtomically(FilePath, ToJson() + Environment.NewLine);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{SettingsFile.FileName}: cannot write {FilePath} ({e.Message}); the settings stay as they are for this run");
            return false;
        }
    }

    private static GameSettings Parse(string json, SettingsReport report)
    {
        try
        {
            return ParseCleaned(json, report);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or OverflowException)
        {
            // Every field is read defensively; this is the last guard, so that no file keeps the game from starting.
            report.Problem($"the file could not be read ({e.GetType().Name}: {e.Message}); using the defaults for every setting");
            return new GameSettings();
        }
    }

    private static GameSettings ParseCleaned(string json, SettingsReport report)
    {
        var settings = new GameSettings();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(SettingsTextCleaner.Clean(json, report), ReadOptions);
        }
        catch (JsonException e)
        {
            report.Problem($"the file is not valid JSON ({e.Message}); using the defaults for every setting");
            return settings;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                report.Problem($"the file must hold one object in braces, found {root.ValueKind}; using the defaults for every setting");
                return settings;
            }

            // A new section needs its property above and one line here.
            var top = new SettingsSection(root, string.Empty, report);
            ReadSection(top, nameof(Ads), settings.Ads.ReadFrom);
            ReadSection(top, nameof(StoreLinks), settings.StoreLinks.ReadFrom);
            ReadSection(top, nameof(Display), settings.Display.ReadFrom);
            ReadSection(top, nameof(Controls), settings.Controls.ReadFrom);
            ReadSection(top, nameof(Cues), settings.Cues.ReadFrom);
            ReadSection(top, nameof(Graphics), settings.Graphics.ReadFrom);
            ReadSection(top, nameof(Assist), settings.Assist.ReadFrom);
            ReadSection(top, nameof(Play), settings.Play.ReadFrom);
            foreach (var other in top.UnreadFields())
            {
                (settings.OtherSections ??= new(StringComparer.Ordinal))[other.Name] = other.Value.Clone();
                report.Note($"{other.Name} is not a section this version knows; it is kept as it is");
            }
        }

        return settings;
    }

    private static void ReadSection(SettingsSection top, string name, Action<SettingsSection> read)
    {
        var section = top.Section(name);
        read(section);
        section.ReportUnknownFields();
    }
}
