namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>What an animal stands on.</summary>
public enum FootKind
{
    /// <summary>A small dark hoof, split at the front.</summary>
    Hoof,

    /// <summary>A rounded paw with pale claws.</summary>
    Paw,

    /// <summary>A rabbit's long hind foot.</summary>
    LongPaw,

    /// <summary>A bird's scaly toes: three forward, one back; the front legs are folded away.</summary>
    Bird,
}
