using System.Diagnostics;
using System.Globalization;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The display the suite draws on: the session's own when DISPLAY names one that opens, else an Xvfb server
/// started here (it picks a free display number itself and reports it) and stopped on dispose.
/// </summary>
internal sealed class BenchDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private Process? _xvfb;

    private BenchDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display's name (the session's, or the started server's ":N").</summary>
    public string Name { get; }

    public bool IsVirtual => _xvfb is not null;

    /// <summary>The session's display, or a new virtual one; throws <see cref="DisplayUnavailableException"/> if neither can be had.</summary>
    public static BenchDisplay Open(int width, int height)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new BenchDisplay("desktop", null);
        }

        // The window library speaks X11 (a Wayland session offers it through DISPLAY too).
        string? session = Environment.GetEnvironmentVariable("DISPLAY");
        bool hasSession = !string.IsNullOrEmpty(session);
        if (hasSession && X11Probe.CanOpen(session!))
        {
            return new BenchDisplay(session!, null);
        }

        string why = hasSession ? $"the display {session} cannot be opened" : "DISPLAY is not set";
        string xvfb = FindOnPath("Xvfb") ?? throw new DisplayUnavailableException(
            $"no display to draw on: {why} and Xvfb is not installed. " +
            "Run the suite in a desktop session, or install Xvfb (for example `apt-get install xvfb`).");
        var display = StartXvfb(xvfb, width, height);
        display.Note = $"{char.ToUpperInvariant(why[0])}{why[1..]}; started Xvfb on {display.Name}.";
        return display;
    }

    /// <summary>Why the display is not the session's, when it is not.</summary>
    public string? Note { get; private set; }

    public void Dispose()
    {
        if (_xvfb is null)
        {
            return;
        }

        if (!_xvfb.HasExited)
        {
            NativeEnvironment.Terminate(_xvfb.Id);
            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(5000);
            }
        }

        _xvfb.Dispose();
        _xvfb = null;
    }

    private static BenchDisplay StartXvfb(string path, int width, int height)
    {
        var psi = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -displayfd: the server takes the first free number and writes it to our pipe once it accepts clients.
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            psi.ArgumentList.Add(arg);
        }

        Process process;
        try
        {
            process = Process.Start(psi) ?? throw new DisplayUnavailableException("Xvfb could not be started.");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new DisplayUnavailableException($"Xvfb could not be started: {e.Message}", e);
        }

        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            if (!process.HasExited)
            {
                NativeEnvironment.Terminate(process.Id);
                if (!process.WaitForExit(2000))
                {
                    process.Kill();
                }
            }

            process.Dispose();
            throw new DisplayUnavailableException($"no display to draw on: Xvfb did not start within {StartTimeout.TotalSeconds:0} s.");
        }

        string name = string.Create(CultureInfo.InvariantCulture, $":{number}");
        NativeEnvironment.Set("DISPLAY", name);
        return new BenchDisplay(name, process);
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
