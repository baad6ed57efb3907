using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Land beyond the playable square, out to 700 m, in coarse 50 m faces: it rises into far hills so the edge of
/// the world never shows as a cliff, and fades into the fog. Eight pieces around the square, so the ones behind
/// the camera are skipped.
/// </summary>
internal static class HorizonMeshes
{
    public const float Reach = 700f;
    private const float Cell = 50f;

    public static Mesh[] Build(WorldTerrain terrain)
    {
        int cells = (int)(2f * Reach / Cell);
        var builders = new MeshBuilder[9];
        for (int i = 0; i < builders.Length; i++)
        {
            builders[i] = new MeshBuilder();
        }

        for (int k = 0; k < cells; k++)
        {
            for (int i = 0; i < cells; i++)
            {
                float x0 = -Reach + (i * Cell);
                float z0 = -Reach + (k * Cell);
                if (x0 >= -WorldLayout.Half && x0 + Cell <= WorldLayout.Half && z0 >= -WorldLayout.Half && z0 + Cell <= WorldLayout.Half)
                {
                    continue;
                }

                var b = builders[Piece(x0 + (Cell * 0.5f), z0 + (Cell * 0.5f))];
                var p00 = Point(terrain, x0, z0);
                var p10 = Point(terrain, x0 + Cell, z0);
                var p01 = Point(terrain, x0, z0 + Cell);
                var p11 = Point(terrain, x0 + Cell, z0 + Cell);
                Face(b, terrain, p00, p01, p11);
                Face(b, terrain, p00, p11, p10);
            }
        }

        return [.. builders.Where(b => b.TriangleCount > 0).Select((b, i) => b.Build($"horizon {i}"))];
    }

    private static int Piece(float x, float z)
    {
        int px = x < -WorldLayout.Half ? 0 : x > WorldLayout.Half ? 2 : 1;
        int pz = z < -WorldLayout.Half ? 0 : z > WorldLayout.Half ? 2 : 1;
        return (pz * 3) + px;
    }

    private static Vector3 Point(WorldTerrain terrain, float x, float z)
    {
        float beyond = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - WorldLayout.Half;
        // Just below the playable edge, so the edge's own finer faces lie on top where the two meet.
        float h = terrain.Shape.Height(x, z) - 1f;
        if (beyond > 0f)
        {
            float swell = WorldHash.Unit(5, (int)(x / Cell), (int)(z / Cell));
            h += beyond * (0.12f + (0.1f * swell));
        }

        return new Vector3(x, h, z);
    }

    private static void Face(MeshBuilder b, WorldTerrain terrain, Vector3 a, Vector3 c, Vector3 d)
    {
        var n = Vector3.Normalize(Vector3.Cross(c - a, d - a));
        var centroid = (a + c + d) / 3f;
        var color = n.Y < 0.75f ? TerrainPalette.Rock : centroid.Y > 90f ? TerrainPalette.Snow
            : Color.Lerp(TerrainPalette.Meadow, TerrainPalette.ForestFloor, centroid.X < -WorldLayout.Half ? 0.8f : 0.25f);
        float jitter = WorldHash.Unit(23, (int)centroid.X, (int)centroid.Z);
        b.AddTriangle(a, c, d, color * (0.93f + (0.1f * jitter)));
    }
}
