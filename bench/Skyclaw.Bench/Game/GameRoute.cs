using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Game;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Bench.Game;

/// <summary>
/// The scripted play every run repeats: the menu, or a gameplay scene opened, its objective confirmed, a
/// short settle, then walking forward while turning and, for flight, taking off with the fly button and flying
/// on. Frames are a fixed 1/60 s of game time and the world is seeded, so each run sees the same frames.
/// </summary>
internal static class GameRoute
{
    public const float Turn = 0.35f;

    /// <summary>Opens the main menu and lets it settle.</summary>
    public static void OpenMenu(GameWorld world)
    {
        SceneManager.LoadScene(MenuScene.Index);
        Settle(world, 30);
    }

    /// <summary>Opens story level <paramref name="level"/> (or the free mode for 0), confirms the objective panel and settles.</summary>
    public static void OpenGameplay(GameWorld world, int level)
    {
        PlayerPrefs.SetInt("ModeToPlay", level == 0 ? 1 : 0);
        MainMenu.levelNumber = Math.Max(1, level);
        MainMenu.selectedPlayer = 0;
        SceneManager.LoadScene(GameplayScene.Index);
        var hud = GameplayScene.Last!.Hud;
        for (int i = 0; i < 30 && !hud.StartObjectivePanel.ActiveSelf && !hud.FreeModeObjectivePanel.ActiveSelf; i++)
        {
            world.Step();
        }

        var ok = hud.StartObjectivePanel.ActiveSelf ? hud.StartOk : hud.FreeModeOk;
        if (!ok.Press())
        {
            Log.Warn("Bench route: no objective panel to confirm; playing on");
        }

        Settle(world, 30);
    }

    /// <summary>Holds the stick forward and turns, as a player walking a wide circle.</summary>
    public static void Walk()
    {
        TouchControls.SetAxis(TouchControls.Vertical, 1f);
        TouchControls.SetAxis(TouchControls.MouseX, Turn);
    }

    /// <summary>Presses the fly button; the caller keeps walking input on, which steers the flight.</summary>
    public static void TakeOff()
    {
        if (BlendTreeController.Instance is { } player)
        {
            if (player.FlyingSlider is { } slider)
            {
                slider.Value = slider.MaxValue;
            }

            player.FlyButton();
        }
        else
        {
            Log.Warn("Bench route: no player to take off");
        }
    }

    public static void Release() => TouchControls.ClearAxes();

    private static void Settle(GameWorld world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step();
        }
    }
}
