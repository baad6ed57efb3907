using Skyclaw.Engine;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Worlds;

/// <summary>
/// A fresh world of the game for one test: a new loop, every class-wide field of the game back to its start, no
/// key or axis held, an empty log, a seeded random source, default settings, a private data folder holding the
/// preferences and the settings file (deleted at the end), a 1920×1080 window, and the gameplay scene registered
/// as scene 2 beside a small stand-in for the menu (scene 1). A test either builds its own objects or opens the
/// real gameplay scene with <see cref="StartLevel"/> or <see cref="StartFreeMode"/>, then steps frames.
/// </summary>
public abstract class GameWorld : IDisposable
{
    /// <summary>One physics step of the game.</summary>
    public const float PhysicsStep = 0.02f;

    private readonly GameSettings _settingsBefore = GameSettings.Current;
    private readonly string _dataPathBefore = Application.DataPath;
    private readonly string? _dataDirBefore = LaunchSettings.DataDir;

    /// <param name="frame">Seconds of one frame (one or more physics steps).</param>
    /// <param name="seed">The seed of the game's random source.</param>
    /// <param name="levelNumber">The level the class-wide state starts at (1 is the tutorial).</param>
    protected GameWorld(float frame = PhysicsStep, int seed = 11, int levelNumber = 2)
    {
        Frame = frame;
        Seed = seed;
        Loop = new EngineLoop();
        ClassWideState.Reset(levelNumber);
        Input.Reset();
        TouchControls.ClearAxes();
        Time.TimeScale = 1f;
        Log.History.Clear();
        GameRandom.Seed(seed);
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.DataPath = DataFolder;
        // The settings file follows the launch's data folder, so a setting saved by the game stays in this one.
        LaunchSettings.DataDir = DataFolder;
        PlayerPrefs.Open(DataFolder);
        GameSettings.Current = new GameSettings();
        Screen.Width = 1920;
        Screen.Height = 1080;
        SceneManager.ClearRegistry();
        SceneManager.Register(1, "MainMenu", static () => new MenuStandIn());
        SceneManager.Register(GameplayScene.Index, "Gameplay", static () => new GameplayScene());
    }

    /// <summary>Seconds of one frame of <see cref="Step"/>.</summary>
    protected float Frame { get; }

    /// <summary>The seed the game's random source started from.</summary>
    protected int Seed { get; }

    protected EngineLoop Loop { get; }

    /// <summary>This test's own folder for the preferences and the settings file.</summary>
    protected string DataFolder { get; }

    /// <summary>The scene built by the last <see cref="StartLevel"/> or <see cref="StartFreeMode"/>.</summary>
    protected GameplaySceneParts Scene { get; private set; } = null!;

    protected HudWidgets Hud => Scene.Hud;

    protected GameUIManager Ui => Scene.Ui;

    protected GameManager Manager => Scene.Manager;

    protected static BlendTreeController Player => BlendTreeController.Instance!;

    protected static int Coins => PlayerPrefs.GetInt("coins");

    /// <summary>Opens story level <paramref name="level"/> with animal <paramref name="animal"/> as the menu would
    /// (the progress in the store is the test's) and runs its first frame.</summary>
    protected void StartLevel(int level, int animal = 0)
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        MainMenu.levelNumber = level;
        MainMenu.selectedPlayer = animal;
        Open();
    }

    /// <summary>Opens the free mode with animal <paramref name="animal"/> and runs its first frame.</summary>
    protected void StartFreeMode(int animal = 0)
    {
        PlayerPrefs.SetInt("ModeToPlay", 1);
        MainMenu.selectedPlayer = animal;
        Open();
    }

    /// <summary>Steps <paramref name="frames"/> frames, each with a new frame of input.</summary>
    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Loop.Step(Frame);
        }
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, at least one.</summary>
    protected void Run(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / Frame)));

    /// <summary>One frame with exactly these keys held.</summary>
    protected void Keys(params Key[] keys)
    {
        Input.BeginFrame();
        foreach (Key k in Enum.GetValues<Key>())
        {
            if (k is not Key.None and not Key.Count)
            {
                Input.SetKey(k, Array.IndexOf(keys, k) >= 0);
            }
        }

        Loop.Step(Frame);
    }

    /// <summary>Taps keys: a frame with them down, then one with nothing held.</summary>
    protected void Tap(params Key[] keys)
    {
        Keys(keys);
        Keys();
    }

    protected static bool Shown(GameObject obj) => obj.ActiveInHierarchy;

    /// <summary>A sound registry holding silent looping entries of these names (so a played one stays playing);
    /// it starts at the next frame.</summary>
    protected static AudioManager SoundRegistry(params string[] names)
    {
        var registry = new GameObject("AudioManager").AddComponent<AudioManager>();
        registry.sounds = [.. names.Select(n => new Sound { name = n, clip = AudioClip.Create(n, new float[441]), loop = true })];
        return registry;
    }

    protected static bool IsPlaying(string name) =>
        AudioManager.instance?.sounds.FirstOrDefault(s => s.name == name)?.source?.IsPlaying ?? false;

    public void Dispose()
    {
        Restore();
        TouchControls.ClearAxes();
        Input.Reset();
        Time.TimeScale = 1f;
        GameSettings.Current = _settingsBefore;
        ClassWideState.Reset();
        LaunchSettings.DataDir = _dataDirBefore;
        Application.DataPath = _dataPathBefore;
        // Written now, or the next test's store would write them on opening and bring the deleted folder back.
        PlayerPrefs.Flush();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what a kind of world set beyond the game's own state (run first on dispose).</summary>
    protected virtual void Restore()
    {
    }

    private void Open()
    {
        SceneManager.LoadScene(GameplayScene.Index);
        Scene = GameplayScene.Last!;
        Step();
    }

    /// <summary>Scene 1 for these tests: one object, so leaving a level is quick to check.</summary>
    private sealed class MenuStandIn : SceneDefinition
    {
        public override void Build() => _ = new GameObject("Menu stand-in");
    }
}
