/*
 * Runs `RewardedAdManager` against a simulated primary ad network and checks what a watched,
 * skipped, missing or failed ad does to coins, panels and the log. `Build` wires the manager to
 * `RewardAdPanels` and steps the loop until the first load has ended; each test then presses with
 * an offer number and advances time by hand. Balances live in `PlayerPrefs` and messages in
 * `Log.History`, which the base class renews for each test. Delays are checked just before and
 * just after they end, so the exact run lengths matter.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game.Tests.Rewarded;

public class RewardedAdManagerTests : RewardedWorld
{
    private RewardAdPanels _panels = null!;
    private RewardedAdManager _manager = null!;
    private Label _coinsText = null!;

    /// <summary>The ad manager, the panels and the rewarded-ad manager, started and with the first ad loaded.</summary>
    private void Build(bool testMode = true, string? rewardedAdId = null, float fill = 1f)
    {
        // Test mode and fill are set before the first frame, because the networks start on that
        // frame and the first load already depends on both.
        Settings.Ads.TestMode = testMode;
        StartAds();
        AdSimulation.Primary.Fill = fill;
        _panels = AddToPanels<RewardAdPanels>();
        _panels.Reward = Panels.Reward;
        _panels.Skipped = Panels.Skipped;
        _panels.Failed = Panels.Failed;
        _coinsText = new GameObject("Coins").AddComponent<Label>();
        _panels._CoinsTxt = _coinsText;
        _manager = Panels.Root.AddComponent<RewardedAdManager>();
        if (rewardedAdId is not null)
        {
            _manager.rewardedAdId = rewardedAdId;
        }

        // One frame starts the components, then 0.3 s outlasts the 0.2 s latency set by the base
        // class, so the first load has succeeded or failed when `Build` returns.
        Frames(1);
        Run(0.3f);
    }

    /// <summary>
    /// The first case has a live identifier and still expects the test unit, so test mode overrides
    /// the field. The second shows the same identifier used unchanged once test mode is off.
    /// </summary>
    [Theory]
    [InlineData(true, "our-live-rewarded-unit", PrimaryAdNetwork.TestRewardedUnitId)]
    [InlineData(false, "our-live-rewarded-unit", "our-live-rewarded-unit")]
    public void The_ad_uses_the_test_unit_in_test_mode_whatever_the_identifier_holds(bool testMode, string id, string expected)
    {
        Build(testMode, id);

        Assert.Equal(expected, _manager.rewardedAd!.UnitId);
        Assert.True(_manager.rewardedAd.IsLoaded());
        Assert.True(Log.History.Contains("HandleRewardedAdLoaded"));
    }

    [Fact]
    public void Free_coins_add_exactly_1000_when_the_reward_is_earned_and_the_panel_hides_2_seconds_later()
    {
        PlayerPrefs.SetInt("coins", 250);
        Build();

        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Assert.True(Log.History.Contains("AdLoaded"));
        var video = Video;
        // Stopping 0.2 s before the end shows that nothing is paid early. The next 0.25 s passes
        // the end by 0.05 s, and the reward arrives while the video is still open: 250 + 1000 =
        // 1250.
        Run(video.DurationSeconds - 0.2f);
        Assert.Equal(250, Coins);
        Assert.Equal(string.Empty, ShownPanels());

        Run(0.25f);
        Assert.True(video.IsWatched);
        Assert.Equal(1250, Coins);
        Assert.Equal("1250", _coinsText.Text);
        Assert.Equal("R", ShownPanels());
        Assert.Equal(1, Log.History.Count("HandleUserEarnedReward"));

        Assert.True(video.Close());
        // The panel's time runs from the earning, not from the close: 0.05 + 1.8 = 1.85 s still
        // shows it, and another 0.2 s makes 2.05 s and hides it.
        Run(1.8f);
        Assert.Equal("R", ShownPanels());
        Run(0.2f);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(1250, Coins);
    }

    [Fact]
    public void The_next_ad_loads_when_one_closes_so_the_next_press_plays_it()
    {
        Build();

        var first = _manager.rewardedAd;
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        WatchToTheEnd();
        // Closing starts the next load, and 0.3 s covers its 0.2 s latency. A different
        // `rewardedAd` object shows that the played ad is not reused.
        Run(0.3f);
        Assert.NotSame(first, _manager.rewardedAd);
        Assert.True(_manager.rewardedAd!.IsLoaded());

        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        WatchToTheEnd();
        // "AdLoaded" is logged by a press that finds an ad ready, not by the load itself, so two
        // successful presses give two entries.
        Assert.Equal(2, Log.History.Count("AdLoaded"));
        Assert.False(Log.History.Contains("NotLoaded"));
        Assert.Equal(2000, Coins);
    }

    [Fact]
    public void A_press_with_no_ad_loaded_shows_the_no_ad_panel_for_2_seconds_and_starts_a_new_load()
    {
        Build(fill: 0f);
        Assert.True(Log.History.Contains("HandleRewardedAdFailedToLoad"));

        // Fill is restored before the press because the press itself starts the replacement load,
        // which would fail again at fill 0.
        AdSimulation.Primary.Fill = 1f;
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Assert.True(Log.History.Contains("NotLoaded"));
        Assert.True(Log.History.Contains("No Ad"));
        Assert.Null(AdScreens.FullScreen);
        Assert.Equal("F", ShownPanels());

        Run(1.9f);
        Assert.Equal("F", ShownPanels());
        Run(0.2f);
        Assert.Equal(string.Empty, ShownPanels());

        Assert.True(_manager.rewardedAd!.IsLoaded());
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_press_while_the_ad_is_loading_lets_that_load_finish()
    {
        Build();
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        WatchToTheEnd();
        var loading = _manager.rewardedAd!;
        // Only the one frame that ends `WatchToTheEnd` has passed since the close, so the 0.2 s
        // load is still under way.
        Assert.Equal(AdLoadState.Loading, loading.State);

        Run(0.1f);
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Assert.Same(loading, _manager.rewardedAd);
        // Only the failed panel is checked, because the success panel of the first ad is still
        // within its 2 seconds.
        Assert.True(Shown(Panels.Failed));
        // With the earlier 0.1 s this passes the 0.2 s latency. Had the press restarted the load,
        // only 0.15 s would have elapsed and the ad would still be loading.
        Run(0.15f);
        Assert.True(loading.IsLoaded());
    }

    [Fact]
    public void An_ad_that_fails_to_show_shows_the_no_ad_panel_logs_in_order_and_pays_nothing()
    {
        // An interstitial is loaded and put on the screen first, so the rewarded ad that `Build`
        // loads finds the screen taken when it tries to show.
        var ads = StartAds();
        Frames(1);
        Run(0.3f);
        ads.interstitial!.Show();
        Frames(1);
        Assert.True(AdScreens.IsFullScreenShowing);
        Build();
        // Clearing here leaves only the messages of the press below, so the order check can't pick
        // up lines from the set-up.
        Log.History.Clear();

        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Frames(2);

        var lines = Lines.Where(l => l is "No Ad" or "HandleRewardedAdFailedToShow").ToList();
        Assert.Equal(["No Ad", "HandleRewardedAdFailedToShow"], lines);
        Assert.Equal("F", ShownPanels());
        Run(2.1f);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void An_ad_closed_before_the_end_grants_nothing_and_shows_nothing()
    {
        Build();
        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        Run(2f);
        SkipVideo();
        // Three seconds outlasts the 2 second delays used elsewhere, so a late payment or panel
        // would be caught.
        Run(3f);

        Assert.Equal(0, Coins);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.False(Log.History.Contains("HandleUserEarnedReward"));
    }

    /// <summary>
    /// The video is watched to the end and the earning is logged once, yet an unknown number
    /// selects no reward: 40 coins stay 40.
    /// </summary>
    [Theory]
    [InlineData(RewardedOffer.TripleCoins)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Reward_numbers_other_than_0_and_1_grant_nothing_and_show_nothing(int number)
    {
        PlayerPrefs.SetInt("coins", 40);
        Build();

        _manager.ShowRewardedAd(number);
        WatchToTheEnd();
        Run(3f);

        Assert.Equal(40, Coins);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(1, Log.History.Count("HandleUserEarnedReward"));
    }

    [Fact]
    public void The_triple_reward_hides_a_success_panel_that_was_showing_after_1_second()
    {
        Build();
        // The panel is put up by hand because the triple reward only hides it. It is still up at
        // 0.9 s and gone at 1.1 s.
        Panels.Reward.SetActive(true);

        _panels.TrippleReward();
        Run(0.9f);
        Assert.Equal("R", ShownPanels());
        Run(0.2f);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void A_storm_of_reports_and_presses_pays_one_reward_per_watched_ad()
    {
        Build();

        for (int i = 0; i < 6; i++)
        {
            _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        }

        // Six presses give one "AdLoaded", because only the first finds an ad to play.
        Assert.Equal(1, Log.History.Count("AdLoaded"));
        var video = Video;
        Run(video.DurationSeconds + 0.05f);
        // Repeated reports arrive both while the watched ad is open and after it closes. The
        // handler must drop them before it logs or pays, which keeps the count at 1 and the
        // balance at 1000.
        for (int i = 0; i < 5; i++)
        {
            _manager.HandleUserEarnedReward(new Reward(RewardedAd.RewardType, RewardedAd.RewardAmount));
        }

        Assert.True(video.Close());
        Frames(1);
        for (int i = 0; i < 5; i++)
        {
            _manager.HandleUserEarnedReward(new Reward(RewardedAd.RewardType, RewardedAd.RewardAmount));
        }

        Run(3f);
        Assert.Equal(1000, Coins);
        Assert.Equal(1, Log.History.Count("HandleUserEarnedReward"));
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void The_skipped_panel_shows_for_2_seconds_and_a_second_call_keeps_it_up_2_seconds_from_then()
    {
        Build();

        _manager.AdSkipped();
        Assert.True(Log.History.Contains("Ad Skipped"));
        Assert.Equal("S", ShownPanels());
        Run(1f);
        _manager.AdSkipped();
        // This is 2.9 s after the first call but 1.9 s after the second, so the first call's hide
        // must not take the panel down.
        Run(1.9f);
        Assert.Equal("S", ShownPanels());
        Run(0.2f);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void The_double_reward_through_the_primary_network_doubles_the_level_reward_2_seconds_after_it_is_earned()
    {
        Build();
        // The HUD helper adds its 300 to the balance. Doubling then pays only the difference: the
        // level reward goes from 300 to 600 and the coins do too.
        var hud = MakeHud(firstPayout: 300);
        Frames(1);

        _manager.ShowRewardedAd(RewardedOffer.DoubleCoins);
        var video = Video;
        Run(video.DurationSeconds + 0.05f);
        Assert.True(video.Close());
        Run(1.8f);
        Assert.Equal(300, Coins);
        Run(0.3f);

        Assert.Equal(600, hud.TotalReward);
        Assert.Equal("600", hud.TotalRewardText!.Text);
        Assert.Equal(600, Coins);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void With_no_panels_in_the_scene_an_earned_reward_is_logged_and_nothing_breaks()
    {
        Build();
        // Only the component goes; the manager stays on the same root and must cope without
        // panels. The following frame lets the removal settle before the press.
        GameObject.Destroy(Panels.Root.GetComponent<RewardAdPanels>()!);
        Frames(1);

        _manager.ShowRewardedAd(RewardedOffer.FreeCoins);
        WatchToTheEnd();

        Assert.Equal(0, Coins);
        Assert.Contains(Lines, l => l.Contains("no reward panels", StringComparison.Ordinal));
    }
}
