using System.Runtime.InteropServices;

namespace Skyclaw.Bench.Render;

/// <summary>The name of the GL renderer of the current context, read from the system's GL library.</summary>
internal static unsafe partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    public static string Renderer
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return "unknown";
            }

            try
            {
                byte* text = GetString(GlRenderer);
                return text is null ? "unknown" : Marshal.PtrToStringUTF8((nint)text) ?? "unknown";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return "unknown";
            }
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);
}
