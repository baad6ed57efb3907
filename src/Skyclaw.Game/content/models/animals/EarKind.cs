namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The shape of the ears.</summary>
public enum EarKind
{
    /// <summary>Upright triangles (wolf).</summary>
    Pointed,

    /// <summary>Broad leaves held out to the sides (goat, deer, zebra, boar).</summary>
    Leaf,

    /// <summary>Round and small (bear, hyena, raccoon).</summary>
    Round,

    /// <summary>Long and upright (rabbit).</summary>
    Long,

    /// <summary>None to speak of (a bird).</summary>
    None,
}
