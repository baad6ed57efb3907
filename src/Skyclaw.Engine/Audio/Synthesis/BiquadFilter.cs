/*
 * Filters a signal one sample at a time. Set turns kind, frequency, Q and gain into five
 * coefficients, and Process applies them together with two state values carried from sample to
 * sample. Because of that state, each signal needs its own instance and must be fed in order.
 */
namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// A two-pole filter (12 dB per octave) whose frequency can move while it runs (filter sweeps, formants).
/// Changing the settings recomputes the coefficients; the signal flows on without a jump.
/// </summary>
public sealed class BiquadFilter
{
    private readonly float _sampleRate;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public BiquadFilter(FilterKind kind, float frequency, float q = 0.7071f, float gainDecibels = 0f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        Set(kind, frequency, q, gainDecibels);
    }

    public FilterKind Kind { get; private set; }

    public float Frequency { get; private set; }

    public float Q { get; private set; }

    public float GainDecibels { get; private set; }

    public void Set(FilterKind kind, float frequency, float q, float gainDecibels = 0f)
    {
        Kind = kind;
        // At 44100 Hz the ceiling is 19845 Hz. Staying under half the sample rate keeps the sine,
        // and so alpha, positive.
        Frequency = Math.Clamp(frequency, 10f, _sampleRate * 0.45f);
        Q = MathF.Max(q, 0.05f);
        GainDecibels = gainDecibels;
        float w = MathF.Tau * Frequency / _sampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * Q);
        float a0;
        switch (kind)
        {
            case FilterKind.Lowpass:
                _b0 = _b2 = (1f - cos) / 2f;
                _b1 = 1f - cos;
                a0 = 1f + alpha;
                _a2 = 1f - alpha;
                break;
            case FilterKind.Highpass:
                _b0 = _b2 = (1f + cos) / 2f;
                _b1 = -(1f + cos);
                a0 = 1f + alpha;
                _a2 = 1f - alpha;
                break;
            case FilterKind.Bandpass:
                _b0 = alpha;
                _b1 = 0f;
                _b2 = -alpha;
                a0 = 1f + alpha;
                _a2 = 1f - alpha;
                break;
            default:
                // The only kind that uses the gain. Dividing by 40 gives the square root of the
                // peak's gain, since amp counts once above and once below the fraction: 12 dB
                // makes amp about 2 and the peak about 4 times. At 0 dB the signal passes
                // unchanged.
                float amp = MathF.Pow(10f, gainDecibels / 40f);
                _b0 = 1f + (alpha * amp);
                _b1 = -2f * cos;
                _b2 = 1f - (alpha * amp);
                a0 = 1f + (alpha / amp);
                _a2 = 1f - (alpha / amp);
                break;
        }

        _a1 = -2f * cos;
        // Scaling by a0 here spares Process a division per sample.
        _b0 /= a0;
        _b1 /= a0;
        _b2 /= a0;
        _a1 /= a0;
        _a2 /= a0;
    }

    /// <summary>Moves the frequency, keeping the kind, Q and gain.</summary>
    public void SetFrequency(float frequency) => Set(Kind, frequency, Q, GainDecibels);

    public float Process(float x)
    {
        float y = (_b0 * x) + _z1;
        // Must run before _z2 is overwritten, as it needs the value left by the previous sample.
        _z1 = (_b1 * x) - (_a1 * y) + _z2;
        _z2 = (_b2 * x) - (_a2 * y);
        return y;
    }

    /// <summary>
    /// Clears only the signal memory; the coefficients stay.
    /// </summary>
    public void Reset() => _z1 = _z2 = 0f;
}
