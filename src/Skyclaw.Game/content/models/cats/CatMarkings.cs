using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// Lays a coat's pattern on one part: tiger stripes as tapering bands from the back down the flanks (rings on
/// the tail), cheetah spots as small blots, leopard rosettes as broken rings of blots around a darker middle.
/// The marks keep off the belly (and the inner side of the legs). A fixed seed per part keeps every run alike.
/// </summary>
internal static class CatMarkings
{
    /// <param name="u0">First ring index of the stretch to mark.</param>
    /// <param name="u1">Last ring index of the stretch to mark.</param>
    /// <param name="side">For legs: +1 on the right, -1 on the left (the outer side is marked); 0 otherwise.</param>
    public static void Add(CatMeshContext c, MeshBuilder b, Loft loft, MarkingArea area, float u0, float u1, int seed, float side = 0f)
    {
        var look = c.Look;
        if (look.Pattern == CoatPattern.Plain || u1 <= u0)
        {
            return;
        }

        var random = new Random(seed + (1000 * (int)look.Pattern) + (100 * (int)area));
        float size = c.P.ShoulderHeight;
        switch (look.Pattern)
        {
            case CoatPattern.Stripes:
                Stripes(c, b, loft, area, u0, u1, random, side);
                break;
            case CoatPattern.Spots:
                Scatter(loft, u0, u1, area == MarkingArea.Trunk ? 0.1f * size : 0.075f * size, random, side, (u, a) =>
                    LoftDecal.Blot(b, loft, u, a, Radius(area, size) * (0.8f + (0.4f * (float)random.NextDouble())), c.MarkLift, look.PatternColor, 5, (float)random.NextDouble()));
                break;
            case CoatPattern.Rosettes:
                Scatter(loft, u0, u1, (area == MarkingArea.Trunk ? 0.165f : 0.12f) * size, random, side, (u, a) =>
                    Rosette(c, b, loft, area, u, a, random));
                break;
        }
    }

    private static float Radius(MarkingArea area, float size) => area switch
    {
        MarkingArea.Trunk => 0.021f,
        MarkingArea.Head => 0.009f,
        _ => 0.015f,
    } * size;

    private static void Rosette(CatMeshContext c, MeshBuilder b, Loft loft, MarkingArea area, float u, float a, Random random)
    {
        float size = c.P.ShoulderHeight;
        if (area is MarkingArea.Head or MarkingArea.Leg || random.NextDouble() < 0.3)
        {
            // Small plain spots where there is no room for a ring.
            LoftDecal.Blot(b, loft, u, a, Radius(area, size) * 0.9f, c.MarkLift, c.Look.PatternColor, 5, (float)random.NextDouble());
            return;
        }

        float ring = (area == MarkingArea.Trunk ? 0.05f : 0.034f) * size;
        var fill = Color.Lerp(c.Look.Coat, c.Look.PatternColor, 0.38f);
        LoftDecal.Blot(b, loft, u, a, ring * 0.8f, c.MarkLift, fill, 5);
        var (perU, perA) = PerUnit(loft, u, a);
        int blots = 4 + random.Next(2);
        float start = (float)random.NextDouble() * MathF.Tau;
        for (int k = 0; k < blots; k++)
        {
            if (random.NextDouble() < 0.18)
            {
                continue;
            }

            float t = start + (MathF.Tau * k / blots);
            LoftDecal.Blot(b, loft, u + (MathF.Cos(t) * ring / perU), a + (MathF.Sin(t) * ring / perA), ring * 0.55f, c.MarkLift * 2f, c.Look.PatternColor, 4, t);
        }
    }

