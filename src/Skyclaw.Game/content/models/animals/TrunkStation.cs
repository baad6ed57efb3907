namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>One cross-section of the trunk: <see cref="Z"/> along the body in body lengths (0 the middle,
/// −0.5 the hips, 0.5 the shoulders), the centre raised by <see cref="Lift"/> half-depths, and the half width
/// and half depth as shares of the torso's.</summary>
public readonly record struct TrunkStation(float Z, float Lift, float Rx, float Ry);
