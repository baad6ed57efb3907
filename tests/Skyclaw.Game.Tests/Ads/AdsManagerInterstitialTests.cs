/*
 * Checks which ad comes up when an interstitial is asked for, and when the loading panel rises and
 * falls. StartWith settles the outcome of both networks first, so a test begins from a known
 * choice. ShowInterWithLodPanel raises the panel at once and picks the ad about half a second
 * later: a loaded primary interstitial wins, otherwise a new one is requested and a cached
 * third-network ad is shown. ShowInter, ShowMox and ShowZolvy are called without that wait.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Tests.Ads;

public class AdsManagerInterstitialTests : AdsWorld
{
    /// <summary>Starts a manager whose first primary interstitial and third-network cache succeed or fail as asked.</summary>
    private void StartWith(bool primaryLoaded, bool thirdCached)
    {
        // A fill of 1 makes loads succeed and 0 makes them fail. It has to be set before the
        // manager starts, since starting already sends the first requests.
        Settings.Ads.Primary.Fill = primaryLoaded ? 1f : 0f;
        Settings.Ads.Third.Fill = thirdCached ? 1f : 0f;
        CreateManager();
        Run(0.3f);
        // Confirms the starting point, so that a wrong setup fails here and not in a later,
        // misleading assertion.
        Assert.Equal(primaryLoaded, Manager.interstitial!.IsLoaded());
        Assert.Equal(thirdCached, ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation));
    }

    /// <summary>
    /// The primary ad is loaded in both rows; the varying third-network cache shows that it has no
    /// say in the choice.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void With_a_primary_interstitial_loaded_it_is_shown_and_its_opening_hides_the_panel(bool primaryLoaded, bool thirdCached)
    {
        StartWith(primaryLoaded, thirdCached);
        var loaded = Manager.interstitial;

        Manager.ShowInterWithLodPanel();
        Assert.True(PanelShown);
        // The two runs bracket the delay: nothing is shown after 0.45 s, and the ad is up by 0.55
        // s.
        Run(0.45f);
        Assert.True(PanelShown);
        Assert.Null(AdScreens.FullScreen);
        Run(0.1f);

        Assert.IsType<InterstitialScreen>(AdScreens.FullScreen);
        Assert.Same(loaded, Manager.interstitial);
        Assert.False(PanelShown);
        Assert.True(Log.History.Contains("HandleAdOpened event received"));
        Assert.Equal(thirdCached, ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation));
    }

    [Fact]
    public void With_no_primary_interstitial_a_new_one_is_requested_and_the_cached_third_network_one_shows()
    {
        StartWith(primaryLoaded: false, thirdCached: true);
        var failed = Manager.interstitial;

        Manager.ShowInterWithLodPanel();
        Run(0.55f);

        Assert.NotSame(failed, Manager.interstitial);
        // The new request goes out about 0.5 s in and takes 0.2 s, so at 0.55 s it is still
        // loading.
        Assert.Equal(AdLoadState.Loading, Manager.interstitial!.State);
        Assert.IsType<ThirdInterstitialScreen>(AdScreens.FullScreen);
        // Showing the ad used up the cached one.
        Assert.False(ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation));
    }

    [Fact]
    public void With_no_ad_anywhere_nothing_shows_both_networks_start_loading_and_the_panel_does_not_stay_up()
    {
        StartWith(primaryLoaded: false, thirdCached: false);
        var failed = Manager.interstitial;
        Settings.Ads.Third.Fill = 1f;
        // Filling is turned on after the start-up load has failed, so just the request made by the
        // coming call can fill the cache.
        AdSimulation.Third.Fill = 1f;

        Manager.ShowInterWithLodPanel();
        Run(0.55f);

        Assert.Null(AdScreens.FullScreen);
        Assert.False(PanelShown);
        Assert.NotSame(failed, Manager.interstitial);
        // Lets that load finish: the ad must end up in the cache and not pop up late over the
        // game.
        Run(0.3f);
        Assert.True(ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation));
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void The_panel_stays_under_the_third_network_ad_and_hides_when_that_ad_closes()
    {
        StartWith(primaryLoaded: false, thirdCached: true);
        Manager.ShowInterWithLodPanel();
        Run(0.55f);
        Assert.True(PanelShown);

        // CloseFullScreenAd asserts that closing succeeds, so the ad first gets some time on
        // screen.
        Run(1.1f);
        CloseFullScreenAd();
        Frames(1);

        Assert.False(PanelShown);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void Closing_a_primary_interstitial_hides_the_panel_and_requests_the_next_at_once()
    {
        StartWith(primaryLoaded: true, thirdCached: true);
        Manager.ShowInterWithLodPanel();
        Run(0.55f);
        var shown = Manager.interstitial;
        Run(2f);
        // Opening the ad has already hidden the panel. It is raised again so that the closing has
        // something to hide.
        Manager.Adloadpanel!.SetActive(true);

        CloseFullScreenAd();
        Frames(1);

        Assert.False(PanelShown);
        Assert.True(Log.History.Contains("HandleAdClosed event received"));
        Assert.NotSame(shown, Manager.interstitial);
        Assert.Equal(AdLoadState.Loading, Manager.interstitial!.State);
        Run(0.3f);
        Assert.True(Manager.interstitial.IsLoaded());
    }

    [Fact]
    public void Following_the_interstitial_logs_leaving_the_application()
    {
        StartWith(primaryLoaded: true, thirdCached: false);
        Manager.ShowInter();
        Frames(1);
        var previous = Application.LinkOpener;
        // Swallows the link, so that following the ad opens nothing outside the test.
        Application.LinkOpener = _ => { };
        try
        {
            ((InterstitialScreen)AdScreens.FullScreen!).Click();
            Frames(1);
        }
        finally
        {
            Application.LinkOpener = previous;
        }

        Assert.True(Log.History.Contains("HandleAdLeavingApplication event received"));
    }

    [Fact]
    public void The_panel_sequence_finishes_across_a_scene_change_started_at_the_same_moment()
    {
        SceneManager.Register(42, "ads next scene", () => new NothingScene());
        StartWith(primaryLoaded: true, thirdCached: false);

        Manager.ShowInterWithLodPanel();
        // No frame runs between the two calls, so the panel's wait spans the scene change; it can
        // finish because the manager lives in the persistent scene.
        var load = SceneManager.LoadSceneAsync(42);
        Run(0.6f);

        Assert.True(load.IsDone);
        Assert.IsType<InterstitialScreen>(AdScreens.FullScreen);
    }

    [Fact]
    public void ShowMox_with_nothing_cached_only_asks_for_one_and_shows_it_next_time()
    {
        StartWith(primaryLoaded: true, thirdCached: false);
        // The start-up load has already failed, so the first ShowMox finds an empty cache and its
        // own request is the one that succeeds.
        AdSimulation.Third.Fill = 1f;

        Manager.ShowMox();
        Frames(1);
        Assert.Null(AdScreens.FullScreen);
        Run(0.3f);
        Manager.ShowMox();

        Assert.IsType<ThirdInterstitialScreen>(AdScreens.FullScreen);
    }

    [Fact]
    public void ShowZolvy_plays_the_video_network_default_placement()
    {
        StartWith(primaryLoaded: true, thirdCached: true);

        Manager.ShowZolvy();

        var video = Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Assert.Equal(VideoScreenStyle.Plain, video.Style);
    }

    private sealed class NothingScene : SceneDefinition
    {
        public override void Build()
        {
        }
    }
}
