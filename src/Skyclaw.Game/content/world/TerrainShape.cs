using System.Runtime.CompilerServices;
using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The height of the land at any ground point, as the sum of its parts: rolling ground (calmer in the meadow),
/// foothills and a mountain ridge in the north with a pass, a ring of hills at the other edges, a few named
/// hills, flattened building sites, then the river's channel and the lake's basin cut into it.
/// </summary>
internal sealed class TerrainShape
{
    private readonly GradientNoise _rolling;
    private readonly GradientNoise _detail;
    private readonly GradientNoise _ridge;
    private readonly GradientNoise _rim;
    private readonly float[] _siteLevels;
    private readonly float _lakeCos;
    private readonly float _lakeSin;

    public TerrainShape(int seed)
    {
        _rolling = new GradientNoise(seed ^ 0x1B873593);
        _detail = new GradientNoise(seed ^ 0x5BD1E995);
        _ridge = new GradientNoise(seed ^ 0x68E31DA4);
        _rim = new GradientNoise(seed ^ 0x2C1B3C6D);
        float turn = WorldLayout.LakeTurnDegrees * (MathF.PI / 180f);
        _lakeCos = MathF.Cos(turn);
        _lakeSin = MathF.Sin(turn);
        var sites = WorldLayout.FlatSites;
        _siteLevels = new float[sites.Length];
        for (int i = 0; i < sites.Length; i++)
        {
            _siteLevels[i] = Base(sites[i].Center.X, sites[i].Center.Y);
        }

        River = new RiverPath(WorldLayout.RiverCourse, WorldLayout.Fords, Flattened, WorldLayout.LakeLevel);
    }

    public RiverPath River { get; }

    public float Height(float x, float z) => HeightOver(x, z, Broad(x, z));

    /// <summary>The height from the broad layers' value at (x, z), which may be interpolated from a coarser grid:
    /// they change little over a few metres, and they are the costly part.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float HeightOver(float x, float z, float broad)
    {
        // The lake's basin and shore first, so the river then cuts its way through the shore into it.
        float h = ShapeLake(x, z, Flattened(x, z, broad + Fine(x, z)));
        return CarveRiver(x, z, h);
    }

    /// <summary>How far out from the lake's middle a point lies: 0 at the middle, 1 on its rim.</summary>
    public float LakeRadius(float x, float z)
    {
        float dx = x - WorldLayout.LakeCenter.X;
        float dz = z - WorldLayout.LakeCenter.Y;
        float u = ((dx * _lakeCos) - (dz * _lakeSin)) / WorldLayout.LakeRadii.X;
        float v = ((dx * _lakeSin) + (dz * _lakeCos)) / WorldLayout.LakeRadii.Y;
        return MathF.Sqrt((u * u) + (v * v));
    }

    /// <summary>A point on the lake's rim at normalised radius <paramref name="radius"/> and angle <paramref name="radians"/>.</summary>
    public static Vector2 LakePoint(float radians, float radius)
    {
        float turn = WorldLayout.LakeTurnDegrees * (MathF.PI / 180f);
        float u = MathF.Cos(radians) * WorldLayout.LakeRadii.X * radius;
        float v = MathF.Sin(radians) * WorldLayout.LakeRadii.Y * radius;
        float c = MathF.Cos(turn);
        float s = MathF.Sin(turn);
        return WorldLayout.LakeCenter + new Vector2((u * c) + (v * s), (-u * s) + (v * c));
    }

    /// <summary>Open water: the lake, or the river away from its fords.</summary>
    public bool IsWater(float x, float z)
    {
        if (LakeRadius(x, z) < 1.05f)
        {
            return true;
        }

        return River.Nearest(x, z, out float d, out float along, out _) && d < HalfWidthAt(along) && !River.IsFord(along);
    }

    /// <summary>The ground before the river and the lake are cut into it.</summary>
    private float Flattened(float x, float z) => Flattened(x, z, Broad(x, z) + Fine(x, z));

    private float Flattened(float x, float z, float h)
    {
        var sites = WorldLayout.FlatSites;
        for (int i = 0; i < sites.Length; i++)
        {
            float d = Vector2.Distance(new Vector2(x, z), sites[i].Center);
            if (d < sites[i].Blend)
            {
                float w = 1f - Smoothstep(sites[i].Flat, sites[i].Blend, d);
                h += (_siteLevels[i] - h) * w;
            }
        }

        return h;
    }

    private float Base(float x, float z) => Broad(x, z) + Fine(x, z);

