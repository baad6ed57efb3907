/*
 * Checks that the tutorial follows rebound keys, with jump moved to H and claw to U. The
 * constructor replaces the shared settings before it builds the rig, and Dispose puts the earlier
 * ones back, so the order of set-up and clean-up matters. ToTheJumpStep drives the script up to
 * the jump button, after which one test taps keys and the other reads the labels.
 */
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Tests.Story;

/// <summary>The tutorial's buttons answer the player's bindings and say so on their tags and under the instructions.</summary>
public sealed class TutorialKeysTests : StoryWorld, IDisposable
{
    /// <summary>
    /// C# runs a derived class's field initialisers before any constructor body, so this holds the
    /// settings from before the constructor replaces them.
    /// </summary>
    private readonly GameSettings _before = GameSettings.Current;
    private readonly TutorialRig _rig;

    public TutorialKeysTests()
    {
        // A new object keeps the two assignments below out of the settings saved in _before.
        GameSettings.Current = new GameSettings();
        GameSettings.Current.Controls.Keyboard.Assign(GameAction.Jump, 0, Key.H);
        GameSettings.Current.Controls.Keyboard.Assign(GameAction.Claw, 0, Key.U);
        SoundRegistry("ButtonClick", "CheckPoint", "WinLevel");
        _rig = new TutorialRig();
        Frames(2);
    }

    private GameTutorial T => _rig.Tutorial;

    /// <summary>
    /// The base method is not virtual, so this one hides it. The class names IDisposable again so
    /// that a call through the interface lands here; without that the base version would run and
    /// the changed bindings would leak into later tests.
    /// </summary>
    public new void Dispose()
    {
        GameSettings.Current = _before;
        base.Dispose();
    }

    private void Tap(Key key)
    {
        // BeginFrame opens both frames: the press belongs to the first, and the second runs with
        // no new press.
        Input.BeginFrame();
        Input.PressKey(key);
        Loop.Step(Frame);
        Input.BeginFrame();
        Loop.Step(Frame);
    }

    /// <summary>Through the walk and the practice hunt to the jump step, by the script's own calls.</summary>
    private void ToTheJumpStep()
    {
        Assert.True(_rig.Button("OK").Press());
        Assert.True(T.JoystickIntroImage!.Transform.Find("OK")!.GameObject.GetComponent<Button>()!.Press());
        T.TurnOnSecondTrigger();
        T.TurnOnThirdTrigger();
        T.ON3rdTriggerEnter();
        Assert.True(_rig.Button("ObjectivePanelNextButton").Press());
        Assert.True(T.AttackButtonIntroImage!.Transform.Find("OK")!.GameObject.GetComponent<Button>()!.Press());
        for (int i = 0; i < 3; i++)
        {
            Assert.True(T.ClawAttackButton!.Press());
        }

        // The third claw press takes effect in the script's next frame, so one has to pass before
        // the goat's death is reported.
        Frames(1);
        T.OnGoatDeth();
        Assert.True(T.EatButton!.GetComponent<Button>()!.Press());
        // Eating takes about 4 s and the jump button follows about 1 s later, so 5.2 s lands just
        // past both.
        Run(5.2f);
        Assert.True(T.JumpButton!.GameObject.ActiveSelf);
        Assert.True(T.JumpButton.Interactable);
    }

    [Fact]
    public void The_jump_step_takes_the_bound_key_and_not_the_unbound_space()
    {
        ToTheJumpStep();

        Tap(Key.Space);
        // A press that was taken would have locked the button, so its still being interactable
        // shows that Space was ignored. The same sign, reversed, proves H below.
        Assert.True(T.JumpButton!.Interactable, "the unbound Space pressed the jump button");
        Tap(Key.H);
        Assert.False(T.JumpButton.Interactable);
        Assert.False(T.JumpButtonCircleImage!.ActiveSelf);
    }

    [Fact]
    public void The_buttons_tags_and_the_instruction_lines_name_the_bound_keys()
    {
        ToTheJumpStep();

        Assert.Equal("H", Tag(T.JumpButton!));
        Assert.Equal("U", Tag(_rig.Button("ClawAttackButton")));
        // G here and K in the attack line were not assigned by this class, so they come from the
        // default settings, while H and U come from the constructor.
        Assert.Equal("G", Tag(T.FlyButton!));
        string walk = _rig.Find("JoystickIntroImage").Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text;
        string attack = _rig.Find("AttackButtonIntroImage").Transform.Find("Keys")!.GameObject.GetComponent<Label>()!.Text;
        Assert.Equal("W A S D to walk · hold SHIFT to run · Q E to turn", walk);
        Assert.Equal("U to strike · K to breathe fire", attack);
    }

    private static string Tag(Component button) => button.Transform.Find("Key")!.Find("Text")!.GameObject.GetComponent<Label>()!.Text;
}
