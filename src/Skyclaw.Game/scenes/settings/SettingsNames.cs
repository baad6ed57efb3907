/*
 * Turns a game action into the caption a player reads for it, through a single stateless switch.
 */
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>The words the settings screen uses for each action.</summary>
public static class SettingsNames
{
    /// <summary>
    /// An action with no arm of its own falls back to its enum identifier, so a newly added one
    /// still gets a caption, only without spacing: TaskList would read "TaskList" rather than "Task
    /// list".
    /// </summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.MoveForward => "Forward",
        GameAction.MoveBack => "Back",
        GameAction.MoveLeft => "Left",
        GameAction.MoveRight => "Right",
        GameAction.TurnLeft => "Turn left",
        GameAction.TurnRight => "Turn right",
        GameAction.Run => "Run",
        GameAction.Jump => "Jump",
        GameAction.Claw => "Claw",
        GameAction.Fire => "Fire",
        GameAction.FlyLand => "Fly / land",
        GameAction.AltitudeUp => "Climb",
        GameAction.AltitudeDown => "Descend",
        GameAction.Eat => "Eat",
        GameAction.Drink => "Drink",
        GameAction.Pause => "Pause",
        GameAction.TaskList => "Task list",
        GameAction.Map => "Map",
        GameAction.Photo => "Photo mode",
        _ => action.ToString(),
    };
}
