using System.Diagnostics;
using System.Globalization;
using Skyclaw.Game;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Ten minutes of free-mode play at 1/60 s frames, headless and as fast as the machine goes: walking, then
/// flying, then landing, over and over; the run's clock is topped up so it never ends. Reports the process's
/// resident memory (from /proc/self/status) before and after, its peak, the managed heap and the collections.
/// </summary>
internal static class MemoryRun
{
    public const int Minutes = 10;
    private const int LegFrames = 30 * 60;

    public static void Run(BenchReport report, int minutes = Minutes)
    {
        using var world = new GameWorld();
        GameRoute.OpenGameplay(world, level: 0);
        GC.Collect();
        double before = ProcessMemory.ResidentMegabytes();
        int gen2 = GC.CollectionCount(2);
        int gen0 = GC.CollectionCount(0);
        int frames = minutes * 60 * 60;
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            if (f % LegFrames == 0)
            {
                // Alternate legs: walk, then take off, then press again to come down.
                if ((f / LegFrames) % 2 == 1)
                {
                    GameRoute.TakeOff();
                }

                TimeManager.TotalTime = Math.Max(TimeManager.TotalTime, 120f);
            }

            GameRoute.Walk();
            world.Step();
        }

        GameRoute.Release();
        double seconds = clock.Elapsed.TotalSeconds;
        double after = ProcessMemory.ResidentMegabytes();
        report.Add("RSS in free mode at the start of play", before, "MB")
            .Add($"RSS after {minutes} min of free-mode play", after, "MB")
            .Add("RSS peak of the process (VmHWM)", ProcessMemory.PeakMegabytes(), "MB")
            .Add("managed heap after the run", GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0), "MB")
            .Add($"gen-0 collections in {minutes} min of play", GC.CollectionCount(0) - gen0, "count")
            .Add($"gen-2 collections in {minutes} min of play", GC.CollectionCount(2) - gen2, "count")
            .Add($"wall time to simulate {minutes} min headless", seconds, "s");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{minutes} min of play in {seconds:F1} s: RSS {before:F0} → {after:F0} MB"));
    }
}
