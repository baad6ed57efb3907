/*
 * Smooths a signal by moving one stored value part of the way towards each input, by a fraction
 * derived from the cutoff.
 */
namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>The gentlest filter: 6 dB per octave. Lowpass darkens, highpass thins.</summary>
public sealed class OnePoleFilter
{
    private readonly float _sampleRate;
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoff, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        Cutoff = cutoff;
    }

    public float Cutoff
    {
        get;
        set
        {
            field = Math.Clamp(value, 1f, _sampleRate * 0.45f);
            _coefficient = 1f - MathF.Exp(-MathF.Tau * field / _sampleRate);
        }
    }

    public float Lowpass(float x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }

    /// <summary>
    /// Runs Lowpass and so advances the same state; calling both for one sample would step the
    /// filter twice.
    /// </summary>
    public float Highpass(float x) => x - Lowpass(x);

    public void Reset() => _state = 0f;
}
