using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game;

/// <summary>
/// The main menu: the main panel, the animal shop, the mode panel and the level panel. The chosen animal and
/// level are handed to the gameplay scene in <see cref="selectedPlayer"/> and <see cref="levelNumber"/>, which
/// outlive the menu but are never stored; the mode goes to the stored "ModeToPlay".
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    /// <summary>Index of the chosen animal (0-based).</summary>
    public static int selectedPlayer;

    /// <summary>Number of the story level to play (1-based).</summary>
    public static int levelNumber;

    /// <summary>The live menu (kept after the menu is left, until the next one replaces it).</summary>
    public static MainMenu? instance;

    /// <summary>The showroom model of each animal, in shop order.</summary>
    public GameObject?[] Player = [];
    public GameObject? MainMenuPanel;
    public GameObject? PlayerSelectionPanel;
    public GameObject? ModeSelectionPanel;
    public GameObject? LevelSelectionPanel;
    public GameObject? LoadingScreen;
    public Button? NextButton;
    public Button? PreviousButton;

    /// <summary>Index of the animal on show.</summary>
    public int i;
    public Image? LockedImage;
    public GameObject? SelectButton;
    public GameObject? BuyButton;
    public int[] PlayerPrice = [];
    public GameObject? buyWarning;
    public Label? CashText;
    public Label? PriceText;
    public Label? LoadingScreenPercentText;

    /// <summary>One per level (index 0 = level 1); children 3, 4 and 5 of each are its three star pictures.</summary>
    public Button?[] levelButtons = [];
    public GameObject?[] LockedImg = [];
    public GameObject? LionPos;
    public GameObject? MainCamera;
    public Button? FreeModeButton;
    public GameObject? UnlockFreeMod;
    public GameObject? UnlockFreeMImage;
    public GameObject? TopVedioButton;
    public GameObject? BottomVediobutton;

    /// <summary>The level that must have been reached (levels 1 to 4 won) before the free mode opens.</summary>
    public const int FreeModeUnlockLevel = 5;

    /// <summary>Index of the first star picture among a level button's children.</summary>
    public const int FirstStarChild = 3;

    protected override void Awake()
    {
        instance = this;
        AdsManager.instance?.ShowBanner();
    }

    protected override void Start()
    {
        AudioManager.instance?.PlaySound("MainMenu");
        AudioManager.instance?.StopSound("GamePlay");
        int u = PlayerPrefs.GetInt("lvlunlock", 1);
        PlayerPrefs.SetInt("lvlunlock", u);
        for (int k = 0; k < levelButtons.Length; k++)
        {
            ShowLevel(k, u);
        }

        if (LockedImage is not null)
        {
            LockedImage.Enabled = false;
        }

        if (i == 0)
        {
            PlayerPrefs.SetInt("Cars0", 1);
        }

        bool open = PlayerPrefs.GetInt("lvlunlock") >= FreeModeUnlockLevel;
        if (FreeModeButton is not null)
        {
            FreeModeButton.Interactable = open;
        }

        UnlockFreeMod?.SetActive(!open);
    }

    /// <summary>Stars and lock of the button of level k + 1, with levels up to <paramref name="unlocked"/> open.</summary>
    private void ShowLevel(int k, int unlocked)
    {
        var button = levelButtons[k];
        if (button is null)
        {
            return;
        }

        int stars = PlayerPrefs.GetInt("levelStar" + (k + 1), 0);
        if (stars is >= 1 and <= 3)
        {
            var t = button.Transform;
            for (int s = 0; s < stars && FirstStarChild + s < t.ChildCount; s++)
            {
                t.GetChild(FirstStarChild + s).GameObject.SetActive(true);
            }
        }

        var lockPicture = k < LockedImg.Length ? LockedImg[k] : null;
        if (k + 1 > unlocked)
        {
            button.Interactable = false;
            lockPicture?.SetActive(true);
        }
        else
        {
            lockPicture?.SetActive(false);
        }
    }

    public void PlayButton()
    {
        MainCamera?.SetActive(false);
        MainMenuPanel?.SetActive(false);
        PlayerSelectionPanel?.SetActive(true);
        SetText(CashText, "  " + PlayerPrefs.GetInt("coins"));
        SetText(PriceText, " " + Price(i));
    }

    public void nextButton()
    {
        AdsManager.instance?.ShowInterWithLodPanel();
        MainCamera?.SetActive(true);
        selectedPlayer = i;
        PlayerSelectionPanel?.SetActive(false);
        ModeSelectionPanel?.SetActive(true);
    }

    public void BackButton()
    {
        MainCamera?.SetActive(true);
        PlayerSelectionPanel?.SetActive(false);
        MainMenuPanel?.SetActive(true);
    }

    public void ModeSelBackButton()
    {
        MainCamera?.SetActive(false);
        PlayerSelectionPanel?.SetActive(true);
        ModeSelectionPanel?.SetActive(false);
    }

    public void ButtonClickSound() => AudioManager.instance?.PlaySound("ButtonClick");

    private int Price(int index) => index >= 0 && index < PlayerPrice.Length ? PlayerPrice[index] : 0;

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
