using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>What <see cref="AnimalModel.Build"/> put on a body: its animator, its bones, and measures others
/// place things by.</summary>
public sealed record AnimalModelParts
{
    public required Animator Animator { get; init; }

    public required QuadrupedRig Rig { get; init; }

    /// <summary>Triangles of the whole model.</summary>
    public required int TriangleCount { get; init; }

    /// <summary>Height of the top of the head (or horns) above the ground at rest, in metres.</summary>
    public required float Height { get; init; }

    /// <summary>From the rump to the nose, in metres.</summary>
    public required float Length { get; init; }
}
