/*
 * Drives GraphicsKeeper frame by frame through a real EngineLoop and checks what it does to the
 * settings, their file, the requested display mode and the on-screen note. GameSettings.Current,
 * DisplayRequest.Wanted, FrameCheck and the scene table are static, so the constructor sets a
 * known state and Dispose puts back what it replaced. Most tests call Ensure, step the loop,
 * change one side, step again and read the other side. Steps plays the frames, and FinishCheck
 * plays the part of whoever measures them.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

public class GraphicsKeeperTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and the next field hold the
    /// values from before the constructor replaces them.
    /// </summary>
    private readonly GameSettings _before = GameSettings.Current;
    private readonly DisplayMode _displayBefore = DisplayRequest.Wanted;
    private readonly SettingsFolder _folder = new();
    private readonly EngineLoop _loop;

    public GraphicsKeeperTests()
    {
        _loop = new EngineLoop();
        ClassWideState.Reset();
        GameSettings.Current = GameSettings.LoadFrom(_folder.File);
        DisplayRequest.Wanted = DisplayMode.Default;
        SceneManager.Register(GraphicsKeeper.MenuSceneIndex, "MainMenu", static () => new StandIn());
        SceneManager.LoadScene(GraphicsKeeper.MenuSceneIndex);
    }

    /// <summary>
    /// Reads Current on each use, so after a test swaps in other settings, G means the new ones.
    /// </summary>
    private static GraphicsSettings G => GameSettings.Current.Graphics;

    public void Dispose()
    {
        GameEntry.RegisterScenes();
        GameSettings.Current = _before;
        DisplayRequest.Wanted = _displayBefore;
        _folder.Dispose();
    }

    [Fact]
    public void The_display_asked_for_follows_the_settings_the_same_frame_they_change()
    {
        GraphicsKeeper.Ensure();
        G.VSync = false;
        G.FpsCap = 30f;
        G.WindowWidth = 1600;
        G.WindowHeight = 900;
        G.Msaa = true;

        // Called with no loop step in between, so the display has to follow within the same frame.
        GraphicsKeeper.ApplyNow();

        Assert.Equal(new DisplayMode(VSync: false, FpsCap: 30, FullScreen: false, 1600, 900, Msaa: true), DisplayRequest.Wanted);
    }

    [Fact]
    public void Full_screen_switched_by_the_app_is_written_back_to_the_settings_and_the_file()
    {
        GraphicsKeeper.Ensure();
        // One frame runs before the display changes, so the keeper has already matched display and
        // settings. The later difference then counts as coming from the display's side.
        _loop.Step(0.02f);

        DisplayRequest.Wanted = DisplayRequest.Wanted with { FullScreen = true };
        _loop.Step(0.02f);

        Assert.True(G.Fullscreen);
        // Guards the other direction too: the keeper must not push the old setting back over the
        // change.
        Assert.True(DisplayRequest.Wanted.FullScreen);
        Assert.True(GameSettings.LoadFrom(_folder.File).Graphics.Fullscreen);
    }

    [Fact]
    public void A_window_size_the_player_dragged_is_written_back_to_the_settings_and_the_file()
    {
        GraphicsKeeper.Ensure();
        _loop.Step(0.02f);

        DisplayRequest.Wanted = DisplayRequest.Wanted with { Width = 1111, Height = 777 };
        _loop.Step(0.02f);

        Assert.Equal((1111, 777), (G.WindowWidth, G.WindowHeight));
        Assert.Equal((1111, 777), (DisplayRequest.Wanted.Width, DisplayRequest.Wanted.Height));
        var saved = GameSettings.LoadFrom(_folder.File).Graphics;
        Assert.Equal((1111, 777), (saved.WindowWidth, saved.WindowHeight));
        Assert.False(saved.Fullscreen);
    }

    /// <summary>
    /// If the keeper remembered the size it last saw in the earlier world, the window going back to
    /// its default would look like a resize by the player and be saved into the new world's file.
    /// </summary>
    [Fact]
    public void A_fresh_world_does_not_take_the_window_an_earlier_world_left_for_one_the_player_changed()
    {
        GraphicsKeeper.Ensure();
        _loop.Step(0.02f);
        DisplayRequest.Wanted = DisplayRequest.Wanted with { Width = 1111, Height = 777 };
        _loop.Step(0.02f);

        // The next world: its own settings file, and the window put back as the earlier world found it.
        using var next = new SettingsFolder();
        GameSettings.Current = GameSettings.LoadFrom(next.File);
        DisplayRequest.Wanted = DisplayMode.Default;
        ClassWideState.Reset();
        // The flipped value lives only in memory and serves as a marker: any save by ApplyNow
        // would carry it into the file, so a differing file proves nothing was written.
        G.VSync = !G.VSync;
        GraphicsKeeper.ApplyNow();

        var saved = GameSettings.LoadFrom(next.File).Graphics;
        Assert.NotEqual(G.VSync, saved.VSync);
        Assert.NotEqual((1111, 777), (G.WindowWidth, G.WindowHeight));
    }

    /// <summary>
    /// The two scales are separate: High stretches scenery by 1.4 but level-of-detail distances by
    /// 1.5, so a distance of 100 becomes 150.
    /// </summary>
    [Theory]
    [InlineData(GraphicsDetail.Low, 0.6f, 0.6f)]
    [InlineData(GraphicsDetail.Medium, 1f, 1f)]
    [InlineData(GraphicsDetail.High, 1.4f, 1.5f)]
    public void The_detail_level_sets_the_renderers_scales(GraphicsDetail detail, float scenery, float lod)
    {
        GraphicsKeeper.Ensure();
        G.Detail = detail;

        _loop.Step(0.02f);

        Assert.Equal(scenery, RenderDetail.DetailDistanceScale);
        Assert.Equal(lod * 100f, RenderDetail.LodDistance(100f), 3);
    }

    [Fact]
    public void The_first_check_asks_after_the_warm_up_sets_the_preset_saves_it_and_tells_the_menu_once()
    {
        var keeper = GraphicsKeeper.Ensure();
        // One frame short of the warm-up must still leave the check idle; the next frame asks for
        // it.
        Steps(GraphicsFrameCheck.WarmUpFrames - 1);
        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
        Steps(1);
        Assert.Equal(FrameCheckState.Requested, FrameCheck.State);

        FinishCheck(0.050f);
        Steps(1);

        Assert.Equal(GraphicsPreset.Low, G.Preset);
        Assert.Equal(180f, G.ViewDistance);
        // The result is kept in milliseconds, so 0.050 s reads as 50, which is slow enough for Low
        // and its view distance of 180.
        Assert.Equal(50f, G.CheckedFrameMs, 2);
        var saved = GameSettings.LoadFrom(_folder.File).Graphics;
        Assert.Equal((GraphicsPreset.Low, true), (saved.Preset, saved.Checked));
        var toast = Assert.Single(Toasts());
        Assert.Equal("Graphics set to LOW from a quick check of this machine. Change it in Settings.", toast.Message);
        // The pending announcement is cleared once shown, so the note can't appear a second time.
        Assert.Null(keeper.ToAnnounce);

        Steps(30);
        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
        // Runs the note's whole hold and fade with half a second to spare, after which its object
        // must be gone.
        _loop.RunFor(GraphicsToast.HoldSeconds + GraphicsToast.FadeSeconds + 0.5f, 0.05f);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void A_preset_the_player_chose_is_kept_though_the_check_is_recorded()
    {
        G.Apply(GraphicsPreset.High);
        G.PresetChosen = true;
        GraphicsKeeper.Ensure();
        Steps(GraphicsFrameCheck.WarmUpFrames);

        // 80 ms would pick Low by itself. PresetChosen keeps High and suppresses the note, yet the
        // time is still recorded, so later starts don't measure again.
        FinishCheck(0.080f);
        Steps(1);

        Assert.Equal(GraphicsPreset.High, G.Preset);
        Assert.True(G.Checked);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void A_start_after_a_check_never_checks_again()
    {
        // A recorded time is enough to count as checked; no separate flag has to be set.
        G.CheckedFrameMs = 14f;
        GraphicsKeeper.Ensure();

        Steps(GraphicsFrameCheck.WarmUpFrames * 3);

        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
    }

    [Fact]
    public void The_splash_is_not_checked_only_a_heavy_scene_is()
    {
        SceneManager.Register(0, "Splash", static () => new StandIn());
        // Loading scene 0 replaces the menu that the constructor loaded. Twice the warm-up then
        // passes without a request.
        SceneManager.LoadScene(0);
        GraphicsKeeper.Ensure();

        Steps(GraphicsFrameCheck.WarmUpFrames * 2);

        Assert.Equal(FrameCheckState.Idle, FrameCheck.State);
    }

    /// <summary>
    /// Begins and ends the requested measurement with three frame times in seconds. The 0.9 s
    /// outlier tells a median from a mean: for 0.050 the median is 50 ms, while the mean would be
    /// about 333 ms. Call it only once a check has been requested, or the assertion on TryBegin
    /// fails.
    /// </summary>
    private static void FinishCheck(float seconds)
    {
        Assert.True(FrameCheck.TryBegin());
        FrameCheck.Finish([seconds, seconds, 0.9f]);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 1.5f)]
    public void The_note_fits_the_screen_and_lets_clicks_through_to_what_lies_under_it(int width, int height, float uiScale)
    {
        Screen.Width = width;
        Screen.Height = height;
        G.UiScale = uiScale;
        GraphicsKeeper.Ensure();
        var menu = UiBuild.Canvas("Menu");
        // The button is put where the note will lie, so IsUncovered fails if any part of the note
        // takes pointer hits.
        var under = UiButtons.Text(menu.Transform, "Under", "Save", ButtonStyle.Primary, AnchorPreset.BottomCenter, new Vector2(0f, -(UiSafeArea.BannerBand + 30f)), new Vector2(300f, 60f));
        var toast = GraphicsToast.Show(GraphicsToast.MessageFor(GraphicsPreset.Medium));
        Steps(2);

        var pill = RectTransform.Of(toast.Transform.Find("GraphicsToast")!.GameObject).GetScreenRect();
        Assert.True(pill.X >= 0f && pill.XMax <= width && pill.Y >= 0f && pill.YMax <= height, $"the note {pill} leaves the {width}x{height} screen");
        Assert.True(UiSystem.Current.IsUncovered(under), "the note takes the clicks meant for the button under it");
    }

    [Theory]
    [InlineData(0.5f, true)] // too soon to have been read: it stays its time
    [InlineData(2f, false)] // the player has moved on: it fades at once
    public void A_click_after_the_note_has_been_read_sends_it_away(float clickAt, bool stillShownAtFour)
    {
        GraphicsToast.Show(GraphicsToast.MessageFor(GraphicsPreset.Medium));
        _loop.RunFor(clickAt, 0.05f);
        // BeginFrame comes before each change of the button, so press and release fall in separate
        // frames and make one whole click.
        Input.BeginFrame();
        Input.SetMouseButton(MouseButton.Left, true);
        _loop.Step(0.05f);
        Input.BeginFrame();
        Input.SetMouseButton(MouseButton.Left, false);
        _loop.Step(0.05f);

        // Brings the total to 4 s in both cases: with a click at 0.5 s, 0.5 + two frames of 0.05 +
        // 3.4 = 4.
        _loop.RunFor(4f - clickAt - 0.1f, 0.05f);

        Assert.Equal(stillShownAtFour, Toasts().Length == 1);
    }

    /// <summary>
    /// Destroyed objects may still be listed, so they are skipped first. OfType then drops the
    /// nulls from objects without a toast.
    /// </summary>
    private static GraphicsToast[] Toasts() =>
        [.. EngineLoop.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<GraphicsToast>()).OfType<GraphicsToast>()];

    private void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _loop.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The least a scene can hold, a single empty object, so nothing in it touches the graphics
    /// settings.
    /// </summary>
    private sealed class StandIn : SceneDefinition
    {
        public override void Build() => _ = new GameObject("Stand-in");
    }
}
