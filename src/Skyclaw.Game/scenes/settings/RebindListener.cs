using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// Waits for the key or pad control that a binding is to take. A control already bound to another action is
/// flagged first; pressing it again confirms and swaps the two, Escape (or Back on a pad) cancels.
/// </summary>
public sealed class RebindListener : Behaviour
{
    private GameAction _action;
    private bool _pad;
    private long _fromFrame;
    private object? _pending;

    /// <summary>True while waiting for a press.</summary>
    public bool Listening { get; private set; }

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
        // The press that opened the prompt (Enter, Space, a pad button) must not be taken as the new binding.
        _fromFrame = Time.FrameCount + 1;
        Listening = true;
        Status = $"Press a {(pad ? "pad button" : "key")} for {SettingsNames.Of(action)} (Esc cancels)";
    }

    public void Cancel()
    {
        Listening = false;
        _pending = null;
        Status = "Cancelled";
    }

    protected override void Update()
    {
        if (!Listening || Time.FrameCount < _fromFrame)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Escape) || (_pad && Input.GetGamepadButtonDown(GamepadButton.Back)))
        {
            Cancel();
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
            Offer(Controls.Keyboard, key, KeyNames.Of(key));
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
        Listening = false;
        _pending = null;
        Status = $"{SettingsNames.Of(_action)}: {name}";
        Changed?.Invoke();
    }

    private static Key? FirstKeyDown()
    {
        for (var k = Key.A; k < Key.Count; k++)
        {
            if (Input.GetKeyDown(k))
            {
                return k;
            }
        }

        return null;
    }
}
