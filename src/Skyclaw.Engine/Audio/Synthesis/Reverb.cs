namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// A small room-to-hall reverb: parallel damped combs into a chain of allpasses, with slightly different
/// lengths on each side so the tail is wide.
/// </summary>
public sealed class Reverb
{
    // Delay lengths in samples at 44.1 kHz, chosen with no common factors so the echoes do not pile up.
    private static readonly int[] CombLengths = [1117, 1277, 1361, 1451, 1559, 1613];
    private static readonly int[] AllpassLengths = [557, 443, 347, 223];
    private const int Spread = 29;

    private readonly CombFilter[] _left;
    private readonly CombFilter[] _right;
    private readonly AllpassFilter[] _leftDiffusers;
    private readonly AllpassFilter[] _rightDiffusers;

    /// <param name="size">0 (small room) to 1 (long hall).</param>
    /// <param name="damping">0 (bright) to 1 (dark).</param>
    public Reverb(float size = 0.6f, float damping = 0.4f, int sampleRate = AudioClip.DefaultSampleRate)
    {
        float scale = sampleRate / 44100f;
        _left = [.. CombLengths.Select(n => new CombFilter((int)(n * scale)))];
        _right = [.. CombLengths.Select(n => new CombFilter((int)((n + Spread) * scale)))];
        _leftDiffusers = [.. AllpassLengths.Select(n => new AllpassFilter((int)(n * scale)))];
        _rightDiffusers = [.. AllpassLengths.Select(n => new AllpassFilter((int)((n + Spread) * scale)))];
        float feedback = 0.7f + (0.27f * Math.Clamp(size, 0f, 1f));
        foreach (var comb in _left.Concat(_right))
        {
            comb.Feedback = feedback;
            comb.Damping = Math.Clamp(damping, 0f, 1f) * 0.6f;
        }
    }

    /// <summary>Feeds one mono sample in; the wet stereo answer comes out.</summary>
    public (float Left, float Right) Process(float x)
    {
        // Scaled down because the parallel combs add up.
        float input = x * 0.05f;
        float left = 0f, right = 0f;
        for (int i = 0; i < _left.Length; i++)
        {
            left += _left[i].Process(input);
            right += _right[i].Process(input);
        }

        foreach (var d in _leftDiffusers)
        {
            left = d.Process(left);
        }

        foreach (var d in _rightDiffusers)
        {
            right = d.Process(right);
        }

        return (left, right);
    }
}
