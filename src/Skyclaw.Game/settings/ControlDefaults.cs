using Skyclaw.Engine.Packages.TouchControls;

namespace Skyclaw.Game.Settings;

/// <summary>The bindings a new player starts with, and that "reset" brings back.</summary>
public static class ControlDefaults
{
    public static readonly IReadOnlyDictionary<GameAction, Key[]> Keyboard = new Dictionary<GameAction, Key[]>
    {
        [GameAction.MoveForward] = [Key.W, Key.Up],
        [GameAction.MoveBack] = [Key.S, Key.Down],
        [GameAction.MoveLeft] = [Key.A, Key.Left],
        [GameAction.MoveRight] = [Key.D, Key.Right],
        [GameAction.TurnLeft] = [Key.Q],
        [GameAction.TurnRight] = [Key.E],
        [GameAction.Run] = [Key.LeftShift],
        [GameAction.Jump] = [Key.Space],
        [GameAction.Claw] = [Key.J],
        [GameAction.Fire] = [Key.K],
        [GameAction.FlyLand] = [Key.G],
        [GameAction.AltitudeUp] = [Key.X, Key.PageUp],
        [GameAction.AltitudeDown] = [Key.Z, Key.PageDown],
        [GameAction.Eat] = [Key.F],
        [GameAction.Drink] = [Key.R],
        [GameAction.Pause] = [Key.Escape],
        [GameAction.TaskList] = [Key.T],
    };

    public static readonly IReadOnlyDictionary<GameAction, PadControl[]> Gamepad = new Dictionary<GameAction, PadControl[]>
    {
        [GameAction.MoveForward] = [PadControl.LeftStickUp],
        [GameAction.MoveBack] = [PadControl.LeftStickDown],
        [GameAction.MoveLeft] = [PadControl.LeftStickLeft],
        [GameAction.MoveRight] = [PadControl.LeftStickRight],
        [GameAction.TurnLeft] = [PadControl.RightStickLeft],
        [GameAction.TurnRight] = [PadControl.RightStickRight],
        [GameAction.Run] = [PadControl.LeftStick],
        [GameAction.Jump] = [PadControl.South],
        [GameAction.Claw] = [PadControl.West],
        [GameAction.Fire] = [PadControl.North],
        [GameAction.FlyLand] = [PadControl.RightShoulder],
        [GameAction.AltitudeUp] = [PadControl.RightTrigger],
        [GameAction.AltitudeDown] = [PadControl.LeftTrigger],
        [GameAction.Eat] = [PadControl.East],
        [GameAction.Drink] = [PadControl.East],
        [GameAction.Pause] = [PadControl.Start],
        [GameAction.TaskList] = [PadControl.Back],
    };
}
