/*
 * Drives SceneManager's asynchronous and immediate loads with an EngineLoop stepped by hand, and
 * checks the progress, what survives a load and the order of the scene's callbacks. The
 * constructor registers two nested scenes under fixed numbers, and it runs before a test makes its
 * EngineLoop, so the registrations have to outlast the creation of a new world. ArenaScene and its
 * probe write into the running test's _log, from which the order of events is read back.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class SceneLoadTests
{
    private const int Arena = 90;
    private const int Empty = 91;
    private const float Frame = 1f / 60f;

    private readonly List<string> _log = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so registering here makes the Arena factory
    /// capture the _log of the test that is about to run.
    /// </summary>
    public SceneLoadTests()
    {
        SceneManager.Register(Arena, "Arena", () => new ArenaScene(_log));
        SceneManager.Register(Empty, "Empty", () => new EmptyScene());
    }

    [Fact]
    public void Progress_rises_to_0_9_over_several_frames_then_IsDone_on_activation()
    {
        var loop = new EngineLoop();
        var op = SceneManager.LoadSceneAsync(Arena);
        var seen = new List<float> { op.Progress };

        // The cap of 100 samples ends the loop when a load never finishes, so the test fails on
        // IsDone instead of hanging.
        while (!op.IsDone && seen.Count < 100)
        {
            // Looked up before each step: the floor is made in Build, so finding it while the load
            // is pending would mean the scene was built before activation.
            Assert.Null(GameObject.Find("arena floor"));
            loop.Step(Frame);
            if (!op.IsDone)
            {
                seen.Add(op.Progress);
            }
        }

        Assert.True(op.IsDone);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(0.9f, seen[^1]);
        // Two samples strictly between 0 and 0.9 prove that progress moves in steps and does not
        // jump from the start to the waiting value.
        Assert.True(seen.Count(p => p > 0f && p < 0.9f) >= 2, $"progress seen: {string.Join(", ", seen)}");
        // Comparing the samples with their sorted copy shows that progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.NotNull(GameObject.Find("arena floor"));
        Assert.Equal(Arena, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void An_empty_scene_still_takes_several_frames_so_a_loading_bar_is_seen()
    {
        var loop = new EngineLoop();
        var op = SceneManager.LoadSceneAsync(Empty);
        int frames = 0;

        while (!op.IsDone && frames < 100)
        {
            loop.Step(Frame);
            frames++;
        }

        // EmptyScene overrides no Prepare, so the frames counted here come from the minimum alone.
        // A load that hangs leaves the count at 100 and falls outside the range.
        Assert.InRange(frames, SceneManager.MinimumLoadFrames, 10);
    }

    [Fact]
    public void A_load_keeps_the_survivors_destroys_the_rest_and_leaves_class_wide_fields_alone()
    {
        var loop = new EngineLoop();
        SceneManager.LoadScene(Empty);
        var survivor = new GameObject("sound registry");
        var survivorChild = new GameObject("music", survivor.Transform);
        // Only the child is marked, yet the parent is expected to survive as well, so the mark has
        // to cover the whole hierarchy the object belongs to.
        SceneManager.DontDestroyOnLoad(survivorChild);
        var doomed = new GameObject("menu");
        doomed.AddComponent(new Probe(_log, "M", "OnDestroy"));
        // Build adds one to this static, so 42 after the load shows both that Build ran once and
        // that the load did not reset the value.
        ArenaScene.Visits = 41;

        var op = SceneManager.LoadSceneAsync(Arena);
        loop.RunFor(0.2f);

        Assert.True(op.IsDone);
        Assert.False(survivor.IsDestroyed);
        Assert.False(survivorChild.IsDestroyed);
        Assert.Same(SceneManager.PersistentScene, survivorChild.Scene);
        Assert.True(doomed.IsDestroyed);
        Assert.Contains("M.OnDestroy", _log);
        Assert.Equal(42, ArenaScene.Visits);
    }

    [Fact]
    public void Scene_objects_wake_after_the_whole_scene_is_built_then_start_in_the_activation_frame()
    {
        var loop = new EngineLoop();
        SceneManager.LoadSceneAsync(Arena);

        loop.RunFor(0.2f);

        // The tag is set after AddComponent in Build. Seeing "Ground" in Awake therefore proves
        // that Awake waits until Build has returned.
        Assert.Equal(["built", "F.Awake saw tag Ground", "F.Start"], _log);
    }

    [Fact]
    public void Loading_at_once_replaces_the_scene_immediately()
    {
        _ = new EngineLoop();
        var old = new GameObject("old");

        // No step follows, so the old object must be gone and the new floor findable by the time
        // LoadScene returns.
        SceneManager.LoadScene(Arena);

        Assert.True(old.IsDestroyed);
        Assert.NotNull(GameObject.Find("arena floor"));
    }

    [Fact]
    public void An_unregistered_scene_is_reported_and_the_world_is_left_as_it_is()
    {
        var loop = new EngineLoop();
        // The history is shared beyond this test, so it is emptied first to make sure the error
        // found below was logged here.
        Log.History.Clear();
        var obj = new GameObject("keep me");

        var op = SceneManager.LoadSceneAsync(12345);
        loop.RunFor(0.2f);

        Assert.False(op.IsDone);
        Assert.False(obj.IsDestroyed);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("12345", StringComparison.Ordinal));
    }

    private sealed class ArenaScene(List<string> log) : SceneDefinition
    {
        public static int Visits { get; set; }

        public override IEnumerable<float> Prepare()
        {
            yield return 0.25f;
            yield return 0.5f;
            yield return 0.75f;
            yield return 1f;
        }

        public override void Build()
        {
            Visits++;
            var floor = new GameObject("arena floor");
            var probe = floor.AddComponent(new Probe(log, "F", "Start"));
            probe.OnAwakeHook = p => log.Add($"F.Awake saw tag {p.GameObject.Tag}");
            floor.Tag = "Ground";
            log.Add("built");
        }
    }

    private sealed class EmptyScene : SceneDefinition
    {
        public override void Build()
        {
        }
    }
}
