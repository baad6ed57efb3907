using System.Text;

namespace Skyclaw.Engine;

/// <summary>
/// This frame's input, filled by the backend (or a test) before the frame runs. "Down" and "Up" are true only in
/// the frame in which the state changed.
/// <para>The mouse keys (<see cref="Key.MouseLeft"/> …) read the mouse's buttons as a binding would: a press that
/// lands on a pointer target of the UI (a button, a panel) does not count for them from press to release, so a
/// click on a HUD button does not also fire the action bound to that button. <see cref="GetMouseButton"/> reads
/// the buttons as they are.</para>
/// <para>A press that began and ended between two frames (a quick tap at a low frame rate) is reported by the
/// backend with <see cref="PressKey"/>, <see cref="PressMouseButton"/> or <see cref="PressGamepadButton"/>: it
/// reads as down and held for the frame it arrives in and as released in the next, so it counts exactly once.</para>
/// </summary>
public static class Input
{
    private static readonly bool[] KeysHeld = new bool[(int)Key.Count];
    private static readonly bool[] KeysPrev = new bool[(int)Key.Count];
    private static readonly int[] KeyPresses = new int[(int)Key.Count];
    private static readonly bool[] Mouse = new bool[(int)MouseButton.Count];
    private static readonly bool[] MousePrev = new bool[(int)MouseButton.Count];
    private static readonly int[] MousePresses = new int[(int)MouseButton.Count];
    private static readonly bool[] PressJudged = new bool[(int)MouseButton.Count];
    private static readonly bool[] PressOnUi = new bool[(int)MouseButton.Count];
    private static readonly bool[] Pad = new bool[(int)GamepadButton.Count];
    private static readonly bool[] PadPrev = new bool[(int)GamepadButton.Count];
    private static readonly int[] PadPresses = new int[(int)GamepadButton.Count];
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

    /// <summary>Whether a point (window pixels) lies on a pointer target of the UI; the UI of each world sets it.</summary>
    public static Func<Vector2, bool>? PointerOverUi { get; set; }

    public static bool GetKey(Key key) => KeyKinds.IsMouse(key) ? MouseKey(key, MouseHeld((int)KeyKinds.ButtonOf(key))) : KeyHeld((int)key);

    public static bool GetKeyDown(Key key)
    {
        if (KeyKinds.IsMouse(key))
        {
            return MouseKey(key, MouseWentDown((int)KeyKinds.ButtonOf(key)));
        }

        return KeyWentDown((int)key);
    }

    public static bool GetKeyUp(Key key)
    {
        if (KeyKinds.IsMouse(key))
        {
            int b = (int)KeyKinds.ButtonOf(key);
            return MouseKey(key, !MouseHeld(b) && MousePrev[b]);
        }

        return !KeyHeld((int)key) && KeysPrev[(int)key];
    }

    /// <summary>How many presses of a key began this frame: more than one only when the player tapped it again
    /// within one frame (three quick Backspaces at a low frame rate delete three characters).</summary>
    public static int GetKeyPressCount(Key key)
    {
        if (KeyKinds.IsMouse(key))
        {
            int b = (int)KeyKinds.ButtonOf(key);
            return MouseKey(key, MouseWentDown(b)) ? Math.Max(1, MousePresses[b]) : 0;
        }

        return KeyWentDown((int)key) ? Math.Max(1, KeyPresses[(int)key]) : 0;
    }

    public static bool GetMouseButton(MouseButton button) => MouseHeld((int)button);

    public static bool GetMouseButtonDown(MouseButton button) => MouseWentDown((int)button);

    public static bool GetMouseButtonUp(MouseButton button) => !MouseHeld((int)button) && MousePrev[(int)button];

    public static bool GetGamepadButton(GamepadButton button) => PadHeld((int)button);

    public static bool GetGamepadButtonDown(GamepadButton button)
    {
        int b = (int)button;
        return PadPresses[b] > 0 || (Pad[b] && !PadPrev[b]);
    }

