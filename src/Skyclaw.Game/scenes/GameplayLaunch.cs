using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Scenes;

/// <summary>Starting straight in the gameplay scene from the command line (<c>--free</c>, <c>--level N</c>, <c>--animal I</c>).</summary>
public static class GameplayLaunch
{
    /// <summary>Whether the command line asks to open a level or the free mode at once, skipping the splash and the menu.</summary>
    public static bool Requested => LaunchSettings.StartFree || LaunchSettings.StartLevel > 0;

    /// <summary>Leaves the menu's choices as the command line asks; true when the game should open scene 2 at once.</summary>
    public static bool Apply()
    {
        if (!Requested)
        {
            return false;
        }

        if (LaunchSettings.StartAnimal >= 0)
        {
            MainMenu.selectedPlayer = Math.Clamp(LaunchSettings.StartAnimal, 0, AnimalCatalogue.Count - 1);
        }

        if (LaunchSettings.StartFree)
        {
            PlayerPrefs.SetInt("ModeToPlay", 1);
        }
        else
        {
            PlayerPrefs.SetInt("ModeToPlay", 0);
            MainMenu.levelNumber = Math.Clamp(LaunchSettings.StartLevel, 1, GameplayLevels.Count);
        }

        return true;
    }
}
