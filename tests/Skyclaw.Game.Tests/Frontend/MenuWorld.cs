using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Frontend;

/// <summary>
/// A fresh world for one menu test: the preference store in a private folder (with whatever the test stores
/// before loading), no registry, ad manager or menu left from earlier tests, the real menu scene as scene 1 and
/// a stand-in gameplay scene as scene 2, and the web links caught instead of opened.
/// </summary>
public abstract class MenuWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _previousDataPath = Application.DataPath;
    private readonly GameSettings _previousSettings = GameSettings.Current;
    private readonly Action<Uri> _previousOpener = Application.LinkOpener;

    protected MenuWorld()
    {
        Loop = new EngineLoop();
        MainMenu.instance = null;
        MainMenu.selectedPlayer = 0;
        MainMenu.levelNumber = 0;
        AvatarsSel.selectedAvatar = 0;
        AudioManager.instance = null;
        AdsManager.instance = null;
        Log.History.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.DataPath = DataFolder;
        PlayerPrefs.Open(DataFolder);
        GameSettings.Current = new GameSettings();
        Application.LinkOpener = uri => OpenedLinks.Add(uri.AbsoluteUri);
        SceneManager.Register(MenuScene.Index, "MainMenu", static () => new MenuScene());
        SceneManager.Register(MainMenu.GameplayScene, "Gameplay", static () => new StandInGameplay());
    }

    protected EngineLoop Loop { get; }

    protected string DataFolder { get; }

    protected List<string> OpenedLinks { get; } = [];

    protected static MainMenu Menu => MainMenu.instance!;

    /// <summary>Builds the menu scene and runs its first frame (so every behaviour has started).</summary>
    protected MainMenu LoadMenu()
    {
        SceneManager.LoadScene(MenuScene.Index);
        Loop.Step(Frame);
        return Menu;
    }

    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    /// <summary>One frame with <paramref name="key"/> pressed, then one with it released.</summary>
    protected void Tap(Key key)
    {
        Input.BeginFrame();
        Input.SetKey(key, true);
        Loop.Step(Frame);
        Input.BeginFrame();
        Input.SetKey(key, false);
        Loop.Step(Frame);
    }

    /// <summary>The object of that name in the world (shown or not).</summary>
    protected static GameObject Named(string name) =>
        EngineLoop.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException($"No object named {name}");

    protected static Button ButtonNamed(string name) => Named(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button");

    protected static bool Shown(GameObject? obj) => obj is not null && obj.ActiveInHierarchy;

    public void Dispose()
    {
        PlayerPrefs.Flush();
        Application.DataPath = _previousDataPath;
        Application.LinkOpener = _previousOpener;
        GameSettings.Current = _previousSettings;
        AudioManager.instance = null;
        MainMenu.instance = null;
        MainMenu.selectedPlayer = 0;
        MainMenu.levelNumber = 0;
        AvatarsSel.selectedAvatar = 0;
        // Put the game's own scenes back in place of the stand-in.
        GameEntry.RegisterScenes();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Stands for the gameplay scene: one object to tell it was loaded.</summary>
    private sealed class StandInGameplay : SceneDefinition
    {
        public const string Marker = "StandInGameplay";

        public override void Build() => _ = new GameObject(Marker);
    }

    protected static bool GameplayLoaded => EngineLoop.Objects.Any(o => o.Name == StandInGameplay.Marker && !o.IsDestroyed);
}
