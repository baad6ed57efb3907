namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// One thing on a gamepad that an action can be bound to: a button, a trigger, or one direction of a stick.
/// Sticks count by direction so that moving and turning can be put on either stick (left-handed play).
/// </summary>
public enum PadControl
{
    None = 0,
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftTrigger,
    RightTrigger,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
}
