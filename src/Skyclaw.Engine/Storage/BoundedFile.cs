namespace Skyclaw.Engine.Storage;

/// <summary>
/// Reads a whole file that the game or the player keeps (preferences, settings, scripts), refusing what no such
/// file can be: a folder, a device that never ends (/dev/zero), or a file larger than the caller's limit. Reading
/// stops one byte past the limit, so a huge or endless file costs no more memory than a file at the limit.
/// </summary>
public static class BoundedFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>Reads <paramref name="path"/> into <paramref name="bytes"/>; otherwise says why not, in
    /// <paramref name="problem"/> as words that follow the file's name ("is a folder, not a file"). Never throws for
    /// what is on the disk.</summary>
    public static BoundedRead Read(string path, int maxBytes, out byte[] bytes, out string? problem)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = [];
        if (Directory.Exists(path))
        {
            problem = "is a folder, not a file";
            return BoundedRead.Folder;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
            long stated = stream.CanSeek ? stream.Length : 0;
            if (stated > maxBytes)
            {
                problem = $"is {Size(stated)}, larger than such a file can be ({Size(maxBytes)} at most)";
                return BoundedRead.TooLarge;
            }

            using var read = new MemoryStream((int)Math.Min(stated + 1, maxBytes + 1L));
            var chunk = new byte[(int)Math.Min(ChunkBytes, maxBytes + 1L)];
            int n;
            while ((n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - read.Length))) > 0)
            {
                read.Write(chunk, 0, n);
                if (read.Length > maxBytes)
                {
                    // A regular file states its length; a device or a pipe states none and may never end.
                    problem = stated == 0 ? "is not a regular file (it does not end)" : $"is larger than such a file can be ({Size(maxBytes)} at most)";
                    return BoundedRead.TooLarge;
                }
            }

            bytes = read.ToArray();
            problem = null;
            return BoundedRead.Read;
        }
        catch (Exception e) when (PrefsFile.IsFileSystemFault(e))
        {
            problem = $"cannot be read ({e.Message})";
            return BoundedRead.Unreadable;
        }
    }

    private static string Size(long bytes) => bytes >= 1024 * 1024
        ? $"{bytes / (1024 * 1024)} MB"
        : bytes >= 1024 ? $"{bytes / 1024} KB" : $"{bytes} bytes";
}
