using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes.Prefabs;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Rewarded;

/// <summary>
/// A fresh world for one rewarded-ad test: a new loop, no class-wide manager, panels, menu or HUD left from
/// earlier tests, default settings with short ad latencies, the preference store in a private folder, and the
/// panels' prefab with a driver added by the test.
/// </summary>
public abstract class RewardedWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _previousDataPath = Application.DataPath;
    private readonly GameSettings _previousSettings = GameSettings.Current;

    protected RewardedWorld()
    {
        Loop = new EngineLoop();
        ResetClassWide();
        GameRandom.Seed(5);
        Log.History.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-rewarded-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.DataPath = DataFolder;
        PlayerPrefs.Open(DataFolder);
        Settings = new GameSettings();
        Settings.Ads.Primary.LatencySeconds = 0.2f;
        Settings.Ads.Video.LatencySeconds = 0.2f;
        Settings.Ads.Third.LatencySeconds = 0.2f;
        GameSettings.Current = Settings;
    }

    protected EngineLoop Loop { get; }

    protected string DataFolder { get; }

    protected GameSettings Settings { get; }

    protected RewardPanelsSet Panels { get; set; } = null!;

    protected static int Coins => PlayerPrefs.GetInt("coins");

    protected static IEnumerable<string> Lines => Log.History.Snapshot().Select(e => e.Message);

    /// <summary>The ad manager as the scenes make it; it starts the networks on the next frame.</summary>
    protected static AdsManager StartAds()
    {
        var obj = AdsManagerPrefab.Create();
        return obj.GetComponent<AdsManager>()!;
    }

    /// <summary>The panels' prefab, hidden, with <typeparamref name="T"/> on its root.</summary>
    protected T AddToPanels<T>()
        where T : Behaviour, new()
    {
        Panels = RewardPanels.Create("test reward");
        return Panels.Root.AddComponent<T>();
    }

    /// <summary>A bare main menu with a balance label, reachable through its class-wide reference.</summary>
    protected static MainMenu MakeMenu()
    {
        var obj = new GameObject("MainMenu");
        var menu = obj.AddComponent<MainMenu>();
        menu.CashText = new GameObject("CashText").AddComponent<Label>();
        return menu;
    }

    /// <summary>A bare HUD manager that has paid <paramref name="firstPayout"/> for a finished level.</summary>
    protected static GameUIManager MakeHud(int firstPayout)
    {
        var ui = new GameObject("GameUIManager").AddComponent<GameUIManager>();
        ui.TotalRewardText = new GameObject("TotalRewardText").AddComponent<Label>();
        ui.TotalReward = firstPayout;
        PlayerPrefs.SetInt("coins", PlayerPrefs.GetInt("coins") + firstPayout);
        return ui;
    }

    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    protected static VideoScreen Video => Assert.IsType<VideoScreen>(AdScreens.FullScreen);

    /// <summary>Plays the video on the screen to its end, then closes it.</summary>
    protected void WatchToTheEnd()
    {
        var video = Video;
        Run(video.DurationSeconds + 0.05f);
        Assert.True(video.IsWatched);
        Assert.True(video.Close());
        Frames(1);
    }

    protected void SkipVideo()
    {
        Assert.True(Video.Skip());
        Frames(1);
    }

    protected static bool Shown(GameObject panel) => panel.ActiveInHierarchy;

    /// <summary>Which of the three panels show now, as R, S and F (success, skipped, failed).</summary>
    protected string ShownPanels() =>
        (Shown(Panels.Reward) ? "R" : string.Empty) + (Shown(Panels.Skipped) ? "S" : string.Empty) + (Shown(Panels.Failed) ? "F" : string.Empty);

    public void Dispose()
    {
        Application.DataPath = _previousDataPath;
        GameSettings.Current = _previousSettings;
        // Written now, or the next test's store would write them on opening and bring the deleted folder back.
        PlayerPrefs.Flush();
        ResetClassWide();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetClassWide()
    {
        AdsManager.instance = null;
        AudioManager.instance = null;
        RewardAdPanels._instance = null;
        MainMenu.instance = null;
        GameUIManager.Instance = null;
        Time.TimeScale = 1f;
    }
}
