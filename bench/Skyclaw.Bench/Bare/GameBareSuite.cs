/*
 * Measures how much dearer a game frame is than a plain raylib frame of the same size. Run opens
 * the display and window, warms up the game, probes its latest frame and builds the BareLoop from
 * those counts, so the game has to play before the loop can exist. Time then runs blocks of each
 * in turn, and the sums are divided by the number of frames run. SavePictures draws one more frame
 * of each once timing is over. Both sides draw in the same window, which must outlive them.
 */
using System.Diagnostics;
using System.Globalization;
using Skyclaw.Bench.Game;
using Skyclaw.Bench.Render;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Bare;

/// <summary>
/// The game against a plain raylib loop drawing the same amounts, in one window and one run: the free mode is
/// walked and one of its frames probed (draw calls, triangles, UI quads, glyphs); then blocks of game frames and
/// blocks of <see cref="BareLoop"/> frames take turns, so a busy machine weighs on both alike. Reports the
/// whole-process CPU time (the rasteriser's threads included) and the wall time per frame of each, and their ratios.
/// </summary>
public sealed class GameBareSuite : IBenchSuite
{
    /// <summary>
    /// Frames per turn and the step of the timing loop, so the frames timed are rounded up to a
    /// multiple of it.
    /// </summary>
    private const int Block = 30;

    public string Name => "game-bare";

    public string Description => "the free mode against a plain raylib loop drawing the same counts: CPU and wall time ratios (--size WxH --frames N --render-scale S)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        // A copy, so that this suite's own option can be cut out before FramesOptions parses what
        // is left.
        var rest = args.ToList();
        float renderScale = 1f;
        int at = rest.IndexOf("--render-scale");
        if (at >= 0)
        {
            // The bounds check comes first, so a trailing --render-scale with no value reaches the
            // error below instead of an index out of range. Both 0.5 and 1 are accepted, with a
            // dot as decimal mark in any locale.
            if (at + 1 >= rest.Count || !float.TryParse(rest[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out renderScale) || renderScale is < 0.5f or > 1f)
            {
                throw new ArgumentException("--render-scale takes a share of the window from 0.5 to 1.");
            }

            rest.RemoveRange(at, 2);
        }

        var options = FramesOptions.Parse(rest);
        Engine.Core.Log.EchoToStandardError = false;
        // Using declarations dispose in reverse order: bare loop, game, window, display. The
        // loop's meshes, texture and shader are thus unloaded while the window is still open.
        using var display = BenchDisplay.Open(options.Width, options.Height);
        using var window = BenchWindow.Open(options.Width, options.Height);
        var report = new BenchReport(Name)
            .Setup("load average at start", LoadAverage.Now())
            .Setup("window", $"{options.Width}×{options.Height} on {(display.IsVirtual ? "Xvfb" : "the session's display")}, vsync off, no frame cap")
            .Setup("GL renderer", BenchWindow.Renderer);

        using var game = new WindowFrames(options.Frames + Block);
        Skyclaw.Game.Settings.GameSettings.Current.Graphics.RenderScale = renderScale;
        report.Setup("game's 3D resolution", $"{renderScale * 100f:0} % of the window (the bare loop draws at full resolution)");
        GameRoute.OpenGameplay(game.World, 0);
        for (int i = 0; i < FramesRun.WarmUpFrames; i++)
        {
            game.Frame(GameRoute.Walk);
        }

        int triangles = TriangleCensus.Take(Screen.Width / (float)Math.Max(1, Screen.Height)).Sum(g => g.Triangles);
        // Reads the UI and draw calls as the last warm-up frame left them, so it has to run before
        // anything else draws.
        var probed = ProbedFrame.Take(game.Stats.DrawCalls, triangles);
        using var bare = new BareLoop(probed);
        for (int i = 0; i < FramesRun.WarmUpFrames; i++)
        {
            bare.Frame();
        }

        Console.WriteLine($"Probed free mode: {probed.DrawCalls} draw calls, {probed.Triangles} triangles, {probed.Quads.Count} UI quads, {probed.Glyphs} glyphs; timing {options.Frames} frames of each...");
        double gameCpu = 0, bareCpu = 0, gameWall = 0, bareWall = 0;
        // Counts whole blocks: with 100 frames asked for, done takes 0, 30, 60 and 90, which makes
        // four blocks of each.
        for (int done = 0; done < options.Frames; done += Block)
        {
            (double cpu, double wall) = Time(() => game.Frame(GameRoute.Walk));
            gameCpu += cpu;
            gameWall += wall;
            (cpu, wall) = Time(() => bare.Frame());
            bareCpu += cpu;
            bareWall += wall;
        }

        // Kept after the timing so that grabbing pictures costs neither side, and before Release
        // because it plays one more game frame.
        SavePictures(game, bare);
        GameRoute.Release();
        // The frames really timed, by integer division: 100 gives 129 / 30 = 4 blocks, so 120,
        // while 90 stays 90.
        int frames = (options.Frames + Block - 1) / Block * Block;
        report.Setup("probed frame", $"free mode walking after {FramesRun.WarmUpFrames} frames: {probed.DrawCalls} mesh draw calls, {probed.Triangles} triangles, {probed.Quads.Count} UI quads, {probed.Texts.Count} labels of {probed.Glyphs} characters")
            .Setup("bare loop", $"{bare.DrawCalls} draw calls of the same shader, {bare.Triangles} triangles, the same UI quads and characters")
            .Setup("frames", $"{frames} of each, in turns of {Block}");
        report.Add("game: process CPU per frame", gameCpu / frames, "ms")
            .Add("bare: process CPU per frame", bareCpu / frames, "ms")
            .Add("game / bare: process CPU", bareCpu > 0 ? gameCpu / bareCpu : 0, "×")
            .Add("game: wall time per frame", gameWall / frames, "ms")
            .Add("bare: wall time per frame", bareWall / frames, "ms")
            .Add("game / bare: wall time", bareWall > 0 ? gameWall / bareWall : 0, "×");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  game/bare: CPU {gameCpu / bareCpu:F2}×, wall {gameWall / bareWall:F2}×"));
        return report;
    }

    /// <summary>The last frame of each beside the results, to see that the two pictures are alike in kind.</summary>
    private static void SavePictures(WindowFrames game, BareLoop bare)
    {
        ScreenGrab? gamePicture = null;
        bool grab = true;
        game.World.Loop.AddSystem(Engine.Core.FramePhase.Draw, () =>
        {
            // Nothing removes this system from the loop, so the flag limits it to a single grab.
            if (grab)
            {
                gamePicture = ScreenGrab.Take();
                grab = false;
            }
        });
        game.Frame(GameRoute.Walk);
        var barePicture = bare.Frame(grab: true);
        string folder = Program.ResultsFolder();
        Directory.CreateDirectory(folder);
        gamePicture?.SavePng(Path.Combine(folder, "game-bare-game.png"));
        barePicture?.SavePng(Path.Combine(folder, "game-bare-bare.png"));
    }

    /// <summary>
    /// Returns totals for a whole block, not per frame. CPU time covers every thread, so it can
    /// exceed the wall time.
    /// </summary>
    private static (double CpuMs, double WallMs) Time(Action frame)
    {
        double cpu = ProcessCpu.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Block; i++)
        {
            frame();
        }

        return (ProcessCpu.Milliseconds() - cpu, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
