using System.Globalization;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Every figure of the real game in one table: frames in the window (menu, level 5, free mode walking and
/// flying), allocations in steady play and what makes them, start-up times, resident memory after ten
/// minutes of play, and the animals' simulation cost.
/// </summary>
public sealed class GameSuite : IBenchSuite
{
    public string Name => "game";

    public string Description => "all the game figures in one table: frames, allocations, start-up, memory, simulation (--minutes N for the memory run)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int minutes = MemoryRun.Minutes;
        if (args.Count == 2 && args[0] == "--minutes" && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1)
        {
            minutes = m;
        }
        else if (args.Count > 0)
        {
            throw new ArgumentException("the only option is --minutes N (the memory run's minutes of play, at least 1).");
        }

        Engine.Core.Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("load average at start", LoadAverage.Now());
        // Memory first, while the process holds nothing but the game: the window runs leave GL buffers behind.
        Console.WriteLine($"== Memory over {minutes} min of play");
        MemoryRun.Run(report, minutes);
        Console.WriteLine("== The real app in its window");
        RealAppRun.Run(report);
        Console.WriteLine("== Frames in the window");
        FramesRun.Run(report, FramesOptions.Default);
        report.Add("RSS after the window runs", ProcessMemory.ResidentMegabytes(), "MB");
        Console.WriteLine("== Allocations in steady play");
        AllocationProfile.Run(report, topCount: 8);
        Console.WriteLine("== Start-up");
        StartupRun.Run(report);
        Console.WriteLine("== Animals");
        SimulationRun.Run(report);
        return report;
    }
}
