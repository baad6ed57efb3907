/*
 * Builds icon outlines as pure functions that turn a point into a signed value, composed from the
 * primitives in Sdf. Union takes the smaller value and Subtract takes the larger of the shape and
 * the negated cut, so holes go last: a later union could fill them again. No state changes between
 * calls, and the two padlocks share one private cutout.
 */
namespace Skyclaw.Engine.UI;

/// <summary>Icon shapes for rewards, locks and progress (unit square, y down, negative inside).</summary>
internal static class RewardShapes
{
    private static readonly Vector2 Mid = new(0.5f);

    /// <summary>
    /// Subtracting 0.035 grows the star by that distance and rounds its tips, so the top one
    /// reaches y = 0.53 - 0.40 - 0.035 = 0.095.
    /// </summary>
    public static float Star(Vector2 p) => Sdf.Star(p, new Vector2(0.5f, 0.53f), 0.40f, 0.18f) - 0.035f;

    /// <summary>
    /// The absolute value turns the filled star into a band 0.07 wide, centred on the contour 0.02
    /// outside the polygon.
    /// </summary>
    public static float StarOutline(Vector2 p) => MathF.Abs(Sdf.Star(p, new Vector2(0.5f, 0.53f), 0.38f, 0.17f) - 0.02f) - 0.035f;

    public static float Padlock(Vector2 p)
    {
        float body = Sdf.RoundBox(p, new Vector2(0.5f, 0.64f), new Vector2(0.31f, 0.24f), 0.07f);
        // The arc runs clockwise from left over the top to right. The legs continue its ends at x
        // = 0.5 ± 0.18, with radius 0.0425 being half the arc's thickness, and reach y = 0.45,
        // inside the body whose top is at 0.40.
        float shackle = Sdf.Union(
            Sdf.Arc(p, new Vector2(0.5f, 0.36f), 0.18f, 0.085f, Sdf.Deg(270f), Sdf.Deg(90f)),
            Sdf.Union(Sdf.Segment(p, new Vector2(0.32f, 0.36f), new Vector2(0.32f, 0.45f), 0.0425f), Sdf.Segment(p, new Vector2(0.68f, 0.36f), new Vector2(0.68f, 0.45f), 0.0425f)));
        return Sdf.Subtract(Sdf.Union(body, shackle), Keyhole(p));
    }

    public static float LockOpen(Vector2 p)
    {
        float body = Sdf.RoundBox(p, new Vector2(0.5f, 0.66f), new Vector2(0.31f, 0.22f), 0.07f);
        // The left leg's round end stops at y = 0.3425, above the body's top at 0.44, while the
        // right leg runs into the body; that gap makes the lock read as open.
        float shackle = Sdf.Union(
            Sdf.Arc(p, new Vector2(0.5f, 0.24f), 0.18f, 0.085f, Sdf.Deg(270f), Sdf.Deg(90f)),
            Sdf.Union(Sdf.Segment(p, new Vector2(0.32f, 0.24f), new Vector2(0.32f, 0.30f), 0.0425f), Sdf.Segment(p, new Vector2(0.68f, 0.24f), new Vector2(0.68f, 0.47f), 0.0425f)));
        // Shifting the sample point up by 0.02 moves the keyhole down by 0.02, matching the lower
        // body centre.
        return Sdf.Subtract(Sdf.Union(body, shackle), Keyhole(p + new Vector2(0f, -0.02f)));
    }

    public static float Coin(Vector2 p)
    {
        float disc = Sdf.Circle(p, Mid, 0.44f);
        float groove = Sdf.Ring(p, Mid, 0.35f, 0.035f);
        float emblem = Sdf.Star(p, new Vector2(0.5f, 0.52f), 0.2f, 0.09f) - 0.015f;
        // The groove removes radii 0.3325 to 0.3675, leaving a separate rim out to 0.44.
        return Sdf.Subtract(Sdf.Subtract(disc, groove), emblem);
    }

