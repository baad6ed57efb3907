/*
 * Paints the big cat portraits onto a canvas that AvatarPictures creates and later turns into a
 * texture. A portrait is a fixed sequence of layers, where later calls cover earlier ones:
 * background, then ears, head, markings, eyes, nose and mouth, with the lion's mane ahead of its
 * ears. Positions are in unit coordinates, and Pair takes a shape drawn for the left half and
 * repeats it on the right. The private helpers return distances for manes and coat patterns, and
 * the patterns are cut to the face outline before painting.
 */
namespace Skyclaw.Engine.UI;

/// <summary>Portraits of the big cats: flat faces built from circles, ellipses and strokes.</summary>
internal static class FelineAvatars
{
    public static void Lion(AvatarCanvas c)
    {
        var m = new Vector2(0.5f, 0.55f);
        // The background fills the whole round frame, so it has to be painted first or it would
        // hide the other layers.
        c.Background("#5ec4d0", "#2f8fa3");
        // The mane's centre is 0.05 below the frame's and its tufts reach 0.39 + 0.035, so it
        // extends at most 0.475 from the middle of a frame of radius 0.49. A larger mane would be
        // clipped.
        c.Fill(p => Spiky(p, m, 0.39f, 0.035f, 13), "#9a4a1f");
        c.Fill(p => Spiky(p, m, 0.33f, 0.025f, 13), "#c46a26");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.31f, 0.31f), 0.075f), "#e8a94a");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.31f, 0.31f), 0.04f), "#b56d2c");
        c.Fill(p => Sdf.Ellipse(p, m, new Vector2(0.235f, 0.245f)), "#f2b554");
        c.Pair(p => Sdf.Tapered(p, new Vector2(0.35f, 0.44f), new Vector2(0.46f, 0.46f), 0.012f, 0.02f), "#c98a34");
        c.Eyes(new Vector2(0.41f, 0.51f), new Vector2(0.036f, 0.036f), "#6b3f1d", "#1b120b", 0.02f);
        // The circle crosses the middle line, reaching x 0.525, so it and its mirror image join
        // into one muzzle.
        c.Pair(p => Sdf.Circle(p, new Vector2(0.455f, 0.665f), 0.07f), "#fbe6bd");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.745f), new Vector2(0.06f, 0.04f)), "#f7d9a0");
        c.Nose(new Vector2(0.5f, 0.6f), 0.05f, "#6e3b26");
        c.Mouth(new Vector2(0.5f, 0.63f), 0.05f, "#6e3b26");
    }

    public static void Tiger(AvatarCanvas c)
    {
        var m = new Vector2(0.5f, 0.55f);
        c.Background("#9ad77f", "#4c9a4f");
        // Three shrinking circles make the ear, with centres moving slightly inwards and down; the
        // first remains visible as a dark rim.
        c.Pair(p => Sdf.Circle(p, new Vector2(0.27f, 0.3f), 0.085f), "#2a1a12");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.275f, 0.305f), 0.065f), "#f08a24");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.28f, 0.31f), 0.035f), "#fff3e0");
        // Kept as a delegate because the same outline paints the face and later trims the stripes.
        Func<Vector2, float> face = p => Sdf.Ellipse(p, m, new Vector2(0.3f, 0.265f));
        c.Fill(face, "#f08a24");
        c.Pair(p => Sdf.Ellipse(p, new Vector2(0.37f, 0.67f), new Vector2(0.12f, 0.085f)), "#fff6ea");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.75f), new Vector2(0.08f, 0.05f)), "#fff6ea");
        c.Pair(p => Sdf.Ellipse(p, new Vector2(0.4f, 0.44f), new Vector2(0.055f, 0.03f)), "#fff6ea");
        // Some stripes start outside the face, such as the side one at x 0.19 against a face edge
        // at 0.2, so the intersection keeps them off the background. They come after the pale
        // patches in order to show on them.
        c.Fill(p => Sdf.Intersect(TigerStripes(p), face(p)), "#2a1a12");
        // The last number is the pupil's half width. Here 0.012 against a half height of 0.85 *
        // 0.032, about 0.027, gives an upright slit, where the lion's 0.02 looks rounder.
        c.Eyes(new Vector2(0.405f, 0.5f), new Vector2(0.04f, 0.032f), "#f2c23c", "#1b120b", 0.012f);
        c.Nose(new Vector2(0.5f, 0.6f), 0.045f, "#e06d7c");
        c.Mouth(new Vector2(0.5f, 0.625f), 0.05f, "#3a2418");
    }

    public static void Cheetah(AvatarCanvas c)
    {
        var m = new Vector2(0.5f, 0.55f);
        c.Background("#ffbd7a", "#e07a3a");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.31f, 0.31f), 0.065f), "#3a2a1a");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.315f, 0.315f), 0.045f), "#e3b25c");
        Func<Vector2, float> face = p => Sdf.Ellipse(p, m, new Vector2(0.25f, 0.27f));
        c.Fill(face, "#e9b95a");
        // Spots are kept to the face minus a zone round the muzzle. The zone is larger than the
        // muzzle painted below, so a clear band remains, and it trims the two lowest spots at y
        // 0.72.
        c.Fill(p => Sdf.Intersect(Spots(p), Sdf.Subtract(face(p), Sdf.Ellipse(p, new Vector2(0.5f, 0.64f), new Vector2(0.17f, 0.14f)))), "#3a2a1a");
        c.Pair(p => Sdf.Tapered(p, new Vector2(0.435f, 0.53f), new Vector2(0.385f, 0.69f), 0.013f, 0.009f), "#1f1510");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.675f), new Vector2(0.1f, 0.085f)), "#fff1d6");
        c.Eyes(new Vector2(0.41f, 0.5f), new Vector2(0.036f, 0.03f), "#e0a030", "#1b120b", 0.014f);
        c.Nose(new Vector2(0.5f, 0.61f), 0.042f, "#2a1d16");
        c.Mouth(new Vector2(0.5f, 0.635f), 0.045f, "#2a1d16");
    }

    public static void SnowLeopard(AvatarCanvas c)
    {
        var m = new Vector2(0.5f, 0.55f);
        c.Background("#b9d3ee", "#6f93bf");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.3f, 0.31f), 0.07f), "#5d6873");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.305f, 0.315f), 0.05f), "#dfe5ea");
        Func<Vector2, float> face = p => Sdf.Ellipse(p, m, new Vector2(0.27f, 0.27f));
        c.Fill(face, "#e9eef2");
        // Uses the same positions as the cheetah's spots, so moving an entry in the table changes
        // both portraits.
        c.Fill(p => Sdf.Intersect(Rosettes(p), face(p)), "#6e7b87");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.67f), new Vector2(0.13f, 0.1f)), "#fbfcfd");
        c.Eyes(new Vector2(0.41f, 0.5f), new Vector2(0.038f, 0.032f), "#8fd0c0", "#1c2428", 0.013f);
        c.Nose(new Vector2(0.5f, 0.61f), 0.045f, "#d98c9a");
        c.Mouth(new Vector2(0.5f, 0.635f), 0.045f, "#55606b");
    }

    public static void Panther(AvatarCanvas c)
    {
        var m = new Vector2(0.5f, 0.55f);
        c.Background("#e86a8a", "#a3304f");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.3f, 0.3f), 0.075f), "#24242c");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.305f, 0.305f), 0.04f), "#4a4a57");
        c.Fill(p => Sdf.Ellipse(p, m, new Vector2(0.26f, 0.26f)), "#24242c");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.4f), new Vector2(0.12f, 0.06f)), "#30303a");
        c.Fill(p => Sdf.Ellipse(p, new Vector2(0.5f, 0.67f), new Vector2(0.12f, 0.09f)), "#32323d");
        // The eyes are built by hand because AvatarCanvas.Eyes draws only upright ellipses.
        // Rotating about the eye's own centre tilts it without moving it, and Pair mirrors the
        // tilt on the other side.
        c.Pair(p => Sdf.Ellipse(Sdf.Rotate(p, new Vector2(0.405f, 0.5f), Sdf.Deg(12f)), new Vector2(0.405f, 0.5f), new Vector2(0.05f, 0.03f)), "#c8e64a");
        c.Pair(p => Sdf.Ellipse(p, new Vector2(0.405f, 0.5f), new Vector2(0.009f, 0.027f)), "#101014");
        c.Pair(p => Sdf.Circle(p, new Vector2(0.42f, 0.49f), 0.008f), "#ffffff");
        c.Nose(new Vector2(0.5f, 0.61f), 0.045f, "#4a4a57");
        c.Mouth(new Vector2(0.5f, 0.635f), 0.045f, "#5c5c6a");
        // The whiskers are not cut to the face: the upper one ends at x 0.22, beyond the face edge
        // near 0.26. A radius of 0.004 is about one texel at size 256, so they fade at small
        // sizes.
        c.Pair(p => Sdf.Union(
            Sdf.Segment(p, new Vector2(0.36f, 0.66f), new Vector2(0.22f, 0.64f), 0.004f),
            Sdf.Segment(p, new Vector2(0.36f, 0.69f), new Vector2(0.23f, 0.71f), 0.004f)), "#6a6a78");
    }

    /// <summary>A circle whose edge rises and falls in <paramref name="spikes"/> tufts (a mane).</summary>
    private static float Spiky(Vector2 p, Vector2 c, float r, float depth, int spikes)
    {
        var q = p - c;
        float angle = MathF.Atan2(q.X, -q.Y);
        // The sine's absolute value repeats once per tuft, so the edge moves between r and r +
        // depth. With 13 tufts there is a notch at the top and a tip at the bottom. The distance
        // is taken along the radius, which overstates it on a tuft's flanks, by up to about 1.16
        // times for the lion's outer mane; the block test in PixelCanvas.Paint allows a factor of
        // 1.6.
        return q.Length() - (r + (depth * MathF.Abs(MathF.Sin(angle * spikes * 0.5f))));
    }

    private static float TigerStripes(Vector2 p)
    {
        // The forehead stripes use the plain point, so the outer two are written out as mirror
        // images, at x 0.44 and 0.56. Only the side stripes use the folded point.
        float forehead = Sdf.Union(
            Sdf.Tapered(p, new Vector2(0.5f, 0.29f), new Vector2(0.5f, 0.4f), 0.022f, 0.006f),
            Sdf.Union(
                Sdf.Tapered(p, new Vector2(0.44f, 0.3f), new Vector2(0.46f, 0.37f), 0.016f, 0.005f),
                Sdf.Tapered(p, new Vector2(0.56f, 0.3f), new Vector2(0.54f, 0.37f), 0.016f, 0.005f)));
        var s = Sdf.MirrorX(p);
        float sides = Sdf.Union(
            Sdf.Tapered(s, new Vector2(0.19f, 0.5f), new Vector2(0.31f, 0.53f), 0.022f, 0.005f),
            Sdf.Union(
                Sdf.Tapered(s, new Vector2(0.2f, 0.6f), new Vector2(0.3f, 0.6f), 0.02f, 0.005f),
                Sdf.Tapered(s, new Vector2(0.26f, 0.41f), new Vector2(0.33f, 0.45f), 0.016f, 0.004f)));
        return Sdf.Union(forehead, sides);
    }

    /// <summary>
    /// Centres in unit coordinates for the whole face, not mirrored. Order matters to Rosettes,
    /// which draws even positions as rings and odd ones as dots, so inserting an entry swaps the
    /// kind of those after it.
    /// </summary>
    private static readonly Vector2[] SpotSpots =
    [
        new(0.33f, 0.4f), new(0.4f, 0.36f), new(0.47f, 0.33f), new(0.55f, 0.35f), new(0.62f, 0.38f), new(0.68f, 0.43f),
        new(0.3f, 0.5f), new(0.7f, 0.51f), new(0.29f, 0.6f), new(0.71f, 0.6f), new(0.35f, 0.72f), new(0.65f, 0.72f),
        new(0.5f, 0.42f), new(0.58f, 0.44f), new(0.42f, 0.44f),
    ];

    private static float Spots(Vector2 p)
    {
        // The minimum over the circles is their union; the huge start value means an empty table
        // would paint nothing.
        float d = float.MaxValue;
        foreach (var s in SpotSpots)
        {
            d = MathF.Min(d, Sdf.Circle(p, s, 0.016f));
        }

        return d;
    }

    private static float Rosettes(Vector2 p)
    {
        float d = float.MaxValue;
        // Of the 15 centres, this loop takes the 8 at even positions, and the next takes the other
        // 7.
        for (int i = 0; i < SpotSpots.Length; i += 2)
        {
            d = MathF.Min(d, Sdf.Ring(p, SpotSpots[i], 0.025f, 0.012f));
        }

        for (int i = 1; i < SpotSpots.Length; i += 2)
        {
            d = MathF.Min(d, Sdf.Circle(p, SpotSpots[i], 0.012f));
        }

        return d;
    }
}
