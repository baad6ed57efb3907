using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Settings;

/// <summary>
/// Reads the player's actions through the current bindings of both devices. A mouse button bound to an action
/// does not count for a press that lands on the UI (the HUD's buttons, a panel): that press belongs to the UI.
/// Runs every frame, so it walks the bindings by index rather than through enumerators. While a binding waits
/// for its key, no action reads as pressed: that key is the binding's.
/// </summary>
public static class ActionInput
{
    private static ControlsSettings Controls => GameSettings.Current.Controls;

    /// <summary>True in the frame one of the action's keys or pad controls was pressed.</summary>
    public static bool Down(GameAction action) => KeyDown(action) || PadDown(action);

    /// <summary>True in the frame a key (or mouse button) of the action was pressed; a pad press is not counted.</summary>
    public static bool KeyDown(GameAction action)
    {
        if (UiSystem.Current.KeysCaptured)
        {
            return false;
        }

        var keys = Controls.Keyboard.Get(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (Input.GetKeyDown(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True in the frame a pad control of the action was pressed.</summary>
    public static bool PadDown(GameAction action)
    {
        if (UiSystem.Current.KeysCaptured)
        {
            return false;
        }

        var pads = Controls.Gamepad.Get(action);
        for (int i = 0; i < pads.Count; i++)
        {
            if (PadControls.IsDown(pads[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far the action is held, 0 … 1: a held key counts fully, a trigger or stick by its travel.</summary>
    public static float Value(GameAction action)
    {
        if (UiSystem.Current.KeysCaptured)
        {
            return 0f;
        }

        var keys = Controls.Keyboard.Get(action);
        for (int i = 0; i < keys.Count; i++)
        {
            if (Input.GetKey(keys[i]))
            {
                return 1f;
            }
        }

        float most = 0f;
        var pads = Controls.Gamepad.Get(action);
        for (int i = 0; i < pads.Count; i++)
        {
            most = Math.Max(most, PadControls.Value(pads[i]));
        }

        return most;
    }

    public static bool Held(GameAction action) => Value(action) >= PadControls.PressThreshold;
}
