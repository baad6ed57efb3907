/*
 * Caches finished cat meshes by look and, when a look is new, runs the part builders over one
 * shared context to make them. The rig is read only on that first request, so cats with equal
 * looks need matching bone layouts.
 */
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Game.Content.Animals;
using W = Skyclaw.Engine.Animation.Procedural.WingBones;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>Makes the meshes of a cat for its rig, once per look: later cats with the same look share them.</summary>
internal static class CatMeshFactory
{
    private static readonly Dictionary<CatLook, CatMeshSet> Made = [];

    public static CatMeshSet For(CatLook look, QuadrupedRig rig)
    {
        if (Made.TryGetValue(look, out var set))
        {
            return set;
        }

        set = Make(look, rig);
        Made[look] = set;
        return set;
    }

    private static CatMeshSet Make(CatLook look, QuadrupedRig rig)
    {
        var c = new CatMeshContext(look, rig);
        CatTrunk.Add(c);
        CatHead.Add(c);
        CatMane.Add(c);
        CatLegs.Add(c);
        CatTail.Add(c);
        if (rig.WingRig is not null)
        {
            foreach (int shoulder in (ReadOnlySpan<int>)[W.LeftShoulder, W.RightShoulder])
            {
                // Any wing shape other than Feathered gets membrane wings.
                if (look.Wings == WingShape.Feathered)
                {
                    FeatheredWing.Add(c, shoulder);
                }
                else
                {
                    MembraneWing.Add(c, shoulder);
                }
            }
        }

        // Finish turns the filled builders into meshes, so it has to come after all the parts have
        // been added.
        return c.Finish("BigCat");
    }
}
