/*
 * Follows FrameCheck through its static life cycle: Request arms a check, TryBegin starts it,
 * Finish hands over the frame times in seconds, and TryTakeResult gives the median in milliseconds
 * once and leaves the state Idle. Because that state outlives a test, those that use it first
 * create an EngineLoop, which resets it.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class FrameCheckTests
{
    [Fact]
    public void A_requested_check_is_begun_once_finished_with_the_median_and_taken_once()
    {
        _ = new EngineLoop();
        Assert.False(FrameCheck.TryBegin());

        FrameCheck.Request(5);
        Assert.Equal(FrameCheckState.Requested, FrameCheck.State);
        Assert.Equal(5, FrameCheck.Frames);
        Assert.False(FrameCheck.TryTakeResult(out _));
        Assert.True(FrameCheck.TryBegin());
        Assert.False(FrameCheck.TryBegin());

        // Without the first frame the times sort to 22, 25, 30 and 500 ms; the middle two average
        // 27.5, so the stall has no effect.
        FrameCheck.Finish([0.020f, 0.030f, 0.500f, 0.025f, 0.022f]);

        // The first quarter (one frame of five) is still warming up: the median is of the other four.
        Assert.True(FrameCheck.TryTakeResult(out float ms));
        Assert.Equal(27.5f, ms, 3);
        Assert.False(FrameCheck.TryTakeResult(out _));
        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
    }

    [Fact]
    public void A_request_while_a_check_runs_does_not_restart_it()
    {
        _ = new EngineLoop();
        FrameCheck.Request(4);
        FrameCheck.TryBegin();

        FrameCheck.Request(40);

        Assert.Equal(FrameCheckState.Running, FrameCheck.State);
        Assert.Equal(4, FrameCheck.Frames);
    }

    [Fact]
    public void Finishing_a_check_that_was_never_begun_is_refused()
    {
        _ = new EngineLoop();
        // The check is requested but not begun, and Finish must not accept times in that state.
        FrameCheck.Request();

        Assert.Throws<InvalidOperationException>(() => FrameCheck.Finish([0.02f]));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameCheck.Request(0));
    }

    [Fact]
    public void A_new_world_forgets_a_check_that_was_asked_for()
    {
        _ = new EngineLoop();
        FrameCheck.Request();

        _ = new EngineLoop();

        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
        Assert.False(FrameCheck.TryBegin());
    }

    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 7f }, 7f)]
    [InlineData(new[] { 9f, 1f, 5f }, 5f)]
    [InlineData(new[] { 4f, 1f, 3f, 2f }, 2.5f)]
    [InlineData(new[] { 10f, 10f, 11f, 10f, 400f, 900f, 10f }, 10f)] // stalls do not move it
    public void The_median_is_the_middle_value_of_the_sorted_times(float[] values, float expected)
    {
        // Median must leave the caller's array in its order, so the copy is compared afterwards.
        // An even count averages the middle two, as 1, 2, 3, 4 gives 2.5, and an empty array gives
        // 0.
        float[] copy = [.. values];

        Assert.Equal(expected, FrameCheck.Median(values));
        Assert.Equal(copy, values);
    }
}
