using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// Esc (or the gamepad's back button) goes back one panel: it presses the first of <see cref="BackButtons"/>
/// that is shown and usable, so the way back is the same as clicking that panel's own back or close button.
/// </summary>
public sealed class BackNavigation : Behaviour
{
    /// <summary>The back and close buttons of the panels, those of panels drawn on top first.</summary>
    public Button?[] BackButtons = [];

    private UiSystem? _ui;

    protected override void OnEnable()
    {
        _ui = UiSystem.Current;
        _ui.BackPressed += GoBack;
    }

    protected override void OnDisable()
    {
        if (_ui is not null)
        {
            _ui.BackPressed -= GoBack;
            _ui = null;
        }
    }

    public void GoBack()
    {
        foreach (var button in BackButtons)
        {
            if (button is not null && button.IsInteractable())
            {
                button.Press();
                return;
            }
        }
    }
}
