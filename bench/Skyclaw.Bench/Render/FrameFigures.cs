/*
 * Condenses a timer's recorded frames into summary figures: From sorts the durations once and
 * reads every percentile from that array, and an empty recording gives zeros instead of failing.
 */
namespace Skyclaw.Bench.Render;

/// <summary>What one path measured: frame times, allocations and collections over the measured frames.</summary>
internal sealed record FrameFigures(double MedianMs, double P95Ms, double P99Ms, double MeanMs, double BytesPerFrame, int Gen0, int Gen1, int Gen2)
{
    public double Fps => MeanMs > 0.0 ? 1000.0 / MeanMs : 0.0;

    public static FrameFigures From(FrameTimer timer)
    {
        var ms = timer.SortedMilliseconds();
        return new FrameFigures(
            Percentile(ms, 0.50),
            Percentile(ms, 0.95),
            Percentile(ms, 0.99),
            ms.Length == 0 ? 0.0 : ms.Average(),
            timer.BytesPerFrame,
            timer.Collections(0),
            timer.Collections(1),
            timer.Collections(2));
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0)
        {
            return 0.0;
        }

        // The rank counts from 1: with 10 values, p 0.95 gives rank 10 (index 9) and p 0.50 gives
        // index 4, the lower middle value. The clamp keeps p = 0 at index 0.
        int rank = (int)Math.Ceiling(p * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
