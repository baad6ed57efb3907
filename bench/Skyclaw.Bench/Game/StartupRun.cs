using System.Diagnostics;
using System.Globalization;
using Skyclaw.Bench.Render;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Scenes;

namespace Skyclaw.Bench.Game;

/// <summary>
/// How long the game takes to start: the app as a child process in a window, from its start to the splash and
/// to the main menu (the splash shows for one second of its own before it loads the menu), each both loaded and
/// with its first frame shown (that frame uploads the scene's meshes, pictures and fonts), and to a story
/// level opened from the command line; and, in this process without a window, from a level's press in the
/// menu (its asynchronous load) to the start-objective panel. Each is the median of a few runs.
/// </summary>
internal static class StartupRun
{
    public const int Runs = 3;
    public const int Level = 5;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static void Run(BenchReport report)
    {
        using (var display = BenchDisplay.Open(1280, 720))
        {
            var splash = new List<double>();
            var splashShown = new List<double>();
            var menu = new List<double>();
            var menuShown = new List<double>();
            var menuBuild = new List<double>();
            var level = new List<double>();
            var levelBuild = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                Console.WriteLine($"Starting the app ({i + 1} of {Runs})...");
                using (var app = AppProcess.Start("--seed", "5"))
                {
                    var s = app.WaitFor(AppProcess.SceneLoaded(), Timeout);
                    var ss = app.WaitFor(new("Scene 0 \\(Splash\\) first frame shown"), Timeout);
                    var m = app.WaitFor(new("Scene 1 \\(MainMenu\\) loaded in (\\d+) ms"), Timeout);
                    var ms = app.WaitFor(new("Scene 1 \\(MainMenu\\) first frame shown"), Timeout);
                    if (s is null || ss is null || m is null || ms is null)
                    {
                        throw new InvalidOperationException("the app did not reach the main menu:\n" + app.Tail(20));
                    }

                    splash.Add(s.Value.Ms);
                    splashShown.Add(ss.Value.Ms);
                    menu.Add(m.Value.Ms);
                    menuShown.Add(ms.Value.Ms);
                    menuBuild.Add(double.Parse(m.Value.Match.Groups[1].Value, CultureInfo.InvariantCulture));
                }

                using (var app = AppProcess.Start("--seed", "5", "--level", Level.ToString(CultureInfo.InvariantCulture)))
                {
                    var g = app.WaitFor(new("Scene 2 \\(Gameplay\\) loaded in (\\d+) ms"), Timeout)
                        ?? throw new InvalidOperationException("the app did not open the level:\n" + app.Tail(20));
                    level.Add(g.Ms);
                    levelBuild.Add(double.Parse(g.Match.Groups[1].Value, CultureInfo.InvariantCulture));
                }
            }

            report.Add("app start to its first scene (splash) loaded", Median(splash), "ms")
                .Add("app start to the splash's first frame shown", Median(splashShown), "ms")
                .Add("app start to the main menu loaded (splash shows 1 s by design)", Median(menu), "ms")
                .Add("app start to the main menu, less the splash's 1 s", Median(menu) - 1000.0, "ms")
                .Add("app start to the main menu's first frame shown, less the splash's 1 s", Median(menuShown) - 1000.0, "ms")
                .Add("main menu scene load (its own log)", Median(menuBuild), "ms")
                .Add($"app start with --level {Level} to the level loaded", Median(level), "ms")
                .Add($"level {Level} scene load with the world built (its own log)", Median(levelBuild), "ms");
        }

        report.Add($"press of level {Level} in the menu to the start-objective panel (headless)", LevelPress(), "ms");
    }

    /// <summary>In a headless world: the menu open (so the world is built, as in the app), then the level's load
    /// and frames of 1/60 s until its start-objective panel shows; the median wall time of a few presses.</summary>
    private static double LevelPress()
    {
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            using var world = new GameWorld();
            GameRoute.OpenMenu(world);
            Skyclaw.Game.MainMenu.levelNumber = Level;
            Skyclaw.Engine.Storage.PlayerPrefs.SetInt("ModeToPlay", 0);
            long start = Stopwatch.GetTimestamp();
            SceneManager.LoadSceneAsync(GameplayScene.Index);
            for (int f = 0; f < 600; f++)
            {
                world.Step();
                if (GameplayScene.Last is { } scene && !scene.Hud.StartObjectivePanel.IsDestroyed && scene.Hud.StartObjectivePanel.ActiveInHierarchy)
                {
                    break;
                }
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return Median(times);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? 0.0 : values[values.Count / 2];
    }
}
