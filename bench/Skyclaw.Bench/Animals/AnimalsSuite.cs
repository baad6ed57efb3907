/*
 * Times one physics step for each herd size and adds eight figures per size to one shared report.
 * Run parses the step count, builds one terrain grid that the herds share, and calls Measure once
 * with a report it discards before the runs that count. Measure makes a new EngineLoop, hands the
 * grid to the current navigation system, then fills the world through AnimalHerd. A system
 * registered for the Physics phase reads the clock and byte counter from inside loop.Step, passing
 * the readings out through captured locals.
 */
using System.Diagnostics;
using System.Globalization;
using Skyclaw.Bench.Navigation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Game;

namespace Skyclaw.Bench.Animals;

/// <summary>
/// The cost of the animals in the physics step, for 50, 200 and 500 of them round the player (half chasing): each
/// step's behaviour calls, physics and navigation together, timed from the start of the frame to the end of its
/// one physics step (frames are one step long and nothing starts once warm). Bytes allocated in those steps are
/// counted too; the goal is none.
/// </summary>
public sealed class AnimalsSuite : IBenchSuite
{
    private static readonly int[] Herds = [50, 200, 500];

    public string Name => "animals";

    public string Description => "prey and wild animals round the player: physics-step time and allocations for 50/200/500 (--steps N)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int steps = ParseSteps(args);
        Log.EchoToStandardError = false;
        var terrain = new BenchTerrain(seed: 11);
        var grid = terrain.Build();
        var report = new BenchReport(Name)
            .Setup("grid", $"{grid.Width} x {grid.Depth} cells of {grid.CellSize} m, {terrain.Obstacles.Count} obstacles")
            .Setup("measured physics steps", steps);
        Console.WriteLine("Warming up the runtime with a throwaway herd...");
        // The largest herd at half the steps, 500 animals for 500 steps by default, runs the code
        // paths first so that the 50-animal run does not bear the runtime's start-up costs alone.
        Measure(new BenchReport(Name), grid, Herds[^1], steps / 2);
        foreach (int count in Herds)
        {
            Console.WriteLine($"{count} animals: warming up, then {steps} steps...");
            Measure(report, grid, count, steps);
        }

        return report;
    }

    private static void Measure(BenchReport report, NavGrid grid, int count, int steps)
    {
        var loop = new EngineLoop();
        NavigationSystem.Current.Grid = grid;
        var herd = new AnimalHerd(grid, count, seed: count);
        // GetComponent gives null for objects without an EnemyAI, such as the player, and OfType
        // drops those nulls. The list is taken once, so the measured loop does not search the
        // world.
        var animals = EngineLoop.Objects.Select(o => o.GetComponent<EnemyAI>()).OfType<EnemyAI>().ToList();
        var clock = new Stopwatch();
        long stepTicks = 0, stepBytes = 0, bytesAtStart = 0;
        bool measuring = false;
        // The readings are overwritten, not summed, so they describe a single step only while each
        // frame runs one physics step. That is why dt below is Time.FixedDeltaTime.
        loop.AddSystem(FramePhase.Physics, () =>
        {
            if (measuring)
            {
                stepTicks = clock.ElapsedTicks;
                stepBytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            }
        });

        float dt = Time.FixedDeltaTime;
        // With measuring still false, these 600 steps let the herd spread and start chasing
        // without touching the readings.
        for (int i = 0; i < 600; i++)
        {
            herd.Advance(dt);
            loop.Step(dt);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ticks = new long[steps];
        long bytes = 0;
        long plansBefore = NavigationSystem.Current.TotalPlans;
        int gen0 = GC.CollectionCount(0);
        int chasing = 0;
        measuring = true;
        for (int i = 0; i < steps; i++)
        {
            herd.Advance(dt);
            // The baseline is read after herd.Advance, so the cost of moving the player stays out
            // of both time and bytes.
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            loop.Step(dt);
            ticks[i] = stepTicks;
            bytes += stepBytes;
            // Counting happens after loop.Step returns, outside the span the hook has already
            // closed.
            chasing += animals.Count(a => a._currentState is EnemyAI.enemyStates.Chase or EnemyAI.enemyStates.Attack);
        }

        measuring = false;
        // Sorting makes percentiles plain indexes: with 1,000 steps p95 is ticks[950] and the
        // worst is the last entry.
        Array.Sort(ticks);
        double us(long t) => t * 1_000_000.0 / Stopwatch.Frequency;
        string n = count.ToString(CultureInfo.InvariantCulture);
        report
            .Add($"{n} animals: physics step", ticks.Average(t => us(t)), "µs/step")
            .Add($"{n} animals: physics step p95", us(ticks[(int)(steps * 0.95)]), "µs")
            .Add($"{n} animals: worst physics step", us(ticks[^1]), "µs")
            .Add($"{n} animals: allocated in physics steps", bytes / (double)steps, "B/step")
            .Add($"{n} animals: gen0 collections", GC.CollectionCount(0) - gen0, "count")
            .Add($"{n} animals: routes planned", (NavigationSystem.Current.TotalPlans - plansBefore) / (double)steps, "per step")
            .Add($"{n} animals: chasing or biting", chasing / (double)steps, "animals")
            .Add($"{n} animals: hunters' mean distance to the player", herd.MeanHunterDistance(animals), "m");
    }

    /// <summary>
    /// Without options the result is 1,000. A repeated --steps keeps the last value, and zero,
    /// negative or non-numeric text throws.
    /// </summary>
    private static int ParseSteps(IReadOnlyList<string> args)
    {
        int steps = 1_000;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] != "--steps")
            {
                throw new ArgumentException($"unknown option '{args[i]}' (the only option is --steps N)");
            }

            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out steps) || steps <= 0)
            {
                throw new ArgumentException("--steps needs a whole number above 0");
            }

            i++;
        }

        return steps;
    }
}
