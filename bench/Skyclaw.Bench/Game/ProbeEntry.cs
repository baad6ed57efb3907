using System.Diagnostics;

namespace Skyclaw.Bench.Game;

/// <summary>What one measured piece of the frame (a behaviour callback, a system pass) has cost so far.</summary>
internal sealed class ProbeEntry(string name)
{
    public string Name { get; } = name;

    public long Bytes { get; private set; }

    public long Ticks { get; private set; }

    public long Calls { get; private set; }

    public double Milliseconds => Stopwatch.GetElapsedTime(0, Ticks).TotalMilliseconds;

    public void Add(long bytes, long ticks)
    {
        Bytes += bytes;
        Ticks += ticks;
        Calls++;
    }

    public void Reset()
    {
        Bytes = 0;
        Ticks = 0;
        Calls = 0;
    }
}
