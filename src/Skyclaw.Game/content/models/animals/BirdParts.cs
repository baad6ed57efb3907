/*
 * Adds a bird's own parts to the builders of the head, spine and first tail bone, sized from the
 * head, torso and tail measures. AnimalMeshFactory calls Wings for bird feet, and AnimalTail calls
 * TailFeathers for a feathered tail; both must run before the context is finished into meshes.
 * Beak and feathers are laid out directly in their bone's space, while the wings are planned in
 * the body's space and then converted.
 */
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>What makes the chicken a bird: beak, comb and wattles, folded wings, and the arched tail feathers.</summary>
internal static class BirdParts
{
    private static readonly Color Comb = Color.FromHex("#d3262b");

    public static void Beak(AnimalMeshContext c)
    {
        var shape = c.Shape;
        float hl = c.P.HeadLength;
        var b = c.Builder(B.Head);
        var tip = AnimalHead.Interpolate(shape.Head, shape.Head[^1].Z);
        // Slightly behind the last head station; both halves of the beak start a further 0.05 head
        // lengths back, so their bases are buried in the face.
        var root = new Vector3(0f, tip.Y * hl, tip.Z * hl * 0.97f);
        AnimalHeadGear.Cone(b, root + new Vector3(0f, hl * 0.02f, -hl * 0.05f), root + new Vector3(0f, -hl * 0.1f, hl * 0.5f), hl * 0.11f, 5, shape.Feet, 0.8f);
        // The lower half is set beneath the upper and ends sooner, 0.34 head lengths ahead of the
        // root against 0.5.
        AnimalHeadGear.Cone(b, root - new Vector3(0f, hl * 0.08f, hl * 0.05f), root + new Vector3(0f, -hl * 0.18f, hl * 0.34f), hl * 0.08f, 4, AnimalPainter.Darker(shape.Feet, 0.15f));

        // The comb: three rounded points in a row over the crown.
        for (int k = 0; k < 3; k++)
        {
            float z = 0.25f + (0.22f * k);
            // The points stand at 0.25, 0.47 and 0.69 head lengths; the factor 0.95 sinks their
            // bases into the crown.
            var at = AnimalHead.Surface(shape, hl, z, 90f, 1f) * 0.95f;
            float len = hl * (k == 1 ? 0.5f : 0.4f);
            // k - 1 gives -1, 0 and 1, so the first point leans back, the middle one stands
            // straight and the last leans forward.
            AnimalHeadGear.Cone(b, at, at + new Vector3(0f, len, hl * 0.06f * (k - 1)), hl * 0.14f, 4, Comb, 0.35f);
        }

        // Lift less half depth is the underside of the last head station, from which the two
        // wattles hang.
        var chin = new Vector3(0f, (tip.Y - tip.Ry) * hl, tip.Z * hl * 0.85f);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            var at = chin + new Vector3(side * hl * 0.06f, 0f, 0f);
            AnimalHeadGear.Cone(b, at, at + new Vector3(0f, -hl * 0.45f, -hl * 0.05f), hl * 0.09f, 4, Comb, 0.5f);
        }
    }

    /// <summary>Wings folded against the flanks, tips reaching back over the hips.</summary>
    public static void Wings(AnimalMeshContext c)
    {
        var shape = c.Shape;
        var p = c.P;
        float hw = p.TorsoWidth * 0.5f, hd = p.TorsoDepth * 0.5f, l = p.BodyLength;
        float centre = p.ShoulderHeight - hd;
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            // From shoulder to tip in the body's space: the wing bulges to 1.02 half widths at the
            // flank, then closes in to 0.7 behind.
            Vector3[] body =
            [
                new(side * hw * 0.86f, centre + (hd * 0.35f), l * 0.45f),
                new(side * hw * 1.02f, centre + (hd * 0.15f), l * 0.05f),
                new(side * hw * 0.98f, centre + (hd * 0.1f), -l * 0.45f),
                new(side * hw * 0.7f, centre + (hd * 0.3f), -l * 1.05f),
            ];
            // The whole wing belongs to the spine bone, so its tips follow the spine even where
            // they lie over the hips.
            var points = Array.ConvertAll(body, v => c.ToBone(B.Spine, v));
            float[] radii = [hd * 0.35f, hd * 0.6f, hd * 0.5f, 0f];
            Sweep.Add(c.Builder(B.Spine), points, radii, Vector3.UnitX, 6, (ring, _) => ring >= 2 ? shape.Mark : shape.Shade, 0.25f);
        }
    }

    /// <summary>Long feathers fanning up and back from the rump, curling over at their tips.</summary>
    public static void TailFeathers(AnimalMeshContext c)
    {
        var shape = c.Shape;
        float len = c.P.TailLength;
        var b = c.Builder(B.Tail1);
        for (int k = 0; k < 5; k++)
        {
            // Runs from -0.44 to 0.44. The middle feather leans back furthest and is longest, 1.15
            // tail lengths; the outer two stand steeper and reach 0.93.
            float spread = (k - 2) * 0.22f;
            var dir = Vector3.Normalize(new Vector3(spread * 0.6f, 1f, -0.5f + (MathF.Abs(spread) * 0.6f)));
            var points = Sweep.Arc(Vector3.Zero, dir, new Vector3(0f, -0.3f, -1f), len * (1.15f - (MathF.Abs(spread) * 0.5f)), 80f, 5);
            float w = len * 0.09f;
            // Feathers 0, 2 and 4 are wholly in the mark colour; 1 and 3 change to the shade from
            // ring 2 on.
            Sweep.Add(b, points, [w * 0.6f, w, w, w * 0.7f, 0f], Vector3.UnitX, 4, (ring, _) => k % 2 == 0 || ring < 2 ? shape.Mark : shape.Shade, 0.2f);
        }
    }
}
