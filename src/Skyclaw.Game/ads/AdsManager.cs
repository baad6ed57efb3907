using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Ads;

/// <summary>
/// The one ad manager of the run: banners and interstitials, with the fallback from the primary network to the
/// third one. The first manager created survives scene loads; later copies remove themselves. The menus and the
/// HUD call it through <see cref="instance"/>.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? instance;

    public InterstitialAd? interstitial;
    public GameObject? Adloadpanel;
    public string BannerAdId = GameSettings.Current.Ads.Primary.BannerAdId;
    public string InterstitialAdId = GameSettings.Current.Ads.Primary.InterstitialAdId;
    public BannerView? bannerView;
    public AdPosition BannerAdPosition = AdPosition.Top;
    public bool bHasBanner = true;
    public bool bShowBannerAtStart;
    public string ZolvyAdId = GameSettings.Current.Ads.Video.ZolvyAdId;
    public bool showTestAds = GameSettings.Current.Ads.TestMode;
    public string testBannerAdId = PrimaryAdNetwork.TestBannerUnitId;
    public string testInterstitialAdId = PrimaryAdNetwork.TestInterstitialUnitId;

    /// <summary>Seconds the loading panel shows before an interstitial is tried.</summary>
    public const float LoadPanelSeconds = 0.5f;

    public void ShowBanner() => RequestBanner();

    public void CloseBanner() => bannerView?.Destroy();

    public void ShowInterWithLodPanel() => StartCoroutine(showinterwithloadpanel());

    public void ShowInter()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            if (interstitial.State != AdLoadState.Shown)
            {
                // Another ad was already up: no opening event will come to hide the panel.
                HideLoadPanel();
            }

            return;
        }

        RequestInterstitial();
        ShowMox();
        if (!ThirdAdNetwork.IsShowing)
        {
            // Nothing is shown this time; the panel must not wait for an ad that will not come.
            HideLoadPanel();
        }
    }

    public void ShowZolvy() => VideoAdNetwork.Show();

    public void ShowMox()
    {
        if (ThirdAdNetwork.HasInterstitial(ThirdAdNetwork.DefaultLocation))
        {
            ThirdAdNetwork.ShowInterstitial(ThirdAdNetwork.DefaultLocation);
        }
        else
        {
            ThirdAdNetwork.CacheInterstitial(ThirdAdNetwork.DefaultLocation);
        }
    }

    public void RequestBanner()
    {
        if (!bHasBanner)
        {
            return;
        }

        string unitId = showTestAds ? testBannerAdId : BannerAdId;
        bannerView = new BannerView(unitId, AdSize.Banner, BannerAdPosition);
        bannerView.OnAdLoaded += HandleOnBannerAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnBannerAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnBannerAdOpened;
        bannerView.OnAdClosed += HandleOnBannerAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnBannerAdLeavingApplication;
        bannerView.LoadAd(new AdRequest());
    }

    public void RequestInterstitial()
    {
        string unitId = showTestAds ? testInterstitialAdId : InterstitialAdId;
        interstitial = new InterstitialAd(unitId);
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        interstitial.LoadAd(new AdRequest());
    }

    /// <summary>Shows the loading panel, waits half a second of game time, then tries an interstitial. It runs on the
    /// surviving manager, so it completes across a scene change started at the same moment.</summary>
    public IEnumerator showinterwithloadpanel()
    {
        Adloadpanel?.SetActive(true);
        yield return new WaitForSeconds(LoadPanelSeconds);
        ShowInter();
    }

    public void HandleOnAdLoaded() => Log.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(string message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleOnAdOpened()
    {
        HideLoadPanel();
        Log.Info("HandleAdOpened event received");
    }

    public void HandleOnAdClosed()
    {
        HideLoadPanel();
        Log.Info("HandleAdClosed event received");
        RequestInterstitial();
    }

    public void HandleOnAdLeavingApplication() => Log.Info("HandleAdLeavingApplication event received");

    public void HandleOnBannerAdLoaded() => Log.Info("Banner HandleAdLoaded event received");

    public void HandleOnBannerAdFailedToLoad(string message) => Log.Info("Banner HandleFailedToReceiveAd event received with message: " + message);

    public void HandleOnBannerAdOpened()
    {
        HideLoadPanel();
        Log.Info("Banner HandleAdOpened event received");
    }

    public void HandleOnBannerAdClosed()
    {
        HideLoadPanel();
        Log.Info("Banner HandleAdClosed event received");
    }

    public void HandleOnBannerAdLeavingApplication() => Log.Info("Banner HandleAdLeavingApplication event received");

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
        AdNetworkSetup.Apply(GameSettings.Current);
    }

    protected override void Start()
    {
        if (showTestAds)
        {
            PrimaryAdNetwork.SetRequestConfiguration(new RequestConfiguration([DeviceIdentity.UniqueId]));
        }

        PrimaryAdNetwork.Initialize(_ => { });
        if (bShowBannerAtStart)
        {
            RequestBanner();
        }

        RequestInterstitial();
        VideoAdNetwork.Initialize(ZolvyAdId);
        ThirdAdNetwork.InterstitialClosed += HandleThirdInterstitialClosed;
        ThirdAdNetwork.CacheInterstitial(ThirdAdNetwork.DefaultLocation);
    }

    protected override void OnDestroy()
    {
        ThirdAdNetwork.InterstitialClosed -= HandleThirdInterstitialClosed;
    }

    /// <summary>The third network's ad has no opening event of the primary kind; its closing hides the panel.</summary>
    private void HandleThirdInterstitialClosed(string location) => HideLoadPanel();

    private void HideLoadPanel() => Adloadpanel?.SetActive(false);
}
