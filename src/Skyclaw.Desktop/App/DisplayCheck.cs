namespace Skyclaw.Desktop.App;

/// <summary>
/// Whether a window can be opened at all. On Linux, opening one with no display crashes the process inside the
/// window library, so the app checks first and stops with a message.
/// </summary>
internal static class DisplayCheck
{
    public const int ExitNoDisplay = 1;

    public static bool HasDisplay(out string? message)
    {
        message = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        message = "skyclaw: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
            "Run it from a desktop session, or under a virtual display such as Xvfb.";
        return false;
    }
}
