using System.Runtime.InteropServices;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Whether an X display accepts a client. The window library crashes the process when its display cannot be
/// opened, so the suite asks first.
/// </summary>
internal static unsafe partial class X11Probe
{
    /// <summary>True when <paramref name="display"/> can be opened; throws <see cref="DisplayUnavailableException"/> without libX11.</summary>
    public static bool CanOpen(string display)
    {
        try
        {
            nint connection = OpenDisplay(display);
            if (connection == 0)
            {
                return false;
            }

            _ = CloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException e)
        {
            throw new DisplayUnavailableException("libX11 is not installed, so no window can be opened (for example `apt-get install libx11-6`).", e);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
