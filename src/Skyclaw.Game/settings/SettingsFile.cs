using System.Globalization;
using System.Text;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Settings;

/// <summary>Where the settings file lives and how it is written: atomically, and never over a file the player
/// wrote without keeping a copy of it first.</summary>
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>Far more than every setting takes; a larger file is not a settings file and is set aside unread.</summary>
    public const int MaxBytes = 1024 * 1024;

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
        string temp = Path.Combine(folder, StaleTempFiles.NameFor(Path.GetFileName(path)));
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

    /// <summary>
    /// As <see cref="WriteAtomically(string, string)"/> for bytes ready to write, into a temporary file whose
    /// path the caller keeps (a save made every few seconds in play then makes no strings and no buffers).
    /// The folder must exist.
    /// </summary>
    public static void WriteAtomically(string path, string temp, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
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

    /// <summary>The temporary file <see cref="WriteAtomically(string, string, ReadOnlySpan{byte})"/> writes for
    /// <paramref name="path"/>; its folder is made if missing.</summary>
    public static string TemporaryFor(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, StaleTempFiles.NameFor(Path.GetFileName(path)));
    }

    /// <summary>Removes what a save killed before its rename left beside <paramref name="path"/>.</summary>
    public static void SweepTemporaryFiles(string path)
    {
        int removed = StaleTempFiles.Sweep(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));
        if (removed > 0)
        {
            Log.Info($"{FileName}: removed {removed} temporary file(s) left by a save that was cut short");
        }
    }

    /// <summary>The file's text: UTF-8 (a byte-order mark is skipped), bytes that are not UTF-8 read as U+FFFD.</summary>
    public static string Decode(byte[] bytes) => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes);

    /// <summary>Moves the file to a dated name beside it, such as
    /// settings.invalid-20250101-120000.json; returns the new path. Moving, unlike copying, also works for a
    /// file that is unreadable, huge, or a link to a device.</summary>
    public static string SetAside(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string copy = Path.Combine(folder, $"{stem}.invalid-{stamp}.json");
        for (int n = 2; File.Exists(copy) || Directory.Exists(copy); n++)
        {
            copy = Path.Combine(folder, $"{stem}.invalid-{stamp}-{n}.json");
        }

        File.Move(path, copy, overwrite: false);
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
