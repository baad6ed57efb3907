namespace Skyclaw.Engine.Packages.TouchControls;

/// <summary>
/// What the player asks of the controls in one physics step, by source: the movement keys (x right, y forward,
/// each −1, 0 or 1), how far the keys tilt forward (the walk or the run), the on-screen joystick and the pad's
/// stick together, and the turn rate from the mouse, Q/E and the right stick (degrees per physics step).
/// </summary>
public readonly record struct SteeringRequest(Vector2 Keys, float KeyPace, Vector2 Stick, float Turn);
