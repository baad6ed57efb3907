/*
 * Holds references to the tutorial's screen objects, so that the code that builds them and the
 * code that drives them can share one object. TutorialScreens.Build sets the panel properties, but
 * not the canvas, joystick, hand, action buttons or rings. The null! initialisers only quiet the
 * compiler, so a property read before it is set gives null.
 */
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Content.Levels;

/// <summary>The tutorial's own screen: its panels, its joystick, its action buttons and their highlight rings.</summary>
public sealed class TutorialWidgets
{
    public GameObject Canvas { get; set; } = null!;
    public GameObject ObjectivePanel { get; set; } = null!;
    public Label ObjectiveText { get; set; } = null!;
    public Button ObjectiveOk { get; set; } = null!;
    public Button ObjectiveNext { get; set; } = null!;
    public GameObject JoystickIntro { get; set; } = null!;
    public Button JoystickIntroOk { get; set; } = null!;
    public GameObject AttackIntro { get; set; } = null!;
    public Button AttackIntroOk { get; set; } = null!;
    public GameObject Joystick { get; set; } = null!;
    public GameObject Hand { get; set; } = null!;
    public GameObject GoToCheckPoint { get; set; } = null!;
    public GameObject AttackButtons { get; set; } = null!;
    public Button Claw { get; set; } = null!;
    public Button Fire { get; set; } = null!;
    public Button Jump { get; set; } = null!;
    public Button Fly { get; set; } = null!;
    public Button Eat { get; set; } = null!;
    public GameObject ClawRing { get; set; } = null!;
    public GameObject FireRing { get; set; } = null!;
    public GameObject JumpRing { get; set; } = null!;
    public GameObject FlyRing { get; set; } = null!;
    /// <summary>
    /// The dimming layer itself; the card and its three buttons hang below it.
    /// </summary>
    public GameObject CompletePanel { get; set; } = null!;
    public Button CompleteHome { get; set; } = null!;
    public Button CompleteRestart { get; set; } = null!;
    public Button CompleteNext { get; set; } = null!;
}
