using System.Diagnostics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>
/// Charges each behaviour callback's allocated bytes and time to its type and callback name ("EnemyAI.Update").
/// Installed as the engine's <see cref="BehaviourProbe"/>; a new type costs one entry, a known one nothing.
/// </summary>
internal sealed class CallbackProbe : IBehaviourProbe
{
    private readonly Dictionary<(Type, string), ProbeEntry> _entries = [];

    public IEnumerable<ProbeEntry> Entries => _entries.Values;

    public void Observed(Behaviour behaviour, string callback, long allocatedBytes, long ticks)
    {
        var key = (behaviour.GetType(), callback);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new ProbeEntry($"{key.Item1.Name}.{callback}");
            _entries.Add(key, entry);
        }

        entry.Add(allocatedBytes, ticks);
    }

    public void Reset()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Reset();
        }
    }

    /// <summary>Summed over the entries whose name starts with one of <paramref name="types"/>.</summary>
    public double Milliseconds(params string[] types)
    {
        long ticks = 0;
        foreach (var entry in _entries.Values)
        {
            if (Array.Exists(types, t => entry.Name.StartsWith(t + ".", StringComparison.Ordinal)))
            {
                ticks += entry.Ticks;
            }
        }

        return Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
    }
}
