/*
 * Builds one fireworks clip by adding a rising whistle, three bangs and three crackle showers into
 * a shared buffer at fixed times. The helpers also share one seeded noise source, so the order of
 * the calls affects the sound. An echo over the finished mix and ClipFinish.OneShot complete it.
 */
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>Rockets: a whistle going up, deep bangs, and showers of crackle echoing off the hills.</summary>
internal static class FireworksSound
{
    public static AudioClip Make(string name)
    {
        var s = Samples.For(3.2f);
        var noise = new NoiseSource(31);
        // The whistle ends at 0.6 s, exactly when the first bang starts; move the two together.
        Whistle(s, 0.05f, 0.55f, noise);
        Bang(s, 0.6f, 1f, noise);
        Crackle(s, 0.75f, 1.1f, 0.9f, noise);
        Bang(s, 1.35f, 0.75f, noise);
        Crackle(s, 1.45f, 0.9f, 0.7f, noise);
        Bang(s, 1.95f, 0.9f, noise);
        Crackle(s, 2.05f, 1.0f, 0.8f, noise);
        // Runs after all layers are mixed, so everything echoes. The last shower ends at 3.05 s,
        // and the closing fade quiets the echoes still sounding at 3.2 s.
        var echo = new FeedbackDelay(0.21f, 0.3f, 1500f);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] += echo.Process(s[i]) * 0.35f;
        }

        return ClipFinish.OneShot(name, s, 0.005f, 0.4f);
    }

    private static void Whistle(float[] s, float at, float length, NoiseSource noise)
    {
        var osc = new Oscillator(Waveform.Sine);
        var hiss = new BiquadFilter(FilterKind.Bandpass, 3000f, 2f);
        int start = Samples.Index(at);
        // Not cut to the buffer's end as in Bang and Crackle, so the caller must keep at plus
        // length inside it.
        int n = Samples.Index(length);
        var sweep = new PitchSweep(900f, 2600f, length);
        for (int i = 0; i < n; i++)
        {
            float t = Samples.Time(i);
            float env = Shapes.Swell(t, length, 0.1f, 0.05f) * 0.18f;
            s[start + i] += ((osc.Next(sweep.At(t)) * 0.7f) + (hiss.Process(noise.White()) * 0.8f)) * env;
        }
    }

    private static void Bang(float[] s, float at, float level, NoiseSource noise)
    {
        var thump = new Oscillator(Waveform.Sine);
        var blast = new BiquadFilter(FilterKind.Lowpass, 1500f, 0.8f);
        int start = Samples.Index(at);
        int n = Math.Min(s.Length - start, Samples.Index(0.9f));
        for (int i = 0; i < n; i++)
        {
            float t = Samples.Time(i);
            if ((i & 31) == 0)
            {
                // The cutoff falls from about 2750 Hz towards 250 Hz, so the blast opens bright
                // and quickly turns dull.
                blast.SetFrequency(250f + (2500f * Shapes.Decay(t, 0.05f)));
            }

            float boom = thump.Next(35f + (90f * Shapes.Decay(t, 0.06f))) * Shapes.Strike(t, 0.002f, 0.25f);
            float burst = blast.Process(noise.White()) * Shapes.Strike(t, 0.001f, 0.12f) * 1.4f;
            // Saturation comes before level, so a quieter bang keeps the same character.
            s[start + i] += Shapes.Drive(boom + burst, 1.6f) * level;
        }
    }

    private static void Crackle(float[] s, float at, float length, float level, NoiseSource noise)
    {
        var fizz = new BiquadFilter(FilterKind.Highpass, 2500f, 0.7f);
        var pop = new BiquadFilter(FilterKind.Bandpass, 3500f, 3f);
        int start = Samples.Index(at);
        int n = Math.Min(s.Length - start, Samples.Index(length));
        float grain = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = Samples.Time(i);
            // Sparks thin out as the shower ages, from a density of 500 at the start.
            float density = 500f * Shapes.Decay(t, length * 0.5f);
            float spark = noise.Crackle(density);
            // Each spark is a burst of a few milliseconds rather than a single sample.
            grain = MathF.Max(grain * 0.993f, MathF.Abs(spark));
            // The held grain gates the hiss, while the raw spark strikes the narrow pop filter and
            // makes it ring.
            float sound = (fizz.Process(noise.White()) * grain * 0.6f) + (pop.Process(spark) * 4f);
            s[start + i] += sound * level * Shapes.Swell(t, length, 0.02f, length * 0.4f) * 0.5f;
        }
    }
}
