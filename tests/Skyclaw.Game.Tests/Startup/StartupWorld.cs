using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Startup;

/// <summary>
/// The game started as the app starts it, headless: a fresh data folder given as the launch's data folder (the
/// test writes its files there first), then <see cref="GameEntry.Start"/> and frames until the main menu runs.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The splash shows for a second, then the menu loads once the sounds (made on worker threads) are ready.</summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    private readonly string _previousDataPath = Application.DataPath;
    private readonly string? _previousDataDir = LaunchSettings.DataDir;
    private readonly GameSettings _previousSettings = GameSettings.Current;
    private readonly Action<Uri> _previousOpener = Application.LinkOpener;

    public StartupWorld()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log.History.Clear();
        Log.EchoToStandardError = false;
        Application.LinkOpener = _ => { };
        ResetClassWideState();
    }

    public string DataFolder { get; }

    public EngineLoop? Loop { get; private set; }

    /// <summary>Starts the game on this folder and runs it until the main menu has run a few frames.</summary>
    public void StartToMenu()
    {
        Loop = new EngineLoop();
        LaunchSettings.DataDir = DataFolder;
        Application.DataPath = DataFolder;
        GameEntry.Start(Loop);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (MainMenu.instance is null && clock.Elapsed < LongestStart)
        {
            Loop.Step(Frame);
        }

        Assert.True(MainMenu.instance is not null, "the main menu did not open");
        Assert.Equal(MenuScene.Index, SceneManager.ActiveScene.BuildIndex);
        Loop.RunFor(0.5f, Frame);
    }

    public void Dispose()
    {
        PlayerPrefs.Open(Path.GetTempPath());
        LaunchSettings.DataDir = _previousDataDir;
        Application.DataPath = _previousDataPath;
        Application.LinkOpener = _previousOpener;
        GameSettings.Current = _previousSettings;
        Log.EchoToStandardError = true;
        ResetClassWideState();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void ResetClassWideState()
    {
        MainMenu.instance = null;
        MainMenu.selectedPlayer = 0;
        MainMenu.levelNumber = 0;
        AvatarsSel.selectedAvatar = 0;
        AudioManager.instance = null;
        AdsManager.instance = null;
    }
}
