/*
 * Covers what the manager does on its first frame: choosing ad identifiers, registering the test
 * device, initialising the networks and requesting ads. Values are set on the manager through the
 * CreateManager callback, or on Settings before it is called, because both are read by the time
 * that frame has run. Checks on identifiers need one frame, while checks on a load's outcome run
 * 0.3 s to get past the 0.2 s latency.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Tests.Ads;

public class AdsManagerStartTests : AdsWorld
{
    [Fact]
    public void In_test_mode_the_test_identifiers_are_used_and_this_device_is_registered_as_a_test_device()
    {
        CreateManager(m =>
        {
            m.showTestAds = true;
            // Without this there would be no banner whose UnitId could be read.
            m.bShowBannerAtStart = true;
            m.BannerAdId = "prod-banner";
            m.InterstitialAdId = "prod-inter";
        });

        Frames(1);

        Assert.Equal([DeviceIdentity.UniqueId], PrimaryAdNetwork.RequestConfiguration.TestDeviceIds);
        Assert.Equal(PrimaryAdNetwork.TestBannerUnitId, Manager.bannerView!.UnitId);
        Assert.Equal(PrimaryAdNetwork.TestInterstitialUnitId, Manager.interstitial!.UnitId);
    }

    [Fact]
    public void Outside_test_mode_the_production_identifiers_are_used_and_no_test_device_is_registered()
    {
        CreateManager(m =>
        {
            // AdsWorld's default settings have test mode on, so it must be switched off
            // explicitly.
            m.showTestAds = false;
            m.bShowBannerAtStart = true;
            m.BannerAdId = "prod-banner";
            m.InterstitialAdId = "prod-inter";
        });

        Frames(1);

        Assert.Empty(PrimaryAdNetwork.RequestConfiguration.TestDeviceIds);
        Assert.Equal("prod-banner", Manager.bannerView!.UnitId);
        Assert.Equal("prod-inter", Manager.interstitial!.UnitId);
    }

    [Fact]
    public void Start_up_initialises_every_network_and_starts_loading_an_interstitial_and_a_third_network_one()
    {
        CreateManager(m => m.ZolvyAdId = "game-7");

        Frames(1);
        // One frame is 1/60 s, well inside the 0.2 s latency, so the request is out but not yet
        // answered.
        Assert.Equal(AdLoadState.Loading, Manager.interstitial!.State);
        Run(0.3f);

        Assert.True(PrimaryAdNetwork.IsInitialized);
        Assert.Equal("game-7", VideoAdNetwork.GameId);
        Assert.True(Manager.interstitial.IsLoaded());
        Assert.True(ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation));
        Assert.True(Log.History.Contains("HandleAdLoaded event received"));
        // No banner was asked for at start, so none may appear beside the interstitials.
        Assert.Null(Manager.bannerView);
    }

    [Fact]
    public void The_networks_behave_as_the_settings_say()
    {
        Settings.Ads.Primary.Fill = 0f;
        Settings.StoreLinks.RateUs = "https://skyclaw.example.org/our-page";
        CreateManager();

        Run(0.3f);

        Assert.Equal(AdLoadState.Failed, Manager.interstitial!.State);
        // This is the latency AdsWorld wrote into the settings, so finding it here shows that they
        // reached the simulation.
        Assert.Equal(0.2f, AdSimulation.Third.LatencySeconds);
        Assert.Equal("https://skyclaw.example.org/our-page", AdSimulation.HouseAdLink);
    }

    [Fact]
    public void A_failed_interstitial_load_is_logged_with_the_network_message()
    {
        Settings.Ads.Primary.Fill = 0f;
        CreateManager();

        Run(0.3f);

        // Matching by prefix lets the network add more text after its message.
        Assert.Contains(
            Log.History.Snapshot(),
            l => l.Message.StartsWith("HandleFailedToReceiveAd event received with message: No fill", StringComparison.Ordinal));
    }
}
