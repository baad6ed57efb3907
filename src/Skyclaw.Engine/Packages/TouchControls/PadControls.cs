using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// Reads a <see cref="PadControl"/>: 0 … 1 for every kind (a button is 0 or 1, a stick direction is its
/// dead-zoned travel that way). An analog control counts as pressed from half travel.
/// </summary>
public static class PadControls
{
    public const float PressThreshold = 0.5f;

    private static readonly bool[] Held = new bool[Enum.GetValues<PadControl>().Length];
    private static readonly bool[] HeldBefore = new bool[Held.Length];
    private static long _frame = -1;

    public static float Value(PadControl control) => control switch
    {
        PadControl.None => 0f,
        >= PadControl.South and <= PadControl.DpadRight => Input.GetGamepadButton(ButtonOf(control)) ? 1f : 0f,
        PadControl.LeftTrigger => Math.Max(0f, Input.GetGamepadAxis(GamepadAxis.LeftTrigger)),
        PadControl.RightTrigger => Math.Max(0f, Input.GetGamepadAxis(GamepadAxis.RightTrigger)),
        PadControl.LeftStickUp => Direction(GamepadAxis.LeftY, 1f),
        PadControl.LeftStickDown => Direction(GamepadAxis.LeftY, -1f),
        PadControl.LeftStickLeft => Direction(GamepadAxis.LeftX, -1f),
        PadControl.LeftStickRight => Direction(GamepadAxis.LeftX, 1f),
        PadControl.RightStickUp => Direction(GamepadAxis.RightY, 1f),
        PadControl.RightStickDown => Direction(GamepadAxis.RightY, -1f),
        PadControl.RightStickLeft => Direction(GamepadAxis.RightX, -1f),
        PadControl.RightStickRight => Direction(GamepadAxis.RightX, 1f),
        _ => 0f,
    };

    public static bool IsHeld(PadControl control) => Value(control) >= PressThreshold;

    /// <summary>True in the frame the control became held.</summary>
    public static bool IsDown(PadControl control)
    {
        if (control is >= PadControl.South and <= PadControl.DpadRight)
        {
            return Input.GetGamepadButtonDown(ButtonOf(control));
        }

        Latch();
        return Held[(int)control] && !HeldBefore[(int)control];
    }

    /// <summary>The first control held this frame (for binding by pressing), or None.</summary>
    public static PadControl FirstDown()
    {
        foreach (var control in Enum.GetValues<PadControl>())
        {
            if (control != PadControl.None && IsDown(control))
            {
                return control;
            }
        }

        return PadControl.None;
    }

    public static bool IsButton(PadControl control) => control is >= PadControl.South and <= PadControl.DpadRight;

    private static GamepadButton ButtonOf(PadControl control) => (GamepadButton)((int)control - (int)PadControl.South);

    private static float Direction(GamepadAxis axis, float sign) => Math.Max(0f, TouchControls.ApplyDeadZone(Input.GetGamepadAxis(axis)) * sign);

    /// <summary>Analog controls have no "down" of their own: their held state is compared with last frame's.</summary>
    private static void Latch()
    {
        if (_frame == Time.FrameCount)
        {
            return;
        }

        bool nextFrame = _frame == Time.FrameCount - 1;
        _frame = Time.FrameCount;
        for (int i = 0; i < Held.Length; i++)
        {
            HeldBefore[i] = nextFrame ? Held[i] : IsHeld((PadControl)i);
            Held[i] = IsHeld((PadControl)i);
        }
    }
}
