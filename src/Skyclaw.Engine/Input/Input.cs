using System.Text;

namespace Skyclaw.Engine;

/// <summary>
/// This frame's input, filled by the backend (or a test) before the frame runs. "Down" and "Up" are true only in
/// the frame in which the state changed.
/// </summary>
public static class Input
{
    private static readonly bool[] KeysHeld = new bool[(int)Key.Count];
    private static readonly bool[] KeysPrev = new bool[(int)Key.Count];
    private static readonly bool[] Mouse = new bool[3];
    private static readonly bool[] MousePrev = new bool[3];
    private static readonly bool[] Pad = new bool[(int)GamepadButton.Count];
    private static readonly bool[] PadPrev = new bool[(int)GamepadButton.Count];
    private static readonly float[] PadAxes = new float[(int)GamepadAxis.Count];
    private static readonly StringBuilder Typed = new();
    private static Vector2 _pointerPrev;
    private static bool _pointerSeen;

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since last frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static float WheelDelta { get; private set; }

    public static bool GamepadConnected { get; set; }

    /// <summary>Characters typed this frame (text entry, already composed by the system's layout).</summary>
    public static StringBuilder TypedText => Typed;

    public static bool GetKey(Key key) => KeysHeld[(int)key];

    public static bool GetKeyDown(Key key) => KeysHeld[(int)key] && !KeysPrev[(int)key];

    public static bool GetKeyUp(Key key) => !KeysHeld[(int)key] && KeysPrev[(int)key];

    public static bool GetMouseButton(MouseButton button) => Mouse[(int)button];

    public static bool GetMouseButtonDown(MouseButton button) => Mouse[(int)button] && !MousePrev[(int)button];

    public static bool GetMouseButtonUp(MouseButton button) => !Mouse[(int)button] && MousePrev[(int)button];

    public static bool GetGamepadButton(GamepadButton button) => Pad[(int)button];

    public static bool GetGamepadButtonDown(GamepadButton button) => Pad[(int)button] && !PadPrev[(int)button];

    public static float GetGamepadAxis(GamepadAxis axis) => PadAxes[(int)axis];

    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < KeysHeld.Length; i++)
            {
                if (KeysHeld[i] && !KeysPrev[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts a new input frame: this frame's states become last frame's; typed text and the wheel clear.</summary>
    public static void BeginFrame()
    {
        Array.Copy(KeysHeld, KeysPrev, KeysHeld.Length);
        Array.Copy(Mouse, MousePrev, Mouse.Length);
        Array.Copy(Pad, PadPrev, Pad.Length);
        Typed.Clear();
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        _pointerPrev = PointerPosition;
    }

    public static void SetKey(Key key, bool held) => KeysHeld[(int)key] = held;

    public static void SetMouseButton(MouseButton button, bool held) => Mouse[(int)button] = held;

    public static void SetPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDelta = _pointerSeen ? position - _pointerPrev : Vector2.Zero;
        _pointerSeen = true;
    }

    public static void AddWheel(float delta) => WheelDelta += delta;

    public static void AddTypedChar(char c) => Typed.Append(c);

    public static void AddTypedText(string text) => Typed.Append(text);

    public static void SetGamepadButton(GamepadButton button, bool held) => Pad[(int)button] = held;

    public static void SetGamepadAxis(GamepadAxis axis, float value) => PadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Releases everything (a new loop, or the window losing focus).</summary>
    public static void Reset()
    {
        Array.Clear(KeysHeld);
        Array.Clear(KeysPrev);
        Array.Clear(Mouse);
        Array.Clear(MousePrev);
        Array.Clear(Pad);
        Array.Clear(PadPrev);
        Array.Clear(PadAxes);
        Typed.Clear();
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        _pointerSeen = false;
        GamepadConnected = false;
    }
}
