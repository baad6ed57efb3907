using System.Globalization;
using System.Text.RegularExpressions;
using Skyclaw.Bench.Render;

namespace Skyclaw.Bench.Game;

/// <summary>
/// The real app in its 1280×720 window, as a player starts it: the main menu, story level 5 and the free mode,
/// each for a fixed number of frames. Its resident memory is sampled while the window is open (the last sample
/// before it quits, and the largest), and its own closing line gives the managed bytes it allocated per frame
/// after its warm-up. The free mode walks (a script holds the stick and turns) for a steady frame.
/// </summary>
internal static partial class RealAppRun
{
    public const int Frames = 900;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static void Run(BenchReport report)
    {
        using var display = BenchDisplay.Open(1280, 720);
        string script = Path.Combine(Path.GetTempPath(), "skyclaw-bench-walk-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, WalkScript);
        try
        {
            Part(report, "menu", []);
            Part(report, $"level {FramesRun.StoryLevel} walking", ["--level", FramesRun.StoryLevel.ToString(CultureInfo.InvariantCulture), "--script", script]);
            Part(report, "free mode walking", ["--free", "--script", script]);
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>Confirms the objective panel, then walks forward turning right, as the headless route does.</summary>
    private const string WalkScript = """
        scene 2
        wait 40
        key Enter
        wait 20
        hold W
        hold E
        """;

    private static void Part(BenchReport report, string part, string[] args)
    {
        Console.WriteLine($"Real app, {part}...");
        using var app = AppProcess.Start([.. args, "--seed", "5", "--window", "1280x720", "--frames", Frames.ToString(CultureInfo.InvariantCulture)]);
        double last = 0, peak = 0;
        var deadline = DateTime.UtcNow + Timeout;
        while (!app.HasExited && DateTime.UtcNow < deadline)
        {
            if (ProcessMemory.ResidentMegabytesOf(app.Id) is { } rss)
            {
                last = rss;
                peak = Math.Max(peak, rss);
            }

            Thread.Sleep(50);
        }

        var closing = app.WaitFor(AllocatedPerFrame(), TimeSpan.FromSeconds(5));
        report.Add($"real app, {part}: RSS with the window open, last sample", last, "MB")
            .Add($"real app, {part}: RSS peak", peak, "MB");
        if (closing is { } c)
        {
            report.Add($"real app, {part}: frame time after warm-up (60 fps cap)", double.Parse(c.Match.Groups[1].Value, CultureInfo.InvariantCulture), "ms")
                .Add($"real app, {part}: managed bytes per frame", double.Parse(c.Match.Groups[2].Value, CultureInfo.InvariantCulture), "B");
        }
        else
        {
            Console.WriteLine($"  the app did not report its frames:\n{app.Tail(10)}");
        }
    }

    [GeneratedRegex(@"frames after warm-up: ([\d.]+) ms and ([\d.]+) bytes allocated per frame")]
    private static partial Regex AllocatedPerFrame();
}
