/*
 * Computes signed distances for the menu and control icons, in the unit square with values below
 * zero inside. Icons.Shape picks a method and PixelCanvas samples it over the image, so the
 * methods are pure functions of the point and share only the constant centre. Symmetry is used to
 * save parts: Pause folds the point left to right, and Gear folds it round the centre. Where a
 * shape has a hole, Subtract comes after the unions, so that no solid part covers the opening.
 */
namespace Skyclaw.Engine.UI;

/// <summary>Icon shapes for menus and game controls (unit square, y down, negative inside).</summary>
internal static class ControlShapes
{
    private static readonly Vector2 Mid = new(0.5f);

    public static float Pause(Vector2 p)
    {
        var m = Sdf.MirrorX(p);
        // The bar spans x 0.24 to 0.44 and its mirror image 0.56 to 0.76, which leaves a gap of
        // 0.12.
        return Sdf.RoundBox(m, new Vector2(0.34f, 0.5f), new Vector2(0.1f, 0.32f), 0.05f);
    }

    /// <summary>
    /// Subtracting 0.05 moves the edge outwards and rounds the corners, so the shape spans x 0.25
    /// to 0.87 rather than 0.3 to 0.82.
    /// </summary>
    public static float Play(Vector2 p) => Sdf.Triangle(p, new Vector2(0.3f, 0.18f), new Vector2(0.3f, 0.82f), new Vector2(0.82f, 0.5f)) - 0.05f;

