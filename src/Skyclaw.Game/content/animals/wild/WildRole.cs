namespace Skyclaw.Game.Content.Animals.Wild;

/// <summary>How an animal meets the player.</summary>
public enum WildRole
{
    /// <summary>Tame prey: wanders, flees and freezes; hunted with claws and fire, then eaten.</summary>
    Prey,

    /// <summary>Small prey: flees like tame prey, but is caught by running into it (tagged by its kind).</summary>
    SmallPrey,

    /// <summary>A wild animal: chases the player and bites at close range.</summary>
    Predator,
}
