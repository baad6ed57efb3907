using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>What <see cref="AnimalModel.Build"/> put on a body: its animator, its bones, and measures others
/// place things by.</summary>
public sealed record AnimalModelParts
{
    public required Animator Animator { get; init; }

    public required QuadrupedRig Rig { get; init; }

    /// <summary>The renderers on the bones, which move with the clips.</summary>
    public required IReadOnlyList<MeshRenderer> Parts { get; init; }

    /// <summary>The whole animal at rest in one mesh on the hips, switched off; cheaper to draw far away.</summary>
    public required MeshRenderer Whole { get; init; }

    /// <summary>Triangles of the whole model.</summary>
    public required int TriangleCount { get; init; }

    /// <summary>Height of the top of the head (or horns) above the ground at rest, in metres.</summary>
    public required float Height { get; init; }

    /// <summary>From the rump to the nose, in metres.</summary>
    public required float Length { get; init; }
}
