/*
 * Runs named scenarios that change the set of behaviours while the engine is going through it, and
 * compares who was called in that frame and in the next. Scenarios holds the actions and Cases the
 * expected logs, joined by the scenario's name. World3 supplies three probes and the log they
 * share. A separate test covers several fixed steps within one frame.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

/// <summary>Objects and behaviours added or removed inside a pass: nothing is skipped or called twice.
/// Three started probes A, B, C (in that order) run two frames; the log of each frame is compared as a sorted
/// set, since a removal may change the order of the behaviour moved into its place.</summary>
public class ChangesDuringPassesTests
{
    /// <summary>
    /// One frame of this length runs one fixed step, and three times the length runs three.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The keys must match the names in Cases exactly, since the test looks the action up by name.
    /// Each action only sets hooks or adds a probe; the change itself happens later, inside the
    /// pass.
    /// </summary>
    private static readonly Dictionary<string, Action<World3>> Scenarios = new()
    {
        ["Update adds a behaviour to an object"] = w => w.A.OnUpdateHook = Once(_ => w.B.GameObject.AddComponent(w.NewProbe("N"))),
        ["Update creates an object"] = w => w.A.OnUpdateHook = Once(_ => new GameObject("n").AddComponent(w.NewProbe("N"))),
        ["Update disables a later behaviour"] = w => w.A.OnUpdateHook = Once(_ => w.C.Enabled = false),
        ["Update disables an earlier behaviour"] = w => w.C.OnUpdateHook = Once(_ => w.A.Enabled = false),
        ["Update disables itself and a later one enables it again"] = w =>
        {
            // A has already had its Update when it switches itself off, and B switches it on again
            // in the same pass. A must not get a second Update in this frame, nor miss the one in
            // the next.
            w.A.OnUpdateHook = Once(a => a.Enabled = false);
            w.B.OnUpdateHook = Once(_ => w.A.Enabled = true);
        },
        ["Update hides a later object"] = w => w.A.OnUpdateHook = Once(_ => w.C.GameObject.SetActive(false)),
        ["Update destroys a later object"] = w => w.A.OnUpdateHook = Once(_ => GameObject.Destroy(w.C.GameObject)),
        ["Update destroys a later behaviour at once"] = w => w.A.OnUpdateHook = Once(_ => GameObject.Destroy((Component)w.C)),
        ["Update destroys every object"] = w => w.B.OnUpdateHook = Once(_ =>
        {
            // Destroyed objects finish the current frame, so all three still log an Update,
            // including C, whose turn comes after the destruction. The second frame is then empty.
            GameObject.Destroy(w.A.GameObject);
            GameObject.Destroy(w.B.GameObject);
            GameObject.Destroy(w.C.GameObject);
        }),
        ["Start creates an object"] = w =>
        {
            // S is created between frames and starts in the first one. M, created in S's Start,
            // still gets its own Start and Update in that frame, unlike objects created during
            // Update or FixedUpdate. No Once is needed, as Start runs a single time.
            var s = new GameObject("s").AddComponent(w.NewProbe("S"));
            s.OnStartHook = _ => new GameObject("m").AddComponent(w.NewProbe("M"));
        },
        ["Start disables a later behaviour"] = w =>
        {
            var s = new GameObject("s").AddComponent(w.NewProbe("S"));
            s.OnStartHook = _ => w.C.Enabled = false;
        },
        ["FixedUpdate creates an object"] = w => w.A.OnFixedUpdateHook = Once(_ => new GameObject("n").AddComponent(w.NewProbe("N"))),
        ["FixedUpdate disables a later behaviour"] = w => w.A.OnFixedUpdateHook = Once(_ => w.C.Enabled = false),
    };

    /// <summary>
    /// The part before the bar is the frame of the change, the part after it the next frame.
    /// Disabling or hiding a later behaviour, or destroying the component itself, drops its Update
    /// at once, while destroying its GameObject takes effect only after the frame. A behaviour
    /// created in Update or FixedUpdate first shows up in the second part, with Start and Update
    /// together.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "Update adds a behaviour to an object", "A.Update B.Update C.Update | A.Update B.Update C.Update N.Start N.Update" },
        { "Update creates an object", "A.Update B.Update C.Update | A.Update B.Update C.Update N.Start N.Update" },
        { "Update disables a later behaviour", "A.Update B.Update | A.Update B.Update" },
        { "Update disables an earlier behaviour", "A.Update B.Update C.Update | B.Update C.Update" },
        { "Update disables itself and a later one enables it again", "A.Update B.Update C.Update | A.Update B.Update C.Update" },
        { "Update hides a later object", "A.Update B.Update | A.Update B.Update" },
        { "Update destroys a later object", "A.Update B.Update C.Update | A.Update B.Update" },
        { "Update destroys a later behaviour at once", "A.Update B.Update | A.Update B.Update" },
        { "Update destroys every object", "A.Update B.Update C.Update | " },
        { "Start creates an object", "A.Update B.Update C.Update M.Start M.Update S.Start S.Update | A.Update B.Update C.Update M.Update S.Update" },
        { "Start disables a later behaviour", "A.Update B.Update S.Start S.Update | A.Update B.Update S.Update" },
        { "FixedUpdate creates an object", "A.Update B.Update C.Update | A.Update B.Update C.Update N.Start N.Update" },
        { "FixedUpdate disables a later behaviour", "A.Update B.Update | A.Update B.Update" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_live_behaviour_is_called_exactly_once_per_frame(string scenario, string expected)
    {
        var loop = new EngineLoop();
        var world = new World3();
        // This first frame gets the Starts of A, B and C out of the way. The log is cleared and
        // the hooks are set only afterwards, so the recorded frames show nothing but the scenario.
        loop.Step(Frame);
        world.Log.Clear();
        Scenarios[scenario](world);

        loop.Step(Frame);
        // Sorting hides the order of the calls but keeps duplicates, so a behaviour called twice
        // would still show.
        var first = Sorted(world.Log);
        world.Log.Clear();
        loop.Step(Frame);
        var second = Sorted(world.Log);

        Assert.Equal(expected, $"{first} | {second}");
    }

    [Fact]
    public void FixedUpdate_skips_a_behaviour_created_in_an_earlier_fixed_step_of_the_same_frame()
    {
        var loop = new EngineLoop();
        var world = new World3();
        loop.Step(Frame);
        Probe? created = null;
        world.A.OnFixedUpdateHook = Once(_ => created = new GameObject("n").AddComponent(world.NewProbe("N")));

        // N is created in the first of three fixed steps and gets none of the other two. A counts
        // 1 from the warm-up frame plus 3 here, which makes 4.
        loop.Step(Frame * 3);

        Assert.NotNull(created);
        Assert.Equal(0, created.FixedUpdateCount);
        Assert.Equal(4, world.A.FixedUpdateCount);
    }

    private static string Sorted(List<string> log) => string.Join(' ', log.Order(StringComparer.Ordinal));

    /// <summary>
    /// Wraps a hook so that it acts on its first call only. Hooks stay set through both recorded
    /// frames, and without this the change would be made again in the second. Each call to Once has
    /// its own flag.
    /// </summary>
    private static Action<Probe> Once(Action<Probe> action)
    {
        bool done = false;
        return p =>
        {
            if (!done)
            {
                // Set before the action runs, so a hook that is called again from within the
                // action does nothing.
                done = true;
                action(p);
            }
        };
    }

    /// <summary>Three probes that log Start and Update, each on its own object.</summary>
    private sealed class World3
    {
        /// <summary>
        /// The creation order decides which probe is earlier or later in a pass, and the scenarios
        /// rely on it. Log is filled by its initializer before this body runs, so NewProbe can
        /// already hand it out.
        /// </summary>
        public World3()
        {
            A = new GameObject("a").AddComponent(NewProbe("A"));
            B = new GameObject("b").AddComponent(NewProbe("B"));
            C = new GameObject("c").AddComponent(NewProbe("C"));
        }

        public List<string> Log { get; } = [];

        public Probe A { get; }

        public Probe B { get; }

        public Probe C { get; }

        /// <summary>
        /// Only makes the probe; the caller adds it to an object, which sets its place in the
        /// order. FixedUpdate is not logged, so the FixedUpdate scenarios are judged by their
        /// effect on Start and Update.
        /// </summary>
        public Probe NewProbe(string label) => new(Log, label, "Start", "Update");
    }
}
