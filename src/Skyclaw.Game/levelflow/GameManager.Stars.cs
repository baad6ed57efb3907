using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>The end of a won level: the celebration, the HUD's result sequence and the stars.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Completes the level: stores 3 stars whenever the three-star time is met, otherwise 2 or 1 only where they
    /// beat what is stored, so a level's stars never go down and any completion earns at least one.
    /// </summary>
    public void LevelComplete()
    {
        IsCompleted = true;
        WinParticals?.GameObject.SetActive(true);
        GameUIManager.Instance?.LevelCompleted();

        var checker = LevelObjectivesChecker.Instance;
        float r = TimeManager.RemainingTime;
        float t3 = checker?.forthreestarleveltime ?? 0f;
        float t2 = checker?.forTwostarleveltime ?? 0f;
        float t1 = checker?.foronestarleveltime ?? 0f;
        string key = "levelStar" + MainMenu.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

        if (r >= t3)
        {
            Log.Info("3star");
            LogNumbers(t3, r);
            PlayerPrefs.SetInt(key, 3);
        }
        else if (r >= t2)
        {
            Log.Info("2star");
            LogNumbers(t2, r);
            if (PlayerPrefs.GetInt(key, 0) > 1)
            {
                return;
            }

            PlayerPrefs.SetInt(key, 2);
        }
        else
        {
            LogNumbers(t1, r);
            int stored = PlayerPrefs.GetInt(key, 0);
            if (stored > 0)
            {
                return;
            }

            Log.Info(stored.ToString(System.Globalization.CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt(key, 1);
        }
    }

    private static void LogNumbers(float threshold, float remaining)
    {
        Log.Info(threshold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info(remaining.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
