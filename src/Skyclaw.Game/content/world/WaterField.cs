using System.Runtime.CompilerServices;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The "Water" zone as one trigger heightfield: over open water and a strip of low shore around it the field lies
/// at the water's surface, everywhere else deep underground. One volume for all the water means walking from the
/// lake into the river or along a bend never reports leaving the water while still in it.
/// </summary>
internal static class WaterField
{
    /// <summary>How far above the surface the zone reaches: a body wading, or standing at the water's edge, is in it.</summary>
    public const float Thickness = 0.5f;

    /// <summary>Dry samples this close to water (in samples) still count, so the shore is a drinking place.</summary>
    private const int ShoreSamples = 2;

    private const float Buried = 25f;

    public static Heightfield Build(WorldTerrain terrain)
    {
        var field = terrain.Heightfield;
        int nx = field.ResolutionX;
        int nz = field.ResolutionZ;
        var surface = new float[nx * nz];
        Array.Fill(surface, float.NaN);
        var (x0, z0, x1, z1) = WetRows(terrain);
        Parallel.For(z0, z1 + 1, z => FindWater(terrain, surface, z, x0, x1));
        var heights = new float[nx * nz];
        Parallel.For(0, nz, z => Lay(field, surface, heights, z, x0 - ShoreSamples, x1 + ShoreSamples, z0 - ShoreSamples, z1 + ShoreSamples));
        return new Heightfield(field.Origin, field.SizeX, field.SizeZ, nx, nz, heights);
    }

    /// <summary>The samples that can hold water: the lake's box and the river's, with room for the shore.</summary>
    private static (int X0, int Z0, int X1, int Z1) WetRows(WorldTerrain terrain)
    {
        var field = terrain.Heightfield;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in terrain.River.Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var lakeReach = new Vector2(MathF.Max(WorldLayout.LakeRadii.X, WorldLayout.LakeRadii.Y) * 1.1f);
        min = Vector2.Min(min - new Vector2(RiverPath.FullHalfWidth + 2f), WorldLayout.LakeCenter - lakeReach);
        max = Vector2.Max(max + new Vector2(RiverPath.FullHalfWidth + 2f), WorldLayout.LakeCenter + lakeReach);
        int Clamp(float v, float origin, int n) => Math.Clamp((int)((v - origin) / field.CellSizeX), 0, n - 1);
        return (Clamp(min.X, field.Origin.X, field.ResolutionX), Clamp(min.Y, field.Origin.Z, field.ResolutionZ),
            Clamp(max.X, field.Origin.X, field.ResolutionX) + 1, Clamp(max.Y, field.Origin.Z, field.ResolutionZ) + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FindWater(WorldTerrain terrain, float[] surface, int z, int x0, int x1)
    {
        var field = terrain.Heightfield;
        int nx = field.ResolutionX;
        if (z >= field.ResolutionZ)
        {
            return;
        }

        float wz = field.Origin.Z + (z * field.CellSizeZ);
        for (int x = x0; x <= Math.Min(x1, nx - 1); x++)
        {
            float wx = field.Origin.X + (x * field.CellSizeX);
            if (terrain.IsWater(wx, wz) && terrain.WaterSurfaceAt(wx, wz) is { } s)
            {
                surface[(z * nx) + x] = s;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(Heightfield field, float[] surface, float[] heights, int z, int x0, int x1, int z0, int z1)
    {
        int nx = field.ResolutionX;
        int nz = field.ResolutionZ;
        bool wetRow = z >= z0 && z <= z1;
        for (int x = 0; x < nx; x++)
        {
            float ground = field.HeightAt(x, z);
            float s = surface[(z * nx) + x];
            if (float.IsNaN(s) && wetRow && x >= x0 && x <= x1)
            {
                s = ShoreSurface(surface, nx, nz, x, z, ground);
            }

            heights[(z * nx) + x] = float.IsNaN(s) ? ground - Buried : s;
        }
    }

    /// <summary>The surface of water within a couple of samples, if this dry sample lies low enough beside it.</summary>
    private static float ShoreSurface(float[] surface, int nx, int nz, int x, int z, float ground)
    {
        for (int dz = -ShoreSamples; dz <= ShoreSamples; dz++)
        {
            for (int dx = -ShoreSamples; dx <= ShoreSamples; dx++)
            {
                int sx = x + dx;
                int sz = z + dz;
                if ((uint)sx < (uint)nx && (uint)sz < (uint)nz && surface[(sz * nx) + sx] is var s && !float.IsNaN(s) && ground < s + (Thickness * 0.9f))
                {
                    return s;
                }
            }
        }

        return float.NaN;
    }
}
