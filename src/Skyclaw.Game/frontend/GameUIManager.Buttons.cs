using Skyclaw.Game.Ads;

namespace Skyclaw.Game;

/// <summary>The HUD's button handlers: actions passed to the player's animal, the fly button with its cooldown,
/// pause and resume, and the three ways out of a level with the loading screen.</summary>
public sealed partial class GameUIManager
{
    /// <summary>Seconds the fly button stays unusable after each press.</summary>
    public const float FlyCooldown = 1.5f;

    public void ClawAttack() => BlendTreeController.Instance?.Attack();

    public void Jump() => BlendTreeController.Instance?.Jump();

    public void FireAttack() => BlendTreeController.Instance?.FireAttack();

    public void EatButton() => BlendTreeController.Instance?.Eat();

    public void DrinkButton() => BlendTreeController.Instance?.Drink();

    public void ButtonSound() => PlaySound("ButtonClick");

    public void AttackButtonsOffOnFly() => AttackButtons?.SetActive(false);

    public void FlyButtonFun() => StartCoroutine(FlyButtonCo());

    /// <summary>Take-off or landing, then the button fills up again over 1.5 s of game time.</summary>
    public IEnumerator FlyButtonCo()
    {
        if (FlyButton is not null)
        {
            FlyButton.Interactable = false;
        }

        GameManager.instance?.VirtucalCam?.GameObject.SetActive(false);
        BlendTreeController.Instance?.FlyButton();
        float t = 0f;
        float cooldown = Assists.FlyCooldown(FlyCooldown);
        if (FlyFillImg is not null)
        {
            FlyFillImg.FillAmount = 0f;
            FlyFillImg.GameObject.SetActive(true);
        }

        while (t < cooldown)
        {
            t += Time.DeltaTime;
            if (FlyFillImg is not null)
            {
                FlyFillImg.FillAmount = t / cooldown;
            }

            yield return WaitForEndOfFrame.Instance;
        }

        if (FlyButton is not null)
        {
            FlyButton.Interactable = true;
        }

        FlyFillImg?.GameObject.SetActive(false);
    }

    public void PauseButton()
    {
        PlaySound("ButtonClick");
        PausePanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void ResumeButton()
    {
        PlaySound("ButtonClick");
        Time.TimeScale = 1f;
        PausePanel?.SetActive(false);
    }

    public void HomeButton()
    {
        SceneToLoad = 1;
        PlaySound("ButtonClick");
        Time.TimeScale = 1f;
        LoadingLevel();
    }

    public void NextButton()
    {
        SceneToLoad = 2;
        PlaySound("ButtonClick");
        MainMenu.levelNumber++;
        Time.TimeScale = 1f;
        LoadingLevel();
    }

    public void RestartButton()
    {
        SceneToLoad = 2;
        PlaySound("ButtonClick");
        Time.TimeScale = 1f;
        LoadingLevel();
    }

    /// <summary>Leaves the level for <see cref="SceneToLoad"/>, with an advertisement on the way out.</summary>
    public void LoadingLevel()
    {
        Time.TimeScale = 1f;
        AdsManager.instance?.CloseBanner();
        if (SceneToLoad == 2)
        {
            AdsManager.instance?.ShowInterWithLodPanel();
        }
        else
        {
            AdsManager.instance?.ShowZolvy();
        }

        StartCoroutine(LoadLevel());
    }

    /// <summary>The loading screen with its bar and percentage until the new scene replaces this one.</summary>
    public IEnumerator LoadLevel()
    {
        LoadingScreen?.SetActive(true);
        var operation = SceneManager.LoadSceneAsync(SceneToLoad);
        while (!operation.IsDone)
        {
            float p = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (LoadingBarFillingImage is not null)
            {
                LoadingBarFillingImage.FillAmount = p;
            }

            if (LoadingScreenPercentText is not null)
            {
                LoadingScreenPercentText.Text = ((int)(p * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            }

            yield return null;
        }
    }
}
