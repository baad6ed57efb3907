using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>
/// A push button: a click (pointer pressed and released on it), Enter/Space or the gamepad's South button while
/// it has the focus, or its <see cref="Shortcut"/> key runs the <see cref="OnClick"/> listeners.
/// </summary>
public sealed class Button : Selectable
{
    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    /// <summary>
    /// A key that clicks the button while it is shown, interactable, not covered by another widget, and no
    /// input field has the focus.
    /// </summary>
    public Key Shortcut { get; set; } = Key.None;

    /// <summary>Clicks the button as the player would; does nothing while it is not interactable.</summary>
    public bool Press()
    {
        if (!IsInteractable())
        {
            return false;
        }

        FlashPressed();
        OnClick.Invoke();
        UiSystem.Current.RaiseClicked(this);
        return true;
    }

    protected internal override void PointerUp(Vector2 position, bool click)
    {
        if (click && IsInteractable())
        {
            OnClick.Invoke();
            UiSystem.Current.RaiseClicked(this);
        }
    }

    protected internal override void Submit() => Press();
}
