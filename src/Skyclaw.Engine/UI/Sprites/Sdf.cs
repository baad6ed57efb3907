namespace Skyclaw.Engine.UI;

/// <summary>
/// Signed distances to simple shapes (negative inside), for drawing sprites in code. Coordinates are a unit
/// square with y down; angles are in radians, clockwise from straight up.
/// </summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Box(Vector2 p, Vector2 c, Vector2 half)
    {
        var d = Vector2.Abs(p - c) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    public static float RoundBox(Vector2 p, Vector2 c, Vector2 half, float r) => Box(p, c, half - new Vector2(r)) - r;

    /// <summary>A capsule: the segment from <paramref name="a"/> to <paramref name="b"/>, thickened by <paramref name="r"/>.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r) => Tapered(p, a, b, r, r);

    /// <summary>A capsule whose radius runs from <paramref name="ra"/> at a to <paramref name="rb"/> at b (close to exact for gentle tapers).</summary>
    public static float Tapered(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var pa = p - a;
        var ba = b - a;
        float len2 = Vector2.Dot(ba, ba);
        float h = len2 > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f) : 0f;
        return (pa - (ba * h)).Length() - (ra + ((rb - ra) * h));
    }

    /// <summary>Approximate distance to an ellipse with the given radii.</summary>
    public static float Ellipse(Vector2 p, Vector2 c, Vector2 radii)
    {
        var q = p - c;
        float k0 = (q / radii).Length();
        float k1 = (q / (radii * radii)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A band of <paramref name="thickness"/> along a circle of radius <paramref name="r"/>.</summary>
    public static float Ring(Vector2 p, Vector2 c, float r, float thickness) => MathF.Abs(Vector2.Distance(p, c) - r) - (thickness * 0.5f);

    /// <summary>Part of a ring, from <paramref name="from"/> clockwise to <paramref name="to"/>, with round ends.</summary>
    public static float Arc(Vector2 p, Vector2 c, float r, float thickness, float from, float to)
    {
        var q = p - c;
        float angle = Wrap(MathF.Atan2(q.X, -q.Y) - from);
        float span = Wrap(to - from);
        if (angle <= span)
        {
            return Ring(p, c, r, thickness);
        }

        float capA = Vector2.Distance(p, c + (Dir(from) * r));
        float capB = Vector2.Distance(p, c + (Dir(to) * r));
        return MathF.Min(capA, capB) - (thickness * 0.5f);
    }

    /// <summary>Exact distance to a closed polygon (any winding).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) => Polygon(p, [a, b, c]);

    /// <summary>A star with <paramref name="points"/> tips, the first one straight up.</summary>
    public static float Star(Vector2 p, Vector2 c, float outer, float inner, int points = 5)
    {
        Span<Vector2> v = stackalloc Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = c + (Dir(MathF.PI * i / points) * (i % 2 == 0 ? outer : inner));
        }

        return Polygon(p, v);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float cut) => MathF.Max(a, -cut);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>A union with a rounded join of size <paramref name="k"/>.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + (0.5f * (b - a) / k), 0f, 1f);
        return (b * (1f - h)) + (a * h) - (k * h * (1f - h));
    }

    /// <summary>The unit vector at an angle clockwise from straight up (y down).</summary>
    public static Vector2 Dir(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    /// <summary>Rotates <paramref name="p"/> about <paramref name="c"/> by <paramref name="angle"/> (clockwise on screen).</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 c, float angle)
    {
        var q = p - c;
        float s = MathF.Sin(angle);
        float k = MathF.Cos(angle);
        return c + new Vector2((q.X * k) - (q.Y * s), (q.X * s) + (q.Y * k));
    }

    /// <summary>Folds the right half onto the left, for shapes that are the same on both sides.</summary>
    public static Vector2 MirrorX(Vector2 p) => new(0.5f - MathF.Abs(p.X - 0.5f), p.Y);

    public static float Deg(float degrees) => degrees * MathF.PI / 180f;

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }
}
