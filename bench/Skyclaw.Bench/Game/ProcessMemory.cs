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

    /// <summary>Another process's resident memory, or null where the kernel does not tell (or it has ended).</summary>
    public static double? ResidentMegabytesOf(int processId) => Read("VmRSS:", $"/proc/{processId}/status");

    private static double? Read(string field, string status = "/proc/self/status")
    {
        if (!File.Exists(status))
        {
            return null;
        }

        IEnumerable<string> lines;
        try
        {
            lines = File.ReadAllLines(status);
        }
        catch (IOException)
        {
            return null;
        }

        foreach (string line in lines)
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                // "VmRSS:	  123456 kB"
                string number = line[field.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                return double.Parse(number, CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        return null;
    }
}
