using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>The small sounds of menus and rewards: a click, a checkpoint chime, a coin sparkle.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft wooden tick with a tiny falling tone, short enough to press again and again.</summary>
    public static AudioClip ButtonClick(string name)
    {
        var s = Samples.For(0.07f);
        var tone = new Oscillator(Waveform.Sine);
        var body = new Oscillator(Waveform.Triangle);
        var noise = new NoiseSource(11);
        var tick = new BiquadFilter(FilterKind.Bandpass, 4200f, 1.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            float hz = 900f + (2000f * Shapes.Decay(t, 0.008f));
            s[i] = (tone.Next(hz) * Shapes.Strike(t, 0.0015f, 0.014f))
                + (body.Next(520f) * Shapes.Strike(t, 0.001f, 0.022f) * 0.45f)
                + (tick.Process(noise.White()) * Shapes.Decay(t, 0.003f) * 1.2f);
        }

        return ClipFinish.OneShot(name, s, 0.001f, 0.015f);
    }

    /// <summary>A bright two-note bell, the second a fifth above the first, with a short shimmer of echoes.</summary>
    public static AudioClip CheckPoint(string name)
    {
        var s = Samples.For(1.6f);
        Bell(s, 0f, Pitch.ToHertz(88), 1f);   // E6
        Bell(s, 0.11f, Pitch.ToHertz(95), 0.9f); // B6
        Bell(s, 0.22f, Pitch.ToHertz(100), 0.35f); // E7, a faint sparkle on top
        AddEchoes(s, 0.085f, 0.3f, 0.35f);
        return ClipFinish.OneShot(name, s, 0.001f, 0.3f);
    }

    /// <summary>Two quick rising notes, square-ish and bright, with a glint of high noise.</summary>
    public static AudioClip CoinPickUp(string name)
    {
        var s = Samples.For(0.5f);
        var lead = new Oscillator(Waveform.Square) { PulseWidth = 0.3f };
        var octave = new Oscillator(Waveform.Sine);
        var tone = new OnePoleFilter(6000f);
        var noise = new NoiseSource(23);
        var glint = new BiquadFilter(FilterKind.Bandpass, 9000f, 2f);
        float first = Pitch.ToHertz(83), second = Pitch.ToHertz(88); // B5 then E6
        for (int i = 0; i < s.Length; i++)
        {
            float t = Samples.Time(i);
            bool early = t < 0.075f;
            float hz = early ? first : second;
            float env = early ? Shapes.Strike(t, 0.002f, 0.05f) : Shapes.Strike(t - 0.075f, 0.002f, 0.14f);
            float sparkle = glint.Process(noise.White()) * Shapes.Strike(t - 0.075f, 0.005f, 0.08f) * 0.8f;
            s[i] = (tone.Lowpass(lead.Next(hz)) * 0.6f * env) + (octave.Next(hz * 2f) * 0.3f * env) + sparkle;
        }

        AddEchoes(s, 0.06f, 0.25f, 0.25f);
        return ClipFinish.OneShot(name, s, 0.001f, 0.1f);
    }

    /// <summary>A struck bell: inharmonic partials, the higher ones dying sooner.</summary>
    internal static void Bell(float[] into, float at, float hz, float level)
    {
        (float Ratio, float Gain, float Decay)[] partials = [(1f, 1f, 0.7f), (2f, 0.45f, 0.45f), (2.76f, 0.3f, 0.3f), (4.07f, 0.18f, 0.18f), (5.43f, 0.1f, 0.1f)];
        int start = Samples.Index(at);
        foreach (var (ratio, gain, decay) in partials)
        {
            var osc = new Oscillator(Waveform.Sine);
            int n = Math.Min(into.Length - start, Samples.Index(decay * 7f));
            for (int i = 0; i < n; i++)
            {
                float t = Samples.Time(i);
                into[start + i] += osc.Next(hz * ratio) * gain * level * Shapes.Strike(t, 0.0015f, decay);
            }
        }
    }

    internal static void AddEchoes(float[] s, float seconds, float feedback, float wet)
    {
        var echo = new FeedbackDelay(seconds, feedback, 5000f);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] += echo.Process(s[i]) * wet;
        }
    }
}
