using System.Globalization;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Settings;

/// <summary>Where the settings file lives and how it is written: atomically, and never over a file the player
/// wrote without keeping a copy of it first.</summary>
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The launch's data folder when one was given; else the user's configuration folder.</summary>
    public static string DefaultPath()
    {
        if (!string.IsNullOrEmpty(LaunchSettings.DataDir))
        {
            return Path.Combine(LaunchSettings.DataDir, FileName);
        }

        return Path.Combine(UserFolders.Config(), FileName);
    }

    /// <summary>Writes a temporary file beside the target, flushes it to disk and renames it over the target.</summary>
    public static void WriteAtomically(string path, string text)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Copies the file to a dated name beside it, such as settings.invalid-20250101-120000.json; returns the copy's path.</summary>
    public static string KeepCopy(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string copy = Path.Combine(folder, $"{stem}.invalid-{stamp}.json");
        for (int n = 2; File.Exists(copy); n++)
        {
            copy = Path.Combine(folder, $"{stem}.invalid-{stamp}-{n}.json");
        }

        File.Copy(path, copy, overwrite: false);
        return copy;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a stray temporary file is left behind.
        }
    }
}
