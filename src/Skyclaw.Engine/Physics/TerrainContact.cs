namespace Skyclaw.Engine.Physics;

/// <summary>
/// How far a shape reaches below a terrain surface (raised by <c>lift</c>). The terrain is solid all the way
/// down, so the answer is a vertical push: bodies are lifted straight up and never slide down slopes by it.
/// </summary>
internal static class TerrainContact
{
    /// <summary>Vertical depth of <paramref name="shape"/> below the surface (negative: the gap above it), or
    /// <see cref="float.NegativeInfinity"/> when the shape is not over the field.</summary>
    public static float Depth(in WorldShape shape, Heightfield field, float lift, out Vector3 point)
    {
        point = shape.Center;
        if (!field.Contains(shape.Center.X, shape.Center.Z))
        {
            return float.NegativeInfinity;
        }

        return shape.Kind == ShapeKind.Round
            ? RoundDepth(shape, field, lift, ref point)
            : BoxDepth(shape, field, lift, ref point);
    }

    /// <summary>Depth of a single point below the surface.</summary>
    public static float PointDepth(Vector3 p, Heightfield field, float lift) =>
        field.Contains(p.X, p.Z) ? field.SampleHeight(p.X, p.Z) + lift - p.Y : float.NegativeInfinity;

    private static float RoundDepth(in WorldShape s, Heightfield field, float lift, ref Vector3 point)
    {
        var low = s.P0.Y <= s.P1.Y ? s.P0 : s.P1;
        var high = s.P0.Y <= s.P1.Y ? s.P1 : s.P0;
        float d0 = SphereDepth(low, s.Radius, field, lift, out point);
        // Over the same spot the higher end cannot reach deeper (an upright capsule, or a ball).
        if (MathF.Abs(high.X - low.X) + MathF.Abs(high.Z - low.Z) < 1e-4f)
        {
            return d0;
        }

        float d1 = SphereDepth(high, s.Radius, field, lift, out var c1);
        if (d1 > d0)
        {
            point = c1;
            return d1;
        }

        return d0;
    }

    /// <summary>Treats the surface under the centre as a plane: a sphere rests on it when its centre is
    /// radius / normal.y above the surface point straight below.</summary>
    private static float SphereDepth(Vector3 c, float radius, Heightfield field, float lift, out Vector3 point)
    {
        field.Sample(c.X, c.Z, out float h, out var n);
        h += lift;
        float rest = radius / MathF.Max(n.Y, 0.2f);
        point = new Vector3(c.X, h, c.Z);
        return h + rest - c.Y;
    }

    private static float BoxDepth(in WorldShape s, Heightfield field, float lift, ref Vector3 point)
    {
        float best = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var corner = s.Center +
                (s.AxisX * ((i & 1) == 0 ? -s.Half.X : s.Half.X)) +
                (s.AxisY * ((i & 2) == 0 ? -s.Half.Y : s.Half.Y)) +
                (s.AxisZ * ((i & 4) == 0 ? -s.Half.Z : s.Half.Z));
            Consider(corner, field, lift, ref best, ref point);
        }

        // Under the middle too, so a bump beneath a wide box is felt.
        Consider(new Vector3(s.Center.X, s.Bounds.Min.Y, s.Center.Z), field, lift, ref best, ref point);
        return best;
    }

    private static void Consider(Vector3 p, Heightfield field, float lift, ref float best, ref Vector3 point)
    {
        float d = PointDepth(p, field, lift);
        if (d > best)
        {
            best = d;
            point = p;
        }
    }
}
