using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>Starting a level or the free mode (the loading screen and the load of the gameplay scene), the
/// free mode's lock notice and the store links.</summary>
public sealed partial class MainMenu
{
    /// <summary>The gameplay scene's index.</summary>
    public const int GameplayScene = 2;

    /// <summary>Seconds the notice about unlocking the free mode stays up.</summary>
    public const float UnlockNoticeSeconds = 5f;

    /// <summary>Bound to each level button with its level number (1-based).</summary>
    public void Select(int _levelNumber)
    {
        AdsManager.instance?.CloseBanner();
        AdsManager.instance?.ShowInterWithLodPanel();
        PlayerPrefs.SetInt("ModeToPlay", 0);
        levelNumber = _levelNumber;
        LoadingScreen?.SetActive(true);
        StartCoroutine(LoadAsynchronously(_levelNumber));
    }

    public void FreeModeSelection()
    {
        AdsManager.instance?.CloseBanner();
        AdsManager.instance?.ShowMox();
        LoadingScreen?.SetActive(true);
        StartCoroutine(LoadFreeMode());
    }

    public IEnumerator LoadAsynchronously(int _levelNumber)
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        levelNumber = _levelNumber;
        return Load();
    }

    public IEnumerator LoadFreeMode()
    {
        PlayerPrefs.SetInt("ModeToPlay", 1);
        return Load();
    }

    /// <summary>Loads the gameplay scene, showing the progress on the loading screen each frame until it is done.</summary>
    private IEnumerator Load()
    {
        if (!SceneManager.IsRegistered(GameplayScene))
        {
            Log.Error($"The gameplay scene ({GameplayScene}) is not registered; the menu stays on its loading screen");
            yield break;
        }

        var operation = SceneManager.LoadSceneAsync(GameplayScene);
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(true);
        while (!operation.IsDone)
        {
            float p = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            SetText(LoadingScreenPercentText, (int)(p * 100f) + "%");
            yield return null;
        }
    }

    /// <summary>The mode panel's own ad action: the third network's interstitial.</summary>
    public void modeselectionmoxad() => AdsManager.instance?.ShowMox();

    public void UnlockFreeM() => StartCoroutine(UnlockFM());

    public IEnumerator UnlockFM()
    {
        UnlockFreeMImage?.SetActive(true);
        yield return new WaitForSeconds(UnlockNoticeSeconds);
        UnlockFreeMImage?.SetActive(false);
    }

    /// <summary>The maker's developer page in the store.</summary>
    public void MoreGamesLink() => Application.OpenURL(GameSettings.Current.StoreLinks.MoreGames);

    /// <summary>The game's own store page.</summary>
    public void RateUSLink() => Application.OpenURL(GameSettings.Current.StoreLinks.RateUs);

    public void AdLink() => Application.OpenURL(GameSettings.Current.StoreLinks.Ad1);

    public void adlink2() => Application.OpenURL(GameSettings.Current.StoreLinks.Ad2);
}
