/*
 * Adds the tail's geometry to the tail bones' builders, by the shape's tail kind. Tufted and brush
 * tails put a piece on each of three bones, while the flag, puff, stub and feathers hang on the
 * first alone and so move as one. Piece works in the bone's own space and scales by that bone's
 * length and radius; a kind without a case adds nothing.
 */
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The tail, one piece on each of its three bones so it sways along its length.</summary>
internal static class AnimalTail
{
    public static void Add(AnimalMeshContext c)
    {
        var shape = c.Shape;
        switch (shape.Tail)
        {
            case TailKind.Flag:
                // The body faces +Z, so the belly colour goes on the side towards the rump and
                // underneath. It is chosen at rest and stays on those faces when the tail lifts.
                Piece(c, B.Tail1, [(-0.1f, 0.9f), (0.5f, 1.5f), (1f, 0.9f)], 1.2f, 0.55f, (n, _) => n.Z > 0.3f || n.Y < -0.4f ? shape.Belly : shape.Shade);
                break;
            case TailKind.Tufted:
                for (int k = 0; k < 3; k++)
                {
                    // Counting up from Tail1 relies on the three tail bones having consecutive
                    // indices.
                    Piece(c, B.Tail1 + k, [(-0.05f, 0.6f), (1.05f, 0.5f)], 1f, 1f, (_, _) => shape.Coat);
                }

                Tuft(c);
                break;
            case TailKind.Brush:
                float[] girth = [1.7f, 2.6f, 2.2f];
                for (int k = 0; k < 3; k++)
                {
                    int bone = B.Tail1 + k;
                    // A for loop has one k for all its turns, so the paint lambda captures a copy
                    // that later turns cannot change.
                    int ringed = k;
                    // Each piece runs past its joint and the next starts before its own, at nearly
                    // the same girth (0.9 against 0.85 of the next), which hides the seam. The
                    // last piece has no next girth to read and narrows to 0.9.
                    Piece(c, bone, [(-0.1f, girth[k] * 0.85f), (0.5f, girth[k]), (1.08f, k == 2 ? 0.9f : girth[k + 1] * 0.9f)], 1f, 1f,
                        (n, ring) => BrushColor(shape, ringed, ring), end: k == 2);
                }

                break;
            case TailKind.Puff:
                Piece(c, B.Tail1, [(-0.3f, 2.2f), (0.4f, 3.2f), (1f, 2.2f)], 1f, 1f, (_, _) => shape.Belly, end: true, start: true);
                break;
            case TailKind.Stub:
                Piece(c, B.Tail1, [(-0.2f, 1.6f), (0.6f, 1.4f)], 1f, 1f, (_, _) => shape.Shade, end: true);
                break;
            case TailKind.Feathers:
                BirdParts.TailFeathers(c);
                break;
        }
    }

    /// <summary>A piece along one tail bone: (distance in bone lengths, radius in the bone's radii); a flat
    /// piece is squeezed across by <paramref name="flatten"/>.</summary>
    private static void Piece(AnimalMeshContext c, int bone, (float T, float R)[] stations, float length, float flatten,
        Func<Vector3, int, Color> paint, bool end = false, bool start = false)
    {
        var seg = c.Segment(bone);
        var axis = Vector3.Normalize(seg.End);
        var rings = new List<TubeRing>();
        foreach (var (t, radius) in stations)
        {
            // Length stretches the piece without thickening it, and flatten scales only the second
            // radius: the flag's middle station lies at 0.6 bone lengths with radii of 1.5 and
            // 0.825 bone radii.
            rings.Add(new TubeRing(seg.End * t * length, seg.Radius * radius, seg.Radius * radius * flatten));
        }

        var tube = new Tube(axis, Vector3.UnitX, rings)
        {
            Sides = 6,
            EndCap = end ? seg.Radius * 1.2f : null,
            StartCap = start ? seg.Radius : null,
        };
        tube.AddTo(c.Builder(bone), c.InBody(bone, (_, n, ring) => paint(n, ring)));
    }

    /// <summary>A long tassel of dark hair hanging from the tail's end.</summary>
    private static void Tuft(AnimalMeshContext c)
    {
        var seg = c.Segment(B.Tail3);
        var axis = Vector3.Normalize(seg.End);
        var from = seg.End * 0.2f;
        // Measured from the whole tail, not the last bone, and the final radius of 0 brings the
        // tassel to a point.
        float len = c.P.TailLength * 0.45f;
        Sweep.Add(c.Builder(B.Tail3), [from, from + (axis * len * 0.5f), from + (axis * len)], [seg.Radius * 1.6f, seg.Radius * 2.2f, 0f],
            Vector3.UnitX, 6, (_, _) => c.Shape.Mark);
    }

    private static Color BrushColor(AnimalShape shape, int piece, int ring)
    {
        if ((shape.Marks & CoatMarks.TailRings) != 0)
        {
            // Two bands are counted for each earlier piece. That is an even number, so the ring
            // decides: even rings are coat, odd ones mark.
            return ((piece * 2) + ring) % 2 == 0 ? shape.Coat : shape.Mark;
        }

        // Ring 0 of the last piece keeps the coat, so only the tip is dark.
        return piece == 2 && ring > 0 ? shape.Mark : shape.Coat;
    }
}
