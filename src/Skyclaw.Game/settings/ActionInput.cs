using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game.Settings;

/// <summary>Reads the player's actions through the current bindings of both devices.</summary>
public static class ActionInput
{
    private static ControlsSettings Controls => GameSettings.Current.Controls;

    /// <summary>True in the frame one of the action's keys or pad controls was pressed.</summary>
    public static bool Down(GameAction action)
    {
        foreach (var key in Controls.Keyboard.Get(action))
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }

        foreach (var pad in Controls.Gamepad.Get(action))
        {
            if (PadControls.IsDown(pad))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True in the frame a key of the action was pressed; a pad press is not counted.</summary>
    public static bool KeyDown(GameAction action)
    {
        foreach (var key in Controls.Keyboard.Get(action))
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True in the frame a pad control of the action was pressed.</summary>
    public static bool PadDown(GameAction action)
    {
        foreach (var pad in Controls.Gamepad.Get(action))
        {
            if (PadControls.IsDown(pad))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far the action is held, 0 … 1: a held key counts fully, a trigger or stick by its travel.</summary>
    public static float Value(GameAction action)
    {
        foreach (var key in Controls.Keyboard.Get(action))
        {
            if (Input.GetKey(key))
            {
                return 1f;
            }
        }

        float most = 0f;
        foreach (var pad in Controls.Gamepad.Get(action))
        {
            most = Math.Max(most, PadControls.Value(pad));
        }

        return most;
    }

    public static bool Held(GameAction action) => Value(action) >= PadControls.PressThreshold;
}
