/*
 * Builds the eating, drinking and footstep clips from filtered noise and sine tones shaped by
 * short strike envelopes. Eating and Drink place repeated events in a buffer through Chew and Lap,
 * which add to what is already there, while FootSteps fills its buffer directly. Each clip draws
 * from one seeded NoiseSource shared by its layers and events, so adding, removing or reordering a
 * draw changes everything after it. ClipFinish.OneShot then cleans the edges and sets the peak.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>The cat's body at work: chewing, lapping water, padded steps on grass.</summary>
internal static class BodySounds
{
    /// <summary>Five crunchy chews, each a crackling bite over a soft wet munch.</summary>
    public static AudioClip Eating(string name)
    {
        var s = Samples.For(1.55f);
        var noise = new NoiseSource(41);
        // Slightly uneven gaps keep the chewing from sounding mechanical. The smallest gap, 0.28
        // s, exceeds a chew's 0.26 s, so chews don't overlap, and the last ends at 1.44 s.
        float[] bites = [0f, 0.3f, 0.58f, 0.9f, 1.18f];
        foreach (float at in bites)
        {
            Chew(s, at, noise.Range(0.75f, 1f), noise.Range(1800f, 3000f), noise);
        }

        return ClipFinish.OneShot(name, s, 0.002f, 0.08f);
    }

    /// <summary>Four quick laps: the tongue flicks water up with a rising plip and a small splash.</summary>
    public static AudioClip Drink(string name)
    {
        var s = Samples.For(1.25f);
        var noise = new NoiseSource(43);
        for (int lap = 0; lap < 4; lap++)
        {
            // The first lap starts at 0.02 s so that the 15 ms of random shift can't make its time
            // negative; the latest possible lap ends near 1.005 s.
            float at = 0.02f + (lap * 0.27f) + noise.Range(-0.015f, 0.015f);
            Lap(s, at, noise.Range(0.8f, 1.15f), noise);
        }

        return ClipFinish.OneShot(name, s, 0.002f, 0.1f);
    }

    /// <summary>A soft, heavy paw on grass: a low padded thump and a brush of blades.</summary>
    public static AudioClip FootSteps(string name)
    {
        var s = Samples.For(0.3f);
        var noise = new NoiseSource(47);
        var pad = new BiquadFilter(FilterKind.Lowpass, 220f, 0.9f);
        var thud = new Oscillator(Waveform.Sine);
        var grass = new BiquadFilter(FilterKind.Bandpass, 4200f, 0.8f);
        float grain = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            float body = (pad.Process(noise.White()) * 2.5f * Shapes.Strike(t, 0.006f, 0.05f)) + (thud.Next(75f - (20f * t)) * Shapes.Strike(t, 0.004f, 0.035f) * 0.5f);
            // Holds the size of the latest crackle and lets it shrink by 1% per sample, halving in
            // about 69 samples, so single-sample clicks become short rustles.
            grain = MathF.Max(grain * 0.99f, MathF.Abs(noise.Crackle(900f)));
            // The 0.3 floor keeps a faint brush between crackles, and the envelope runs 8 ms
            // behind the thump so the paw lands first.
            float blades = grass.Process(noise.White()) * (0.3f + grain) * Shapes.Strike(t - 0.008f, 0.012f, 0.06f) * 0.45f;
            s[i] = body + blades;
        }

        return ClipFinish.OneShot(name, s, 0.002f, 0.08f);
    }

    /// <summary>
    /// Mixes one bite into the buffer at the given time. The filters are made anew for each bite,
    /// so no ringing carries over from the one before.
    /// </summary>
    private static void Chew(float[] s, float at, float level, float crunchHz, NoiseSource noise)
    {
        var crunch = new BiquadFilter(FilterKind.Bandpass, crunchHz, 0.9f);
        var munch = new BiquadFilter(FilterKind.Lowpass, 320f, 0.8f);
        var squish = new BiquadFilter(FilterKind.Bandpass, 900f, 2f);
        int start = Samples.Index(at);
        // Cuts the bite at the end of the buffer; a start past the end gives a negative count and
        // the loop does nothing.
        int n = Math.Min(s.Length - start, Samples.Index(0.26f));
        float grain = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = Samples.Time(i);
            // Crunch: bursts of crackle as the food breaks, densest just after the bite.
            grain = MathF.Max(grain * 0.985f, MathF.Abs(noise.Crackle(700f)));
            // With no floor under grain, the crunch stays silent until the first crackle arrives.
            float bite = crunch.Process(noise.White()) * grain * Shapes.Strike(t, 0.008f, 0.07f) * 2.2f;
            float jaw = munch.Process(noise.White()) * Shapes.Strike(t, 0.01f, 0.05f) * 1.6f;
            // The wet layer's envelope is shifted 50 ms, so it follows the crunch.
            float wet = squish.Process(noise.White()) * Shapes.Strike(t - 0.05f, 0.03f, 0.05f) * 0.5f;
            s[start + i] += (bite + jaw + wet) * level;
        }
    }

    private static void Lap(float[] s, float at, float level, NoiseSource noise)
    {
        var plip = new Oscillator(Waveform.Sine);
        var splash = new BiquadFilter(FilterKind.Bandpass, 1900f, 2.2f);
        var slap = new BiquadFilter(FilterKind.Lowpass, 700f, 0.7f);
        // Here level scales the pitch of the plip, not the loudness of the lap: 0.8 sweeps from
        // 256 to 920 Hz, 1.15 from 368 to about 1322 Hz.
        var sweep = new PitchSweep(320f * level, 1150f * level, 0.04f);
        int start = Samples.Index(at);
        int n = Math.Min(s.Length - start, Samples.Index(0.16f));
        for (int i = 0; i < n; i++)
        {
            float t = Samples.Time(i);
            float drop = plip.Next(sweep.At(t)) * Shapes.Strike(t, 0.003f, 0.028f);
            float water = splash.Process(noise.White()) * Shapes.Strike(t - 0.01f, 0.004f, 0.04f) * 1.2f;
            float tongue = slap.Process(noise.White()) * Shapes.Strike(t, 0.001f, 0.012f) * 0.8f;
            s[start + i] += drop + water + tongue;
        }
    }
}
