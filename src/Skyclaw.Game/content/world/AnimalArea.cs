namespace Skyclaw.Game.Content.World;

/// <summary>
/// A stretch of open ground for a group of animals: its middle, how far it reaches and a few starting spots in it
/// (walkable, dry, apart from each other). Animals wander tens of metres from their start, so every area has open
/// walkable ground around it.
/// </summary>
public sealed record AnimalArea(string Name, AnimalGroup Group, Vector3 Center, float Radius, IReadOnlyList<Vector3> Spots);
