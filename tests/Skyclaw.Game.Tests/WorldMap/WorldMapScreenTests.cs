/*
 * Drives the real gameplay scene through key taps and button presses to check the world map: its
 * effect on the countdown and pause, its help line and the markers it shows. GameplayRun supplies
 * the scene helpers, and each scene test starts a level or free mode and confirms the objective
 * before opening the map. The help-line theory needs no scene, because it passes its own controls
 * straight to WorldMapHelp.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Game.Tests.Gameplay;

namespace Skyclaw.Game.Tests.WorldMap;

public class WorldMapScreenTests : GameplayRun
{
    [Fact]
    public void In_a_story_level_the_map_stops_the_countdown_and_closing_it_lets_it_run_on()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(0.5f);

        Tap(Key.M);
        Assert.True(Hud.WorldMap.IsOpen);
        float left = TimeManager.TotalTime;
        Run(2f);
        // Exact equality is intended: with the time scale at 0, two seconds of frames must take
        // nothing off the countdown.
        Assert.Equal(left, TimeManager.TotalTime);
        Assert.Equal(0f, Time.TimeScale);

        Tap(Key.Escape);
        Assert.False(Hud.WorldMap.IsOpen);
        // The Escape that closes the map must not also open the pause panel.
        Assert.False(Hud.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Run(1f);
        // One second has run since closing; the 0.9 leaves room for a frame or so of difference.
        Assert.True(TimeManager.TotalTime < left - 0.9f);
    }

    [Fact]
    public void The_help_line_names_the_bound_map_key_and_pad_control_and_follows_a_rebinding()
    {
        StartLevel(3);
        ConfirmObjective();
        // The label is fetched once and read again after the rebinding, so the new text has to
        // appear on this same label.
        var help = Hud.WorldMap.Transform.Find("Card")!.Find("Help")!.GameObject.GetComponent<Engine.UI.Label>()!;
        Tap(Key.M);
        Assert.True(Hud.WorldMap.IsOpen);
        Assert.EndsWith("M, Esc or pad D-RIGHT: close", help.Text, StringComparison.Ordinal);

        // The map is closed with the old key first, so the later tap of N has to open it.
        Tap(Key.M);
        var controls = Game.Settings.GameSettings.Current.Controls;
        controls.Keyboard.Set(Game.Settings.GameAction.Map, [Key.N]);
        controls.Gamepad.Set(Game.Settings.GameAction.Map, [Engine.Packages.TouchControls.PadControl.Back]);
        Tap(Key.N);

        Assert.True(Hud.WorldMap.IsOpen);
        Assert.EndsWith("N, Esc or pad BACK: close", help.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("M,", help.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "Esc or pad D-RIGHT: close")]
    [InlineData(true, "Esc: close")]
    public void A_map_action_without_a_key_or_a_pad_control_leaves_only_what_still_closes_the_map(bool noPad, string ending)
    {
        var controls = new Game.Settings.ControlsSettings();
        // An empty list unbinds the action. Escape still closes the map, so it stays in the line,
        // while the pad's part goes only when noPad clears that binding as well.
        controls.Keyboard.Set(Game.Settings.GameAction.Map, []);
        if (noPad)
        {
            controls.Gamepad.Set(Game.Settings.GameAction.Map, []);
        }

        Assert.EndsWith(ending, Game.WorldMap.WorldMapHelp.Line(controls, gamepad: false), StringComparison.Ordinal);
        Assert.Equal("Wheel: zoom    Drag: move    " + ending, Game.WorldMap.WorldMapHelp.Line(controls, gamepad: false));
    }

    [Fact]
    public void In_free_mode_the_countdown_runs_on_under_the_map()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Run(0.5f);

        Tap(Key.M);
        float left = TimeManager.TotalTime;
        Run(2f);

        Assert.True(Hud.WorldMap.IsOpen);
        // Unlike in a story level, the two seconds must come off the countdown, compared to one
        // decimal place.
        Assert.Equal(left - 2f, TimeManager.TotalTime, 1);
        Tap(Key.M);
        Assert.False(Hud.WorldMap.IsOpen);
    }

    [Fact]
    public void Opened_from_the_pause_panel_it_goes_back_there_and_the_game_stays_paused()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Tap(Key.Escape);
        var button = Hud.PausePanel.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Single(b => b.GameObject.Name == "MapButton");

        Assert.True(button.Press());
        Step();
        Assert.True(Hud.WorldMap.IsOpen);
        // The map takes the pause panel's place while open, and closing it must bring the panel
        // back with time still stopped.
        Assert.False(Hud.PausePanel.ActiveSelf);

        Assert.True(Hud.WorldMap.CloseButton.Press());
        Assert.True(Hud.PausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Home_shows_wherever_it_is_and_animals_only_within_sight()
    {
        StartFreeMode();
        Run(2.1f);
        ConfirmObjective();
        Tap(Key.M);

        var player = Player.Transform.Position;
        // Markers with no icon that are not clamped to the edge are the ones counted as animals
        // here.
        var markers = MinimapMarker.Shown.Where(m => m.Icon is null && !m.ClampToEdge).ToList();
        // An animal counts only if it is within SightRange of the player and its map position
        // falls inside the current view.
        int near = markers.Count(m => Vector3.Distance(m.Transform.Position, player) <= Game.WorldMap.WorldMapScreen.SightRange && Hud.WorldMap.View.Shows(Hud.WorldMap.View.ToMap(m.Transform.Position)));
        int places = MinimapMarker.Shown.Count(m => m.ClampToEdge);
        var shown = Hud.WorldMap.MarkerImages.Where(i => i.GameObject.ActiveSelf).ToList();

        // Without an animal left out, the count below could not tell whether hiding works.
        Assert.True(markers.Count > near, "the free mode should have animals out of sight");
        Assert.True(places >= 1);
        // Clamped markers count wherever they are, so the visible images must equal these plus the
        // near animals.
        Assert.Equal(near + places, shown.Count);
        var home = MinimapMarker.Shown.Single(m => m.Icon is not null && m.GameObject.Name.Contains("Home", StringComparison.OrdinalIgnoreCase));
        // The border inset is half of 1.3 times the marker's size: a size of 20 gives 13. A home
        // inside that border keeps its plain map position.
        var expected = Hud.WorldMap.View.OnBorder(Hud.WorldMap.View.ToMap(home.Transform.Position), home.Size * 1.3f * 0.5f);
        Assert.Contains(shown, i => Vector2.Distance(i.RectTransform.AnchoredPosition, expected) < 0.01f);
    }
}
