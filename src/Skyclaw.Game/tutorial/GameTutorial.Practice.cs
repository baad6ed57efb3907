namespace Skyclaw.Game;

/// <summary>The hunting lesson and what follows it: the claw on the goat, the fire, eating, the jump and the fly
/// button coming up.</summary>
public sealed partial class GameTutorial
{
    /// <summary>The attack picture's OK: the goat and the ringed claw button.</summary>
    public void AttakIntroImageOkButton()
    {
        AttackButtonIntroImage?.SetActive(false);
        TutorialAttckButtons?.SetActive(true);
        Goat?.SetActive(true);
        ClawAttackButton?.GameObject.SetActive(true);
        ClawButonCircleImage?.SetActive(true);
    }

    /// <summary>
    /// Counts a claw press. Presses past the third, before the frame that brings the fire button, are not
    /// counted: counting them would step over 3 and the fire button would never come.
    /// </summary>
    public void OnClawAttackButtonPress()
    {
        if (Pressed < ClawPressesBeforeFire)
        {
            Pressed++;
        }
    }

    /// <summary>The third claw press was seen: the claw is done, the fire button comes up.</summary>
    public void FireButtonActive()
    {
        ClawButonCircleImage?.SetActive(false);
        SetInteractable(ClawAttackButton, false);
        FireButton?.GameObject.SetActive(true);
        FireButtonCircle?.SetActive(true);
    }

    /// <summary>The goat falls to the fire; the joystick goes while the eat button is up.</summary>
    public void OnGoatDeth()
    {
        Goat?.GetComponentInChildren<Engine.Animation.Animator>()?.SetTrigger("Death");
        Joystick?.SetActive(false);
        EatButton?.SetActive(true);
        FireButtonCircle?.SetActive(false);
        SetInteractable(ClawAttackButton, false);
    }

    public void EatButtonFun()
    {
        FireButtonCircle?.SetActive(false);
        Joystick?.SetActive(true);
        PlaySound("ButtonClick");
        StartCoroutine(EaatingCo());
    }

    public void OnJumpButtonPress()
    {
        SetInteractable(JumpButton, false);
        SetInteractable(FireButton, false);
        StartCoroutine(JumpButtonCo());
    }

    /// <summary>The ringed jump button comes up.</summary>
    public void JumpButtonActive()
    {
        JumpButton?.GameObject.SetActive(true);
        JumpButtonCircleImage?.SetActive(true);
        FireButtonCircle?.SetActive(false);
    }

    public IEnumerator JoystickHandImageCo()
    {
        JoyStickHandImage?.SetActive(true);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>The goat is eaten over 4 s, then the jump button comes a second later.</summary>
    public IEnumerator EaatingCo()
    {
        RemoveMarker(Goat);
        yield return new WaitForSeconds(4f);
        Goat?.SetActive(false);
        EatButton?.SetActive(false);
        yield return new WaitForSeconds(1f);
        JumpButtonActive();
    }

    /// <summary>The fly button comes 3 s after the jump.</summary>
    public IEnumerator JumpButtonCo()
    {
        JumpButtonCircleImage?.SetActive(false);
        yield return new WaitForSeconds(3f);
        FlyButton?.GameObject.SetActive(true);
        FlyButtonCircle?.SetActive(true);
    }
}
