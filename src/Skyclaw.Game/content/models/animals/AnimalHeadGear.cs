/*
 * Adds horns, antlers or tusks to the head bone's mesh, or passes a beak on to BirdParts; a kind
 * with no case adds nothing. The pairs are built in a loop with side -1 and then 1, which mirrors
 * them in X. Their roots come from AnimalHead.Surface, so they follow the skull's stations, and
 * Sweep draws them through points with radii that taper to zero. Cone is a shared helper, also
 * used for claws and toes.
 */
using Skyclaw.Engine.Rendering;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>Horns, antlers and tusks.</summary>
internal static class AnimalHeadGear
{
    public static void Add(AnimalMeshContext c)
    {
        switch (c.Shape.HeadGear)
        {
            case HeadGear.SweptHorns:
                Horns(c);
                break;
            case HeadGear.Antlers:
                Antlers(c);
                break;
            case HeadGear.Tusks:
                Tusks(c);
                break;
            case HeadGear.Beak:
                BirdParts.Beak(c);
                break;
        }
    }

    /// <summary>Ridged horns rising from the brow and sweeping back over the neck.</summary>
    private static void Horns(AnimalMeshContext c)
    {
        float hl = c.P.HeadLength;
        var shape = c.Shape;
        var ridge = AnimalPainter.Darker(shape.Gear, 0.22f);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            // Scaling by 0.97 pulls the root towards the head bone's origin, sinking the open end
            // into the skull so no gap shows.
            var root = AnimalHead.Surface(shape, hl, 0.26f, 70f, side) * 0.97f;
            var points = Sweep.Arc(root, new Vector3(side * 0.2f, 1f, 0.15f), new Vector3(side * 0.3f, 0f, -1f), hl * 0.9f, 125f, 7);
            // One radius for each of the arc's 7 points; change both together.
            float[] radii = [hl * 0.075f, hl * 0.068f, hl * 0.058f, hl * 0.046f, hl * 0.034f, hl * 0.02f, 0f];
            // Alternating the coat of even and odd rings gives the ridges by colour alone, with no
            // extra geometry.
            Sweep.Add(c.Builder(B.Head), points, radii, Vector3.UnitX, 6, (ring, _) => ring % 2 == 0 ? shape.Gear : ridge);
        }
    }

    /// <summary>A stag's antlers: a beam curving up and back with tines reaching forward.</summary>
    private static void Antlers(AnimalMeshContext c)
    {
        float hl = c.P.HeadLength;
        var shape = c.Shape;
        var b = c.Builder(B.Head);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            var root = AnimalHead.Surface(shape, hl, 0.2f, 72f, side) * 0.97f;
            var beam = Sweep.Arc(root, new Vector3(side * 0.45f, 1f, -0.6f), new Vector3(side * -0.1f, 0f, 1f), hl * 1.6f, 85f, 6);
            float[] radii = [hl * 0.055f, hl * 0.05f, hl * 0.045f, hl * 0.038f, hl * 0.03f, 0f];
            Sweep.Add(b, beam, radii, Vector3.UnitZ, 5, (_, _) => shape.Gear);
            // The tines grow from beam points 1 to 3 of 6, leaving the root and the last two
            // points bare.
            for (int t = 1; t <= 3; t++)
            {
                var at = beam[t];
                var dir = Vector3.Normalize(new Vector3(side * 0.12f, 1f, 0.55f));
                float len = hl * (t == 1 ? 0.5f : 0.4f);
                // The lift is 0.1 of the length halfway and 0.25 at the tip. A straight tine would
                // have 0.125 halfway, so this one curves upwards.
                Sweep.Add(b, [at, at + (dir * len * 0.5f) + new Vector3(0f, len * 0.1f, 0f), at + (dir * len) + new Vector3(0f, len * 0.25f, 0f)],
                    [hl * 0.03f, hl * 0.022f, 0f], Vector3.UnitX, 4, (_, _) => shape.Gear);
            }
        }
    }

    /// <summary>A boar's tusks curling up out of the snout, and the flat snout disc.</summary>
    private static void Tusks(AnimalMeshContext c)
    {
        float hl = c.P.HeadLength;
        var shape = c.Shape;
        var b = c.Builder(B.Head);
        // Asking for the last station's own Z gives the front end of the muzzle, whose radii size
        // the snout.
        var tip = AnimalHead.Interpolate(shape.Head, shape.Head[^1].Z);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            // The negative angle puts the root below the muzzle's middle line.
            var root = AnimalHead.Surface(shape, hl, 0.82f, -35f, side) * 0.97f;
            var points = Sweep.Arc(root, new Vector3(side * 0.7f, -0.2f, 0.5f), new Vector3(0f, 1f, -0.3f), hl * 0.32f, 120f, 5);
            Sweep.Add(b, points, [hl * 0.035f, hl * 0.03f, hl * 0.022f, hl * 0.012f, 0f], Vector3.UnitY, 5, (_, _) => shape.Gear);
        }

        // The skull's end cap reaches 0.04 head lengths past the last ring, so 0.045 sets the disc
        // just in front of it. Raising that cap in AnimalHead means raising this too.
        var disc = new Vector3(0f, tip.Y * hl, (tip.Z * hl) + (hl * 0.045f));
        // Five percent wider than the last ring, so the disc covers the muzzle's rim.
        AnimalHead.Disc(b, disc, Vector3.UnitZ, tip.Rx * hl * 1.05f, tip.Ry * hl * 1.05f, 8, shape.Nose);
        // The nostrils sit 0.002 ahead of the snout disc, since faces in the same plane would
        // flicker. This gap is a fixed distance and does not scale with the head.
        AnimalHead.Disc(b, disc + new Vector3(tip.Rx * hl * 0.4f, 0f, 0.002f), Vector3.UnitZ, hl * 0.03f, hl * 0.04f, 5, AnimalPainter.MouthColor);
        AnimalHead.Disc(b, disc + new Vector3(-tip.Rx * hl * 0.4f, 0f, 0.002f), Vector3.UnitZ, hl * 0.03f, hl * 0.04f, 5, AnimalPainter.MouthColor);
    }

    /// <summary>A snout or beak tip as a simple cone.</summary>
    public static void Cone(MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides, Color color, float flatten = 1f) =>
        Sweep.Add(b, [from, to], [radius, 0f], Vector3.UnitX, sides, (_, _) => color, flatten);
}
