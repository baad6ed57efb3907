/*
 * Exercises `RewardedVideo` on the video network: the starting balance, the payment for each offer
 * number and the panel for each result. `Build` creates the component on the panels' prefab and
 * waits for the first load, and `Play` asks for a video and ends it in the chosen way. Free coins
 * are paid through the main menu and double coins through the HUD, so tests add those objects
 * where a payment depends on them.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game.Tests.Rewarded;

public class RewardedVideoTests : RewardedWorld
{
    private RewardedVideo _video = null!;

    /// <summary>The ad manager (which starts the video network), the panels and the rewarded video, started, with a
    /// video ready unless <paramref name="fill"/> is 0.</summary>
    private void Build(bool showDialogues = true, float fill = 1f, Action<RewardedVideo>? configure = null)
    {
        StartAds();
        AdSimulation.Video.Fill = fill;
        _video = AddToPanels<RewardedVideo>();
        _video.Reward = Panels.Reward;
        _video.Skipped = Panels.Skipped;
        _video.Failed = Panels.Failed;
        _video.ShowDialogues = showDialogues;
        // The callback runs before the first frame, so that start-up already sees the changed key,
        // default value and label.
        configure?.Invoke(_video);
        Frames(1);
        Run(0.3f);
    }

    /// <summary>Asks for a video and ends it the way <paramref name="result"/> says (failed: none is ready).</summary>
    private void Play(int number, ShowResult result)
    {
        _video.ShowRewardedVideo(number);
        switch (result)
        {
            case ShowResult.Finished:
                WatchToTheEnd();
                break;
            case ShowResult.Skipped:
                SkipVideo();
                break;
            // With no video ready nothing reaches the screen, and one frame is left for the failed
            // result to be handled. Callers must have built with fill 0.
            default:
                Assert.Null(AdScreens.FullScreen);
                Frames(1);
                break;
        }
    }

    /// <summary>
    /// Whether the key exists decides, not its value: a stored 0 stays 0, and only a missing key
    /// becomes 100.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(0, 0)]
    [InlineData(4321, 4321)]
    public void On_start_a_missing_balance_is_created_with_100_and_saved_and_an_existing_one_is_kept(int? stored, int expected)
    {
        if (stored is { } value)
        {
            PlayerPrefs.SetInt("coins", value);
            // Saving the prepared value first means that the later check for unsaved changes
            // reflects only what start-up did.
            PlayerPrefs.Save();
        }

        var label = new GameObject("RewardText").AddComponent<Label>();
        Build(configure: v => v.rewardText = label);

        Assert.Equal(expected, Coins);
        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.Equal("coins: " + expected, label.Text);
    }

    [Fact]
    public void The_key_and_default_value_are_the_configured_ones()
    {
        var label = new GameObject("RewardText").AddComponent<Label>();
        Build(configure: v =>
        {
            v.key = "gems";
            v.defaultvalue = 7;
            v.rewardText = label;
        });

        Assert.Equal(7, PlayerPrefs.GetInt("gems"));
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Equal("gems: 7", label.Text);
    }

    [Fact]
    public void Free_coins_show_the_panel_at_once_pay_1000_a_second_later_and_hide_the_panel_after_2_seconds()
    {
        var menu = MakeMenu();
        Build();
        Assert.Equal(100, Coins);

        _video.ShowRewardedVideo(RewardedOffer.FreeCoins);
        Assert.Equal(VideoAdNetwork.RewardedPlacement, "rewardedVideo");
        Assert.Equal(VideoScreenStyle.Rewarded, Video.Style);
        WatchToTheEnd();
        Assert.Equal("R", ShownPanels());
        Assert.Equal(100, Coins);

        // The panel shows at once but payment waits 1 second: nothing at 0.9 s, 1100 after a
        // further 0.15 s. The next second passes 2 s and hides the panel.
        Run(0.9f);
        Assert.Equal(100, Coins);
        Run(0.15f);
        Assert.Equal(1100, Coins);
        Assert.Equal("1100 ", menu.CashText!.Text);
        Assert.Equal("R", ShownPanels());

        Run(1f);
        Assert.Equal(string.Empty, ShownPanels());
        // Three idle seconds show that the payment doesn't repeat.
        Run(3f);
        Assert.Equal(1100, Coins);
    }

    [Theory]
    [InlineData(RewardedOffer.FreeCoins, ShowResult.Finished)]
    [InlineData(RewardedOffer.DoubleCoins, ShowResult.Finished)]
    [InlineData(RewardedOffer.FreeCoins, ShowResult.Skipped)]
    [InlineData(RewardedOffer.FreeCoins, ShowResult.Failed)]
    public void Without_dialogues_a_video_grants_nothing_and_shows_nothing(int number, ShowResult result)
    {
        MakeMenu();
        Build(showDialogues: false, fill: result == ShowResult.Failed ? 0f : 1f);
        // A payout of 0 leaves the balance at 100, while the reward of 80 is set separately, so an
        // unwanted doubling would show as 160.
        var hud = MakeHud(firstPayout: 0);
        hud.TotalReward = 80;

        Play(number, result);
        // 200 frames at 60 per second are about 3.3 s, longer than the delays. Checking on each
        // frame also catches a panel that only flashes up.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(string.Empty, ShownPanels());
            Frames(1);
        }

        Assert.Equal(100, Coins);
        Assert.Equal(80, hud.TotalReward);
    }

    [Theory]
    [InlineData(ShowResult.Skipped, "S")]
    [InlineData(ShowResult.Failed, "F")]
    public void Skipped_and_failed_videos_show_their_panel_for_2_seconds_and_pay_nothing(ShowResult result, string panel)
    {
        MakeMenu();
        Build(fill: result == ShowResult.Failed ? 0f : 1f);

        Play(RewardedOffer.FreeCoins, result);
        Assert.Equal(panel, ShownPanels());
        Run(1.9f);
        Assert.Equal(panel, ShownPanels());
        Run(0.15f);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(100, Coins);
    }

    /// <summary>
    /// Here an unknown number still shows the success panel, unlike with `RewardedAdManager`, but
    /// neither the coins nor the level reward change.
    /// </summary>
    [Theory]
    [InlineData(RewardedOffer.TripleCoins)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_finished_video_with_another_number_shows_the_success_panel_for_2_seconds_and_grants_nothing(int number)
    {
        MakeMenu();
        Build();
        var hud = MakeHud(firstPayout: 0);
        hud.TotalReward = 80;

        Play(number, ShowResult.Finished);
        Assert.Equal("R", ShownPanels());
        Run(1.9f);
        Assert.Equal("R", ShownPanels());
        Run(0.15f);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(100, Coins);
        Assert.Equal(80, hud.TotalReward);
    }

    [Fact]
    public void The_double_reward_shows_the_panel_and_doubles_the_level_reward_2_seconds_later()
    {
        Build();
        // The HUD comes after `Build`, so start-up has already created the 100 coins: 100 + 200 =
        // 300. Doubling adds 200 more, giving 500 coins and a level reward of 400.
        var hud = MakeHud(firstPayout: 200);
        Frames(1);

        Play(RewardedOffer.DoubleCoins, ShowResult.Finished);
        Assert.Equal("R", ShownPanels());
        Run(1.9f);
        Assert.Equal(300, Coins);
        Run(0.15f);

        Assert.Equal(400, hud.TotalReward);
        Assert.Equal("400", hud.TotalRewardText!.Text);
        Assert.Equal(500, Coins);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void A_storm_of_presses_and_results_in_one_frame_pays_the_watched_video_once()
    {
        MakeMenu();
        Build();

        for (int i = 0; i < 10; i++)
        {
            _video.ShowRewardedVideo(RewardedOffer.FreeCoins);
        }

        Frames(1);
        // The first press takes the only video and the others fail, so the failed panel shows
        // while the video is still open. Those failures must not cancel its payment of 1000.
        Assert.Equal("F", ShownPanels());
        WatchToTheEnd();
        Run(3f);

        Assert.Equal(1100, Coins);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void Free_coins_outside_the_main_menu_are_logged_and_the_panel_still_hides()
    {
        // No main menu is made, so the coins have nowhere to be paid. The component logs this and
        // must still run on to hide the panel.
        Build();

        Play(RewardedOffer.FreeCoins, ShowResult.Finished);
        Run(2.1f);

        Assert.Equal(100, Coins);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Contains(Lines, l => l.Contains("need the main menu", StringComparison.Ordinal));
    }
}
