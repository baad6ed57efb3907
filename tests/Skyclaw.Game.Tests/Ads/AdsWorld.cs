using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Ads;

/// <summary>
/// A fresh world for one ad-manager test: no manager from earlier tests, default settings (test mode on,
/// short latencies), a private data folder and an empty log.
/// </summary>
public abstract class AdsWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _previousDataPath = Application.DataPath;
    private readonly GameSettings _previousSettings = GameSettings.Current;

    protected AdsWorld()
    {
        Loop = new EngineLoop();
        AdsManager.instance = null;
        GameRandom.Seed(99);
        Log.History.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-adsmanager-" + Guid.NewGuid().ToString("N"));
        Application.DataPath = DataFolder;
        Settings = new GameSettings();
        Settings.Ads.Primary.LatencySeconds = 0.2f;
        Settings.Ads.Video.LatencySeconds = 0.2f;
        Settings.Ads.Third.LatencySeconds = 0.2f;
        GameSettings.Current = Settings;
    }

    protected EngineLoop Loop { get; }

    protected string DataFolder { get; }

    /// <summary>The settings the next manager is made with.</summary>
    protected GameSettings Settings { get; }

    protected static AdsManager Manager => AdsManager.instance!;

    /// <summary>Makes the manager object as the scenes do; it wakes at once and starts on the next frame.</summary>
    protected static AdsManager CreateManager(Action<AdsManager>? configure = null)
    {
        using (GameObject.DeferAwake())
        {
            var obj = AdsManagerPrefab.Create();
            configure?.Invoke(obj.GetComponent<AdsManager>()!);
        }

        return Manager;
    }

    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    protected static bool PanelShown => Manager.Adloadpanel!.ActiveSelf;

    protected static void CloseFullScreenAd()
    {
        switch (AdScreens.FullScreen)
        {
            case ClosableAdScreen card:
                Assert.True(card.Close());
                break;
            case VideoScreen video:
                Assert.True(video.Skip() || video.Close());
                break;
            default:
                Assert.Fail("no full-screen ad is showing");
                break;
        }
    }

    public void Dispose()
    {
        Application.DataPath = _previousDataPath;
        GameSettings.Current = _previousSettings;
        AdsManager.instance = null;
        try
        {
            if (Directory.Exists(DataFolder))
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
