/*
 * Checks when Awake, OnEnable and Start run for behaviours that are created, disabled, hidden or
 * destroyed at awkward moments. Outside a deferral, Awake runs as soon as a component is added to
 * an active object; GameObject.DeferAwake puts it off until the outermost scope is disposed. Start
 * waits for a frame in which the behaviour is enabled. The tests make an EngineLoop first, without
 * handing it to the objects, then compare the probes' entries in the shared log. A probe given
 * callback names logs only those, and otherwise all of them.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class AwakeAndStartTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void Awake_inside_a_deferral_waits_until_the_scope_ends_so_fields_set_after_adding_are_seen()
    {
        _ = new EngineLoop();
        string? seenInAwake = null;
        var obj = new GameObject("o");

        using (GameObject.DeferAwake())
        {
            var probe = obj.AddComponent(new Probe(_log, "A"));
            // The hook and the tag are both set after AddComponent, so Awake can see them only
            // because it is still waiting.
            probe.OnAwakeHook = p => seenInAwake = p.GameObject.Tag;
            obj.Tag = "Player";
            Assert.Empty(_log);
        }

        Assert.Equal(["A.Awake", "A.OnEnable"], _log);
        Assert.Equal("Player", seenInAwake);
    }

    [Fact]
    public void Nested_deferrals_wake_only_at_the_outermost_end_in_creation_order()
    {
        _ = new EngineLoop();
        using (GameObject.DeferAwake())
        {
            new GameObject("a").AddComponent(new Probe(_log, "A", "Awake"));
            using (GameObject.DeferAwake())
            {
                new GameObject("b").AddComponent(new Probe(_log, "B", "Awake"));
            }

            // The inner scope has ended, but B must go on waiting because the outer one is still
            // open.
            Assert.Empty(_log);
            new GameObject("c").AddComponent(new Probe(_log, "C", "Awake"));
        }

        Assert.Equal(["A.Awake", "B.Awake", "C.Awake"], _log);
    }

    [Fact]
    public void A_deferral_opened_inside_an_Awake_wakes_only_what_it_created()
    {
        _ = new EngineLoop();
        using (GameObject.DeferAwake())
        {
            var a = new GameObject("a").AddComponent(new Probe(_log, "A", "Awake"));
            a.OnAwakeHook = _ =>
            {
                // This scope opens while the outer one is already waking its objects. Its end
                // wakes only S, at once and before A's Awake returns; B keeps its place in the
                // outer queue and comes last.
                using (GameObject.DeferAwake())
                {
                    new GameObject("spawned").AddComponent(new Probe(_log, "S", "Awake"));
                }

                _log.Add("A done");
            };
            new GameObject("b").AddComponent(new Probe(_log, "B", "Awake"));
        }

        Assert.Equal(["A.Awake", "S.Awake", "A done", "B.Awake"], _log);
    }

    [Fact]
    public void A_behaviour_disabled_inside_a_deferral_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var loop = new EngineLoop();
        Probe probe;
        using (GameObject.DeferAwake())
        {
            probe = new GameObject("o").AddComponent(new Probe(_log, "A"));
            probe.Enabled = false;
        }

        // A disabled behaviour still gets its Awake, but OnEnable, Start and the frame callbacks
        // all wait. Once it is enabled, OnEnable runs straight away and the rest follow in the
        // next step.
        loop.Step(0.02f);
        Assert.Equal(["A.Awake"], _log);

        probe.Enabled = true;
        loop.Step(0.02f);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], _log);
    }

    [Fact]
    public void An_object_created_hidden_inside_a_deferral_still_waits_for_its_first_show()
    {
        _ = new EngineLoop();
        GameObject obj;
        using (GameObject.DeferAwake())
        {
            obj = new GameObject("o", active: false);
            obj.AddComponent(new Probe(_log, "A", "Awake"));
        }

        // The end of the scope does not wake a hidden object; only its first SetActive(true) does.
        Assert.Empty(_log);
        obj.SetActive(true);

        Assert.Equal(["A.Awake"], _log);
    }

    [Fact]
    public void A_component_destroyed_inside_a_deferral_never_wakes()
    {
        _ = new EngineLoop();
        using (GameObject.DeferAwake())
        {
            var probe = new GameObject("o").AddComponent(new Probe(_log, "A"));
            // The cast picks the overload that destroys a single component rather than a whole
            // object.
            GameObject.Destroy((Component)probe);
        }

        Assert.Empty(_log);
    }

    [Fact]
    public void Start_runs_once_even_across_disable_enable_and_hide_show()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("o");
        var probe = obj.AddComponent(new Probe(_log, "A"));

        loop.Step(Frame);
        // Start has already run in the first frame. The steps below then try both ways of going
        // away and coming back, including being enabled while the object is hidden.
        probe.Enabled = false;
        loop.Step(Frame);
        probe.Enabled = true;
        obj.SetActive(false);
        loop.Step(Frame);
        obj.SetActive(true);
        loop.Step(Frame);

        Assert.Equal(1, probe.StartCount);
    }

    [Fact]
    public void Start_waits_for_the_first_frame_in_which_the_behaviour_is_enabled()
    {
        var loop = new EngineLoop();
        var probe = new GameObject("o").AddComponent(new Probe(_log, "A", "Start", "Update"));
        probe.Enabled = false;

        // A whole second of frames passes without a Start, so the wait has no time limit.
        loop.RunFor(1f);
        Assert.Empty(_log);

        probe.Enabled = true;
        loop.Step(Frame);

        Assert.Equal(["A.Start", "A.Update"], _log);
    }

    [Fact]
    public void A_behaviour_disabled_during_a_frame_before_its_start_is_not_started_that_frame()
    {
        var loop = new EngineLoop();
        var first = new GameObject("first").AddComponent(new Probe(_log, "A", "Start"));
        var second = new GameObject("second").AddComponent(new Probe(_log, "B", "Start"));
        // Both probes are due to start in the same frame. A starts first and disables B, so the
        // enabled state must be checked just before each Start and not only when the frame begins.
        first.OnStartHook = _ => second.Enabled = false;

        loop.Step(Frame);

        Assert.Equal(["A.Start"], _log);
        Assert.Equal(0, second.StartCount);
    }
}