    private static void Stripes(CatMeshContext c, MeshBuilder b, Loft loft, MarkingArea area, float u0, float u1, Random random, float side)
    {
        float size = c.P.ShoulderHeight;
        var color = c.Look.PatternColor;
        var (perU, _) = PerUnit(loft, (u0 + u1) * 0.5f, MathF.PI * 0.5f);
        float spacing = (area == MarkingArea.Trunk ? 0.1f : 0.07f) * size / perU;
        float width = (area == MarkingArea.Trunk ? 0.018f : 0.012f) * size;
        for (float u = u0 + (spacing * 0.5f); u < u1 - (spacing * 0.3f); u += spacing * (0.85f + (0.3f * (float)random.NextDouble())))
        {
            float centre = u;
            float slant = spacing * (0.25f + (0.2f * (float)random.NextDouble()));
            if (area == MarkingArea.Tail)
            {
                LoftDecal.Band(b, loft, 0f, MathF.Tau, 10, _ => centre, _ => width, c.MarkLift, color);
                continue;
            }

            if (area == MarkingArea.Leg)
            {
                float outer = side >= 0f ? 0f : MathF.PI;
                LoftDecal.Band(b, loft, outer - 1.1f, outer + 1.1f, 6, s => centre + (slant * 0.5f * MathF.Sin(s * MathF.PI)), s => width * Taper(s, true), c.MarkLift, color);
                continue;
            }

            // Two half stripes from the back down each flank, each a little longer or shorter than the other.
            for (int half = 0; half < 2; half++)
            {
                float reach = 1.55f + (0.45f * (float)random.NextDouble());
                float from = MathF.PI * 0.5f;
                float to = half == 0 ? from - reach : from + reach;
                float wobble = (float)random.NextDouble() * MathF.Tau;
                LoftDecal.Band(b, loft, from, to, 7, s => centre + (slant * s) + (spacing * 0.08f * MathF.Sin((s * 5f) + wobble)), s => width * Taper(s, false), c.MarkLift, color);
            }
        }
    }

    /// <summary>Width along a stripe: full near the back, tapering to a point at the far end (both ends when <paramref name="both"/>).</summary>
    private static float Taper(float s, bool both) => both
        ? MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * s)), 0.6f)
        : (0.55f + (0.45f * MathF.Sin(MathF.PI * Math.Min(1f, s * 2.2f)))) * MathF.Pow(MathF.Max(0f, 1f - s), 0.7f);

    /// <summary>Calls <paramref name="place"/> at points spread evenly (with some jitter) over the stretch.</summary>
    private static void Scatter(Loft loft, float u0, float u1, float spacing, Random random, float side, Action<float, float> place)
    {
        var (perU, _) = PerUnit(loft, (u0 + u1) * 0.5f, MathF.PI * 0.5f);
        float du = spacing / perU;
        int row = 0;
        for (float u = u0 + (du * 0.5f); u < u1; u += du, row++)
        {
            var (_, perA) = PerUnit(loft, u, MathF.PI * 0.5f);
            float da = spacing / perA;
            float offset = (row % 2) * 0.5f * da;
            for (float a = offset; a < MathF.Tau; a += da)
            {
                float ju = u + (du * 0.35f * (float)((random.NextDouble() * 2.0) - 1.0));
                float ja = a + (da * 0.35f * (float)((random.NextDouble() * 2.0) - 1.0));
                if (ju < u0 || ju > u1 || !Marked(ja, side))
                {
                    continue;
                }

                place(ju, ja);
            }
        }
    }

    /// <summary>Marks stay off the underside, and off the inner side of a leg.</summary>
    private static bool Marked(float angle, float side) => side == 0f
        ? MathF.Sin(angle) > -0.4f
        : MathF.Cos(angle) * side > -0.25f;

    private static (float PerU, float PerAngle) PerUnit(Loft loft, float u, float angle)
    {
        float u0 = Math.Max(0f, u - 0.05f), u1 = Math.Min(loft.RingCount - 1, u + 0.05f);
        float perU = u1 > u0 ? Vector3.Distance(loft.Point(u0, angle), loft.Point(u1, angle)) / (u1 - u0) : 1f;
        float perA = Vector3.Distance(loft.Point(u, angle - 0.05f), loft.Point(u, angle + 0.05f)) / 0.1f;
        return (MathF.Max(perU, 1e-4f), MathF.Max(perA, 1e-4f));
    }
}
