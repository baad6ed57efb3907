namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The primary simulated network: banners (<see cref="BannerView"/>), interstitials (<see cref="InterstitialAd"/>)
/// and rewarded ads (<see cref="RewardedAd"/>). Loads do not wait for initialisation.
/// </summary>
public static class PrimaryAdNetwork
{
    public const string TestBannerUnitId = "skyclaw-test-banner";
    public const string TestInterstitialUnitId = "skyclaw-test-interstitial";
    public const string TestRewardedUnitId = "skyclaw-test-rewarded";

    public static bool IsInitialized { get; private set; }

    /// <summary>The configuration set last; by default no test devices.</summary>
    public static RequestConfiguration RequestConfiguration { get; private set; } = new();

    public static void SetRequestConfiguration(RequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        RequestConfiguration = configuration;
    }

    /// <summary>Initialises the network; <paramref name="onComplete"/> is called on a later frame.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        AdsRuntime.Current.Raise(() =>
        {
            IsInitialized = true;
            onComplete?.Invoke(new InitializationStatus(true));
        });
    }

    /// <summary>True for our own test units, and for every unit on a registered test device.</summary>
    public static bool ServesTestAds(string unitId) =>
        unitId is TestBannerUnitId or TestInterstitialUnitId or TestRewardedUnitId
        || (RequestConfiguration.TestDeviceIds.Count > 0 && RequestConfiguration.TestDeviceIds.Contains(DeviceIdentity.UniqueId));

    internal static void Reset()
    {
        IsInitialized = false;
        RequestConfiguration = new RequestConfiguration();
    }
}
