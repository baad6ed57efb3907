/*
 * Looks up one field of the kernel's status text and converts it to megabytes, with the runtime's
 * own counters as the fallback.
 */
using System.Globalization;

namespace Skyclaw.Bench.Game;

/// <summary>The process's resident memory as the kernel reports it (Linux /proc/self/status; elsewhere the runtime's working set).</summary>
internal static class ProcessMemory
{
    public static double ResidentMegabytes() => Read("VmRSS:") ?? Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>
    /// The peak covers the process's whole life, so work done before a measurement counts too.
    /// </summary>
    public static double PeakMegabytes() => Read("VmHWM:") ?? System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);

    /// <summary>
    /// Null means the file or field is absent, which lets the callers' ?? pick the fallback.
    /// </summary>
    private static double? Read(string field)
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
        {
            return null;
        }

        foreach (string line in File.ReadLines(Status))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                // "VmRSS:	  123456 kB"
                string number = line[field.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                // The kernel's figure is in kB: 123456 gives 120.5625 MB.
                return double.Parse(number, CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return null;
    }
}
