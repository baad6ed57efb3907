/*
 * Copies each network's fill and latency, and the rate-us link for house ads, from the settings
 * into AdSimulation's static members.
 */
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Ads;

/// <summary>Hands the ad settings of the settings file to the simulated networks.</summary>
public static class AdNetworkSetup
{
    public static void Apply(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Copy(settings.Ads.Primary, AdSimulation.Primary);
        Copy(settings.Ads.Video, AdSimulation.Video);
        Copy(settings.Ads.Third, AdSimulation.Third);
        AdSimulation.HouseAdLink = settings.StoreLinks.RateUs;
    }

    private static void Copy(AdNetworkSettings from, AdNetworkSimulation to)
    {
        // Changes the existing simulation object in place, so code already holding it sees the new
        // values.
        to.Fill = from.Fill;
        to.LatencySeconds = from.LatencySeconds;
    }
}
