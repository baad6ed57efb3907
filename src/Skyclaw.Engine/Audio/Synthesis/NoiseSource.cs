namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Seeded noise: the same seed always gives the same sound.</summary>
public sealed class NoiseSource
{
    private uint _state;
    private float _brown;

    public NoiseSource(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>Flat (hissing) noise, −1…1.</summary>
    public float White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>Deep, rumbling noise: white noise integrated with a slow leak back to zero.</summary>
    public float Brown()
    {
        _brown = (_brown * 0.995f) + (White() * 0.06f);
        return Math.Clamp(_brown * 1.6f, -1f, 1f);
    }

    /// <summary>Sparse clicks of random sign and size, about <paramref name="perSecond"/> of them per second.</summary>
    public float Crackle(float perSecond, int sampleRate = AudioClip.DefaultSampleRate)
    {
        float chance = perSecond / sampleRate;
        float roll = (White() + 1f) * 0.5f;
        return roll < chance ? White() : 0f;
    }

    /// <summary>0 to 1.</summary>
    public float Value() => (White() + 1f) * 0.5f;

    /// <summary>A number between the two bounds.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());
}
