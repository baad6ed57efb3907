/*
 * Plays real levels to each of the three result panels and checks that the double-reward button
 * pays through the primary network. `Reach` drives the gameplay scene to a panel,
 * `CloseInterstitial` clears the ad that comes with it, and the tests then press the button or
 * call the manager directly. The interstitial has to go first, since a rewarded video needs the
 * screen free.
 */
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Rewarded;

/// <summary>The real gameplay scene: each result panel's double-reward button on the primary network.</summary>
public class RewardedHudTests : GameplayRun
{
    public RewardedHudTests()
    {
        // The panels' class-wide reference outlives a test, and this class doesn't inherit the
        // reset in `RewardedWorld`, so an old instance is dropped here.
        RewardAdPanels._instance = null;
    }

    public enum Result
    {
        Complete,
        Failed,
        FreeMode,
    }

    /// <summary>
    /// Each way to end a run takes its own time to bring up its panel, hence the different waits.
    /// The objective is confirmed before the run is ended.
    /// </summary>
    private HudResultPanel Reach(Result result)
    {
        switch (result)
        {
            case Result.Complete:
                StartLevel(2);
                ConfirmObjective();
                Ui.LevelCompleted();
                Run(10.5f);
                return Hud.LevelComplete;
            case Result.Failed:
                StartLevel(2);
                ConfirmObjective();
                Manager.LevelFailed();
                Run(8f);
                return Hud.LevelFailed;
            default:
                StartFreeMode();
                ConfirmObjective();
                Ui.FreeMCompletePanel();
                Run(7f);
                return Hud.FreeModeComplete;
        }
    }

    /// <summary>Closes the interstitial that the result panel brings, as the player would.</summary>
    private void CloseInterstitial()
    {
        // A result without an interstitial skips this step. Otherwise the wait passes the card's
        // own close delay, so that `Close` is accepted.
        if (AdScreens.FullScreen is ClosableAdScreen card)
        {
            Run(card.CloseDelaySeconds + 0.1f);
            Assert.True(card.Close());
        }

        Run(1.5f);
        Assert.Null(AdScreens.FullScreen);
    }

    [Theory]
    [InlineData(Result.Complete)]
    [InlineData(Result.Failed)]
    [InlineData(Result.FreeMode)]
    public void Doubling_a_result_pays_the_difference_once_and_hides_the_double_buttons(Result result)
    {
        PlayerPrefs.SetInt("coins", 1000);
        var panel = Reach(result);
        Assert.True(Shown(panel.Root));
        CloseInterstitial();
        int first = Ui.TotalReward;
        Assert.True(first > 0);
        // The level's payout is already in the balance before doubling. With a payout of 300 the
        // coins go from 1300 to 1600, not to 1900.
        Assert.Equal(1000 + first, Coins);

        Assert.True(Shown(panel.DoubleReward.GameObject));
        Assert.True(panel.DoubleReward.Press());
        var video = Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Run(video.DurationSeconds + 0.1f);
        Assert.True(video.Close());
        Run(2.1f);

        Assert.Equal(2 * first, Ui.TotalReward);
        Assert.Equal((2 * first).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Reward.Text);
        Assert.Equal(1000 + (2 * first), Coins);
        Assert.False(Shown(panel.DoubleReward.GameObject));
        Assert.False(panel.DoubleReward.Press());

        // The button is hidden by now, so the method is called directly to show that the reward
        // itself refuses a second doubling. The 2.5 s outlasts its delay.
        Ui.Reward2x();
        Run(2.5f);
        Assert.Equal(2 * first, Ui.TotalReward);
        Assert.Equal(1000 + (2 * first), Coins);
    }

    [Fact]
    public void A_second_press_after_a_watched_ad_finds_the_next_ad_loaded()
    {
        var panel = Reach(Result.Failed);
        CloseInterstitial();
        var manager = GameObjectOf<RewardedAdManager>();

        Assert.True(panel.DoubleReward.Press());
        var video = Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Run(video.DurationSeconds + 0.1f);
        Assert.True(video.Close());
        Run(1.5f);

        Assert.True(manager.rewardedAd!.IsLoaded());
        manager.ShowRewardedAd(RewardedOffer.DoubleCoins);
        Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Assert.Equal(2, Engine.Core.Log.History.Count("AdLoaded"));
    }

    private static T GameObjectOf<T>()
        where T : Engine.Core.Component
    {
        // The lookup uses a fixed object name whatever `T` is, so `T` must be a component of that
        // object.
        var obj = Engine.Core.GameObject.Find("RewardedAdManager");
        Assert.NotNull(obj);
        return obj.GetComponent<T>()!;
    }
}
