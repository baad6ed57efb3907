/*
 * Follows an interstitial from Show to its end: opening, the close delay, a click on the card,
 * closing and destruction. Loaded supplies an ad that is ready to show with an emptied event log,
 * so the expected lists hold just what happens after loading. Show changes the screen at once
 * while events come on a later frame, which is why a Frames(1) stands before most event checks.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Ads;

public class InterstitialShowTests : AdWorld
{
    private readonly List<Uri> _opened = [];
    private readonly Action<Uri> _previousOpener = Application.LinkOpener;

    public InterstitialShowTests()
    {
        // Links are collected in a list, so following an ad in a test opens no browser.
        Application.LinkOpener = _opened.Add;
        AdSimulation.Primary.LatencySeconds = 0f;
    }

    private (InterstitialAd Ad, EventLog Events) Loaded()
    {
        var ad = new InterstitialAd(PrimaryAdNetwork.TestInterstitialUnitId);
        var events = new EventLog();
        events.Watch(ad);
        ad.LoadAd(new AdRequest());
        Frames(1);
        Assert.True(ad.IsLoaded());
        // Drops "loaded" so that tests can compare the list from Show onwards.
        events.Names.Clear();
        return (ad, events);
    }

    [Fact]
    public void Showing_opens_a_full_screen_card_whose_close_button_appears_after_two_seconds()
    {
        var (ad, events) = Loaded();

        ad.Show();
        Frames(1);
        var screen = Assert.IsType<InterstitialScreen>(AdScreens.FullScreen);
        Assert.Equal(["opening"], events.Names);
        // Showing uses the ad up, so it needs a new load before it can be shown again.
        Assert.False(ad.IsLoaded());
        Assert.True(screen.IsTestAd);

        // One frame plus 1.9 s is still short of the two-second delay, so Close refuses; another
        // 0.2 s brings it to about 2.12 s and Close succeeds.
        Run(1.9f);
        Assert.False(screen.Close());
        Run(0.2f);
        Assert.True(screen.Close());
        Frames(1);

        Assert.Equal(["opening", "closed"], events.Names);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void The_close_delay_runs_in_real_time_while_the_game_is_paused()
    {
        var (ad, _) = Loaded();
        // A zero time scale stops game time, so CanClose can turn true only if the delay counts
        // real time.
        Time.TimeScale = 0f;

        ad.Show();
        Run(2.1f);

        Assert.True(Assert.IsType<InterstitialScreen>(AdScreens.FullScreen).CanClose);
    }

    [Fact]
    public void Following_the_card_reports_leaving_the_application_and_opens_the_house_link()
    {
        AdSimulation.HouseAdLink = "https://skyclaw.example.org/store";
        var (ad, events) = Loaded();
        ad.Show();
        Frames(1);

        ((InterstitialScreen)AdScreens.FullScreen!).Click();
        Frames(1);

        Assert.Equal(["opening", "leaving"], events.Names);
        Assert.Equal([new Uri("https://skyclaw.example.org/store")], _opened);
        // Following the link leaves the ad up, and the player still has to close it.
        Assert.NotNull(AdScreens.FullScreen);
    }

    [Fact]
    public void Showing_an_ad_that_is_not_loaded_does_nothing_but_warn()
    {
        var ad = new InterstitialAd("unit-a");
        var events = new EventLog();
        events.Watch(ad);

        // An interstitial has no failed-to-show event, so the log warning is the one sign of the
        // refusal; a rewarded ad reports it as an event.
        ad.Show();
        Frames(2);

        Assert.Empty(events.Names);
        Assert.Null(AdScreens.FullScreen);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_interstitial_cannot_cover_one_already_showing_and_stays_loaded()
    {
        var (first, _) = Loaded();
        var (second, secondEvents) = Loaded();
        // No frame is stepped before the second Show, so the first ad must hold the full screen as
        // soon as its own Show returns.
        first.Show();

        second.Show();
        Frames(1);

        Assert.True(second.IsLoaded());
        Assert.Empty(secondEvents.Names);
    }

    [Fact]
    public void Destroying_a_showing_interstitial_takes_its_screen_away_without_events()
    {
        var (ad, events) = Loaded();
        ad.Show();
        Frames(1);
        // Drops "opening", so any event caused by Destroy, "closed" included, would stand out.
        events.Names.Clear();

        ad.Destroy();
        Frames(1);

        Assert.Null(AdScreens.FullScreen);
        Assert.Empty(events.Names);
    }

    [Fact]
    public void Pressing_the_close_widget_closes_the_ad_like_the_player_would()
    {
        var (ad, events) = Loaded();
        ad.Show();
        Run(2.1f);

        // Goes through the button itself and not screen.Close(), which proves that the widget is
        // wired to the ad; Single also fails if there is more than one "Close" button.
        var close = AdScreens.FullScreen!.Root!.GetComponentsInChildren<Button>().Single(b => b.Name == "Close");
        Assert.True(close.Press());
        Frames(1);

        Assert.Equal(["opening", "closed"], events.Names);
    }
}
