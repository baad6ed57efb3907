/*
 * Synthesises the player character's sounds as one-shot clips, in two ways. Roar, Hurt and
 * PlayerDeath describe a CallVoice by curves over time and render it; ClawSwipe and WingFlap fill
 * a buffer sample by sample from filtered noise. Thud and AddRumble are helpers that work on raw
 * samples, so their results go in before ClipFinish makes the clip. Noise sources and voices take
 * fixed numbers as seeds, and filters and oscillators keep state between samples, so the order of
 * calls inside a loop is part of the sound.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>The winged cat's own voice and moves: roar, hurt, death, claw swipe, wing beat.</summary>
internal static class PlayerSounds
{
    /// <summary>A big-cat roar: a low, rattling growl that swells open ("aah") and closes ("ooh"), over breathy noise.</summary>
    public static AudioClip Roar(string name)
    {
        var pitch = new Contour((0f, 85f), (0.35f, 135f), (0.9f, 120f), (1.9f, 70f));
        var vibrato = new Lfo(6f, 0.6f, Delay: 0.3f);
        // The mouth opens from 0.7 to 1.05 by 0.4 s and closes to 0.6 by 2 s, which gives the
        // vowel its movement apart from the pitch.
        var mouth = new Contour((0f, 0.7f), (0.4f, 1.05f), (1.2f, 0.95f), (2f, 0.6f));
        var voice = new CallVoice
        {
            Pitch = t => pitch.At(t) * vibrato.PitchFactor(t),
            Formants = [new(650f, 1f, 4f), new(1100f, 0.7f, 4f), new(2500f, 0.25f, 5f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 2.05f, 0.3f, 0.9f),
            Breath = 0.6f,
            Roughness = 0.55f,
            RoughnessRate = 27f,
            Jitter = 0.03f,
            Direct = 0.5f,
            Drive = 2.5f,
            Darken = 3200f,
        };
        var s = voice.Render(2.05f, 51);
        // Has to follow Render, because the rumble takes its loudness from the samples already in
        // the buffer.
        AddRumble(s, 52, 0.5f);
        return ClipFinish.OneShot(name, s, 0.01f, 0.3f);
    }

    /// <summary>A short pained yelp with a growl in it.</summary>
    public static AudioClip Hurt(string name)
    {
        var pitch = new Contour((0f, 360f), (0.08f, 520f), (0.4f, 250f));
        var voice = new CallVoice
        {
            Pitch = pitch.At,
            Formants = [new(750f, 1f), new(1250f, 0.7f), new(2700f, 0.3f)],
            Loudness = t => Shapes.Swell(t, 0.45f, 0.02f, 0.25f),
            Breath = 0.25f,
            Roughness = 0.3f,
            RoughnessRate = 22f,
            Jitter = 0.02f,
            Drive = 1.5f,
        };
        return ClipFinish.OneShot(name, voice.Render(0.45f, 53), 0.003f, 0.1f);
    }

    /// <summary>A long falling moan that rattles out, then the body settling on the ground.</summary>
    public static AudioClip PlayerDeath(string name)
    {
        var sweep = new PitchSweep(260f, 65f, 1.4f);
        var vibrato = new Lfo(5f, 0.5f, Delay: 0.3f);
        var mouth = new Contour((0f, 1.05f), (1.4f, 0.55f));
        var voice = new CallVoice
        {
            Pitch = t => sweep.At(t) * vibrato.PitchFactor(t),
            Formants = [new(700f, 1f), new(1100f, 0.6f), new(2500f, 0.2f)],
            FormantShift = mouth.At,
            Loudness = t => Shapes.Swell(t, 1.45f, 0.06f, 0.6f),
            Breath = 0.35f,
            Roughness = 0.45f,
            RoughnessRate = 24f,
            Jitter = 0.03f,
            Drive = 1.8f,
        };
        var s = Samples.For(1.8f);
        Samples.Add(s, voice.Render(1.45f, 55), 0f);
        // The thud starts at 1.25 s, under the last 0.2 s of the 1.45 s moan, and ends at 1.7 s,
        // inside the 1.8 s buffer. Samples.Add would cut off anything longer.
        Samples.Add(s, Thud(0.45f, 56), 1.25f, 0.8f);
        return ClipFinish.OneShot(name, s, 0.005f, 0.15f);
    }

    /// <summary>A fast whoosh of claws through the air: noise swept up and back down through a narrow band.</summary>
    public static AudioClip ClawSwipe(string name)
    {
        var s = Samples.For(0.38f);
        var noise = new NoiseSource(57);
        var air = new BiquadFilter(FilterKind.Bandpass, 600f, 1.4f);
        var edge = new BiquadFilter(FilterKind.Bandpass, 6500f, 3f);
        var sweep = new Contour((0f, 500f), (0.12f, 3400f), (0.38f, 1200f));
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            // True at samples 0, 32, 64 and so on: the sweep is slow enough that the filter need
            // not be retuned at each sample. The pass at 0 also replaces the starting 600 Hz with
            // the sweep's 500 Hz before any noise goes through.
            if ((i & 31) == 0)
            {
                air.SetFrequency(sweep.At(t));
            }

            float whoosh = air.Process(noise.White()) * Shapes.Swell(t, 0.38f, 0.11f, 0.25f);
            // Takes a second noise value per sample, so scrape and whoosh are not copies of each
            // other. Time is negative for the first 0.1 s, and the delayed entry depends on Strike
            // being silent there.
            float scrape = edge.Process(noise.White()) * Shapes.Strike(t - 0.1f, 0.01f, 0.04f) * 0.5f;
            s[i] = whoosh + scrape;
        }

        return ClipFinish.OneShot(name, s, 0.005f, 0.06f);
    }

    /// <summary>One beat of big wings: a soft push of air, a low whump, and a flutter of feathers.</summary>
    public static AudioClip WingFlap(string name)
    {
        var s = Samples.For(0.45f);
        var noise = new NoiseSource(59);
        var push = new BiquadFilter(FilterKind.Lowpass, 300f, 0.9f);
        var feathers = new BiquadFilter(FilterKind.Bandpass, 2400f, 1.2f);
        var whump = new Oscillator(Waveform.Sine);
        var cutoff = new Contour((0f, 300f), (0.06f, 1000f), (0.3f, 250f));
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            if ((i & 31) == 0)
            {
                push.SetFrequency(cutoff.At(t));
            }

            float air = push.Process(noise.White()) * Shapes.Strike(t, 0.035f, 0.11f) * 2f;
            float low = whump.Next(62f) * Shapes.Strike(t - 0.02f, 0.02f, 0.06f) * 0.5f;
            // The sine term moves between 0 and 1 at 55 times a second, chopping the noise into a
            // flutter without turning its sign.
            float flutter = feathers.Process(noise.White()) * (0.5f + (0.5f * MathF.Sin(MathF.Tau * 55f * t))) * Shapes.Strike(t - 0.03f, 0.02f, 0.08f) * 0.35f;
            s[i] = air + low + flutter;
        }

        return ClipFinish.OneShot(name, s, 0.004f, 0.08f);
    }

    /// <summary>A soft heavy thud (a body meeting the ground).</summary>
    internal static float[] Thud(float seconds, int seed)
    {
        var s = Samples.For(seconds);
        var noise = new NoiseSource(seed);
        var low = new BiquadFilter(FilterKind.Lowpass, 160f, 0.9f);
        var boom = new Oscillator(Waveform.Sine);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            // The tone sinks by 30 Hz a second: over the 0.45 s used for the death it goes from 55
            // to 41.5 Hz. The frequency would reach zero at about 1.83 s, so longer thuds need
            // another slope.
            s[i] = (low.Process(noise.White()) * 3f * Shapes.Strike(t, 0.005f, 0.08f)) + (boom.Next(55f - (30f * t)) * Shapes.Strike(t, 0.004f, 0.09f) * 0.6f);
        }

        return s;
    }

    /// <summary>Adds a deep chest rumble that follows the sound's own loudness.</summary>
    private static void AddRumble(float[] s, int seed, float level)
    {
        var noise = new NoiseSource(seed);
        var chest = new BiquadFilter(FilterKind.Lowpass, 140f, 1.2f);
        var follow = new OnePoleFilter(8f);
        for (int i = 0; i < s.Length; i++)
        {
            // Reads the sample before the rumble is added to it, so the rumble never feeds its own
            // envelope. With a smoothed level of 0.2 and a level argument of 0.5, the filtered
            // noise is scaled by 0.2 * 0.5 * 6 = 0.6.
            float envelope = follow.Lowpass(MathF.Abs(s[i]));
            s[i] += chest.Process(noise.White()) * envelope * level * 6f;
        }
    }
}
