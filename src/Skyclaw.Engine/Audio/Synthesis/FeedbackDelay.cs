namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>An echo: the sound comes back after a delay, a little quieter and darker each time.</summary>
public sealed class FeedbackDelay
{
    private readonly float[] _buffer;
    private readonly OnePoleFilter _tone;
    private int _index;

    public FeedbackDelay(float seconds, float feedback = 0.35f, float toneCutoff = 3000f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
        Feedback = Math.Clamp(feedback, 0f, 0.95f);
        _tone = new OnePoleFilter(toneCutoff, sampleRate);
    }

    public float Feedback { get; }

    /// <summary>Feeds one sample in; returns the echoes only (no dry signal).</summary>
    public float Process(float x)
    {
        float echo = _buffer[_index];
        _buffer[_index] = x + (_tone.Lowpass(echo) * Feedback);
        _index = _index + 1 == _buffer.Length ? 0 : _index + 1;
        return echo;
    }
}
