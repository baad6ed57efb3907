/*
 * Measures what the engine loop costs when its behaviours do almost nothing. Run creates the loop,
 * fills the world through Build, warms up, forces a collection and then times one unbroken run of
 * frames. The totals are divided by frames and behaviours afterwards, so no per-frame bookkeeping
 * disturbs the measurement.
 */
using System.Diagnostics;
using System.Globalization;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Core;

/// <summary>
/// The frame loop under load: 10 000 behaviours with Update and FixedUpdate, and 1 000 waiting sequences (half
/// waiting far in the future, half yielding every frame). Reports the cost per behaviour per frame and the
/// managed memory allocated per frame once warm, which should be zero.
/// </summary>
public sealed class CoreSuite : IBenchSuite
{
    private const int Objects = 2_000;
    private const int BehavioursPerObject = 5;
    private const int Sequences = 1_000;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "core";

    public string Description => "frame loop: 10 000 behaviours, 1 000 sequences; time and allocations per frame (--frames N)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int frames = ParseFrames(args);
        Log.EchoToStandardError = false;
        var loop = new EngineLoop();
        long fixedSteps = 0;
        // Counts physics steps so the report can show how many fell in an average frame; the count
        // is zeroed again after the warm-up.
        loop.AddSystem(FramePhase.Physics, () => fixedSteps++);
        var behaviours = Build();

        Console.WriteLine($"Warming up ({frames / 5 + 60} frames)...");
        // A fifth of the measured length plus 60 frames, so the default 1,200 gives 300 and a very
        // short run still gets at least 60.
        RunFrames(loop, (frames / 5) + 60);
        // Clears warm-up garbage so it is not collected on the measured frames' account. The
        // second Collect frees objects whose finalizers have just run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Console.WriteLine($"Measuring {frames} frames of 1/60 s...");
        var clock = new Stopwatch();
        // A collection of an older generation also counts for the younger ones, so the gen0 figure
        // includes the gen1 and gen2 collections.
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        fixedSteps = 0;
        // This counter covers the current thread alone, the one that steps the loop.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        RunFrames(loop, frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // For example, 2.4 s over 1,200 frames is 2,000,000 ns per frame, which 10,000 behaviours
        // share at 200 ns each.
        double frameNs = clock.Elapsed.TotalNanoseconds / frames;
        return new BenchReport(Name)
            .Setup("behaviours", behaviours)
            .Setup("sequences", Sequences)
            .Setup("frames", frames)
            .Setup("fixed steps per frame", (fixedSteps / (double)frames).ToString("0.00", CultureInfo.InvariantCulture))
            .Add("time per behaviour per frame", frameNs / behaviours, "ns")
            .Add("time per frame", frameNs / 1000.0, "µs")
            .Add("allocated per frame", bytes / (double)frames, "B")
            .Add("gen0 collections", GC.CollectionCount(0) - gen0, "count")
            .Add("gen1 collections", GC.CollectionCount(1) - gen1, "count")
            .Add("gen2 collections", GC.CollectionCount(2) - gen2, "count");
    }

    private static int Build()
    {
        int count = 0;
        for (int o = 0; o < Objects; o++)
        {
            var obj = new GameObject($"ticker {o}");
            for (int b = 0; b < BehavioursPerObject; b++)
            {
                var ticker = obj.AddComponent<Ticker>();
                count++;
                // Numbers the behaviours across all objects: object 3, behaviour 2 is 17, which is
                // odd and so yields every frame. The first 1,000 numbers fall on the first 200
                // objects.
                int index = (o * BehavioursPerObject) + b;
                if (index < Sequences)
                {
                    ticker.StartCoroutine(index % 2 == 0 ? Ticker.WaitsFarAhead() : Ticker.YieldsEveryFrame());
                }
            }
        }

        return count;
    }

    private static void RunFrames(EngineLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            loop.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Defaults to 1,200; a repeated option keeps its last value, and anything but a positive whole
    /// number throws.
    /// </summary>
    private static int ParseFrames(IReadOnlyList<string> args)
    {
        int frames = 1_200;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] != "--frames")
            {
                throw new ArgumentException($"unknown option '{args[i]}' (the only option is --frames N)");
            }

            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out frames) || frames <= 0)
            {
                throw new ArgumentException("--frames needs a whole number above 0");
            }

            i++;
        }

        return frames;
    }
}
