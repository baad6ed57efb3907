using Skyclaw.Game.Scenes;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The gameplay scene's twenty level objects, each hidden until the level flow shows the one chosen.</summary>
public static class LevelContent
{
    /// <summary>The hidden object of level <paramref name="levelNumber"/> (1 the tutorial, 2 to 20 the story).</summary>
    public static GameObject Build(int levelNumber, Transform? parent, GameplayWorld world, LevelHud hud)
    {
        var record = LevelTable.Get(levelNumber);
        return record.Task == LevelTask.Tutorial
            ? TutorialLevel.Build(parent, world)
            : StoryLevel.Build(record, parent, world, hud);
    }

    /// <summary>Every level in order: element N − 1 is level N.</summary>
    public static GameObject[] BuildAll(Transform? parent, GameplayWorld world, LevelHud hud)
    {
        var levels = new GameObject[LevelTable.Count];
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            levels[n - 1] = Build(n, parent, world, hud);
        }

        return levels;
    }
}
