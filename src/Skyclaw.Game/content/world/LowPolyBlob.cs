using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Lumpy rounded solids for rocks, bushes and tree crowns: an octahedron, split once or not at all, with each
/// corner pushed in or out by a fixed hash, so a blob of one variant always has the same lumps.
/// </summary>
internal static class LowPolyBlob
{
    private static readonly Vector3[] Corners =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    private static readonly (int A, int B, int C)[] Faces =
    [
        (2, 4, 0), (2, 0, 5), (2, 5, 1), (2, 1, 4), (3, 0, 4), (3, 5, 0), (3, 1, 5), (3, 4, 1),
    ];

    /// <param name="scale">Radii along X, Y and Z.</param>
    /// <param name="lumpiness">How far corners move in or out, as a share of the radius.</param>
    /// <param name="variant">Picks the lumps.</param>
    /// <param name="shade">Optional colour per face from its outward direction (for a lit top and a darker base).</param>
    public static void Add(MeshBuilder b, Vector3 center, Vector3 scale, bool split, float lumpiness, int variant, Color color, Func<Vector3, Color>? shade = null)
    {
        foreach (var (ia, ib, ic) in Faces)
        {
            var a = Corners[ia];
            var bb = Corners[ib];
            var c = Corners[ic];
            if (!split)
            {
                Triangle(b, a, bb, c, center, scale, lumpiness, variant, color, shade);
                continue;
            }

            var ab = Vector3.Normalize(a + bb);
            var bc = Vector3.Normalize(bb + c);
            var ca = Vector3.Normalize(c + a);
            Triangle(b, a, ab, ca, center, scale, lumpiness, variant, color, shade);
            Triangle(b, ab, bb, bc, center, scale, lumpiness, variant, color, shade);
            Triangle(b, ca, bc, c, center, scale, lumpiness, variant, color, shade);
            Triangle(b, ab, bc, ca, center, scale, lumpiness, variant, color, shade);
        }
    }

    private static void Triangle(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 center, Vector3 scale, float lumpiness, int variant, Color color, Func<Vector3, Color>? shade)
    {
        var pa = Place(a, center, scale, lumpiness, variant);
        var pb = Place(bb, center, scale, lumpiness, variant);
        var pc = Place(c, center, scale, lumpiness, variant);
        var outward = Vector3.Normalize(a + bb + c);
        b.AddFacingTriangle(pa, pb, pc, outward, shade?.Invoke(outward) ?? color);
    }

    private static Vector3 Place(Vector3 unit, Vector3 center, Vector3 scale, float lumpiness, int variant)
    {
        // Hash the corner's direction so both faces sharing a corner move it the same way.
        int hx = (int)MathF.Round(unit.X * 1000f);
        int hy = (int)MathF.Round(unit.Y * 1000f);
        int hz = (int)MathF.Round(unit.Z * 1000f);
        float bump = (WorldHash.Unit(variant, hx + (hy * 7919), hz) * 2f) - 1f;
        return center + (unit * (1f + (bump * lumpiness)) * scale);
    }
}
