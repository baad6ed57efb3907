namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>Markings painted over the coat, in the shape's <see cref="AnimalShape.Mark"/> colour.</summary>
[Flags]
public enum CoatMarks
{
    None = 0,

    /// <summary>Bold bands across body, neck, legs and face (zebra).</summary>
    Stripes = 1,

    /// <summary>Dark blotches on the flanks and legs (hyena).</summary>
    Spots = 2,

    /// <summary>A dark band over the eyes on a pale face (raccoon).</summary>
    Mask = 4,

    /// <summary>Dark rings round the tail (raccoon).</summary>
    TailRings = 8,

    /// <summary>A tuft of beard under the chin (goat).</summary>
    Beard = 16,

    /// <summary>An upright mane along the top of the neck (zebra, hyena, boar's bristles).</summary>
    Mane = 32,

    /// <summary>A pale patch on the rump round the tail (deer).</summary>
    RumpPatch = 64,

    /// <summary>Lower legs in the mark colour (goat's dark socks, raccoon's dark paws).</summary>
    Socks = 128,
}
