namespace Skyclaw.Smoke.Tests;

/// <summary>Whether the app can open a window here: a display exists, or Xvfb can make one.</summary>
internal static class DisplayEnvironment
{
    public const string HowToEnable =
        "Smoke tests need a display: run them in a desktop session, or install Xvfb (for example `apt-get install xvfb`) so they can start their own.";

    /// <summary>
    /// Outside Linux a display is taken for granted; on Linux either variable is enough, and an
    /// empty value counts as unset.
    /// </summary>
    public static bool HasRealDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbPath => FindOnPath("Xvfb");

    public static bool CanOpenWindows => HasRealDisplay || XvfbPath is not null;

    /// <summary>The tool that sends real key and mouse events to a window, when installed.</summary>
    public static string? XdotoolPath => OperatingSystem.IsLinux() ? FindOnPath("xdotool") : null;

    private static string? FindOnPath(string program)
    {
        // A missing PATH gives no folders to search, and the first folder holding the program
        // wins.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
