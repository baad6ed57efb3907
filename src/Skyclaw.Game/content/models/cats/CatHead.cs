/*
 * Builds the neck, head and jaw geometry of a cat into the per-bone mesh builders of the shared
 * context. Add is the entry point and makes the skull and muzzle itself, because the coat markings
 * and tear marks are laid on those surfaces; helpers add the other pieces. Head and jaw sizes are
 * fractions of the head length h, while the neck is sized from the torso. Positions are in the
 * space of the bone whose builder receives them, so a piece cannot move to another builder
 * unchanged.
 */
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.Animals;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// Neck and head: a thick neck rising from the chest, a round skull with full cheeks, a short muzzle with a
/// dark nose and fangs, big bright eyes, small round ears, and the lower jaw on its own bone.
/// </summary>
internal static class CatHead
{
    /// <summary>Where the mouth holds what the cat carries, on the jaw bone, in head lengths.</summary>
    public static readonly Vector3 MouthPoint = new(0f, 0.05f, 0.3f);

    public static void Add(CatMeshContext c)
    {
        Neck(c);
        float h = c.P.HeadLength;
        var b = c.Body(B.Head);
        var skull = new Loft(Vector3.UnitZ, Vector3.UnitX,
            Ring(-0.2f, 0.06f, 0.24f, 0.24f, h),
            Ring(-0.06f, 0.08f, 0.38f, 0.36f, h),
            Ring(0.1f, 0.07f, 0.44f, 0.38f, h),
            Ring(0.25f, 0.05f, 0.4f, 0.33f, h),
            Ring(0.36f, 0.02f, 0.3f, 0.25f, h))
        { Sides = 10, StartCap = 0.04f * h, EndCap = 0.04f * h };
        skull.AddTo(b, (_, n) => c.Painter.Head(n));
        // The skull's rings count 0 to 4 from back to front, so the stretch 1 to 3.2 leaves bare
        // the back of the head and the front, where the muzzle grows out.
        CatMarkings.Add(c, b, skull, MarkingArea.Head, 1f, 3.2f, 71);

        var muzzle = new Loft(Vector3.UnitZ, Vector3.UnitX,
            Ring(0.26f, -0.08f, 0.27f, 0.2f, h),
            Ring(0.4f, -0.1f, 0.245f, 0.17f, h),
            Ring(0.52f, -0.115f, 0.2f, 0.14f, h),
            Ring(0.58f, -0.12f, 0.14f, 0.1f, h))
        { Sides = 8, EndCap = 0.03f * h };
        muzzle.AddTo(b, (_, n) => c.Painter.Muzzle(n));
        if (c.Look.Pattern == CoatPattern.Spots)
        {
            TearMarks(c, b, muzzle, h);
        }

        Nose(c, b, h);
        for (int side = -1; side <= 1; side += 2)
        {
            Eye(c, b, side, h);
            Ear(c, b, side, h);
            MeshParts.Spike(b, new Vector3(side * 0.075f * h, -0.2f * h, 0.51f * h), new Vector3(0f, -1f, 0.1f), 0.022f * h, 0.1f * h, 4, CatPainter.Fang);
        }

        // The mane's ruff surrounds this area, reaching up to 0.62h to each side, so the tufts,
        // rooted at 0.36h or less, are added only to cats without one.
        if (!c.Look.HasMane)
        {
            Cheeks(c, b, h);
        }

        Jaw(c, h);
    }

    /// <summary>A cheetah's dark lines from the eyes down the sides of the muzzle to the mouth.</summary>
    private static void TearMarks(CatMeshContext c, MeshBuilder b, Loft muzzle, float h)
    {
        float width = 0.014f * h;
        // The band moves forward as it goes down: while s runs from 0 to 1, the ring position goes
        // from 0.45 to 1.35 and the angle from 1.15, near the top, to -0.35, just below the side.
        // The second band takes pi minus those angles, which mirrors it.
        LoftDecal.Band(b, muzzle, 1.15f, -0.35f, 5, s => 0.45f + (0.9f * s), _ => width, c.MarkLift, c.Look.PatternColor);
        LoftDecal.Band(b, muzzle, MathF.PI - 1.15f, MathF.PI + 0.35f, 5, s => 0.45f + (0.9f * s), _ => width, c.MarkLift, c.Look.PatternColor);
    }

