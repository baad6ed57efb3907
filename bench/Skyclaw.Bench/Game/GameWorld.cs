using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Game;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Content.Sounds;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Settings;

namespace Skyclaw.Bench.Game;

/// <summary>
/// A fresh world of the real game for one measurement: a new loop, the game's class-wide fields reset, default
/// settings, a private data folder for the preferences and the settings file (deleted at the end), a 1280×720
/// screen and the game's scenes. The game's tests have a fuller world of their own; this one stays a thin copy
/// so that the bench does not depend on a test project.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const int Seed = 5;
    public const float FrameSeconds = 1f / 60f;

    private static Task? _sounds;
    private readonly string _dataFolder;
    private readonly string? _dataDirBefore = LaunchSettings.DataDir;

    public GameWorld(int width = 1280, int height = 720)
    {
        Loop = new EngineLoop();
        ClassWideState.Reset();
        GameRandom.Seed(Seed);
        GameSettings.Current = new GameSettings();
        Screen.Width = width;
        Screen.Height = height;
        _dataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-bench-" + Guid.NewGuid().ToString("N"));
        // The settings file follows the launch's data folder, so a setting the game saves stays in this one.
        LaunchSettings.DataDir = _dataFolder;
        PlayerPrefs.Open(_dataFolder);
        SceneManager.ClearRegistry();
        GameEntry.RegisterScenes();
        // The game makes its sounds once per process, on worker threads; a measurement waits for them so that
        // their composing does not steal time from the frames it times.
        _sounds ??= GameSounds.PrepareAllAsync();
        _sounds.Wait();
    }

    public EngineLoop Loop { get; }

    public void Step(float seconds = FrameSeconds)
    {
        Input.BeginFrame();
        Loop.Step(seconds);
    }

    public void Dispose()
    {
        TouchControls.ClearAxes();
        Time.TimeScale = 1f;
        ClassWideState.Reset();
        LaunchSettings.DataDir = _dataDirBefore;
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
