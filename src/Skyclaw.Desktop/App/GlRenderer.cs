using System.Runtime.InteropServices;

namespace Skyclaw.Desktop.App;

/// <summary>The name of the GL renderer of the current context ("llvmpipe ...", a GPU's name), read from the system's GL library.</summary>
internal static unsafe partial class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>Empty when it cannot be read (no GL library by that name, or no context).</summary>
    public static string Name
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return string.Empty;
            }

            try
            {
                byte* text = GetString(GlRendererName);
                return text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return string.Empty;
            }
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);
}
