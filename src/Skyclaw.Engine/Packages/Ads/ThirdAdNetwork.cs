using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The simulated third network: interstitials cached per named location. Caching takes the simulated latency
/// and may find none; a cached interstitial is used up by showing it. Its events arrive on a frame.
/// </summary>
public static class ThirdAdNetwork
{
    public const string DefaultLocation = "Default";

    private static readonly Dictionary<string, ThirdAdLocation> Locations = new(StringComparer.Ordinal);
    private static AdScreen? _showing;

    public static event Action<string>? InterstitialCached;

    /// <summary>A cache attempt found nothing: the location and the reason.</summary>
    public static event Action<string, string>? InterstitialFailedToCache;

    public static event Action<string>? InterstitialShown;

    public static event Action<string>? InterstitialClosed;

    /// <summary>True while one of its interstitials is on the screen.</summary>
    public static bool IsShowing => _showing is { IsClosed: false };

    /// <summary>Starts caching an interstitial for the location, unless one is cached or on its way.</summary>
    public static void CacheInterstitial(string? location)
    {
        var place = LocationOf(location);
        if (place.IsCached || place.Caching is { Cancelled: false })
        {
            return;
        }

        var simulation = AdSimulation.Third;
        string name = place.Name;
        place.Caching = AdsRuntime.Current.After(simulation.LatencySeconds, () =>
        {
            place.Caching = null;
            place.IsCached = simulation.RollFill();
            string message = simulation.NoFillMessage;
            AdsRuntime.Current.Raise(place.IsCached
                ? () => InterstitialCached?.Invoke(name)
                : () => InterstitialFailedToCache?.Invoke(name, message));
        });
    }

    public static bool HasInterstitial(string? location) => LocationOf(location).IsCached;

    /// <summary>Shows the cached interstitial of the location; with none cached (or another ad up) nothing shows.</summary>
    public static void ShowInterstitial(string? location)
    {
        var place = LocationOf(location);
        var overlay = AdsRuntime.Current.Overlay;
        if (!place.IsCached || overlay.IsFullScreenShowing)
        {
            Log.Warn($"Ads: no third-network interstitial can be shown for '{place.Name}' now");
            return;
        }

        place.IsCached = false;
        string name = place.Name;
        _showing = overlay.ShowFullScreen(new ThirdInterstitialScreen(
            () => Application.OpenURL(AdSimulation.HouseAdLink),
            () => AdsRuntime.Current.Raise(() => InterstitialClosed?.Invoke(name))));
        AdsRuntime.Current.Raise(() => InterstitialShown?.Invoke(name));
    }

    internal static void Reset()
    {
        Locations.Clear();
        _showing = null;
        InterstitialCached = null;
        InterstitialFailedToCache = null;
        InterstitialShown = null;
        InterstitialClosed = null;
    }

    private static ThirdAdLocation LocationOf(string? location)
    {
        string name = string.IsNullOrWhiteSpace(location) ? DefaultLocation : location.Trim();
        if (!Locations.TryGetValue(name, out var place))
        {
            place = new ThirdAdLocation(name);
            Locations[name] = place;
        }

        return place;
    }
}
