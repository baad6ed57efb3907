namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating tone generator; the frequency may change every sample (sweeps, vibrato). Saw and
/// square are band-limited around their jumps so high notes do not alias into harsh whistles.
/// </summary>
public sealed class Oscillator
{
    private readonly float _sampleRate;

    public Oscillator(Waveform waveform, float phase = 0f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        Waveform = waveform;
        Phase = phase - MathF.Floor(phase);
        _sampleRate = sampleRate;
    }

    public Waveform Waveform { get; set; }

    /// <summary>Where in the cycle the next sample is, 0 to 1.</summary>
    public float Phase { get; set; }

    /// <summary>Share of the cycle a square wave spends high (0.5 is a plain square; lower is nasal).</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>The next sample (−1…1) at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency)
    {
        float dt = Math.Clamp(frequency / _sampleRate, 0f, 0.5f);
        float t = Phase;
        float value = Waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * t),
            Waveform.Saw => (2f * t) - 1f - Smooth(t, dt),
            Waveform.Square => Square(t, dt),
            _ => 1f - (4f * MathF.Abs(t - 0.5f)),
        };
        t += dt;
        Phase = t >= 1f ? t - 1f : t;
        return value;
    }

    private float Square(float t, float dt)
    {
        float width = Math.Clamp(PulseWidth, 0.05f, 0.95f);
        float v = t < width ? 1f : -1f;
        float fall = t - width;
        return v + Smooth(t, dt) - Smooth(fall < 0f ? fall + 1f : fall, dt);
    }

    /// <summary>A two-sample polynomial correction that rounds off a unit jump at phase 0.</summary>
    private static float Smooth(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            float x = t / dt;
            return x + x - (x * x) - 1f;
        }

        if (t > 1f - dt)
        {
            float x = (t - 1f) / dt;
            return (x * x) + x + x + 1f;
        }

        return 0f;
    }
}
