namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// Which keys and pad controls steer and turn. The game fills it from the player's settings; a new world starts
/// with these defaults.
/// </summary>
public sealed class TouchBindings
{
    public Key[] Forward { get; set; } = [Key.W, Key.Up];
    public Key[] Back { get; set; } = [Key.S, Key.Down];
    public Key[] Left { get; set; } = [Key.A, Key.Left];
    public Key[] Right { get; set; } = [Key.D, Key.Right];
    public Key[] TurnLeft { get; set; } = [Key.Q];
    public Key[] TurnRight { get; set; } = [Key.E];

    public PadControl[] PadForward { get; set; } = [PadControl.LeftStickUp];
    public PadControl[] PadBack { get; set; } = [PadControl.LeftStickDown];
    public PadControl[] PadLeft { get; set; } = [PadControl.LeftStickLeft];
    public PadControl[] PadRight { get; set; } = [PadControl.LeftStickRight];
    public PadControl[] PadTurnLeft { get; set; } = [PadControl.RightStickLeft];
    public PadControl[] PadTurnRight { get; set; } = [PadControl.RightStickRight];

    /// <summary>Turning the other way for the mouse, the keys and the stick alike.</summary>
    public bool InvertTurn { get; set; }

    /// <summary>Moving the mouse with its right button held turns; off while that button does something else.</summary>
    public bool RightButtonTurns { get; set; } = true;

    /// <summary>How far the movement keys tilt forward and back (1 runs; less walks).</summary>
    public float KeyPace { get; set; } = 1f;

    internal static bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (Input.GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    internal static float Strongest(PadControl[] controls)
    {
        float most = 0f;
        foreach (var control in controls)
        {
            most = Math.Max(most, PadControls.Value(control));
        }

        return most;
    }
}
