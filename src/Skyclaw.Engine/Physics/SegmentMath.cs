namespace Skyclaw.Engine.Physics;

/// <summary>Closest points on segments and boxes.</summary>
internal static class SegmentMath
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>The point of a segment (in a box's frame) nearest to the box of half size <paramref name="half"/>.
    /// The squared distance is convex along the segment, so a golden-section search finds its minimum.</summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-12f)
        {
            return a;
        }

        // A segment along one of the box's axes (an upright capsule by an upright box) has a closed form.
        int axis = AlongSingleAxis(d);
        if (axis >= 0)
        {
            return NearestAlongAxis(a, b, axis, half[axis]);
        }

        const float Ratio = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        float x1 = hi - (Ratio * (hi - lo));
        float x2 = lo + (Ratio * (hi - lo));
        float f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
        float f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
        for (int i = 0; i < 22; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (Ratio * (hi - lo));
                f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (Ratio * (hi - lo));
                f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
            }
        }

        // The ends are candidates too: the search only narrows towards interior minima.
        var best = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        float fb = DistanceSquaredToBox(best, half);
        if (DistanceSquaredToBox(a, half) < fb)
        {
            best = a;
            fb = DistanceSquaredToBox(a, half);
        }

        if (DistanceSquaredToBox(b, half) < fb)
        {
            best = b;
        }

        return best;
    }

    private static int AlongSingleAxis(Vector3 d)
    {
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y), az = MathF.Abs(d.Z);
        float eps = 1e-5f * (ax + ay + az);
        return ay <= eps && az <= eps ? 0 : ax <= eps && az <= eps ? 1 : ax <= eps && ay <= eps ? 2 : -1;
    }

    /// <summary>Only coordinate <paramref name="axis"/> changes along the segment: the nearest point is the one
    /// whose coordinate there is closest to the box's slab (the middle of their overlap when they overlap).</summary>
    private static Vector3 NearestAlongAxis(Vector3 a, Vector3 b, int axis, float h)
    {
        float from = a[axis];
        float to = b[axis];
        float lo = MathF.Max(MathF.Min(from, to), -h);
        float hi = MathF.Min(MathF.Max(from, to), h);
        float target = lo <= hi ? (lo + hi) * 0.5f : (MathF.Min(from, to) > h ? MathF.Min(from, to) : MathF.Max(from, to));
        float t = Math.Clamp((target - from) / (to - from), 0f, 1f);
        return Vector3.Lerp(a, b, t);
    }

    public static float DistanceSquaredToBox(Vector3 p, Vector3 half) =>
        Vector3.DistanceSquared(p, Vector3.Clamp(p, -half, half));
}
