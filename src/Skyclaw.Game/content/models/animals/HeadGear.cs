namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>What grows from the head.</summary>
public enum HeadGear
{
    None,

    /// <summary>Ridged horns sweeping back and out (goat).</summary>
    SweptHorns,

    /// <summary>Branched antlers (deer).</summary>
    Antlers,

    /// <summary>Curved tusks out of the snout, and a flat snout disc (boar).</summary>
    Tusks,

    /// <summary>A beak, a red comb on top and wattles below (chicken).</summary>
    Beak,
}
