using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The renderer against a bare raylib loop, in a real 1280×720 window with vsync off and no frame cap. The
/// engine path steps a world of 2 000 mesh renderers and a full-screen HUD through the engine loop with the
/// desktop renderer; right after each of its frames the bare path draws the very same frame (same meshes,
/// matrices, shaders, instanced batches, sky, UI calls and text) with plain raylib calls. Taking turns frame
/// by frame keeps a busy machine from favouring either path. Reports both paths' frame times, the ratio,
/// allocations and collections, where each frame goes, and how alike the two pictures of the last frame are
/// (they should be the same: otherwise the comparison is not fair).
/// </summary>
public sealed class RenderSuite : IBenchSuite
{
    public string Name => "render";

    public string Description => "renderer vs a bare raylib loop in a 1280×720 window (--frames N, --warmup N, --seed N, --images DIR)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        var options = RenderOptions.Parse(args);
        using var display = BenchDisplay.Open(RenderOptions.Width, RenderOptions.Height);
        Console.WriteLine(display.Note ?? (display.IsVirtual ? $"Started Xvfb on {display.Name}." : $"Drawing on display {display.Name}."));
        using var window = BenchWindow.Open(RenderOptions.Width, RenderOptions.Height);
        // Frame 0 loads the UI's fonts, which the copy of the UI needs; the last frame is the one compared.
        int total = 1 + options.WarmUp + options.Frames + 1;
        using var engine = new EnginePath(options.Seed, options.Frames);
        engine.Frame();
        var recorder = new BareRecorder(total, RenderOptions.Width, RenderOptions.Height);
        using var bare = recorder.Path;
        recorder.Record(0);
        bare.Frame(0);
        int next = 1;
        void Pair()
        {
            engine.Frame();
            recorder.Record(next);
            bare.Frame(next++);
        }

        Console.WriteLine($"Warming up ({options.WarmUp} frames of each path)...");
        for (int i = 0; i < options.WarmUp; i++)
        {
            Pair();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine($"Measuring {options.Frames} frames of each path, taking turns...");
        engine.Timer.Start();
        bare.Timer.Start();
        for (int i = 0; i < options.Frames; i++)
        {
            Pair();
        }

        engine.Timer.Stop();
        bare.Timer.Stop();
        var engineGrab = engine.Frame(grab: true)!;
        var stats = engine.Stats;
        recorder.Record(next);
        var bareGrab = bare.Frame(next, grab: true)!;
        var compare = FrameCompare.Of(engineGrab, bareGrab);
        SaveImages(options.ImageFolder, engineGrab, bareGrab);

        var report = new BenchReport(Name)
            .Setup("window", $"{RenderOptions.Width}×{RenderOptions.Height} on {(display.IsVirtual ? "Xvfb" : "the session's display")}, vsync off, no frame cap")
            .Setup("GL renderer", BenchWindow.Renderer)
            .Setup("world", $"{RenderWorld.Renderers} mesh renderers ({RenderWorld.RepeatedCopies} repeated props in 6 mesh and material pairs, {RenderWorld.UniquePieces} unique pieces, 1 ground), a sun, an orbiting camera")
            .Setup("HUD", $"{engine.Widgets} widgets on one canvas")
            .Setup("frames", $"{options.WarmUp} warm-up and {options.Frames} measured of each path, taking turns; seed {options.Seed}");
        RenderFigures.Add(report, FrameFigures.From(engine.Timer), FrameFigures.From(bare.Timer), engine.Timer, bare.Timer);
        return report
            .Add("renderers drawn, last frame: engine", stats.Drawn, "count")
            .Add("renderers drawn, last frame: bare", bare.Drawn(next), "count")
            .Add("mesh draw calls, last frame: engine", stats.DrawCalls, "count")
            .Add("mesh draw calls, last frame: bare", bare.DrawCalls, "count")
            .Add("UI raylib calls per frame: bare", bare.UiOps, "count")
            .Add($"last frame: pixels differing by more than {FrameCompare.Tolerance}/255", compare.DifferingShare * 100.0, "%")
            .Add("last frame: largest channel difference", compare.MaxDifference, "/255");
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
