using Skyclaw.Engine.UI;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Content.Levels;

/// <summary>
/// The tutorial's action buttons answer the player's bindings, as the HUD's do from level 2 on: with Jump bound
/// to H, H presses the tutorial's jump button and Space does not. A button counts only while it is shown,
/// usable and not under a panel.
/// </summary>
public sealed class TutorialKeys : Behaviour
{
    public (Button Button, GameAction Action)[] Buttons { get; set; } = [];

    protected override void Update()
    {
        foreach (var (button, action) in Buttons)
        {
            if (button is { IsDestroyed: false } && ActionInput.Down(action) && button.IsInteractable() && UiSystem.Current.IsUncovered(button))
            {
                button.Press();
            }
        }
    }
}
