using Skyclaw.Engine.Storage;
using Skyclaw.Game.Content.Sounds;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Splash;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>Where the app hands over to the game: settings and progress are opened, the scenes registered, and the
/// first scene opened.</summary>
public static class GameEntry
{
    /// <summary>Work that needs no window, started before it opens: the splash's backdrop is painted meanwhile,
    /// unless the command line skips the splash.</summary>
    public static void PrepareAhead()
    {
        if (!GameplayLaunch.Requested)
        {
            _ = SplashArt.PaintAhead();
        }
    }

    public static void Start(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (LaunchSettings.Seed is int seed)
        {
            GameRandom.Seed(seed);
        }

        PlayerPrefs.Open(Application.DataPath);
        GameSettings.LoadOnce();
        PendingSettingsSave.Install();
        // Read now, so that a damaged journal is reported and set aside at start rather than in the first level.
        _ = Journal.Journal.Current;
        // Music takes about a second to compose: make every sound on worker threads while the splash shows.
        _ = GameSounds.PrepareAllAsync();
        RegisterScenes();
        SceneManager.LoadScene(FirstScene());
    }

    public static void RegisterScenes()
    {
        SceneManager.Register(SplashScene.Index, "Splash", static () => new SplashScene());
        SceneManager.Register(MenuScene.Index, "MainMenu", static () => new MenuScene());
        SceneManager.Register(GameplayScene.Index, "Gameplay", static () => new GameplayScene());
    }

    /// <summary>The splash, unless the command line asks to start straight in a level or the free mode.</summary>
    private static int FirstScene() => GameplayLaunch.Apply() ? GameplayScene.Index : SplashScene.Index;
}
