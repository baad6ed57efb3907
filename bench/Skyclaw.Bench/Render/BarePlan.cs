namespace Skyclaw.Bench.Render;

/// <summary>
/// The visible copies of every frame: per frame, the groups in the order the engine's draw queue meets them,
/// each with the indices of its visible copies. Sized for the whole run up front, so adding a frame
/// allocates nothing.
/// </summary>
internal sealed class BarePlan
{
    private readonly int[] _frameStart;
    private readonly PlanEntry[] _entries;
    private readonly int[] _copies;
    private int _entryCount;
    private int _copyCount;

    public BarePlan(int frames, int groups, int renderers)
    {
        _frameStart = new int[frames + 1];
        _entries = new PlanEntry[frames * groups];
        _copies = new int[frames * renderers];
    }

    public int Frames { get; private set; }

    /// <summary>The groups drawn in <paramref name="frame"/>, in order.</summary>
    public ReadOnlySpan<PlanEntry> Entries(int frame) =>
        _entries.AsSpan(_frameStart[frame], _frameStart[frame + 1] - _frameStart[frame]);

    /// <summary>Copy indices of one entry.</summary>
    public ReadOnlySpan<int> Copies(in PlanEntry entry) => _copies.AsSpan(entry.First, entry.Count);

    /// <summary>Renderers drawn in <paramref name="frame"/>.</summary>
    public int Drawn(int frame)
    {
        int n = 0;
        foreach (var e in Entries(frame))
        {
            n += e.Count;
        }

        return n;
    }

    /// <summary>Adds the next frame: <paramref name="order"/> lists groups as first met, <paramref name="visible"/> their copies.</summary>
    public void AddFrame(List<int> order, List<int>[] visible)
    {
        if (Frames + 1 >= _frameStart.Length)
        {
            throw new InvalidOperationException($"The plan has room for {_frameStart.Length - 1} frames.");
        }

        foreach (int group in order)
        {
            var copies = visible[group];
            _entries[_entryCount++] = new PlanEntry(group, _copyCount, copies.Count);
            foreach (int copy in copies)
            {
                _copies[_copyCount++] = copy;
            }
        }

        _frameStart[++Frames] = _entryCount;
    }
}
