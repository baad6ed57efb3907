using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game;

/// <summary>
/// The screen layer of the gameplay scene: the on-screen controls and their button handlers, the pause panel,
/// the three result sequences with their panels and rewards, the task, coin, kill and health popups, the loading
/// screen, and the switch between the ground and the flight cameras. Every widget is set by the scene; to show or
/// hide one is to activate or deactivate its object. Every wait is in game time, so a paused game stops them all.
/// </summary>
public sealed partial class GameUIManager : Behaviour
{
    public static GameUIManager? Instance;

    public GameObject? JoyStick;
    public GameObject? AbilityButtons;
    public GameObject? PausePanel;
    public GameObject? FreeModeCompletePanel;
    public GameObject? LevelCompletePanel;
    public GameObject? LevelFailedPanel;
    public Label? LevelCompleteText;
    public Label? TotalRewardText;
    public Label? FreeMTotalReward;
    public Label? LevelFailRewardText;
    public GameObject? StartObjectivePanel;
    public Label? StartObjectiveText;
    public GameObject? FreeModeObjectivePanel;
    public int RemainingTimeReward;
    public int TotalReward;

    /// <summary>In a level, the base reward (multiplied by the level number on completion); in free mode the kill reward.</summary>
    public int FixedReward;

    public GameObject? TaskDetailPanel;
    public GameObject? TaskButtons;
    public GameObject? TaskButton1;
    public GameObject? TaskButton2;
    public Label? TaskdetailsText;
    public GameObject? AttackButtons;
    public Button? FlyButton;
    public Image? FlyFillImg;
    public GameObject? FlyingSlider;

    /// <summary>One result camera per playable animal; the first child of each circles the animal.</summary>
    public GameObject?[] AnimatedCameras = [];

    public GameObject?[] BloodEffect = [];
    public GameObject? HealthTextContainer;
    public Label? HealthIncreaseText;
    public GameObject? killTextContainer;
    public Label? KillText;
    public GameObject? LoadingScreen;
    public Label? LoadingScreenPercentText;
    public Image? LoadingBarFillingImage;

    /// <summary>The scene the next change loads: 1 the main menu, 2 the gameplay scene.</summary>
    public int SceneToLoad;

    public GameObject? NextLevelButton;
    public GameObject? Cointextcontainer;
    public Label? cointext;
    public Sprite? FlyUp;
    public Sprite? FlyDown;

    /// <summary>Coins picked up in this level, 25 each.</summary>
    public int PickedCoins;

    protected override void Awake()
    {
        // The HUD of an earlier gameplay scene is destroyed by now; this one takes its place.
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
        }

        AdsManager.instance?.ShowBanner();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (PlayerPrefs.GetInt("ModeToPlay") != 0 || MainMenu.levelNumber == 1)
        {
            TaskButtons?.SetActive(false);
        }
    }

    public void ControlsOn()
    {
        JoyStick?.SetActive(true);
        AbilityButtons?.SetActive(true);
    }

    public void ControlsOFF()
    {
        JoyStick?.SetActive(false);
        AbilityButtons?.SetActive(false);
    }

    public void FlyUpSprite() => SetFlyPicture(FlyUp);

    public void FlyDownSprite() => SetFlyPicture(FlyDown);

    public void TurnOnFlyCam()
    {
        GameManager.instance?.VirtucalCam?.GameObject.SetActive(false);
        GameManager.instance?.VirtualFlyCam?.GameObject.SetActive(true);
    }

    public void TurnOnGroundCam()
    {
        GameManager.instance?.VirtualFlyCam?.GameObject.SetActive(false);
        GameManager.instance?.VirtucalCam?.GameObject.SetActive(true);
    }

    /// <summary>Shows the chosen animal's result camera and sets its first child circling the animal.</summary>
    public void TurnAnimCamOn()
    {
        int i = MainMenu.selectedPlayer;
        var cam = i >= 0 && i < AnimatedCameras.Length ? AnimatedCameras[i] : null;
        if (cam is null)
        {
            Log.Warn($"{Name}: no result camera for animal {i}");
            return;
        }

        cam.SetActive(true);
        if (cam.Transform.ChildCount > 0 && cam.Transform.GetChild(0).GameObject.GetComponent<RotateCam>() is { } orbit)
        {
            orbit.Enabled = true;
        }
    }

    public void OnTask1ButtonClick() => ShowTask(LevelObjectivesChecker.Instance?.ObjectiveText ?? "");

    public void OnTask2ButtonClick() => ShowTask(" Go To Your Cave ");

    public void BringMateHome() => ShowTask(" Bring Your Mate Home  ");

    public void BringCubHome() => ShowTask(" Bring Your CUB Home  ");

    public IEnumerator TAskCo()
    {
        yield return new WaitForSeconds(2f);
        TaskDetailPanel?.SetActive(false);
    }

    /// <summary>A coin was touched: 25 more picked up, and the popup for 2 seconds.</summary>
    public void PicUpCoinsAdded()
    {
        PickedCoins += 25;
        Cointextcontainer?.SetActive(true);
        if (cointext is not null)
        {
            cointext.Text = "Coin" + "+ 25";
        }

        StartCoroutine(destroy1());
    }

    public IEnumerator destroy1()
    {
        yield return new WaitForSeconds(2f);
        Cointextcontainer?.SetActive(false);
    }

    private void ShowTask(string text)
    {
        TaskDetailPanel?.SetActive(true);
        if (TaskdetailsText is not null)
        {
            TaskdetailsText.Text = text;
        }

        StartCoroutine(TAskCo());
    }

    private void SetFlyPicture(Sprite? picture)
    {
        if (FlyButton?.GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
        }
    }

    private static void PlaySound(string name) => AudioManager.instance?.PlaySound(name);

    private static void StopSound(string name) => AudioManager.instance?.StopSound(name);
}
