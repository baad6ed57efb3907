using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Bench.Physics;

/// <summary>
/// One physics step for 50, 200 and 500 walking bodies on a 300 m terrain with 300 static obstacles and 100
/// trigger zones: the step is timed alone (the walkers' steering between steps is not), and the managed memory
/// allocated per step is counted once warm. The only allocation left is the report object of each collision
/// that begins for a body with a receiving behaviour (a few tens of bytes); everything else allocates nothing.
/// </summary>
public sealed class PhysicsSuite : IBenchSuite
{
    private static readonly int[] Crowds = [50, 200, 500];

    public string Name => "physics";

    public string Description => "bodies on terrain among 300 obstacles and 100 triggers: time and allocations per physics step for 50/200/500 bodies (--steps N)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int steps = ParseSteps(args);
        Log.EchoToStandardError = false;
        var report = new BenchReport(Name)
            .Setup("terrain", "300 x 300 m, 301 x 301 heights, solid plus a 0.5 m trigger layer")
            .Setup("static obstacles", 300)
            .Setup("trigger zones", 100)
            .Setup("measured physics steps", steps);
        // A throwaway run first, so the runtime has optimised the hot paths before any crowd is measured.
        Console.WriteLine("Warming up...");
        _ = new EngineLoop();
        Warm(new BenchWorld(200, seed: 1), 2_000);
        foreach (int count in Crowds)
        {
            Console.WriteLine($"{count} bodies: warming up, then {steps} steps...");
            Measure(report, count, steps);
        }

        return report;
    }

    private static void Measure(BenchReport report, int count, int steps)
    {
        _ = new EngineLoop();
        var world = new BenchWorld(count, seed: count);
        var physics = PhysicsWorld.Current;
        float dt = Time.FixedDeltaTime;
        Warm(world, 250);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int rebuilds = physics.StaticRebuilds;
        ZoneCounter.TriggerReports = 0;
        ZoneCounter.CollisionReports = 0;
        var clock = new Stopwatch();
        double worstMs = 0;
        int gen0 = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            world.Think(dt);
            long before = clock.ElapsedTicks;
            clock.Start();
            physics.Step(dt);
            clock.Stop();
            worstMs = Math.Max(worstMs, (clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        string n = count.ToString(CultureInfo.InvariantCulture);
        report
            .Add($"{n} bodies: time per step", clock.Elapsed.TotalMicroseconds / steps, "µs")
            .Add($"{n} bodies: worst step", worstMs * 1000.0, "µs")
            .Add($"{n} bodies: allocated per step", bytes / (double)steps, "B")
            .Add($"{n} bodies: gen0 collections", GC.CollectionCount(0) - gen0, "count")
            .Add($"{n} bodies: static grid rebuilds", physics.StaticRebuilds - rebuilds, "count")
            .Add($"{n} bodies: trigger reports received per step ({world.Receivers} receivers)", ZoneCounter.TriggerReports / (double)steps, "count")
            .Add($"{n} bodies: collision reports received per step (each one a new report object)", ZoneCounter.CollisionReports / (double)steps, "count");
    }

    private static void Warm(BenchWorld world, int steps)
    {
        var physics = PhysicsWorld.Current;
        for (int i = 0; i < steps; i++)
        {
            world.Think(Time.FixedDeltaTime);
            physics.Step(Time.FixedDeltaTime);
        }
    }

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
