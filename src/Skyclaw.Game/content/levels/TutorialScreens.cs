/*
 * Creates the tutorial's cards and hint box under one canvas and stores the parts that change
 * later in TutorialWidgets. Build must therefore run before anything reads those fields. No button
 * gets a click handler here; whoever holds the widgets connects them and switches the panels on
 * and off. The two lesson cards share Intro, which takes a function from TutorialHints rather than
 * finished text, because the key names depend on the bindings. Offsets are measured with Y growing
 * downwards, so a negative Y at a bottom anchor moves a button up into its card.
 */
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The tutorial's panels: the objective (with OK, and later NEXT), the two explaining pictures, the
/// checkpoint hint and the complete panel. All start hidden; the script shows them.</summary>
internal static class TutorialScreens
{
    /// <summary>
    /// Names only the touch gesture; the keys go in the separate line under it, so rebinding never
    /// makes this text wrong.
    /// </summary>
    public const string JoystickHelp = "Drag the joystick to walk. Push it all the way to run.";
    /// <summary>
    /// The count of three is plain wording: nothing in this class counts strikes, so a change to
    /// the lesson has to be repeated here by hand.
    /// </summary>
    public const string AttackHelp = "Tap the claw three times to strike, then breathe fire!";
    public const string CheckpointHint = "Follow the marker on your map";
    public const string CompleteTitle = "TUTORIAL COMPLETE";
    public const string CompleteText = "You are ready for the wild!";

