/*
 * Builds two lookup tables once, when the class is first used: engine key to raylib code, and its
 * inverse. InputReader polls held keys with the first and translates queued presses with the
 * second. The inverse is computed from the first, and static initializers run in textual order, so
 * ToRaylib has to stay declared above FromRaylib.
 */
using Raylib_cs;
using Skyclaw.Engine;

namespace Skyclaw.Desktop.App;

/// <summary>Raylib's key codes for our <see cref="Key"/> values (by position on a US layout).</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where raylib has none.</summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    /// <summary>Indexed by raylib's key code; <see cref="Key.None"/> where we have none.</summary>
    public static readonly Key[] FromRaylib = Invert(ToRaylib);

    private static Key[] Invert(KeyboardKey[] ours)
    {
        // Sized to include KeyboardMenu, raylib's highest key code (348), so 349 entries; those
        // not filled below stay Key.None.
        var map = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        for (int i = 1; i < ours.Length; i++)
        {
            // Null is code 0: without this test every unmapped key would be written to entry 0.
            if (ours[i] != KeyboardKey.Null)
            {
                // Each raylib code has room for one key; if two keys shared a code, the higher Key
                // value would win.
                map[(int)ours[i]] = (Key)i;
            }
        }

        return map;
    }

    private static KeyboardKey[] Build()
    {
        // Entries start as KeyboardKey.Null, so a key left out below counts as having no raylib
        // code.
        var map = new KeyboardKey[(int)Key.Count];
        // The three runs need both enums to number their keys consecutively: i = 2 stores raylib's
        // C (65 + 2 = 67) at Key.A + 2.
        for (int i = 0; i < 26; i++)
        {
            map[(int)Key.A + i] = KeyboardKey.A + i;
        }

        // Starts at the zero key in both enums, so i = 7 gives raylib's 48 + 7 = 55, Seven.
        for (int i = 0; i < 10; i++)
        {
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        }

        for (int i = 0; i < 12; i++)
        {
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        (Key Ours, KeyboardKey Theirs)[] named =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Grave, KeyboardKey.Grave), (Key.KeypadEnter, KeyboardKey.KpEnter),
        ];
        // These keys follow no common numbering, so each is paired by hand; a new Key outside the
        // runs needs a pair here to be read.
        foreach (var (ours, theirs) in named)
        {
            map[(int)ours] = theirs;
        }

        return map;
    }
}
