using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Animals;

namespace Skyclaw.Game.Scenes;

/// <summary>Starting straight in the gameplay scene from the command line (<c>--free</c>, <c>--level N</c>, <c>--animal I</c>).</summary>
public static class GameplayLaunch
{
    /// <summary>Leaves the menu's choices as the command line asks; true when the game should open scene 2 at once.</summary>
    public static bool Apply()
    {
        if (!LaunchSettings.StartFree && LaunchSettings.StartLevel <= 0)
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
