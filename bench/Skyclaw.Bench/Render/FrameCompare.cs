namespace Skyclaw.Bench.Render;

/// <summary>How far two pictures of the same frame differ: the share of pixels that differ visibly and the largest channel difference.</summary>
internal readonly record struct FrameCompare(double DifferingShare, int MaxDifference)
{
    /// <summary>Channel differences up to this are rounding, not a different picture.</summary>
    public const int Tolerance = 2;

    public static FrameCompare Of(ScreenGrab a, ScreenGrab b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
        {
            throw new ArgumentException($"Pictures of {a.Width}×{a.Height} and {b.Width}×{b.Height} cannot be compared.", nameof(b));
        }

        var pa = a.Pixels;
        var pb = b.Pixels;
        int differing = 0;
        int max = 0;
        for (int i = 0; i < pa.Length; i += 4)
        {
            int d = 0;
            for (int c = 0; c < 3; c++)
            {
                d = Math.Max(d, Math.Abs(pa[i + c] - pb[i + c]));
            }

            max = Math.Max(max, d);
            if (d > Tolerance)
            {
                differing++;
            }
        }

        return new FrameCompare(differing / (double)(a.Width * a.Height), max);
    }
}
