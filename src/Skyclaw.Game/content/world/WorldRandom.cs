namespace Skyclaw.Game.Content.World;

/// <summary>
/// A small seeded generator (SplitMix64) for placing things. Its sequence is fixed by this code alone, unlike a
/// runtime's generator, so a seed gives the same world wherever and whenever it is built.
/// </summary>
internal sealed class WorldRandom
{
    private ulong _state;

    /// <param name="stream">Separates the sequences of different jobs (trees, rocks...) under one seed.</param>
    public WorldRandom(int seed, int stream)
    {
        _state = ((ulong)(uint)seed << 32) ^ ((ulong)(uint)stream * 0xD1B54A32D192ED03UL) ^ 0x2545F4914F6CDD1DUL;
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Value() => (NextULong() >> 40) * (1f / 16777216f);

    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(NextULong() % (ulong)(maxExclusive - min));
}
