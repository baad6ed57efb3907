using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Game.Settings;

/// <summary>The primary network: banners, interstitials and rewarded ads, with the unit identifiers used outside test mode.</summary>
public sealed class PrimaryAdNetworkSettings : AdNetworkSettings
{
    public string BannerAdId { get; set; } = PrimaryAdNetwork.TestBannerUnitId;

    public string InterstitialAdId { get; set; } = PrimaryAdNetwork.TestInterstitialUnitId;

    public string RewardedAdId { get; set; } = PrimaryAdNetwork.TestRewardedUnitId;

    internal override void ReadFrom(SettingsSection section)
    {
        base.ReadFrom(section);
        BannerAdId = section.Text(nameof(BannerAdId), BannerAdId);
        InterstitialAdId = section.Text(nameof(InterstitialAdId), InterstitialAdId);
        RewardedAdId = section.Text(nameof(RewardedAdId), RewardedAdId);
    }
}
