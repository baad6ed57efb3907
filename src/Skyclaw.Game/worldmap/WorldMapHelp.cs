using Skyclaw.Game.Settings;

namespace Skyclaw.Game.WorldMap;

/// <summary>The map's line of help, naming the keys that close it as the player has bound them.</summary>
public static class WorldMapHelp
{
    /// <summary>"Wheel: zoom    Drag: move    M, Esc or pad D-PAD RIGHT: close"; an unbound map key or pad
    /// control is left out, and Esc always closes the map.</summary>
    public static string Line(ControlsSettings controls, bool gamepad)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var key = controls.Keyboard.Get(GameAction.Map);
        var pad = controls.Gamepad.Get(GameAction.Map);
        string close = key.Count > 0 && key[0] != Engine.Key.Escape ? KeyNames.Of(key[0], controls.KeyLabels) + ", Esc" : "Esc";
        if (pad.Count > 0)
        {
            close += " or pad " + KeyNames.Of(pad[0]);
        }

        return $"Wheel: zoom    Drag: move    {close}: close";
    }
}
