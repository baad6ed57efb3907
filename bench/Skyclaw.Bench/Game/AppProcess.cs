using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Skyclaw.Bench.Game;

/// <summary>
/// The game app run as a child process (a window in this process would share its GL state), its log lines
/// stamped with the time since the process was started. Stopped, if still running, on dispose.
/// </summary>
internal sealed partial class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly List<(double Ms, string Line)> _lines = [];
    private readonly string _dataDir;

    private AppProcess(Process process, Stopwatch clock, string dataDir)
    {
        _process = process;
        _clock = clock;
        _dataDir = dataDir;
    }

    /// <summary>The app's process id (its memory is read from /proc).</summary>
    public int ProcessId => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Starts the app with <paramref name="args"/> and a fresh data folder.</summary>
    public static AppProcess Start(params string[] args) => Start(null, args);

    /// <summary>Starts the app with <paramref name="args"/> and a fresh data folder, which
    /// <paramref name="prepareDataDir"/> (if given) fills first.</summary>
    public static AppProcess Start(Action<string>? prepareDataDir, params string[] args)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyclaw-bench-app-" + Guid.NewGuid().ToString("N"));
        if (prepareDataDir is not null)
        {
            Directory.CreateDirectory(dataDir);
            prepareDataDir(dataDir);
        }

        var psi = AppStart();
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }

        psi.UseShellExecute = false;
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;
        var clock = Stopwatch.StartNew();
        var process = Process.Start(psi) ?? throw new InvalidOperationException("the game app could not be started.");
        var app = new AppProcess(process, clock, dataDir);
        process.ErrorDataReceived += (_, e) => app.Keep(e.Data);
        process.OutputDataReceived += (_, e) => app.Keep(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return app;
    }

    /// <summary>Waits for a log line matching <paramref name="pattern"/>; returns its time since start and its match, or null on timeout or exit.</summary>
    public (double Ms, Match Match)? WaitFor(Regex pattern, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        int seen = 0;
        while (deadline.Elapsed < timeout)
        {
            lock (_lines)
            {
                for (; seen < _lines.Count; seen++)
                {
                    var m = pattern.Match(_lines[seen].Line);
                    if (m.Success)
                    {
                        return (_lines[seen].Ms, m);
                    }
                }
            }

            if (_process.HasExited && seen == LineCount)
            {
                return null;
            }

            Thread.Sleep(2);
        }

        return null;
    }

    /// <summary>How many log lines so far match <paramref name="pattern"/>.</summary>
    public int Count(Regex pattern)
    {
        lock (_lines)
        {
            return _lines.Count(l => pattern.IsMatch(l.Line));
        }
    }

    /// <summary>The last log line so far that matches <paramref name="pattern"/>, or null.</summary>
    public string? Last(Regex pattern)
    {
        lock (_lines)
        {
            for (int i = _lines.Count - 1; i >= 0; i--)
            {
                if (pattern.IsMatch(_lines[i].Line))
                {
                    return _lines[i].Line;
                }
            }
        }

        return null;
    }

    public string Tail(int lines)
    {
        lock (_lines)
        {
            return string.Join(Environment.NewLine, _lines.Skip(Math.Max(0, _lines.Count - lines)).Select(l => l.Line));
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        _process.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [GeneratedRegex(@"Scene (\d+) \((\w+)\) loaded in (\d+) ms")]
    public static partial Regex SceneLoaded();

    private int LineCount
    {
        get
        {
            lock (_lines)
            {
                return _lines.Count;
            }
        }
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        double ms = _clock.Elapsed.TotalMilliseconds;
        lock (_lines)
        {
            _lines.Add((ms, line));
        }
    }

    /// <summary>The app beside the bench: its native launcher if there is one, else the runtime with its assembly.</summary>
    private static ProcessStartInfo AppStart()
    {
        string dir = AppContext.BaseDirectory;
        string launcher = Path.Combine(dir, OperatingSystem.IsWindows() ? "Skyclaw.exe" : "Skyclaw");
        if (File.Exists(launcher))
        {
            return new ProcessStartInfo(launcher);
        }

        string assembly = Path.Combine(dir, "Skyclaw.dll");
        if (!File.Exists(assembly))
        {
            throw new InvalidOperationException($"the game app is not built beside the bench (no {assembly}).");
        }

        var psi = new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(assembly);
        return psi;
    }
}
