namespace Skyclaw.Engine.UI;

/// <summary>A direction of keyboard or gamepad navigation on the screen.</summary>
public enum NavDirection
{
    Up,
    Down,
    Left,
    Right,
}
