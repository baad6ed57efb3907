/*
 * Builds the meadow mesh as a square grid of cells, each split into two flat-coloured triangles.
 * Build walks the grid, Point lifts each corner through HeightAt, and Face picks one colour per
 * triangle from its centre. Noise feeds both height and colour, with no stored state, so the same
 * position gives the same ground on each call.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The ground of the menu clearing: a gently rolling meadow that rises into wooded hills all round, in flat
/// facets whose greens vary with height and a slow noise.
/// </summary>
internal static class MenuSceneGround
{
    public const float Half = 150f;
    private const float Cell = 3f;

    /// <summary>Height of the ground; flat near the middle, hills from about 45 m out.</summary>
    public static float HeightAt(float x, float z)
    {
        float r = MathF.Sqrt((x * x) + (z * z));
        float roll = 0.35f * Noise(x * 0.06f, z * 0.06f);
        // Zero up to 45 m and one from 125 m; squared, so the slope starts gently. At 85 m rise is
        // 0.5, giving 5.5 m times a noise factor of 0.2 to 1.
        float rise = Math.Clamp((r - 45f) / 80f, 0f, 1f);
        return roll + (rise * rise * 22f * (0.6f + (0.4f * Noise((x * 0.02f) + 3f, z * 0.02f))));
    }

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        // 300 / 3 gives 100 cells a side; the cast truncates, so Cell should divide the width
        // evenly.
        int cells = (int)(2f * Half / Cell);
        for (int k = 0; k < cells; k++)
        {
            for (int i = 0; i < cells; i++)
            {
                float x0 = -Half + (i * Cell), z0 = -Half + (k * Cell);
                var p00 = Point(x0, z0);
                var p10 = Point(x0 + Cell, z0);
                var p01 = Point(x0, z0 + Cell);
                var p11 = Point(x0 + Cell, z0 + Cell);
                Face(b, p00, p01, p11);
                Face(b, p00, p11, p10);
            }
        }

        return b.Build("menu ground");
    }

    private static Vector3 Point(float x, float z) => new(x, HeightAt(x, z), z);

    private static void Face(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d)
    {
        var centre = (a + c + d) / 3f;
        float n = Noise(centre.X * 0.08f, centre.Z * 0.08f);
        var meadow = Color.Lerp(Color.FromHex("#7dbb4c"), Color.FromHex("#9cc451"), (n * 0.5f) + 0.5f);
        var hill = Color.FromHex("#5f9a45");
        var color = Color.Lerp(meadow, hill, Math.Clamp(centre.Y / 10f, 0f, 1f));
        if (n > 0.55f && centre.Y < 1f)
        {
            color = Color.Lerp(color, Color.FromHex("#d8c46a"), 0.35f);
        }

        b.AddFacingTriangle(a, c, d, Vector3.UnitY, color);
    }

    /// <summary>Smooth value noise, about -1 to 1.</summary>
    private static float Noise(float x, float z)
    {
        // Floor, not a plain cast, keeps tx and tz within 0 to 1 for negative coordinates too.
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float tx = x - ix, tz = z - iz;
        tx = tx * tx * (3f - (2f * tx));
        tz = tz * tz * (3f - (2f * tz));
        float a = Hash(ix, iz), b = Hash(ix + 1, iz), c = Hash(ix, iz + 1), d = Hash(ix + 1, iz + 1);
        return MathUtil.Lerp(MathUtil.Lerp(a, b, tx), MathUtil.Lerp(c, d, tx), tz);
    }

    private static float Hash(int x, int z)
    {
        uint h = (uint)((x * 374761393) + (z * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        // The low 16 bits map 0 to -1 and 65535 to 1.
        return (((h ^ (h >> 16)) & 0xffff) / 32767.5f) - 1f;
    }
}
