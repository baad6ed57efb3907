using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyclaw.Smoke.Tests;

/// <summary>
/// The display the app is started on: the session's own when there is one, else an Xvfb server this fixture
/// starts on a free display number and stops when the tests are done.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    // Every X server keeps its lock file and socket at these fixed places, whatever the temporary folder is.
    private const string LockFilePattern = "/tmp/.X{0}-lock";
    private const string SocketPattern = "/tmp/.X11-unix/X{0}";
    private const int FirstNumber = 90;
    private const int LastNumber = 190;
    private Process? _xvfb;

    public VirtualDisplay()
    {
        if (DisplayEnvironment.HasRealDisplay || DisplayEnvironment.XvfbPath is not { } xvfb)
        {
            return;
        }

        for (int n = FirstNumber; n <= LastNumber && _xvfb is null; n++)
        {
            if (File.Exists(XPath(LockFilePattern, n)) || File.Exists(XPath(SocketPattern, n)))
            {
                continue;
            }

            TryStart(xvfb, n);
        }

        if (_xvfb is null)
        {
            throw new InvalidOperationException("Xvfb is installed but no virtual display could be started.");
        }
    }

    /// <summary>The DISPLAY value for the app, or null to keep the session's own.</summary>
    public string? Display { get; private set; }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            // A polite stop lets Xvfb remove its lock file and socket; a hard kill would leave them behind.
            _ = Terminate(_xvfb.Id, SigTerm);
            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(5000);
            }
        }

        _xvfb?.Dispose();
    }

    private const int SigTerm = 15;

    private static string XPath(string pattern, int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, number);

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Terminate(int pid, int signal);

    private void TryStart(string xvfb, int number)
    {
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in (string[])[$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            psi.ArgumentList.Add(arg);
        }

        var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var socket = XPath(SocketPattern, number);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists(socket))
        {
            Thread.Sleep(50);
        }

        if (process.HasExited || !File.Exists(socket))
        {
            if (!process.HasExited)
            {
                _ = Terminate(process.Id, SigTerm);
                process.WaitForExit(2000);
            }

            process.Dispose();
            return;
        }

        _xvfb = process;
        Display = $":{number}";
    }
}
