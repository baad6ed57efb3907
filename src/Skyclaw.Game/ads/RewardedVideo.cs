/*
 * Turns the result of one rewarded video into a panel and, if it was watched to the end, a payout.
 * Control runs from ShowRewardedVideo through the network's callback to HandleAdResult, then to
 * Finished, which chooses by rewardNum. The payout itself runs as a coroutine on the main menu or
 * the gameplay HUD, so one of them must be alive. Each panel is hidden by its own timed sequence,
 * kept in a field and replaced through Restart.
 */
using System.Globalization;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Ads;

/// <summary>
/// Plays the video network's rewarded placement and shows how it went on panels of its own. On its first start on
/// a new install it creates the coin balance. Each request is answered once: if the network reports a request more
/// than once, the later reports are ignored, so nothing is paid twice.
/// </summary>
public sealed class RewardedVideo : Behaviour
{
    public GameObject? Reward;
    public GameObject? Skipped;
    public GameObject? Failed;
    /// <summary>
    /// RewardAdPanels reads and writes the balance under the literal "coins", so changing this key
    /// separates the two balances.
    /// </summary>
    public string key = "coins";
    public int defaultvalue = 100;
    public Label? rewardText;
    public bool ShowDialogues;
    public int rewardNum;

    private Coroutine? _rewardHide;
    private Coroutine? _skippedHide;
    private Coroutine? _failedHide;

    public void ShowRewardedVideo(int Num)
    {
        // Kept in a field because Finished reads it only when the result arrives.
        rewardNum = Num;
        // A local captured by the callback, so each request has its own flag and a late repeat
        // cannot block a newer request.
        bool answered = false;
        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, new ShowOptions
        {
            ResultCallback = result =>
            {
                if (answered)
                {
                    Log.Warn($"RewardedVideo: a second result ({result}) for one video; ignored");
                    return;
                }

                answered = true;
                // The result can arrive after this behaviour is destroyed; its panels and
                // coroutines must not be used then.
                if (!IsDestroyed)
                {
                    HandleAdResult(result);
                }
            },
        });
    }

    public void HandleAdResult(ShowResult result)
    {
        // This gates the payout as well as the panels: while it is false, even a finished video
        // grants nothing.
        if (!ShowDialogues)
        {
            return;
        }

        switch (result)
        {
            case ShowResult.Failed:
                NoAdAvailable();
                break;
            case ShowResult.Skipped:
                SkippedAd();
                break;
            case ShowResult.Finished:
                Finished();
                break;
            default:
                Log.Warn($"RewardedVideo: unknown video result {(int)result}; ignored");
                break;
        }
    }

    public void GiveReward()
    {
        PlayCheckPoint();
        Reward?.SetActive(true);
        Restart(ref _rewardHide, GiveRewardCo());
    }

    public IEnumerator GiveRewardCo()
    {
        var menu = MainMenu.instance;
        if (menu is { IsDestroyed: false })
        {
            // Started on the menu, so when Restart stops this sequence for a newer one, the payout
            // keeps running.
            menu.StartCoroutine(menu.FreeVRewardCo());
        }
        else
        {
            Log.Warn("RewardedVideo: the free coins need the main menu, and there is none");
        }

        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Reward?.SetActive(false);
    }

    public void Reward2X() => Restart(ref _rewardHide, Reward2XCo());

    public IEnumerator Reward2XCo()
    {
        var hud = GameUIManager.Instance;
        if (hud is { IsDestroyed: false })
        {
            hud.StartCoroutine(hud.Reward2xCo());
        }
        else
        {
            Log.Warn("RewardedVideo: the double reward needs the gameplay HUD, and there is none");
        }

        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Reward?.SetActive(false);
    }

    public void SkippedAd()
    {
        PlayCheckPoint();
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
        PlayCheckPoint();
        Failed?.SetActive(true);
        Restart(ref _failedHide, NoAdCo());
    }

    public IEnumerator NoAdCo()
    {
        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Failed?.SetActive(false);
    }

    protected override void Start()
    {
        // Tests for the key, not the value, so a player who has spent down to 0 does not get the
        // 100 coins again.
        if (!PlayerPrefs.HasKey(key))
        {
            PlayerPrefs.SetInt(key, defaultvalue);
            PlayerPrefs.Save();
        }

        if (rewardText is not null)
        {
            rewardText.Text = key + ": " + PlayerPrefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Finished()
    {
        switch (rewardNum)
        {
            case RewardedOffer.FreeCoins:
                GiveReward();
                break;
            case RewardedOffer.DoubleCoins:
                Reward2X();
                break;
            default:
                // Nothing to grant, but the success panel must not stay up for ever.
                Restart(ref _rewardHide, HideRewardCo());
                break;
        }

        // Reward2X and the default case do not show the panel themselves; after GiveReward this
        // changes nothing.
        Reward?.SetActive(true);
    }

    private IEnumerator HideRewardCo()
    {
        yield return new WaitForSeconds(RewardedOffer.PanelSeconds);
        Reward?.SetActive(false);
    }

    private static void PlayCheckPoint()
    {
        if (AudioManager.instance is { IsDestroyed: false } audio)
        {
            audio.PlaySound("CheckPoint");
        }
    }

    /// <summary>
    /// Stops the pending hide before starting a new one. With a 2 s wait, a panel shown at 0 s and
    /// again at 1.5 s stays until 3.5 s; without the stop, the first hide would close it at 2 s.
    /// </summary>
    private void Restart(ref Coroutine? hide, IEnumerator sequence)
    {
        if (hide is not null)
        {
            StopCoroutine(hide);
        }

        hide = StartCoroutine(sequence);
    }
}