    /// <summary>Tufts of fur on the cheeks, in the light colour, that give the face a cat's outline.</summary>
    private static void Cheeks(CatMeshContext c, MeshBuilder b, float h)
    {
        var fur = Color.Lerp(c.Look.Belly, c.Look.Coat, 0.45f);
        for (int side = -1; side <= 1; side += 2)
        {
            MeshParts.Spike(b, new Vector3(side * 0.36f * h, -0.02f * h, 0.06f * h), new Vector3(side * 0.8f, -0.35f, -1f), 0.12f * h, 0.2f * h, 4, fur, 0.5f);
            MeshParts.Spike(b, new Vector3(side * 0.33f * h, -0.12f * h, 0.1f * h), new Vector3(side * 0.6f, -0.7f, -1f), 0.1f * h, 0.16f * h, 4, fur, 0.5f);
        }
    }

    /// <summary>
    /// Scales a cross-section given in head lengths, with its centre kept at X = 0 so the head
    /// stays symmetric. With h = 0.2, Ring(0.1f, 0.07f, 0.44f, 0.38f, h) is centred at (0, 0.014,
    /// 0.02), with half width 0.088 and half height 0.076.
    /// </summary>
    private static LoftRing Ring(float z, float y, float rx, float ry, float h) => new(new Vector3(0f, y * h, z * h), rx * h, ry * h);

    private static void Neck(CatMeshContext c)
    {
        var end = c.Segment(B.Neck).End;
        // The bone must have some length, as a zero vector has no direction. Rings sit at
        // multiples of its end: -0.45 reaches back behind the bone's start and 1.25 runs past its
        // end, so the neck overlaps its neighbours.
        var axis = Vector3.Normalize(end);
        float hw = c.P.TorsoWidth * 0.5f, hd = c.P.TorsoDepth * 0.5f;
        var loft = new Loft(axis, Vector3.UnitX,
            new LoftRing(end * -0.45f, 0.86f * hw, 0.95f * hd),
            new LoftRing(end * 0f, 0.84f * hw, 0.9f * hd),
            new LoftRing(end * 0.5f, 0.72f * hw, 0.76f * hd),
            new LoftRing(end * 1f, 0.62f * hw, 0.64f * hd),
            new LoftRing(end * 1.25f, 0.52f * hw, 0.52f * hd))
        { Sides = 10 };
        var b = c.Body(B.Neck);
        loft.AddTo(b, (_, n) => c.Painter.Body(n));
        CatMarkings.Add(c, b, loft, MarkingArea.Neck, 0.8f, 3.2f, 53);
    }

    private static void Nose(CatMeshContext c, MeshBuilder b, float h)
    {
        var nose = c.Look.Nose;
        var tip = new Vector3(0f, -0.05f * h, 0.64f * h);
        var left = new Vector3(-0.085f * h, -0.015f * h, 0.585f * h);
        var right = new Vector3(0.085f * h, -0.015f * h, 0.585f * h);
        var bottom = new Vector3(0f, -0.1f * h, 0.615f * h);
        var up = new Vector3(0f, 0.005f * h, 0.54f * h);
        b.AddFacingTriangle(left, right, tip, new Vector3(0f, 0.6f, 0.8f), CatPainter.Darker(nose, 0.1f));
        b.AddFacingTriangle(right, bottom, tip, new Vector3(0.5f, -0.2f, 0.9f), nose);
        b.AddFacingTriangle(bottom, left, tip, new Vector3(-0.5f, -0.2f, 0.9f), nose);
        b.AddFacingTriangle(up, right, left, new Vector3(0f, 1f, 0.2f), CatPainter.Darker(nose, 0.2f));
    }

