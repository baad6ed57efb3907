/*
 * Checks sample by sample that changes to a sounding source are smoothed in the mix. Sources loop
 * or play a constant level of 0.4, so any gain applied shows directly as the sample value. Each
 * test plays, changes something and examines the left channel of the next pull.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

/// <summary>Changes while a sound is heard (cut-offs, restarts, volume moves) must not click.</summary>
public class SmoothMixTests
{
    /// <summary>
    /// "restart" swaps in a silent clip before playing again, so whatever is still heard is the
    /// tail of the old sound.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("restart")]
    [InlineData("pause")]
    public void A_sound_cut_off_while_heard_fades_out_over_a_few_milliseconds(string how)
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Constant(AudioKit.Rate, 0.4f), loop: true);
        source.Play();
        AudioKit.Pull(1000);

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "pause": source.Pause(); break;
            default: source.Clip = AudioKit.Constant(AudioKit.Rate, 0f, "silence"); source.Play(); break;
        }

        // Twice the fade length, to take in both the whole fade and the silence after it.
        var left = AudioKit.Channel(AudioKit.Pull(2 * FadeTails.FadeFrames), 0);
        Assert.Equal(0.4f, left[0], 2);
        for (int i = 1; i < left.Length; i++)
        {
            // The level may only fall, and by less than 0.01 a frame; a hard cut from 0.4 to 0
            // would fail the second check.
            Assert.True(left[i] <= left[i - 1] + 1e-6f, $"rises at {i}");
            Assert.True(left[i - 1] - left[i] < 0.01f, $"jumps at {i}");
        }

        Assert.Equal(0f, left[FadeTails.FadeFrames], 4);
    }

    [Fact]
    public void A_volume_change_ramps_across_the_next_block()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Constant(AudioKit.Rate, 0.4f), loop: true);
        source.Play();
        AudioKit.Pull(500);

        source.Volume = 0.5f;
        // The gain moves from 1 to 0.5 over these 500 frames, so the samples run from 0.4 to 0.2
        // and pass 0.3 at frame 250.
        var left = AudioKit.Channel(AudioKit.Pull(500), 0);

        Assert.Equal(0.4f, left[0], 2);
        Assert.Equal(0.2f, left[^1], 2);
        Assert.Equal(0.3f, left[250], 2);
    }

    [Fact]
    public void A_sound_that_starts_begins_at_its_level_at_once()
    {
        _ = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Constant(AudioKit.Rate, 0.4f));
        source.Volume = 0.5f;
        source.Play();

        var left = AudioKit.Channel(AudioKit.Pull(100), 0);

        // The first block must not ramp up to the volume: 0.4 × 0.5 = 0.2 from the very first
        // frame, which keeps the attack of short sounds.
        Assert.All(left, s => Assert.Equal(0.2f, s, 4));
    }
}
