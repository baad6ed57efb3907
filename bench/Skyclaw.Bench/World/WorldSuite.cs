/*
 * Measures building the game world, stepping it and counting what a camera would see of it, all
 * without opening a window. Run calls Builds first, so that the first build is timed before any
 * other has run, then creates a new loop and one world that FrameCost and Triangles share. Those
 * two reach the loop through EngineLoop.Current, so a loop must exist before they are called. Each
 * adds its own camera, and FrameCost removes its camera before Triangles creates another.
 */
using System.Diagnostics;
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Bench.World;

/// <summary>
/// The outdoor world: how long building it takes (the first build of the run, JIT included; a new seed once warm;
/// a kept seed), what a frame of its own behaviours costs, and how many triangles the renderer would draw from
/// viewpoints on the ground and in the air (the renderer's own culling: view, fog end, draw distance).
/// </summary>
public sealed class WorldSuite : IBenchSuite
{
    /// <summary>
    /// No window supplies a shape for the view, so it is fixed here; a wider view would take in
    /// more triangles.
    /// </summary>
    private const float Aspect = 16f / 9f;

    /// <summary>
    /// For ground views the Y values are heights above the terrain, and Triangles adds the land's
    /// height under both eye and target. Air views use Y as it stands. Description names the number
    /// of viewpoints, so it has to change along with this table.
    /// </summary>
    private static readonly (string Name, Vector3 Eye, Vector3 Target, bool OnGround)[] Views =
    [
        ("ground: start, north to the mountains", new(0f, 1.8f, -30f), new(0f, 1.8f, 60f), true),
        ("ground: start, west to the forest", new(0f, 1.8f, -30f), new(-100f, 1.8f, -30f), true),
        ("ground: start, south", new(0f, 1.8f, -30f), new(0f, 1.8f, -120f), true),
        ("ground: start, east to the river", new(0f, 1.8f, -30f), new(100f, 1.8f, -30f), true),
        ("ground: deep in the forest", new(-190f, 1.8f, -50f), new(-150f, 1.8f, 0f), true),
        ("ground: forest edge, into the forest", new(-80f, 1.8f, -10f), new(-180f, 1.8f, -10f), true),
        ("ground: lakeshore", new(62f, 1.8f, -110f), new(135f, 1.8f, -125f), true),
        ("ground: cave mouth", new(-100f, 1.8f, -170f), new(-120f, 1.8f, -192f), true),
        ("ground: hilltop, over the land", new(-140f, 2f, 125f), new(20f, 1f, -60f), true),
        ("air 60 m: over the start, north", new(0f, 60f, -60f), new(0f, 20f, 80f), false),
        ("air 60 m: over the start, looking down", new(0f, 60f, -90f), new(0f, 0f, -20f), false),
        ("air 60 m: over the forest", new(-160f, 60f, -120f), new(-160f, 10f, 20f), false),
        ("air 60 m: south edge, north over everything", new(0f, 60f, -280f), new(0f, 20f, 0f), false),
        ("air 120 m: corner, across the land", new(-270f, 120f, -270f), new(0f, 0f, 0f), false),
    ];

    public string Name => "world";

