/*
 * Checks how frame lengths turn into game time and fixed steps. Each frame is capped at 1/3 s and
 * multiplied by Time.TimeScale, and the result is used up in steps of 0.02 s, with any remainder
 * carried to later frames. StepCounter records the steps a behaviour really receives, while other
 * tests read the static Time values after stepping a loop.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class FixedStepTests
{
    /// <summary>
    /// Expected steps are the total scaled time divided by 0.02, rounded down. Ten frames of 0.1 s
    /// at half speed give 0.5 s and 25 steps; one capped hitch gives 0.333 s and 16, and three give
    /// 1 s and 50.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 1f, 1)]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(1f / 60f, 600, 1f, 500)]
    [InlineData(1f / 144f, 144, 1f, 50)]
    [InlineData(0.05f, 2, 1f, 5)]
    [InlineData(0.1f, 10, 0.5f, 25)]
    [InlineData(1f / 60f, 60, 0f, 0)]
    [InlineData(1f, 1, 1f, 16)] // a one-second hitch advances game time by 1/3 s only
    [InlineData(1f, 3, 1f, 50)]
    public void Fixed_steps_of_0_02_s_follow_scaled_game_time(float frameSeconds, int frames, float timeScale, int expectedSteps)
    {
        var loop = new EngineLoop();
        Time.TimeScale = timeScale;
        var counter = new GameObject("o").AddComponent<StepCounter>();

        for (int i = 0; i < frames; i++)
        {
            loop.Step(frameSeconds);
        }

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.DeltasSeen, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void Frame_time_is_capped_and_scaled_while_unscaled_time_is_not()
    {
        var loop = new EngineLoop();
        Time.TimeScale = 0.5f;

        loop.Step(1f);

        // The cap comes to 1/3 s and the scale halves it to 1/6.
        Assert.Equal(1f / 6f, Time.DeltaTime, 5);
        Assert.Equal(1f / 6f, Time.GameTime, 5);
        Assert.Equal(1f, Time.UnscaledDeltaTime);
        Assert.Equal(1f, Time.UnscaledTime);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void Pausing_keeps_the_fixed_step_remainder_for_when_time_runs_again()
    {
        var loop = new EngineLoop();
        var counter = new GameObject("o").AddComponent<StepCounter>();

        // Runs one step and leaves 0.01 s over. The pause must neither use nor drop it, so the
        // last 0.01 s completes a second step.
        loop.Step(0.03f);
        Time.TimeScale = 0f;
        loop.RunFor(1f);
        Time.TimeScale = 1f;
        loop.Step(0.01f);

        Assert.Equal(2, counter.Steps);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_frame_length_counts_as_zero(float seconds)
    {
        var loop = new EngineLoop();
        loop.Step(0.01f);

        loop.Step(seconds);

        // Game time keeps the first frame's 0.01 s: a negative length does not turn it back, and
        // NaN does not spread into it.
        Assert.Equal(0.01f, Time.GameTime);
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2f, 2f)]
    public void Time_scale_refuses_negative_and_not_a_number(float value, float expected)
    {
        _ = new EngineLoop();

        // Negative and NaN values read back as zero, which means frozen; values above 1 are kept.
        Time.TimeScale = value;

        Assert.Equal(expected, Time.TimeScale);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> DeltasSeen { get; } = [];

        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside the callback, where the delta must be the fixed step and not the length
            // of the frame.
            DeltasSeen.Add(Time.DeltaTime);
        }
    }
}
