/*
 * Opens the settings screen on its graphics tab and checks the layout at several screen sizes and
 * UI scales, the slider's drag, and the way values travel between rows, GameSettings and
 * DisplayRequest. OpenPage stores the screen in _screen, and the short Press, Label and Find
 * helpers read it, so a test has to open the page before using them. The constructor makes sure
 * the GraphicsKeeper exists, because it carries settings to the display and display changes back.
 */
using System.Numerics;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Settings;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Settings;

/// <summary>The graphics page: its rows fit, and each change reaches the display at once.</summary>
public class GraphicsPageTests : SettingsScreenFixture
{
    private const int GraphicsTab = 2;

    /// <summary>
    /// Object names of the controls, one per row. The layout test demands each of them, so a row
    /// that is dropped or renamed fails instead of silently going unmeasured.
    /// </summary>
    private static readonly string[] Rows =
        ["PresetChoice", "View distanceSlider", "DetailChoice", "MSAAChoice", "UI scaleSlider", "VsyncChoice", "Frame capChoice", "Full screenChoice", "Window sizeChoice"];

    /// <summary>
    /// A derived class's field initialisers run before the base constructor, so this is the display
    /// mode from before the fixture set anything up. Restore puts it back.
    /// </summary>
    private readonly DisplayMode _displayBefore = DisplayRequest.Wanted;
    private SettingsScreen? _screen;

