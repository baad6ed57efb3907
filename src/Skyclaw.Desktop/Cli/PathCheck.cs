namespace Skyclaw.Desktop.Cli;

/// <summary>
/// Checks the paths the command line names before anything runs, so that a folder that cannot hold the game's
/// files, or a screenshot that could never be written, is one line and exit code 2 instead of a failure later.
/// </summary>
internal static class PathCheck
{
    /// <summary>True for a non-blank path this system can spell.</summary>
    public static bool IsPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0', StringComparison.Ordinal))
        {
            return false;
        }

        try
        {
            _ = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>Makes the folder if it is missing and proves that files can be written in it.</summary>
    public static bool TryPrepareFolder(string folder, out string? problem)
    {
        if (File.Exists(folder))
        {
            problem = "is a file, not a folder";
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            problem = $"cannot be made ({e.Message})";
            return false;
        }

        return CanWriteIn(folder, out problem);
    }

    /// <summary>Whether a file could be written at <paramref name="file"/>: it is not a folder, and the nearest
    /// folder above it that exists takes new files (folders missing below that are made when it is written).</summary>
    public static bool CanWriteFile(string file, out string? problem)
    {
        string full = Path.GetFullPath(file);
        if (Directory.Exists(full))
        {
            problem = "is a folder";
            return false;
        }

        string? folder = Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder))
            {
                problem = $"cannot be written: {folder} is a file, not a folder";
                return false;
            }

            folder = Path.GetDirectoryName(folder);
        }

        if (folder is null)
        {
            problem = "cannot be written: no folder above it exists";
            return false;
        }

        return CanWriteIn(folder, out problem);
    }

    /// <summary>Permission bits do not tell (the administrator writes anywhere, a read-only disk nowhere): a file
    /// is made and removed to find out.</summary>
    private static bool CanWriteIn(string folder, out string? problem)
    {
        string probe = Path.Combine(folder, $".skyclaw-write-check-{Environment.ProcessId}.tmp");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            problem = null;
            return true;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            problem = $"cannot be written ({folder}: {e.Message})";
            return false;
        }
    }

    private static bool IsFileSystemFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
