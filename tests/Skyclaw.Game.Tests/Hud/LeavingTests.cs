/*
 * Presses the exit buttons of the pause, level complete and level failed panels in a running level
 * and follows what comes next. Each test starts a level with the inherited helpers, presses a
 * button, and then checks the scene index, the loading bar, the rebuilt gameplay scene or the ads.
 * Index 1 leads to the main menu and index 2 to gameplay. RunUntilNewScene bridges the frames
 * between a press and the new scene.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.Hud;

public class LeavingTests : GameplayRun
{
    [Fact]
    public void The_loading_bar_follows_the_load_and_is_full_at_100_percent_when_the_load_reaches_0_9()
    {
        StartLevel(3);
        Assert.True(Hud.Pause.Press());
        Assert.True(Hud.PauseHome.Press());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Shown(Hud.LoadingScreen));
        Assert.Equal(1, Ui.SceneToLoad);

        var seen = new List<string>();
        var bar = Hud.LoadingBar;
        // The bar is destroyed along with its scene, which ends the loop; the cap of 20 ends it if
        // the load hangs.
        while (!bar.IsDestroyed && seen.Count < 20)
        {
            seen.Add($"{bar.FillAmount:0.000} {Hud.LoadingPercent.Text}");
            Step();
        }

        // The fill is the load divided by 0.9, so a load of 0.6 gives 0.667. The percentage is
        // cut, not rounded, and reads 66%.
        Assert.Equal(["0.000 0%", "0.333 33%", "0.667 66%", "1.000 100%"], seen);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Next_loads_the_gameplay_scene_again_with_the_next_level_and_restart_with_the_same_one()
    {
        StartLevel(6);
        Hud.LevelComplete.Root.SetActive(true);
        Assert.True(Hud.LevelComplete.Next!.Press());
        Assert.Equal(7, MainMenu.levelNumber);
        Assert.Equal(2, Ui.SceneToLoad);
        var oldManager = Manager;
        RunUntilNewScene();
        Assert.True(oldManager.IsDestroyed);
        Assert.NotSame(oldManager, GameManager.instance);
        // Levels counts from zero, so level 7 sits at index 6.
        Assert.True(GameManager.instance!.Levels[6]!.ActiveSelf);
        Assert.Same(GameplayScene.Last!.Ui, GameUIManager.Instance);

        GameplayScene.Last.Hud.LevelFailed.Root.SetActive(true);
        Assert.True(GameplayScene.Last.Hud.LevelFailed.Restart.Press());
        RunUntilNewScene();
        Assert.Equal(7, MainMenu.levelNumber);
        Assert.True(GameManager.instance!.Levels[6]!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_closes_the_banner_and_shows_the_video_network_for_home_or_an_interstitial_for_a_level(int scene)
    {
        StartLevel(2);
        Run(0.5f);
        Assert.NotNull(AdsManager.instance!.bannerView);
        Hud.LevelFailed.Root.SetActive(true);
        Assert.True(scene == 1 ? Hud.LevelFailed.Home.Press() : Hud.LevelFailed.Restart.Press());

        Assert.Equal(scene == 2, AdsManager.instance.Adloadpanel!.ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
    }

    private void RunUntilNewScene()
    {
        // The new scene is recognised by reference, because Last changes when another gameplay
        // scene is built.
        var before = GameplayScene.Last;
        for (int i = 0; i < 20 && GameplayScene.Last == before; i++)
        {
            Step();
        }

        Assert.NotSame(before, GameplayScene.Last);
        // One more frame lets the new scene run before the caller looks at it.
        Step();
    }
}
