namespace Skyclaw.Game.Content.Animals;

/// <summary>One playable big cat: its name in the shop, its price in coins, its look and its stats.</summary>
public sealed record AnimalInfo(string Name, int Price, CatLook Look, AnimalStats Stats);
