using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>Where the land is what: forest cover, worn trails and open clearings, as soft masks from 0 to 1.</summary>
internal sealed class LandMasks
{
    private const float ForestFade = 45f;

    private readonly GradientNoise _patches;

    public LandMasks(int seed) => _patches = new GradientNoise(seed ^ 0x7A3F1C25);

    /// <summary>Tree cover: full deep in the western forest, fading at its edges, with a few glades.</summary>
    public float Forest(float x, float z)
    {
        var min = WorldLayout.ForestMin;
        var max = WorldLayout.ForestMax;
        float inside = MathF.Min(MathF.Min(x - min.X, max.X - x), MathF.Min(z - min.Y, max.Y - z));
        float cover = Smoothstep(-ForestFade * 0.5f, ForestFade, inside);
        float glades = Smoothstep(-0.35f, 0.1f, _patches.Fractal(x * 0.02f, z * 0.02f, 2));
        return cover * glades;
    }

    /// <summary>Meadow flowers and tall grass grow in patches.</summary>
    public float FlowerPatch(float x, float z) => Smoothstep(0.05f, 0.45f, _patches.Fractal((x * 0.015f) + 31f, (z * 0.015f) - 12f, 2));

    /// <summary>Distance from (x, z) to the nearest trail, capped at <paramref name="cap"/>.</summary>
    public static float TrailDistance(float x, float z, float cap = 50f)
    {
        var p = new Vector2(x, z);
        float best = cap;
        foreach (var trail in WorldLayout.Trails)
        {
            for (int i = 0; i + 1 < trail.Length; i++)
            {
                var a = trail[i];
                var ab = trail[i + 1] - a;
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
            }
        }

        return best;
    }

    /// <summary>Distance from (x, z) to the nearest flattened site's centre, less that site's flat radius.</summary>
    public static float SiteClearance(float x, float z)
    {
        float best = float.MaxValue;
        foreach (var (center, flat, _) in WorldLayout.FlatSites)
        {
            best = MathF.Min(best, Vector2.Distance(new Vector2(x, z), center) - flat);
        }

        return best;
    }
}
