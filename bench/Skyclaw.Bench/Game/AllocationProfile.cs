using System.Globalization;
using Skyclaw.Bench.Render;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Steady play of the free mode without a window, with every behaviour callback and system pass probed:
/// the managed bytes per frame in all, the collections per minute of play, and which pieces allocate (the
/// unattributed rest is the engine's own passes: scene, starts, coroutines, destroys). The route walks for
/// 20 s, then flies for 20 s; a first lap of it warms up.
/// </summary>
internal static class AllocationProfile
{
    public const int RouteSeconds = 20;

    public static void Run(BenchReport report, int topCount)
    {
        using var world = new GameWorld();
        GameRoute.OpenGameplay(world, level: 0);
        var probe = new CallbackProbe();
        var taps = SystemTaps.Install(world.Loop);
        BehaviourProbe.Current = probe;
        try
        {
            // Warm-up: one walk and one flight, so every path and cache has been through once.
            Play(world, 5);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            probe.Reset();
            foreach (var tap in taps)
            {
                tap.Reset();
            }

            var before = GcCounts.Now();
            int frames = Play(world, RouteSeconds);
            var after = GcCounts.Now();
            double minutes = frames * GameWorld.FrameSeconds / 60.0;
            double total = (after.Allocated - before.Allocated) / (double)frames;
            report.Add("headless free mode: managed bytes per frame", total, "B")
                .Add("headless free mode: gen-0 collections per minute", (after.Gen0 - before.Gen0) / minutes, "/min")
                .Add("headless free mode: gen-2 collections per minute", (after.Gen2 - before.Gen2) / minutes, "/min");
            var pieces = probe.Entries.Concat(taps).Where(e => e.Bytes > 0).OrderByDescending(e => e.Bytes).ToList();
            double attributed = pieces.Sum(e => (double)e.Bytes) / frames;
            foreach (var piece in pieces.Take(topCount))
            {
                report.Add($"allocates: {piece.Name}", piece.Bytes / (double)frames, "B/frame");
            }

            report.Add("allocates: engine passes (scene, starts, coroutines, destroys)", Math.Max(0.0, total - attributed), "B/frame");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Free mode headless: {total:F1} B per frame over {frames} frames."));
        }
        finally
        {
            BehaviourProbe.Current = null;
            GameRoute.Release();
        }
    }

    /// <summary>Walks for <paramref name="seconds"/>, takes off and flies as long; returns the frames played.</summary>
    private static int Play(GameWorld world, int seconds)
    {
        int half = (int)(seconds / GameWorld.FrameSeconds);
        GameRoute.Walk();
        for (int i = 0; i < half; i++)
        {
            world.Step();
        }

        GameRoute.TakeOff();
        for (int i = 0; i < half; i++)
        {
            GameRoute.Walk();
            world.Step();
        }

        return half * 2;
    }
}
