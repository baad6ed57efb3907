namespace Skyclaw.Engine.Rendering;

/// <summary>
/// A tiny xorshift generator: each particle system has its own stream, so emitting never disturbs the game's
/// random numbers and runs repeat.
/// </summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float NextFloat()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }
}
