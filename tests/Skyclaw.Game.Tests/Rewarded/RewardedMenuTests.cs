/*
 * Checks the rewarded videos that the shop offers inside the real menu scene, with its own
 * buttons, panels and cash label. `OpenShop` starts the ads, lets the first video load, enters the
 * menu and opens the shop; the tests then press the buttons through the UI.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Tests.Rewarded;

/// <summary>The real menu scene, entered with the ad manager already running as after the splash.</summary>
public class RewardedMenuTests : RewardedWorld
{
    private MainMenu OpenShop(float videoFill = 1f)
    {
        SceneManager.ClearRegistry();
        SceneManager.Register(MenuScene.Index, "MainMenu", static () => new MenuScene());
        StartAds();
        // Fill must be set before the next frame starts the video network, or the first load would
        // ignore it.
        AdSimulation.Video.Fill = videoFill;
        Frames(1);
        Run(0.3f);
        SceneManager.LoadScene(MenuScene.Index);
        Frames(1);
        var video = GameObject.Find("RewardedVideo")!.GetComponent<RewardedVideo>()!;
        // The scene brings its own panels, so `Panels` is pointed at them for `ShownPanels` to
        // read.
        Panels = new RewardPanelsSet(video.GameObject, video.Reward!, video.Skipped!, video.Failed!);
        var menu = MainMenu.instance!;
        menu.PlayButton();
        Frames(1);
        return menu;
    }

    [Fact]
    public void A_new_player_has_100_coins_once_the_menu_has_started()
    {
        var menu = OpenShop();

        Assert.Equal(100, Coins);
        Assert.Equal("  100", menu.CashText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_video_button_of_the_shop_plays_a_rewarded_video_for_1000_coins(bool animalOnSaleShown)
    {
        var menu = OpenShop();
        // Moving to the next animal swaps the visible video button from the top one to the bottom
        // one, so both get pressed across the two cases.
        if (animalOnSaleShown)
        {
            menu.nextPlayer();
        }

        var buttonObject = animalOnSaleShown ? menu.BottomVediobutton! : menu.TopVedioButton!;
        Assert.True(buttonObject.ActiveInHierarchy);
        Assert.True(buttonObject.GetComponent<Button>()!.Press());
        Assert.Equal(VideoScreenStyle.Rewarded, Video.Style);
        WatchToTheEnd();

        Assert.Equal("R", ShownPanels());
        // Payment comes about 1 s after the panel appears: 100 + 1000 = 1100. One more second
        // passes the 2 second mark and hides the panel.
        Run(1.05f);
        Assert.Equal(1100, Coins);
        Assert.Equal("1100 ", menu.CashText!.Text);
        Run(1f);
        Assert.Equal(string.Empty, ShownPanels());
    }

    [Fact]
    public void With_no_video_ready_the_button_shows_the_no_video_panel_for_2_seconds()
    {
        var menu = OpenShop(videoFill: 0f);

        Assert.True(menu.TopVedioButton!.GetComponent<Button>()!.Press());
        Assert.Null(AdScreens.FullScreen);
        Frames(1);
        Assert.Equal("F", ShownPanels());
        Run(2.05f);
        Assert.Equal(string.Empty, ShownPanels());
        Assert.Equal(100, Coins);
    }
}
