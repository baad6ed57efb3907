/*
 * Pins down which AdsManager holds the static instance and what a newly built prefab contains.
 * CreateManager wakes the object at once, so the instance and its scene can be checked without a
 * frame, while start-up work needs one. Duplicates come from calling the prefab directly or from
 * loading a registered scene again. AdsWorld clears the static instance before and after a test,
 * so that no manager carries over.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game.Tests.Ads;

public class AdsManagerCreationTests : AdsWorld
{
    [Fact]
    public void The_first_manager_publishes_itself_and_survives_scene_loads()
    {
        var first = CreateManager();

        Assert.Same(first, AdsManager.instance);
        Assert.Same(SceneManager.PersistentScene, first.GameObject.Scene);
    }

    [Fact]
    public void A_second_manager_removes_its_behaviour_does_nothing_else_and_calls_keep_reaching_the_first()
    {
        var first = CreateManager();
        Frames(1);
        // Comparing this later shows that the duplicate did not make the first manager request a
        // new interstitial.
        var firstInterstitial = first.interstitial;

        // The prefab is called directly because CreateManager returns AdsManager.instance, which
        // would be the first manager and not the new object.
        var secondObject = AdsManagerPrefab.Create();
        Frames(1);

        Assert.Same(first, AdsManager.instance);
        Assert.Null(secondObject.GetComponent<AdsManager>());
        // Just the component goes; its object stays alive in the ordinary scene and is not made
        // persistent.
        Assert.False(secondObject.IsDestroyed);
        Assert.NotSame(SceneManager.PersistentScene, secondObject.Scene);
        Assert.Same(firstInterstitial, first.interstitial);

        AdsManager.instance!.ShowBanner();
        Assert.NotNull(first.bannerView);
    }

    [Fact]
    public void Reloading_the_scene_that_holds_the_manager_keeps_the_first_one_alone()
    {
        SceneManager.Register(41, "ads menu", () => new ManagerScene());
        SceneManager.LoadScene(41);
        Frames(1);
        var first = Manager;

        // The scene builds a manager on every load, so the two reloads put two more candidates
        // beside the persistent one.
        SceneManager.LoadScene(41);
        Frames(1);
        SceneManager.LoadScene(41);
        Frames(1);

        Assert.Same(first, AdsManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(EngineLoop.Objects, o => o.GetComponent<AdsManager>() is not null);
    }

    [Fact]
    public void A_manager_left_over_from_a_destroyed_object_is_replaced()
    {
        var stale = CreateManager();
        // The test does not clear AdsManager.instance itself, so the next manager has to take over
        // from whatever the destroy leaves there.
        GameObject.Destroy(stale.GameObject);
        Frames(1);

        var fresh = CreateManager();

        Assert.NotSame(stale, fresh);
        Assert.Same(fresh, AdsManager.instance);
    }

    [Fact]
    public void The_prefab_has_a_hidden_loading_panel_drawn_above_the_game_and_below_the_ads()
    {
        var manager = CreateManager();

        var panel = manager.Adloadpanel!;
        Assert.False(panel.ActiveSelf);
        Assert.Same(manager.Transform, panel.Transform.Parent);
        int order = panel.GetComponent<Canvas>()!.SortOrder;
        // InRange includes both ends, so the minus one keeps the panel strictly below the ads'
        // canvas.
        Assert.InRange(order, 1000, AdScreens.CanvasSortOrder - 1);
        Assert.Equal(AdPosition.Bottom, manager.BannerAdPosition);
    }

    [Fact]
    public void Field_defaults_come_from_the_settings_and_the_test_identifiers_are_our_own()
    {
        // These must be set before CreateManager, because the prefab's fields take their defaults
        // from the settings when it is made.
        Settings.Ads.TestMode = false;
        Settings.Ads.Primary.BannerAdId = "prod-banner";
        Settings.Ads.Primary.InterstitialAdId = "prod-inter";
        Settings.Ads.Video.ZolvyAdId = "prod-game";

        var manager = CreateManager();

        Assert.False(manager.showTestAds);
        Assert.Equal("prod-banner", manager.BannerAdId);
        Assert.Equal("prod-inter", manager.InterstitialAdId);
        Assert.Equal("prod-game", manager.ZolvyAdId);
        Assert.Equal(PrimaryAdNetwork.TestBannerUnitId, manager.testBannerAdId);
        Assert.Equal(PrimaryAdNetwork.TestInterstitialUnitId, manager.testInterstitialAdId);
        Assert.StartsWith("skyclaw-test-", manager.testBannerAdId, StringComparison.Ordinal);
    }

    private sealed class ManagerScene : SceneDefinition
    {
        public override void Build() => AdsManagerPrefab.Create();
    }
}
