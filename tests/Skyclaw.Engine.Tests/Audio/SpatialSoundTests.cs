/*
 * Checks how a placed sound reaches the two ears: panning by direction, fall-off by distance, and
 * the cases where neither applies. The tests go through Heard, which sets up an engine loop, an
 * optional listener and one looping sine, then returns the loudness of each channel of the mix.
 * The tests then compare only those two numbers.
 */
using System.Numerics;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

public class SpatialSoundTests
{
    private static (float Left, float Right) Heard(Vector3 sourceAt, float blend, bool withListener = true, float listenerYaw = 0f)
    {
        _ = new EngineLoop();
        if (withListener)
        {
            var ears = new GameObject("camera").AddComponent<AudioListener>();
            ears.Transform.Rotate(0f, listenerYaw, 0f);
        }

        var source = AudioKit.Source(AudioKit.Sine(1f), loop: true);
        source.SpatialBlend = blend;
        source.MinDistance = 2f;
        source.MaxDistance = 50f;
        source.Transform.Position = sourceAt;
        source.Play();
        var mix = AudioKit.Pull(4400); // whole cycles of the 441 Hz sine
        return (AudioKit.Rms(AudioKit.Channel(mix, 0)), AudioKit.Rms(AudioKit.Channel(mix, 1)));
    }

    [Fact]
    public void A_placed_sound_to_the_right_is_louder_in_the_right_ear()
    {
        var (left, right) = Heard(new Vector3(1f, 0f, 0f), 1f);
        Assert.True(right > 2f * left, $"left {left} right {right}");
    }

    [Fact]
    public void Turning_the_listener_moves_the_sound_to_the_other_side()
    {
        // Turned half round, +X is on the listener's left.
        var (left, right) = Heard(new Vector3(1f, 0f, 0f), 1f, listenerYaw: 180f);
        Assert.True(left > 2f * right, $"left {left} right {right}");
    }

    /// <summary>
    /// The expected gain is MinDistance over distance, times a line that reaches zero at
    /// MaxDistance: at 8 that is 2/8 = 0.25 times (50 - 8)/(50 - 2) = 42/48, about 0.219.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(8f, 0.25f * 42f / 48f)]
    [InlineData(50f, 0f)]
    [InlineData(80f, 0f)]
    public void A_placed_sound_ahead_falls_off_with_distance(float distance, float expectedGain)
    {
        var (left, right) = Heard(new Vector3(0f, 0f, distance), 1f);
        Assert.Equal(0.35355f * expectedGain, left, 0.0005f);
        Assert.Equal(left, right, 5);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Distance_matters_only_for_a_placed_sound_and_only_with_a_listener(float blend, bool withListener)
    {
        // This spot is about 42 away and off to the right, so fall-off or panning would each upset
        // the two equal levels.
        var (left, right) = Heard(new Vector3(30f, 0f, 30f), blend, withListener);
        Assert.Equal(0.35355f, left, 0.0005f);
        Assert.Equal(0.35355f, right, 0.0005f);
    }
}
