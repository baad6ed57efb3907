using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>The HUD buttons the level flow looks after: the three cooldowns and the eat and drink buttons.</summary>
public sealed partial class GameManager
{
    public GameObject? AttackButton;

    public GameObject? JumpButton;

    public GameObject? FireButton;

    public Image? FireFillImg;

    public Image? AttackFillImg;

    public Image? JumpFillImg;

    public GameObject? DrinkButton;

    public GameObject? EatButton;

    public void AttackButtonFalse() => StartCoroutine(ButtonFalse());

    public void JumpButtonFalse() => StartCoroutine(JUMPButtonFalse());

    public void FireButtonFalse() => StartCoroutine(FireAttackButtonFalse());

    public void DrinkButtonActive() => DrinkButton?.SetActive(true);

    public void DrinkButtonFalse() => DrinkButton?.SetActive(false);

    /// <summary>Shows the eat button for 4 seconds; every call has its own timer, none is cut short or extended.</summary>
    public void EatButtonActive()
    {
        EatButton?.SetActive(true);
        StartCoroutine(TurnOffEatButton());
    }

    public void EatButtonFalse() => EatButton?.SetActive(false);

    private IEnumerator TurnOffEatButton()
    {
        yield return new WaitForSeconds(4f);
        EatButton?.SetActive(false);
    }

    private IEnumerator ButtonFalse() => Cooldown(AttackButton, AttackFillImg, 1f, 1f);

    private IEnumerator JUMPButtonFalse() => Cooldown(JumpButton, JumpFillImg, 2f, 0.5f);

    private IEnumerator FireAttackButtonFalse() => Cooldown(FireButton, FireFillImg, 4f, 0.25f);

    /// <summary>The button is unusable for <paramref name="duration"/> seconds of game time while the fill grows
    /// by <paramref name="rate"/> per second.</summary>
    private static IEnumerator Cooldown(GameObject? buttonObject, Image? fill, float duration, float rate)
    {
        var button = buttonObject?.GetComponent<Button>();
        if (button is not null)
        {
            button.Interactable = false;
        }

        float t = 0f;
        if (fill is not null)
        {
            fill.FillAmount = 0f;
            fill.GameObject.SetActive(true);
        }

        while (t < duration)
        {
            t += Time.DeltaTime;
            if (fill is not null)
            {
                fill.FillAmount = t * rate;
            }

            yield return WaitForEndOfFrame.Instance;
        }

        if (button is not null)
        {
            button.Interactable = true;
        }

        fill?.GameObject.SetActive(false);
    }
}
