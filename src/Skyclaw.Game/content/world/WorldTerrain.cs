using System.Runtime.CompilerServices;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The ground of the world: the physics heightfield (1.5 m cells over 600 × 600 m around the origin) and the
/// questions others ask of it. Heights are world heights; the lake's surface lies at <see cref="LakeLevel"/>.
/// </summary>
public sealed class WorldTerrain
{
    /// <summary>Grid points of the drawn near surface are every second heightfield sample.</summary>
    internal const int DrawStep = 2;

    private readonly TerrainShape _shape;

    internal WorldTerrain(TerrainShape shape, Heightfield heightfield, LandMasks masks)
    {
        _shape = shape;
        Heightfield = heightfield;
        Masks = masks;
    }

    public Heightfield Heightfield { get; }

    /// <summary>The river's line from its spring in the foothills down to the lake, a point every couple of metres.</summary>
    public IReadOnlyList<Vector2> RiverLine => _shape.River.Points;

    /// <summary>The shallow crossings of the river, where walkers wade over.</summary>
    public IReadOnlyList<Vector2> Fords => WorldLayout.Fords;

    public Vector2 LakeCenter => WorldLayout.LakeCenter;

    public float LakeLevel => WorldLayout.LakeLevel;

    /// <summary>The smallest X and Z of the ground.</summary>
    public Vector2 Min => new(-WorldLayout.Half, -WorldLayout.Half);

    public Vector2 Max => new(WorldLayout.Half, WorldLayout.Half);

    internal TerrainShape Shape => _shape;

    internal LandMasks Masks { get; }

    internal RiverPath River => _shape.River;

    public bool Contains(float x, float z) => Heightfield.Contains(x, z);

    /// <summary>The ground height the bodies stand on at world (x, z).</summary>
    public float HeightAt(float x, float z) => Heightfield.SampleHeight(x, z);

    public Vector3 NormalAt(float x, float z) => Heightfield.SampleNormal(x, z);

    /// <summary>The point on the ground below or above (x, z).</summary>
    public Vector3 GroundPoint(float x, float z) => new(x, HeightAt(x, z), z);

    /// <summary>Open water (lake, or river away from its fords) at world (x, z).</summary>
    public bool IsWater(float x, float z) => _shape.IsWater(x, z);

    /// <summary>The water surface at (x, z) when it is over water, else null.</summary>
    public float? WaterSurfaceAt(float x, float z)
    {
        if (_shape.LakeRadius(x, z) < 1.05f)
        {
            return WorldLayout.LakeLevel;
        }

        return _shape.River.Nearest(x, z, out float d, out float along, out float level) && d < RiverPath.HalfWidthAt(along) ? level : null;
    }

    /// <summary>The height of the drawn near surface, which is coarser than the physics one: props stand on it
    /// so that none floats above or sinks into the ground one sees.</summary>
    internal float SurfaceHeight(float x, float z)
    {
        float step = Heightfield.CellSizeX * DrawStep;
        float gx = Math.Clamp((x - Heightfield.Origin.X) / step, 0f, (Heightfield.ResolutionX - 1) / DrawStep);
        float gz = Math.Clamp((z - Heightfield.Origin.Z) / step, 0f, (Heightfield.ResolutionZ - 1) / DrawStep);
        int ix = Math.Min((int)gx, ((Heightfield.ResolutionX - 1) / DrawStep) - 1);
        int iz = Math.Min((int)gz, ((Heightfield.ResolutionZ - 1) / DrawStep) - 1);
        float fx = gx - ix;
        float fz = gz - iz;
        float h00 = Heightfield.HeightAt(ix * DrawStep, iz * DrawStep);
        float h10 = Heightfield.HeightAt((ix + 1) * DrawStep, iz * DrawStep);
        float h01 = Heightfield.HeightAt(ix * DrawStep, (iz + 1) * DrawStep);
        float h11 = Heightfield.HeightAt((ix + 1) * DrawStep, (iz + 1) * DrawStep);
        // The same diagonal as the drawn cells: from (0, 0) to (1, 1).
        return fz > fx
            ? h00 + ((h11 - h01) * fx) + ((h01 - h00) * fz)
            : h00 + ((h10 - h00) * fx) + ((h11 - h10) * fz);
    }

    internal static WorldTerrain Generate(int seed)
    {
        var shape = new TerrainShape(seed);
        int n = WorldLayout.Resolution;
        float cell = WorldLayout.CellSize;
        // The broad layers on every second sample, then the whole height on every sample from them.
        int nc = ((n - 1) / 2) + 1;
        var broad = new float[nc * nc];
        Parallel.For(0, nc, z => SampleBroad(shape, broad, nc, z, cell * 2f));
        var heights = new float[n * n];
        Parallel.For(0, n, z => SampleRow(shape, broad, nc, heights, n, z, cell));
        var origin = new Vector3(-WorldLayout.Half, 0f, -WorldLayout.Half);
        var field = new Heightfield(origin, WorldLayout.Size, WorldLayout.Size, n, n, heights);
        return new WorldTerrain(shape, field, new LandMasks(seed));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SampleBroad(TerrainShape shape, float[] broad, int nc, int z, float step)
    {
        float wz = -WorldLayout.Half + (z * step);
        for (int x = 0; x < nc; x++)
        {
            broad[(z * nc) + x] = shape.Broad(-WorldLayout.Half + (x * step), wz);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SampleRow(TerrainShape shape, float[] broad, int nc, float[] heights, int n, int z, float cell)
    {
        float wz = -WorldLayout.Half + (z * cell);
        int z0 = z / 2;
        int z1 = Math.Min(z0 + (z & 1), nc - 1);
        for (int x = 0; x < n; x++)
        {
            int x0 = x / 2;
            int x1 = Math.Min(x0 + (x & 1), nc - 1);
            float b = 0.25f * (broad[(z0 * nc) + x0] + broad[(z0 * nc) + x1] + broad[(z1 * nc) + x0] + broad[(z1 * nc) + x1]);
            heights[(z * n) + x] = shape.HeightOver(-WorldLayout.Half + (x * cell), wz, b);
        }
    }
}
