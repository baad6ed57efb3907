/*
 * Checks that a rewarded ad pays out once, and only when its five-second video is watched to the
 * end. Loaded gives a ready ad with an emptied event log; tests then show it, let time pass and
 * close or skip the VideoScreen. Closing ends a watched video, skipping ends an unfinished one,
 * and either way the ad is used up.
 */
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

public class RewardedAdTests : AdWorld
{
    private (RewardedAd Ad, EventLog Events) Loaded()
    {
        AdSimulation.Primary.LatencySeconds = 0f;
        var ad = new RewardedAd(PrimaryAdNetwork.TestRewardedUnitId);
        var events = new EventLog();
        events.Watch(ad);
        ad.LoadAd(new AdRequest());
        Frames(1);
        Assert.True(ad.IsLoaded());
        events.Names.Clear();
        return (ad, events);
    }

    [Fact]
    public void Watched_to_the_end_it_reports_the_reward_once_then_closed_when_the_player_closes_it()
    {
        var (ad, events) = Loaded();

        ad.Show();
        // The video lasts five seconds: at 4.5 s there is no reward and no closing yet, and at 5.1
        // s the reward has come.
        Run(4.5f);
        var screen = Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Assert.Equal(["opening"], events.Names);
        Assert.False(screen.CanClose);
        Run(0.6f);
        Assert.Equal(["opening", "reward"], events.Names);
        // Leaving the finished video open must neither repeat the reward nor close the ad by
        // itself.
        Run(3f);
        Assert.Equal(["opening", "reward"], events.Names);

        Assert.True(screen.Close());
        Frames(1);

        Assert.Equal(["opening", "reward", "closed"], events.Names);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Skipped_it_closes_at_once_with_no_reward()
    {
        var (ad, events) = Loaded();
        ad.Show();
        Run(1f);

        Assert.True(((VideoScreen)AdScreens.FullScreen!).Skip());
        // Runs past the moment when the video would have ended, so a reward still pending after
        // the skip would show up here.
        Run(6f);

        Assert.Equal(["opening", "closed"], events.Names);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void The_countdown_counts_whole_seconds_down_and_cannot_be_skipped_after_the_end()
    {
        var (ad, _) = Loaded();
        ad.Show();
        var screen = (VideoScreen)AdScreens.FullScreen!;

        Assert.Equal(5, screen.SecondsLeft);
        Run(1.5f);
        // The count rounds up: after 1.5 s there are 3.5 s left, shown as 4. It reaches 0 only at
        // the end, 5.5 s being past it.
        Assert.Equal(4, screen.SecondsLeft);
        Run(4f);

        Assert.Equal(0, screen.SecondsLeft);
        Assert.False(screen.Skip());
        Assert.True(screen.IsWatched);
    }

    [Fact]
    public void Showing_before_it_has_loaded_reports_failed_to_show_with_the_reason()
    {
        // A latency of two seconds keeps the ad loading while Show is called.
        AdSimulation.Primary.LatencySeconds = 2f;
        var ad = new RewardedAd("unit-r");
        var events = new EventLog();
        events.Watch(ad);
        ad.LoadAd(new AdRequest());

        ad.Show();
        // The refusal is an event like the others, so it arrives on the next frame and not inside
        // Show.
        Assert.Empty(events.Names);
        Frames(1);

        Assert.Equal(["failedToShow:The rewarded ad is not loaded"], events.Names);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void A_used_up_ad_cannot_be_shown_twice()
    {
        var (ad, events) = Loaded();
        ad.Show();
        Run(1f);
        ((VideoScreen)AdScreens.FullScreen!).Skip();
        Frames(1);

        // Skipping used the ad up as well, so without a new LoadAd this is refused with the same
        // message as an ad that was never loaded.
        ad.Show();
        Frames(1);

        Assert.Equal(["opening", "closed", "failedToShow:The rewarded ad is not loaded"], events.Names);
    }
}
