using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Journal;

/// <summary>
/// The player's journal of this profile: read from the file beside the progress file the first time it is
/// needed, counted as play happens, written a while after a change and when a level ends.
/// </summary>
public static class Journal
{
    private static JournalRecord? _record;
    private static string? _folder;
    private static string? _path;

    /// <summary>Whether something was counted since the last write.</summary>
    public static bool Dirty { get; private set; }

    public static JournalRecord Current
    {
        get
        {
            // Compared, not rebuilt: asked every frame, and a path string each time would be garbage.
            string folder = PlayerPrefs.Folder;
            if (_record is null || _folder != folder)
            {
                _folder = folder;
                _path = JournalFile.PathIn(folder);
                // A damaged file, kept aside as it was, is written again at once with what could be read.
                _record = JournalFile.Read(_path, out bool damaged);
                JournalFile.Prepare(_path, _record);
                Dirty = damaged;
                Save();
            }

            return _record;
        }
    }

    public static void Kill(string kind)
    {
        var kills = Current.Kills;
        kills[kind] = kills.GetValueOrDefault(kind) + 1;
        Dirty = true;
    }

    public static void PreyCaught()
    {
        Current.PreyCaught++;
        Dirty = true;
    }

    public static void CarcassEaten()
    {
        Current.CarcassesEaten++;
        Dirty = true;
    }

    /// <summary>Marks a change made straight on <see cref="Current"/> (distances, time).</summary>
    public static void Touched() => Dirty = true;

    /// <summary>Writes the journal if anything changed.</summary>
    public static void Save()
    {
        if (Dirty && _record is not null && _path is not null)
        {
            Dirty = !JournalFile.Write(_path, _record);
        }
    }

    /// <summary>Drops the journal in memory (a fresh world in tests reads its own file).</summary>
    public static void Forget()
    {
        _record = null;
        _folder = null;
        _path = null;
        Dirty = false;
    }
}
