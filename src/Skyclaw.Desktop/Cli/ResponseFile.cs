using System.Text;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Desktop.Cli;

/// <summary>
/// Arguments kept in a file and given as @FILE: one or more per line, separated by spaces; blank lines and lines
/// starting with '#' are skipped. A file that cannot be read is a bad argument like any other, never a crash.
/// </summary>
internal static class ResponseFile
{
    /// <summary>A command line of this game fits many times over.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Reads the arguments of <paramref name="path"/> (the text after the '@').</summary>
    public static bool TryRead(string path, out IReadOnlyList<string>? arguments, out string? problem)
    {
        arguments = null;
        if (!PathCheck.IsPath(path))
        {
            problem = $"'@{path}' does not name a file of arguments";
            return false;
        }

        if (BoundedFile.Read(path, MaxBytes, out byte[] bytes, out string? why) != BoundedRead.Read)
        {
            problem = $"the file of arguments '{path}' {why}";
            return false;
        }

        var words = new List<string>();
        foreach (string line in Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n'))
        {
            string trimmed = line.Trim();
            if (trimmed.Length > 0 && trimmed[0] != '#')
            {
                words.AddRange(trimmed.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
            }
        }

        arguments = words;
        problem = null;
        return true;
    }
}
