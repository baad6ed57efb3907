using System.Runtime.InteropServices;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The process environment as native libraries see it. On Unix, .NET keeps its own copy of the environment,
/// so a variable the window library must read (DISPLAY, the GL driver's vsync switch) has to be set in libc too.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value, bool overwrite = true)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsMacOS())
        {
            if (SetEnv(name, value, overwrite ? 1 : 0) != 0)
            {
                throw new InvalidOperationException($"Could not set {name} for the window library.");
            }
        }
    }

    /// <summary>Asks a process to stop with SIGTERM, which lets an X server remove its lock and socket (a hard kill would not).</summary>
    public static bool Terminate(int pid) => Kill(pid, SigTerm) == 0;

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
