using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>
/// Kept on the root of a built cat: the parts other code reaches for — the body's and the wings' animators,
/// the "Pelvis" node the cameras follow and the "LionJaw" point where carried food hangs.
/// </summary>
public sealed class BigCatParts : Component
{
    public Animator Animator { get; internal set; } = null!;

    public Animator WingsAnimator { get; internal set; } = null!;

    public Transform Pelvis { get; internal set; } = null!;

    public Transform LionJaw { get; internal set; } = null!;

    public QuadrupedRig Rig { get; internal set; } = null!;

    public int TriangleCount { get; internal set; }
}
