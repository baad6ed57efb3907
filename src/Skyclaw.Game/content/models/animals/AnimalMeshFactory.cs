using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>Makes the meshes of one kind on its rig at rest, part by part.</summary>
internal static class AnimalMeshFactory
{
    public static AnimalMeshSet Make(string name, AnimalShape shape, QuadrupedRig rig)
    {
        var c = new AnimalMeshContext(shape, rig);
        AnimalTrunk.Add(c);
        AnimalNeck.Add(c);
        AnimalHead.Add(c);
        AnimalEars.Add(c);
        AnimalHeadGear.Add(c);
        AnimalLegs.Add(c);
        AnimalTail.Add(c);
        if (shape.FootKind == FootKind.Bird)
        {
            BirdParts.Wings(c);
        }

        return c.Finish(name);
    }
}
