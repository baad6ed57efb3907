/*
 * Builds one terrain grid, then measures herds of growing size on it and collects the figures in a
 * report. Run parses the options, times the grid build, makes a throwaway pass with the largest
 * herd and then calls MeasureHerd for each size. MeasureHerd sets up a new engine loop and herd,
 * warms them up, and alternates Think and the navigation step under two separate stopwatches. The
 * grid is shared by all herds, while the agents are made anew for each.
 */
using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Bench.Navigation;

/// <summary>
/// Navigation cost per physics step on a 600 m world with lakes, 4 400 trees and rocks and 60 buildings, for 50, 200
/// and 500 agents (half hunting a moving prey, half wandering). The physics step is driven directly: the herd's
/// destination calls, then the navigation pass, each timed; allocations are counted once warm (should be zero).
/// </summary>
public sealed class NavigationSuite : IBenchSuite
{
    /// <summary>
    /// The throwaway pass takes the last entry as the largest herd, so keep the sizes ascending.
    /// </summary>
    private static readonly int[] Herds = [50, 200, 500];

    public string Name => "navigation";

    public string Description => "agents on a 600 m grid: time and allocations per physics step for 50/200/500 agents (--steps N)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int steps = ParseSteps(args);
        Log.EchoToStandardError = false;
        var terrain = new BenchTerrain(seed: 7);
        var clock = Stopwatch.StartNew();
        var grid = terrain.Build();
        double buildMs = clock.Elapsed.TotalMilliseconds;
        var report = new BenchReport(Name)
            .Setup("grid", $"{grid.Width} x {grid.Depth} cells of {grid.CellSize} m")
            .Setup("obstacles", terrain.Obstacles.Count)
            .Setup("measured physics steps", steps)
            .Add("grid build", buildMs, "ms");

        // The runtime compiles hot code again, optimised, only after it has run a while: warm that up first.
        Console.WriteLine("Warming up the runtime with a throwaway herd...");
        // The figures go into a report that is dropped, so this slower first pass leaves no trace
        // in the result.
        MeasureHerd(new BenchReport(Name), grid, Herds[^1], steps);
        foreach (int count in Herds)
        {
            Console.WriteLine($"{count} agents: warming up, then {steps} steps...");
            MeasureHerd(report, grid, count, steps);
        }

        return report;
    }

    private static void MeasureHerd(BenchReport report, NavGrid grid, int count, int steps)
    {
        // Created only for what its constructor does, so the object is not kept. It must stay
        // ahead of the lookup of NavigationSystem.Current and the spawning of agents below.
        new EngineLoop();
        var system = NavigationSystem.Current;
        system.Grid = grid;
        // Seeding with the count gives each herd size its own layout, repeated on each run.
        var herd = new BenchHerd(grid, count, seed: count);
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < 500; i++)
        {
            herd.Think(dt);
            system.Step();
        }

        // The second collection frees objects whose finalizers have just run, so leftovers of the
        // warm-up weigh less on the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long plansBefore = system.TotalPlans;
        var think = new Stopwatch();
        var navigate = new Stopwatch();
        double worstMs = 0;
        double chaseGap = 0;
        int chaseSamples = 0;
        int gen0 = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            think.Start();
            herd.Think(dt);
            think.Stop();
            // The stopwatch adds up over all steps, so one step's time is the difference between
            // two readings; 20,000 ticks at 10,000,000 per second make 2 ms.
            long before = navigate.ElapsedTicks;
            navigate.Start();
            system.Step();
            navigate.Stop();
            worstMs = Math.Max(worstMs, (navigate.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
            // Sampled outside both stopwatches. Step 0 is always included and steps is at least 1,
            // so the later division has at least one sample; 1,500 steps give 30.
            if (i % 50 == 0)
            {
                chaseGap += herd.MeanHunterDistance();
                chaseSamples++;
            }
        }

        // Read before the report's strings are built, so they are not counted. The figure covers
        // Think as well as the navigation step, on this thread only.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        string n = count.ToString(CultureInfo.InvariantCulture);
        report
            .Add($"{n} agents: navigation pass", navigate.Elapsed.TotalMicroseconds / steps, "µs/step")
            .Add($"{n} agents: worst navigation pass", worstMs * 1000.0, "µs")
            .Add($"{n} agents: destination calls", think.Elapsed.TotalMicroseconds / steps, "µs/step")
            .Add($"{n} agents: allocated", bytes / (double)steps, "B/step")
            .Add($"{n} agents: gen0 collections", GC.CollectionCount(0) - gen0, "count")
            .Add($"{n} agents: routes planned", (system.TotalPlans - plansBefore) / (double)steps, "per step")
            .Add($"{n} agents: hunters' mean distance to prey", chaseGap / chaseSamples, "m")
            .Add($"{n} agents: agents on closed ground", herd.OffGround(), "count");
    }

    private static int ParseSteps(IReadOnlyList<string> args)
    {
        int steps = 1_500;
        for (int i = 0; i < args.Count; i++)
        {
            // Main catches this exception type, prints the message and returns 2.
            if (args[i] != "--steps")
            {
                throw new ArgumentException($"unknown option '{args[i]}' (the only option is --steps N)");
            }

            // A failed parse sets steps to 0, but the exception follows at once, so the default is
            // never silently lost. If the option is repeated, the last value wins.
            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out steps) || steps <= 0)
            {
                throw new ArgumentException("--steps needs a whole number above 0");
            }

            // Skips the value just read; without this, the number itself would be rejected as an
            // unknown option.
            i++;
        }

        return steps;
    }
}
