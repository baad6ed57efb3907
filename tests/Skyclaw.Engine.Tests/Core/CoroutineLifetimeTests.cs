/*
 * Checks which events end a running sequence and which leave it going: hiding, disabling,
 * destroying, explicit stops and exceptions. Each test creates an EngineLoop before its objects,
 * starts iterators on a SequenceHost, changes the world and then steps frames by hand. The
 * iterators append to a shared list as they advance, so its contents show which sequences ran and
 * how far. On an active host the first entry is written during StartCoroutine, before any frame.
 */
using System.Collections;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class CoroutineLifetimeTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty list.
    /// </summary>
    private readonly List<string> _log = [];

    public CoroutineLifetimeTests() => _ = new EngineLoop();

    private static (GameObject Obj, SequenceHost Host) NewHost(string name = "host")
    {
        var obj = new GameObject(name);
        return (obj, obj.AddComponent<SequenceHost>());
    }

    /// <summary>
    /// Logs before each yield, so a run of count entries needs count resumptions after its first
    /// step to finish. With count 5, two frames give s1 to s3 and leave it unfinished.
    /// </summary>
    private IEnumerator Steps(string label, int count, object? wait = null)
    {
        for (int i = 1; i <= count; i++)
        {
            _log.Add($"{label}{i}");
            yield return wait;
        }
    }

    [Theory]
    [InlineData("hide object", false)]
    [InlineData("hide parent", false)]
    [InlineData("disable behaviour", true)]
    public void Hiding_stops_sequences_and_disabling_does_not(string change, bool keepsRunning)
    {
        var loop = new EngineLoop();
        var parent = new GameObject("parent");
        var obj = new GameObject("child", parent.Transform);
        var host = obj.AddComponent<SequenceHost>();
        var co = host.StartCoroutine(Steps("s", 5));

        switch (change)
        {
            case "hide object": obj.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            default: host.Enabled = false; break;
        }

        // Runs while the change is in force: a disabled host still gives s2, a hidden one gives
        // nothing.
        loop.Step(Frame);
        // Everything is switched back on so the second frame can tell a stopped sequence from a
        // paused one, which would log s2 now.
        obj.SetActive(true);
        parent.SetActive(true);
        host.Enabled = true;
        loop.Step(Frame);

        Assert.Equal(keepsRunning ? ["s1", "s2", "s3"] : ["s1"], _log);
        Assert.Equal(!keepsRunning, co.IsDone);
    }

    [Fact]
    public void A_sequence_lives_and_dies_with_the_behaviour_it_runs_on_not_the_one_defining_it()
    {
        var loop = new EngineLoop();
        var definer = new GameObject("definer").AddComponent<SequenceHost>();
        var (_, host) = NewHost("runner");
        var co = host.StartCoroutine(Steps("s", 10));

        GameObject.Destroy(definer.GameObject);
        loop.Step(Frame);
        Assert.Equal(["s1", "s2"], _log);

        // The cast picks the overload that takes a component, so the behaviour is destroyed and
        // not its whole object. No s3 may follow in the next frame.
        GameObject.Destroy((Component)host);
        loop.Step(Frame);

        Assert.Equal(["s1", "s2"], _log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void StopAllCoroutines_stops_every_sequence_of_that_behaviour_only()
    {
        var loop = new EngineLoop();
        var (_, a) = NewHost("a");
        var (_, b) = NewHost("b");
        a.StartCoroutine(Steps("a", 5));
        a.StartCoroutine(Steps("x", 5));
        b.StartCoroutine(Steps("b", 5));

        a.StopAllCoroutines();
        loop.Step(Frame);

        // The first three entries come from the starts; b2 alone comes from the frame, after both
        // of a's sequences were stopped.
        Assert.Equal(["a1", "x1", "b1", "b2"], _log);
    }

    [Fact]
    public void StopCoroutine_by_handle_or_by_enumerator_stops_only_that_one()
    {
        var loop = new EngineLoop();
        var (_, host) = NewHost();
        var byHandle = host.StartCoroutine(Steps("h", 5));
        // The enumerator is kept in a variable because stopping by enumerator needs the same
        // instance; a second call to Steps would create a different one.
        var routine = Steps("r", 5);
        host.StartCoroutine(routine);
        host.StartCoroutine(Steps("k", 5));

        host.StopCoroutine(byHandle);
        host.StopCoroutine(routine);
        loop.Step(Frame);

        Assert.Equal(["h1", "r1", "k1", "k2"], _log);
    }

    [Fact]
    public void A_sequence_that_stops_itself_mid_step_ends_cleanly()
    {
        var loop = new EngineLoop();
        var (obj, host) = NewHost();
        IEnumerator HidesItsOwnObject()
        {
            _log.Add("before");
            yield return null;
            // Hiding the object cannot cut the iterator off mid-step: C# runs it on to the next
            // yield, so "after hide" is logged. The stop shows only in that it is never resumed,
            // even once the object is active again.
            obj.SetActive(false);
            _log.Add("after hide");
            yield return null;
            _log.Add("never");
        }

        host.StartCoroutine(HidesItsOwnObject());
        loop.Step(Frame);
        obj.SetActive(true);
        loop.Step(Frame);

        Assert.Equal(["before", "after hide"], _log);
        Assert.Equal(0, loop.RunningCoroutineCount);
    }

    [Fact]
    public void A_throwing_sequence_ends_is_logged_with_its_object_and_others_go_on()
    {
        var loop = new EngineLoop();
        var (_, bad) = NewHost("Broken Crate");
        var (_, good) = NewHost("good");
        IEnumerator Throws()
        {
            // Yielding first moves the exception out of StartCoroutine and into the loop's frame,
            // where the other sequence must survive it.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var failing = bad.StartCoroutine(Throws());
        good.StartCoroutine(Steps("g", 3));
        // The history is static, so older entries are dropped before the frames whose error is
        // checked.
        Log.History.Clear();
        loop.Step(Frame);
        loop.Step(Frame);

        Assert.True(failing.IsDone);
        Assert.Equal(["g1", "g2", "g3"], _log);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("Broken Crate", StringComparison.Ordinal) && l.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_a_sequence_on_a_hidden_object_does_not_run_it()
    {
        _ = new EngineLoop();
        var obj = new GameObject("o");
        var host = obj.AddComponent<SequenceHost>();
        obj.SetActive(false);

        // The call still returns a handle, but one that is already done, and not even the first
        // step runs.
        var co = host.StartCoroutine(Steps("s", 2));

        Assert.Empty(_log);
        Assert.True(co.IsDone);
    }
}
