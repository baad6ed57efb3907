namespace Skyclaw.Game.Content.World;

/// <summary>Which animals an area suits.</summary>
public enum AnimalGroup
{
    /// <summary>Grazing prey, near water and on meadows.</summary>
    Prey,

    /// <summary>Wild hunters, in the forest and the foothills.</summary>
    Predator,

    /// <summary>Rabbits, chickens, raccoons: near the cave and in the paddock.</summary>
    SmallPrey,
}
