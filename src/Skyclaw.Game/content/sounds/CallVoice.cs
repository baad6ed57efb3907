using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>
/// An animal voice: a buzzing source (the vocal folds) with a moving pitch, breath noise, and a throat of
/// formant resonances that give the vowel; roughness beats the loudness for growls, drive saturates.
/// </summary>
internal sealed class CallVoice
{
    private static readonly Formant[] OpenVowel = [new(700f, 1f), new(1200f, 0.6f), new(2600f, 0.25f)];

    /// <summary>Frequency of the voice in Hz at each moment.</summary>
    public required Func<float, float> Pitch { get; init; }

    public Func<float, float> Loudness { get; init; } = _ => 1f;

    public Formant[] Formants { get; init; } = OpenVowel;

    /// <summary>Multiplies every formant frequency over time: the mouth opening and closing.</summary>
    public Func<float, float> FormantShift { get; init; } = _ => 1f;

    public Waveform Source { get; init; } = Waveform.Saw;

    public float Breath { get; init; } = 0.1f;

    public float Roughness { get; init; }

    public float RoughnessRate { get; init; } = 30f;

    /// <summary>Random wobble of the pitch, as a share of it.</summary>
    public float Jitter { get; init; } = 0.01f;

    /// <summary>Unresonated share of the source (after a gentle lowpass).</summary>
    public float Direct { get; init; } = 0.2f;

    public float Drive { get; init; }

    /// <summary>A final lowpass in Hz taking the hiss off big, dark voices; 0 for none.</summary>
    public float Darken { get; init; }

    public float[] Render(float seconds, int seed)
    {
        var samples = Samples.For(seconds);
        var noise = new NoiseSource(seed);
        var wobble = new OnePoleFilter(12f);
        var source = new Oscillator(Source);
        var direct = new OnePoleFilter(1500f);
        var throat = Formants.Select(f => new BiquadFilter(FilterKind.Bandpass, f.Hz, f.Q)).ToArray();
        var dark = Darken > 0f ? new BiquadFilter(FilterKind.Lowpass, Darken, 0.7071f) : null;
        float roughPhase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = Samples.Time(i);
            float jitter = wobble.Lowpass(noise.White()) * 6f * Jitter;
            float hz = Pitch(t) * (1f + jitter);
            float excitation = source.Next(hz) + (noise.White() * Breath);
            if ((i & 31) == 0)
            {
                float shift = FormantShift(t);
                for (int k = 0; k < throat.Length; k++)
                {
                    throat[k].SetFrequency(Formants[k].Hz * shift);
                }
            }

            float y = direct.Lowpass(excitation) * Direct;
            for (int k = 0; k < throat.Length; k++)
            {
                y += throat[k].Process(excitation) * Formants[k].Gain;
            }

            if (Roughness > 0f)
            {
                // The beat drifts a little so a growl rattles instead of buzzing evenly.
                roughPhase += (RoughnessRate * (1f + (jitter * 3f))) / Samples.Rate;
                y *= 1f - (Roughness * 0.5f * (1f + MathF.Sin(MathF.Tau * roughPhase)));
            }

            if (Drive > 0f)
            {
                y = Shapes.Drive(y * 2f, Drive);
            }

            if (dark is not null)
            {
                y = dark.Process(y);
            }

            samples[i] = y * Loudness(t);
        }

        return samples;
    }
}
