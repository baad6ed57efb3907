/*
 * Plays the chosen parts of the game in one shared window and reports how long their frames take.
 * Each part gets its own WindowFrames, opens its scene through GameRoute, repeats warm-up frames,
 * asks for a timer and repeats the measured frames. Add then stops the timer and turns it into
 * figures, along with counts read from the scene as it stands. The free mode has its own method
 * because it measures walking and flying in one world, and can add a third pass and a callback
 * probe.
 */
using System.Globalization;
using Skyclaw.Bench.Render;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Frame times of the real game in a 1280×720 window: the main menu idle; story level 5 walking its route;
/// the free mode walking, then flying. Each part warms up before it is measured; the route is the same
/// every run (<see cref="GameRoute"/>).
/// </summary>
internal static class FramesRun
{
    /// <summary>
    /// At 1/60 s of game time per frame this is 2 s of play before each measurement.
    /// </summary>
    public const int WarmUpFrames = 120;
    public const int StoryLevel = 5;

    /// <summary>With --probe, the parts also say which objects hold their triangles.</summary>
    private static bool Probing { get; set; }

    public static void Run(BenchReport report, FramesOptions options)
    {
        // Kept in static state because Add, which reads it, is not passed the options.
        Probing = options.Probe;
        int routeFrames = options.Frames;
        // Declared before the window so that it is disposed after it; the window needs its display
        // until it closes.
        using var display = BenchDisplay.Open(options.Width, options.Height);
        Console.WriteLine(display.IsVirtual ? $"Started Xvfb on {display.Name}." : $"Drawing on display {display.Name}.");
        using var window = BenchWindow.Open(options.Width, options.Height);
        report.Setup("window", $"{options.Width}×{options.Height} on {(display.IsVirtual ? "Xvfb" : "the session's display")}, vsync off, no frame cap")
            .Setup("GL renderer", BenchWindow.Renderer)
            .Setup("frames", $"{WarmUpFrames} warm-up, then {routeFrames} measured per part; 1/60 s of game time each; world seed {GameWorld.Seed}");

        if (options.Has("menu"))
        {
            // The enclosing block ends this part's world before the next part creates its own.
            using var menu = new WindowFrames(routeFrames);
            Console.WriteLine("Main menu...");
            GameRoute.OpenMenu(menu.World);
            Repeat(menu, WarmUpFrames, null);
            // Asked for only after the warm-up, so loading and first-use costs stay out of the
            // figures.
            var timer = menu.Measure(routeFrames);
            Repeat(menu, routeFrames, null);
            Add(report, "menu", timer, menu);
        }

        if (options.Has("level"))
        {
            using var level = new WindowFrames(routeFrames);
            Console.WriteLine($"Level {StoryLevel}, walking...");
            GameRoute.OpenGameplay(level.World, StoryLevel);
            Repeat(level, WarmUpFrames, GameRoute.Walk);
            var timer = level.Measure(routeFrames);
            Repeat(level, routeFrames, GameRoute.Walk);
            Add(report, $"level {StoryLevel} walking", timer, level);
            GameRoute.Release();
        }

        if (options.Has("free"))
        {
            Free(report, options);
        }
    }

    private static void Free(BenchReport report, FramesOptions options)
    {
        int routeFrames = options.Frames;
        using var free = new WindowFrames(routeFrames);
        Console.WriteLine("Free mode, walking...");
        // Installed before the scene opens, then reset after the walking warm-up to drop what
        // opening and warming up were charged.
        var probe = options.Probe ? FreeProbe.Install(free.World) : null;
        // Level 0 selects the free mode; the story part passes StoryLevel instead.
        GameRoute.OpenGameplay(free.World, 0);
        Repeat(free, WarmUpFrames, GameRoute.Walk);
        probe?.Reset();
        var ground = free.Measure(routeFrames);
        Repeat(free, routeFrames, GameRoute.Walk);
        Add(report, "free mode walking", ground, free);
        Console.WriteLine("Free mode, flying...");
        GameRoute.TakeOff();
        // A second warm-up keeps the take-off and the change to flight out of the flying figures.
        Repeat(free, WarmUpFrames, GameRoute.Walk);
        var flight = free.Measure(routeFrames);
        Repeat(free, routeFrames, GameRoute.Walk);
        Add(report, "free mode flying", flight, free);
        // The canvases are not shown again afterwards, so this pass has to stay the last one
        // measured in this world.
        if (options.Probe)
        {
            // The same flight with every canvas hidden: what the UI costs the renderer and the rasteriser.
            foreach (var canvas in EngineLoop.Objects.Where(o => o.ActiveSelf && o.GetComponent<Skyclaw.Engine.UI.Canvas>() is not null).ToList())
            {
                // The loop walks a ToList copy, so hiding a canvas cannot disturb the enumeration
                // of EngineLoop.Objects.
                canvas.SetActive(false);
            }

            Repeat(free, WarmUpFrames / 2, GameRoute.Walk);
            var noHud = free.Measure(routeFrames);
            Repeat(free, routeFrames, GameRoute.Walk);
            Add(report, "free mode flying, UI hidden", noHud, free);
        }

        GameRoute.Release();
        probe?.Report(report, "free mode in the window, walking and flying", routeFrames * 2);
    }

    private static void Repeat(WindowFrames frames, int count, Action? input)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Frame(input);
        }
    }

    /// <summary>
    /// Must run before GameRoute.Release and before the frames are disposed: the censuses are
    /// handed no scene and read whatever is current.
    /// </summary>
    private static void Add(BenchReport report, string part, FrameTimer timer, WindowFrames frames)
    {
        // Stopped first, so the reporting work below is not counted.
        timer.Stop();
        var f = FrameFigures.From(timer);
        // Minutes of game time, not of real time: 1,200 frames are 20 s or a third of a minute, so
        // 2 collections are reported as 6 per minute.
        double minutes = timer.Count * GameWorld.FrameSeconds / 60.0;
        report.Add($"{part}: frame median", f.MedianMs, "ms")
            .Add($"{part}: frame p95", f.P95Ms, "ms")
            .Add($"{part}: frame p99", f.P99Ms, "ms")
            .Add($"{part}: FPS (median frame)", f.MedianMs > 0 ? 1000.0 / f.MedianMs : 0, "fps")
            .Add($"{part}: managed bytes per frame", f.BytesPerFrame, "B")
            .Add($"{part}: gen-0 collections per minute of play", f.Gen0 / minutes, "/min")
            .Add($"{part}: gen-2 collections per minute of play", f.Gen2 / minutes, "/min");
        // Times start at section 1, whereas the byte loop below starts at 0.
        for (int s = 1; s < WindowFrames.Sections.Length; s++)
        {
            report.Add($"{part}: {WindowFrames.Sections[s]}", timer.SectionMilliseconds(s), "ms");
        }

        for (int s = 0; s < WindowFrames.Sections.Length; s++)
        {
            // Sections that allocated nothing get no row, so the number of figures can differ
            // between runs.
            if (timer.SectionBytes(s) > 0)
            {
                report.Add($"{part}: allocated in {WindowFrames.Sections[s]}", timer.SectionBytes(s), "B/frame");
            }
        }

        // The census needs the aspect ratio to judge what is in view, about 1.78 for 1280 by 720.
        // The lower bound of 1 prevents a division by a zero height.
        var census = TriangleCensus.Take(Screen.Width / (float)Math.Max(1, Screen.Height));
        report.Add($"{part}: triangles in view, last frame", census.Sum(g => g.Triangles), "count");
        if (Probing)
        {
            var ui = UiCensus.Take();
            report.Add($"{part}: UI draw commands", ui.Commands, "count")
                .Add($"{part}: UI images", ui.Images, "count")
                .Add($"{part}: UI labels", ui.Labels, "count")
                .Add($"{part}: UI labels with an outline", ui.Outlined, "count")
                .Add($"{part}: UI glyph quads with outlines and shadows", ui.GlyphQuads, "count");
            // Lists the first eight groups in the census's own order, while the total above sums
            // them all.
            foreach (var (group, triangles, copies) in census.Take(8))
            {
                report.Add($"{part}: triangles in view: {group} ({copies} renderers)", triangles, "count");
            }
        }

        var stats = frames.Stats;
        report.Add($"{part}: renderers drawn, last frame", stats.Drawn, "count")
            .Add($"{part}: mesh draw calls, last frame", stats.DrawCalls, "count");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  median {f.MedianMs:F2} ms, p99 {f.P99Ms:F2} ms, {f.BytesPerFrame:F0} B/frame"));
    }
}
