/*
 * Covers the accessibility cues: captions, the countdown ticks, calls of animals nearby, the
 * colour-blind marker palette and the brightness setting. The cues follow static state, so a test
 * changes GameSettings.Current, TimeManager or RenderSettings, steps the loop and reads what the
 * components made of it. The constructor gives each test a new loop, default settings, an empty
 * log and a stopped countdown, and Dispose puts the earlier settings back. Caption tests use the
 * board from CuesHud.Build, whose object also carries the CaptionWatch.
 */
using System.Numerics;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Accessibility;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Settings;

namespace Skyclaw.Game.Tests.Accessibility;

public class CuesTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the settings from before
    /// the test replaces them.
    /// </summary>
    private readonly GameSettings _before = GameSettings.Current;
    private readonly EngineLoop _loop;

    public CuesTests()
    {
        _loop = new EngineLoop();
        // Emptied so that a warning found later was logged by this test.
        Log.History.Clear();
        GameSettings.Current = new GameSettings();
        TimeManager.IstimeStart = false;
        TimeManager.TotalTime = 0f;
    }

    public void Dispose()
    {
        GameSettings.Current = _before;
        TimeManager.IstimeStart = false;
    }

    [Fact]
    public void Cue_settings_start_with_captions_off_and_survive_a_save_and_a_bad_brightness_falls_back_alone()
    {
        using var folder = new SettingsFolder();
        var fresh = GameSettings.LoadFrom(folder.File);
        Assert.False(fresh.Cues.Captions);
        Assert.True(fresh.Cues.ThreatArrows);
        fresh.Cues.Captions = true;
        fresh.Cues.ColourBlindPalette = true;
        fresh.Cues.Brightness = 1.3f;
        fresh.Save();
        // Comparing the JSON covers all the saved settings at once, not only the three changed
        // here.
        Assert.Equal(fresh.ToJson(), GameSettings.LoadFrom(folder.File).ToJson());

        // 4 is outside 0.5 to 1.5, so brightness alone goes back to 1 with a warning, while
        // Captions from the same object is kept.
        var bad = GameSettings.FromJson("""{ "Cues": { "Captions": true, "Brightness": 4 } }""");

        Assert.True(bad.Cues.Captions);
        Assert.Equal(1f, bad.Cues.Brightness);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("Cues.Brightness must be a number from 0.5 to 1.5", StringComparison.Ordinal));
    }

    [Fact]
    public void Captions_show_only_when_turned_on_and_each_goes_after_its_time()
    {
        var board = Board();
        board.Say("a", "[chime] Check-point reached");
        _loop.Step(0.02f);
        Assert.Empty(board.Lines);
        // The backing goes with the lines, so no empty box stays on screen.
        Assert.False(board.Backing!.ActiveSelf);

        GameSettings.Current.Cues.Captions = true;
        board.Say("a", "[chime] Check-point reached");
        _loop.Step(0.02f);
        Assert.Equal(["[chime] Check-point reached"], board.Lines);
        Assert.True(board.Backing!.ActiveSelf);
        Assert.Equal("[chime] Check-point reached", board.Text!.Text);

        // The line has already lived for one 0.02 step, so running its full time in steps of 0.1
        // takes it past its end.
        _loop.RunFor(CaptionBoard.LineSeconds, 0.1f);
        Assert.Empty(board.Lines);
        Assert.False(board.Backing!.ActiveSelf);
    }

    [Fact]
    public void The_newest_lines_are_kept_and_a_line_with_the_same_key_replaces_the_old_one()
    {
        GameSettings.Current.Cues.Captions = true;
        var board = Board();
        board.Say("countdown", "10 seconds left");
        board.Say("call-wolf", "[Wolf calls nearby]");
        board.Say("countdown", "9 seconds left");
        board.Say("checkpoint", "[chime]");
        board.Say("call-bear", "[Bear calls nearby]");

        // The board keeps three lines. A repeated key moves its line to the end: after the second
        // countdown the order is wolf, 9 seconds; the chime makes three, and the bear then pushes
        // out the wolf as the oldest. Had the countdown been replaced in place, it would have been
        // pushed out instead.
        Assert.Equal(["9 seconds left", "[chime]", "[Bear calls nearby]"], board.Lines);
    }

    [Fact]
    public void The_countdowns_last_ten_seconds_are_captioned_once_each()
    {
        GameSettings.Current.Cues.Captions = true;
        var board = Board();
        var said = new List<string>();
        // Starts above ten seconds, so the stretch from 12.5 down to 11 must pass without a
        // caption.
        TimeManager.TotalTime = 12.5f;
        TimeManager.IstimeStart = true;
        // The test lowers the clock itself. It needs 46 steps to get from 12.5 to 1, and the cap
        // of 60 ends the loop if the clock fails to fall. The last step sees 1.25 and must say "1
        // second left", so the caption does not round up.
        for (int i = 0; i < 60 && TimeManager.TotalTime > 1f; i++)
        {
            _loop.Step(0.25f);
            TimeManager.TotalTime -= 0.25f;
            // The same line can still be on the board at the next step, so each text is collected
            // only at its first appearance.
            said.AddRange(board.Lines.Where(l => l.Contains("left", StringComparison.Ordinal) && !said.Contains(l)));
        }

        Assert.Equal(["[tick] 10 seconds left", "[tick] 9 seconds left", "[tick] 8 seconds left", "[tick] 7 seconds left",
            "[tick] 6 seconds left", "[tick] 5 seconds left", "[tick] 4 seconds left", "[tick] 3 seconds left",
            "[tick] 2 seconds left", "[tick] 1 second left"], said);
    }

    [Fact]
    public void The_check_point_chime_and_a_wild_animals_call_nearby_are_captioned_but_a_far_call_is_not()
    {
        GameSettings.Current.Cues.Captions = true;
        var board = Board();
        // All samples are zero: a caption depends on a source playing, not on how loud it is.
        var clip = AudioClip.Create("beep", new float[44100]);
        var registry = new GameObject("Sounds").AddComponent<AudioManager>();
        registry.sounds = [new Sound { name = "CheckPoint", clip = clip }];
        var listener = new GameObject("Cat").Transform;
        // Distances are measured from this object at the origin, with the wolf 10 away and the
        // bear 5 past the limit.
        board.GameObject.GetComponent<CaptionWatch>()!.Listener = listener;
        var near = Caller("Wolf", new Vector3(10f, 0f, 0f), clip);
        var far = Caller("Bear", new Vector3(CaptionWatch.NearbyMetres + 5f, 0f, 0f), clip);
        // A step with nothing playing shows that animals standing nearby are not captioned until
        // they call.
        _loop.Step(0.02f);
        Assert.Empty(board.Lines);

        registry.PlaySound("CheckPoint");
        near.Play();
        far.Play();
        _loop.Step(0.02f);

        Assert.Equal(["[chime] Check-point reached", "[Wolf calls nearby]"], board.Lines);
    }

    private static AudioSource Caller(string name, Vector3 at, AudioClip clip)
    {
        var obj = new GameObject(name) { Tag = "Enemy" };
        obj.Transform.Position = at;
        var voice = obj.AddComponent<AudioSource>();
        voice.Clip = clip;
        var ai = obj.AddComponent<EnemyAI>();
        // The AI is switched off and the call is still captioned, so the object only has to carry
        // its data, WildAnimal and the name.
        ai.Enabled = false;
        ai.WildAnimal = true;
        ai.EnemyNameString = name;
        return voice;
    }

    /// <summary>
    /// The colour is always swapped in these cases, but the shape only when the marker is a plain
    /// dot. Two reds share #d55e00, and the cream marker turns white and stays a dot.
    /// </summary>
    [Theory]
    [InlineData("#ff5a36", MarkerShape.Dot, "#d55e00", MarkerShape.Triangle)]
    [InlineData("#ffc61a", MarkerShape.Dot, "#f0e442", MarkerShape.Square)]
    [InlineData("#b07cff", MarkerShape.Dot, "#0072b2", MarkerShape.Diamond)]
    [InlineData("#fff3dc", MarkerShape.Dot, "#ffffff", MarkerShape.Dot)]
    [InlineData("#e2483c", MarkerShape.Triangle, "#d55e00", MarkerShape.Triangle)] // a hunter keeps its triangle
    [InlineData("#ffc61a", MarkerShape.Square, "#f0e442", MarkerShape.Square)] // a coin its square
    [InlineData("#b07cff", MarkerShape.Triangle, "#0072b2", MarkerShape.Triangle)] // a shape of its own wins
    public void The_safe_palette_gives_each_kind_of_marker_its_own_colour_and_shape(string own, MarkerShape ownShape, string safe, MarkerShape shape)
    {
        var (color, got) = MarkerPalette.SafeFor(Color.FromHex(own), ownShape);

        Assert.Equal(Color.FromHex(safe), color);
        Assert.Equal(shape, got);
    }

    [Fact]
    public void The_safe_palette_recolours_markers_while_on_and_gives_their_own_look_back_when_off()
    {
        new GameObject("Palette").AddComponent<MarkerPalette>();
        var marker = new GameObject("Goal").AddComponent<MinimapMarker>();
        marker.Color = Color.FromHex("#ff5a36");
        GameSettings.Current.Cues.ColourBlindPalette = true;
        _loop.Step(0.02f);
        Assert.Equal(MarkerShape.Triangle, marker.Shape);

        GameSettings.Current.Cues.ColourBlindPalette = false;
        _loop.Step(0.02f);
        // The palette writes over the marker's own colour and shape, so it has to remember both to
        // give them back here.
        Assert.Equal(Color.FromHex("#ff5a36"), marker.Color);
        Assert.Equal(MarkerShape.Dot, marker.Shape);
    }

    [Fact]
    public void Brightness_scales_the_scenes_light_and_follows_a_light_the_scene_sets_later()
    {
        RenderSettings.AmbientSky = new Color(0.4f, 0.4f, 0.4f);
        new GameObject("Brightness").AddComponent<BrightnessLight>();
        GameSettings.Current.Cues.Brightness = 1.5f;
        _loop.Step(0.02f);
        Assert.Equal(0.6f, RenderSettings.AmbientSky.R, 4);
        // A second step with nothing changed must leave 0.6 alone; scaling the already scaled
        // light again would give 0.9.
        _loop.Step(0.02f);
        Assert.Equal(0.6f, RenderSettings.AmbientSky.R, 4);

        // A value other than the one last written counts as the scene's new light, and 0.2 * 1.5
        // gives 0.3.
        RenderSettings.AmbientSky = new Color(0.2f, 0.2f, 0.2f);
        _loop.Step(0.02f);
        Assert.Equal(0.3f, RenderSettings.AmbientSky.R, 4);

        GameSettings.Current.Cues.Brightness = 0.5f;
        _loop.Step(0.02f);
        // Worked out from the scene's own 0.2, not from the 0.3 on show, which would give 0.15.
        Assert.Equal(0.1f, RenderSettings.AmbientSky.R, 4);
    }

    private static CaptionBoard Board()
    {
        var board = CuesHud.Build();
        return board;
    }
}
