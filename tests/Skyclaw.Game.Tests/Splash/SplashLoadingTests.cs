/*
 * Runs the splash scene against a next scene whose loading the test controls. HeldScene.Prepare
 * reads _reported and _finish from the test, so a test decides how far the load seems to be and
 * when it may end. The constructor registers both scenes and loads the splash; the tests then step
 * the loop and read the loader's widgets and the active scene. Scene registrations are static, so
 * Dispose clears them.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;
using Skyclaw.Game.Scenes.Splash;

namespace Skyclaw.Game.Tests.Splash;

public sealed class SplashLoadingTests : IDisposable
{
    private readonly EngineLoop _loop;
    private float _reported;
    private bool _finish;

    public SplashLoadingTests()
    {
        _loop = new EngineLoop();
        // Both managers are static; clearing them keeps objects from an earlier test out of this
        // splash.
        AudioManager.instance = null;
        AdsManager.instance = null;
        SceneManager.Register(SplashScene.Index, "Splash", static () => new SplashScene());
        SceneManager.Register(1, "Held", () => new HeldScene(this));
        SceneManager.LoadScene(SplashScene.Index);
    }

    public void Dispose() => SceneManager.ClearRegistry();

    [Theory]
    [InlineData(0.5f, "50%", 0.5f)]
    [InlineData(1f, "100%", 1f)]
    public void Bar_and_percentage_follow_the_load(float preparedFraction, string text, float bar)
    {
        var splash = FindLoader();
        _reported = preparedFraction;
        // Loading starts only after the first second, so this run uses up the wait.
        _loop.RunFor(1f);
        // A few frames of loading: the load reports 0.9 × the prepared fraction, capped while frames are few.
        for (int i = 0; i < 6; i++)
        {
            _loop.Step(1f / 60f);
        }

        Assert.Equal(text, splash.LoadingScreenPercentText!.Text);
        // The loader scales the reported progress back up: a prepared fraction of 0.5 is reported
        // as 0.45, and 0.45 / 0.9 gives a bar of 0.5.
        Assert.Equal(bar, splash.slider!.Value, 3);
        // Even at 100% the splash stays, because _finish is still false and the preparation has
        // not ended.
        Assert.Equal(SplashScene.Index, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Nothing_loads_during_the_first_second()
    {
        var splash = FindLoader();
        _loop.RunFor(0.9f);
        Assert.Equal("0%", splash.LoadingScreenPercentText!.Text);
        Assert.Equal(SplashScene.Index, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_menu_replaces_the_splash_when_loaded_and_the_registry_survives()
    {
        // Taken while the splash is active, to compare with the instance found once the menu has
        // replaced it.
        var registry = AudioManager.instance;
        _reported = 1f;
        _finish = true;
        // Covers the one-second wait and leaves half a second for the load and the scene change.
        _loop.RunFor(1.5f);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.NotNull(registry);
        Assert.False(registry!.IsDestroyed);
        Assert.Same(registry, AudioManager.instance);
        Assert.True(AdsManager.instance is { IsDestroyed: false });
    }

    private static SplashLoading FindLoader()
    {
        var obj = GameObject.Find("SplashLoader");
        Assert.NotNull(obj);
        return obj!.GetComponent<SplashLoading>()!;
    }

    /// <summary>A scene whose preparation reports a chosen fraction until the test lets it finish.</summary>
    private sealed class HeldScene(SplashLoadingTests test) : SceneDefinition
    {
        public override IEnumerable<float> Prepare()
        {
            // Both fields are read again at each step, so a test can change them in the middle of
            // a load. With _finish set from the start, nothing is yielded and the preparation ends
            // at once.
            while (!test._finish)
            {
                yield return test._reported;
            }
        }

        public override void Build() => _ = new GameObject("MenuStandIn");
    }
}
