/*
 * Drives the manager's banner calls against the simulated ad network and reads the result from
 * bannerView, AdScreens.Banners and the log. A test creates a manager, steps one frame so that it
 * has started, and then shows or closes banners. AdsWorld sets the load latency to 0.2 s, so a run
 * of 0.3 s is long enough for a requested banner to load.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Tests.Ads;

public class AdsManagerBannerTests : AdsWorld
{
    [Fact]
    public void ShowBanner_puts_a_banner_on_screen_at_the_configured_position_and_logs_it()
    {
        CreateManager(m => m.BannerAdPosition = AdPosition.TopRight);
        Frames(1);

        Manager.ShowBanner();
        Run(0.3f);

        Assert.True(Manager.bannerView!.IsDisplayed);
        Assert.Equal(AdPosition.TopRight, Assert.Single(AdScreens.Banners).Position);
        Assert.True(Log.History.Contains("Banner HandleAdLoaded event received"));
    }

    [Fact]
    public void CloseBanner_destroys_the_banner_but_keeps_the_reference()
    {
        CreateManager();
        Frames(1);
        Manager.ShowBanner();
        Run(0.3f);
        // Taken before closing, so the test can tell a kept reference from a cleared or replaced
        // one.
        var banner = Manager.bannerView;

        Manager.CloseBanner();
        Frames(1);

        Assert.Same(banner, Manager.bannerView);
        Assert.True(banner!.IsDestroyed);
        Assert.Empty(AdScreens.Banners);
    }

    [Fact]
    public void With_bHasBanner_false_neither_ShowBanner_nor_the_start_up_request_makes_a_banner()
    {
        CreateManager(m =>
        {
            m.bHasBanner = false;
            // Asking for a banner at start as well lets one null check cover both ways of making
            // one.
            m.bShowBannerAtStart = true;
        });
        Frames(1);

        Manager.ShowBanner();
        Run(0.3f);

        Assert.Null(Manager.bannerView);
        Assert.Empty(AdScreens.Banners);
    }

    [Fact]
    public void CloseBanner_before_any_banner_was_requested_does_nothing()
    {
        CreateManager();
        Frames(1);
        // Skipping this many lines later leaves what was logged from CloseBanner on; Info lines
        // are accepted there, other levels are not.
        int lines = Log.History.Snapshot().Count;

        Manager.CloseBanner();
        Frames(1);

        Assert.Null(Manager.bannerView);
        Assert.DoesNotContain(Log.History.Snapshot().Skip(lines), l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_banner_made_earlier_is_not_destroyed_by_the_next_request()
    {
        CreateManager();
        Frames(1);
        Manager.ShowBanner();
        // Read without running a frame: ShowBanner sets bannerView at once, before the load is
        // done.
        var first = Manager.bannerView!;

        Manager.ShowBanner();
        Run(0.3f);

        Assert.NotSame(first, Manager.bannerView);
        Assert.False(first.IsDestroyed);
        Assert.Equal(2, AdScreens.Banners.Count);
    }

    [Fact]
    public void A_click_on_the_banner_hides_the_loading_panel_and_logs_the_banner_events()
    {
        CreateManager();
        Frames(1);
        Manager.ShowBanner();
        Run(0.3f);
        // The panel starts hidden, so it is raised by hand; otherwise the check for a hidden panel
        // would pass without the click doing anything.
        Manager.Adloadpanel!.SetActive(true);
        var opened = new List<Uri>();
        var previous = Application.LinkOpener;
        // LinkOpener is static. The replacement records the link, and the finally block restores
        // the former opener even if the click throws.
        Application.LinkOpener = opened.Add;
        try
        {
            Manager.bannerView!.Strip!.Click();
            Frames(1);
        }
        finally
        {
            Application.LinkOpener = previous;
        }

        Assert.False(PanelShown);
        Assert.True(Log.History.Contains("Banner HandleAdOpened event received"));
        Assert.True(Log.History.Contains("Banner HandleAdLeavingApplication event received"));
        Assert.True(Log.History.Contains("Banner HandleAdClosed event received"));
        Assert.Single(opened);
    }
}
