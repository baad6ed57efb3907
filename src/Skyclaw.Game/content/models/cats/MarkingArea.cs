namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>The part of the body a set of coat markings is laid on; each takes its own size and density of marks.</summary>
internal enum MarkingArea
{
    Trunk,
    Neck,
    Leg,
    Tail,
    Head,
}
