using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// Waits for the key, mouse button or pad control that a binding is to take. A control already bound to another
/// action is flagged first; pressing it again confirms and swaps the two, Escape (or Back on a pad) cancels.
/// While it waits, a clear cover over the screen takes the pointer, so the click that becomes a binding does not
/// also press the widget under it; the cover stays until that click is released.
/// </summary>
public sealed class RebindListener : Behaviour
{
    private static readonly MouseButton[] MouseButtons =
        [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Back, MouseButton.Forward];

    private GameAction _action;
    private bool _pad;
    private long _fromFrame;
    private object? _pending;
    private bool _clickHeld;
    private GameObject? _cover;
    private Selectable? _focusBefore;

    /// <summary>True while waiting for a press.</summary>
    public bool Listening { get; private set; }

    /// <summary>True while the prompt keeps the pointer from the widgets: while listening, and until a click it
    /// took is released.</summary>
    public bool HoldsPointer => Listening || _clickHeld;

    /// <summary>What the screen says: the prompt, the flag of a control in use, or what changed.</summary>
    public string Status { get; private set; } = string.Empty;

    /// <summary>Called after every change of a binding (the screen redraws and saves).</summary>
    public Action? Changed { get; set; }

    public static ControlsSettings Controls => GameSettings.Current.Controls;

    public void Begin(GameAction action, bool pad)
    {
        _action = action;
        _pad = pad;
        _pending = null;
        // The press that opened the prompt (Enter, Space, a pad button, the click's release) must not be taken
        // as the new binding.
        _fromFrame = Time.FrameCount + 1;
        Listening = true;
        UiSystem.Current.BeginKeyCapture();
        Status = pad
            ? $"Press a pad button for {SettingsNames.Of(action)} (Esc or a click cancels)"
            : $"Press a key or click a mouse button for {SettingsNames.Of(action)} (Esc cancels)";
        // With nothing focused, Enter, Space or the pad's South given as the new control press no widget.
        _focusBefore ??= UiSystem.Current.Selected;
        UiSystem.Current.Select(null);
        ShowCover();
    }

    public void Cancel()
    {
        Status = "Cancelled";
        Finish();
    }

    protected override void Update()
    {
        if (_clickHeld && !AnyMouseHeld())
        {
            _clickHeld = false;
            ShowCover();
        }

        if (!Listening || Time.FrameCount < _fromFrame)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Escape) || (_pad && Input.GetGamepadButtonDown(GamepadButton.Back)))
        {
            Cancel();
            return;
        }

        if (FirstClick() is { } button)
        {
            _clickHeld = true;
            if (_pad)
            {
                Cancel();
            }
            else
            {
                var key = KeyKinds.KeyOf(button);
                Offer(Controls.Keyboard, key, KeyNames.Of(key));
            }

            return;
        }

        if (_pad)
        {
            var pad = PadControls.FirstDown();
            if (pad != PadControl.None)
            {
                Offer(Controls.Gamepad, pad, KeyNames.Of(pad));
            }
        }
        else if (FirstKeyDown() is { } key)
        {
            // The layout pass has already learnt what this key typed, if it typed anything.
            Offer(Controls.Keyboard, key, KeyNames.Of(key, Controls.KeyLabels));
        }
    }

    private void Offer<T>(BindingTable<T> table, T control, string name)
        where T : struct, Enum
    {
        if (table.UsedElsewhere(_action, control) is { } other && !control.Equals(_pending))
        {
            _pending = control;
            Status = $"{name} is used by {SettingsNames.Of(other)}: press {name} again to swap, Esc to cancel";
            return;
        }

        table.Assign(_action, 0, control);
        Status = $"{SettingsNames.Of(_action)}: {name}";
        Finish();
        Changed?.Invoke();
    }

    protected override void OnDisable()
    {
        if (Listening)
        {
            Cancel();
        }
    }

    private void Finish()
    {
        Listening = false;
        UiSystem.Current.EndKeyCapture();
        _pending = null;
        if (_focusBefore is { IsDestroyed: false } focus)
        {
            UiSystem.Current.Select(focus);
        }

        _focusBefore = null;
        ShowCover();
    }

    private void ShowCover()
    {
        if (_cover is null && HoldsPointer)
        {
            // Made at the first prompt, after the screen is built, so it lies over everything the screen holds.
            var rect = UiBuild.Fill(Transform, "RebindCover");
            UiBuild.Image(rect, null, Color.Clear, raycastTarget: true);
            _cover = rect.GameObject;
        }

        if (_cover is { IsDestroyed: false } cover && cover.ActiveSelf != HoldsPointer)
        {
            cover.SetActive(HoldsPointer);
        }
    }

    private static MouseButton? FirstClick()
    {
        foreach (var button in MouseButtons)
        {
            if (Input.GetMouseButtonDown(button))
            {
                return button;
            }
        }

        return null;
    }

    private static bool AnyMouseHeld()
    {
        foreach (var button in MouseButtons)
        {
            if (Input.GetMouseButton(button))
            {
                return true;
            }
        }

        return false;
    }

    private static Key? FirstKeyDown()
    {
        for (var k = Key.A; k < Key.MouseLeft; k++)
        {
            if (Input.GetKeyDown(k))
            {
                return k;
            }
        }

        return null;
    }
}
