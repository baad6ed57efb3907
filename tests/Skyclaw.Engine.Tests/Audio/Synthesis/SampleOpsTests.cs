/*
 * Checks the basic operations on raw samples: edge fades, normalizing, loop cross-fades, the
 * stereo buffer and its pan law. FadeEdges and Normalize change the given array in place, while
 * Loop returns a new, shorter one. Small hand-made inputs keep the expected results easy to work
 * out.
 */
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Engine.Tests.Audio.Synthesis;

public class SampleOpsTests
{
    /// <summary>
    /// Fade times are in seconds, so 100f / 44100f means 100 frames. Frame 50 is halfway up the
    /// fade-in, and the wide range there leaves the shape of the curve open.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Faded_edges_start_and_end_at_zero_and_leave_the_middle(int channels)
    {
        var s = Enumerable.Repeat(0.5f, 1000 * channels).ToArray();
        SampleOps.FadeEdges(s, channels, 100f / 44100f, 200f / 44100f);

        Assert.All(s.Take(channels), x => Assert.Equal(0f, x));
        Assert.All(s.TakeLast(channels), x => Assert.Equal(0f, x));
        Assert.Equal(0.5f, s[500 * channels]);
        Assert.True(s[50 * channels] is > 0.1f and < 0.4f);
    }

    /// <summary>
    /// The peak 0.4 must become 0.8, so all samples double. Silence has a peak of zero, which must
    /// not be divided by.
    /// </summary>
    [Fact]
    public void Normalize_sets_the_peak_and_keeps_silence_silent()
    {
        float[] s = [0.1f, -0.4f, 0.2f];
        SampleOps.Normalize(s, 0.8f);
        Assert.Equal([0.2f, -0.8f, 0.4f], s);

        float[] quiet = [0f, 0f];
        SampleOps.Normalize(quiet, 0.8f);
        Assert.Equal([0f, 0f], quiet);
    }

    [Fact]
    public void A_cross_faded_loop_flows_from_its_end_into_its_start()
    {
        // A rising line does not loop by itself: its end is far from its start.
        var s = Enumerable.Range(0, 1500).Select(i => i / 1500f).ToArray();
        // The 500 frames past the loop's end are blended into its first 500, so the loop starts
        // near s[1000] and from frame 500 on equals the render. It needs 1000 + 500 input frames.
        var loop = SampleOps.Loop(s, 1, 1000, 500);

        Assert.Equal(1000, loop.Length);
        // Played round, the last sample leads into the first as it would into sample 1000 of the render.
        Assert.True(MathF.Abs(loop[0] - s[1000]) < 0.01f, $"start {loop[0]} vs {s[1000]}");
        Assert.Equal(s[999], loop[999]);
        Assert.Equal(s[700], loop[700]);
    }

    [Fact]
    public void A_loop_longer_than_the_render_is_refused()
    {
        Assert.Throws<ArgumentException>(() => SampleOps.Loop(new float[100], 1, 80, 40));
    }

    [Fact]
    public void A_wrapping_buffer_carries_writes_round_and_a_plain_one_drops_them()
    {
        var loop = new StereoBuffer(10, wraps: true);
        var once = new StereoBuffer(10, wraps: false);
        // Frame 12 of 10 wraps to 2, and -1 wraps to 9. Interleaved, frame 2 sits at indices 4 and
        // 5.
        loop.Add(12, 1f, 2f);
        once.Add(12, 1f, 2f);
        loop.Add(-1, 3f, 3f);

        Assert.Equal((1f, 2f), (loop.Left[2], loop.Right[2]));
        Assert.Equal(3f, loop.Left[9]);
        Assert.Equal(0f, SampleOps.Peak(once.Left));
        Assert.Equal([1f, 2f], loop.Interleave().Skip(4).Take(2));
    }

    /// <summary>
    /// The squares of the gains add up to 2, so the centre has gain 1 on both sides and a hard pan
    /// has the square root of 2 on one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-1f, 1.41421f, 0f)]
    [InlineData(1f, 0f, 1.41421f)]
    public void Panning_keeps_the_loudness_and_is_level_in_the_middle(float pan, float left, float right)
    {
        var (l, r) = StereoBuffer.PanGains(pan);
        Assert.Equal(left, l, 4);
        Assert.Equal(right, r, 4);
        Assert.Equal(2f, (l * l) + (r * r), 4);
    }
}
