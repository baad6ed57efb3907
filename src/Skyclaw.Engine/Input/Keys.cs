namespace Skyclaw.Engine;

/// <summary>
/// Keyboard keys by their position on a US layout; the backend maps its own codes onto these. The mouse's
/// buttons come last, so a binding can name a key or a button alike: they follow <see cref="MouseButton"/> and
/// ignore a press that lands on the UI (see <see cref="Input.GetKey"/>).
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    KeypadEnter,
    MouseLeft, MouseRight, MouseMiddle, MouseBack, MouseForward,
    Count,
}

public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,

    /// <summary>The thumb button nearer the wrist (usually "back").</summary>
    Back = 3,

    /// <summary>The thumb button farther forward.</summary>
    Forward = 4,
    Count,
}

public enum GamepadButton
{
    South = 0,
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
    Count,
}

public enum GamepadAxis
{
    LeftX = 0,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}
