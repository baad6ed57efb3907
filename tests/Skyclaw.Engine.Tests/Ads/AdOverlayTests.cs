/*
 * Checks how ads share the screen and the pointer with the game's own UI. GameButton puts a large
 * button on a game canvas, Click sends the pointer through stepped frames, and ShowInterstitial
 * brings up a full-screen ad, so a test can compare the click count before, during and after it.
 * Other tests check that game time runs on, that the ad canvas comes last in the canvas list and
 * that ads outlive a scene load. Loads and clicks take effect as the loop is stepped, so the
 * frames between calls matter.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Ads;

public class AdOverlayTests : AdWorld
{
    // Inside the game button but beside the ad card, so only the ad's shade can stop the click.
    private static readonly Vector2 BesideTheCard = new(250f, 540f);

    public AdOverlayTests()
    {
        // The pixel positions in these tests rest on this size: the centred 1600 by 900 button
        // spans x 160 to 1760 and y 90 to 990.
        Screen.Width = 1920;
        Screen.Height = 1080;
        AdSimulation.Primary.LatencySeconds = 0f;
    }

    /// <summary>A game canvas with a big button in the middle of the screen, and a counter of its clicks.</summary>
    private static Func<int> GameButton()
    {
        int clicks = 0;
        var root = new GameObject("Game UI");
        root.AddComponent<Canvas>().SortOrder = 100;
        var node = new GameObject("Button", root.Transform);
        RectTransform.Of(node).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(1600f, 900f));
        node.AddComponent<Image>();
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>
    /// Steps one frame with the button down and a second with it up, so the UI sees a press and
    /// then a release at the same point.
    /// </summary>
    private void Click(Vector2 at)
    {
        foreach (bool down in new[] { true, false })
        {
            Input.BeginFrame();
            Input.SetPointer(at);
            Input.SetMouseButton(MouseButton.Left, down);
            Loop.Step(Frame);
        }
    }

    private InterstitialAd ShowInterstitial()
    {
        var ad = new InterstitialAd("unit-a");
        ad.LoadAd(new AdRequest());
        // Even with zero latency the load is delivered on a later frame, and Show does nothing but
        // warn until then.
        Frames(1);
        ad.Show();
        Frames(1);
        return ad;
    }

    [Fact]
    public void While_a_full_screen_ad_shows_the_game_underneath_takes_no_clicks_and_afterwards_it_does()
    {
        var clicks = GameButton();
        Click(BesideTheCard);
        Assert.Equal(1, clicks());

        ShowInterstitial();
        Click(BesideTheCard);
        Assert.Equal(1, clicks());

        // The ad refuses to close during its first two seconds, so this wait has to come before
        // Close.
        Run(2.1f);
        ((InterstitialScreen)AdScreens.FullScreen!).Close();
        Frames(1);
        Click(BesideTheCard);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void The_game_keeps_running_underneath_a_full_screen_ad()
    {
        var ad = ShowInterstitial();
        float before = Time.GameTime;

        Run(1f);

        Assert.True(Time.GameTime > before + 0.9f);
        Assert.Equal(AdLoadState.Shown, ad.State);
    }

    [Fact]
    public void The_close_button_can_be_clicked_with_the_pointer_once_it_appears()
    {
        var ad = ShowInterstitial();
        bool closed = false;
        ad.OnAdClosed += () => closed = true;
        Run(2.1f);
        var close = AdScreens.FullScreen!.Root!.GetComponentsInChildren<Button>().Single(b => b.Name == "Close");

        Click(close.RectTransform.GetScreenRect().Center);

        Assert.True(closed);
    }

    [Fact]
    public void The_ad_canvas_draws_above_every_game_canvas()
    {
        GameButton();
        ShowInterstitial();

        var canvases = UiSystem.Current.Canvases;

        // The last canvas in the list counts as the topmost; the ad's must come after a game
        // canvas whose SortOrder is 100.
        Assert.Same(AdScreens.Root!.GetComponent<Canvas>(), canvases[^1]);
    }

    [Fact]
    public void Ads_on_screen_survive_a_scene_load()
    {
        SceneManager.Register(70, "ads test scene", () => new EmptyScene());
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(new AdRequest());
        // The frames stepped in here also deliver the banner's load.
        ShowInterstitial();

        SceneManager.LoadScene(70);
        Frames(1);

        Assert.NotNull(AdScreens.FullScreen);
        Assert.True(banner.IsDisplayed);
        Assert.False(AdScreens.Root!.IsDestroyed);
    }

    [Fact]
    public void A_banner_does_not_block_the_game_outside_its_strip()
    {
        var clicks = GameButton();
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Center);
        banner.LoadAd(new AdRequest());
        Frames(1);

        // The centred banner covers x 640 to 1280 and y 490 to 590, so this point is on the button
        // but off the strip.
        Click(new Vector2(400f, 300f));

        Assert.Equal(1, clicks());
    }

    private sealed class EmptyScene : SceneDefinition
    {
        public override void Build()
        {
        }
    }
}