    public static float Heart(Vector2 p)
    {
        // A heart of height about one with its tip at the origin, y up; scaled into the square.
        const float s = 0.7f;
        // Folds the two halves together and flips y, putting the tip at (0.5, 0.86) on screen.
        var q = new Vector2(MathF.Abs(p.X - 0.5f) / s, (0.86f - p.Y) / s);
        float d;
        if (q.Y + q.X > 1f)
        {
            // Past this diagonal the nearest edge is the lobe, a circle through (0, 1) and (0.5,
            // 0.5).
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }
        else
        {
            float a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            // Projects q onto the straight side x = y, clamped at the tip; the sign below is
            // negative above that side, which is inside.
            float b = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        // Distances were measured in enlarged coordinates, so they are scaled back to unit-square
        // lengths.
        return d * s;
    }

    public static float ShopBag(Vector2 p)
    {
        float body = Sdf.Polygon(p, [new(0.2f, 0.36f), new(0.8f, 0.36f), new(0.86f, 0.88f), new(0.14f, 0.88f)]) - 0.03f;
        // Centred on the bag's top edge, so the arc's round ends sink into the body.
        float handle = Sdf.Arc(p, new Vector2(0.5f, 0.36f), 0.16f, 0.06f, Sdf.Deg(270f), Sdf.Deg(90f));
        float holes = Sdf.Union(Sdf.Circle(p, new Vector2(0.34f, 0.47f), 0.035f), Sdf.Circle(p, new Vector2(0.66f, 0.47f), 0.035f));
        return Sdf.Subtract(Sdf.Union(body, handle), holes);
    }

    public static float Trophy(Vector2 p)
    {
        // Folding the point lets the one handle drawn on the left appear on both sides.
        var m = Sdf.MirrorX(p);
        // The negated term is negative below y = 0.16, so only the circle's lower part remains,
        // ending at y = 0.5 where the stem starts.
        float cup = Sdf.Intersect(Sdf.Circle(p, new Vector2(0.5f, 0.2f), 0.3f), -(p.Y - 0.16f));
        cup = Sdf.Union(cup, Sdf.Box(p, new Vector2(0.5f, 0.16f), new Vector2(0.3f, 0.04f)));
        float handle = Sdf.Arc(m, new Vector2(0.22f, 0.28f), 0.1f, 0.05f, Sdf.Deg(180f), Sdf.Deg(20f));
        float stem = Sdf.Box(p, new Vector2(0.5f, 0.62f), new Vector2(0.05f, 0.12f));
        float neck = Sdf.RoundBox(p, new Vector2(0.5f, 0.74f), new Vector2(0.13f, 0.035f), 0.015f);
        float foot = Sdf.RoundBox(p, new Vector2(0.5f, 0.84f), new Vector2(0.22f, 0.06f), 0.03f);
        return Sdf.Union(Sdf.Union(Sdf.Union(cup, handle), stem), Sdf.Union(neck, foot));
    }

    public static float Crown(Vector2 p)
    {
        float body = Sdf.Polygon(p, [new(0.12f, 0.74f), new(0.1f, 0.32f), new(0.31f, 0.52f), new(0.5f, 0.24f), new(0.69f, 0.52f), new(0.9f, 0.32f), new(0.88f, 0.74f)]);
        float tips = Sdf.Union(Sdf.Union(Sdf.Circle(p, new Vector2(0.1f, 0.29f), 0.055f), Sdf.Circle(p, new Vector2(0.5f, 0.2f), 0.06f)), Sdf.Circle(p, new Vector2(0.9f, 0.29f), 0.055f));
        // The band starts at y = 0.77, leaving a 0.03 gap under the body's edge at 0.74.
        float band = Sdf.RoundBox(p, new Vector2(0.5f, 0.82f), new Vector2(0.39f, 0.05f), 0.02f);
        return Sdf.Union(Sdf.Union(body, tips), band);
    }

    public static float Timer(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.56f);
        float rim = Sdf.Ring(p, c, 0.33f, 0.08f);
        float hands = Sdf.Union(Sdf.Segment(p, c, new Vector2(0.5f, 0.36f), 0.04f), Sdf.Segment(p, c, new Vector2(0.64f, 0.64f), 0.04f));
        float button = Sdf.RoundBox(p, new Vector2(0.5f, 0.12f), new Vector2(0.08f, 0.045f), 0.02f);
        // Spans y = 0.15 to 0.23, overlapping both the button and the rim's top at 0.19.
        float stem = Sdf.Box(p, new Vector2(0.5f, 0.19f), new Vector2(0.03f, 0.04f));
        return Sdf.Union(Sdf.Union(rim, hands), Sdf.Union(button, stem));
    }

    public static float MapPin(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.38f);
        float pin = Sdf.SmoothUnion(Sdf.Circle(p, c, 0.28f), Sdf.Triangle(p, new Vector2(0.28f, 0.52f), new Vector2(0.72f, 0.52f), new Vector2(0.5f, 0.92f)), 0.06f);
        return Sdf.Subtract(pin, Sdf.Circle(p, c, 0.11f));
    }

    public static float Flag(Vector2 p)
    {
        float pole = Sdf.Segment(p, new Vector2(0.24f, 0.12f), new Vector2(0.24f, 0.9f), 0.04f);
        // After growing by 0.015 the cloth's left edge lies at x = 0.245, within the pole's 0.20
        // to 0.28, so no seam shows.
        float cloth = Sdf.Polygon(p, [new(0.26f, 0.14f), new(0.5f, 0.1f), new(0.84f, 0.18f), new(0.8f, 0.5f), new(0.52f, 0.44f), new(0.26f, 0.5f)]) - 0.015f;
        return Sdf.Union(pole, cloth);
    }

    /// <summary>
    /// The triangle's apex sits at the circle's centre, so the slot emerges from the round hole and
    /// widens to 0.1 at y = 0.74.
    /// </summary>
    private static float Keyhole(Vector2 p) => Sdf.Union(
        Sdf.Circle(p, new Vector2(0.5f, 0.6f), 0.055f),
        Sdf.Triangle(p, new Vector2(0.5f, 0.6f), new Vector2(0.45f, 0.74f), new Vector2(0.55f, 0.74f)));
}
