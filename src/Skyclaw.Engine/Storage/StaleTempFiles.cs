using System.Diagnostics;
using System.Globalization;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// Removes the temporary files that saves of a store leave behind when the game is killed between writing the
/// temporary file and renaming it over the real one. Their names carry the id of the process that wrote them
/// (".settings.json.1234.tmp"); a file of another process that is still running is another copy of the game in
/// the middle of a save and is left alone, unless it is old enough that the id must have been reused. A file with
/// this process's own id is stale too: saves finish before they return, so none of ours is under way during a sweep
/// (and a container that restarts the game often gives it the same id again).
/// </summary>
public static class StaleTempFiles
{
    /// <summary>No save takes this long, so a temporary file this old is stale whoever holds its id now.</summary>
    public static readonly TimeSpan OldEnough = TimeSpan.FromHours(1);

    /// <summary>The temporary file name for a save of <paramref name="fileName"/> by this process.</summary>
    public static string NameFor(string fileName) =>
        string.Create(CultureInfo.InvariantCulture, $".{fileName}.{Environment.ProcessId}.tmp");

    /// <summary>Deletes the stale temporary files of <paramref name="fileName"/> in <paramref name="folder"/>;
    /// returns how many. Never throws: a file that cannot be deleted is left for the next start.</summary>
    public static int Sweep(string folder, string fileName)
    {
        string prefix = $".{fileName}.";
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }

            foreach (string path in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                string middle = Path.GetFileName(path)[prefix.Length..^".tmp".Length];
                if (int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && IsStale(path, pid) && TryDelete(path))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (PrefsFile.IsFileSystemFault(e))
        {
            // An unreadable folder: its own reader reports that.
        }

        return removed;
    }

    private static bool IsStale(string path, int pid) =>
        pid == Environment.ProcessId || !IsRunning(pid) || DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > OldEnough;

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (PrefsFile.IsFileSystemFault(e))
        {
            return false;
        }
    }
}
