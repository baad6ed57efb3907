using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// The preferences of one folder, kept in memory. Writes mark the store unsaved; <see cref="Flush"/> writes the
/// file, and <see cref="Tick"/> does so once the store has been left unsaved for the flush delay. A failed save
/// keeps every value in memory and is tried again at the next flush.
/// </summary>
internal sealed class PrefStore
{
    private readonly PrefsFile _file;
    private readonly Dictionary<string, PrefValue> _values;
    private float _unsavedFor;
    private float _sinceFirstUnsaved;
    private bool _failing;

    public PrefStore(PrefsFile file)
    {
        _file = file;
        _values = file.Load();
    }

    public string Folder => _file.Folder;

    public bool HasUnsavedChanges { get; private set; }

    public int Count => _values.Count;

    public bool TryGet(string key, out PrefValue value) => _values.TryGetValue(key, out value);

    public bool Contains(string key) => _values.ContainsKey(key);

    public void Set(string key, PrefValue value)
    {
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        MarkUnsaved();
    }

    public void Remove(string key)
    {
        if (_values.Remove(key))
        {
            MarkUnsaved();
        }
    }

    public void Clear()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            MarkUnsaved();
        }
    }

    /// <summary>Counts real seconds; flushes <paramref name="delay"/> seconds after the last write, or after
    /// <paramref name="longest"/> seconds of writes that never pause (a slider dragged for a long time).</summary>
    public void Tick(float seconds, float delay, float longest)
    {
        if (!HasUnsavedChanges || !(seconds > 0f))
        {
            return;
        }

        _unsavedFor += seconds;
        _sinceFirstUnsaved += seconds;
        if (_unsavedFor >= delay || _sinceFirstUnsaved >= longest)
        {
            Flush();
        }
    }

    /// <summary>Writes the file if anything is unsaved; false if that failed (the values stay in memory).</summary>
    public bool Flush()
    {
        if (!HasUnsavedChanges)
        {
            return true;
        }

        try
        {
            _file.Save(_values);
        }
        catch (Exception e) when (PrefsFile.IsFileSystemFault(e))
        {
            _unsavedFor = 0f;
            _sinceFirstUnsaved = 0f;
            if (!_failing)
            {
                // Once per run of failures: a full disk must not fill the log every two seconds.
                Log.Warn($"Could not save the preferences to {_file.FilePath} ({e.Message}); they are kept in memory and saving is tried again.");
                _failing = true;
            }

            return false;
        }

        HasUnsavedChanges = false;
        _unsavedFor = 0f;
        _sinceFirstUnsaved = 0f;
        if (_failing)
        {
            _failing = false;
            Log.Info($"The preferences are saved again to {_file.FilePath}.");
        }

        return true;
    }

    private void MarkUnsaved()
    {
        HasUnsavedChanges = true;
        _unsavedFor = 0f;
    }
}
