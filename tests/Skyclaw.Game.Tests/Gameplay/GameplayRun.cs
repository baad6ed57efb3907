using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Gameplay;

/// <summary>
/// A fresh world for one test on the real gameplay scene: a new loop, every class-wide field of the game reset,
/// default settings, a private preferences folder, a 1920×1080 window, scene 2 registered (and a small stand-in
/// for the menu, scene 1), frames of one physics step each.
/// </summary>
public abstract class GameplayRun : IDisposable
{
    /// <summary>One frame is one physics step.</summary>
    public const float Frame = 0.02f;

    private readonly string _prefsFolder;
    private readonly GameSettings _settingsBefore = GameSettings.Current;

    protected GameplayRun()
    {
        Loop = new EngineLoop();
        ClassWideState.Reset();
        Log.History.Clear();
        GameRandom.Seed(11);
        GameSettings.Current = new GameSettings();
        Screen.Width = 1920;
        Screen.Height = 1080;
        _prefsFolder = Path.Combine(Path.GetTempPath(), "skyclaw-gameplay-" + Guid.NewGuid().ToString("N"));
        PlayerPrefs.Open(_prefsFolder);
        SceneManager.ClearRegistry();
        SceneManager.Register(1, "MainMenu", static () => new MenuStandIn());
        SceneManager.Register(GameplayScene.Index, "Gameplay", static () => new GameplayScene());
    }

    protected EngineLoop Loop { get; }

    /// <summary>The scene built by the last <see cref="StartLevel"/> or <see cref="StartFreeMode"/>.</summary>
    protected GameplaySceneParts Scene { get; private set; } = null!;

    protected HudWidgets Hud => Scene.Hud;

    protected GameUIManager Ui => Scene.Ui;

    protected GameManager Manager => Scene.Manager;

    protected BlendTreeController Player => BlendTreeController.Instance!;

    /// <summary>Opens story level <paramref name="level"/> with animal <paramref name="animal"/> and runs its first frames.</summary>
    protected void StartLevel(int level, int animal = 0)
    {
        PlayerPrefs.SetInt("ModeToPlay", 0);
        MainMenu.levelNumber = level;
        MainMenu.selectedPlayer = animal;
        Open();
    }

    protected void StartFreeMode(int animal = 0)
    {
        PlayerPrefs.SetInt("ModeToPlay", 1);
        MainMenu.selectedPlayer = animal;
        Open();
    }

    /// <summary>Presses OK on whichever objective panel is up, starting the countdown.</summary>
    protected void ConfirmObjective()
    {
        for (int i = 0; i < 5 && !Hud.StartObjectivePanel.ActiveSelf && !Hud.FreeModeObjectivePanel.ActiveSelf; i++)
        {
            Step();
        }

        var ok = Hud.StartObjectivePanel.ActiveSelf ? Hud.StartOk : Hud.FreeModeOk;
        Assert.True(ok.Press(), "no objective panel to confirm");
        Step();
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Loop.Step(Frame);
        }
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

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

    protected static int Coins => PlayerPrefs.GetInt("coins");

    protected static bool Shown(GameObject obj) => obj.ActiveInHierarchy;

    public void Dispose()
    {
        TouchControls.ClearAxes();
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
