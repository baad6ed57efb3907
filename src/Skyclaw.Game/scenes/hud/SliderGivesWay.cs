namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The altitude slider and the attack buttons share the bottom right corner and are never shown together: a
/// flight that ends on touching the ground brings the attack buttons back, and the slider, useless on foot,
/// leaves with it (else it would sit over the jump and claw buttons until the next take-off).
/// </summary>
public sealed class SliderGivesWay : Behaviour
{
    public GameObject? AttackButtons { get; set; }

    public GameObject? Slider { get; set; }

    protected override void LateUpdate()
    {
        if (AttackButtons is { ActiveSelf: true } && Slider is { ActiveSelf: true } slider)
        {
            slider.SetActive(false);
        }
    }
}
