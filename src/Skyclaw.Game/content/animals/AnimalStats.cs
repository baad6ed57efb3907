namespace Skyclaw.Game.Content.Animals;

/// <summary>
/// What one big cat can do. The first four are shown on the shop's bars; the rest are the gameplay numbers its
/// body in the gameplay scene is configured with.
/// </summary>
public sealed record AnimalStats
{
    /// <summary>Walking pace in metres per second.</summary>
    public float WalkSpeed { get; init; }

    /// <summary>Running pace in metres per second.</summary>
    public float RunSpeed { get; init; }

    public float JumpForce { get; init; }

    /// <summary>The health shown in the shop; the same as <see cref="MaxHitPoints"/>.</summary>
    public float Health => MaxHitPoints;

    public float MaxStamina { get; init; }

    /// <summary>Stamina drained per second while running.</summary>
    public float SReduceSpeed { get; init; }

    /// <summary>Damage of one hit.</summary>
    public int LionDamage { get; init; }

    public float MaxHitPoints { get; init; }

    /// <summary>Forward air speed factor.</summary>
    public float horizontalSpeed { get; init; }

    /// <summary>Climb factor.</summary>
    public float VerticalSpeed { get; init; }
}
