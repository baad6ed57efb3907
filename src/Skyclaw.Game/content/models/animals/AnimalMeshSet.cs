using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The meshes of one kind, one per bone (null where a bone carries nothing), shared by every animal of it.</summary>
/// <param name="Height">The highest point above the ground at rest, in metres.</param>
/// <param name="Length">From the farthest point behind to the farthest in front, in metres.</param>
/// <param name="Whole">All of it at rest in one mesh in the hips' space, for far away.</param>
internal sealed record AnimalMeshSet(IReadOnlyList<Mesh?> Bones, int TriangleCount, float Height, float Length, Mesh Whole);
