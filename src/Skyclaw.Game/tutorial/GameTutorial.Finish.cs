using System.Globalization;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>Home reached: the celebration, the complete panel, level 2 opened and three stars for level 1 the
/// first time, and the game standing still behind the panel.</summary>
public sealed partial class GameTutorial
{
    // Guards a second finish where there is no level flow to hold the completed flag (a tutorial shown alone).
    private bool _finished;

    /// <summary>Home entered; only the first entry of a level not yet completed counts.</summary>
    public void ONTutorialCompleteTrigger()
    {
        var manager = GameManager.instance;
        if (manager is not null && manager.IsCompleted)
        {
            return;
        }

        if (manager is not null)
        {
            manager.IsCompleted = true;
        }
        else if (_finished)
        {
            return;
        }

        _finished = true;
        PlaySound("CheckPoint");
        StartCoroutine(TutorialFinish());
    }

    public IEnumerator TutorialFinish()
    {
        var ui = GameUIManager.Instance;
        ui?.ControlsOFF();
        ui?.TurnAnimCamOn();
        yield return new WaitForSeconds(1f);

        PlaySound("WinLevel");
        yield return new WaitForSeconds(4f);

        TutorialCompletePanel?.SetActive(true);
        int level = MainMenu.levelNumber;
        if (PlayerPrefs.GetInt("lvlunlock") == level)
        {
            PlayerPrefs.SetInt("lvlunlock", level + 1);
            PlayerPrefs.SetInt("levelStar" + level.ToString(CultureInfo.InvariantCulture), 3);
        }

        yield return new WaitForSeconds(1f);

        // The complete panel's buttons set time going again.
        Time.TimeScale = 0f;
    }
}
