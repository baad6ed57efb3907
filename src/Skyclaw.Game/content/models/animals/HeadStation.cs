namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>One cross-section of the head, in head lengths along the head bone from the skull joint (0) to
/// the tip of the nose (about 1): the centre raised by <see cref="Y"/> and the half width and half height.</summary>
public readonly record struct HeadStation(float Z, float Y, float Rx, float Ry);
