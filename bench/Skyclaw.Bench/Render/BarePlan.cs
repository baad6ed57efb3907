namespace Skyclaw.Bench.Render;

/// <summary>
/// The visible copies of every frame, worked out before the bare loop runs: per frame, the groups in the order
/// the engine's draw queue meets them, each with the indices of its visible copies.
/// </summary>
internal sealed class BarePlan
{
    private readonly List<int> _frameStart = [0];
    private readonly List<PlanEntry> _entries = [];
    private readonly List<int> _copies = [];
    private int[] _frameArray = [0];
    private PlanEntry[] _entryArray = [];
    private int[] _copyArray = [];

    public int Frames => _frameArray.Length - 1;

    /// <summary>The groups drawn in <paramref name="frame"/>, in order.</summary>
    public ReadOnlySpan<PlanEntry> Entries(int frame) =>
        _entryArray.AsSpan(_frameArray[frame], _frameArray[frame + 1] - _frameArray[frame]);

    /// <summary>Copy indices of one entry.</summary>
    public ReadOnlySpan<int> Copies(in PlanEntry entry) => _copyArray.AsSpan(entry.First, entry.Count);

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
    public void AddFrame(IReadOnlyList<int> order, IReadOnlyList<List<int>> visible)
    {
        foreach (int group in order)
        {
            var copies = visible[group];
            _entries.Add(new PlanEntry(group, _copies.Count, copies.Count));
            _copies.AddRange(copies);
        }

        _frameStart.Add(_entries.Count);
    }

    /// <summary>Packs the frames into flat arrays; call once all frames are added.</summary>
    public void Seal()
    {
        _frameArray = [.. _frameStart];
        _entryArray = [.. _entries];
        _copyArray = [.. _copies];
    }
}
