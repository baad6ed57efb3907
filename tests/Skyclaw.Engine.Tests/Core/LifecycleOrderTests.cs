/*
 * Checks the exact sequence of behaviour callbacks by running named scenarios against a fresh loop
 * and log. Cases supplies a scenario name with the expected text, the test looks up that name in
 * Scenarios and runs it, and the log joined with spaces must match. Probe writes the entries, and
 * a "|" added by a scenario marks a moment, so the text also shows what happened before or after a
 * given call.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

/// <summary>The order of creation, show, hide, enable, disable and destroy callbacks, one scenario per row.
/// Each scenario prepares the world, clears the log, then does the change being watched.</summary>
public class LifecycleOrderTests
{
    /// <summary>
    /// A frame this long holds exactly one fixed step, so each stepped frame shows one FixedUpdate
    /// in the expected text.
    /// </summary>
    private const float OneFixedStep = 0.02f;

    /// <summary>
    /// Keys must match the names in Cases: a row without a scenario throws on lookup, and a
    /// scenario without a row is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<EngineLoop, List<string>>> Scenarios = new()
    {
        ["add to an active object"] = (loop, log) => new GameObject("o").AddComponent(new Probe(log, "A")),
        ["add to a hidden object"] = (loop, log) => new GameObject("o", active: false).AddComponent(new Probe(log, "A")),
        ["show a hidden object for the first time"] = (loop, log) =>
        {
            var obj = new GameObject("o", active: false);
            obj.AddComponent(new Probe(log, "A"));
            obj.AddComponent(new Probe(log, "B"));
            // Waking goes component by component: A gets both Awake and OnEnable before B gets
            // either.
            obj.SetActive(true);
        },
        ["first frame"] = (loop, log) =>
        {
            new GameObject("o").AddComponent(new Probe(log, "A"));
            // Drops Awake and OnEnable, which were logged while adding, and leaves only what the
            // frame brings.
            log.Clear();
            loop.Step(OneFixedStep);
        },
        ["hide, then show again"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            obj.SetActive(false);
            obj.SetActive(true);
            // The frame shows that showing again does not repeat Start; Awake is not repeated
            // either.
            loop.Step(OneFixedStep);
        },
        ["hide twice and show twice"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            obj.SetActive(false);
            // Repeating the current state brings no callback, so four calls log only one OnDisable
            // and one OnEnable.
            obj.SetActive(false);
            obj.SetActive(true);
            obj.SetActive(true);
        },
        ["hide a parent"] = (loop, log) =>
        {
            var parent = Started(loop, log, "P");
            new GameObject("child", parent.Transform).AddComponent(new Probe(log, "C"));
            // Removes the child's own Awake and OnEnable. What remains shows the parent first,
            // both when hiding and when showing.
            log.Clear();
            parent.SetActive(false);
            parent.SetActive(true);
        },
        ["show a child under a hidden parent"] = (loop, log) =>
        {
            var parent = new GameObject("parent", active: false);
            var child = new GameObject("child", parent.Transform, active: false);
            child.AddComponent(new Probe(log, "C"));
            // The child is now active itself but still hidden by its parent, so nothing is logged
            // before the bar and it first wakes when the parent is shown.
            child.SetActive(true);
            log.Add("|");
            parent.SetActive(true);
        },
        ["disable, then enable"] = (loop, log) =>
        {
            var a = Started(loop, log, "A").GetComponent<Probe>()!;
            a.Enabled = false;
            // Adds nothing to the log, since a disabled behaviour gets no frame callbacks; the
            // single set expected comes from the second frame.
            loop.Step(OneFixedStep);
            a.Enabled = true;
            loop.Step(OneFixedStep);
        },
        ["disable on a hidden object, show, enable"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            var a = obj.GetComponent<Probe>()!;
            obj.SetActive(false);
            // OnDisable was already sent by the hiding, so disabling now adds nothing. Showing the
            // object is silent too, and OnEnable waits until the behaviour is enabled as well.
            a.Enabled = false;
            obj.SetActive(true);
            log.Add("|");
            a.Enabled = true;
        },
        ["destroy"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            // The filter keeps B's start and frame callbacks out of the text. The order left shows
            // every component disabled before the first OnDestroy.
            obj.AddComponent(new Probe(log, "B", "OnDisable", "OnDestroy"));
            log.Clear();
            GameObject.Destroy(obj);
            log.Add("|");
            loop.Step(OneFixedStep);
        },
        ["destroy a parent"] = (loop, log) =>
        {
            var parent = Started(loop, log, "P", "OnDisable", "OnDestroy");
            new GameObject("child", parent.Transform).AddComponent(new Probe(log, "C", "OnDisable", "OnDestroy"));
            // The child is finished completely, OnDisable and then OnDestroy, before the parent
            // gets either.
            GameObject.Destroy(parent);
            loop.Step(OneFixedStep);
        },
        ["destroy a hidden object that woke"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            obj.SetActive(false);
            // Hiding has already logged OnDisable; clearing it shows that destruction does not
            // send it again.
            log.Clear();
            GameObject.Destroy(obj);
            loop.Step(OneFixedStep);
        },
        ["destroy a hidden object that never woke"] = (loop, log) =>
        {
            var obj = new GameObject("o", active: false);
            obj.AddComponent(new Probe(log, "A"));
            // The probe never got Awake, so it gets no OnDestroy either and the log stays empty.
            GameObject.Destroy(obj);
            loop.Step(OneFixedStep);
        },
        ["destroy one component"] = (loop, log) =>
        {
            var obj = Started(loop, log, "A");
            obj.AddComponent(new Probe(log, "B"));
            log.Clear();
            // Unlike a whole object, which still gets its frame callbacks first, a single
            // component logs OnDisable and OnDestroy ahead of everything in the frame. B stays and
            // has its first frame.
            GameObject.Destroy(obj.GetComponent<Probe>());
            loop.Step(OneFixedStep);
        },
    };

    /// <summary>
    /// An empty text means that no callback at all may arrive.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "add to an active object", "A.Awake A.OnEnable" },
        { "add to a hidden object", "" },
        { "show a hidden object for the first time", "A.Awake A.OnEnable B.Awake B.OnEnable" },
        { "first frame", "A.Start A.FixedUpdate A.Update A.LateUpdate" },
        { "hide, then show again", "A.OnDisable A.OnEnable A.FixedUpdate A.Update A.LateUpdate" },
        { "hide twice and show twice", "A.OnDisable A.OnEnable" },
        { "hide a parent", "P.OnDisable C.OnDisable P.OnEnable C.OnEnable" },
        { "show a child under a hidden parent", "| C.Awake C.OnEnable" },
        { "disable, then enable", "A.OnDisable A.OnEnable A.FixedUpdate A.Update A.LateUpdate" },
        { "disable on a hidden object, show, enable", "A.OnDisable | A.OnEnable" },
        { "destroy", "| A.FixedUpdate A.Update A.LateUpdate A.OnDisable B.OnDisable A.OnDestroy B.OnDestroy" },
        { "destroy a parent", "C.OnDisable C.OnDestroy P.OnDisable P.OnDestroy" },
        { "destroy a hidden object that woke", "A.OnDestroy" },
        { "destroy a hidden object that never woke", "" },
        { "destroy one component", "A.OnDisable A.OnDestroy B.Start B.FixedUpdate B.Update B.LateUpdate" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_arrive_in_order(string scenario, string expected)
    {
        var loop = new EngineLoop();
        var log = new List<string>();

        Scenarios[scenario](loop, log);

        Assert.Equal(expected, string.Join(' ', log));
    }

    /// <summary>An active object with a probe that has run its first frame; the log is cleared after.</summary>
    private static GameObject Started(EngineLoop loop, List<string> log, string label, params string[] only)
    {
        var obj = new GameObject(label);
        obj.AddComponent(new Probe(log, label, only));
        // Uses up Start here, so later frames in a scenario show only the repeating callbacks of
        // this probe.
        loop.Step(OneFixedStep);
        log.Clear();
        return obj;
    }
}