    /// <summary>
    /// Call once per canvas: a second call would build a second set and overwrite the references in
    /// w, leaving the first set hidden and out of reach.
    /// </summary>
    public static void Build(Transform canvas, TutorialWidgets w)
    {
        // At the top, so the animal stands in view below it as the tutorial opens.
        var objective = UiPanels.Card(canvas, "ObjectivePanel", AnchorPreset.TopCenter, UiPanels.StartCardPlace, new Vector2(1040f, UiPanels.StartCardHeight), UiPalette.Cream, active: false);
        UiPanels.Heading(objective.Transform, "OBJECTIVE");
        w.ObjectiveText = UiBuild.Text(objective.Transform, "ObjectiveText", "", 46f, UiPalette.Ink, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        w.ObjectiveText.RectTransform.SetInsets(70f, 105f, 70f, 140f);
        w.ObjectiveOk = Confirm(objective.Transform, "OK", "OK");
        // NEXT lies exactly over OK and has the same Enter shortcut, so the two must take turns:
        // whoever shows one hides the other.
        w.ObjectiveNext = Confirm(objective.Transform, "ObjectivePanelNextButton", "NEXT");
        // Needed although the whole panel is hidden: otherwise NEXT would appear on top of OK as
        // soon as the panel is shown.
        w.ObjectiveNext.GameObject.SetActive(false);
        w.ObjectivePanel = objective.GameObject;

        (w.JoystickIntro, w.JoystickIntroOk) = Intro(canvas, "JoystickIntroImage", Icon.Paw, JoystickHelp, TutorialHints.Walk);
        (w.AttackIntro, w.AttackIntroOk) = Intro(canvas, "AttackButtonIntroImage", Icon.ClawMarks, AttackHelp, TutorialHints.Attack);

        // Under the health and stamina bars, clear of the countdown, the popups' column and the minimap.
        var hint = UiBuild.Node(canvas, "GoToCheckPoint", AnchorPreset.TopLeft, new Vector2(30f, 150f), new Vector2(440f, 120f), active: false);
        UiBuild.Image(hint, SpriteFactory.RoundedRect(40), UiPalette.Night.WithAlpha(0.75f));
        UiBuild.Icon(hint.Transform, "Pin", Icon.MapPin, LevelMarkers.CheckpointColor, AnchorPreset.MiddleLeft, new Vector2(50f, 0f), 60f);
        var hintText = UiBuild.Text(hint.Transform, "Text", CheckpointHint, 38f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, true);
        // The first inset is 90 against 24 opposite because the pin takes up the left end of the
        // box.
        hintText.RectTransform.SetInsets(90f, 14f, 24f, 14f);
        w.GoToCheckPoint = hint.GameObject;

        BuildComplete(canvas, w);
    }

    private static void BuildComplete(Transform canvas, TutorialWidgets w)
    {
        // The dim is the root of the panel. The card inside stays active in itself, so switching
        // this one object shows or hides both.
        var dim = UiPanels.Dim(canvas, "TutorialCompletePanel", active: false);
        var card = UiPanels.Card(dim.Transform, "Card", AnchorPreset.Center, Vector2.Zero, new Vector2(1000f, 620f), UiPalette.Cream);
        UiPanels.Heading(card.Transform, CompleteTitle, 40f, 72f);
        // The stars are decoration, three for everybody, not a rating. Their centres lie at -170,
        // 0 and 170; the middle one is 170 wide against 140 and sits 30 higher, which leaves a gap
        // of 15 on either side of it.
        for (int i = 0; i < 3; i++)
        {
            UiBuild.Icon(card.Transform, "Star" + i, Icon.Star, UiPalette.Gold, AnchorPreset.Center, new Vector2((i - 1) * 170f, i == 1 ? -80f : -50f), i == 1 ? 170f : 140f);
        }

        UiBuild.Text(card.Transform, "Text", CompleteText, 44f, UiPalette.InkSoft, AnchorPreset.Center, new Vector2(0f, 70f), new Vector2(860f, 70f));
        // Three buttons 260 wide at -300, 0 and 300 leave gaps of 40 and span 860 of the card's
        // 1000, the same width as the text above.
        w.CompleteHome = UiButtons.Text(card.Transform, "Home", "HOME", ButtonStyle.Secondary, AnchorPreset.BottomCenter, new Vector2(-300f, -60f), new Vector2(260f, 110f), Icon.Home);
        w.CompleteRestart = UiButtons.Text(card.Transform, "Restart", "AGAIN", ButtonStyle.Secondary, AnchorPreset.BottomCenter, new Vector2(0f, -60f), new Vector2(260f, 110f), Icon.Restart);
        w.CompleteNext = UiButtons.Text(card.Transform, "Next", "NEXT", ButtonStyle.Confirm, AnchorPreset.BottomCenter, new Vector2(300f, -60f), new Vector2(260f, 110f), Icon.NextArrow);
        w.CompleteNext.Shortcut = Key.Enter;
        w.CompletePanel = dim.GameObject;
    }

    /// <summary>A picture, the instruction, and under it the line of keys that do it on a desktop.</summary>
    private static (GameObject Root, Button Ok) Intro(Transform canvas, string name, Icon icon, string text, Func<ControlsSettings, bool, string> keys)
    {
        // At the top like the cards that open a level, and as low, so the animal the lesson is about stays in
        // view under it while it is read.
        var card = UiPanels.Card(canvas, name, AnchorPreset.TopCenter, UiPanels.StartCardPlace, new Vector2(1000f, UiPanels.StartCardHeight), UiPalette.Cream, active: false);
        UiBuild.Icon(card.Transform, "Picture", icon, UiPalette.Orange, AnchorPreset.TopCenter, new Vector2(0f, 14f), 90f);
        var help = UiBuild.Text(card.Transform, "Text", text, 42f, UiPalette.Ink, AnchorPreset.Center, new Vector2(0f, -30f), new Vector2(880f, 100f));
        help.Bold = true;
        help.BestFit = true;
        // Starts with the keyboard's names (pad is false). Follow below gets the function itself,
        // so the line can be written again for other bindings or a pad.
        var hint = UiBuild.Text(card.Transform, "Keys", keys(GameSettings.Current.Controls, false), 30f, UiPalette.InkSoft, AnchorPreset.Center, new Vector2(0f, 46f), new Vector2(900f, 40f));
        // The line grows and shrinks with the names of the bound keys, so its size has to adapt to
        // the box.
        hint.BestFit = true;
        HudKeyTags.Follow(hint.Transform, keys);
        var ok = UiButtons.Text(card.Transform, "OK", "OK", ButtonStyle.Confirm, AnchorPreset.BottomCenter, new Vector2(0f, -22f), new Vector2(300f, 100f));
        ok.Shortcut = Key.Enter;
        return (card.GameObject, ok);
    }

    /// <summary>
    /// Gives OK and NEXT of the objective card one shared place, size and shortcut; the caller
    /// decides which of them is visible.
    /// </summary>
    private static Button Confirm(Transform card, string name, string caption)
    {
        var button = UiButtons.Text(card, name, caption, ButtonStyle.Confirm, AnchorPreset.BottomCenter, new Vector2(0f, -50f), new Vector2(300f, 110f));
        button.Shortcut = Key.Enter;
        return button;
    }
}
