/*
 * Drives the tutorial script on a TutorialRig by pressing its buttons and calling its trigger
 * methods directly, then checks what is shown, locked, played and stored. The first test walks
 * through the steps in order, while the others jump to one step and try its limits: claw presses,
 * the flight lock, fire on the goat and the finish. Delays are pinned by running to just before
 * and just after the moment something should happen. State carries over from call to call within a
 * test, so the order of presses and frames is part of what is tested.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Story;

public sealed class TutorialScriptTests : GameWorld
{
    private readonly TutorialRig _rig;

    public TutorialScriptTests()
    {
        // The sounds the tests ask about are registered up front as looping entries, so one that
        // was started is still playing when IsPlaying looks.
        SoundRegistry("ButtonClick", "CheckPoint", "WinLevel");
        _rig = new TutorialRig();
        Step(2);
    }

    private GameTutorial T => _rig.Tutorial;

    [Fact]
    public void The_script_runs_its_steps_in_order_each_revealing_the_next_control()
    {
        Assert.Same(T, GameTutorial.Instance);
        Assert.Equal(1500f, TimeManager.TotalTime);
        Assert.False(TimeManager.IstimeStart);
        Assert.True(T.ObjectivePanel!.ActiveSelf);
        Assert.Equal(T.ObjectiveTextString, T.ObjectiveText!.Text);
        Assert.False(T.Joystick!.ActiveSelf);

        Press("OK");
        Assert.False(T.ObjectivePanel.ActiveSelf);
        Assert.True(T.JoystickIntroImage!.ActiveSelf);
        Assert.True(IsPlaying("ButtonClick"));

        PressIn(T.JoystickIntroImage, "OK");
        Assert.True(T.Joystick.ActiveSelf);
        Assert.True(T.JoyStickHandImage!.ActiveSelf);
        Assert.True(T.GoToCheckPoint!.ActiveSelf);
        Assert.True(T.Trigger1st!.ActiveSelf);

        // The rig has no player body to walk into the triggers, so the test calls their methods
        // itself.
        T.TurnOnSecondTrigger();
        Assert.False(T.Trigger1st.ActiveSelf);
        Assert.True(T.Trigger2nd!.ActiveSelf);
        T.TurnOnThirdTrigger();
        Assert.True(T.Trigger3rd!.ActiveSelf);
        T.ON3rdTriggerEnter();
        Assert.False(T.Trigger3rd.ActiveSelf);
        Assert.False(T.GoToCheckPoint.ActiveSelf);
        Assert.False(T.JoyStickHandImage.ActiveSelf);
        Assert.True(T.ObjectivePanel.ActiveSelf);
        Assert.True(T.ObjectivePanelNextButton!.ActiveSelf);
        // The same panel comes back for the hunt, now with its Next button in place of OK. Find
        // also returns hidden objects, which is why the hidden OK can be checked.
        Assert.False(_rig.Find("OK").ActiveSelf);

        Press("ObjectivePanelNextButton");
        Assert.False(T.ObjectivePanel.ActiveSelf);
        Assert.True(T.AttackButtonIntroImage!.ActiveSelf);

        PressIn(T.AttackButtonIntroImage, "OK");
        Assert.True(T.Goat!.ActiveSelf);
        Assert.True(T.ClawAttackButton!.GameObject.ActiveInHierarchy);
        Assert.True(T.ClawButonCircleImage!.ActiveInHierarchy);
        Assert.False(T.FireButton!.GameObject.ActiveSelf);

        for (int i = 0; i < 3; i++)
        {
            Assert.True(T.ClawAttackButton.Press());
        }

        // The presses alone do not reveal the fire button; the script does that in its next frame.
        Step(1);
        Assert.True(T.FireButton.GameObject.ActiveSelf);
        Assert.True(T.FireButtonCircle!.ActiveSelf);
        Assert.False(T.ClawButonCircleImage.ActiveSelf);

        T.OnGoatDeth();
        Assert.False(T.Joystick.ActiveSelf);
        Assert.True(T.EatButton!.ActiveSelf);
        Assert.False(T.FireButtonCircle.ActiveSelf);

        Assert.True(T.EatButton.GetComponent<Button>()!.Press());
        Assert.True(T.Joystick.ActiveSelf);
        // The goat must still be there at 3.9 s and be gone at 4.1 s, which pins the meal at about
        // 4 s. The jump button is still hidden at 4.1 s and shown by 5.1 s.
        Run(3.9f);
        Assert.True(T.Goat.ActiveSelf);
        Run(0.2f);
        Assert.False(T.Goat.ActiveSelf);
        Assert.False(T.EatButton.ActiveSelf);
        Assert.False(T.JumpButton!.GameObject.ActiveSelf);
        Run(1f);
        Assert.True(T.JumpButton.GameObject.ActiveSelf);
        Assert.True(T.JumpButtonCircleImage!.ActiveSelf);

        Assert.True(T.JumpButton.Press());
        Assert.False(T.JumpButton.Interactable);
        Assert.False(T.FireButton.Interactable);
        Assert.False(T.JumpButtonCircleImage.ActiveSelf);
        // The same bracketing for the fly button: hidden 2.9 s after the jump and shown at 3.1 s.
        Run(2.9f);
        Assert.False(T.FlyButton!.GameObject.ActiveSelf);
        Run(0.2f);
        Assert.True(T.FlyButton.GameObject.ActiveSelf);
        Assert.True(T.FlyButtonCircle!.ActiveSelf);

        Assert.True(T.FlyButton.Press());
        Assert.True(T.Flyied);
        Assert.True(T.FlyTrigger1!.ActiveSelf);
        Assert.True(T.GoToCheckPoint.ActiveSelf);
        T.FlyTrigger1st();
        T.FlyTrigger2nd();
        Assert.True(T.FlyTrigger3!.ActiveSelf);
        T.FlyTrigger3rd();
        Assert.False(T.FlyTrigger3.ActiveSelf);
        Assert.False(T.GoToCheckPoint.ActiveSelf);
        Assert.True(T.FlyButtonCircle.ActiveSelf);

        // The first press took off and this second one lands, which is what reveals the way home.
        Assert.True(T.FlyButton.Press());
        Assert.True(T.HomeTrigger!.ActiveSelf);
        Assert.Equal("TutorialFinish", T.HomeTrigger.Tag);
    }

    [Fact]
    public void The_hunt_objective_begins_and_ends_with_one_space()
    {
        T.ON3rdTriggerEnter();

        // The whole string is compared, so trimming or doubling the outer spaces would fail here.
        Assert.Equal(" WELLDONE! Now It's Time To Hunt Find And Hunt Animal ", T.ObjectiveText!.Text);
    }

    [Fact]
    public void Only_the_third_claw_press_brings_the_fire_button_in_the_next_frame_and_only_once()
    {
        ToClawPractice();
        T.ClawAttackButton!.Press();
        T.ClawAttackButton.Press();
        Step(5);
        Assert.False(T.FireButton!.GameObject.ActiveSelf);
        Assert.True(T.ClawButonCircleImage!.ActiveSelf);
        Assert.True(T.ClawAttackButton.Interactable);

        // The third press is taken at once, but the fire button stays hidden until a frame has
        // run.
        T.ClawAttackButton.Press();
        Assert.False(T.FireButton.GameObject.ActiveSelf);
        Step(1);
        Assert.True(T.FireButton.GameObject.ActiveSelf);
        Assert.False(T.ClawAttackButton.Interactable);
        // Pressed reads 4 after three presses and also after five in one frame, so it is not a
        // plain count of presses.
        Assert.Equal(4, T.Pressed);

        // Shown once: hiding it again is not undone by the script.
        T.FireButton.GameObject.SetActive(false);
        Step(5);
        Assert.False(T.FireButton.GameObject.ActiveSelf);
        // The claw button is locked by now, so Press returns false and the counter stays where it
        // was.
        Assert.False(T.ClawAttackButton.Press());
        Assert.Equal(4, T.Pressed);
    }

    [Fact]
    public void Claw_presses_past_the_third_in_the_same_frame_still_bring_the_fire_button()
    {
        ToClawPractice();
        // All five presses arrive before the script gets a frame. A script that looked for exactly
        // three presses in its frame would miss the moment and never show the fire button.
        for (int i = 0; i < 5; i++)
        {
            T.ClawAttackButton!.Press();
        }

        Step(1);

        Assert.True(T.FireButton!.GameObject.ActiveSelf);
        Assert.Equal(4, T.Pressed);
    }

    [Fact]
    public void The_fly_button_is_locked_from_take_off_to_the_third_ring_then_lands_and_locks_again()
    {
        // The buttons are shown by hand to skip the earlier steps, since a press has to find them
        // active.
        T.FlyButton!.GameObject.SetActive(true);
        T.TutorialAttckButtons!.SetActive(true);

        Assert.True(T.FlyButton.Press());
        // The picture shows what the next press will do: the landing one while in the air, the
        // take-off one after landing.
        Assert.Same(_rig.Ui.FlyDown, T.FlyButton.GetComponent<Image>()!.Sprite);
        Assert.False(T.ClawAttackButton!.Interactable);
        Assert.False(T.JumpButton!.Interactable);
        Assert.False(T.FireButton!.Interactable);
        // A refused press returns false. It is tried after take-off and after the first two rings,
        // so an unlock that came too early would be caught at the ring that caused it.
        Assert.False(T.FlyButton.Press());
        T.FlyTrigger1st();
        Assert.False(T.FlyButton.Press());
        T.FlyTrigger2nd();
        Assert.False(T.FlyButton.Press());
        Assert.False(T.HomeTrigger!.ActiveSelf);

        T.FlyTrigger3rd();
        Assert.True(T.FlyButton.Press());
        Assert.Same(_rig.Ui.FlyUp, T.FlyButton.GetComponent<Image>()!.Sprite);
        Assert.True(T.HomeTrigger.ActiveSelf);
        Assert.False(T.FlyButtonCircle!.ActiveSelf);
        // Landing ends the flight lesson, so a second take-off is refused.
        Assert.False(T.FlyButton.Press());
    }

    [Fact]
    public void The_goat_falls_to_fire_only_once_its_animator_playing_its_death()
    {
        ToClawPractice();
        for (int i = 0; i < 3; i++)
        {
            T.ClawAttackButton!.Press();
        }

        Step(1);
        var body = new GameObject("Player") { Tag = "Player" };
        body.AddComponent<BlendTreeController>();
        // Three units away is close enough for the fire to fell the goat; the next test uses
        // thirty, which is too far.
        body.Transform.Position = T.Goat!.Transform.Position + new System.Numerics.Vector3(3f, 0f, 0f);

        Assert.True(T.FireButton!.Press());
        Run(1.3f);
        Assert.True(T.EatButton!.ActiveSelf);
        Assert.False(T.Joystick!.ActiveSelf);
        Assert.Equal("Death", T.Goat.GetComponent<Animator>()!.CurrentStateName);

        // The eat button is hidden by hand so that a second death would give itself away by
        // showing it again.
        T.EatButton.SetActive(false);
        T.FireButton.Press();
        Run(1.5f);
        Assert.False(T.EatButton.ActiveSelf);
    }

    [Fact]
    public void Fire_breathed_far_from_the_goat_does_not_fell_it()
    {
        ToClawPractice();
        var body = new GameObject("Player") { Tag = "Player" };
        body.AddComponent<BlendTreeController>();
        body.Transform.Position = T.Goat!.Transform.Position + new System.Numerics.Vector3(30f, 0f, 0f);
        // Brings up the fire button directly, without the three claw presses.
        T.FireButtonActive();

        T.FireButton!.Press();
        Run(2f);

        Assert.False(T.EatButton!.ActiveSelf);
    }

    [Fact]
    public void Reaching_home_the_first_time_opens_level_2_stores_three_stars_and_stops_time_behind_the_panel()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);

        T.ONTutorialCompleteTrigger();
        Assert.True(_rig.Manager.IsCompleted);
        Assert.True(IsPlaying("CheckPoint"));
        Assert.False(_rig.Ui.JoyStick!.ActiveSelf);
        Assert.True(_rig.Ui.AnimatedCameras[0]!.ActiveSelf);
        // From here the finish is followed along its timeline: the win sound has started by 1.1 s,
        // at 4.9 s nothing is shown or stored, at 5.1 s the panel is up and the progress stored,
        // and by 6.2 s time stands still.
        Run(1.1f);
        Assert.True(IsPlaying("WinLevel"));
        Run(3.8f);
        Assert.False(T.TutorialCompletePanel!.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("lvlunlock"));
        Run(0.2f);
        Assert.True(T.TutorialCompletePanel.ActiveSelf);
        Assert.Equal(2, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(3, PlayerPrefs.GetInt("levelStar1"));
        // Time still runs when the panel appears and stops about a second later.
        Assert.Equal(1f, Time.TimeScale);
        Run(1.1f);
        Assert.Equal(0f, Time.TimeScale);
        // Finishing the tutorial pays no coins.
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Home_reached_again_while_finishing_does_nothing_more()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        T.ONTutorialCompleteTrigger();
        Run(2f);
        // The traces of the first arrival are undone, with the sound stopped and the controls back
        // on, so that a second handling would show by starting the sound or hiding the controls
        // again.
        AudioManager.instance!.StopSound("CheckPoint");
        _rig.Ui.ControlsOn();

        T.ONTutorialCompleteTrigger();
        Run(1.1f);

        Assert.False(IsPlaying("CheckPoint"));
        Assert.True(_rig.Ui.JoyStick!.ActiveSelf);
        Run(5f);
        // The first finish still runs to its end, and level 2 is opened once: a second count would
        // have left 3 here.
        Assert.Equal(2, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Home_reached_after_the_level_was_completed_does_nothing_at_all()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        // Completion is set beforehand, so the call must return before the sound, the panel, the
        // stored progress and the time stop.
        _rig.Manager.IsCompleted = true;

        T.ONTutorialCompleteTrigger();
        Run(7f);

        Assert.False(IsPlaying("CheckPoint"));
        Assert.False(T.TutorialCompletePanel!.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The rows cover level 2 just opened (2) and levels far beyond it (20). None has three stars,
    /// so storing the usual three would change the value and fail the test.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 0)]
    [InlineData(20, 1)]
    public void A_replay_once_level_2_is_open_shows_the_panel_and_stores_nothing(int unlocked, int stars)
    {
        PlayerPrefs.SetInt("lvlunlock", unlocked);
        // For zero stars the key is left out, so the HasKey check below can tell a missing entry
        // from a stored 0, which GetInt alone cannot.
        if (stars > 0)
        {
            PlayerPrefs.SetInt("levelStar1", stars);
        }

        T.ONTutorialCompleteTrigger();
        Run(6.1f);

        Assert.True(T.TutorialCompletePanel!.ActiveSelf);
        Assert.Equal(unlocked, PlayerPrefs.GetInt("lvlunlock"));
        Assert.Equal(stars, PlayerPrefs.GetInt("levelStar1"));
        Assert.False(PlayerPrefs.HasKey("levelStar1") && stars == 0);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_complete_panel_leads_to_level_2_and_sets_time_going_again()
    {
        PlayerPrefs.SetInt("lvlunlock", 1);
        T.ONTutorialCompleteTrigger();
        Run(6.1f);

        Assert.True(_rig.Find("Next").GetComponent<Button>()!.Press());

        // The time scale is shared by the whole game, so the button has to set it back to 1 or the
        // next level would start frozen.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, MainMenu.levelNumber);
    }

    /// <summary>Straight to the attack picture, and its OK pressed.</summary>
    private void ToClawPractice()
    {
        // Showing the picture directly skips the walk, so tests that start here have not been
        // through the earlier steps.
        T.AttackButtonIntroImage!.SetActive(true);
        PressIn(T.AttackButtonIntroImage, "OK");
    }

    /// <summary>
    /// Asserting the result makes a locked or hidden button fail at the press itself, with its
    /// name, and not at some later check.
    /// </summary>
    private void Press(string name) => Assert.True(_rig.Button(name).Press(), name + " did not take the press");

    private static void PressIn(GameObject panel, string name)
    {
        // More than one button is called OK, so the search stays within the given panel.
        var button = panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);
        Assert.True(button.Press(), name + " did not take the press");
    }
}
