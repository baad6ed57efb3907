/*
 * Drives banner ads through load, display, click and destroy against the simulated ad network, and
 * checks the screen rectangle, the event order and the list of banners on screen. The constructor
 * fixes the latency and screen size that the expected numbers rest on. Most tests then get a
 * banner from LoadedBanner, which requests an ad and steps one frame, while the failure tests
 * construct their own. Screen size, simulation settings and the link opener are static state, so a
 * changed value reaches beyond the object under test.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Tests.Ads;

public class BannerTests : AdWorld
{
    public BannerTests()
    {
        // With no latency, the single frame stepped in LoadedBanner is enough for the load to
        // finish.
        AdSimulation.Primary.LatencySeconds = 0f;
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    private BannerView LoadedBanner(AdPosition position, EventLog? events = null)
    {
        var banner = new BannerView(PrimaryAdNetwork.TestBannerUnitId, AdSize.Banner, position);
        if (events is not null)
        {
            // Watching starts before the request; otherwise the "loaded" event could be missed.
            events.Watch(banner);
        }

        banner.LoadAd(new AdRequest());
        Frames(1);
        return banner;
    }

    /// <summary>
    /// Expected corners follow from a 640 by 100 strip on a 1920 by 1080 screen: centred x is (1920
    /// - 640) / 2 = 640, right is 1920 - 640 = 1280, bottom is 1080 - 100 = 980, and centred y is
    /// (1080 - 100) / 2 = 490.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 640f, 0f)]
    [InlineData(AdPosition.Bottom, 640f, 980f)]
    [InlineData(AdPosition.TopLeft, 0f, 0f)]
    [InlineData(AdPosition.TopRight, 1280f, 0f)]
    [InlineData(AdPosition.BottomLeft, 0f, 980f)]
    [InlineData(AdPosition.BottomRight, 1280f, 980f)]
    [InlineData(AdPosition.Center, 640f, 490f)]
    public void A_loaded_banner_shows_itself_at_its_position(AdPosition position, float x, float y)
    {
        var banner = LoadedBanner(position);

        Assert.True(banner.IsDisplayed);
        var rect = RectTransform.Of(banner.Strip!.Root!).GetScreenRect();
        Assert.Equal(x, rect.X, 1f);
        Assert.Equal(y, rect.Y, 1f);
        Assert.Equal(640f, rect.Width, 1f);
        Assert.Equal(100f, rect.Height, 1f);
    }

    [Fact]
    public void A_banner_is_not_shown_before_it_has_loaded_nor_after_a_failed_load()
    {
        // A fill of zero makes the request fail, so the banner must stay hidden both right after
        // the call and once frames have run.
        AdSimulation.Primary.Fill = 0f;
        var banner = new BannerView("unit-b", AdSize.Banner, AdPosition.Top);

        banner.LoadAd(new AdRequest());
        Assert.False(banner.IsDisplayed);
        Frames(2);

        Assert.False(banner.IsDisplayed);
        Assert.Empty(AdScreens.Banners);
    }

    [Fact]
    public void Destroying_a_banner_takes_it_off_the_screen()
    {
        var banner = LoadedBanner(AdPosition.Bottom);
        // Taken before Destroy so the strip's object can be checked without going through the
        // destroyed banner.
        var root = banner.Strip!.Root!;

        banner.Destroy();
        Frames(1);

        Assert.False(banner.IsDisplayed);
        Assert.True(root.IsDestroyed);
        Assert.Empty(AdScreens.Banners);
    }

    [Fact]
    public void Clicking_a_banner_reports_opening_leaving_and_closed_and_opens_the_house_link()
    {
        var opened = new List<Uri>();
        var previous = Application.LinkOpener;
        // Links are collected in the list instead of being opened; the finally block puts the
        // previous opener back even when an assertion fails.
        Application.LinkOpener = opened.Add;
        try
        {
            AdSimulation.HouseAdLink = "https://skyclaw.example.org/store";
            var events = new EventLog();
            var banner = LoadedBanner(AdPosition.Top, events);

            banner.Strip!.Click();
            Frames(1);

            Assert.Equal(["loaded", "opening", "leaving", "closed"], events.Names);
            Assert.Single(opened);
            Assert.True(banner.IsDisplayed);
        }
        finally
        {
            Application.LinkOpener = previous;
        }
    }

    [Fact]
    public void Two_banners_can_be_on_screen_at_once()
    {
        LoadedBanner(AdPosition.Top);
        LoadedBanner(AdPosition.Bottom);

        Assert.Equal(2, AdScreens.Banners.Count);
    }

    [Fact]
    public void A_position_outside_the_seven_is_refused_with_a_clear_message()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new BannerView("unit-b", AdSize.Banner, (AdPosition)9));

        Assert.Contains("0 (top) to 6 (centre)", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Down)]
    public void Keys_never_give_a_banner_the_focus_so_space_never_opens_its_link(Key focusKey)
    {
        var opened = new List<Uri>();
        var previous = Application.LinkOpener;
        Application.LinkOpener = opened.Add;
        try
        {
            AdSimulation.HouseAdLink = "https://skyclaw.example.org/store";
            LoadedBanner(AdPosition.Bottom);

            // The first key tries to move the focus, then Space and Enter would press whatever had
            // it. Each key gets its own input frame and loop step.
            foreach (var key in new[] { focusKey, Key.Space, Key.Enter })
            {
                Input.BeginFrame();
                Input.PressKey(key);
                Loop.Step(Frame);
            }

            Frames(1);
            Assert.Null(UiSystem.Current.Selected);
            Assert.Empty(opened);
        }
        finally
        {
            Application.LinkOpener = previous;
        }
    }
}
