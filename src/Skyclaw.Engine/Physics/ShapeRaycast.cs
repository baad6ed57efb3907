/*
 * Finds where a ray first enters a round shape, a box or a heightfield, and the surface normal
 * there. Cast picks the routine by shape kind: rounds take the nearest hit among two end spheres
 * and the cylinder between them, boxes intersect three slabs in their own frame, and heightfields
 * are sampled along the ray. The direction must have unit length, because the quadratics leave out
 * its squared length and t is compared with distances. Read t and the normal only after a true
 * result, since a miss leaves different values in them depending on the path.
 */
namespace Skyclaw.Engine.Physics;

/// <summary>Rays against world shapes and heightfields. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal) =>
        s.Kind == ShapeKind.Round ? Round(s, o, d, maxDistance, out t, out normal) : Box(s, o, d, maxDistance, out t, out normal);

    private static bool Round(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = Vector3.UnitY;
        float r = s.Radius;
        if (Vector3.DistanceSquared(o, SegmentMath.ClosestOnSegment(o, s.P0, s.P1)) <= r * r)
        {
            return false;
        }

        // The three parts share t and normal, and each overwrites them only with a nearer hit, so
        // the smallest entry survives. For a ball both ends coincide and the cylinder drops out.
        Sphere(s.P0, r, o, d, ref t, ref normal);
        Sphere(s.P1, r, o, d, ref t, ref normal);
        Cylinder(s.P0, s.P1, r, o, d, ref t, ref normal);
        return t <= maxDistance;
    }

    private static void Sphere(Vector3 c, float r, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, d);
        float k = oc.LengthSquared() - (r * r);
        float disc = (b * b) - k;
        if (disc < 0f)
        {
            return;
        }

        // Only the nearer root counts, as the farther one is the exit. From 5 units in front of a
        // unit sphere's centre, b = -5 and k = 24, so disc = 1 and t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best)
        {
            best = t;
            normal = Vector3.Normalize(o + (d * t) - c);
        }
    }

    private static void Cylinder(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba < 1e-12f)
        {
            return;
        }

        var oc = o - a;
        float bard = Vector3.Dot(ba, d);
        float baoc = Vector3.Dot(ba, oc);
        float k2 = baba - (bard * bard);
        // A ray parallel to the axis can enter only through an end sphere, and k2 would be a
        // divisor near zero below.
        if (k2 < 1e-9f)
        {
            return;
        }

        float k1 = (baba * Vector3.Dot(oc, d)) - (baoc * bard);
        float k0 = (baba * oc.LengthSquared()) - (baoc * baoc) - (r * r * baba);
        float h = (k1 * k1) - (k2 * k0);
        if (h < 0f)
        {
            return;
        }

        float t = (-k1 - MathF.Sqrt(h)) / k2;
        // y is the hit's position along the axis scaled by baba, so 0 to baba spans the side from
        // a to b; hits beyond that belong to the end spheres.
        float y = baoc + (t * bard);
        if (t >= 0f && t < best && y > 0f && y < baba)
        {
            best = t;
            // Removing the part along the axis leaves a radial vector of length r, so dividing by
            // r normalizes it.
            normal = (oc + (d * t) - (ba * (y / baba))) / r;
        }
    }

    private static bool Box(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        var lo = s.ToBoxLocal(o);
        var ld = new Vector3(Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ));
        t = 0f;
        normal = Vector3.UnitY;
        float tMin = float.MinValue;
        float tMax = float.MaxValue;
        int entryAxis = -1;
        float entrySign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float h = s.Half[axis];
            float origin = lo[axis];
            float dir = ld[axis];
            // A ray parallel to this slab never crosses its faces: it misses if it starts outside
            // them, otherwise this axis sets no limit.
            if (MathF.Abs(dir) < 1e-12f)
            {
                if (origin < -h || origin > h)
                {
                    return false;
                }

                continue;
            }

            float t1 = (-h - origin) / dir;
            float t2 = (h - origin) / dir;
            // Entry is through the negative face unless the ray runs the other way and the times
            // swap. With h = 1, origin -3 and direction 1, t1 = 2 and t2 = 4, so the normal is
            // negative.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tMin)
            {
                tMin = t1;
                entryAxis = axis;
                entrySign = sign;
            }

            tMax = MathF.Min(tMax, t2);
        }

        // The box is hit only if the last slab entered comes before the first one left. A negative
        // tMin means the ray starts inside or has the box behind it.
        if (entryAxis < 0 || tMin > tMax || tMin < 0f || tMin > maxDistance)
        {
            return false;
        }

        t = tMin;
        normal = s.BoxAxis(entryAxis) * entrySign;
        return true;
    }

    /// <summary>Marches along the ray at half a cell and refines the crossing by bisection.</summary>
    public static bool Heightfield(Heightfield field, float lift, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.UnitY;
        var bounds = new Aabb(field.Bounds.Min, field.Bounds.Max + new Vector3(0f, lift, 0f));
        if (TerrainContact.PointDepth(o, field, lift) >= 0f || !bounds.RaySpan(o, d, maxDistance, out float start, out float end))
        {
            return false;
        }

        float step = MathF.Min(field.CellSizeX, field.CellSizeZ) * 0.5f;
        float prev = start;
        for (float s = start; ; s += step)
        {
            // Clamping to end makes the last sample fall exactly there, even when the span is no
            // multiple of step.
            float at = MathF.Min(s, end);
            if (TerrainContact.PointDepth(o + (d * at), field, lift) >= 0f)
            {
                // The crossing lies between the last sample above the surface and this one. hi
                // stays at or below the surface throughout, so the returned t does too; if the
                // first sample already hits, lo equals hi and t is start.
                float lo = prev;
                float hi = at;
                for (int i = 0; i < 20; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (TerrainContact.PointDepth(o + (d * mid), field, lift) >= 0f)
                    {
                        hi = mid;
                    }
                    else
                    {
                        lo = mid;
                    }
                }

                t = hi;
                var p = o + (d * t);
                normal = field.SampleNormal(p.X, p.Z);
                return true;
            }

            prev = at;
            if (at >= end)
            {
                return false;
            }
        }
    }
}
