/*
 * Builds the lake and river meshes from the terrain's shape and levels. Lake joins neighbouring
 * rings of points into triangles through Up, which settles their facing, while River strings quads
 * between the bank points that Banks works out. Neither keeps anything between calls, so each call
 * builds its mesh anew.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>The water surfaces: the lake as rings around its middle, the river as a strip falling with its level.</summary>
internal static class WaterMeshes
{
    private const int LakeSegments = 40;

    private static readonly Color Deep = Color.FromHex("#3d84b5").WithAlpha(0.86f);
    private static readonly Color Shallow = Color.FromHex("#7cc4cf").WithAlpha(0.55f);
    private static readonly Color Stream = Color.FromHex("#5ea8c6").WithAlpha(0.72f);

    public static Mesh Lake()
    {
        // Seven ring values give six bands. The last, 1.14, is also the divisor in the colour
        // blend below, which makes the outer edge exactly Shallow, so the two must change
        // together.
        float[] rings = [0f, 0.3f, 0.55f, 0.75f, 0.9f, 1.02f, 1.14f];
        var b = new MeshBuilder();
        float y = WorldLayout.LakeLevel;
        for (int r = 0; r + 1 < rings.Length; r++)
        {
            // Colours per corner, so the water pales smoothly towards the shore.
            var inner = Color.Lerp(Deep, Shallow, rings[r] / 1.14f);
            var outer = Color.Lerp(Deep, Shallow, rings[r + 1] / 1.14f);
            for (int s = 0; s < LakeSegments; s++)
            {
                float a0 = MathF.Tau * s / LakeSegments;
                float a1 = MathF.Tau * (s + 1) / LakeSegments;
                var o0 = At(TerrainShape.LakePoint(a0, rings[r + 1]), y);
                var o1 = At(TerrainShape.LakePoint(a1, rings[r + 1]), y);
                var i0 = At(TerrainShape.LakePoint(a0, rings[r]), y);
                var i1 = At(TerrainShape.LakePoint(a1, rings[r]), y);
                Up(b, i0, o0, o1, inner, outer, outer);
                // In the innermost band i0 and i1 coincide, so a second triangle would have no
                // area. That gives 40 triangles there and 80 in each other band, 440 in all.
                if (rings[r] > 0f)
                {
                    Up(b, i0, o1, i1, inner, outer, inner);
                }
            }
        }

        return b.Build("lake water");
    }

    /// <summary>A triangle facing up, with a colour per corner.</summary>
    private static void Up(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color c0, Color c1, Color c2)
    {
        // A negative Y means this winding faces down. Swapping two corners turns it over, and
        // their colours must move with them.
        if (Vector3.Cross(p1 - p0, p2 - p0).Y < 0f)
        {
            (p1, p2) = (p2, p1);
            (c1, c2) = (c2, c1);
        }

        b.AddTriangle(p0, p1, p2, c0, c1, c2);
    }

    /// <summary>The river up to where it meets the lake's own surface (the two would fight where they overlap).</summary>
    public static Mesh River(RiverPath river, TerrainShape shape)
    {
        var b = new MeshBuilder();
        var points = river.Points;
        const int Stride = 2;
        for (int i = 0; i + Stride < points.Count; i += Stride)
        {
            int j = Math.Min(i + Stride, points.Count - 1);
            // The far end is tested, so a quad that would end inside 0.97 is dropped whole, along
            // with everything downstream.
            if (shape.LakeRadius(points[j].X, points[j].Y) < 0.97f)
            {
                break;
            }

            var (l0, r0) = Banks(river, i);
            var (l1, r1) = Banks(river, j);
            b.AddFacingQuad(l0, l1, r1, r0, Vector3.UnitY, Stream);
        }

        return b.Build("river water");
    }

    /// <summary>
    /// The direction comes from the neighbours on both sides, or one side at the ends, and they
    /// must not coincide. Quads sharing a point get identical corners, so the strip has no gaps.
    /// Flow along +X gives side (0, 1), putting Left towards +Z.
    /// </summary>
    private static (Vector3 Left, Vector3 Right) Banks(RiverPath river, int i)
    {
        var points = river.Points;
        var ahead = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
        var side = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
        float half = RiverPath.HalfWidthAt(river.AlongOf(i)) + 0.7f;
        float y = river.LevelOf(i);
        return (At(points[i] + (side * half), y), At(points[i] - (side * half), y));
    }

    /// <summary>
    /// A flat point's Y is the world's Z.
    /// </summary>
    private static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);
}
