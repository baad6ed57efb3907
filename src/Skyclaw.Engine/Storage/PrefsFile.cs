using System.Globalization;
using System.Text;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Storage;

/// <summary>
/// The one file that holds the preferences, in a folder. Saving is atomic: the new contents go to a temporary
/// file in the same folder, are flushed to the disk, and then renamed over the old file, so a crash or a power
/// cut at any moment leaves either the old file or the new one.
/// </summary>
internal class PrefsFile
{
    public const string FileName = "prefs.txt";

    /// <summary>Far more than the game ever stores; a larger file is not one of ours and is set aside unread.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public PrefsFile(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        TempPath = FilePath + ".tmp";
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string TempPath { get; }

    /// <summary>The stored values. A missing file means none; a damaged or unreadable one is set aside with a
    /// warning and the store starts empty. Never throws for what is on the disk.</summary>
    public Dictionary<string, PrefValue> Load()
    {
        // A temporary file left by a save that never reached its rename: the main file is the one to trust.
        TryDelete(TempPath);
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        if (BoundedFile.Read(FilePath, MaxBytes, out byte[] bytes, out string? problem) != BoundedRead.Read)
        {
            SetAside(problem!);
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        try
        {
            return PrefsFormat.Parse(StrictUtf8.GetString(bytes));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            SetAside($"is damaged ({e.Message})");
        }

        return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    /// <summary>Replaces the file with these values; throws the file system's exception if that fails, leaving
    /// the old file as it was.</summary>
    public void Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        byte[] bytes = StrictUtf8.GetBytes(PrefsFormat.Write(values));
        Directory.CreateDirectory(Folder);
        // One write of the whole file: a stream buffer would only copy it (and cost 4 KB a save in play).
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        Replace(TempPath, FilePath);
    }

    public static bool IsFileSystemFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    /// <summary>The last step of a save; tests replace it to simulate a crash before the rename.</summary>
    protected virtual void Replace(string temporary, string target) => File.Move(temporary, target, overwrite: true);

    private void SetAside(string reason)
    {
        string aside = $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{n}";
        }

        try
        {
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, aside);
            }
            else
            {
                File.Move(FilePath, aside);
            }

            Log.Warn($"The preferences file {FilePath} {reason}; it was moved to {aside} and the game starts from the defaults.");
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            Log.Warn($"The preferences file {FilePath} {reason} and could not be moved aside ({e.Message}); the game starts from the defaults.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            // Harmless: the next save overwrites it.
        }
    }
}
