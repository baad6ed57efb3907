using System.Runtime.CompilerServices;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The drawn ground: 8 × 8 chunks, each in two levels of detail (3 m and 7.5 m faces) built from the physics
/// heights, flat-shaded, with a skirt hanging from every chunk edge so that no crack shows where a fine chunk
/// meets a coarse one.
/// </summary>
internal static class TerrainMeshes
{
    public const int ChunksPerSide = 8;
    public const int SamplesPerChunk = (WorldLayout.Resolution - 1) / ChunksPerSide;
    public const int NearStep = WorldTerrain.DrawStep;
    public const int FarStep = 5;
    public const float SkirtDepth = 4f;

    public static float ChunkSize => SamplesPerChunk * WorldLayout.CellSize;

    /// <summary>Both levels of every chunk, row by row along X: [chunk] = (near, far).</summary>
    public static (Mesh Near, Mesh Far)[] Build(WorldTerrain terrain)
    {
        var result = new (Mesh, Mesh)[ChunksPerSide * ChunksPerSide];
        Parallel.For(0, result.Length, i =>
        {
            int cx = i % ChunksPerSide;
            int cz = i / ChunksPerSide;
            result[i] = (Chunk(terrain, cx, cz, NearStep, "near"), Chunk(terrain, cx, cz, FarStep, "far"));
        });
        return result;
    }

    /// <summary>The world centre of a chunk at ground level.</summary>
    public static Vector3 ChunkCenter(WorldTerrain terrain, int cx, int cz)
    {
        float x = -WorldLayout.Half + ((cx + 0.5f) * ChunkSize);
        float z = -WorldLayout.Half + ((cz + 0.5f) * ChunkSize);
        return terrain.GroundPoint(x, z);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh Chunk(WorldTerrain terrain, int cx, int cz, int step, string level)
    {
        var field = terrain.Heightfield;
        int cells = SamplesPerChunk / step;
        var b = new FlatMeshWriter((cells * cells * 2) + (cells * 8));
        int i0 = cx * SamplesPerChunk;
        int k0 = cz * SamplesPerChunk;
        Vector3 Point(int i, int k) => new(
            field.Origin.X + (i * field.CellSizeX), field.HeightAt(i, k), field.Origin.Z + (k * field.CellSizeZ));

        for (int k = 0; k < cells; k++)
        {
            for (int i = 0; i < cells; i++)
            {
                int si = i0 + (i * step);
                int sk = k0 + (k * step);
                var p00 = Point(si, sk);
                var p10 = Point(si + step, sk);
                var p01 = Point(si, sk + step);
                var p11 = Point(si + step, sk + step);
                Face(b, terrain, p00, p01, p11);
                Face(b, terrain, p00, p11, p10);
            }
        }

        var center = new Vector3(field.Origin.X + ((i0 + (SamplesPerChunk * 0.5f)) * field.CellSizeX), 0f, field.Origin.Z + ((k0 + (SamplesPerChunk * 0.5f)) * field.CellSizeZ));
        for (int e = 0; e < cells; e++)
        {
            int a = e * step;
            int z = a + step;
            Skirt(b, terrain, Point(i0 + a, k0), Point(i0 + z, k0), center);
            Skirt(b, terrain, Point(i0 + a, k0 + SamplesPerChunk), Point(i0 + z, k0 + SamplesPerChunk), center);
            Skirt(b, terrain, Point(i0, k0 + a), Point(i0, k0 + z), center);
            Skirt(b, terrain, Point(i0 + SamplesPerChunk, k0 + a), Point(i0 + SamplesPerChunk, k0 + z), center);
        }

        return b.Build($"terrain {cx},{cz} {level}");
    }

    private static void Face(FlatMeshWriter b, WorldTerrain terrain, Vector3 a, Vector3 c, Vector3 d)
    {
        var centroid = (a + c + d) / 3f;
        var n = Vector3.Normalize(Vector3.Cross(c - a, d - a));
        b.Add(a, c, d, TerrainPalette.Of(terrain, centroid, n));
    }

    /// <summary>A strip hanging down from the edge a-b, facing away from the chunk's centre.</summary>
    private static void Skirt(FlatMeshWriter b, WorldTerrain terrain, Vector3 a, Vector3 e, Vector3 chunkCenter)
    {
        var mid = (a + e) * 0.5f;
        var outward = new Vector3(mid.X - chunkCenter.X, 0f, mid.Z - chunkCenter.Z);
        var color = TerrainPalette.Of(terrain, mid, Vector3.UnitY) * 0.8f;
        var down = new Vector3(0f, SkirtDepth, 0f);
        b.AddFacing(a, e, e - down, a - down, outward, color);
    }
}
