/*
 * Checks that an exception from a behaviour or an engine system is logged and contained, so the
 * frame and the other behaviours carry on. A Thrower fails in one chosen callback while Probe
 * instances count the calls they still receive. Assertions then compare those counts with the
 * number of frames run and search the static log history for the error.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class FaultTests
{
    private readonly List<string> _log = [];

    /// <summary>
    /// These names must equal the strings Thrower passes to Fail; a name without a match would
    /// never throw, and the search for its error would fail.
    /// </summary>
    public static TheoryData<string> Callbacks => ["Awake", "Start", "Update", "FixedUpdate", "OnDestroy"];

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void An_exception_in_one_behaviour_is_logged_with_its_object_and_the_others_keep_running(string callback)
    {
        var loop = new EngineLoop();
        // Must come before the objects are created, because Awake runs inside AddComponent and its
        // error would otherwise be wiped.
        Log.History.Clear();
        var healthy = new GameObject("healthy").AddComponent(new Probe(_log, "H"));
        var broken = new GameObject("Broken Wolf").AddComponent(new Thrower(callback));
        // Created after the broken one, so behaviours on both sides of it in creation order are
        // watched.
        var after = new GameObject("after").AddComponent(new Probe(_log, "L"));

        loop.RunFor(0.1f);
        // Destroyed between the runs so that the OnDestroy case gets to throw during the second
        // one.
        GameObject.Destroy(broken.GameObject);
        loop.RunFor(0.1f);

        // Each 0.1 s run is 6 frames of 1/60 s, so two runs give 12 updates with none lost.
        Assert.Equal(12, healthy.UpdateCount);
        Assert.Equal(12, after.UpdateCount);
        Assert.Equal(1, after.StartCount);
        var errors = Log.History.Snapshot().Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Contains(errors, m => m.Contains("Broken Wolf", StringComparison.Ordinal) && m.Contains(callback, StringComparison.Ordinal) && m.Contains("kaboom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_behaviour_that_fails_every_frame_keeps_being_called_but_does_not_flood_the_log()
    {
        var loop = new EngineLoop();
        Log.History.Clear();
        var broken = new GameObject("Broken Wolf").AddComponent(new Thrower("Update"));

        loop.RunFor(1f);

        Assert.Equal(60, broken.Calls);
        // Sixty failures may leave at most five entries, but at least one, so the error is limited
        // without being hidden.
        Assert.InRange(Log.History.Snapshot().Count(l => l.Message.Contains("Broken Wolf", StringComparison.Ordinal)), 1, 5);
    }

    [Fact]
    public void A_failing_engine_system_is_logged_and_the_frame_goes_on()
    {
        var loop = new EngineLoop();
        Log.History.Clear();
        var probe = new GameObject("o").AddComponent(new Probe(_log, "P"));
        // The system throws in every frame, yet the probe must still get all 6 updates.
        loop.AddSystem(FramePhase.Ui, () => throw new InvalidOperationException("system down"));

        loop.RunFor(0.1f);

        Assert.Equal(6, probe.UpdateCount);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("system down", StringComparison.Ordinal));
    }

    private sealed class Thrower(string failIn) : Behaviour
    {
        public int Calls { get; private set; }

        protected override void Awake() => Fail("Awake");

        protected override void Start() => Fail("Start");

        protected override void Update() => Fail("Update");

        protected override void FixedUpdate() => Fail("FixedUpdate");

        protected override void OnDestroy() => Fail("OnDestroy");

        private void Fail(string callback)
        {
            if (callback == failIn)
            {
                // Counted before the throw, so failed calls are included; callbacks other than the
                // chosen one are not counted.
                Calls++;
                throw new InvalidOperationException("kaboom");
            }
        }
    }
}
