/*
 * Works out how two shapes, each a box or a round (a core segment with a radius), meet, as a
 * normal, a depth and a point. Between picks a routine by the two kinds: segment distance for two
 * rounds, clamping in the box's frame for a round against a box, separating axes for two boxes. A
 * depth of zero or less means the shapes are apart or just touching, so the depth has to be tested
 * before the contact is used, as Overlaps does after its cheaper bounds test.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>Contact between two world shapes. The normal always points from the second shape towards the first,
/// the way the first must move to get out.</summary>
internal static class ShapeContact
{
    public static Contact Between(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Round)
        {
            return b.Kind == ShapeKind.Round ? RoundRound(a, b) : RoundBox(a, b);
        }

        if (b.Kind == ShapeKind.Round)
        {
            // RoundBox takes the round first, so the shapes go in swapped and its normal points
            // from a towards b; negating it restores the second-to-first rule.
            var c = RoundBox(b, a);
            c.Normal = -c.Normal;
            return c;
        }

        return BoxBox(a, b);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => a.Bounds.Overlaps(b.Bounds) && Between(a, b).Depth > 0f;

    private static Contact RoundRound(in WorldShape a, in WorldShape b)
    {
        SegmentMath.ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var pa, out var pb);
        var d = pa - pb;
        float dist = d.Length();
        // Cores that cross or coincide leave no direction to normalize, so the line between the
        // centres decides, and straight up if those coincide too.
        var normal = dist > 1e-6f ? d / dist : FallbackNormal(a.Center - b.Center);
        return new Contact { Normal = normal, Depth = a.Radius + b.Radius - dist, Point = pb + (normal * b.Radius) };
    }

    private static Contact RoundBox(in WorldShape round, in WorldShape box)
    {
        var a = box.ToBoxLocal(round.P0);
        var b = box.ToBoxLocal(round.P1);
        var p = SegmentMath.SegmentPointNearestBox(a, b, box.Half);
        var q = Vector3.Clamp(p, -box.Half, box.Half);
        var d = p - q;
        float dist = d.Length();
        if (dist > 1e-5f)
        {
            var n = box.FromBoxLocalDirection(d / dist);
            return new Contact { Normal = n, Depth = round.Radius - dist, Point = box.FromBoxLocal(q) };
        }

        // The core segment reaches into the box: push out across the face that needs the shortest move.
        float best = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            // Each face is priced by the move that clears the whole round, radius included. With h
            // = 1, both ends at 0.5 and radius 0.25, lo is 0.25 and hi 0.75: up costs 0.75 and
            // down 1.75, so the positive face wins.
            float lo = MathF.Min(a[axis], b[axis]) - round.Radius;
            float hi = MathF.Max(a[axis], b[axis]) + round.Radius;
            float h = box.Half[axis];
            float up = h - lo;
            float down = hi + h;
            if (up < best)
            {
                best = up;
                bestNormal = box.BoxAxis(axis);
            }

            if (down < best)
            {
                best = down;
                bestNormal = -box.BoxAxis(axis);
            }
        }

        return new Contact { Normal = bestNormal, Depth = best, Point = box.FromBoxLocal(q) };
    }

    private static Contact BoxBox(in WorldShape a, in WorldShape b)
    {
        var t = b.Center - a.Center;
        float best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            TryAxis(a.BoxAxis(i), a, b, t, 1f, ref best, ref bestAxis);
            TryAxis(b.BoxAxis(i), a, b, t, 1f, ref best, ref bestAxis);
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                float len2 = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalize, and the face
                // axes already tested cover that case.
                if (len2 > 1e-6f)
                {
                    // Edge axes win only when clearly better, so flat contacts keep a face normal.
                    TryAxis(axis / MathF.Sqrt(len2), a, b, t, 1.05f, ref best, ref bestAxis);
                }
            }
        }

        // t runs from a to b, so an axis that agrees with it is flipped to push a away from b.
        var normal = Vector3.Dot(t, bestAxis) > 0f ? -bestAxis : bestAxis;
        var point = b.FromBoxLocal(Vector3.Clamp(b.ToBoxLocal(a.Center), -b.Half, b.Half));
        return new Contact { Normal = normal, Depth = best, Point = point };
    }

    private static void TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 t, float bias, ref float best, ref Vector3 bestAxis)
    {
        float overlap = Radius(a, axis) + Radius(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
        // The bias weighs only the comparison; the stored overlap stays unscaled. Against a face
        // overlap of 0.1, an edge axis with 0.092 scores 0.1016 and loses, while 0.09 scores
        // 0.0995 and wins.
        if ((overlap * bias) + (bias > 1f ? 0.005f : 0f) < best)
        {
            best = overlap;
            bestAxis = axis;
        }
    }

    private static float Radius(in WorldShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X) +
        (MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y) +
        (MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z);

    private static Vector3 FallbackNormal(Vector3 d) => d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
}
