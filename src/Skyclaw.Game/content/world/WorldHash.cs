namespace Skyclaw.Game.Content.World;

/// <summary>
/// Stateless integer hashing for the world's generation: the same seed and coordinates give the same bits on
/// every machine, so a lattice of props or a colour jitter needs no stored random state.
/// </summary>
internal static class WorldHash
{
    public static uint Of(int seed, int x, int z)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)z * 0xC2B2AE3Du;
        return Mix(h);
    }

    public static uint Of(int seed, int x, int z, int salt) => Mix(Of(seed, x, z) ^ ((uint)salt * 0x27D4EB2Fu));

    /// <summary>A number in [0, 1) from the hash of the inputs.</summary>
    public static float Unit(int seed, int x, int z, int salt = 0) => (Of(seed, x, z, salt) >> 8) * (1f / 16777216f);

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
