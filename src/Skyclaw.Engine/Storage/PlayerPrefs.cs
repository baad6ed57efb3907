using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// The game's preference store: case-sensitive keys holding an integer, a float or a text. Reading a missing
/// key, or a key of another type, gives the default. Writes are kept in memory and reach the file on
/// <see cref="Save"/>, <see cref="FlushDelaySeconds"/> after the last write (the frame loop calls
/// <see cref="Tick"/>), and when the app quits (<see cref="Flush"/>). Main thread only, like the rest of the game.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>Seconds after the last write at which unsaved values are written by <see cref="Tick"/>.</summary>
    public const float FlushDelaySeconds = 2f;

    /// <summary>Longest time values stay unsaved while writes keep coming without a pause.</summary>
    public const float MaxUnsavedSeconds = 10f;

    private static PrefStore? _store;

    /// <summary>The folder of the preferences file (opened on first use: <see cref="Application.DataPath"/>).</summary>
    public static string Folder => Store.Folder;

    /// <summary>True when some write has not reached the file yet.</summary>
    public static bool HasUnsavedChanges => _store?.HasUnsavedChanges ?? false;

    private static PrefStore Store => _store ??= new PrefStore(new PrefsFile(Application.DataPath));

    /// <summary>Uses the preferences file in <paramref name="folder"/> from now on (tests, portable installs).
    /// Unsaved values of the store in use are saved to its own folder first.</summary>
    public static void Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Open(new PrefsFile(folder));
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) =>
        Store.TryGet(CheckKey(key), out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public static void SetInt(string key, int value) => Store.Set(CheckKey(key), PrefValue.Of(value));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) =>
        Store.TryGet(CheckKey(key), out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public static void SetFloat(string key, float value) => Store.Set(CheckKey(key), PrefValue.Of(value));

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue) =>
        Store.TryGet(CheckKey(key), out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;

    /// <summary>Stores any text exactly as given, including control characters and lone surrogate halves.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Set(CheckKey(key), PrefValue.Of(value));
    }

    /// <summary>True if the key holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.Contains(CheckKey(key));

    /// <summary>Writes every unsaved value to the file now.</summary>
    public static void Save() => Store.Flush();

    /// <summary>Writes unsaved values now (the app calls it when quitting); false if the file could not be
    /// written. Opens nothing if the store was never used.</summary>
    public static bool Flush() => _store?.Flush() ?? true;

    /// <summary>Advances the delayed flush by <paramref name="unscaledSeconds"/> of real time.</summary>
    public static void Tick(float unscaledSeconds) => _store?.Tick(unscaledSeconds, FlushDelaySeconds, MaxUnsavedSeconds);

    /// <summary>Removes one key. Only tests do this; the game never deletes.</summary>
    public static void DeleteKey(string key) => Store.Remove(CheckKey(key));

    /// <summary>Removes every key. Only tests do this; the game never deletes.</summary>
    public static void DeleteAll() => Store.Clear();

    internal static void Open(PrefsFile file)
    {
        if (_store is not null && !_store.Flush())
        {
            Log.Warn($"Unsaved preferences of {_store.Folder} could not be written before switching to {file.Folder}.");
        }

        _store = new PrefStore(file);
    }

    private static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
