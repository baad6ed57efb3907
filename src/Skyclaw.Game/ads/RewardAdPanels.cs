using System.Globalization;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Ads;

/// <summary>
/// The outcome panels of <see cref="RewardedAdManager"/>: success, skipped and "no ad". Each shows for a short
/// while and hides itself; showing one again while it is up keeps it up for the full time from then.
/// </summary>
public sealed class RewardAdPanels : Behaviour
{
    public static RewardAdPanels? _instance;

    public GameObject? Reward;
    public GameObject? Skipped;
    public GameObject? Failed;
    public Label? _CoinsTxt;

    private Coroutine? _rewardHide;
    private Coroutine? _skippedHide;
    private Coroutine? _failedHide;

    /// <summary>Seconds the success panel stays after the doubled or tripled reward is started.</summary>
    public const float MultipliedRewardSeconds = 1f;

    public void FreeCoinsAdd()
    {
        Reward?.SetActive(true);
        int coins = PlayerPrefs.GetInt("coins") + RewardedOffer.FreeCoinsAmount;
        PlayerPrefs.SetInt("coins", coins);
        if (_CoinsTxt is not null)
        {
            _CoinsTxt.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        Restart(ref _rewardHide, FreeCoinsCo());
    }

    public IEnumerator FreeCoinsCo()
    {
        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Reward?.SetActive(false);
    }

    public void DoubleReward() => StartCoroutine(DoubleRwrdCo());

    public IEnumerator DoubleRwrdCo()
    {
        var hud = GameUIManager.Instance;
        if (hud is { IsDestroyed: false })
        {
            hud.StartCoroutine(hud.Reward2xCo());
        }
        else
        {
            Log.Warn("RewardAdPanels: the double reward needs the gameplay HUD, and there is none");
        }

        yield return new WaitForSeconds(MultipliedRewardSeconds);
        Reward?.SetActive(false);
    }

    public void TrippleReward() => StartCoroutine(TrippleRwrdCo());

    /// <summary>No button offers the triple reward, so it grants nothing; it only takes the success panel away.</summary>
    public IEnumerator TrippleRwrdCo()
    {
        yield return new WaitForSeconds(MultipliedRewardSeconds);
        Reward?.SetActive(false);
    }

    public void SkippedAd()
    {
        Skipped?.SetActive(true);
        Restart(ref _skippedHide, skippedAdCo());
    }

    public IEnumerator skippedAdCo()
    {
        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Skipped?.SetActive(false);
    }

    public void NoAdAvailable()
    {
        Failed?.SetActive(true);
        Restart(ref _failedHide, NoAdCo());
    }

    public IEnumerator NoAdCo()
    {
        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Failed?.SetActive(false);
    }

    protected override void Start() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void Restart(ref Coroutine? hide, IEnumerator sequence)
    {
        if (hide is not null)
        {
            StopCoroutine(hide);
        }

        hide = StartCoroutine(sequence);
    }
}