    public string Description => "outdoor world: build times (first, new seed, kept seed), frame cost of its behaviours, visible triangles from 14 viewpoints";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0)
        {
            throw new ArgumentException($"unknown option '{args[0]}' (this suite takes none)");
        }

        Log.EchoToStandardError = false;
        var report = new BenchReport(Name).Setup("land", "600 x 600 m, 1.5 m physics and walking cells, 8 x 8 drawn chunks in two details");
        // Must stay ahead of the other builds: once any world has been built, the first figure
        // would no longer include JIT time.
        Builds(report);
        _ = new EngineLoop();
        var world = WorldBuilder.Build(null, 1);
        report.Setup("objects", EngineLoop.Objects.Count).Setup("props", world.Props.Count).Setup("coins", world.Coins.Count);
        FrameCost(report, world);
        Triangles(report, world);
        return report;
    }

    private static void Builds(BenchReport report)
    {
        // A new loop goes before each build, so worlds do not pile up in one loop. It is created
        // before the clock starts and is not part of the time.
        _ = new EngineLoop();
        var clock = Stopwatch.StartNew();
        WorldBuilder.Build(null, 1);
        report.Add("first build of the run (generation and JIT)", clock.Elapsed.TotalMilliseconds, "ms");
        double fresh = 0;
        // Seeds 2 to 4 have not been built in this run, so each one is generated anew, now with
        // the code already warm.
        for (int seed = 2; seed <= 4; seed++)
        {
            _ = new EngineLoop();
            fresh += WorldBuilder.Build(null, seed).BuildMilliseconds;
        }

        report.Add("build of a new seed, warm (mean of 3)", fresh / 3, "ms");
        double kept = 0;
        for (int i = 0; i < 5; i++)
        {
            _ = new EngineLoop();
            // Seed 1 again, the one built at the start of this method; the mean shows what a
            // repeated seed costs.
            kept += WorldBuilder.Build(null, 1).BuildMilliseconds;
        }

        report.Add("build of a kept seed (mean of 5)", kept / 5, "ms");
    }

    private static void FrameCost(BenchReport report, Skyclaw.Game.Content.World.World world)
    {
        var camera = new GameObject("Bench camera").AddComponent<Camera>();
        var loop = EngineLoop.Current!;
        var start = world.SpawnPointFreeMode.Position;
        var clock = new Stopwatch();
        const int Frames = 600;
        for (int f = 0; f < Frames; f++)
        {
            // Walking at 8 m/s across the meadow: the grass moves along, the chunks and trees switch detail.
            camera.Transform.Position = start + new Vector3(0f, 1.8f, f * 8f / 60f);
            // The clock runs only around Step and adds up over the frames, which leaves moving the
            // camera out of the result.
            clock.Start();
            loop.Step(1f / 60f);
            clock.Stop();
        }

        report.Add("frame with the world, a walking camera (no drawing)", clock.Elapsed.TotalMicroseconds / Frames, "µs");
        // The untimed step after Destroy gives the loop a frame to deal with the removal before
        // the next measurement.
        GameObject.Destroy(camera.GameObject);
        loop.Step(1f / 60f);
    }

    private static void Triangles(BenchReport report, Skyclaw.Game.Content.World.World world)
    {
        var camera = new GameObject("Bench camera").AddComponent<Camera>();
        // Beyond the roughly 849 m diagonal of the 600 m land, so the far plane does not cut off
        // the view from the corner.
        camera.Far = 1000f;
        camera.FieldOfView = 55f;
        int worst = 0;
        string worstName = string.Empty;
        long sum = 0;
        foreach (var (name, eye, target, onGround) in Views)
        {
            var lift = onGround ? new Vector3(0f, world.Terrain.HeightAt(eye.X, eye.Z), 0f) : Vector3.Zero;
            var aim = onGround ? new Vector3(0f, world.Terrain.HeightAt(target.X, target.Z), 0f) : Vector3.Zero;
            camera.Transform.Position = eye + lift;
            camera.Transform.LookAt(target + aim);
            // Detail levels follow the camera, so the world runs for a moment at the new place
            // before counting; otherwise the count could reflect the previous viewpoint.
            EngineLoop.Current!.RunFor(0.1f);
            var (triangles, copies, groups) = VisibleTriangles.Count(camera, Aspect);
            report.Add($"{name}: triangles", triangles, "count");
            report.Add($"{name}: renderers / groups", copies, $"copies in {groups} groups");
            sum += triangles;
            // On a tie the earlier viewpoint keeps its place.
            if (triangles > worst)
            {
                worst = triangles;
                worstName = name;
            }
        }

        report.Add("visible triangles, mean over the viewpoints", sum / (double)Views.Length, "count");
        report.Add($"visible triangles, most ({worstName})", worst, "count");
    }
}
