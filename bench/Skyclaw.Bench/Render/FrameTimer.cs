using System.Diagnostics;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Times frames and the sections inside them, with the managed bytes each section allocates and the
/// collections that happen inside the frames. <see cref="Lap"/> charges what happened since the previous
/// mark to a section; <see cref="EndFrame"/> keeps the frame's time. Only frames between <see cref="Start"/>
/// and <see cref="Stop"/> count, so work done between frames stays out. Records into arrays sized up front:
/// timing allocates nothing.
/// </summary>
internal sealed class FrameTimer
{
    /// <summary>How many allocating sections are remembered with their frame (the first ones met).</summary>
    public const int MaxEvents = 8;

    private readonly long[] _frames;
    private readonly long[] _sections;
    private readonly long[] _allocated;
    private readonly int[] _collections = new int[3];
    private readonly AllocationEvent[] _events = new AllocationEvent[MaxEvents];
    private GcCounts _atFrameStart;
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

    public int EventCount { get; private set; }

    /// <summary>The first sections that allocated, with the measured frame (from 0) they did it in.</summary>
    public ReadOnlySpan<AllocationEvent> Events => _events.AsSpan(0, EventCount);

    public void Start() => _recording = true;

    public void Stop() => _recording = false;

    public void BeginFrame()
    {
        _atFrameStart = GcCounts.Now();
        _lastAllocated = _atFrameStart.Allocated;
        _frameStart = Stopwatch.GetTimestamp();
        _last = _frameStart;
    }

    public void Lap(int section)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_recording)
        {
            _sections[section] += now - _last;
            _allocated[section] += allocated - _lastAllocated;
            if (allocated != _lastAllocated && EventCount < MaxEvents)
            {
                _events[EventCount++] = new AllocationEvent(Count, section, allocated - _lastAllocated);
            }
        }

        _last = now;
        _lastAllocated = allocated;
    }

    public void EndFrame()
    {
        if (!_recording || Count == _frames.Length)
        {
            return;
        }

        _frames[Count++] = _last - _frameStart;
        var now = GcCounts.Now();
        _collections[0] += now.Gen0 - _atFrameStart.Gen0;
        _collections[1] += now.Gen1 - _atFrameStart.Gen1;
        _collections[2] += now.Gen2 - _atFrameStart.Gen2;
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

    /// <summary>Collections of generation <paramref name="generation"/> (0 to 2) that ran inside measured frames.</summary>
    public int Collections(int generation) => _collections[generation];

    /// <summary>Average managed bytes allocated per measured frame, in all sections.</summary>
    public double BytesPerFrame => Count == 0 ? 0.0 : _allocated.Sum() / (double)Count;

    /// <summary>Average managed bytes allocated per measured frame in a section.</summary>
    public double SectionBytes(int section) => Count == 0 ? 0.0 : _allocated[section] / (double)Count;

    /// <summary>Average milliseconds per measured frame spent in a section.</summary>
    public double SectionMilliseconds(int section) =>
        Count == 0 ? 0.0 : Stopwatch.GetElapsedTime(0, _sections[section]).TotalMilliseconds / Count;
}
