/*
 * Checks when a requested destruction takes effect and what it takes along. GameObject.Destroy on
 * an object only registers the request; the object stays alive and findable until the loop
 * finishes a frame in which the delay, counted in game time, has run out. Tests therefore request,
 * step the loop and then look at IsDestroyed, the lookups and the callbacks that Probe writes to
 * the shared list.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

public class DestroyTests
{
    private readonly List<string> _log = [];

    /// <summary>
    /// The delay is 1 s and each frame adds min(frame, 1/3) times the scale. In the third row that
    /// is 0.125 s, so 7 frames reach 0.875 and the object lives; the eighth reaches 1 and ends it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 3)]
    [InlineData(1f, 0.5f, 2)] // frames longer than the 1/3 s cap advance game time by 1/3 s only
    [InlineData(0.5f, 0.25f, 7)]
    [InlineData(2f, 0.25f, 1)]
    public void Destroy_with_delay_happens_at_the_end_of_the_frame_in_which_the_game_time_delay_has_passed(float timeScale, float frameSeconds, int framesAlive)
    {
        var loop = new EngineLoop();
        Time.TimeScale = timeScale;
        var obj = new GameObject("carcass");
        var child = new GameObject("bone", obj.Transform);
        var probe = obj.AddComponent(new Probe(_log, "A", "Update", "OnDestroy"));
        child.AddComponent(new Probe(_log, "C", "OnDestroy"));
        bool destroyedDuringUpdate = false;
        // Keeps true once set, so a single Update that saw its own object already destroyed would
        // fail the test.
        probe.OnUpdateHook = p => destroyedDuringUpdate |= p.GameObject.IsDestroyed;

        GameObject.Destroy(obj, 1f);
        for (int i = 0; i < framesAlive; i++)
        {
            loop.Step(frameSeconds);
        }

        Assert.False(obj.IsDestroyed);
        loop.Step(frameSeconds);

        Assert.True(obj.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.False(destroyedDuringUpdate);
        // The extra one is the Update of the final frame, which still runs before the object goes.
        Assert.Equal(framesAlive + 1, _log.Count(l => l == "A.Update"));
        // The child's callback comes before the parent's.
        Assert.Equal(["C.OnDestroy", "A.OnDestroy"], _log.Where(l => l.EndsWith(".OnDestroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_delayed_destroy_waits_while_time_is_frozen()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("coin");
        GameObject.Destroy(obj, 0.5f);
        Time.TimeScale = 0f;

        // Three real seconds are far beyond the delay but add no game time. The 0.6 s run after
        // unfreezing then covers the 0.5 s.
        loop.RunFor(3f);
        Assert.False(obj.IsDestroyed);

        Time.TimeScale = 1f;
        loop.RunFor(0.6f);

        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world_and_is_no_longer_found()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("rabbit") { Tag = "Rabbit" };
        var child = new GameObject("ear", obj.Transform);
        int before = loop.ObjectCount;

        GameObject.Destroy(obj);
        // The request alone changes nothing visible: the object can still be found until the frame
        // has been stepped.
        Assert.Same(obj, GameObject.FindWithTag("Rabbit"));
        loop.Step(1f / 60f);

        Assert.Null(GameObject.FindWithTag("Rabbit"));
        Assert.Null(GameObject.Find("ear"));
        // Two fewer, because the child goes with its parent.
        Assert.Equal(before - 2, loop.ObjectCount);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(obj, EngineLoop.Objects);
    }

    [Fact]
    public void Destroying_a_child_detaches_it_and_keeps_the_parent()
    {
        var loop = new EngineLoop();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);

        GameObject.Destroy(child);
        loop.Step(1f / 60f);

        Assert.False(parent.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void An_OnDestroy_that_destroys_another_object_takes_effect_in_the_same_frame()
    {
        var loop = new EngineLoop();
        var other = new GameObject("other");
        var obj = new GameObject("obj");
        // The second request is made while the loop is already destroying, so requests added
        // during that work must be handled before Step returns.
        obj.AddComponent(new Probe(_log, "A")).OnDestroyHook = _ => GameObject.Destroy(other);

        GameObject.Destroy(obj);
        loop.Step(1f / 60f);

        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void Destroying_twice_or_destroying_null_is_harmless()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("obj");
        obj.AddComponent(new Probe(_log, "A", "OnDestroy"));

        GameObject.Destroy(obj);
        // This later request falls due after the object is gone; running a full second passes that
        // point and must not bring a second OnDestroy.
        GameObject.Destroy(obj, 0.5f);
        // The cast chooses between the object and component overloads, which both accept a null
        // literal.
        GameObject.Destroy((GameObject?)null);
        loop.RunFor(1f);

        Assert.Equal(["A.OnDestroy"], _log);
    }

    [Fact]
    public void Destroying_the_transform_destroys_the_object()
    {
        var loop = new EngineLoop();
        var obj = new GameObject("obj");

        // Destroying another kind of component, such as a Probe, leaves its object alive; the
        // transform takes the whole object with it.
        GameObject.Destroy(obj.Transform);
        loop.Step(1f / 60f);

        Assert.True(obj.IsDestroyed);
    }
}
