using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The living things a level brings: its animals, gathered under one group, and the mate or the cub.</summary>
public static class LevelCast
{
    /// <summary>The level's animals at their spots, under a group named "Enemies".</summary>
    public static GameObject Animals(LevelRecord record, Transform? parent, GameplayWorld world)
    {
        var group = new GameObject("Enemies", parent);
        foreach (var (animals, at, yaw) in LevelAnimalSpots.For(record, world))
        {
            AnimalPrefab.Build(animals.Kind, group.Transform, at, yaw);
        }

        return group;
    }

    /// <summary>The mate (or the cub) of the chosen animal, waiting with its follower switched off.</summary>
    public static GameObject Companion(bool cub, Transform? parent, Vector3 at, float yaw) =>
        AnimalCompanion.Build(cub, parent, at, yaw);
}
