/*
 * Checks by rectangle that HUD widgets, dialogs, popups, tutorial pictures and the screenshot note
 * keep clear of one another and fit the window. Most tests run once per scale and window size:
 * Open sets the screen and the UI scale and starts a level, the test switches on what can be up
 * together, and a frame passes before rectangles are read and handed to the shared layout checks.
 * Three tests follow the countdown text instead, before, during and after a run, and one plays a
 * flight to its end to see the altitude slider go.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Tests.Frontend;
using Skyclaw.Game.Tests.Gameplay;
using static Skyclaw.Game.Tests.Frontend.LayoutChecks;

namespace Skyclaw.Game.Tests.Hud;

/// <summary>The HUD, the dialogs and the result panels fit the window at every UI scale, clear of the banner.</summary>
public class HudFitTests : GameplayRun
{
    /// <summary>
    /// Forwards the shared rows of scale, width and height, because MemberData with a bare name
    /// looks for the member on the test class.
    /// </summary>
    public static TheoryData<float, int, int> Sizes => LayoutChecks.Sizes;

    /// <summary>
    /// Raises the three result panels one after another, each with its optional pieces showing, and
    /// hides each again before the next. The panels are opened directly, without a finished run, so
    /// the double-reward button and a two-digit reward are put in by hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_result_panel_keeps_its_pieces_apart_inside_the_window_and_every_icon_clear_of_its_text(float scale, int width, int height)
    {
        Open(scale, width, height);
        foreach (var panel in new[] { Hud.LevelComplete, Hud.LevelFailed, Hud.FreeModeComplete })
        {
            panel.Root.SetActive(true);
            panel.DoubleReward.GameObject.SetActive(true);
            panel.Reward.Text = "50";
            // The step follows the activations so that the rectangles read below belong to a frame
            // in which the panel was shown.
            Step();

            var card = panel.Root.Transform.Find("Card")!;
            // Takes all direct children of the card but Shadow and Face, so a piece added to the
            // card later is checked without a change here.
            var pieces = card.Children.Where(t => t.Name is not "Shadow" and not "Face").Select(t => (t.Name, RectOf(t.GameObject))).ToList();
            var buttons = new List<Button> { panel.Home, panel.Restart };
            // Next is null on a panel without such a button, so the list holds two or three
            // buttons.
            if (panel.Next is { } next)
            {
                buttons.Add(next);
            }

            pieces.AddRange(buttons.Select(b => (b.Name, RectOf(b.GameObject))));
            // The Buttons entry gives way to the single buttons added above, so that these are
            // compared with one another and with the rest of the card instead of counting as one
            // block.
            pieces.RemoveAll(p => p.Name == "Buttons");
            ApartAndInside(pieces);
            // The ribbon rides over the card's top edge on purpose.
            foreach (var (name, rect) in pieces.Where(p => p.Name != "Ribbon"))
            {
                Inside($"{panel.Root.Name}/{name}", rect, "the card", RectOf(card.GameObject));
            }

            // Result panels and dialogs are held against the banner through Hud.Overlay; the
            // playing widgets in the other tests go through Hud.Canvas.
            ClearOfBanner(Hud.Overlay, [("the card", RectOf(card.GameObject))]);
            // IconClearOfText is given the object that holds both icon and text: for a button that
            // is the button itself, for the reward it is the parent of its label.
            foreach (var owner in buttons.Append(panel.DoubleReward).Select(b => b.GameObject).Append(panel.Reward.Transform.Parent!.GameObject))
            {
                IconClearOfText(owner);
            }

            panel.Root.SetActive(false);
        }
    }

    /// <summary>
    /// Opens each dialog by hand and closes it after its checks. Only the pause panel has more than
    /// one button, so only there can two buttons be found overlapping; the two start panels are
    /// tested for fit alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_pause_panel_and_the_start_panels_fit_above_the_banner_with_their_buttons_apart(float scale, int width, int height)
    {
        Open(scale, width, height);
        (GameObject Root, Button[] Buttons)[] dialogs =
        [
            (Hud.PausePanel, [Hud.Resume, Hud.PauseRestart, Hud.PauseHome]),
            (Hud.StartObjectivePanel, [Hud.StartOk]),
            (Hud.FreeModeObjectivePanel, [Hud.FreeModeOk]),
        ];
        foreach (var (root, buttons) in dialogs)
        {
            root.SetActive(true);
            Step();
            var card = root.Transform.Find("Card")!.GameObject;
            var pieces = buttons.Select(b => (b.Name, RectOf(b.GameObject))).ToList();
            ApartAndInside(pieces);
            // The heading joins the pieces for this loop only: it must lie inside the card, but it
            // is not compared with the buttons.
            foreach (var (name, rect) in pieces.Append(("heading", RectOf(card.Transform.Find("Heading")!.GameObject))))
            {
                Inside($"{root.Name}/{name}", rect, "the card", RectOf(card));
            }

            InsideWindow(root.Name, RectOf(card));
            ClearOfBanner(Hud.Overlay, [(root.Name, RectOf(card))]);
            foreach (var b in buttons)
            {
                IconClearOfText(b.GameObject);
            }

            root.SetActive(false);
        }
    }

    /// <summary>
    /// Goes two rounds over the same status widgets, first on foot with the attack buttons and then
    /// in flight with the slider. The status rectangles are measured once, on foot, and used again
    /// for the flight, so the second round relies on those widgets staying put when the slider
    /// appears.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_controls_shown_together_stay_apart_inside_the_window_and_clear_of_the_banner(float scale, int width, int height)
    {
        Open(scale, width, height);
        ShowWalkingControls();
        Step();
        // Several widgets are reached by climbing from a known child: two parents up from the
        // stamina fill, one up from the timer's text. A change to that nesting changes which
        // rectangle is measured here.
        var status = new (string, UiRect)[]
        {
            ("health", RectOf(Hud.HealthPanel)), ("stamina", RectOf(Hud.StaminaFill.Transform.Parent!.Parent!.GameObject)),
            ("timer", RectOf(Hud.TimerText.Transform.Parent!.GameObject)), ("minimap", RectOf(Hud.Minimap.GameObject)),
            ("pause", RectOf(Hud.Pause.GameObject)), ("task 1", RectOf(Hud.Task1.GameObject)), ("task 2", RectOf(Hud.Task2.GameObject)),
            ("stick", RectOf(Hud.JoyStick)), ("stick keys", RectOf(Hud.JoyStick.Transform.Find("Keys")!.GameObject)),
            ("fly", RectOf(Hud.Fly.GameObject)),
        };
        var onFoot = status.Concat(
        [
            ("claw", RectOf(Hud.Claw.GameObject)), ("fire", RectOf(Hud.Fire.GameObject)), ("jump", RectOf(Hud.Jump.GameObject)),
            ("eat", RectOf(Hud.Eat.GameObject)), ("drink", RectOf(Hud.Drink.GameObject)),
        ]).ToList();
        ApartAndInside(onFoot);
        ClearOfBanner(Hud.Canvas, onFoot);

        // In flight the attack buttons make way for the altitude slider.
        Hud.AttackButtons.SetActive(false);
        Hud.FlyingSlider.GameObject.SetActive(true);
        // The swap of attack buttons and slider needs a frame of its own before the slider's
        // rectangles are read.
        Step();
        var slider = Hud.FlyingSlider.Transform;
        // Eat and drink are measured afresh for the flight, unlike the status widgets, whose
        // rectangles come from the round on foot.
        var inFlight = status.Concat(
        [
            ("slider", RectOf(slider.GameObject)), ("slider up", RectOf(slider.Find("Up")!.GameObject)),
            ("slider down", RectOf(slider.Find("Down")!.GameObject)), ("slider keys", RectOf(slider.Find("Keys")!.GameObject)),
            ("eat", RectOf(Hud.Eat.GameObject)), ("drink", RectOf(Hud.Drink.GameObject)),
        ]).ToList();
        ApartAndInside(inFlight);
        ClearOfBanner(Hud.Canvas, inFlight);
    }

    /// <summary>
    /// The tutorial brings its own claw, fire, jump, fly and eat buttons and its own stick, so this
    /// test takes them from GameTutorial and not from Hud. Level 1 is started because
    /// GameTutorial.Instance is needed; a widget missing there ends the test with an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_tutorials_own_controls_stay_apart_inside_the_window_and_clear_of_the_status_and_the_banner(float scale, int width, int height)
    {
        Open(scale, width, height, level: 1);
        var t = GameTutorial.Instance!;
        // The claw button's parent is switched on first, since an object under an inactive parent
        // does not show, whatever its own flag says.
        var group = t.ClawAttackButton!.Transform.Parent!.GameObject;
        group.SetActive(true);
        foreach (var button in new[] { t.ClawAttackButton, t.FireButton!, t.JumpButton!, t.FlyButton! })
        {
            button.GameObject.SetActive(true);
        }

        t.EatButton!.SetActive(true);
        t.Joystick!.SetActive(true);
        t.JoyStickHandImage!.SetActive(true);
        Step();

        var controls = new (string, UiRect)[]
        {
            ("claw", RectOf(t.ClawAttackButton.GameObject)), ("fire", RectOf(t.FireButton!.GameObject)), ("jump", RectOf(t.JumpButton!.GameObject)),
            ("fly", RectOf(t.FlyButton!.GameObject)), ("eat", RectOf(t.EatButton)), ("stick", RectOf(t.Joystick)), ("hand", RectOf(t.JoyStickHandImage)),
        };
        // The hand is left out only where the controls are compared with one another. It stays in
        // the list for the banner, the window edge and the status widgets below.
        ApartAndInside(controls.Where(c => c.Item1 != "hand").ToList());
        ClearOfBanner(Hud.Canvas, controls);
        var status = new (string, UiRect)[]
        {
            ("timer", RectOf(Hud.TimerText.Transform.Parent!.GameObject)), ("minimap", RectOf(Hud.Minimap.GameObject)),
            ("pause", RectOf(Hud.Pause.GameObject)), ("health", RectOf(Hud.HealthPanel)),
        };
        // Compares each of the seven controls with each of the four status widgets, 28 pairs, and
        // names both sides with their rectangles when one fails.
        foreach (var (name, rect) in controls)
        {
            InsideWindow(name, rect);
            foreach (var (other, otherRect) in status)
            {
                Assert.False(Overlap(rect, otherRect), $"the tutorial's {name} {rect} covers the {other} {otherRect}");
            }
        }
    }

    /// <summary>
    /// Shows the joystick picture and the attack-button picture in turn, one at a time, and hides
    /// each before the next. The intro object itself serves as the card here; there is no Card
    /// child to look up as in the dialogs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_tutorials_pictures_keep_their_instruction_the_key_line_and_ok_apart_inside_the_card(float scale, int width, int height)
    {
        Open(scale, width, height, level: 1);
        foreach (var intro in new[] { GameTutorial.Instance!.JoystickIntroImage!, GameTutorial.Instance.AttackButtonIntroImage! })
        {
            intro.SetActive(true);
            Step();
            // The two labels are measured with TextBox and the picture and the OK button with
            // RectOf, so that the check is about the text and not about the rectangle of the
            // label's object.
            var pieces = new List<(string, UiRect)>
            {
                ("picture", RectOf(intro.Transform.Find("Picture")!.GameObject)),
                ("instruction", TextBox(intro.Transform.Find("Text")!.GameObject.GetComponent<Label>()!)),
                ("keys", TextBox(intro.Transform.Find("Keys")!.GameObject.GetComponent<Label>()!)),
                ("ok", RectOf(intro.Transform.Find("OK")!.GameObject)),
            };
            ApartAndInside(pieces);
            foreach (var (name, rect) in pieces)
            {
                Inside($"{intro.Name}/{name}", rect, "its card", RectOf(intro));
            }

            ClearOfBanner(Hud.Canvas, pieces);
            intro.SetActive(false);
        }
    }

    /// <summary>
    /// Keeps the widgets themselves in the shared list, not their rectangles, so that NoteClearOf
    /// measures them anew in each round. The note's box is likewise read again through pill(),
    /// because the note may stand elsewhere once the slider has replaced the attack buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screenshot_note_fits_its_file_name_clear_of_the_banner_and_of_every_widget_walking_or_flying(float scale, int width, int height)
    {
        Open(scale, width, height);
        ShowWalkingControls();
        // All three popups are raised together, so the note has to find room with every one of
        // them on screen.
        Hud.CoinPopup.SetActive(true);
        Hud.KillPopup.SetActive(true);
        Hud.HealthPopup.SetActive(true);
        var pill = ShowScreenshotNote();
        var shared = new (string, GameObject)[]
        {
            ("health", Hud.HealthPanel), ("stamina", Hud.StaminaFill.Transform.Parent!.Parent!.GameObject),
            ("timer", Hud.TimerText.Transform.Parent!.GameObject), ("minimap", Hud.Minimap.GameObject), ("pause", Hud.Pause.GameObject),
            ("task 1", Hud.Task1.GameObject), ("task 2", Hud.Task2.GameObject), ("stick", Hud.JoyStick),
            ("stick keys", Hud.JoyStick.Transform.Find("Keys")!.GameObject), ("fly", Hud.Fly.GameObject),
            ("eat", Hud.Eat.GameObject), ("drink", Hud.Drink.GameObject),
            ("coin popup", Hud.CoinPopup), ("kill popup", Hud.KillPopup), ("health popup", Hud.HealthPopup),
        };
        NoteClearOf(pill(), shared.Concat([("claw", Hud.Claw.GameObject), ("fire", Hud.Fire.GameObject), ("jump", Hud.Jump.GameObject)]));

        Hud.AttackButtons.SetActive(false);
        Hud.FlyingSlider.GameObject.SetActive(true);
        // Gives the note half a second after the swap to take its new place before its box is read
        // again.
        Run(0.5f);
        var slider = Hud.FlyingSlider.Transform;
        NoteClearOf(pill(), shared.Concat(
        [
            ("slider", slider.GameObject), ("slider up", slider.Find("Up")!.GameObject), ("slider down", slider.Find("Down")!.GameObject),
            ("slider keys", slider.Find("Keys")!.GameObject),
        ]));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screenshot_note_stays_clear_of_the_tutorials_controls(float scale, int width, int height)
    {
        Open(scale, width, height, level: 1);
        var t = GameTutorial.Instance!;
        // NoteClearOf fails on a widget that is not active in the hierarchy, so the parent has to
        // be switched on along with the buttons.
        t.ClawAttackButton!.Transform.Parent!.GameObject.SetActive(true);
        foreach (var button in new[] { t.ClawAttackButton, t.FireButton!, t.JumpButton!, t.FlyButton! })
        {
            button.GameObject.SetActive(true);
        }

        t.EatButton!.SetActive(true);
        t.Joystick!.SetActive(true);
        var pill = ShowScreenshotNote();

        NoteClearOf(pill(), [("claw", t.ClawAttackButton.GameObject), ("fire", t.FireButton!.GameObject), ("jump", t.JumpButton!.GameObject),
            ("fly", t.FlyButton!.GameObject), ("eat", t.EatButton), ("stick", t.Joystick)]);
    }

    /// <summary>Shows the note of a saved screenshot; the note's box, read when asked (the note may move).</summary>
    private Func<UiRect> ShowScreenshotNote()
    {
        var toast = Skyclaw.Game.Scenes.Ui.ScreenNote.Show(Skyclaw.Game.Scenes.Ui.ScreenNote.ScreenshotSaved("/data/screenshots/skyclaw-20270103-031514-460.png"));
        Run(0.5f);
        var pillNode = toast.Transform.Find("GraphicsToast")!;
        var text = pillNode.Find("Text")!.GameObject.GetComponent<Label>()!;
        // Exactly two lines are demanded at every scale and size: a path that wrapped into a third
        // line would fail here even if the note still held it.
        Assert.Equal(2, text.GetLayout().Lines.Count);
        Inside("the note's text", TextBox(text), "the note", RectOf(pillNode.GameObject));
        return () => RectOf(pillNode.GameObject);
    }

    /// <summary>
    /// Holds the note's box against the window, the banner and then each widget. The box is passed
    /// in as already read, while the widgets are measured here, so the caller must let the frames
    /// run before the call.
    /// </summary>
    private void NoteClearOf(UiRect pill, IEnumerable<(string Name, GameObject Widget)> widgets)
    {
        InsideWindow("the note", pill);
        ClearOfBanner(Hud.Canvas, [("note", pill)]);
        foreach (var (name, widget) in widgets)
        {
            // A hidden widget fails the test instead of passing it, as a comparison with something
            // that is not on screen would prove nothing.
            Assert.True(widget.ActiveInHierarchy, $"the {name} is not showing");
            Assert.False(Overlap(pill, RectOf(widget)), $"the note {pill} covers the {name} {RectOf(widget)}");
        }
    }

    /// <summary>
    /// Starts the flight with the real fly button, which needs a confirmed objective, and first
    /// makes sure that the slider has replaced the attack buttons. Without that check the second
    /// half could pass although no flight had begun.
    /// </summary>
    [Fact]
    public void A_flight_ended_by_touching_the_ground_takes_the_altitude_slider_away_from_over_the_attack_buttons()
    {
        Open(1.5f, 1280, 720);
        ConfirmObjective();
        Step();
        Assert.True(Hud.Fly.Press());
        Run(1f);
        Assert.True(Hud.FlyingSlider.GameObject.ActiveInHierarchy);
        Assert.False(Hud.AttackButtons.ActiveSelf);

        // The landing is reported directly instead of being flown, and the HUD gets a single step
        // to swap the slider for the buttons.
        Player.FlightEnded();
        Step();

        Assert.True(Hud.AttackButtons.ActiveSelf);
        var slider = RectOf(Hud.FlyingSlider.GameObject);
        foreach (var button in new[] { Hud.Jump, Hud.Claw, Hud.Fire })
        {
            // Fails only if the slider is both showing and over the button; a hidden slider may
            // keep a rectangle that overlaps.
            Assert.False(Hud.FlyingSlider.GameObject.ActiveInHierarchy && Overlap(slider, RectOf(button.GameObject)), $"the altitude slider is drawn over {button.Name}");
        }
    }

    /// <summary>
    /// Raises the three popups at once with eat and drink showing. They are compared with one
    /// another first, then each with five buttons and the minimap, which makes 18 pairs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_popups_stay_apart_inside_the_window_and_clear_of_the_controls(float scale, int width, int height)
    {
        Open(scale, width, height);
        Hud.JoyStick.SetActive(true);
        Hud.AbilityButtons.SetActive(true);
        Hud.Eat.GameObject.SetActive(true);
        Hud.Drink.GameObject.SetActive(true);
        Hud.CoinPopup.SetActive(true);
        Hud.KillPopup.SetActive(true);
        Hud.HealthPopup.SetActive(true);
        Step();
        var popups = new (string, UiRect)[] { ("coins", RectOf(Hud.CoinPopup)), ("kills", RectOf(Hud.KillPopup)), ("health", RectOf(Hud.HealthPopup)) };
        ApartAndInside(popups);
        foreach (var (name, rect) in popups)
        {
            foreach (var other in new[] { Hud.Fly, Hud.Jump, Hud.Eat, Hud.Drink, Hud.Pause })
            {
                Assert.False(Overlap(rect, RectOf(other.GameObject)), $"the {name} popup {rect} covers {other.Name}");
            }

            Assert.False(Overlap(rect, RectOf(Hud.Minimap.GameObject)), $"the {name} popup covers the minimap");
        }
    }

    /// <summary>
    /// Follows the clock from the start panel into the run. The two level rows expect the time of
    /// their own level, the free-mode row expects 300 seconds and ignores its level number.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void Before_the_start_panel_is_confirmed_the_countdown_shows_the_time_the_run_starts_with(int level, bool free)
    {
        // A run left before this one leaves its seconds behind.
        TimeManager.TotalTime = 12f;
        if (free)
        {
            StartFreeMode();
        }
        else
        {
            StartLevel(level);
        }

        // LevelTime is read after the start, because the checker in Instance has to be the one of
        // the level under test.
        float seconds = free ? 300f : LevelObjectivesChecker.Instance!.LevelTime;
        string expected = TimeManager.ConvertTime(seconds);
        Assert.Equal(expected, Hud.TimerText.Text);
        // Two seconds with the panel still up must leave the text as it was, which shows that the
        // countdown waits for the confirmation.
        Run(2f);
        Assert.Equal(expected, Hud.TimerText.Text);

        ConfirmObjective();
        // More than one whole second passes, so the text has to change even if it shows whole
        // seconds only.
        Run(1.5f);
        Assert.NotEqual(expected, Hud.TimerText.Text);
        Assert.Equal(TimeManager.ConvertTime(TimeManager.TotalTime), Hud.TimerText.Text);
    }

    [Fact]
    public void The_tutorial_shows_its_own_time_before_it_starts()
    {
        // Twelve seconds stand for the leftovers of another run; the label must show the
        // tutorial's time in their place.
        TimeManager.TotalTime = 12f;
        StartLevel(1);
        Assert.Equal(TimeManager.ConvertTime(GameTutorial.TutorialTime), Hud.TimerText.Text);
    }

    /// <summary>
    /// Takes the text directly after the failure, with no step in between, and expects it unchanged
    /// two seconds later. The last assertion rules out that the clock has fallen back to the
    /// free-roam time shown before a run.
    /// </summary>
    [Fact]
    public void After_the_run_the_countdown_keeps_what_the_run_left()
    {
        StartLevel(3);
        ConfirmObjective();
        Run(3f);
        Ui.LevelFailed();
        string left = Hud.TimerText.Text;
        Run(2f);
        Assert.Equal(left, Hud.TimerText.Text);
        Assert.NotEqual(TimeManager.ConvertTime(HudTimerPreview.FreeRoamSeconds), left);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_tutorials_map_hint_stays_clear_of_the_status_the_popups_and_the_controls(float scale, int width, int height)
    {
        // The tutorial has no task list: the hint takes its place under the bars.
        Open(scale, width, height, level: 1);
        // Secures the premise of the test: with the first task on screen, the hint would have to
        // share its place.
        Assert.False(Hud.Task1.GameObject.ActiveInHierarchy);
        var hint = GameTutorial.Instance!.GoToCheckPoint!;
        hint.SetActive(true);
        Hud.JoyStick.SetActive(true);
        Hud.AbilityButtons.SetActive(true);
        Hud.CoinPopup.SetActive(true);
        Hud.KillPopup.SetActive(true);
        Hud.HealthPopup.SetActive(true);
        Step();

        var rect = RectOf(hint);
        InsideWindow("the map hint", rect);
        var status = new (string, UiRect)[]
        {
            ("timer", RectOf(Hud.TimerText.Transform.Parent!.GameObject)), ("minimap", RectOf(Hud.Minimap.GameObject)),
            ("pause", RectOf(Hud.Pause.GameObject)), ("health", RectOf(Hud.HealthPanel)),
            ("stamina", RectOf(Hud.StaminaFill.Transform.Parent!.Parent!.GameObject)),
            ("coin popup", RectOf(Hud.CoinPopup)), ("kill popup", RectOf(Hud.KillPopup)), ("health popup", RectOf(Hud.HealthPopup)),
            ("stick", RectOf(Hud.JoyStick)), ("fly", RectOf(Hud.Fly.GameObject)), ("claw", RectOf(Hud.Claw.GameObject)), ("jump", RectOf(Hud.Jump.GameObject)),
        };
        // Only the hint is compared with the others; whether these keep apart from one another is
        // left to the tests above.
        foreach (var (name, other) in status)
        {
            Assert.False(Overlap(rect, other), $"the map hint {rect} covers the {name} {other}");
        }
    }

    /// <summary>
    /// Screen size and UI scale are set before the level starts, so its HUD comes up under them,
    /// and the step gives it a first frame. These values are static, so each call overwrites what
    /// an earlier case left. The objective is not confirmed: a test that needs a running game calls
    /// ConfirmObjective itself. Level 3 is the default; the tutorial tests pass 1.
    /// </summary>
    private void Open(float scale, int width, int height, int level = 3)
    {
        Screen.Width = width;
        Screen.Height = height;
        Skyclaw.Game.Settings.GameSettings.Current.Graphics.UiScale = scale;
        StartLevel(level);
        Step();
    }

    /// <summary>Everything a walking player can have on screen at once: the stick, the attack buttons, the second
    /// task's mark and both the eat and the drink button.</summary>
    private void ShowWalkingControls()
    {
        // Only flags are set here, so the caller has to let a frame pass before it reads
        // rectangles.
        Hud.JoyStick.SetActive(true);
        Hud.AbilityButtons.SetActive(true);
        Hud.Task2.GameObject.SetActive(true);
        Hud.Eat.GameObject.SetActive(true);
        Hud.Drink.GameObject.SetActive(true);
    }
}
