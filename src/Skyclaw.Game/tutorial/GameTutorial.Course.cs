namespace Skyclaw.Game;

/// <summary>The walking checkpoints, the fly button and the flying rings, as the player's trigger handler and
/// the tutorial's fly button report them.</summary>
public sealed partial class GameTutorial
{
    /// <summary>Checkpoint one entered: on to checkpoint two.</summary>
    public void TurnOnSecondTrigger() => NextCheckpoint(Trigger1st, Trigger2nd);

    /// <summary>Checkpoint two entered: on to checkpoint three.</summary>
    public void TurnOnThirdTrigger() => NextCheckpoint(Trigger2nd, Trigger3rd);

    /// <summary>Checkpoint three entered: the walk is done; the hunt objective with its next button.</summary>
    public void ON3rdTriggerEnter()
    {
        PlaySound("CheckPoint");
        JoyStickHandImage?.SetActive(false);
        GoToCheckPoint?.SetActive(false);
        ObjectivePanel?.SetActive(true);
        ObjectivePanelNextButton?.SetActive(true);
        Trigger3rd?.SetActive(false);
        SetObjective(HuntObjective);
    }

    /// <summary>The first press takes off and locks the button for the rings; any later press lands and
    /// shows home.</summary>
    public void ONFlyButtonClick()
    {
        JumpButtonCircleImage?.SetActive(false);
        FireButtonCircle?.SetActive(false);
        ClawButonCircleImage?.SetActive(false);
        if (!Flyied)
        {
            SetFlyPicture(GameUIManager.Instance?.FlyDown);
            SetInteractable(FlyButton, false);
            Flyied = true;
            FlyButtonCircle?.SetActive(false);
            SetInteractable(ClawAttackButton, false);
            SetInteractable(JumpButton, false);
            SetInteractable(FireButton, false);
            FlyTrigger1?.SetActive(true);
            GoToCheckPoint?.SetActive(true);
            return;
        }

        SetFlyPicture(GameUIManager.Instance?.FlyUp);
        SetInteractable(FlyButton, false);
        FlyButtonCircle?.SetActive(false);
        HomeTrigger?.SetActive(true);
    }

    public void FlyTrigger1st() => NextCheckpoint(FlyTrigger1, FlyTrigger2);

    public void FlyTrigger2nd() => NextCheckpoint(FlyTrigger2, FlyTrigger3);

    /// <summary>The last ring: the fly button unlocks, ringed, to land.</summary>
    public void FlyTrigger3rd()
    {
        PlaySound("CheckPoint");
        RemoveMarker(FlyTrigger3);
        GoToCheckPoint?.SetActive(false);
        FlyTrigger3?.SetActive(false);
        SetInteractable(FlyButton, true);
        FlyButtonCircle?.SetActive(true);
    }

    private static void NextCheckpoint(GameObject? passed, GameObject? next)
    {
        PlaySound("CheckPoint");
        RemoveMarker(passed);
        passed?.SetActive(false);
        next?.SetActive(true);
    }

    private void SetFlyPicture(Engine.UI.Sprite? picture)
    {
        if (FlyButton?.GetComponent<Engine.UI.Image>() is { } image)
        {
            image.Sprite = picture;
        }
    }
}
