/*
 * Checks when sequences resume: at once on starting, once per frame, after nested work, after
 * scaled or real seconds, and at set points within a frame. Tests start iterators on a behaviour,
 * advance an EngineLoop by chosen frame lengths and compare the shared log with the expected
 * order. Sequences and Probe callbacks write to the same list, which is how their relative order
 * becomes visible.
 */
using System.Collections;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class CoroutineTests
{
    private const float Frame = 1f / 60f;

    private readonly List<string> _log = [];

    /// <summary>
    /// Gives a loop to tests that never step one, such as the first; the others replace it with
    /// their own.
    /// </summary>
    public CoroutineTests() => _ = new EngineLoop();

    private static (GameObject Obj, SequenceHost Host) NewHost(string name = "host")
    {
        var obj = new GameObject(name);
        return (obj, obj.AddComponent<SequenceHost>());
    }

    private IEnumerator Steps(string label, int count, object? wait = null)
    {
        for (int i = 1; i <= count; i++)
        {
            _log.Add($"{label}{i}");
            yield return wait;
        }
    }

    [Fact]
    public void First_step_runs_before_StartCoroutine_returns()
    {
        var (_, host) = NewHost();

        host.StartCoroutine(Steps("s", 3));

        Assert.Equal(["s1"], _log);
    }

    [Fact]
    public void Yield_null_resumes_once_per_frame()
    {
        var loop = new EngineLoop();
        var (_, host) = NewHost();
        var co = host.StartCoroutine(Steps("s", 3));

        loop.Step(Frame);
        Assert.Equal(["s1", "s2"], _log);
        // This frame logs s3, the next resumes past the last yield and ends the iterator, and the
        // final one shows that nothing more is logged.
        loop.Step(Frame);
        loop.Step(Frame);
        loop.Step(Frame);

        Assert.Equal(["s1", "s2", "s3"], _log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Nested_sequences_run_inside_the_outer_one_in_order()
    {
        var loop = new EngineLoop();
        var (_, host) = NewHost();
        IEnumerator Inner()
        {
            _log.Add("i1");
            yield return null;
            _log.Add("i2");
        }

        IEnumerator Outer()
        {
            _log.Add("o1");
            // Yielding a bare enumerator runs it inside the outer sequence, with its first step in
            // the same frame: i1 follows o1 without any Step.
            yield return Inner();
            _log.Add("o2");
            yield return host.StartCoroutine(Steps("c", 2));
            _log.Add("o3");
        }

        host.StartCoroutine(Outer());
        Assert.Equal(["o1", "i1"], _log);

        // One frame carries several steps: Inner logs i2 and ends, Outer goes straight on to o2,
        // and the newly started sequence logs c1 at once.
        loop.Step(Frame);
        Assert.Equal(["o1", "i1", "i2", "o2", "c1"], _log);
        loop.Step(Frame);
        Assert.Equal(["o1", "i1", "i2", "o2", "c1", "c2"], _log);
        // Two frames pass before the check, so the test does not fix in which of them o3 arrives
        // after the c sequence ends.
        loop.Step(Frame);
        loop.Step(Frame);

        Assert.Equal(["o1", "i1", "i2", "o2", "c1", "c2", "o3"], _log);
    }

    [Fact]
    public void WaitForSeconds_is_frozen_at_time_scale_zero_and_resumes_after()
    {
        var loop = new EngineLoop();
        var (_, host) = NewHost();
        host.StartCoroutine(Steps("s", 2, new WaitForSeconds(1f)));

        loop.RunFor(0.5f, 0.05f);
        Time.TimeScale = 0f;
        loop.RunFor(5f, 0.05f);
        Assert.Equal(["s1"], _log);

        // Only game time counts towards the second: 0.5 before the freeze plus 0.4 now is 0.9,
        // still short. The last 0.15 brings it to 1.05 and releases s2.
        Time.TimeScale = 1f;
        loop.RunFor(0.4f, 0.05f);
        Assert.Equal(["s1"], _log);
        loop.RunFor(0.15f, 0.05f);

        Assert.Equal(["s1", "s2"], _log);
    }

    [Fact]
    public void WaitForSecondsRealtime_runs_while_time_is_frozen()
    {
        var loop = new EngineLoop();
        var (_, host) = NewHost();
        // Frozen before the start, so only unscaled time can release the wait: 0.9 s is too short,
        // 1.05 s is enough.
        Time.TimeScale = 0f;
        host.StartCoroutine(Steps("s", 2, new WaitForSecondsRealtime(1f)));

        loop.RunFor(0.9f, 0.05f);
        Assert.Equal(["s1"], _log);
        loop.RunFor(0.15f, 0.05f);

        Assert.Equal(["s1", "s2"], _log);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_LateUpdate_of_the_same_frame()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("o");
        var probe = obj.AddComponent(new Probe(_log, "P", "LateUpdate"));
        probe.OnUpdateHook = p =>
        {
            // Probe raises its count before calling the hook, so 1 means the first Update.
            // Starting there puts e1 ahead of LateUpdate, and e2 must follow within that same
            // frame.
            if (p.UpdateCount == 1)
            {
                p.StartCoroutine(Steps("e", 2, WaitForEndOfFrame.Instance));
            }
        };

        loop.Step(Frame);

        Assert.Equal(["e1", "P.LateUpdate", "e2"], _log);
    }

    [Fact]
    public void WaitForFixedUpdate_resumes_after_the_next_fixed_step()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("o");
        var probe = obj.AddComponent(new Probe(_log, "P", "FixedUpdate"));
        probe.StartCoroutine(Steps("w", 3, WaitForFixedUpdate.Instance));

        // A frame of 0.04 s holds two fixed steps of 0.02 s, so the sequence resumes twice within
        // one frame, each time after the probe's FixedUpdate.
        loop.Step(0.04f);

        Assert.Equal(["w1", "P.FixedUpdate", "w2", "P.FixedUpdate", "w3"], _log);
    }
}
