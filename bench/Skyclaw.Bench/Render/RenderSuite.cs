using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The renderer against a bare raylib loop, in a real 1280×720 window with vsync off and no frame cap. The
/// engine path steps a world of 2 000 mesh renderers and a full-screen HUD through the engine loop with the
/// desktop renderer; the bare path then draws the very same frames (same meshes, matrices, shaders, instanced
/// batches, sky, UI calls and text) with plain raylib calls. Reports both paths' frame times, the ratio,
/// allocations and collections, where the engine's frame goes, and how alike the two pictures of the last
/// frame are (they should match: otherwise the comparison is not fair).
/// </summary>
public sealed class RenderSuite : IBenchSuite
{
    public string Name => "render";

    public string Description => "renderer vs a bare raylib loop in a 1280×720 window (--frames N, --warmup N, --seed N, --images DIR)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        var options = RenderOptions.Parse(args);
        using var display = BenchDisplay.Open(RenderOptions.Width, RenderOptions.Height);
        Console.WriteLine(display.IsVirtual ? $"Started Xvfb on {display.Name}." : $"Drawing on display {display.Name}.");
        using var window = BenchWindow.Open(RenderOptions.Width, RenderOptions.Height);
        int total = options.WarmUp + options.Frames + 1;

        var engine = new EnginePath(options.Seed, total);
        var engineRun = Measure("Engine path", options, () => engine.Frame(), engine.Timer);
        var engineGrab = engine.Frame(grab: true)!;
        var stats = engine.Stats;

        BarePath bare;
        try
        {
            Console.WriteLine("Copying the engine's frames into the bare loop...");
            bare = BareCapture.Build(engine.Camera, engine.Track, total, RenderOptions.Width, RenderOptions.Height);
        }
        finally
        {
            engine.Dispose();
        }

        using (bare)
        {
            int frame = 0;
            var bareRun = Measure("Bare path", options, () => bare.Frame(frame++), bare.Timer);
            var bareGrab = bare.Frame(total - 1, grab: true)!;
            var compare = FrameCompare.Of(engineGrab, bareGrab);
            SaveImages(options.ImageFolder, engineGrab, bareGrab);
            var report = new BenchReport(Name)
                .Setup("window", $"{RenderOptions.Width}×{RenderOptions.Height} on {(display.IsVirtual ? "Xvfb" : "the session's display")}, vsync off, no frame cap")
                .Setup("GL renderer", BenchWindow.Renderer)
                .Setup("world", $"{RenderWorld.Renderers} mesh renderers ({RenderWorld.RepeatedCopies} repeated props in 6 mesh and material pairs, {RenderWorld.UniquePieces} unique pieces, 1 ground), a sun, an orbiting camera")
                .Setup("HUD", $"{engine.Widgets} widgets on one canvas")
                .Setup("frames", $"{options.WarmUp} warm-up, {options.Frames} measured, seed {options.Seed}");
            RenderFigures.Add(report, engineRun, bareRun, engine.Timer, bare.Timer);
            return report
                .Add("renderers drawn, last frame: engine", stats.Drawn, "count")
                .Add("renderers drawn, last frame: bare", bare.Drawn(total - 1), "count")
                .Add("mesh draw calls, last frame: engine", stats.DrawCalls, "count")
                .Add("mesh draw calls, last frame: bare", bare.DrawCalls, "count")
                .Add("UI raylib calls per frame: bare", bare.UiOps, "count")
                .Add($"last frame: pixels differing by more than {FrameCompare.Tolerance}/255", compare.DifferingShare * 100.0, "%")
                .Add("last frame: largest channel difference", compare.MaxDifference, "/255");
        }
    }

    /// <summary>Warms up, then measures <see cref="RenderOptions.Frames"/> frames with the allocations and collections they cost.</summary>
    private static FrameFigures Measure(string name, RenderOptions options, Action frame, FrameTimer timer)
    {
        Console.WriteLine($"{name}: warming up ({options.WarmUp} frames)...");
        for (int i = 0; i < options.WarmUp; i++)
        {
            frame();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine($"{name}: measuring {options.Frames} frames...");
        var before = GcCounts.Now();
        timer.Start();
        for (int i = 0; i < options.Frames; i++)
        {
            frame();
        }

        timer.Stop();
        var after = GcCounts.Now();
        return FrameFigures.From(timer, before, after);
    }

    private static void SaveImages(string? folder, ScreenGrab engine, ScreenGrab bare)
    {
        if (folder is null)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach (var (grab, file) in new[] { (engine, "render-engine.png"), (bare, "render-bare.png") })
        {
            string path = Path.Combine(folder, file);
            if (!grab.SavePng(path))
            {
                Log.Warn($"Could not write {path}");
            }
        }
    }
}
