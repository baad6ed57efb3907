using Skyclaw.Game.Content.Animals.Wild;

namespace Skyclaw.Game.Content.Population;

/// <summary>A group of animals of one kind that starts out together.</summary>
public readonly record struct Herd(WildKind Kind, int Size);
