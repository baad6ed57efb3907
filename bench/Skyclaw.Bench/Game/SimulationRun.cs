using System.Diagnostics;
using Skyclaw.Engine.Core;
using Skyclaw.Game;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Bench.Game;

/// <summary>
/// The animals' cost per physics step in the real free-mode world, headless: the free mode's own herds topped
/// up to 50, 200 and 500 animals (more of the same kinds beside them), the player walking its route. Frames
/// are one physics step long; the animals' behaviour callbacks, the navigation pass and the physics pass are
/// probed apart, and the whole step is timed too.
/// </summary>
internal static class SimulationRun
{
    public static readonly int[] Counts = [50, 200, 500];
    public const int Steps = 500;
    private const float Step = 0.02f;

    public static void Run(BenchReport report)
    {
        // A throwaway lap first, so the runtime has optimised the hot code before anything counts.
        Measure(null, Counts[^1], Steps / 2);
        foreach (int count in Counts)
        {
            Console.WriteLine($"{count} animals...");
            Measure(report, count, Steps);
        }
    }

    private static void Measure(BenchReport? report, int count, int steps)
    {
        using var world = new GameWorld();
        GameRoute.OpenGameplay(world, level: 0);
        int animals = TopUp(count);
        var probe = new CallbackProbe();
        var taps = SystemTaps.Install(world.Loop);
        BehaviourProbe.Current = probe;
        try
        {
            GameRoute.Walk();
            for (int i = 0; i < 50; i++)
            {
                world.Step(Step);
            }

            probe.Reset();
            foreach (var tap in taps)
            {
                tap.Reset();
            }

            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < steps; i++)
            {
                GameRoute.Walk();
                world.Step(Step);
            }

            double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
            double allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)steps;
            if (report is null)
            {
                return;
            }

            double ai = probe.Milliseconds(nameof(EnemyAI), nameof(LionesFollow)) / steps;
            double navigation = taps.Where(t => t.Name.Contains("Navigation", StringComparison.Ordinal)).Sum(t => t.Milliseconds) / steps;
            double physics = taps.Where(t => t.Name.Contains("Physics", StringComparison.Ordinal) && !t.Name.Contains("Navigation", StringComparison.Ordinal)).Sum(t => t.Milliseconds) / steps;
            string n = $"{animals} animals";
            report.Add($"{n}: AI (animal behaviours) per step", ai, "ms")
                .Add($"{n}: navigation pass per step", navigation, "ms")
                .Add($"{n}: physics pass per step", physics, "ms")
                .Add($"{n}: AI + navigation + physics per step", ai + navigation + physics, "ms")
                .Add($"{n}: whole frame of one step, headless", total, "ms")
                .Add($"{n}: managed bytes per step", allocated, "B");
            foreach (var e in probe.Entries.Concat(taps).Where(e => e.Bytes > 0).OrderByDescending(e => e.Bytes).Take(3))
            {
                report.Add($"{n}: allocates: {e.Name}", e.Bytes / (double)steps, "B/step");
            }
        }
        finally
        {
            BehaviourProbe.Current = null;
            GameRoute.Release();
        }
    }

    /// <summary>Adds animals of the kinds already there, each a little way from one of them, until there are
    /// <paramref name="count"/>; returns how many there are.</summary>
    private static int TopUp(int count)
    {
        var existing = EngineLoop.Objects.Select(o => o.GetComponent<EnemyAI>()).OfType<EnemyAI>().Where(a => a.GameObject.ActiveInHierarchy).ToList();
        if (existing.Count == 0)
        {
            throw new InvalidOperationException("the free mode has no animals to add more of.");
        }

        var random = new Random(count);
        var kinds = Enum.GetValues<WildKind>();
        for (int i = existing.Count; i < count; i++)
        {
            var beside = existing[i % existing.Count];
            var at = beside.Transform.Position + new System.Numerics.Vector3((random.NextSingle() - 0.5f) * 8f, 0f, (random.NextSingle() - 0.5f) * 8f);
            var kind = KindOf(beside.GameObject.Name, kinds) ?? kinds[i % kinds.Length];
            AnimalPrefab.Build(kind, beside.Transform.Parent, at, random.NextSingle() * 360f);
        }

        return EngineLoop.Objects.Count(o => o.GetComponent<EnemyAI>() is { } a && a.GameObject.ActiveInHierarchy);
    }

    private static WildKind? KindOf(string name, WildKind[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (string.Equals(WildAnimals.Get(kind).Name, name, StringComparison.Ordinal))
            {
                return kind;
            }
        }

        return null;
    }
}
