/*
 * Checks the hook that reports each per-frame callback with the memory it allocated.
 * BehaviourProbe.Current is static: a test sets it after creating its objects, steps the loop once
 * and reads what the Recorder collected. Small behaviours play the parts of one that allocates
 * nothing, one that allocates much and one that throws. Dispose clears the hook after each test,
 * so that it does not listen to later ones.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public sealed class BehaviourProbeTests : IDisposable
{
    [Fact]
    public void The_probe_hears_each_per_frame_callback_with_what_it_allocated_and_the_callbacks_still_run()
    {
        var loop = new EngineLoop();
        var seen = new Recorder();
        var quiet = new GameObject("quiet").AddComponent<Counter>();
        var greedy = new GameObject("greedy").AddComponent<Allocator>();
        BehaviourProbe.Current = seen;

        loop.Step(0.02f);

        Assert.Equal(1, quiet.Updates);
        Assert.Equal(1, greedy.Updates);
        // The Recorder's own list may grow while it notes a call, and that memory must not be
        // charged to the behaviour, or a quiet one could not show 0.
        Assert.Contains(seen.Calls, c => c.Behaviour == quiet && c.Callback == "Update" && c.Bytes == 0);
        Assert.Contains(seen.Calls, c => c.Behaviour == quiet && c.Callback == "FixedUpdate");
        Assert.Contains(seen.Calls, c => c.Behaviour == quiet && c.Callback == "LateUpdate");
        // An int array of 1 000 is about 4 kB.
        Assert.Contains(seen.Calls, c => c.Behaviour == greedy && c.Callback == "Update" && c.Bytes >= 4000);
    }

    [Fact]
    public void A_fault_under_the_probe_is_logged_and_the_frame_goes_on()
    {
        var loop = new EngineLoop();
        // The history is shared, so entries left by an earlier test could otherwise satisfy the
        // check below.
        Log.History.Clear();
        var seen = new Recorder();
        new GameObject("Broken").AddComponent<Thrower>();
        // Created after the thrower, so its update shows that the exception did not end the pass.
        var after = new GameObject("after").AddComponent<Counter>();
        BehaviourProbe.Current = seen;

        loop.Step(0.02f);

        Assert.Equal(1, after.Updates);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("Broken", StringComparison.Ordinal));
        // The failed callback is reported to the probe as well, not only to the log.
        Assert.Contains(seen.Calls, c => c.Behaviour is Thrower && c.Callback == "Update");
    }

    public void Dispose() => BehaviourProbe.Current = null;

    private sealed class Recorder : IBehaviourProbe
    {
        public List<(Behaviour Behaviour, string Callback, long Bytes)> Calls { get; } = [];

        public void Observed(Behaviour behaviour, string callback, long allocatedBytes, long ticks) =>
            Calls.Add((behaviour, callback, allocatedBytes));
    }

    private class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;

        /// <summary>
        /// The empty overrides give the engine a callback to run, so FixedUpdate and LateUpdate are
        /// reported too.
        /// </summary>
        protected override void FixedUpdate()
        {
        }

        protected override void LateUpdate()
        {
        }
    }

    private sealed class Allocator : Behaviour
    {
        public int Updates { get; private set; }

        public int[]? Last { get; private set; }

        protected override void Update()
        {
            // Keeping the array in a property lets it outlive the call, so the allocation cannot
            // be optimized away. Its 1000 ints take 4000 bytes plus the array header.
            Last = new int[1000];
            Updates++;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("kaboom");
    }
}
