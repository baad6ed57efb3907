using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Ads;

/// <summary>
/// Plays the primary network's rewarded ad and shows how it went on the panels of <see cref="RewardAdPanels"/>.
/// The reward is decided by the number the button passed, when the network reports it earned; each shown ad pays
/// at most once, however many reports arrive. When an ad closes the next one starts loading, so the next press
/// finds one ready; a press that finds none says so on the "no ad" panel.
/// </summary>
public sealed class RewardedAdManager : Behaviour
{
    public RewardedAd? rewardedAd;
    public string rewardedAdId = GameSettings.Current.Ads.Primary.RewardedAdId;
    public int rewardNum;

    /// <summary>True from a show until the network reports the reward earned (or the ad failed to show).</summary>
    private bool _rewardOwed;

    public void CreateRewardedAd()
    {
        var ads = AdsManager.instance;
        if (ads is null || ads.IsDestroyed)
        {
            Log.Warn("RewardedAdManager: there is no ad manager; using the rewarded unit identifier as it is set");
        }

        string unitId = ads is { IsDestroyed: false, showTestAds: true } ? PrimaryAdNetwork.TestRewardedUnitId : rewardedAdId;
        // The ad being replaced must not report anything more.
        rewardedAd?.Destroy();
        rewardedAd = new RewardedAd(unitId);
        rewardedAd.LoadAd(new AdRequest());
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
    }

    public void ShowRewardedAd(int Num)
    {
        rewardNum = Num;
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            _rewardOwed = true;
            rewardedAd.Show();
            Log.Info("AdLoaded");
            return;
        }

        // A load under way is left to finish, and an ad on the screen is left alone; anything else starts over.
        if (rewardedAd is not { State: AdLoadState.Loading or AdLoadState.Shown })
        {
            CreateRewardedAd();
        }

        Log.Info("NotLoaded");
        NoAdAvailable();
    }

    public void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded");

    public void HandleRewardedAdFailedToLoad(string message) => Log.Info("HandleRewardedAdFailedToLoad");

    public void HandleRewardedAdOpening()
    {
    }

    public void HandleRewardedAdFailedToShow(string message)
    {
        _rewardOwed = false;
        NoAdAvailable();
        Log.Info("HandleRewardedAdFailedToShow");
    }

    public void HandleUserEarnedReward(Reward reward)
    {
        if (!_rewardOwed)
        {
            Log.Warn("RewardedAdManager: a reward was reported for an ad that has already paid; ignored");
            return;
        }

        _rewardOwed = false;
        GiveReward();
        Log.Info("HandleUserEarnedReward");
    }

    public void HandleRewardedAdClosed()
    {
        _rewardOwed = false;
        CreateRewardedAd();
    }

    public void GiveReward()
    {
        var panels = LivePanels;
        if (panels is null)
        {
            Log.Warn($"RewardedAdManager: reward {rewardNum} earned but there are no reward panels to pay it");
            return;
        }

        switch (rewardNum)
        {
            case RewardedOffer.FreeCoins:
                panels.FreeCoinsAdd();
                break;
            case RewardedOffer.DoubleCoins:
                panels.StartCoroutine(panels.DoubleRwrdCo());
                break;
            case RewardedOffer.TripleCoins:
                panels.StartCoroutine(panels.TrippleRwrdCo());
                break;
            default:
                Log.Warn($"RewardedAdManager: reward number {rewardNum} grants nothing");
                break;
        }
    }

    public void AdSkipped()
    {
        LivePanels?.SkippedAd();
        Log.Info("Ad Skipped");
    }

    public void NoAdAvailable()
    {
        LivePanels?.NoAdAvailable();
        Log.Info("No Ad");
    }

    protected override void Start() => CreateRewardedAd();

    /// <summary>The panels of this scene; the class-wide reference may still name those of a scene left behind.</summary>
    private static RewardAdPanels? LivePanels => RewardAdPanels._instance is { IsDestroyed: false } p ? p : null;

    protected override void OnDestroy()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }
}
