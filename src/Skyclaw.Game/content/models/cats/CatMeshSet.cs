using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>The meshes of one cat: one per body bone and per wing bone (null where a bone carries nothing), and the eyes.</summary>
internal sealed record CatMeshSet(Mesh?[] Body, Mesh?[] Wings, Mesh? Eyes)
{
    public int TriangleCount =>
        Body.Sum(m => m?.TriangleCount ?? 0) + Wings.Sum(m => m?.TriangleCount ?? 0) + (Eyes?.TriangleCount ?? 0);
}
