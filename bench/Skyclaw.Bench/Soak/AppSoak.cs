using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Skyclaw.Bench.Game;
using Skyclaw.Bench.Render;

namespace Skyclaw.Bench.Soak;

/// <summary>
/// The soak in the real app, in a window: a script plays menu → level 2 → Restart → Home over and over through
/// the game's buttons, and the app's resident memory is read from /proc when its log shows the chosen number of
/// level loads. Ads are switched off (no fill) so that no ad screen stands in the script's way.
/// </summary>
internal static partial class AppSoak
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(3);

    public static void Run(BenchReport report, int loads, IReadOnlyList<int> marks)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine("The app soak reads /proc and runs on Linux only; skipped.");
            return;
        }

        string script = Path.Combine(Path.GetTempPath(), $"skyclaw-soak-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, Script(loads));
        try
        {
            using var display = BenchDisplay.Open(1280, 720);
            using var app = AppProcess.Start(Prepare, "--seed", "5", "--window", "1280x720", "--script", script);
            var clock = Stopwatch.StartNew();
            foreach (int mark in marks.Distinct().Order())
            {
                WaitForLoads(app, mark);
                double rss = ResidentMegabytes(app.ProcessId);
                report.Add($"RSS of the app after {mark} level loads", rss, "MB");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{mark} level loads ({clock.Elapsed.TotalMinutes:F1} min): RSS {rss:F0} MB"));
                if (app.Last(MemoryLine()) is { } memory)
                {
                    Console.WriteLine("  " + memory);
                }
            }
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>A player who has won level 1 and named the beast; every ad network without fill.</summary>
    private static void Prepare(string dataDir)
    {
        File.WriteAllText(Path.Combine(dataDir, "prefs.txt"), "skyclaw-prefs 1\ni\tfirstTime\t2\ni\tlvlunlock\t2\ns\tPlayerName\tSoak\nend\t3\n");
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{ "Ads": { "Primary": { "Fill": 0 }, "Third": { "Fill": 0 }, "Video": { "Fill": 0 } } }""");
    }

    private static string Script(int loads)
    {
        var sb = new StringBuilder("scene 1\nwait 30\n");
        for (int done = 0; done < loads; done += SoakRoute.LoadsPerRound)
        {
            sb.Append("click PlayButton\nclick ProceedButton\nclick LevelsButton\nclick Level2\nscene 2\n")
                .Append("click OkButton\nwait 60\nclick PauseButton\nclick RestartButton\nwait 10\n")
                .Append("click OkButton\nwait 60\nclick PauseButton\nclick HomeButton\nscene 1\nwait 30\n");
        }

        return sb.Append("quit\n").ToString();
    }

    private static void WaitForLoads(AppProcess app, int count)
    {
        var waited = Stopwatch.StartNew();
        while (app.Count(GameplayLoaded()) < count)
        {
            if (app.HasExited || waited.Elapsed > LongestWait)
            {
                throw new InvalidOperationException($"the app did not reach {count} level loads:\n" + app.Tail(20));
            }

            Thread.Sleep(50);
        }
    }

    private static double ResidentMegabytes(int pid)
    {
        foreach (string line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return double.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        throw new InvalidOperationException($"no VmRSS for process {pid}");
    }

    [GeneratedRegex(@"Memory at the load of scene")]
    private static partial Regex MemoryLine();

    [GeneratedRegex(@"Scene 2 \(Gameplay\) loaded")]
    private static partial Regex GameplayLoaded();
}
