using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>
/// A faceted tube along a bent line (horns, antlers, tusks, feathers): each point has its own radius and its
/// ring is square to the line there, the rings kept from twisting by carrying one side direction along. The
/// last point is a tip when its radius is zero.
/// </summary>
internal static class Sweep
{
    /// <param name="flatten">Squeezes the rings along the side direction (1 round, below 1 flat).</param>
    public static void Add(MeshBuilder b, IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, Vector3 side, int sides,
        Func<int, Vector3, Color> paint, float flatten = 1f)
    {
        int n = points.Count;
        if (n < 2 || radii.Count != n)
        {
            throw new ArgumentException("A sweep needs two or more points, each with a radius.");
        }

        var rings = new Vector3[n][];
        var s = side;
        for (int i = 0; i < n; i++)
        {
            var tangent = Tangent(points, i);
            var flat = s - (Vector3.Dot(s, tangent) * tangent);
            s = flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitX + (Vector3.UnitZ * 0.3f)));
            var up = Vector3.Cross(tangent, s);
            rings[i] = new Vector3[sides];
            for (int j = 0; j < sides; j++)
            {
                float a = (j + 0.5f) * MathF.Tau / sides;
                rings[i][j] = points[i] + (s * (MathF.Cos(a) * radii[i] * flatten)) + (up * (MathF.Sin(a) * radii[i]));
            }
        }

        for (int i = 0; i + 1 < n; i++)
        {
            var mid = (points[i] + points[i + 1]) * 0.5f;
            for (int j = 0; j < sides; j++)
            {
                int k = (j + 1) % sides;
                var a = rings[i][j];
                var bb = rings[i][k];
                var c = rings[i + 1][k];
                var d = rings[i + 1][j];
                var outward = ((a + bb + c + d) * 0.25f) - mid;
                var color = paint(i, outward);
                if (radii[i + 1] <= 0f)
                {
                    b.AddFacingTriangle(a, bb, points[i + 1], outward, color);
                }
                else
                {
                    b.AddFacingQuad(a, bb, c, d, outward, color);
                }
            }
        }
    }

    /// <summary>Points along a quarter-turn style arc: from <paramref name="start"/> heading
    /// <paramref name="direction"/>, bending towards <paramref name="bendTowards"/> by <paramref name="degrees"/> in all.</summary>
    public static Vector3[] Arc(Vector3 start, Vector3 direction, Vector3 bendTowards, float length, float degrees, int count)
    {
        var pts = new Vector3[count];
        var d = Vector3.Normalize(direction);
        var bend = Vector3.Normalize(bendTowards - (Vector3.Dot(bendTowards, d) * d));
        float step = length / (count - 1);
        float turn = degrees * (MathF.PI / 180f) / Math.Max(1, count - 2);
        pts[0] = start;
        for (int i = 1; i < count; i++)
        {
            pts[i] = pts[i - 1] + (d * step);
            var nd = Vector3.Normalize((d * MathF.Cos(turn)) + (bend * MathF.Sin(turn)));
            bend = Vector3.Normalize((bend * MathF.Cos(turn)) - (d * MathF.Sin(turn)));
            d = nd;
        }

        return pts;
    }

    private static Vector3 Tangent(IReadOnlyList<Vector3> p, int i)
    {
        var t = i == 0 ? p[1] - p[0] : i == p.Count - 1 ? p[i] - p[i - 1] : p[i + 1] - p[i - 1];
        return t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitY;
    }
}
