namespace Skyclaw.Game.Content.Animals.Wild;

/// <summary>
/// One kind of animal as its prefab is configured: the name levels ask for, how it meets the player, the tag on
/// its body, its ranges and speeds, its bite, its hit points and the call it makes. Distances are metres and
/// speeds metres per second.
/// </summary>
public sealed record WildAnimalInfo
{
    public required WildKind Kind { get; init; }

    /// <summary>The kind name shown above the animal and matched against a level's kill target (case-sensitive).</summary>
    public required string Name { get; init; }

    public required WildRole Role { get; init; }

    /// <summary>The name of its call in the game's sounds.</summary>
    public required string Call { get; init; }

    /// <summary>Playback rate of the call (a chitter is a laugh played fast).</summary>
    public float CallPitch { get; init; } = 1f;

    /// <summary>Awareness radius: closer than this, prey flees and predators chase.</summary>
    public float FollowRange { get; init; } = 10f;

    /// <summary>Close range: predators bite, prey freezes.</summary>
    public float AttackRange { get; init; } = 3f;

    public float WalkSpeed { get; init; }

    public float RunSpeed { get; init; }

    /// <summary>How far from the player a chaser aims to stop.</summary>
    public float StopDistance { get; init; }

    /// <summary>Half the width of the band around <see cref="StopDistance"/> in which a chaser keeps its destination.</summary>
    public float StopBand { get; init; } = 5f;

    /// <summary>Hit points taken from the player by one bite (0 for prey).</summary>
    public int DamageRate { get; init; }

    public float HitPoints { get; init; } = 50f;

    /// <summary>True for the animals that crop grass while they stand.</summary>
    public bool Grazes { get; init; }

    public bool IsWild => Role == WildRole.Predator;

    /// <summary>The tag of the body: "Enemy" for what claws and fire hurt, the kind's name for small prey.</summary>
    public string Tag => Role == WildRole.SmallPrey ? Name : "Enemy";
}
