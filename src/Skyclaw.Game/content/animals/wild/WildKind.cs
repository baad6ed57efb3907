namespace Skyclaw.Game.Content.Animals.Wild;

/// <summary>Every kind of animal that lives in the world besides the player's cats, its mate and its cub.</summary>
public enum WildKind
{
    Goat,
    Deer,
    Zebra,
    Boar,
    Rabbit,
    Chicken,
    Raccoon,
    Wolf,
    Hyena,
    Bear,
}
