/*
 * Computes signed distances for the action icons: a method takes one point and answers how far it
 * lies from the shape's edge, below zero inside. Icons.Shape hands the public methods on as
 * delegates, and PixelCanvas calls them for block centres and pixel centres, then scales the
 * result to pixels. They keep no state, so a result depends on the point alone. Parts are joined
 * with Union or SmoothUnion, and holes are cut with Subtract as the last step, so no later part
 * fills them again.
 */
namespace Skyclaw.Engine.UI;

/// <summary>Icon shapes for the animal's actions (unit square, y down, negative inside).</summary>
internal static class ActionShapes
{
    public static float ClawMarks(Vector2 p)
    {
        // Starts as far outside as a float can say, so the first Union simply yields the first
        // mark.
        float d = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Shifts the whole mark sideways: the tops sit at x 0.34, 0.56 and 0.78.
            float x = 0.22f * i;
            var top = new Vector2(0.34f + x, 0.1f);
            var mid = new Vector2(0.26f + x, 0.48f);
            var end = new Vector2(0.14f + x, 0.88f);
            // Both halves have radius 0.068 at mid, so they meet without a step; change the two
            // numbers together.
            d = Sdf.Union(d, Sdf.Union(Sdf.Tapered(p, top, mid, 0.015f, 0.068f), Sdf.Tapered(p, mid, end, 0.068f, 0.012f)));
        }

