using Skyclaw.Bench.Game;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Bench.Soak;

/// <summary>
/// One round of the soak through the game's own buttons, as a player goes: a level from the main menu, a short
/// play, Restart from the pause menu, a short play, Home. Each round is two loads of the gameplay scene.
/// </summary>
internal static class SoakRoute
{
    private const int LongestLoadFrames = 600;
    private const int PlayFrames = 60;

    public const int LoadsPerRound = 2;

    private static int _loads;

    /// <summary>Scene loads seen since the soak began.</summary>
    public static int Loads => _loads;

    public static void Prepare(GameWorld world)
    {
        // A player who has won the first level, so that level 2 opens.
        PlayerPrefs.SetInt("lvlunlock", 2);
        PlayerPrefs.SetInt("firstTime", 2);
        SceneManager.SceneLoaded += _ => _loads++;
        GameRoute.OpenMenu(world);
    }

    public static void Round(GameWorld world, int level)
    {
        Menu().Select(level);
        WaitForLoad(world, GameplayScene.Index);
        Play(world);
        Ui().RestartButton();
        WaitForLoad(world, GameplayScene.Index);
        Play(world);
        Ui().HomeButton();
        WaitForLoad(world, MenuScene.Index);
        Steps(world, 30);
    }

    private static void Play(GameWorld world)
    {
        var hud = GameplayScene.Last!.Hud;
        Steps(world, 10);
        _ = hud.StartObjectivePanel.ActiveSelf ? hud.StartOk.Press() : hud.FreeModeOk.Press();
        Steps(world, PlayFrames);
    }

    private static void WaitForLoad(GameWorld world, int scene)
    {
        int loads = _loads;
        for (int i = 0; i < LongestLoadFrames && (_loads == loads || SceneManager.ActiveScene.BuildIndex != scene); i++)
        {
            world.Step();
        }

        if (SceneManager.ActiveScene.BuildIndex != scene)
        {
            throw new InvalidOperationException($"the soak waited {LongestLoadFrames} frames for scene {scene} to load");
        }
    }

    private static MainMenu Menu() => MainMenu.instance ?? throw new InvalidOperationException("the soak expected the main menu");

    private static GameUIManager Ui() => GameUIManager.Instance ?? throw new InvalidOperationException("the soak expected the gameplay HUD");

    private static void Steps(GameWorld world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step();
        }
    }
}
