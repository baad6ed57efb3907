namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Smears a signal in time without colouring it: turns the comb filters' echoes into a smooth wash.</summary>
internal sealed class AllpassFilter
{
    private readonly float[] _buffer;
    private int _index;

    public AllpassFilter(int length) => _buffer = new float[Math.Max(1, length)];

    public float Gain { get; set; } = 0.5f;

    public float Process(float x)
    {
        float delayed = _buffer[_index];
        float output = delayed - x;
        _buffer[_index] = x + (delayed * Gain);
        _index = _index + 1 == _buffer.Length ? 0 : _index + 1;
        return output;
    }
}
