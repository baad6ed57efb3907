/*
 * Checks a network that caches interstitials by location name. Its interface is static, so the
 * constructor subscribes to its events and writes them to one list as "event:location". A test
 * caches a location, runs past the half-second latency, shows the ad and closes its screen;
 * showing empties the cache for that location at once, while the events follow on a later frame.
 */
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

public class ThirdAdNetworkTests : AdWorld
{
    /// <summary>
    /// The expected strings below rely on this location being named "Default".
    /// </summary>
    private const string Where = ThirdAdNetwork.DefaultLocation;
    private readonly List<string> _events = [];

    public ThirdAdNetworkTests()
    {
        AdSimulation.Third.LatencySeconds = 0.5f;
        ThirdAdNetwork.InterstitialCached += l => _events.Add("cached:" + l);
        // The message m is left out, so tests compare the location alone.
        ThirdAdNetwork.InterstitialFailedToCache += (l, m) => _events.Add("failed:" + l);
        ThirdAdNetwork.InterstitialShown += l => _events.Add("shown:" + l);
        ThirdAdNetwork.InterstitialClosed += l => _events.Add("closed:" + l);
    }

    [Fact]
    public void A_cache_fills_after_the_latency_and_showing_uses_it_up()
    {
        ThirdAdNetwork.CacheInterstitial(Where);
        // Not cached at 0.4 s, cached by 0.6 s, on either side of the 0.5 s latency.
        Run(0.4f);
        Assert.False(ThirdAdNetwork.HasInterstitial(Where));
        Run(0.2f);
        Assert.True(ThirdAdNetwork.HasInterstitial(Where));

        ThirdAdNetwork.ShowInterstitial(Where);

        // No frame has passed since the show, so the cache and IsShowing must change within the
        // call itself.
        Assert.False(ThirdAdNetwork.HasInterstitial(Where));
        Assert.True(ThirdAdNetwork.IsShowing);
        Assert.IsType<ThirdInterstitialScreen>(AdScreens.FullScreen);
        Frames(1);
        Assert.Equal(["cached:Default", "shown:Default"], _events);
    }

    [Fact]
    public void Closing_it_after_its_short_delay_reports_closed()
    {
        ThirdAdNetwork.CacheInterstitial(Where);
        Run(0.6f);
        ThirdAdNetwork.ShowInterstitial(Where);
        var screen = (ThirdInterstitialScreen)AdScreens.FullScreen!;
        // Close refuses right after the show and works 1.1 s later, a shorter wait than the two
        // seconds of the primary network's interstitial.
        Assert.False(screen.Close());
        Run(1.1f);

        Assert.True(screen.Close());
        Frames(1);

        Assert.False(ThirdAdNetwork.IsShowing);
        Assert.Equal("closed:Default", _events[^1]);
    }

    [Fact]
    public void With_no_fill_nothing_is_cached_and_a_show_shows_nothing()
    {
        AdSimulation.Third.Fill = 0f;
        ThirdAdNetwork.CacheInterstitial(Where);
        Run(0.6f);

        // Showing a location with nothing cached adds no event and opens no screen, so "failed"
        // from the cache attempt stays the single entry.
        ThirdAdNetwork.ShowInterstitial(Where);
        Frames(1);

        Assert.Equal(["failed:Default"], _events);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void Locations_are_cached_separately_and_a_blank_one_means_the_default()
    {
        ThirdAdNetwork.CacheInterstitial("Level end");
        Run(0.6f);

        Assert.True(ThirdAdNetwork.HasInterstitial("Level end"));
        // Null stands for the default location, which has nothing cached yet although "Level end"
        // has.
        Assert.False(ThirdAdNetwork.HasInterstitial(null));
        // A blank name fills the default location, as the check through Where shows.
        ThirdAdNetwork.CacheInterstitial(" ");
        Run(0.6f);
        Assert.True(ThirdAdNetwork.HasInterstitial(Where));
    }

    [Fact]
    public void Asking_to_cache_twice_while_loading_makes_one_load()
    {
        ThirdAdNetwork.CacheInterstitial(Where);
        // The second request joins the load already under way, so "cached" is reported once.
        ThirdAdNetwork.CacheInterstitial(Where);
        Run(0.6f);

        Assert.Equal(["cached:Default"], _events);
    }
}
