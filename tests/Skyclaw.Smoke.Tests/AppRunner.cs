using System.Diagnostics;
using System.Text;

namespace Skyclaw.Smoke.Tests;

/// <summary>Runs the built app (Skyclaw.dll) as a child process and collects what it printed and its exit code.</summary>
internal static class AppRunner
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    /// <summary>
    /// The search runs on first use and its outcome is kept, including a failure, so setting
    /// SKYCLAW_APP after that has no effect.
    /// </summary>
    private static readonly Lazy<string> App = new(FindApp);

    /// <summary>The built app's Skyclaw.dll.</summary>
    public static string AppPath => App.Value;

    /// <summary>
    /// Starts the app with <paramref name="args"/>. <paramref name="display"/> sets DISPLAY when given;
    /// <paramref name="withoutDisplay"/> removes DISPLAY and WAYLAND_DISPLAY.
    /// </summary>
    public static AppResult Run(IEnumerable<string> args, string? display = null, bool withoutDisplay = false) =>
        Run(args, display, withoutDisplay, drive: null);

    /// <summary>Starts the app and, while it runs, hands it to <paramref name="drive"/> (real input from outside);
    /// the app is stopped if driving it fails.</summary>
    public static AppResult Run(IEnumerable<string> args, string? display, bool withoutDisplay, Action<Process>? drive)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(App.Value);
        foreach (var arg in args)
        {
            psi.ArgumentList.Add(arg);
        }

        if (withoutDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (display is not null)
        {
            psi.Environment["DISPLAY"] = display;
        }

        var output = new StringBuilder();
        var error = new StringBuilder();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            drive?.Invoke(process);
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            throw;
        }

        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not finish within {Timeout}: {string.Join(' ', args)}\n{error}");
        }

        process.WaitForExit();
        return new AppResult(process.ExitCode, output.ToString(), error.ToString());
    }

    private static void Append(StringBuilder sb, string? line)
    {
        // A null line marks the end of the stream, not an empty line.
        if (line is null)
        {
            return;
        }

        lock (sb)
        {
            sb.AppendLine(line);
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }

    /// <summary>
    /// The app's Skyclaw.dll: SKYCLAW_APP if set, else beside this test assembly's build output, in either the
    /// default layout (project/bin/Config/tfm) or the artifacts layout (bin/Project/config).
    /// </summary>
    private static string FindApp()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("SKYCLAW_APP");
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            // A path that is set but missing stops the search, so a mistyped variable cannot
            // quietly test another build.
            return File.Exists(fromEnvironment) ? fromEnvironment : throw new FileNotFoundException($"SKYCLAW_APP names a missing file: {fromEnvironment}");
        }

        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var candidates = new List<string>();
        // Artifacts layout: .../bin/Skyclaw.Smoke.Tests/debug → .../bin/Skyclaw.Desktop/debug
        if (here.Parent is { Name: "Skyclaw.Smoke.Tests" } project && project.Parent is { } bin)
        {
            candidates.Add(Path.Combine(bin.FullName, "Skyclaw.Desktop", here.Name, "Skyclaw.dll"));
        }

        // Default layout: tests/Skyclaw.Smoke.Tests/bin/Debug/net10.0 → src/Skyclaw.Desktop/bin/Debug/net10.0
        if (here.Parent is { } config && config.Parent is { Name: "bin" } && config.Parent.Parent?.Parent?.Parent is { } root)
        {
            // From the bin folder, three parents lead through the test project and tests to the
            // root. The configuration and framework names are reused, so a Debug test run looks
            // for a Debug app.
            candidates.Add(Path.Combine(root.FullName, "src", "Skyclaw.Desktop", "bin", config.Name, here.Name, "Skyclaw.dll"));
        }

        // The first existing candidate wins, so the artifacts layout goes before the default one.
        foreach (var candidate in candidates)
        {
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"The built app was not found (looked at: {string.Join(", ", candidates)}). Build src/Skyclaw.Desktop first or set SKYCLAW_APP.");
    }
}
