using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;
using EngineMouseButton = Skyclaw.Engine.MouseButton;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Counts mouse button presses as the window system reports them. Raylib keeps only each button's state at the
/// end of its event poll, so a click whose press and release arrive in the same poll (a quick click at a low
/// frame rate) leaves no trace there. The latch puts its own handler in front of raylib's, on the window
/// library raylib has built in, and hands every event on unchanged.
/// <para>It needs that library's internal registration function, found in raylib's full symbol table; where it
/// cannot be found (a stripped build, another system) the game reads button states only, as before.</para>
/// </summary>
internal static unsafe class MousePressLatch
{
    private const string Exported = "InitWindow";
    private const string Register = "glfwSetMouseButtonCallback";
    private const int Press = 1;

    private static readonly int[] Presses = new int[5];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;

    public static bool Installed { get; private set; }

    /// <summary>Puts the latch in front of raylib's handler; call once, after the window opened.</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var register = FindRegister();
            if (register == 0)
            {
                Log.Info("Quick clicks are read from the button state only: this raylib build does not show its window library.");
                return;
            }

            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)register;
            _next = set((nint)Raylib.GetWindowHandle(), &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or FormatException)
        {
            Log.Warn($"Quick clicks are read from the button state only: {e.Message}");
        }
    }

    /// <summary>Hands this frame's presses to <see cref="Input"/> and starts counting afresh.</summary>
    public static void Drain(bool focused)
    {
        for (int i = 0; i < Presses.Length; i++)
        {
            for (int n = focused ? Presses[i] : 0; n > 0; n--)
            {
                Input.PressMouseButton(ButtonOf(i));
            }

            Presses[i] = 0;
        }
    }

    // The window library numbers buttons 0 left, 1 right, 2 middle, 3 and 4 the thumb buttons.
    private static EngineMouseButton ButtonOf(int index) => index switch
    {
        0 => EngineMouseButton.Left,
        1 => EngineMouseButton.Right,
        2 => EngineMouseButton.Middle,
        3 => EngineMouseButton.Back,
        _ => EngineMouseButton.Forward,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < Presses.Length)
        {
            Presses[button]++;
        }

        if (_next != null)
        {
            _next(window, button, action, mods);
        }
    }

    /// <summary>The registration function's address: raylib's load address (from one exported function) plus the
    /// function's offset in the library file.</summary>
    private static nint FindRegister()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Exported, out var exported))
        {
            return 0;
        }

        string? path = MappedFileAt(exported);
        var symbols = path is null ? null : ElfSymbols.Find(path, [Exported, Register]);
        if (symbols is null || !symbols.TryGetValue(Exported, out ulong exportedOffset) || !symbols.TryGetValue(Register, out ulong registerOffset))
        {
            return 0;
        }

        return (nint)((ulong)exported - exportedOffset + registerOffset);
    }

    /// <summary>The file mapped at an address of this process, from the kernel's list of mappings.</summary>
    private static string? MappedFileAt(nint address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6)
            {
                continue;
            }

            var range = parts[0].Split('-');
            ulong start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ulong end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
            {
                return parts[5].Trim();
            }
        }

        return null;
    }
}
