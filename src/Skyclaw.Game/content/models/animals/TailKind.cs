namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The shape of the tail.</summary>
public enum TailKind
{
    /// <summary>A short flat flag (goat, deer).</summary>
    Flag,

    /// <summary>A thin whip with a dark tuft at its end (zebra, boar).</summary>
    Tufted,

    /// <summary>A thick, bushy brush tapering to a point (wolf, hyena, raccoon).</summary>
    Brush,

    /// <summary>A round puff (rabbit).</summary>
    Puff,

    /// <summary>A little stub (bear).</summary>
    Stub,

    /// <summary>A fan of long feathers arching up (chicken).</summary>
    Feathers,
}
