/*
 * Picks one flat colour per ground face from its height, slope, distance to water and trail, and
 * land masks. Of derives a jitter from the face's position, lets Base choose the colour, then
 * varies the brightness with the same jitter. Base is a chain of tests where the first match wins,
 * so their order is the priority: snow, rock, water beds and shores, trail, then blended grass and
 * forest.
 */
using System.Runtime.CompilerServices;
using static Skyclaw.Game.Content.World.RiverPath;

namespace Skyclaw.Game.Content.World;

/// <summary>The colour of each ground face from where it lies and how it slopes: a warm, flat-shaded palette.</summary>
internal static class TerrainPalette
{
    public static readonly Color Meadow = Color.FromHex("#9bb14a");
    public static readonly Color DryMeadow = Color.FromHex("#bfb85a");
    public static readonly Color ForestFloor = Color.FromHex("#5f8239");
    public static readonly Color Trail = Color.FromHex("#c7a56e");
    public static readonly Color Sand = Color.FromHex("#e0c88e");
    public static readonly Color WetSand = Color.FromHex("#b5a06a");
    public static readonly Color LakeBed = Color.FromHex("#8c8a5e");
    public static readonly Color Rock = Color.FromHex("#a08f7c");
    public static readonly Color DarkRock = Color.FromHex("#85766a");
    public static readonly Color Alpine = Color.FromHex("#b0a466");
    public static readonly Color Snow = Color.FromHex("#f4efe4");

    /// <summary>The colour of a face with centre <paramref name="c"/> and unit normal <paramref name="n"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Of(WorldTerrain terrain, Vector3 c, Vector3 n)
    {
        // Keyed to the half-metre square under the centre, so the colour depends on position alone
        // and not on the order in which chunks are built.
        float jitter = WorldHash.Unit(17, (int)MathF.Floor(c.X * 2f), (int)MathF.Floor(c.Z * 2f));
        var color = Base(terrain, c, n, jitter);
        return color * (0.95f + (0.1f * jitter));
    }

    private static Color Base(WorldTerrain terrain, Vector3 c, Vector3 n, float jitter)
    {
        float snowLine = 74f + (jitter * 8f);
        // Tested before rock, so high faces with n.Y between 0.5 and 0.72 turn white while steeper
        // ones stay bare.
        if (c.Y > snowLine && n.Y > 0.5f)
        {
            return Snow;
        }

        // Between 0.72 and 0.8 the jitter decides, which breaks up the rock's edge: at n.Y 0.76
        // the limit is 0.04 * 12.5 = 0.5, at 0.8 it reaches 0.
        if (n.Y < 0.72f || (n.Y < 0.8f && jitter < (0.8f - n.Y) * 12.5f))
        {
            return c.Y > 30f && jitter > 0.5f ? DarkRock : Rock;
        }

        var shape = terrain.Shape;
        float lake = shape.LakeRadius(c.X, c.Z);
        bool nearRiver = shape.River.Nearest(c.X, c.Z, out float d, out float along, out float level);
        float half = HalfWidthAt(along);
        // The lake's level wins where the river runs into it; null means no water here, which
        // skips the bed test.
        float? surface = lake < 1.05f ? WorldLayout.LakeLevel : nearRiver && d < half ? level : null;
        if (surface is { } s && c.Y < s - 0.05f)
        {
            return LakeBed;
        }

        if (lake < 1.3f && c.Y < WorldLayout.LakeLevel + 1.1f)
        {
            return Sand;
        }

        if (nearRiver && d < half + 1.6f && c.Y < level + 1f)
        {
            return WetSand;
        }

        // The jitter frays the trail's edge between 0.9 and 1.4 m.
        if (LandMasks.TrailDistance(c.X, c.Z, 3f) < 0.9f + (jitter * 0.5f))
        {
            return Trail;
        }

        var meadow = Color.Lerp(Meadow, DryMeadow, terrain.Masks.FlowerPatch(c.X, c.Z) * 0.8f);
        if (c.Y > 34f)
        {
            meadow = Color.Lerp(meadow, Alpine, Smoothstep(34f, 52f, c.Y));
        }

        // Blended last, so forest also covers the dry and alpine tints.
        return Color.Lerp(meadow, ForestFloor, terrain.Masks.Forest(c.X, c.Z));
    }
}
