using Skyclaw.Game.Content.Levels;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// The twenty story levels, each a hidden object the level flow shows: level 1 holds the tutorial, the others are
/// built from the story's level table.
/// </summary>
public static class GameplayLevels
{
    public const int Count = 20;

    public static GameObject[] Build(Transform? parent, GameplayWorld world, HudWidgets hud) =>
        LevelContent.BuildAll(parent, world, new LevelHud(hud.Task1CheckMark, hud.Task2CheckMark));
}
