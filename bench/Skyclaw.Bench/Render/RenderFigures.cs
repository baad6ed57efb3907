/*
 * Turns two finished measurements into report lines, in a fixed order: each path's totals, the
 * engine/bare ratios, a grouped view of the engine frame, then both section breakdowns. Totals
 * come from the FrameFigures and section averages from the timers, so each pair passed to Add must
 * describe the same run. Nothing is measured or stored here.
 */
namespace Skyclaw.Bench.Render;

/// <summary>The frame figures of both paths, their ratio and the breakdown of each frame, as report lines.</summary>
internal static class RenderFigures
{
    public const double RatioGoal = 1.15;

    public static void Add(BenchReport report, FrameFigures engine, FrameFigures bare, FrameTimer engineTimer, FrameTimer bareTimer)
    {
        Path(report, "engine", engine);
        Path(report, "bare", bare);
        double engineDrawing = engineTimer.SectionMilliseconds(EnginePath.Renderer);
        // The bare loop times world and UI separately while the engine's renderer section covers
        // both, so the two are summed to compare like with like.
        double bareDrawing = bareTimer.SectionMilliseconds(BarePath.World) + bareTimer.SectionMilliseconds(BarePath.Ui);
        report
            .Add($"ratio engine/bare, median frame (goal ≤ {RatioGoal:0.00})", Ratio(engine.MedianMs, bare.MedianMs), "×")
            .Add("ratio engine/bare, p95 frame", Ratio(engine.P95Ms, bare.P95Ms), "×")
            .Add("ratio engine/bare, mean frame", Ratio(engine.MeanMs, bare.MeanMs), "×")
            .Add("ratio engine/bare, drawing only (renderer vs bare draw calls)", Ratio(engineDrawing, bareDrawing), "×")
            .Add("engine cost over bare, mean frame", engine.MeanMs - bare.MeanMs, "ms");
        report
            .Add("frame, engine: all engine-loop passes", EnginePasses(engineTimer), "ms")
            .Add("frame, engine: drawing (renderer)", engineDrawing, "ms")
            .Add("frame, engine: present", engineTimer.SectionMilliseconds(EnginePath.Present), "ms");
        Breakdown(report, "engine", engineTimer);
        Breakdown(report, "bare", bareTimer);
    }

    /// <summary>
    /// The renderer runs inside the engine loop's step but is left out here, since it has its own
    /// line; begin frame and present lie outside the step.
    /// </summary>
    private static double EnginePasses(FrameTimer t) =>
        t.SectionMilliseconds(EnginePath.EarlyPasses) + t.SectionMilliseconds(EnginePath.UpdatePasses) +
        t.SectionMilliseconds(EnginePath.DrawSystems) + t.SectionMilliseconds(EnginePath.EndOfFrame);

    private static void Path(BenchReport report, string name, FrameFigures f) => report
        .Add($"{name}: frame median", f.MedianMs, "ms")
        .Add($"{name}: frame p95", f.P95Ms, "ms")
        .Add($"{name}: frame p99", f.P99Ms, "ms")
        .Add($"{name}: frame mean", f.MeanMs, "ms")
        .Add($"{name}: frames per second", f.Fps, "fps")
        .Add($"{name}: allocated per frame{(name == "engine" ? " (goal 0)" : string.Empty)}", f.BytesPerFrame, "B")
        .Add($"{name}: gen0 collections", f.Gen0, "count")
        .Add($"{name}: gen1 collections", f.Gen1, "count")
        .Add($"{name}: gen2 collections", f.Gen2, "count");

    private static void Breakdown(BenchReport report, string name, FrameTimer timer)
    {
        for (int s = 0; s < timer.Sections.Count; s++)
        {
            report.Add($"frame, {name}: {timer.Sections[s]}", timer.SectionMilliseconds(s), "ms");
        }

        // Only the sections that allocate are listed, with the first frames they did it in: a one-off (a first
        // sight, a cache made once) looks different from a cost paid every frame.
        for (int s = 0; s < timer.Sections.Count; s++)
        {
            // This is an average over all measured frames: a single 6000 B allocation in 600
            // frames shows as 10 B.
            if (timer.SectionBytes(s) > 0.0)
            {
                report.Add($"allocated per frame, {name}: {timer.Sections[s]}", timer.SectionBytes(s), "B");
            }
        }

        // The timer keeps only the first FrameTimer.MaxEvents events, so later allocations appear
        // in the averages above but not here.
        foreach (var e in timer.Events)
        {
            report.Add($"allocated in measured frame {e.Frame}, {name}: {timer.Sections[e.Section]}", e.Bytes, "B");
        }
    }

    /// <summary>
    /// A bare time of zero, as when no frame was measured, yields 0 rather than infinity or NaN;
    /// such a 0 means no ratio, not a fast engine.
    /// </summary>
    private static double Ratio(double a, double b) => b > 0.0 ? a / b : 0.0;
}
