/*
 * Checks how AudioClip turns float samples into 16-bit values, first one value at a time through
 * Pcm, then as a round trip through ToFloats.
 */
using Skyclaw.Engine.Audio;

namespace Skyclaw.Engine.Tests.Audio;

public class ClipStorageTests
{
    /// <summary>
    /// Values scale by 32768: 0.5 gives 16384, while 1 would give 32768 and is clipped to 32767.
    /// The last two rows lie either side of half a step.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(-1f, -32768)]
    [InlineData(1f, 32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(0.25f / 32768f, 0)]
    [InlineData(0.75f / 32768f, 1)]
    public void A_sample_is_kept_as_the_nearest_16_bit_value_clipped_to_its_range(float value, short stored)
    {
        var clip = AudioClip.Create("one", [value]);
        Assert.Equal(stored, clip.Pcm[0]);
    }

    [Fact]
    public void A_clip_reads_back_within_half_a_16_bit_step_of_what_it_was_made_from()
    {
        var made = new float[2000];
        for (int i = 0; i < made.Length; i++)
        {
            // The peak stays under 0.9, because clipping would add an error larger than half a
            // step.
            made[i] = 0.9f * MathF.Sin(i * 0.37f) * MathF.Cos(i * 0.011f);
        }

        var back = AudioClip.Create("wave", made, channels: 2).ToFloats();
        Assert.Equal(made.Length, back.Length);
        for (int i = 0; i < made.Length; i++)
        {
            Assert.InRange(back[i] - made[i], -0.5f / AudioClip.PcmScale, 0.5f / AudioClip.PcmScale);
        }
    }
}
