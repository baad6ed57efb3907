using System.Runtime.CompilerServices;
namespace Skyclaw.Game.Content.World;

/// <summary>Seeded 2D gradient noise (values about -1 to 1) and its fractal sums, for the shape of the land.</summary>
internal sealed class GradientNoise
{
    private readonly int _seed;

    public GradientNoise(int seed) => _seed = seed;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(float x, float z)
    {
        float fx = MathF.Floor(x);
        float fz = MathF.Floor(z);
        int ix = (int)fx;
        int iz = (int)fz;
        float tx = x - fx;
        float tz = z - fz;
        float n00 = Corner(ix, iz, tx, tz);
        float n10 = Corner(ix + 1, iz, tx - 1f, tz);
        float n01 = Corner(ix, iz + 1, tx, tz - 1f);
        float n11 = Corner(ix + 1, iz + 1, tx - 1f, tz - 1f);
        float u = Fade(tx);
        float v = Fade(tz);
        float near = n00 + ((n10 - n00) * u);
        float far = n01 + ((n11 - n01) * u);
        return (near + ((far - near) * v)) * 1.4f;
    }

    /// <summary>Octaves of halving size and strength, normalised back to about -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float z, int octaves)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            // Each octave is shifted so their lattices do not line up.
            sum += Sample(x + (i * 17.31f), z - (i * 9.77f)) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            z *= 2.03f;
        }

        return sum / total;
    }

    /// <summary>Sharp crests where the noise crosses zero (0 to 1, 1 on a crest): mountain ridges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Ridged(float x, float z, int octaves)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float r = 1f - MathF.Abs(Sample(x + (i * 5.13f), z + (i * 11.9f)));
            sum += r * r * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2.1f;
            z *= 2.1f;
        }

        return sum / total;
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private float Corner(int ix, int iz, float dx, float dz)
    {
        // Eight evenly spread gradient directions.
        uint h = WorldHash.Of(_seed, ix, iz) & 7u;
        const float D = 0.70710678f;
        return h switch
        {
            0 => dx,
            1 => -dx,
            2 => dz,
            3 => -dz,
            4 => (dx + dz) * D,
            5 => (dx - dz) * D,
            6 => (-dx + dz) * D,
            _ => (-dx - dz) * D,
        };
    }
}
