/*
 * Checks the loading rules shared by the primary network's ads: latency, fill, failure messages,
 * event delivery, reloading and destruction. A test sets AdSimulation.Primary, calls LoadAd and
 * steps the loop, then reads the ad's State or an EventLog. Results are queued to a later frame
 * and not raised inside LoadAd, so checks made straight after the call expect silence. The last
 * tests cover network initialisation and the reset that comes with a new EngineLoop.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

public class PrimaryAdLoadTests : AdWorld
{
    public static TheoryData<string> Kinds => ["interstitial", "rewarded", "banner"];

    /// <summary>
    /// A kind other than the first two gives a banner, so a new entry in Kinds needs its own case
    /// here.
    /// </summary>
    private static PrimaryAd Make(string kind, string unitId) => kind switch
    {
        "interstitial" => new InterstitialAd(unitId),
        "rewarded" => new RewardedAd(unitId),
        _ => new BannerView(unitId, AdSize.Banner, AdPosition.Bottom),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_no_fill_a_load_fails_with_a_message_after_the_latency(string kind)
    {
        AdSimulation.Primary.Fill = 0f;
        AdSimulation.Primary.LatencySeconds = 0.5f;
        var ad = Make(kind, "unit-a");
        var events = new EventLog();
        events.Watch(ad);

        ad.LoadAd(new AdRequest());
        // At 0.4 s the 0.5 s latency has not passed and nothing may be reported; after 0.2 s more
        // the failure is due.
        Run(0.4f);
        Assert.Empty(events.Names);
        Run(0.2f);

        var failure = Assert.Single(events.Names);
        Assert.StartsWith("failed:No fill", failure, StringComparison.Ordinal);
        Assert.Equal(AdLoadState.Failed, ad.State);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_full_fill_a_load_succeeds_once_the_latency_has_passed_and_not_before(string kind)
    {
        AdSimulation.Primary.LatencySeconds = 1f;
        var ad = Make(kind, "unit-a");
        var events = new EventLog();
        events.Watch(ad);

        ad.LoadAd(new AdRequest());
        // Checks both sides of the one-second latency: still Loading at 0.95 s, Loaded by 1.05 s.
        Run(0.95f);
        Assert.Equal(AdLoadState.Loading, ad.State);
        Assert.Empty(events.Names);
        Run(0.1f);

        Assert.Equal(["loaded"], events.Names);
        Assert.Equal(AdLoadState.Loaded, ad.State);
    }

    [Fact]
    public void Events_never_arrive_inside_the_call_but_on_a_later_frame_on_the_loop_thread()
    {
        AdSimulation.Primary.LatencySeconds = 0f;
        var ad = new InterstitialAd("unit-a");
        var events = new EventLog();
        events.Watch(ad);
        // The event's frame must be greater than this one, even with zero latency.
        long frameOfLoad = Time.FrameCount;

        ad.LoadAd(new AdRequest());
        Assert.Empty(events.Names);
        Frames(1);

        var entry = Assert.Single(events.Entries);
        Assert.True(entry.Frame > frameOfLoad);
        Assert.Equal(Environment.CurrentManagedThreadId, entry.Thread);
    }

    [Fact]
    public void A_handler_subscribed_right_after_the_load_still_hears_it()
    {
        var ad = new InterstitialAd("unit-a");
        ad.LoadAd(new AdRequest());
        bool heard = false;
        // Subscribing after LoadAd is in time because the result waits for a later frame. The
        // latency is left at its default, which the 1.1 s run below has to cover.
        ad.OnAdLoaded += () => heard = true;

        Run(1.1f);

        Assert.True(heard);
    }

    [Fact]
    public void Latency_is_real_time_so_a_paused_game_still_loads_ads()
    {
        AdSimulation.Primary.LatencySeconds = 1f;
        // Game time stands still, so the load can finish only if the latency counts real time.
        Time.TimeScale = 0f;
        var ad = new InterstitialAd("unit-a");

        ad.LoadAd(new AdRequest());
        Run(1.1f);

        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void Fill_is_a_probability_rolled_with_the_game_random_source()
    {
        // AdWorld seeds the random source, so the rolls repeat from run to run. Of 200 loads at
        // 0.5 about 100 should fill, with a standard deviation near 7, so 70 to 130 is a wide
        // margin.
        AdSimulation.Primary.Fill = 0.5f;
        AdSimulation.Primary.LatencySeconds = 0f;
        var ads = Enumerable.Range(0, 200).Select(i => new InterstitialAd("unit-" + i)).ToList();

        foreach (var ad in ads)
        {
            ad.LoadAd(new AdRequest());
        }

        Frames(1);

        int loaded = ads.Count(a => a.IsLoaded());
        Assert.InRange(loaded, 70, 130);
        // The rest must have failed, which shows that no ad is left loading after the frame.
        Assert.Equal(200 - loaded, ads.Count(a => a.State == AdLoadState.Failed));
    }

    [Fact]
    public void An_empty_unit_identifier_fails_with_a_message_that_says_so()
    {
        // Spaces count as empty. The failure comes after one frame although the latency is at its
        // default, so an invalid request does not wait for it.
        var ad = new InterstitialAd("  ");
        var events = new EventLog();
        events.Watch(ad);

        ad.LoadAd(new AdRequest());
        Frames(1);

        Assert.Equal(["failed:Invalid request: the ad unit identifier is empty"], events.Names);
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_even_for_a_load_already_finished_but_not_yet_delivered()
    {
        var pending = new InterstitialAd("unit-a");
        var events = new EventLog();
        events.Watch(pending);
        pending.LoadAd(new AdRequest());
        Run(0.5f);

        // Destroyed half a second into the load; the further second goes past the point where
        // "loaded" would have come.
        pending.Destroy();
        Run(1f);

        Assert.Empty(events.Names);
        Assert.Equal(AdLoadState.Destroyed, pending.State);
    }

    [Fact]
    public void Loading_again_while_a_load_is_under_way_starts_over_and_reports_once()
    {
        var ad = new InterstitialAd("unit-a");
        var events = new EventLog();
        events.Watch(ad);

        ad.LoadAd(new AdRequest());
        // The default latency is over 0.6 s and at most 1.1 s. The second load starts at 0.6 s, so
        // silence at 1.2 s shows that the first was dropped, and by 1.7 s the second has arrived,
        // once.
        Run(0.6f);
        ad.LoadAd(new AdRequest());
        Run(0.6f);
        Assert.Empty(events.Names);
        Run(0.5f);

        Assert.Equal(["loaded"], events.Names);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_events_still_arrive()
    {
        AdSimulation.Primary.LatencySeconds = 0f;
        var bad = new InterstitialAd("unit-a");
        bad.OnAdLoaded += () => throw new InvalidOperationException("boom");
        var good = new InterstitialAd("unit-b");
        bool heard = false;
        good.OnAdLoaded += () => heard = true;

        // Both loads are delivered in the one frame below, so an exception from one handler must
        // not end the delivery for the other ad.
        bad.LoadAd(new AdRequest());
        good.LoadAd(new AdRequest());
        Frames(1);

        Assert.True(heard);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Initialisation_completes_on_a_frame_and_the_test_device_list_is_kept()
    {
        InitializationStatus? status = null;
        // Listing this device as a test device makes even an ad with a production unit a test ad,
        // as the last assertion checks.
        PrimaryAdNetwork.SetRequestConfiguration(new RequestConfiguration([DeviceIdentity.UniqueId]));

        PrimaryAdNetwork.Initialize(s => status = s);
        // The callback is not run inside Initialize but on the next frame.
        Assert.Null(status);
        Frames(1);

        Assert.True(status!.IsReady);
        Assert.True(PrimaryAdNetwork.IsInitialized);
        Assert.True(new InterstitialAd("production-unit").IsTestAd);
    }

    [Fact]
    public void A_new_world_forgets_the_networks_state()
    {
        // The callback is optional, and null is accepted.
        PrimaryAdNetwork.Initialize(null);
        PrimaryAdNetwork.SetRequestConfiguration(new RequestConfiguration(["x"]));
        AdSimulation.Primary.Fill = 0f;
        Frames(1);

        // Building a loop is what resets the networks: initialisation and test devices are cleared
        // and Fill goes from 0 back to 1. Tests based on AdWorld rely on this for a clean start.
        _ = new EngineLoop();

        Assert.False(PrimaryAdNetwork.IsInitialized);
        Assert.Empty(PrimaryAdNetwork.RequestConfiguration.TestDeviceIds);
        Assert.Equal(1f, AdSimulation.Primary.Fill);
    }
}
