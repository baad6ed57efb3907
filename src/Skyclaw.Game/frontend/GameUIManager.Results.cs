using System.Globalization;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game;

/// <summary>The three result sequences (level completed, level failed, free mode ended) and the doubled reward.</summary>
public sealed partial class GameUIManager
{
    /// <summary>The last story level: it has no next level.</summary>
    public const int LastLevel = 20;

    public const int LevelRewardCap = 2500;
    public const int FreeModeRewardCap = 3000;

    /// <summary>Paid for a failed level, and the least a free-mode run pays.</summary>
    public const int ConsolationReward = 50;

    public void LevelCompleted() => StartCoroutine(LevelCompleteCo());

    public void LevelFailed() => StartCoroutine(LevelFailedCo());

    public void FreeMCompletePanel() => StartCoroutine(FreeModeCompleteCo());

    public void Reward2x() => StartCoroutine(Reward2xCo());

    /// <summary>The result panels' double-reward buttons; they hide once the reward has been doubled.</summary>
    public GameObject?[] DoubleRewardButtons = [];

    /// <summary>True once this result's reward has been doubled: a result is doubled only once.</summary>
    public bool RewardDoubled;

    /// <summary>Celebration, the next level unlocked, the reward paid; the panel shows 9.5 s after the start.</summary>
    public IEnumerator LevelCompleteCo()
    {
        if (MainMenu.levelNumber == LastLevel)
        {
            NextLevelButton?.SetActive(false);
        }

        TimeManager.IstimeStart = false;
        ControlsOFF();
        TurnAnimCamOn();
        yield return new WaitForSeconds(0.5f);

        PlaySound("FireWorks");
        yield return new WaitForSeconds(5f);

        PlaySound("WinLevel");
        // The next level opens only when the highest open level is won.
        if (PlayerPrefs.GetInt("lvlunlock") == MainMenu.levelNumber)
        {
            PlayerPrefs.SetInt("lvlunlock", MainMenu.levelNumber + 1);
        }

        RemainingTimeReward = 2 * (int)TimeManager.RemainingTime;
        FixedReward *= MainMenu.levelNumber;
        TotalReward = Math.Clamp(RemainingTimeReward + FixedReward + PickedCoins, 0, LevelRewardCap);
        ShowReward(TotalRewardText, TotalReward);
        AddCoins(TotalReward);
        TurnAnimCamOn();
        yield return new WaitForSeconds(4f);

        LevelCompletePanel?.SetActive(true);
        AdsManager.instance?.ShowInterWithLodPanel();
        yield return new WaitForSeconds(1.5f);

        StopSound("FireWorks");
    }

    /// <summary>The consolation of 50 coins at once (picked-up coins do not count), the panel 5 s later.</summary>
    public IEnumerator LevelFailedCo()
    {
        TimeManager.IstimeStart = false;
        GameManager.instance?.EatButtonFalse();
        ControlsOFF();
        TotalReward = ConsolationReward;
        AddCoins(ConsolationReward);
        ShowReward(LevelFailRewardText, ConsolationReward);
        StopSound("GamePlay");
        TurnAnimCamOn();
        yield return new WaitForSeconds(5f);

        LevelFailedPanel?.SetActive(true);
        yield return new WaitForSeconds(1.5f);

        AdsManager.instance?.ShowInterWithLodPanel();
    }

    /// <summary>"TIME's UP" or "YOU DIED", then the panel with 100 coins a kill plus the coins picked up.</summary>
    public IEnumerator FreeModeCompleteCo()
    {
        TimeManager.IstimeStart = false;
        yield return new WaitForSeconds(1f);

        if (LevelCompleteText is not null)
        {
            LevelCompleteText.Text = TimeManager.TotalTime == 0f ? "TIME's UP" : "YOU DIED";
        }

        TurnAnimCamOn();
        yield return new WaitForSeconds(1f);

        PlaySound("WinLevel");
        yield return new WaitForSeconds(4f);

        FreeModeCompletePanel?.SetActive(true);
        AdsManager.instance?.ShowInterWithLodPanel();
        FixedReward = GameManager.EnemyKilled * 100;
        TotalReward = Math.Clamp(FixedReward + PickedCoins, 0, FreeModeRewardCap);
        if (TotalReward <= ConsolationReward)
        {
            TotalReward = ConsolationReward;
        }

        ShowReward(FreeMTotalReward, TotalReward);
        AddCoins(TotalReward);
    }

    /// <summary>Two seconds later the reward on screen doubles. The first payout stays, so only the difference is
    /// paid: the coins received match the figure on the panel. Later starts change nothing.</summary>
    public IEnumerator Reward2xCo()
    {
        foreach (var button in DoubleRewardButtons)
        {
            button?.SetActive(false);
        }

        yield return new WaitForSeconds(2f);

        if (RewardDoubled)
        {
            Log.Warn("GameUIManager: the reward has already been doubled; nothing more is paid");
            yield break;
        }

        RewardDoubled = true;
        int firstPayout = TotalReward;
        TotalReward = 2 * firstPayout;
        ShowReward(TotalRewardText, TotalReward);
        ShowReward(LevelFailRewardText, TotalReward);
        ShowReward(FreeMTotalReward, TotalReward);
        AddCoins(TotalReward - firstPayout);
    }

    private static void ShowReward(Engine.UI.Label? label, int amount)
    {
        if (label is not null)
        {
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void AddCoins(int amount) => PlayerPrefs.SetInt("coins", PlayerPrefs.GetInt("coins") + amount);
}