    private static void Eye(CatMeshContext c, MeshBuilder b, int side, float h)
    {
        var centre = new Vector3(side * 0.165f * h, 0.1f * h, 0.4f * h);
        var facing = new Vector3(side * 0.38f, 0.1f, 0.92f);
        var n = Vector3.Normalize(facing);
        // Each further disc sits one more lift out along the normal, so the layers do not fight
        // for the same depth; with h = 0.2 one step is 0.0012.
        float lift = 0.006f * h;
        // A dark rim, the glowing iris, a slit pupil and a glint.
        MeshParts.Disc(b, centre, facing, Vector3.UnitY + (Vector3.UnitX * side * 0.25f), 0.095f * h, 0.07f * h, 7, CatPainter.Pupil);
        // The iris goes to the separate Eyes builder, which becomes a mesh with its own material.
        // That builder shares the head bone's space, so the same centre works.
        MeshParts.Disc(c.Eyes, centre + (n * lift), facing, Vector3.UnitY + (Vector3.UnitX * side * 0.25f), 0.074f * h, 0.056f * h, 7, c.Look.EyeColor);
        MeshParts.Disc(b, centre + (n * lift * 2f), facing, Vector3.UnitY, 0.017f * h, 0.05f * h, 4, CatPainter.Pupil);
        MeshParts.Disc(b, centre + (n * lift * 3f) + new Vector3(side * 0.02f * h, 0.022f * h, 0f), facing, Vector3.UnitY, 0.011f * h, 0.011f * h, 4, Color.White);
        // A brow of darker fur over each eye.
        var brow = new Vector3(side * 0.165f * h, 0.205f * h, 0.355f * h);
        MeshParts.Disc(b, brow, new Vector3(side * 0.3f, 0.75f, 0.6f), new Vector3(0f, 0f, 1f), 0.08f * h, 0.022f * h, 5, CatPainter.Darker(c.Look.Coat, 0.18f));
    }

    private static void Ear(CatMeshContext c, MeshBuilder b, int side, float h)
    {
        var at = new Vector3(side * 0.24f * h, 0.3f * h, 0.01f * h);
        var facing = Vector3.Normalize(new Vector3(side * 0.35f, 0.1f, 1f));
        var up = Vector3.Normalize(new Vector3(side * 0.35f, 1f, -0.25f));
        var across = Vector3.Normalize(Vector3.Cross(up, facing));
        float w = 0.12f * h, ht = 0.17f * h;
        ReadOnlySpan<Vector2> outline = [new(-1f, 0f), new(-0.9f, 0.5f), new(-0.55f, 0.92f), new(0f, 1.05f), new(0.55f, 0.92f), new(0.9f, 0.5f), new(1f, 0f)];
        // The two fan centres lie behind the outline, by 0.02h for the front and 0.07h for the
        // back, which hollows the front and gives the ear its thickness.
        var front = at + (up * ht * 0.35f) - (facing * 0.02f * h);
        var back = at + (up * ht * 0.4f) - (facing * 0.07f * h);
        var inner = Color.Lerp(c.Look.Belly, CatPainter.Tongue, 0.25f);
        var outer = CatPainter.Darker(c.Look.CoatShade, 0.1f);
        for (int k = 0; k + 1 < outline.Length; k++)
        {
            var p0 = at + (across * outline[k].X * w) + (up * outline[k].Y * ht);
            var p1 = at + (across * outline[k + 1].X * w) + (up * outline[k + 1].Y * ht);
            // Seven outline points make six strips. The first and last, 0 and 5, keep the coat
            // colour as a rim, so these numbers must change along with the outline.
            b.AddFacingTriangle(p0, p1, front, facing, k is 0 or 5 ? c.Look.Coat : inner);
            b.AddFacingTriangle(p0, p1, back, -facing, outer);
        }
    }

    private static void Jaw(CatMeshContext c, float h)
    {
        // The jaw fills its own bone's builder so it can turn apart from the skull, and its
        // positions count from the jaw bone's origin. The painter gives its upward faces the
        // tongue colour.
        var b = c.Body(B.Jaw);
        var jaw = new Loft(Vector3.UnitZ, Vector3.UnitX,
            Ring(-0.06f, 0f, 0.21f, 0.1f, h),
            Ring(0.14f, -0.01f, 0.2f, 0.095f, h),
            Ring(0.28f, -0.02f, 0.15f, 0.075f, h),
            Ring(0.35f, -0.015f, 0.1f, 0.055f, h))
        { Sides = 7, StartCap = 0.02f * h, EndCap = 0.03f * h };
        jaw.AddTo(b, (_, n) => c.Painter.Jaw(n));
    }
}
