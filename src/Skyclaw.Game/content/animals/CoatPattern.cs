namespace Skyclaw.Game.Content.Animals;

/// <summary>The marks on a big cat's coat.</summary>
public enum CoatPattern
{
    Plain,

    /// <summary>Dark bands across the back and flanks, as a tiger's.</summary>
    Stripes,

    /// <summary>Small solid dots, as a cheetah's.</summary>
    Spots,

    /// <summary>Larger broken rings, as a leopard's.</summary>
    Rosettes,
}
