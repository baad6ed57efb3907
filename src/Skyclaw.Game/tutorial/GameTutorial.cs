using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// The script of level 1, inside the level-1 object: it walks the player through the controls in a fixed order
/// (the objective, the joystick and three checkpoints, the claw and the fire on a goat, eating, jumping, three
/// flying rings, landing, home). It owns no movement or combat: its buttons also run the player's own actions.
/// It only shows, hides and locks its own controls, rings the one to press next, and reacts to the checkpoints
/// the player's trigger handler reports. Its state is what is shown, plus <see cref="Pressed"/> and
/// <see cref="Flyied"/>.
/// </summary>
public sealed partial class GameTutorial : Behaviour
{
    /// <summary>The hunt objective, shown after the third checkpoint; it begins and ends with a space.</summary>
    public const string HuntObjective = " " + "WELLDONE! Now It's Time To Hunt Find And Hunt Animal ";

    /// <summary>The countdown total the tutorial sets; nothing starts that countdown in the tutorial.</summary>
    public const float TutorialTime = 1500f;

    /// <summary>The tutorial that started last.</summary>
    public static GameTutorial? Instance;

    /// <summary>Where the level flow puts the animal when level 1 starts.</summary>
    public GameObject? TutorialSpawnPoint;

    /// <summary>The first objective, shown when the tutorial starts.</summary>
    public string ObjectiveTextString = "";

    public GameObject? ObjectivePanel;
    public Label? ObjectiveText;
    public GameObject? Joystick;

    /// <summary>The picture that explains the joystick, with its OK button.</summary>
    public GameObject? JoystickIntroImage;

    /// <summary>The hand that points at the joystick.</summary>
    public GameObject? JoyStickHandImage;

    /// <summary>The group of the tutorial's action buttons.</summary>
    public GameObject? TutorialAttckButtons;

    /// <summary>The picture that explains the attack buttons, with its OK button.</summary>
    public GameObject? AttackButtonIntroImage;

    public Button? ClawAttackButton;
    public Button? JumpButton;

    /// <summary>Fly or land; its image shows the HUD's fly-up or fly-down picture.</summary>
    public Button? FlyButton;

    public Button? FireButton;

    // The highlight rings around the button to press next.
    public GameObject? ClawButonCircleImage;
    public GameObject? JumpButtonCircleImage;
    public GameObject? FireButtonCircle;
    public GameObject? FlyButtonCircle;

    public GameObject? ObjectivePanelNextButton;
    public GameObject? EatButton;

    // The walking checkpoints, tagged "TutorialTriggerOne", "TutorialTriggerTwo", "TutorialTriggerThree".
    public GameObject? Trigger1st;
    public GameObject? Trigger2nd;
    public GameObject? Trigger3rd;

    // The flying rings, tagged "FlyTrigger1", "FlyTrigger2", "FlyTrigger3".
    public GameObject? FlyTrigger1;
    public GameObject? FlyTrigger2;
    public GameObject? FlyTrigger3;

    /// <summary>The hint pointing at the current checkpoint, shown while a course runs.</summary>
    public GameObject? GoToCheckPoint;

    /// <summary>The practice prey: an animator with the trigger "Death", and a minimap marker.</summary>
    public GameObject? Goat;

    /// <summary>The home shown at the end, holding the volume tagged "TutorialFinish".</summary>
    public GameObject? HomeTrigger;

    public GameObject? TutorialCompletePanel;

    /// <summary>Claw presses counted by the script; set to 4 once the fire button is shown.</summary>
    public int Pressed;

    /// <summary>Set by the first fly press: the next press lands.</summary>
    public bool Flyied;

    private const int ClawPressesBeforeFire = 3;

    protected override void Start()
    {
        Instance = this;
        TutorialAttckButtons?.SetActive(true);
        SetObjective(ObjectiveTextString);
        ObjectivePanel?.SetActive(true);
        TimeManager.TotalTime = TutorialTime;
    }

    protected override void Update()
    {
        if (Pressed == ClawPressesBeforeFire)
        {
            Pressed = ClawPressesBeforeFire + 1;
            FireButtonActive();
        }
    }

    /// <summary>The objective panel's OK: the joystick picture next.</summary>
    public void ObjectivePanelOkButton()
    {
        PlaySound("ButtonClick");
        ObjectivePanel?.SetActive(false);
        JoystickIntroImage?.SetActive(true);
    }

    /// <summary>The joystick picture's OK: the joystick, the hand and the first checkpoint.</summary>
    public void JoystickIntroOkButton()
    {
        PlaySound("ButtonClick");
        JoystickIntroImage?.SetActive(false);
        StartCoroutine(JoystickHandImageCo());
        Joystick?.SetActive(true);
        Trigger1st?.SetActive(true);
        GoToCheckPoint?.SetActive(true);
    }

    /// <summary>The objective panel's next button, after the walk: the attack picture.</summary>
    public void NextButtonFunctionOnObjectivePanel()
    {
        PlaySound("ButtonClick");
        RemoveMarker(Trigger3rd);
        ObjectivePanel?.SetActive(false);
        AttackButtonIntroImage?.SetActive(true);
    }

    private void SetObjective(string text)
    {
        if (ObjectiveText is not null)
        {
            ObjectiveText.Text = text;
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }

    private static void RemoveMarker(GameObject? obj) => Engine.Packages.Minimap.Minimap.RemoveMarker(obj);

    private static void PlaySound(string name) => AudioManager.instance?.PlaySound(name);
}
