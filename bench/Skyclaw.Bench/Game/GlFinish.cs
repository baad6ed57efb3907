using System.Runtime.InteropServices;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Waits until the GL has finished every command given so far. The bench calls it right after the renderer, so
/// the time the software rasteriser spends on the frame shows apart from the time spent issuing draw calls.
/// </summary>
internal static partial class GlFinish
{
    private static bool _unavailable;

    public static void Wait()
    {
        if (_unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Finish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