    /// <summary>The meadow and the lake's surroundings are calm ground: 1 there, 0 in the wilds.</summary>
    private float Calm(float x, float z, out float nearLake)
    {
        float meadow = 1f - Smoothstep(WorldLayout.MeadowRadius * 0.5f, WorldLayout.MeadowRadius * 1.3f, Vector2.Distance(new Vector2(x, z), WorldLayout.MeadowCenter));
        // Around the lake the ground is calm and a little raised, so no hollow nearby dips below the water.
        nearLake = 1f - Smoothstep(1.3f, 3f, LakeRadius(x, z));
        return MathF.Max(meadow, nearLake);
    }

    /// <summary>Small bumps, a few metres across.</summary>
    private float Fine(float x, float z) => _detail.Fractal(x * 0.035f, z * 0.035f, 3) * (1f - (0.6f * Calm(x, z, out _)));

    /// <summary>Everything larger than a few tens of metres: rolling ground, foothills, ridge, rim and hills.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Broad(float x, float z)
    {
        var p = new Vector2(x, z);
        float calm = Calm(x, z, out float nearLake);
        float h = 1.5f + nearLake + (_rolling.Fractal(x * 0.0075f, z * 0.0075f, 4) * (7f - (5.5f * calm)));

        // Each layer's noise is only sampled where the layer is present: most of the land has no ridge or rim.
        float foothills = Smoothstep(40f, 200f, z);
        if (foothills > 0f)
        {
            h += foothills * (9f + (8f * _rolling.Fractal((x * 0.012f) + 40f, z * 0.012f, 3)));
        }

        float ridge = Smoothstep(165f, 292f, z);
        if (ridge > 0f)
        {
            float passDip = (x - WorldLayout.MountainPass.X) / 45f;
            float pass = 1f - (0.72f * MathF.Exp(-passDip * passDip));
            h += ridge * ridge * (46f + (54f * _ridge.Ridged(x * 0.011f, z * 0.011f, 4))) * pass;
        }

        // A rounded maximum, so the rim has no crease where the south edge meets the east and west ones.
        float ax = MathF.Abs(x) / 300f;
        float az = MathF.Max(-z, 0f) / 300f;
        float ax2 = ax * ax * ax * ax;
        float az2 = az * az * az * az;
        float edge = 300f * MathF.Sqrt(MathF.Sqrt(MathF.Sqrt((ax2 * ax2) + (az2 * az2))));
        if (edge > 215f)
        {
            float rim = Smoothstep(215f, 300f, edge);
            h += rim * rim * (26f + (14f * _rim.Fractal(x * 0.01f, z * 0.01f, 3)));
        }

        h += Bump(p, WorldLayout.Hilltop, 26f, 46f);
        h += Bump(p, WorldLayout.EastHill, 18f, 38f);
        h += Bump(p, WorldLayout.CaveHill, 16f, 28f);
        return h;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float CarveRiver(float x, float z, float h)
    {
        if (!River.Nearest(x, z, out float d, out float along, out float level))
        {
            return h;
        }

        float half = HalfWidthAt(along);
        float depth = River.IsFord(along) ? 0.22f : 1f;
        float profile = d < half
            ? level - (depth * (1f - ((d / half) * (d / half))))
            : level + ((d - half) * 0.45f);
        float carved = MathF.Min(h, profile);
        // Close by, the bank follows the profile exactly (raised where the ground dipped below the water);
        // farther out the river only cuts down, fading out at its reach.
        float lake = LakeRadius(x, z);
        float exact = (1f - Smoothstep(half + 3f, half + 10f, d)) * Smoothstep(1.05f, 1.35f, lake);
        float shaped = carved + ((profile - carved) * exact);
        float cut = shaped + ((h - shaped) * Smoothstep(Reach - 6f, Reach, d));
        // Out in the lake the channel fades into the lake's own shallow bed.
        return cut + ((MathF.Max(cut, h) - cut) * (1f - Smoothstep(0.75f, 1f, lake)));
    }

    /// <summary>How much deeper the lake's middle is than its rim (which lies a little under the surface).</summary>
    private const float WadingDepth = 0.45f;

    private float ShapeLake(float x, float z, float h)
    {
        float e = LakeRadius(x, z);
        const float Edge = WorldLayout.LakeLevel - 0.3f;
        if (e < 1f)
        {
            // Shallow enough to wade: in the middle the water reaches a big cat's belly, never over its back.
            return Edge - (WadingDepth * (1f - (e * e)));
        }

        if (e >= 1.7f)
        {
            return h;
        }

        float shore = Edge + ((e - 1f) * 4f);
        return shore + ((MathF.Max(h, shore) - shore) * Smoothstep(1f, 1.7f, e));
    }

    private static float Bump(Vector2 p, Vector2 center, float height, float sigma)
    {
        float d2 = Vector2.DistanceSquared(p, center);
        return height * MathF.Exp(-d2 / (2f * sigma * sigma));
    }
}
