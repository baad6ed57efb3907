namespace Skyclaw.Bench;

/// <summary>The machine's load when a run began: figures are only as steady as the machine is idle.</summary>
internal static class LoadAverage
{
    public static string Now()
    {
        try
        {
            return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} cores" : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
