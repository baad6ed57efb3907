using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>Every widget of the gameplay HUD that the level flow, the HUD manager or the key bindings reach.</summary>
public sealed class HudWidgets
{
    /// <summary>The controls, bars and popups; it never takes the keyboard focus.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The dialogs and result panels over the HUD; keys and the gamepad move between their buttons.</summary>
    public required Canvas Overlay { get; init; }

    /// <summary>
    /// From here on null! only quiets the compiler: a widget no builder has set is still null and
    /// fails at its first use, not at build time.
    /// </summary>
    public GameObject JoyStick { get; set; } = null!;
    public TouchJoystick Stick { get; set; } = null!;
    public GameObject AbilityButtons { get; set; } = null!;
    public GameObject AttackButtons { get; set; } = null!;
    public Button Claw { get; set; } = null!;
    public Image ClawFill { get; set; } = null!;
    public Button Fire { get; set; } = null!;
    public Image FireFill { get; set; } = null!;
    public Button Jump { get; set; } = null!;
    public Image JumpFill { get; set; } = null!;
    public Button Fly { get; set; } = null!;
    public Image FlyFill { get; set; } = null!;
    /// <summary>
    /// HudKeys tries Eat before Drink and presses Drink only if Eat was not pressed or refused, so
    /// one control can serve both.
    /// </summary>
    public Button Eat { get; set; } = null!;
    public Button Drink { get; set; } = null!;
    /// <summary>
    /// HudKeys adds to its value only while it is active and enabled; a key held for half a second
    /// moves it by 15.
    /// </summary>
    public Slider FlyingSlider { get; set; } = null!;

    public GameObject HealthPanel { get; set; } = null!;
    public Image HealthFill { get; set; } = null!;
    public Image StaminaFill { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public Minimap Minimap { get; set; } = null!;
    public Button Pause { get; set; } = null!;
    public GameObject TaskButtons { get; set; } = null!;
    public Button Task1 { get; set; } = null!;
    public Button Task2 { get; set; } = null!;
    public GameObject Task1CheckMark { get; set; } = null!;
    public GameObject Task2CheckMark { get; set; } = null!;
    public Label Fps { get; set; } = null!;

    /// <summary>
    /// Switch this root to show or hide the message; the label below it only carries the words. The
    /// three popups work the same way.
    /// </summary>
    public GameObject TaskDetailPanel { get; set; } = null!;
    public Label TaskDetailsText { get; set; } = null!;
    public GameObject CoinPopup { get; set; } = null!;
    public Label CoinText { get; set; } = null!;
    public GameObject KillPopup { get; set; } = null!;
    public Label KillText { get; set; } = null!;
    public GameObject HealthPopup { get; set; } = null!;
    public Label HealthText { get; set; } = null!;

    /// <summary>
    /// While this is active, HudKeys lets the pause binding press Resume and ignores the other game
    /// actions.
    /// </summary>
    public GameObject PausePanel { get; set; } = null!;
    public Button Resume { get; set; } = null!;
    public Button PauseRestart { get; set; } = null!;
    public Button PauseHome { get; set; } = null!;
    /// <summary>
    /// Checked before the free-mode panel, so if both were active Enter would press StartOk.
    /// </summary>
    public GameObject StartObjectivePanel { get; set; } = null!;
    public Label StartObjectiveText { get; set; } = null!;
    public Button StartOk { get; set; } = null!;
    public GameObject FreeModeObjectivePanel { get; set; } = null!;
    public Button FreeModeOk { get; set; } = null!;

    /// <summary>
    /// An active root on any of these three stops the action keys; only this one has a Next button.
    /// </summary>
    public HudResultPanel LevelComplete { get; set; } = null!;
    public HudResultPanel LevelFailed { get; set; } = null!;
    public HudResultPanel FreeModeComplete { get; set; } = null!;

    public GameObject LoadingScreen { get; set; } = null!;

    public WorldMap.WorldMapScreen WorldMap { get; set; } = null!;

    public Photo.PhotoMode Photo { get; set; } = null!;

    /// <summary>The arrows towards threats off the screen, on the cues' canvas.</summary>
    public Accessibility.ThreatArrows? Threats { get; set; }
    public Label LoadingPercent { get; set; } = null!;
    /// <summary>
    /// Takes a FillAmount from 0 to 1 and does not update LoadingPercent, which is written
    /// separately.
    /// </summary>
    public Image LoadingBar { get; set; } = null!;

    /// <summary>The fly button's pictures on the ground (take off) and in the air (land).</summary>
    public Sprite FlyUp { get; set; } = null!;
    public Sprite FlyDown { get; set; } = null!;
}
