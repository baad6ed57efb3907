using System.ComponentModel;
using System.Diagnostics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Desktop.Ui;

/// <summary>Finds a font file on the system through fontconfig's fc-match (started directly, never through a shell).</summary>
internal static class FontLocator
{
    private const int TimeoutMs = 3000;

    /// <summary>The file fontconfig picks for <paramref name="pattern"/> (e.g. "DejaVu Sans:bold"), or null.</summary>
    public static string? Find(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(TimeoutMs))
            {
                process.Kill();
                Log.Warn($"fc-match took too long looking for \"{pattern}\"");
                return null;
            }

            return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) && IsLoadable(path) ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"fc-match is not available ({e.Message}); using the built-in font");
            return null;
        }
    }

    /// <summary>Raylib reads TrueType and OpenType outlines; collections and bitmap formats are skipped.</summary>
    private static bool IsLoadable(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }
}
