using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>Every behaviour callback and system pass of a world probed for bytes and time, reported as the top pieces.</summary>
internal sealed class FreeProbe
{
    private readonly CallbackProbe _callbacks = new();
    private readonly IReadOnlyList<ProbeEntry> _taps;

    private FreeProbe(GameWorld world)
    {
        _taps = SystemTaps.Install(world.Loop);
        BehaviourProbe.Current = _callbacks;
    }

    public static FreeProbe Install(GameWorld world) => new(world);

    public IEnumerable<ProbeEntry> Entries => _callbacks.Entries.Concat(_taps);

    public void Reset()
    {
        _callbacks.Reset();
        foreach (var tap in _taps)
        {
            tap.Reset();
        }
    }

    /// <summary>Adds the pieces that allocate, and the ones that take the most time, per frame; then uninstalls.</summary>
    public void Report(BenchReport report, string what, int frames, int top = 12)
    {
        BehaviourProbe.Current = null;
        foreach (var e in Entries.Where(e => e.Bytes > 0).OrderByDescending(e => e.Bytes).Take(top))
        {
            report.Add($"{what}: allocates: {e.Name}", e.Bytes / (double)frames, "B/frame");
        }

        foreach (var e in Entries.OrderByDescending(e => e.Ticks).Take(top))
        {
            report.Add($"{what}: time: {e.Name}", e.Milliseconds / frames, "ms/frame");
        }
    }
}
