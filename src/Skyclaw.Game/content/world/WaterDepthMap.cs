using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// How deep the ground lies under the lake and the river, one texel per heightfield sample, for the water's tint:
/// measured from the water zone's surface down to the drawn ground, so the pale shore band falls where the drawn
/// land meets the water.
/// </summary>
internal static class WaterDepthMap
{
    /// <summary>The tint is full from this depth on (the lake is under a metre deep, the river a little more in places).</summary>
    public const float MaxDepth = 2f;

    private static readonly Color Shallow = Color.FromHex("#62b9d0");
    private static readonly Color Deep = Color.FromHex("#23629e");
    private static readonly Color Shore = Color.FromHex("#eef6e8");

    public static WaterSurface Build(WorldTerrain terrain, Heightfield water)
    {
        var field = terrain.Heightfield;
        int nx = field.ResolutionX;
        int nz = field.ResolutionZ;
        var map = new Texture2D("water depth", nx, nz);
        var pixels = map.Pixels;
        Parallel.For(0, nz, z =>
        {
            for (int x = 0; x < nx; x++)
            {
                float depth = water.HeightAt(x, z) - terrain.SurfaceHeight(field.Origin.X + (x * field.CellSizeX), field.Origin.Z + (z * field.CellSizeZ));
                int i = ((z * nx) + x) * 4;
                pixels[i] = WaterSurface.Encode(depth, MaxDepth);
                pixels[i + 3] = 255;
            }
        });
        map.Apply();
        var origin = new Vector2(field.Origin.X, field.Origin.Z);
        return new WaterSurface(map, origin, new Vector2(field.SizeX, field.SizeZ), MaxDepth)
        {
            Shallow = Shallow,
            Deep = Deep,
            Shore = Shore,
        };
    }
}
