using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// A fresh run of the real gameplay scene for the bot: a new loop, every class-wide field of the game back to
/// its start, default settings, a private preferences folder, a 1920×1080 window, scene 2 registered with a
/// small stand-in for the menu (scene 1), and frames of two physics steps each (25 frames a second, a slow
/// phone's pace: the bot looks and acts once a frame, and a long level plays in half the time).
/// </summary>
public abstract class StoryScene : IDisposable
{
    public const float Frame = 0.04f;

    private readonly string _prefsFolder;
    private readonly GameSettings _settingsBefore = GameSettings.Current;

    protected StoryScene()
    {
        Loop = new EngineLoop();
        ClassWideState.Reset();
        Log.History.Clear();
        GameRandom.Seed(7);
        GameSettings.Current = new GameSettings();
        Screen.Width = 1920;
        Screen.Height = 1080;
        TouchControls.ClearAxes();
        BotPilot.Hands = new PerfectHands();
        BotClock.Interval = null;
        Time.TimeScale = 1f;
        _prefsFolder = Path.Combine(Path.GetTempPath(), "skyclaw-story-bot-" + Guid.NewGuid().ToString("N"));
        PlayerPrefs.Open(_prefsFolder);
        SceneManager.ClearRegistry();
        SceneManager.Register(1, "MainMenu", static () => new MenuStandIn());
        SceneManager.Register(GameplayScene.Index, "Gameplay", static () => new GameplayScene());
    }

    protected EngineLoop Loop { get; }

    /// <summary>Opens story level <paramref name="level"/> as the menu would (the progress in the store is the test's).</summary>
    protected void OpenLevel(int level, int animal = 0)
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        MainMenu.levelNumber = level;
        MainMenu.selectedPlayer = animal;
        SceneManager.LoadScene(GameplayScene.Index);
        Loop.Step(Frame);
    }

    /// <summary>Back to a fresh start in the same world, for a second run: the game's class-wide fields, the
    /// random numbers, the settings, the time scale and the perfect hands with none of their axes held.</summary>
    protected void Restart()
    {
        TouchControls.ClearAxes();
        BotPilot.Hands = new PerfectHands();
        BotClock.Interval = null;
        ClassWideState.Reset();
        GameRandom.Seed(7);
        GameSettings.Current = new GameSettings();
        Time.TimeScale = 1f;
    }

    public void Dispose()
    {
        TouchControls.ClearAxes();
        BotPilot.Hands = new PerfectHands();
        BotClock.Interval = null;
        Input.Reset();
        Time.TimeScale = 1f;
        GameSettings.Current = _settingsBefore;
        ClassWideState.Reset();
        try
        {
            Directory.Delete(_prefsFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Scene 1 for these runs: one object, so a way home is quick to take.</summary>
    private sealed class MenuStandIn : SceneDefinition
    {
        public override void Build() => _ = new GameObject("Menu stand-in");
    }
}
