namespace Skyclaw.Game;

/// <summary>Shows the menu's animal models while this behaviour is enabled and hides them when it is not.</summary>
public sealed class OnEnableCheck : Behaviour
{
    public GameObject? AllMenuAnimals;

    protected override void OnEnable() => AllMenuAnimals?.SetActive(true);

    protected override void OnDisable() => AllMenuAnimals?.SetActive(false);
}
