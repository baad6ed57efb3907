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
        [GameAction.Map] = [Key.M],
        [GameAction.Photo] = [Key.P],
    };

    /// <summary>
    /// The keyboard for a player whose mouse is in the left hand: moving under the right hand on I J K L (or the
    /// arrows), turning on U and O (or Delete and Page Down above the arrows), the actions on the keys around
    /// them and the thumb. The mouse's main buttons stay free for what they already do (a click on the world
    /// claws, a drag turns), so fire goes on the wheel's click and the thumb buttons claw and jump.
    /// </summary>
    public static readonly IReadOnlyDictionary<GameAction, Key[]> LeftHanded = new Dictionary<GameAction, Key[]>
    {
        [GameAction.MoveForward] = [Key.I, Key.Up],
        [GameAction.MoveBack] = [Key.K, Key.Down],
        [GameAction.MoveLeft] = [Key.J, Key.Left],
        [GameAction.MoveRight] = [Key.L, Key.Right],
        [GameAction.TurnLeft] = [Key.U, Key.Delete],
        [GameAction.TurnRight] = [Key.O, Key.PageDown],
        [GameAction.Run] = [Key.RightShift],
        [GameAction.Jump] = [Key.Space, Key.MouseForward],
        [GameAction.Claw] = [Key.H, Key.MouseBack],
        [GameAction.Fire] = [Key.N, Key.MouseMiddle],
        [GameAction.FlyLand] = [Key.Semicolon, Key.RightControl],
        [GameAction.AltitudeUp] = [Key.P, Key.Home],
        [GameAction.AltitudeDown] = [Key.Slash, Key.End],
        [GameAction.Eat] = [Key.Y],
        [GameAction.Drink] = [Key.M],
        [GameAction.Pause] = [Key.Escape, Key.Backspace],
        [GameAction.TaskList] = [Key.Apostrophe],
        [GameAction.Map] = [Key.Comma],
        [GameAction.Photo] = [Key.Period],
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
        [GameAction.Map] = [PadControl.DpadRight],
        [GameAction.Photo] = [PadControl.DpadLeft],
    };

    /// <summary>Puts the left-handed layout on the keyboard; every binding can still be changed after.</summary>
    public static void UseLeftHanded(BindingTable<Key> keyboard)
    {
        ArgumentNullException.ThrowIfNull(keyboard);
        keyboard.UseLayout(LeftHanded);
    }
}
