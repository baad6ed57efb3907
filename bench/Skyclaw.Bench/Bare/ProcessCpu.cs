using System.Runtime.InteropServices;

namespace Skyclaw.Bench.Bare;

/// <summary>
/// CPU time of the whole process, every thread counted (the software rasteriser draws on threads of its own),
/// to the microsecond, from getrusage. Falls back to the runtime's coarser figure where that call is missing.
/// </summary>
internal static partial class ProcessCpu
{
    private const int RusageSelf = 0;

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (GetRusage(RusageSelf, out var usage) == 0)
                {
                    return ((usage.UserSeconds + usage.SystemSeconds) * 1000.0) + ((usage.UserMicroseconds + usage.SystemMicroseconds) / 1000.0);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }

        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, out Rusage usage);

    /// <summary>The start of struct rusage on 64-bit Linux: two timevals, then counters this bench does not read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        private unsafe fixed long _rest[14];
    }
}
