/*
 * Keeps an on/off state that a pointer click or Submit flips through IsOn. The setter stores the
 * state and updates the check mark before it runs the listeners, so they see the new value.
 * SetIsOnWithoutNotify does the same without the listeners.
 */
namespace Skyclaw.Engine.UI;

/// <summary>An on/off switch: each click flips it; its check mark graphic is shown while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this);

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>Enabled while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Setting the value it already has runs no listeners.
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
    }

    protected internal override void PointerUp(Vector2 position, bool click)
    {
        if (click && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void Submit()
    {
        if (IsInteractable())
        {
            FlashPressed();
            IsOn = !IsOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning Checkmark does not show or hide it, so enabling applies the stored state
        // again.
        SetIsOnWithoutNotify(_isOn);
    }
}
