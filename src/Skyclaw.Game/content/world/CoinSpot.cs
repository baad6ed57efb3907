namespace Skyclaw.Game.Content.World;

/// <summary>Where a coin pickup goes (its centre) and why it is there.</summary>
public readonly record struct CoinSpot(Vector3 Position, CoinPlacement Placement);