    public static float Home(Vector2 p)
    {
        float roof = Sdf.Triangle(p, new Vector2(0.5f, 0.1f), new Vector2(0.93f, 0.5f), new Vector2(0.07f, 0.5f)) - 0.02f;
        float chimney = Sdf.Box(p, new Vector2(0.73f, 0.24f), new Vector2(0.055f, 0.12f));
        float walls = Sdf.Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.27f, 0.22f));
        // The door reaches y 0.93, below the walls' end at 0.88. Its lower rounded corners
        // therefore fall outside the house and the opening runs straight through the bottom edge.
        float door = Sdf.RoundBox(p, new Vector2(0.5f, 0.78f), new Vector2(0.08f, 0.15f), 0.04f);
        return Sdf.Subtract(Sdf.Union(Sdf.Union(roof, chimney), walls), door);
    }

    public static float Restart(Vector2 p)
    {
        var c = new Vector2(0.5f, 0.53f);
        // Angles run clockwise from the top, so the sweep from 40 to 340 degrees leaves a 60
        // degree gap across the top.
        float arc = Sdf.Arc(p, c, 0.29f, 0.1f, Sdf.Deg(40f), Sdf.Deg(340f));
        // The arrow head at the top end of the sweep, pointing clockwise.
        var tip = c + (Sdf.Dir(Sdf.Deg(340f)) * 0.29f);
        // The variable tip is the end of the arc, about (0.40, 0.26), while the head's point lies
        // 0.17 to its right. The head does not turn with the arc, so moving the end angle far from
        // the top would leave it pointing the wrong way.
        float head = Sdf.Triangle(p, tip + new Vector2(0.17f, 0f), tip + new Vector2(-0.03f, -0.17f), tip + new Vector2(-0.03f, 0.17f));
        return Sdf.Union(arc, head - 0.01f);
    }

    /// <summary>
    /// Icons also draws BackArrow with this method by flipping x, so a change here alters both
    /// arrows.
    /// </summary>
    public static float NextArrow(Vector2 p)
    {
        float head = Sdf.Triangle(p, new Vector2(0.48f, 0.14f), new Vector2(0.88f, 0.5f), new Vector2(0.48f, 0.86f)) - 0.03f;
        float shaft = Sdf.RoundBox(p, new Vector2(0.33f, 0.5f), new Vector2(0.21f, 0.12f), 0.04f);
        return Sdf.Union(head, shaft);
    }

    public static float Gear(Vector2 p)
    {
        // Fold the point into one tooth's sector, then a tooth is a box above the centre.
        const int teeth = 8;
        float sector = MathF.Tau / teeth;
        var q = p - Mid;
        float angle = MathF.Atan2(q.X, -q.Y);
        // Takes off the nearest whole number of sectors, leaving an angle within half a sector of
        // the top. With 45 degree sectors, 100 degrees rounds to 2 sectors and folds to 10, so one
        // tooth serves for eight.
        float folded = angle - (sector * MathF.Round(angle / sector));
        var r = Sdf.Dir(folded) * q.Length();
        // The folded point is relative to the gear's centre, so the tooth is placed without adding
        // Mid. It spans 0.27 to 0.45 from the centre and so overlaps the wheel of radius 0.31.
        float tooth = Sdf.RoundBox(r, new Vector2(0f, -0.36f), new Vector2(0.075f, 0.09f), 0.02f);
        float wheel = Sdf.Circle(p, Mid, 0.31f);
        return Sdf.Subtract(Sdf.Union(wheel, tooth), Sdf.Circle(p, Mid, 0.12f));
    }

    public static float Speaker(Vector2 p)
    {
        float box = Sdf.RoundBox(p, new Vector2(0.22f, 0.5f), new Vector2(0.1f, 0.13f), 0.02f);
        float cone = Sdf.Polygon(p, [new(0.28f, 0.37f), new(0.5f, 0.16f), new(0.5f, 0.84f), new(0.28f, 0.63f)]) - 0.01f;
        // The middle of the cone's wide edge; both waves are arcs round it, spread about 90
        // degrees, which is to the right.
        var c = new Vector2(0.5f, 0.5f);
        float waves = Sdf.Union(
            Sdf.Arc(p, c, 0.16f, 0.06f, Sdf.Deg(50f), Sdf.Deg(130f)),
            Sdf.Arc(p, c, 0.3f, 0.06f, Sdf.Deg(45f), Sdf.Deg(135f)));
        return Sdf.Union(Sdf.Union(box, cone), waves);
    }

    public static float MusicNote(Vector2 p)
    {
        float heads = Sdf.Union(
            Sdf.Ellipse(Sdf.Rotate(p, new Vector2(0.3f, 0.76f), Sdf.Deg(-20f)), new Vector2(0.3f, 0.76f), new Vector2(0.13f, 0.095f)),
            Sdf.Ellipse(Sdf.Rotate(p, new Vector2(0.72f, 0.68f), Sdf.Deg(-20f)), new Vector2(0.72f, 0.68f), new Vector2(0.13f, 0.095f)));
        float stems = Sdf.Union(Sdf.Box(p, new Vector2(0.4f, 0.46f), new Vector2(0.03f, 0.3f)), Sdf.Box(p, new Vector2(0.82f, 0.39f), new Vector2(0.03f, 0.3f)));
        // The beam's ends at x 0.37 and 0.85 match the outer sides of the stems, so moving a stem
        // means moving the beam and the head too.
        float beam = Sdf.Polygon(p, [new(0.37f, 0.14f), new(0.85f, 0.06f), new(0.85f, 0.2f), new(0.37f, 0.28f)]);
        return Sdf.Union(Sdf.Union(heads, stems), beam);
    }

    /// <summary>
    /// Both strokes share the point (0.41, 0.74) and the same radius, which makes the elbow a
    /// smooth round joint.
    /// </summary>
    public static float Check(Vector2 p) => Sdf.Union(
        Sdf.Segment(p, new Vector2(0.2f, 0.52f), new Vector2(0.41f, 0.74f), 0.075f),
        Sdf.Segment(p, new Vector2(0.41f, 0.74f), new Vector2(0.82f, 0.27f), 0.075f));

    public static float Cross(Vector2 p) => Sdf.Union(
        Sdf.Segment(p, new Vector2(0.22f, 0.22f), new Vector2(0.78f, 0.78f), 0.08f),
        Sdf.Segment(p, new Vector2(0.78f, 0.22f), new Vector2(0.22f, 0.78f), 0.08f));

    public static float Plus(Vector2 p) => Sdf.Union(
        Sdf.RoundBox(p, Mid, new Vector2(0.36f, 0.09f), 0.04f),
        Sdf.RoundBox(p, Mid, new Vector2(0.09f, 0.36f), 0.04f));

    public static float Hand(Vector2 p)
    {
        float palm = Sdf.RoundBox(p, new Vector2(0.55f, 0.68f), new Vector2(0.22f, 0.2f), 0.09f);
        float index = Sdf.Segment(p, new Vector2(0.42f, 0.6f), new Vector2(0.42f, 0.14f), 0.075f);
        // The three bent fingers are joined with plain unions so the notches between their tips
        // stay sharp; only the joins to the rest of the hand are softened.
        float fingers = Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new Vector2(0.56f, 0.46f), new Vector2(0.56f, 0.56f), 0.07f), Sdf.Segment(p, new Vector2(0.69f, 0.49f), new Vector2(0.69f, 0.58f), 0.065f)),
            Sdf.Segment(p, new Vector2(0.8f, 0.54f), new Vector2(0.8f, 0.62f), 0.06f));
        float thumb = Sdf.Segment(p, new Vector2(0.36f, 0.74f), new Vector2(0.2f, 0.58f), 0.065f);
        return Sdf.SmoothUnion(Sdf.SmoothUnion(palm, index, 0.03f), Sdf.SmoothUnion(fingers, thumb, 0.03f), 0.03f);
    }

    public static float Video(Vector2 p)
    {
        float body = Sdf.RoundBox(p, new Vector2(0.4f, 0.5f), new Vector2(0.3f, 0.22f), 0.07f);
        // The lens starts at x 0.64, inside the body that ends at 0.7, so the two parts are
        // connected.
        float lens = Sdf.Triangle(p, new Vector2(0.64f, 0.5f), new Vector2(0.92f, 0.28f), new Vector2(0.92f, 0.72f)) - 0.02f;
        float play = Sdf.Triangle(p, new Vector2(0.32f, 0.38f), new Vector2(0.32f, 0.62f), new Vector2(0.5f, 0.5f));
        return Sdf.Subtract(Sdf.Union(body, lens), play);
    }
}
