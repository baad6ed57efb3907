/*
 * Turns bound controls into the short text a player sees. Tag takes the first control bound to
 * each action, for the keyboard or the pad, names it through an Of overload and joins the names.
 * Keyboard names prefer a label from the KeyLabelMap and fall back to the fixed US table, while
 * pad names come from a fixed table alone. Nothing is stored here, so a label learned during play
 * shows up the next time a name is asked for.
 */
using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game.Settings;

/// <summary>Short names of keys and pad controls for the buttons' tags and the settings screen.</summary>
public static class KeyNames
{
    /// <summary>What the key types on the player's layout where that is known, else its US name.</summary>
    public static string Of(Key key, KeyLabelMap labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        // Only null falls through to the US name; an empty label would be returned as it is.
        return labels.Of(key) ?? Of(key);
    }

    /// <summary>The key's name on a US layout (the mouse's buttons as "MOUSE L" and the like).</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "ESC",
        Key.Enter => "ENTER",
        Key.Backspace => "BKSP",
        Key.Delete => "DEL",
        Key.Insert => "INS",
        Key.PageUp => "PGUP",
        Key.PageDown => "PGDN",
        Key.LeftShift => "SHIFT",
        Key.RightShift => "R-SHIFT",
        Key.LeftControl => "CTRL",
        Key.RightControl => "R-CTRL",
        Key.LeftAlt => "ALT",
        Key.RightAlt => "R-ALT",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.KeypadEnter => "NUM ENTER",
        Key.MouseLeft => "MOUSE L",
        Key.MouseRight => "MOUSE R",
        Key.MouseMiddle => "MOUSE M",
        Key.MouseBack => "MOUSE 4",
        Key.MouseForward => "MOUSE 5",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Face buttons are named by position in the enum but shown by letter, so South gives "A". A
    /// control without an arm of its own shows its enum name in capitals.
    /// </summary>
    public static string Of(PadControl pad) => pad switch
    {
        PadControl.None => "-",
        PadControl.South => "A",
        PadControl.East => "B",
        PadControl.West => "X",
        PadControl.North => "Y",
        PadControl.LeftShoulder => "LB",
        PadControl.RightShoulder => "RB",
        PadControl.Back => "BACK",
        PadControl.Start => "START",
        PadControl.LeftStick => "L3",
        PadControl.RightStick => "R3",
        PadControl.DpadUp => "D-UP",
        PadControl.DpadDown => "D-DOWN",
        PadControl.DpadLeft => "D-LEFT",
        PadControl.DpadRight => "D-RIGHT",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.LeftStickUp => "L-UP",
        PadControl.LeftStickDown => "L-DOWN",
        PadControl.LeftStickLeft => "L-LEFT",
        PadControl.LeftStickRight => "L-RIGHT",
        PadControl.RightStickUp => "R-UP",
        PadControl.RightStickDown => "R-DOWN",
        PadControl.RightStickLeft => "R-LEFT",
        PadControl.RightStickRight => "R-RIGHT",
        _ => pad.ToString().ToUpperInvariant(),
    };

    /// <summary>The first control of each action joined with " / " (the HUD's tags).</summary>
    public static string Tag(ControlsSettings controls, bool gamepad, params GameAction[] actions)
    {
        var parts = new List<string>(actions.Length);
        foreach (var action in actions)
        {
            // The keyboard needs the lambda to pass the label map along; a bare Of would pick the
            // one-argument overload and show US names whatever the player's layout.
            string name = gamepad ? First(controls.Gamepad.Get(action), Of) : First(controls.Keyboard.Get(action), k => Of(k, controls.KeyLabels));
            parts.Add(name);
        }

        // Parts keep the order of the actions: Enter without a learned label, then an unbound
        // action, gives "ENTER / -". No actions give an empty text.
        return string.Join(" / ", parts);
    }

    /// <summary>
    /// The order of a binding list matters, since only its first entry is shown; an empty list
    /// gives the same dash as None.
    /// </summary>
    private static string First<T>(IReadOnlyList<T> controls, Func<T, string> name) => controls.Count > 0 ? name(controls[0]) : "-";
}
