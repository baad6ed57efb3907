using System.Diagnostics;
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Bench.UI;

/// <summary>
/// The UI under a menu-sized load: panels, a level grid of buttons with stars, sliders, labels and an input
/// field, with the pointer sweeping across and clicking. Reports the dispatch and draw-list cost per frame,
/// the managed memory allocated per frame once warm (which should be zero), and how long the code-drawn
/// sprites take to make the first time.
/// </summary>
public sealed class UiSuite : IBenchSuite
{
    private const float FrameSeconds = 1f / 60f;

    public string Name => "ui";

    public string Description => "UI: dispatch and draw list of a menu-sized canvas, allocations, sprite making (--frames N)";

    public BenchReport Run(IReadOnlyList<string> args)
    {
        int frames = ParseFrames(args);
        Log.EchoToStandardError = false;
        var sprites = Stopwatch.StartNew();
        foreach (var icon in Enum.GetValues<Icon>())
        {
            Icons.Get(icon, 128);
        }

        double iconsMs = sprites.Elapsed.TotalMilliseconds;
        sprites.Restart();
        for (int i = 0; i < AvatarPictures.Count; i++)
        {
            AvatarPictures.Get(i, 256);
        }

        double avatarsMs = sprites.Elapsed.TotalMilliseconds;
        var loop = new EngineLoop();
        Screen.Width = 1920;
        Screen.Height = 1080;
        int widgets = BenchMenu.Build();

        Console.WriteLine($"Warming up ({frames / 5 + 60} frames)...");
        RunFrames(loop, (frames / 5) + 60);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Console.WriteLine($"Measuring {frames} frames...");
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        RunFrames(loop, frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        return new BenchReport(Name)
            .Setup("widgets", widgets)
            .Setup("frames", frames)
            .Add("dispatch + draw list per frame", clock.Elapsed.TotalNanoseconds / frames / 1000.0, "µs")
            .Add("allocated per frame", bytes / (double)frames, "B")
            .Add("draw commands per frame", UiSystem.Current.BuildDrawList().Count, "count")
            .Add($"{Enum.GetValues<Icon>().Length} icons at 128 px, first time", iconsMs, "ms")
            .Add($"{AvatarPictures.Count} avatars at 256 px, first time", avatarsMs, "ms");
    }

    private static void RunFrames(EngineLoop loop, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            // Sweep the pointer over the grid and click now and then, as a player browsing the menu would.
            float t = (f % 240) / 240f;
            Input.BeginFrame();
            Input.SetPointer(new Vector2(200f + (1500f * t), 300f + (500f * MathF.Abs(MathF.Sin(t * 6f)))));
            Input.SetMouseButton(MouseButton.Left, f % 40 < 3);
            loop.Step(FrameSeconds);
            UiSystem.Current.BuildDrawList();
        }
    }

    private static int ParseFrames(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == "--frames")
            {
                return int.TryParse(args[i + 1], out int n) && n > 0 ? n : throw new ArgumentException("--frames needs a positive whole number");
            }
        }

        return 3000;
    }
}