        return d;
    }

    public static float Flame(Vector2 p)
    {
        float body = Sdf.SmoothUnion(
            Sdf.Circle(p, new Vector2(0.5f, 0.64f), 0.27f),
            Sdf.Triangle(p, new Vector2(0.26f, 0.6f), new Vector2(0.74f, 0.6f), new Vector2(0.56f, 0.05f)),
            0.12f);
        float lick = Sdf.Triangle(p, new Vector2(0.24f, 0.62f), new Vector2(0.36f, 0.42f), new Vector2(0.2f, 0.3f));
        float outer = Sdf.SmoothUnion(body, lick, 0.06f);
        float core = Sdf.SmoothUnion(
            Sdf.Circle(p, new Vector2(0.5f, 0.72f), 0.12f),
            Sdf.Triangle(p, new Vector2(0.39f, 0.7f), new Vector2(0.61f, 0.7f), new Vector2(0.47f, 0.4f)),
            0.06f);
        // The core spans about y 0.6 to 0.84 at its round end, within the outer flame that ends at
        // 0.91, so the hole keeps a rim below it.
        return Sdf.Subtract(outer, core);
    }

    public static float JumpArrow(Vector2 p)
    {
        float head = Sdf.Triangle(p, new Vector2(0.5f, 0.08f), new Vector2(0.84f, 0.44f), new Vector2(0.16f, 0.44f)) - 0.02f;
        // The last vector holds half sizes: the shaft runs from y 0.4 to 0.72, overlapping the
        // head's base at 0.44 and stopping short of the ground bar at 0.825.
        float shaft = Sdf.Box(p, new Vector2(0.5f, 0.56f), new Vector2(0.1f, 0.16f));
        float ground = Sdf.RoundBox(p, new Vector2(0.5f, 0.87f), new Vector2(0.36f, 0.045f), 0.045f);
        return Sdf.Union(Sdf.Union(head, shaft), ground);
    }

    public static float LandArrow(Vector2 p)
    {
        // Subtracting 0.02 grows the triangle and rounds its corners, so the tip reaches y 0.76
        // and still clears the ground bar at 0.825.
        float head = Sdf.Triangle(p, new Vector2(0.5f, 0.74f), new Vector2(0.84f, 0.4f), new Vector2(0.16f, 0.4f)) - 0.02f;
        float shaft = Sdf.Box(p, new Vector2(0.5f, 0.26f), new Vector2(0.1f, 0.16f));
        float ground = Sdf.RoundBox(p, new Vector2(0.5f, 0.87f), new Vector2(0.36f, 0.045f), 0.045f);
        return Sdf.Union(Sdf.Union(head, shaft), ground);
    }

    public static float Wings(Vector2 p)
    {
        // One wing on the left, a fan of long feathers from the shoulder; the right one is its mirror image.
        var m = Sdf.MirrorX(p);
        // The shoulder lies on the cut line used at the end, so the feathers' inner ends are
        // trimmed there.
        var shoulder = new Vector2(0.47f, 0.46f);
        float wing = Sdf.Ellipse(m, new Vector2(0.36f, 0.36f), new Vector2(0.13f, 0.11f));
        wing = Sdf.SmoothUnion(wing, Feather(m, shoulder, new Vector2(-1f, -0.95f), 0.56f, 0.08f), 0.04f);
        wing = Sdf.SmoothUnion(wing, Feather(m, shoulder, new Vector2(-1f, -0.35f), 0.5f, 0.075f), 0.03f);
        wing = Sdf.SmoothUnion(wing, Feather(m, shoulder, new Vector2(-1f, 0.2f), 0.44f, 0.07f), 0.03f);
        wing = Sdf.SmoothUnion(wing, Feather(m, shoulder, new Vector2(-0.7f, 0.75f), 0.36f, 0.065f), 0.03f);
        // Keep a gap between the two wings.
        return Sdf.Intersect(wing, m.X - 0.47f);
    }

    /// <summary>A long oval from <paramref name="root"/> along <paramref name="direction"/>.</summary>
    private static float Feather(Vector2 p, Vector2 root, Vector2 direction, float length, float width)
    {
        // Only the angle of the direction counts, but it must not be zero, as that cannot be
        // normalised. Length is the full length while width is a half width: 0.56 and 0.08 give an
        // oval 0.56 long and 0.16 across.
        var d = Vector2.Normalize(direction);
        var center = root + (d * (length * 0.5f));
        float angle = MathF.Atan2(d.Y, d.X);
        // Turns the point back by the feather's angle, so an ellipse with its long axis along x
        // can measure it.
        var q = Sdf.Rotate(p, center, -angle);
        return Sdf.Ellipse(q, center, new Vector2(length * 0.5f, width));
    }

    public static float Eat(Vector2 p)
    {
        var meatCenter = new Vector2(0.4f, 0.4f);
        // Turning the point by -45 degrees tilts the meat by +45, down to the right with y down,
        // in line with the bone.
        var q = Sdf.Rotate(p, meatCenter, Sdf.Deg(-45f));
        float meat = Sdf.Ellipse(q, meatCenter, new Vector2(0.3f, 0.22f));
        float bone = Sdf.Segment(p, new Vector2(0.55f, 0.55f), new Vector2(0.76f, 0.76f), 0.05f);
        float knobs = Sdf.Union(Sdf.Circle(p, new Vector2(0.74f, 0.86f), 0.07f), Sdf.Circle(p, new Vector2(0.86f, 0.74f), 0.07f));
        float bite = Sdf.Circle(p, new Vector2(0.2f, 0.22f), 0.09f);
        return Sdf.Subtract(Sdf.Union(Sdf.SmoothUnion(meat, bone, 0.04f), knobs), bite);
    }

    public static float WaterDrop(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.62f);
        float drop = Sdf.SmoothUnion(Sdf.Circle(p, c, 0.28f), Sdf.Triangle(p, new Vector2(0.5f, 0.07f), new Vector2(0.27f, 0.52f), new Vector2(0.73f, 0.52f)), 0.05f);
        // Angles run clockwise from the top, so 200 to 250 degrees puts the shine at the lower
        // left, inside the drop's radius of 0.28.
        float shine = Sdf.Arc(p, c, 0.17f, 0.05f, Sdf.Deg(200f), Sdf.Deg(250f));
        return Sdf.Subtract(drop, shine);
    }

    public static float Paw(Vector2 p)
    {
        float pad = Sdf.SmoothUnion(
            Sdf.Ellipse(p, new Vector2(0.5f, 0.68f), new Vector2(0.2f, 0.15f)),
            Sdf.Ellipse(p, new Vector2(0.5f, 0.76f), new Vector2(0.25f, 0.11f)),
            0.05f);
        // Folding the point lets two toes stand for four; the pad is already symmetrical and uses
        // the plain point.
        var m = Sdf.MirrorX(p);
        float toes = Sdf.Union(
            Sdf.Ellipse(Sdf.Rotate(m, new Vector2(0.22f, 0.44f), Sdf.Deg(-25f)), new Vector2(0.22f, 0.44f), new Vector2(0.08f, 0.105f)),
            Sdf.Ellipse(Sdf.Rotate(m, new Vector2(0.38f, 0.27f), Sdf.Deg(-10f)), new Vector2(0.38f, 0.27f), new Vector2(0.085f, 0.11f)));
        return Sdf.Union(pad, toes);
    }
}