    public static float GetGamepadAxis(GamepadAxis axis) => PadAxes[(int)axis];

    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < KeysHeld.Length; i++)
            {
                if (KeyWentDown(i))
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
        // Last frame's reading includes its taps, so a tap reads as released in the frame after it.
        for (int i = 0; i < KeysHeld.Length; i++)
        {
            KeysPrev[i] = KeyHeld(i);
        }

        for (int i = 0; i < Mouse.Length; i++)
        {
            MousePrev[i] = MouseHeld(i);
        }

        for (int i = 0; i < Pad.Length; i++)
        {
            PadPrev[i] = PadHeld(i);
        }

        Array.Clear(KeyPresses);
        Array.Clear(MousePresses);
        Array.Clear(PadPresses);
        Typed.Clear();
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        _pointerPrev = PointerPosition;
    }

    /// <summary>Sets a key; a mouse key sets its mouse button.</summary>
    public static void SetKey(Key key, bool held)
    {
        if (KeyKinds.IsMouse(key))
        {
            SetMouseButton(KeyKinds.ButtonOf(key), held);
            return;
        }

        KeysHeld[(int)key] = held;
    }

    /// <summary>Reports a press of a key that began since the last frame, whether or not it is still held.</summary>
    public static void PressKey(Key key)
    {
        if (KeyKinds.IsMouse(key))
        {
            PressMouseButton(KeyKinds.ButtonOf(key));
            return;
        }

        KeyPresses[(int)key]++;
    }

    /// <summary>Reports a press of a mouse button that began since the last frame, whether or not it is still held.</summary>
    public static void PressMouseButton(MouseButton button)
    {
        int b = (int)button;
        PressJudged[b] = false;
        MousePresses[b]++;
    }

    /// <summary>Reports a press of a pad button that began since the last frame, whether or not it is still held.</summary>
    public static void PressGamepadButton(GamepadButton button) => PadPresses[(int)button]++;

    public static void SetMouseButton(MouseButton button, bool held)
    {
        int b = (int)button;
        if (held && !Mouse[b])
        {
            // A new press: where it lands is judged when a mouse key is first read.
            PressJudged[b] = false;
        }

        Mouse[b] = held;
    }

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
        Array.Clear(KeyPresses);
        Array.Clear(MousePresses);
        Array.Clear(PadPresses);
        Array.Clear(Mouse);
        Array.Clear(MousePrev);
        Array.Clear(PressJudged);
        Array.Clear(PressOnUi);
        Array.Clear(Pad);
        Array.Clear(PadPrev);
        Array.Clear(PadAxes);
        Typed.Clear();
        WheelDelta = 0f;
        PointerDelta = Vector2.Zero;
        _pointerSeen = false;
        GamepadConnected = false;
    }

    private static bool KeyHeld(int k) => KeysHeld[k] || KeyPresses[k] > 0;

    private static bool KeyWentDown(int k) => KeyPresses[k] > 0 || (KeysHeld[k] && !KeysPrev[k]);

    private static bool MouseHeld(int b) => Mouse[b] || MousePresses[b] > 0;

    private static bool MouseWentDown(int b) => MousePresses[b] > 0 || (Mouse[b] && !MousePrev[b]);

    private static bool PadHeld(int b) => Pad[b] || PadPresses[b] > 0;

    /// <summary>A mouse key's reading, unless its press landed on the UI. The press is judged lazily, at the
    /// pointer's place in the frame it is first read (fixed steps may read it before the UI's pass runs).</summary>
    private static bool MouseKey(Key key, bool reading)
    {
        if (!reading)
        {
            return false;
        }

        int b = (int)KeyKinds.ButtonOf(key);
        if (!PressJudged[b])
        {
            PressJudged[b] = true;
            PressOnUi[b] = PointerOverUi?.Invoke(PointerPosition) == true;
        }

        return !PressOnUi[b];
    }
}
