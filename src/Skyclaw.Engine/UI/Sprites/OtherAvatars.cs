/*
 * Paints the wolf, eagle and fox portraits layer by layer on a canvas supplied by AvatarPictures.
 * The background comes first because it fills the frame, and later layers cover earlier ones, so
 * the order of calls decides what is visible. Shapes passed to Pair are drawn for the left half,
 * while those passed to Fill fold the point themselves where only one part needs mirroring.
 */
namespace Skyclaw.Engine.UI;

/// <summary>Portraits of the other animals: wolf, eagle and fox.</summary>
internal static class OtherAvatars
{
    public static void Wolf(AvatarCanvas c)
    {
        c.Background("#7f9fd6", "#3f5f98");
        c.Pair(p => Sdf.Triangle(p, new Vector2(0.27f, 0.13f), new Vector2(0.2f, 0.42f), new Vector2(0.43f, 0.32f)) - 0.015f, "#6c7783");
        c.Pair(p => Sdf.Triangle(p, new Vector2(0.28f, 0.2f), new Vector2(0.25f, 0.38f), new Vector2(0.38f, 0.33f)), "#e6d5c8");
        // Only the cheek ruff is folded. Its outline ends on the middle line at x 0.5, so the two
        // halves meet without a gap.
        c.Fill(p => Sdf.SmoothUnion(
            Sdf.Ellipse(p, new Vector2(0.5f, 0.5f), new Vector2(0.27f, 0.24f)),
            Sdf.Polygon(Sdf.MirrorX(p), [new(0.24f, 0.48f), new(0.13f, 0.66f), new(0.33f, 0.66f), new(0.5f, 0.6f), new(0.5f, 0.5f)]),
            0.04f), "#8a96a3");
        c.Pair(p => Sdf.Ellipse(p, new Vector2(0.4f, 0.44f), new Vector2(0.06f, 0.035f)), "#c7cfd6");
        // The narrow bridge widens from 0.02 to 0.06 as it runs down into the muzzle, and the
        // blend hides the join.
        c.Fill(p => Sdf.SmoothUnion(
            Sdf.Ellipse(p, new Vector2(0.5f, 0.67f), new Vector2(0.12f, 0.13f)),
            Sdf.Tapered(p, new Vector2(0.5f, 0.36f), new Vector2(0.5f, 0.58f), 0.02f, 0.06f),
            0.03f), "#ede6e0");
        c.Eyes(new Vector2(0.41f, 0.48f), new Vector2(0.03f, 0.026f), "#f2b134", "#1b1410", 0.012f);
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.62f), new Vector2(0.05f, 0.035f)), "#1e1e24");
        c.Mouth(new Vector2(0.5f, 0.645f), 0.045f, "#5d5d66");
    }

    public static void Eagle(AvatarCanvas c)
    {
        c.Background("#ffd86b", "#e8a93a");
        // The centre lies below the unit square, so only the top of the ellipse, from y 0.72 down
        // to the frame's edge, shows as shoulders.
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 1.02f), new Vector2(0.46f, 0.3f)), "#6b4226");
        c.Fill(p => Sdf.SmoothUnion(
            Sdf.Ellipse(p, new Vector2(0.5f, 0.48f), new Vector2(0.22f, 0.26f)),
            Sdf.Polygon(Sdf.MirrorX(p), [new(0.3f, 0.56f), new(0.26f, 0.78f), new(0.36f, 0.74f), new(0.4f, 0.82f), new(0.46f, 0.76f), new(0.5f, 0.84f), new(0.5f, 0.6f)]),
            0.03f), "#fafaf7");
        c.Pair(p => Sdf.Polygon(p, [new(0.3f, 0.42f), new(0.46f, 0.45f), new(0.44f, 0.48f), new(0.32f, 0.47f)]), "#c9c6bd");
        c.Eyes(new Vector2(0.4f, 0.49f), new Vector2(0.032f, 0.03f), "#f0c020", "#1b140c", 0.014f);
        c.Fill(p => Sdf.Polygon(p, [new(0.43f, 0.52f), new(0.57f, 0.52f), new(0.56f, 0.64f), new(0.5f, 0.74f), new(0.44f, 0.64f)]) - 0.01f, "#f5b82e");
        // Repeats the beak's outline to shade its tip, so both polygons must change together. The
        // second term is 0.65 - y: at y 0.7 it is -0.05, inside, and at 0.6 it is 0.05, outside.
        c.Fill(p => Sdf.Intersect(Sdf.Polygon(p, [new(0.43f, 0.52f), new(0.57f, 0.52f), new(0.56f, 0.64f), new(0.5f, 0.74f), new(0.44f, 0.64f)]) - 0.01f, -(p.Y - 0.65f)), "#d08a22");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.475f, 0.56f), 0.008f), "#7a5418");
    }

    public static void Fox(AvatarCanvas c)
    {
        c.Background("#8fd3a8", "#4a9a6a");
        c.Pair(p => Sdf.Triangle(p, new Vector2(0.22f, 0.1f), new Vector2(0.15f, 0.44f), new Vector2(0.42f, 0.32f)) - 0.015f, "#e8742a");
        c.Pair(p => Sdf.Triangle(p, new Vector2(0.24f, 0.19f), new Vector2(0.21f, 0.39f), new Vector2(0.36f, 0.33f)), "#3a2a22");
        // Shared by the head's fill and the pale cheeks, which must stop at the same edge.
        Func<Vector2, float> head = p => Sdf.SmoothUnion(
            Sdf.Ellipse(p, new Vector2(0.5f, 0.46f), new Vector2(0.29f, 0.19f)),
            Sdf.Triangle(p, new Vector2(0.19f, 0.46f), new Vector2(0.81f, 0.46f), new Vector2(0.5f, 0.82f)),
            0.08f);
        c.Fill(head, "#ef7d32");
        // The polygon runs down to y 0.9, past the chin near 0.82, and the intersection trims it
        // to the head.
        c.Fill(p => Sdf.Intersect(Sdf.Polygon(Sdf.MirrorX(p), [new(0.12f, 0.5f), new(0.5f, 0.6f), new(0.5f, 0.9f)]), head(p)), "#fff7ee");
        // Slanted dark eyes without an iris, which AvatarCanvas.Eyes cannot draw, so the glint is
        // added separately.
        c.Pair(p => Sdf.Ellipse(Sdf.Rotate(p, new Vector2(0.395f, 0.5f), Sdf.Deg(18f)), new Vector2(0.395f, 0.5f), new Vector2(0.042f, 0.026f)), "#2a1d16");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.405f, 0.49f), 0.009f), "#ffffff");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.785f), new Vector2(0.045f, 0.032f)), "#231a16");
    }
}
