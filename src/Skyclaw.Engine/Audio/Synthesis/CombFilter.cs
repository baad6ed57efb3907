namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>A feedback delay line whose echoes are darkened a little each time round: a building block of the reverb.</summary>
internal sealed class CombFilter
{
    private readonly float[] _buffer;
    private int _index;
    private float _store;

    public CombFilter(int length) => _buffer = new float[Math.Max(1, length)];

    public float Feedback { get; set; } = 0.8f;

    public float Damping { get; set; } = 0.3f;

    public float Process(float x)
    {
        float output = _buffer[_index];
        _store = (output * (1f - Damping)) + (_store * Damping);
        _buffer[_index] = x + (_store * Feedback);
        _index = _index + 1 == _buffer.Length ? 0 : _index + 1;
        return output;
    }
}
