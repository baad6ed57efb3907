/*
 * Plays rounds of level loads in this process and records memory and live engine objects at the
 * chosen marks. Run prepares the world once through SoakRoute, then repeats whole rounds and takes
 * its figures between them, when the game is back at the menu. The object names of the first mark
 * are the baseline for later ones.
 */
using System.Globalization;
using Skyclaw.Bench.Game;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Soak;

/// <summary>Level loads headless: the menu, level 2, its restart, and home again, over and over; after chosen
/// loads, the managed heap (after a full collection) and the engine's live objects.</summary>
internal static class HeadlessSoak
{
    public static void Run(BenchReport report, int loads, IReadOnlyCollection<int> marks)
    {
        using var world = new GameWorld();
        SoakRoute.Prepare(world);
        int done = 0;
        Dictionary<string, int>? first = null;
        while (done < loads)
        {
            SoakRoute.Round(world, level: 2);
            done += SoakRoute.LoadsPerRound;
            // A round adds two loads, so an odd mark is passed over and caught one load later:
            // mark 15 is reported at 16. The loop may likewise end one load above the number asked
            // for.
            if (marks.Contains(done) || marks.Contains(done - 1))
            {
                // The first collection queues dead objects that have finalizers, the wait lets
                // those run, and the second frees what they held.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                double heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                int objects = EngineLoop.Objects.Count;
                report.Add($"managed heap after {done} level loads (headless)", heap, "MB")
                    .Add($"engine objects after {done} level loads", objects, "count")
                    .Add($"RSS after {done} level loads (headless)", ProcessMemory.ResidentMegabytes(), "MB");
                var names = EngineLoop.Objects.GroupBy(o => o.Name + (o.IsDestroyed ? " (destroyed)" : string.Empty)).ToDictionary(g => g.Key, g => g.Count());
                // Later marks are compared with the first mark, not the one before, so slow growth
                // adds up in the output. A name unseen at the first mark counts as 0 there.
                if (first is null) { first = names; } else { foreach (var (n, c) in names) { int was = first.GetValueOrDefault(n); if (c != was) Console.WriteLine($"   {n}: {was} -> {c}"); } }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{done} loads: heap {heap:F1} MB, {objects} objects, {RenderScene.Renderers.Count} renderers, RSS {ProcessMemory.ResidentMegabytes():F0} MB"));
            }
        }
    }

    private static void Steps(GameWorld world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step();
        }
    }
}
