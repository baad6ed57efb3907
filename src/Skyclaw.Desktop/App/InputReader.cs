/*
 * Moves one frame of raylib input into the engine's Input through a single entry point, Read. It
 * starts a new input frame, then copies held keys, queued key presses, latched mouse presses,
 * mouse state, typed text and the gamepad, in that order. KeyMap supplies the key translation both
 * ways: engine to raylib for polling held state, raylib to engine for the press queue. Window
 * focus gates keys and mouse buttons, while the gamepad depends only on being connected.
 */
using System.Text;
using Raylib_cs;
using Skyclaw.Engine;
using EngineGamepadAxis = Skyclaw.Engine.GamepadAxis;
using EngineGamepadButton = Skyclaw.Engine.GamepadButton;
using EngineMouseButton = Skyclaw.Engine.MouseButton;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Skyclaw.Desktop.App;

/// <summary>Copies raylib's input of this frame into the engine's <see cref="Input"/>: keys, mouse, text, gamepad 0.</summary>
internal static class InputReader
{
    /// <summary>
    /// Raylib numbers gamepads from 0; a pad in another slot is not read.
    /// </summary>
    private const int Pad = 0;

    /// <summary>
    /// Paired by position on the pad, so South is the lower face button whatever its label. The
    /// shoulders are raylib's Trigger1 buttons; the analogue triggers below them are read as axes
    /// in ReadGamepad.
    /// </summary>
    private static readonly (EngineGamepadButton Ours, RlGamepadButton Theirs)[] Buttons =
    [
        (EngineGamepadButton.South, RlGamepadButton.RightFaceDown),
        (EngineGamepadButton.East, RlGamepadButton.RightFaceRight),
        (EngineGamepadButton.West, RlGamepadButton.RightFaceLeft),
        (EngineGamepadButton.North, RlGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (EngineGamepadButton.Back, RlGamepadButton.MiddleLeft),
        (EngineGamepadButton.Start, RlGamepadButton.MiddleRight),
        (EngineGamepadButton.LeftStick, RlGamepadButton.LeftThumb),
        (EngineGamepadButton.RightStick, RlGamepadButton.RightThumb),
        (EngineGamepadButton.DpadUp, RlGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DpadDown, RlGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, RlGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DpadRight, RlGamepadButton.LeftFaceRight),
    ];

    /// <summary>Reads this frame's input. While the window is not focused, keys and buttons read as released,
    /// so nothing stays held when the player switches away mid-press.</summary>
    public static void Read()
    {
        // Comes before every other Input call here, so that what follows is recorded for the new
        // frame.
        Input.BeginFrame();
        bool focused = Raylib.IsWindowFocused();
        var map = KeyMap.ToRaylib;
        // Index 0 is Key.None, so the walk starts at 1; the index itself is the engine's key
        // value.
        for (int i = 1; i < map.Length; i++)
        {
            if (map[i] != KeyboardKey.Null)
            {
                // Set on every frame, also to false, which is what releases a held key when focus
                // is lost.
                Input.SetKey((Key)i, focused && Raylib.IsKeyDown(map[i]));
            }
        }

        // Adds the presses that the held state above misses because the key was already up again
        // at the poll.
        ReadKeyPresses(focused);
        // Called without focus too: the latch then discards its counts, so clicks counted
        // meanwhile are not delivered later.
        MousePressLatch.Drain(focused);
        Input.SetMouseButton(EngineMouseButton.Left, focused && Raylib.IsMouseButtonDown(RlMouseButton.Left));
        Input.SetMouseButton(EngineMouseButton.Right, focused && Raylib.IsMouseButtonDown(RlMouseButton.Right));
        Input.SetMouseButton(EngineMouseButton.Middle, focused && Raylib.IsMouseButtonDown(RlMouseButton.Middle));
        // The thumb buttons arrive as "side" and "extra" on most systems, as "back" and "forward" on some.
        Input.SetMouseButton(EngineMouseButton.Back, focused && (Raylib.IsMouseButtonDown(RlMouseButton.Side) || Raylib.IsMouseButtonDown(RlMouseButton.Back)));
        Input.SetMouseButton(EngineMouseButton.Forward, focused && (Raylib.IsMouseButtonDown(RlMouseButton.Extra) || Raylib.IsMouseButtonDown(RlMouseButton.Forward)));
        // Pointer, wheel and typed text are passed on without the focus test.
        Input.SetPointer(Raylib.GetMousePosition());
        Input.AddWheel(Raylib.GetMouseWheelMove());
        ReadTypedText();
        ReadGamepad();
    }

    /// <summary>Raylib queues every key press of the last event poll, so a tap released within the frame still
    /// counts (the key's state alone would show nothing).</summary>
    private static void ReadKeyPresses(bool focused)
    {
        var map = KeyMap.FromRaylib;
        // A code of 0 means the queue is empty. Unfocused presses are still taken out, only not
        // passed on.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // The range test guards the array index: a code past the table's end is ignored
            // instead of throwing.
            if (focused && code > 0 && code < map.Length && map[code] != Key.None)
            {
                Input.PressKey(map[code]);
            }
        }
    }

    private static void ReadTypedText()
    {
        // Two chars are the most one code point needs in UTF-16.
        Span<char> utf16 = stackalloc char[2];
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            // The Rune constructor throws on surrogates and on values outside Unicode, so such
            // codes are skipped and the rest of the queue is still read.
            if (!Rune.IsValid(code))
            {
                continue;
            }

            // Gives 1 for most characters and 2 beyond U+FFFF: U+1F600 is added as D83D, then
            // DE00.
            int n = new Rune(code).EncodeToUtf16(utf16);
            for (int i = 0; i < n; i++)
            {
                Input.AddTypedChar(utf16[i]);
            }
        }
    }

    private static void ReadGamepad()
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        Input.GamepadConnected = connected;
        foreach (var (ours, theirs) in Buttons)
        {
            // A pad unplugged mid-press has its buttons set to released here, so none stays held.
            Input.SetGamepadButton(ours, connected && Raylib.IsGamepadButtonDown(Pad, theirs));
        }

        // Sticks: right and up are positive. Triggers: 0 at rest to 1 fully pressed.
        Input.SetGamepadAxis(EngineGamepadAxis.LeftX, connected ? Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftX) : 0f);
        // Raylib's stick Y grows downwards, hence the minus: a stick pushed fully up reads -1 and
        // is stored as 1.
        Input.SetGamepadAxis(EngineGamepadAxis.LeftY, connected ? -Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftY) : 0f);
        Input.SetGamepadAxis(EngineGamepadAxis.RightX, connected ? Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightX) : 0f);
        Input.SetGamepadAxis(EngineGamepadAxis.RightY, connected ? -Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightY) : 0f);
        // Maps raylib's -1 to 1 onto 0 to 1: -1 gives 0, 0 gives 0.5, 1 gives 1. Without a pad 0
        // is set directly, since a raw 0 would count as half pressed.
        Input.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, connected ? (Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.LeftTrigger) + 1f) * 0.5f : 0f);
        Input.SetGamepadAxis(EngineGamepadAxis.RightTrigger, connected ? (Raylib.GetGamepadAxisMovement(Pad, RlGamepadAxis.RightTrigger) + 1f) * 0.5f : 0f);
    }
}
