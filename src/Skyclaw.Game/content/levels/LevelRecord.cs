namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// One story level as its objectives are configured: where the animal starts, the countdown and the star times
/// (seconds that must be left), the objective shown to the player, the kill task, the destination (or the place
/// where the mate or the cub waits), the animals and whether finishing the hunt calms every animal down. Home is
/// always the cave. Places are the world's named places (<see cref="World.PlaceNames"/>).
/// </summary>
public sealed record LevelRecord
{
    public required int Number { get; init; }

    public required LevelTask Task { get; init; }

    /// <summary>The place the animal starts at, facing the way the place faces.</summary>
    public required string Spawn { get; init; }

    /// <summary>Length of the countdown in seconds.</summary>
    public required float LevelTime { get; init; }

    public required float ThreeStars { get; init; }

    public required float TwoStars { get; init; }

    /// <summary>Only logged when the level is won.</summary>
    public float OneStar { get; init; }

    /// <summary>The task as the player reads it at the start and on the first task button.</summary>
    public required string Objective { get; init; }

    public int EnemiesToKill { get; init; }

    /// <summary>The kind that must be among the kills; empty when any animal counts.</summary>
    public string EnemyNameTokill { get; init; } = "";

    /// <summary>The first destination, or where the mate or the cub waits; null when the task is a hunt alone.</summary>
    public string? Destination { get; init; }

    /// <summary>When the unnamed hunt is done, every animal goes back to wandering.</summary>
    public bool Friend { get; init; }

    public IReadOnlyList<LevelAnimals> Animals { get; init; } = [];

    public bool HasMate => Task == LevelTask.FindMate;

    public bool HasCub => Task == LevelTask.FindCub;

    /// <summary>True when the player may fly (no companion to keep up with).</summary>
    public bool CanFly => !HasMate;

    /// <summary>The animals of the level by count.</summary>
    public int AnimalCount => Animals.Sum(a => a.Count);
}