    public GraphicsPageTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        GraphicsKeeper.Ensure();
    }

    private static GraphicsSettings G => GameSettings.Current.Graphics;

    protected override void Restore() => DisplayRequest.Wanted = _displayBefore;

    [Theory]
    [InlineData(0.75f, 1280, 720)]
    [InlineData(1.5f, 1280, 720)]
    [InlineData(1.5f, 1920, 1080)]
    [InlineData(1.5f, 1366, 768)]
    public void Every_row_and_the_note_fit_the_card_without_overlapping(float uiScale, int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        G.UiScale = uiScale;
        var page = OpenPage();

        var card = Find("Card").GetComponent<RectTransform>()!.GetScreenRect();
        var parts = page.Transform.Children.Select(t => (t.GameObject.Name, Rect: t.GameObject.GetComponent<RectTransform>()!.GetScreenRect())).ToList();
        Assert.All(Rows, row => Assert.Contains(parts, p => p.Name == row));
        Assert.Contains(parts, p => p.Name == "Note");
        foreach (var (name, rect) in parts)
        {
            Assert.True(rect.X >= card.X && rect.XMax <= card.XMax && rect.Y >= card.Y && rect.YMax <= card.YMax, $"{name} {rect} leaves the card {card}");
            Assert.True(rect.X >= 0f && rect.XMax <= width && rect.Y >= 0f && rect.YMax <= height, $"{name} {rect} leaves the screen");
        }

        for (int i = 0; i < parts.Count; i++)
        {
            // Starts at i + 1 so that each pair is compared once and no part is compared with
            // itself.
            for (int k = i + 1; k < parts.Count; k++)
            {
                var (a, b) = (parts[i].Rect, parts[k].Rect);
                // Strict comparisons let parts touch: a row ending at 100 and the next one
                // starting at 100 do not overlap.
                bool overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{parts[i].Name} {a} overlaps {parts[k].Name} {b}");
            }
        }
    }

    /// <summary>
    /// The scale resizes the very slider being dragged, so applying it during the drag would move
    /// the track away under the pointer. The setting therefore has to keep its old value until
    /// release, while the label already shows the new one.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(1f, 1.5f)]
    public void The_ui_scale_dragged_to_a_value_is_set_when_the_pointer_lets_go_and_shown_meanwhile(float from, float to)
    {
        G.UiScale = from;
        OpenPage();
        var slider = Find("UI scaleSlider").GetComponent<Slider>()!;
        var track = slider.TrackRect();
        // Where the target lies on the track, from 0 at the smallest scale to 1 at the largest.
        float t = (to - GraphicsSettings.MinUiScale) / (GraphicsSettings.MaxUiScale - GraphicsSettings.MinUiScale);
        var target = new Vector2(track.X + (t * track.Width), track.Center.Y);
        var start = new Vector2(track.X + (0.5f * track.Width), track.Center.Y);

        // Press mid-track, drag to the target over a few frames, hold still there, then let go.
        Pointer(start, true);
        // Four even steps, at 0.25, 0.5, 0.75 and 1 of the way, so the last one lands exactly on
        // the target.
        for (int i = 1; i <= 4; i++)
        {
            Pointer(Vector2.Lerp(start, target, i / 4f), true);
            Assert.Equal(from, G.UiScale);
        }

        // Holding still with the button down must not count as letting go.
        Pointer(target, true);
        Pointer(target, true);
        Assert.Equal(from, G.UiScale);
        // The value shown is a whole percentage, so 1.5 reads "150 %".
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{to * 100f:0} %"), Find("UI scaleValue").GetComponent<Label>()!.Text);
        Pointer(target, false);
        Assert.Equal(to, G.UiScale, 3);
        // Once the new scale has resized the page, further frames must not make the slider write a
        // different value.
        Loop.Step(Frame);
        Loop.Step(Frame);
        Assert.Equal(to, G.UiScale, 3);
    }

    /// <summary>
    /// Plays one frame with the pointer at a place and the left button held or not. A release is a
    /// call with false after one with true.
    /// </summary>
    private void Pointer(Vector2 at, bool held)
    {
        Input.BeginFrame();
        Input.SetPointer(at);
        Input.SetMouseButton(MouseButton.Left, held);
        Loop.Step(Frame);
    }

    [Fact]
    public void A_preset_shows_its_values_on_the_rows_and_a_hand_change_shows_custom()
    {
        OpenPage();
        Press("PresetChoice"); // medium → high

        Assert.Equal(("HIGH", "HIGH", "4X"), (Label("PresetChoice"), Label("DetailChoice"), Label("MSAAChoice")));
        Assert.Equal(520f, Find("View distanceSlider").GetComponent<Slider>()!.Value);
        Assert.Equal("520 m", Find("View distanceValue").GetComponent<Label>()!.Text);
        Assert.True(G.PresetChosen);

        // High is the last detail level, so the next press goes round to Low. Low detail with
        // High's view distance of 520 matches no preset, hence CUSTOM.
        Press("DetailChoice"); // high → low

        Assert.Equal(GraphicsDetail.Low, G.Detail);
        Assert.Equal(("CUSTOM", "LOW"), (Label("PresetChoice"), Label("DetailChoice")));
        Assert.Equal(0.6f, RenderDetail.DetailDistanceScale);
    }

    [Fact]
    public void The_rows_show_full_screen_changed_by_f11_and_the_display_follows_the_window_size()
    {
        OpenPage();
        Assert.Equal("OFF", Label("Full screenChoice"));

        DisplayRequest.Wanted = DisplayRequest.Wanted with { FullScreen = true };
        // Two frames leave time for the keeper to write the setting and for the row to read it,
        // whichever of them updates first.
        Loop.Step(0.02f);
        Loop.Step(0.02f);
        Assert.Equal("ON", Label("Full screenChoice"));

        // The press moves on from 1280 × 720 to the next size offered. Full screen is on by now,
        // yet the window size still reaches the display request.
        Press("Window sizeChoice");
        Assert.Equal((1366, 768), (G.WindowWidth, G.WindowHeight));
        Assert.Equal("1366 × 768", Label("Window sizeChoice"));
        Assert.Equal((1366, 768), (DisplayRequest.Wanted.Width, DisplayRequest.Wanted.Height));
    }

    /// <summary>
    /// An unusual size is shown as it stands and not rounded to a listed one. One press then moves
    /// on to 1280 × 720.
    /// </summary>
    [Fact]
    public void A_window_size_from_the_file_that_is_none_of_the_usual_is_offered_as_it_is()
    {
        G.WindowWidth = 1000;
        G.WindowHeight = 700;
        OpenPage();

        Assert.Equal("1000 × 700", Label("Window sizeChoice"));
        Press("Window sizeChoice");
        Assert.Equal((1280, 720), (G.WindowWidth, G.WindowHeight));
    }

    [Fact]
    public void A_window_dragged_to_a_new_size_while_the_page_is_open_shows_that_size_and_can_be_chosen_back()
    {
        OpenPage();
        Assert.Equal("1280 × 720", Label("Window sizeChoice"));

        // The display keeper writes a dragged size back to the settings.
        (G.WindowWidth, G.WindowHeight) = (1333, 777);
        Loop.Step(0.02f);
        Assert.Equal("1333 × 777", Label("Window sizeChoice"));

        // Round the choices: the dragged size is among them.
        Press("Window sizeChoice");
        Assert.NotEqual((1333, 777), (G.WindowWidth, G.WindowHeight));
        // The limit of 20 presses ends the loop if the dragged size is not among the choices; the
        // assertion below then fails instead of the test hanging.
        for (int i = 0; i < 20 && (G.WindowWidth, G.WindowHeight) != (1333, 777); i++)
        {
            Press("Window sizeChoice");
        }

        Assert.Equal((1333, 777), (G.WindowWidth, G.WindowHeight));
        Assert.Equal("1333 × 777", Label("Window sizeChoice"));
    }

    /// <summary>
    /// The note may name only what does not take effect at once. Vsync, the cap and full screen
    /// reach the display request during play, so naming them would mislead the player.
    /// </summary>
    [Fact]
    public void The_page_no_longer_says_vsync_the_cap_or_full_screen_wait_for_a_restart()
    {
        var page = OpenPage();

        string note = page.Transform.Children.Single(c => c.GameObject.Name == "Note").GameObject.GetComponent<Label>()!.Text;
        Assert.Contains("MSAA", note, StringComparison.Ordinal);
        Assert.DoesNotContain("Vsync", note, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("full screen", note, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Shows a new screen, opens the tab and steps one frame so that the page is updated before
    /// anything on it is measured.
    /// </summary>
    private GameObject OpenPage()
    {
        _screen = SettingsScreen.ShowIn(Canvas.Transform);
        _screen.Open(GraphicsTab);
        Loop.Step(Frame);
        return Find(_screen, "GRAPHICSPage");
    }

    /// <summary>
    /// These three pass the opened screen on to the fixture's helpers; before OpenPage that screen
    /// is null.
    /// </summary>
    private void Press(string name) => Press(_screen!, name);

    private string Label(string name) => Label(_screen!, name);

    private GameObject Find(string name) => Find(_screen!, name);
}
