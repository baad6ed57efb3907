/*
 * Adds one foot to the mesh builder of its foot bone, as a hoof, a paw or a set of bird's toes.
 * Add measures how far the bone sits above the ground and passes that height with the leg radius
 * to the chosen builder, which scales its shape from the two. AnimalLegs calls it after the two
 * leg pieces, with the bone two after the upper leg.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>Hooves, paws and a bird's toes, standing on the ground under the foot bone.</summary>
internal static class AnimalFeet
{
    public static void Add(AnimalMeshContext c, int bone, bool front)
    {
        var shape = c.Shape;
        var end = c.Segment(bone).End;
        // Bone space has the joint at the origin, so a segment end at Y -0.05 means the ground is
        // 0.05 below. The builders expect this to be positive and treat -ground as the floor.
        float ground = -end.Y;
        float r = c.P.LegRadius;
        var b = c.Builder(bone);
        switch (shape.FootKind)
        {
            case FootKind.Hoof:
                Hoof(b, shape, ground, r);
                break;
            // The guard lets a long-pawed animal's front feet fall through to the default, an
            // ordinary paw with reach 1.
            case FootKind.LongPaw when !front:
                Paw(b, shape, ground, r, 4.5f, c);
                break;
            case FootKind.Bird:
                Toes(b, shape, ground, r);
                break;
            default:
                Paw(b, shape, ground, r, 1f, c);
                break;
        }
    }

    /// <summary>A pastern in the coat colour, then a dark hoof widening to the ground.</summary>
    private static void Hoof(MeshBuilder b, AnimalShape shape, float ground, float r)
    {
        // The top ring stands 0.1 of the height above the joint, overlapping the lower leg; the
        // bottom ring ends at 0.45, where the hoof begins.
        var pastern = new Tube(Vector3.UnitY, Vector3.UnitX,
            [new TubeRing(new Vector3(0f, -ground * 0.45f, r * 0.05f), r * 0.58f, r * 0.6f), new TubeRing(new Vector3(0f, ground * 0.1f, 0f), r * 0.56f, r * 0.58f)])
        { Sides = 6 };
        var color = (shape.Marks & CoatMarks.Socks) != 0 ? shape.Mark : shape.Coat;
        pastern.AddTo(b, (_, _, _) => color);
        // The first ring already lies on the floor, so the start cap gets no bulge that would sink
        // below it.
        var hoof = new Tube(Vector3.UnitY, Vector3.UnitX,
            [new TubeRing(new Vector3(0f, -ground, r * 0.2f), r * 0.72f, r * 0.8f), new TubeRing(new Vector3(0f, -ground * 0.45f, r * 0.08f), r * 0.6f, r * 0.62f)])
        { Sides = 6, StartCap = 0f };
        hoof.AddTo(b, (_, _, _) => shape.Feet);
    }

    /// <summary>A rounded paw reaching forward along the ground, with pale claws; <paramref name="reach"/>
    /// lengthens it (a rabbit's hind foot).</summary>
    private static void Paw(MeshBuilder b, AnimalShape shape, float ground, float r, float reach, AnimalMeshContext c)
    {
        // For a height of 0.05 the paw reaches 0.07 forward at reach 1, and 0.315 at 4.5.
        float forward = ground * 1.4f * reach;
        var rings = new List<TubeRing>
        {
            new(new Vector3(0f, 0f, -r * 0.15f), r * 0.62f, r * 0.62f),
            new(new Vector3(0f, -ground * 0.55f, forward * 0.35f), r * 0.78f, r * 0.55f + (ground * 0.25f)),
            new(new Vector3(0f, -ground * 0.7f, forward * 0.8f), r * 0.7f, ground * 0.32f),
        };
        var axis = Vector3.Normalize(new Vector3(0f, -ground * 0.5f, forward));
        // The leg colour is sampled at one point only, so the whole paw has a single colour.
        var color = (shape.Marks & CoatMarks.Socks) != 0 ? shape.Mark : c.Painter.Leg(new Vector3(0f, ground, 0f), Vector3.UnitX, true);
        new Tube(axis, Vector3.UnitX, rings) { Sides = 6, EndCap = r * 0.35f }.AddTo(b, (_, _, _) => color);
        // Long paws get no claws, front or hind.
        if (shape.FootKind == FootKind.Paw)
        {
            for (int k = -1; k <= 1; k++)
            {
                var at = new Vector3(k * r * 0.45f, -ground * 0.75f, forward * 0.95f);
                AnimalHeadGear.Cone(b, at, at + new Vector3(k * r * 0.1f, -ground * 0.2f, r * 0.55f), r * 0.16f, 4, AnimalPainter.Claw);
            }
        }
    }

    /// <summary>Three toes forward and one back, flat on the ground.</summary>
    private static void Toes(MeshBuilder b, AnimalShape shape, float ground, float r)
    {
        // The toes start 0.85 of the height down. The middle one is 3.2 heights long and falls
        // about 0.16, ending at about 1.01, right at the floor.
        var heel = new Vector3(0f, -ground * 0.85f, 0f);
        float toe = ground * 3.2f;
        for (int k = -1; k <= 1; k++)
        {
            var dir = Vector3.Normalize(new Vector3(k * 0.5f, -0.05f, 1f));
            AnimalHeadGear.Cone(b, heel, heel + (dir * toe), r * 0.55f, 4, shape.Feet, 0.6f);
        }

        AnimalHeadGear.Cone(b, heel, heel + new Vector3(0f, -ground * 0.05f, -toe * 0.5f), r * 0.5f, 4, shape.Feet, 0.6f);
    }
}
