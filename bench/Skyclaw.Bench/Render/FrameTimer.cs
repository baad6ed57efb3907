using System.Diagnostics;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Times frames and the sections inside them. <see cref="Lap"/> charges the time since the previous mark to a
/// section; <see cref="EndFrame"/> keeps the whole frame's time. Only frames between <see cref="Start"/> and
/// <see cref="Stop"/> count. Records into arrays sized up front: timing allocates nothing.
/// </summary>
internal sealed class FrameTimer
{
    private readonly long[] _frames;
    private readonly long[] _sections;
    private readonly long[] _allocated;
    private long _frameStart;
    private long _last;
    private long _lastAllocated;
    private bool _recording;

    public FrameTimer(int capacity, IReadOnlyList<string> sections)
    {
        _frames = new long[capacity];
        _sections = new long[sections.Count];
        _allocated = new long[sections.Count];
        Sections = sections;
    }

    public IReadOnlyList<string> Sections { get; }

    public int Count { get; private set; }

    public void Start() => _recording = true;

    public void Stop() => _recording = false;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _last = _frameStart;
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Lap(int section)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_recording)
        {
            _sections[section] += now - _last;
            _allocated[section] += allocated - _lastAllocated;
        }

        _last = now;
        _lastAllocated = allocated;
    }

    public void EndFrame()
    {
        if (_recording && Count < _frames.Length)
        {
            _frames[Count++] = _last - _frameStart;
        }
    }

    /// <summary>The measured frames' durations in milliseconds, shortest first.</summary>
    public double[] SortedMilliseconds()
    {
        var ms = new double[Count];
        for (int i = 0; i < Count; i++)
        {
            ms[i] = Stopwatch.GetElapsedTime(0, _frames[i]).TotalMilliseconds;
        }

        Array.Sort(ms);
        return ms;
    }

    /// <summary>Average managed bytes allocated per measured frame in a section.</summary>
    public double SectionBytes(int section) => Count == 0 ? 0.0 : _allocated[section] / (double)Count;

    /// <summary>Average milliseconds per measured frame spent in a section.</summary>
    public double SectionMilliseconds(int section) =>
        Count == 0 ? 0.0 : Stopwatch.GetElapsedTime(0, _sections[section]).TotalMilliseconds / Count;
}
