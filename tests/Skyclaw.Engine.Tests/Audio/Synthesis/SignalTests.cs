/*
 * Checks the building blocks of synthesis one by one: oscillators, noise, envelopes, filters,
 * pitch sweeps, reverb and echo. Oscillators, noise sources, filters and effects keep state
 * between samples, so Render pulls them one sample at a time and in order. The tests then measure
 * the result by its peak, its zero crossings or single samples. Envelopes and sweeps are plain
 * functions of time and are asked directly.
 */
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Engine.Tests.Audio.Synthesis;

public class SignalTests
{
    private const int Rate = 44100;

    /// <summary>
    /// ToArray runs the calls at once, so each call to Render moves the captured generator on by
    /// exactly the given number of frames.
    /// </summary>
    private static float[] Render(int frames, Func<float> next) => Enumerable.Range(0, frames).Select(_ => next()).ToArray();

    /// <summary>
    /// Counts steps from below zero to zero or above, which happens once per cycle for these waves,
    /// so one second of sound gives the frequency in Hz.
    /// </summary>
    private static int UpwardCrossings(float[] s) => Enumerable.Range(1, s.Length - 1).Count(i => s[i - 1] < 0f && s[i] >= 0f);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void Every_waveform_runs_at_its_frequency_within_full_scale(Waveform wave)
    {
        var osc = new Oscillator(wave, phase: 0.1f);
        var s = Render(Rate, () => osc.Next(220f));

        // The range allows one crossing more or less at the ends of the second, and the peak may
        // overshoot full scale a little.
        Assert.InRange(UpwardCrossings(s), 219, 221);
        Assert.InRange(SampleOps.Peak(s), 0.9f, 1.15f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_other_noise()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var c = new NoiseSource(8);
        var first = Render(1000, a.White);
        Assert.Equal(first, Render(1000, b.White));
        Assert.NotEqual(first, Render(1000, c.White));
        Assert.InRange(first.Average(), -0.1f, 0.1f);
        Assert.All(first, x => Assert.InRange(x, -1f, 1f));
    }

    /// <summary>
    /// With the note held for 1 s, the level peaks at 0.1, reaches the sustain of 0.5 at 0.3, and
    /// is released from 1.0 to 1.2. At 1.1 half the release is over, which leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.0f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    [InlineData(5f, 0f)]
    public void An_envelope_rises_decays_to_sustain_and_releases_to_silence(float t, float expected)
    {
        var env = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, env.At(t, held: 1f), 3);
        Assert.Equal(1.2f, env.Length(1f), 5);
    }

    /// <summary>
    /// The release starts from the level reached, not from the sustain level: after 0.05 s of a 0.1
    /// s attack that is 0.5, and 0.1 s into the 0.2 s release it is 0.25.
    /// </summary>
    [Fact]
    public void A_note_released_during_its_attack_fades_from_where_it_was()
    {
        var env = new Adsr(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.At(0.05f, held: 0.05f), 3);
        Assert.Equal(0.25f, env.At(0.15f, held: 0.05f), 3);
    }

    [Theory]
    [InlineData(FilterKind.Lowpass, 100f, true)]
    [InlineData(FilterKind.Lowpass, 8000f, false)]
    [InlineData(FilterKind.Highpass, 100f, false)]
    [InlineData(FilterKind.Highpass, 8000f, true)]
    [InlineData(FilterKind.Bandpass, 1000f, true)]
    [InlineData(FilterKind.Bandpass, 8000f, false)]
    [InlineData(FilterKind.Bandpass, 125f, false)]
    public void Filters_pass_their_band_and_cut_the_rest(FilterKind kind, float toneHz, bool passes)
    {
        var filter = new BiquadFilter(kind, 1000f, kind == FilterKind.Bandpass ? 2f : 0.7071f);
        var osc = new Oscillator(Waveform.Sine);
        var s = Render(Rate / 4, () => filter.Process(osc.Next(toneHz)));
        // Only the second half is measured, since a filter starting from rest needs time to
        // settle. The stop-band tones lie about three octaves from the 1000 Hz cutoff.
        float level = SampleOps.Peak(s.AsSpan(Rate / 8));

        if (passes)
        {
            Assert.InRange(level, 0.85f, 1.1f);
        }
        else
        {
            Assert.True(level < 0.1f, $"{kind} left {level} of a {toneHz} Hz tone");
        }
    }

    /// <summary>
    /// Half the power means an amplitude of 1/√2, about 0.707.
    /// </summary>
    [Fact]
    public void A_one_pole_lowpass_halves_the_power_at_its_cutoff()
    {
        var filter = new OnePoleFilter(500f);
        var osc = new Oscillator(Waveform.Sine);
        var s = Render(Rate / 2, () => filter.Lowpass(osc.Next(500f)));
        Assert.Equal(0.707f, SampleOps.Peak(s.AsSpan(Rate / 4)), 0.05f);
    }

    /// <summary>
    /// Even in pitch means equal ratios in equal times: halfway from 100 to 400 is 200, one octave
    /// of two, and not 250. Past its end the sweep holds its last frequency.
    /// </summary>
    [Fact]
    public void A_sweep_glides_evenly_in_pitch_from_start_to_end()
    {
        var sweep = new PitchSweep(100f, 400f, 1f);
        Assert.Equal(100f, sweep.At(0f), 3);
        Assert.Equal(200f, sweep.At(0.5f), 2);
        Assert.Equal(400f, sweep.At(1f), 2);
        Assert.Equal(400f, sweep.At(3f), 2);
    }

    [Fact]
    public void Reverb_and_echo_answer_an_impulse_later_and_die_away()
    {
        var reverb = new Reverb(size: 0.5f);
        var echo = new FeedbackDelay(0.1f, feedback: 0.5f);
        // This only makes four seconds of zeros, to be overwritten below. The reverb needs that
        // long to die away, while one second is enough for the echoes.
        var wet = Render(Rate * 4, () => 0f);
        var echoes = new float[Rate];
        for (int i = 0; i < wet.Length; i++)
        {
            float input = i == 0 ? 1f : 0f;
            wet[i] = reverb.Process(input).Left;
            if (i < echoes.Length)
            {
                echoes[i] = echo.Process(input);
            }
        }

        Assert.Equal(0f, SampleOps.Peak(wet.AsSpan(0, 500)));
        Assert.True(SampleOps.Peak(wet.AsSpan(1000, 4000)) > 1e-3f);
        Assert.True(SampleOps.Peak(wet.AsSpan(wet.Length - 4410)) < SampleOps.Peak(wet.AsSpan(1000, 4000)) * 0.01f);
        // The delay of 0.1 s is 4410 frames, so the first echo arrives there at full height and
        // the second starts near 8820.
        Assert.Equal(1f, echoes[4410], 3);
        // Each echo goes back through a gentle lowpass: the second arrives smeared, carrying half the first.
        float second = echoes.Skip(8820).Take(400).Sum();
        // A lowpass spreads an impulse over time but keeps its sum, so the feedback of 0.5 shows
        // in the sum of the samples and not in their peak.
        Assert.InRange(second, 0.45f, 0.51f);
        Assert.Equal(0f, echoes[100]);
    }
}
