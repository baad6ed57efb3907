using Skyclaw.Game.Content.Animals.Wild;

namespace Skyclaw.Game.Content.Levels;

/// <summary>A few animals of one kind, scattered on open ground within <paramref name="Radius"/> metres of a named place.</summary>
public sealed record LevelAnimals(WildKind Kind, int Count, string Near, float Radius = 14f);
