/*
 * Keeps the behaviours that take part in the frame passes and calls them. Add and Remove maintain
 * a dense list in which each behaviour stores its own slot in LiveIndex, and Add also queues those
 * that have not started. RunStarts drains that queue, and Run makes one pass over the started
 * ones. Both copy into reusable arrays first, because a callback may change the lists while they
 * are walked.
 */
namespace Skyclaw.Engine.Core;

/// <summary>
/// The live (enabled and active) behaviours in a stable order. Passes iterate a snapshot, so behaviours added
/// during a pass are first called in the next one and behaviours removed during it are skipped.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = [];
    private readonly List<Behaviour> _pendingStart = [];
    private Behaviour[] _snapshot = new Behaviour[256];
    private Behaviour[] _startSnapshot = new Behaviour[64];

    public int Count => _items.Count;

    public void Add(Behaviour b)
    {
        b.LiveIndex = _items.Count;
        _items.Add(b);
        if (!b.Started)
        {
            _pendingStart.Add(b);
        }
    }

    public void Remove(Behaviour b)
    {
        int i = b.LiveIndex;
        // Covers a behaviour that was never added, was already removed, or holds an index left
        // over from before Clear.
        if (i < 0 || i >= _items.Count || _items[i] != b)
        {
            return;
        }

        // Swap with the last one: constant time; the order changes only for the moved behaviour.
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[i] = moved;
        moved.LiveIndex = i;
        _items.RemoveAt(last);
        // Must come after the moved behaviour gets its index: when b is itself the last item, both
        // are the same object and this line has to win.
        b.LiveIndex = -1;
    }

    /// <summary>Runs Start of every live behaviour not started yet, including those added by a Start.</summary>
    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            int n = _pendingStart.Count;
            if (_startSnapshot.Length < n)
            {
                _startSnapshot = new Behaviour[Math.Max(n, _startSnapshot.Length * 2)];
            }

            _pendingStart.CopyTo(_startSnapshot);
            _pendingStart.Clear();
            for (int i = 0; i < n; i++)
            {
                var b = _startSnapshot[i];
                _startSnapshot[i] = null!;
                // Remove leaves entries in the pending queue, and a behaviour hidden and shown
                // again before its start is queued twice. These checks drop the stale entry and
                // the duplicate.
                if (b.IsLive && !b.Started)
                {
                    // Set before the call, so that being removed and added again inside Start does
                    // not queue a second Start.
                    b.Started = true;
                    b.Call(BehaviourCallback.Start);
                }
            }
        }
    }

    public void Run(BehaviourCallback callback)
    {
        int n = _items.Count;
        if (_snapshot.Length < n)
        {
            // Grows to at least double, so 300 items give 512 slots and later small increases need
            // no new array.
            _snapshot = new Behaviour[Math.Max(n, _snapshot.Length * 2)];
        }

        _items.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var b = _snapshot[i];
            // Frees the slot so the reused array does not keep a removed behaviour alive.
            _snapshot[i] = null!;
            if (!b.IsLive || !b.Started || !Wants(b, callback))
            {
                continue;
            }

            if (BehaviourProbe.Current is { } probe)
            {
                CallProbed(b, callback, probe);
            }
            else
            {
                b.Call(callback);
            }
        }
    }

    public void Clear()
    {
        _items.Clear();
        _pendingStart.Clear();
    }

    private static void CallProbed(Behaviour b, BehaviourCallback callback, IBehaviourProbe probe)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        b.Call(callback);
        long ticks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        // The allocation difference is computed before Observed is entered, so the probe's own
        // allocations are not charged to the behaviour.
        probe.Observed(b, CallbackName(callback), GC.GetAllocatedBytesForCurrentThread() - bytes, ticks);
    }

    private static string CallbackName(BehaviourCallback callback) => callback switch
    {
        BehaviourCallback.Update => "Update",
        BehaviourCallback.FixedUpdate => "FixedUpdate",
        BehaviourCallback.LateUpdate => "LateUpdate",
        _ => "other",
    };

    private static bool Wants(Behaviour b, BehaviourCallback callback) => callback switch
    {
        BehaviourCallback.Update => b.Callbacks.Update,
        BehaviourCallback.FixedUpdate => b.Callbacks.FixedUpdate,
        BehaviourCallback.LateUpdate => b.Callbacks.LateUpdate,
        _ => true,
    };
}
