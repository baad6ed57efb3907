using System.Diagnostics;
using System.Globalization;

namespace Skyclaw.Smoke.Tests;

/// <summary>Real key and mouse events sent to the app's window through the X server, as a player's would arrive:
/// each click and key tap is pressed and released at once, so both land between two of the app's frames.</summary>
internal sealed class XInput(string? display)
{
    private string _window = string.Empty;

    /// <summary>Waits for the app's window to be shown.</summary>
    public void FindWindow(string title)
    {
        var ids = Run("search", "--sync", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _window = ids.Length > 0 ? ids[0].Trim() : throw new InvalidOperationException($"No window named {title} appeared");
    }

    /// <summary>Moves the pointer to a point of the window (its own pixels) and clicks the left button there.</summary>
    public void Click(int x, int y)
    {
        Run("mousemove", "--window", _window, Text(x), Text(y));
        Run("click", "1");
    }

    /// <summary>Taps a key (an X key name: "BackSpace", "F12") of the window under the pointer.</summary>
    public void Tap(string key) => Run("key", key);

    public void Type(string text) => Run("type", "--delay", "40", text);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private string Run(params string[] args)
    {
        var psi = new ProcessStartInfo(DisplayEnvironment.XdotoolPath!)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            psi.ArgumentList.Add(arg);
        }

        if (display is not null)
        {
            psi.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(psi)!;
        string output = process.StandardOutput.ReadToEnd();
        string error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
        }

        return output;
    }
}
