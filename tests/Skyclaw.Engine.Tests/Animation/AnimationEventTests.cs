/*
 * Checks that events placed on animation clips call the named methods of the behaviours on the
 * animated object. Each test creates an EngineLoop, builds a controller, makes a body with Body,
 * adds a receiving behaviour, and then advances time with Step or RunFor. The receivers at the
 * bottom of the class count or collect their calls, and the tests read those totals. Event times
 * are fractions of the clip's length, so 0.5 in a 0.2 s clip falls at 0.1 s.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using static Skyclaw.Engine.Tests.Animation.AnimationFixture;

namespace Skyclaw.Engine.Tests.Animation;

public class AnimationEventTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    public void Each_occurrence_fires_once_whatever_the_frame_length(float frame)
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        // A tenth of a second per loop: a third of a second covers more than three loops.
        c.AddState("Patter", new AnimationClip("Patter", 0.1f, true).AddEvent(0.5f, "PlayFootSound"));
        var a = Body(c);
        var ears = a.GameObject.AddComponent<Listener>();

        // Events fall at 0.05, 0.15 and so on up to 0.95 s, which makes ten. The last is 0.05 s
        // clear of the end, so rounding in the summed frame times cannot change the count.
        loop.RunFor(1f, frame);
        Assert.Equal(10, ears.Steps);
    }

    [Fact]
    public void An_event_fires_in_the_frame_that_reaches_its_time()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Walk", new AnimationClip("Walk", 1f, true).AddEvent(0.5f, "PlayFootSound"));
        var ears = Body(c).GameObject.AddComponent<Listener>();
        // The running time goes 0.48, 0.52, 1.42, 1.62 s, and the event is due at 0.5 and 1.5 s.
        // Each check sits just before or after one of those times.
        loop.RunFor(0.48f);
        Assert.Equal(0, ears.Steps);
        loop.RunFor(0.04f);
        Assert.Equal(1, ears.Steps);
        loop.RunFor(0.9f);
        Assert.Equal(1, ears.Steps);
        loop.RunFor(0.2f);
        Assert.Equal(2, ears.Steps);
    }

    [Fact]
    public void Events_in_one_frame_arrive_in_time_order_across_loops()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        // The later event is added first, so the result depends on time and not on the order of
        // adding. One 0.3 s step covers two loops: a at 0.0375, b at 0.1125, a at 0.1875, b at
        // 0.2625 s.
        c.AddState("Gait", new AnimationClip("Gait", 0.15f, true)
            .AddEvent(0.75f, "Note", "b")
            .AddEvent(0.25f, "Note", "a"));
        var ears = Body(c).GameObject.AddComponent<Listener>();
        loop.Step(0.3f);
        Assert.Equal("abab", ears.Notes);
    }

    [Fact]
    public void An_event_at_the_start_of_a_state_fires_once_on_entry()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Still", Holding("Still", 0f));
        c.AddState("Strike", new AnimationClip("Strike", 1f, false).AddEvent(0f, "PlayFootSound"));
        var a = Body(c);
        var ears = a.GameObject.AddComponent<Listener>();
        // One frame in the silent state makes Strike a state entered by Play, not the one the
        // animator begins in. The 2 s that follow outlast the 1 s clip, so a repeat while it rests
        // at its end would show.
        loop.Step(Frame);
        a.Play("Strike");
        loop.RunFor(2f);
        Assert.Equal(1, ears.Steps);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Once", new AnimationClip("Once", 0.5f, false).AddEvent(0.4f, "PlayFootSound").AddEvent(1f, "PlayFootSound"));
        var ears = Body(c).GameObject.AddComponent<Listener>();
        // The events are due at 0.2 and 0.5 s. The second frame ends exactly on the clip's end, so
        // an event at 1 must count as reached there, and the ten frames after it must add nothing.
        loop.RunFor(3f, 0.25f);
        Assert.Equal(2, ears.Steps);
    }

    [Fact]
    public void Arguments_reach_the_method_and_every_behaviour_that_has_it_is_called()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        // The four events cover a string, an int, a float and no argument. The last one still
        // reaches Note, with an empty string, and is counted in Bare.
        c.AddState("Talk", new AnimationClip("Talk", 1f, false)
            .AddEvent(0.1f, "Note", "x")
            .AddEvent(0.2f, "Count", 3)
            .AddEvent(0.3f, "Scale", 0.5f)
            .AddEvent(0.4f, "Note"));
        var a = Body(c);
        var first = a.GameObject.AddComponent<Listener>();
        var second = a.GameObject.AddComponent<Listener>();
        loop.RunFor(0.5f);
        // Both listeners are of one type on one object, so each must get its own call. The totals
        // add up, so a doubled call would show as 6 in Counted.
        foreach (var ears in new[] { first, second })
        {
            Assert.Equal("x", ears.Notes);
            Assert.Equal(3, ears.Counted);
            Assert.Equal(0.5f, ears.Scaled);
            Assert.Equal(1, ears.Bare);
        }
    }

    [Fact]
    public void A_missing_method_is_ignored_and_the_others_still_run()
    {
        var loop = new EngineLoop();
        // The log history is shared by the tests, so it is emptied before the check that nothing
        // was written. The unknown method comes at 0.2 s, ahead of the one at 0.3 s that must
        // still run.
        Log.History.Clear();
        var c = new AnimatorController("C");
        c.AddState("Walk", new AnimationClip("Walk", 1f, true).AddEvent(0.2f, "NobodyHasThis").AddEvent(0.3f, "PlayFootSound"));
        var a = Body(c);
        var ears = a.GameObject.AddComponent<Listener>();
        loop.RunFor(0.5f);
        Assert.Equal(1, ears.Steps);
        Assert.Empty(Log.History.Snapshot());
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_neither_the_others_nor_the_frame_stop()
    {
        var loop = new EngineLoop();
        Log.History.Clear();
        var c = new AnimatorController("C");
        c.AddState("Walk", new AnimationClip("Walk", 0.5f, true).AddEvent(0.5f, "PlayFootSound"));
        var a = Body(c);
        a.GameObject.AddComponent<Faulty>();
        var ears = a.GameObject.AddComponent<Listener>();
        // The event comes at 0.25 and 0.75 s. Two steps show that the exception neither keeps the
        // call from Listener nor stops the next loop's event.
        loop.RunFor(1f);
        Assert.Equal(2, ears.Steps);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("animation event PlayFootSound"));
    }

    [Fact]
    public void A_handler_that_destroys_the_body_ends_the_frame_cleanly()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Walk", new AnimationClip("Walk", 0.2f, true).AddEvent(0.5f, "PlayFootSound"));
        var a = Body(c);
        a.GameObject.AddComponent<SelfDestruct>();
        // The body is destroyed at 0.1 s, in the middle of the animation pass, and the loop then
        // runs on without it. It was the only animator, so the count must drop to zero.
        loop.RunFor(1f);
        Assert.True(a.IsDestroyed);
        Assert.Equal(0, AnimationSystem.Current!.AnimatorCount);
    }

    [Fact]
    public void The_first_event_of_play_allocates_nothing_because_its_method_was_bound_at_start()
    {
        var loop = new EngineLoop();
        var warm = new AnimatorController("Warm");
        warm.AddState("Walk", new AnimationClip("Walk", 0.2f, true).AddEvent(0.5f, "PlayFootSound"));
        var ears = Body(warm).GameObject.AddComponent<Listener>();
        // This runs the event path once beforehand, so that one-time allocations fall outside the
        // measured span. The check on Steps proves an event really fired.
        loop.RunFor(0.5f);
        Assert.True(ears.Steps > 0);

        // The event sits in a blend tree, and its receiver's type has never been seen before.
        var c = new AnimatorController("C");
        c.AddFloat("Speed");
        c.AddState("Move", new BlendTree("Speed").Add(new AnimationClip("Pad", 1f, true).AddEvent(0.5f, "Stomp"), 0f));
        var stomper = Body(c).GameObject.AddComponent<Stomper>();
        loop.RunFor(0.4f);
        Assert.Equal(0, stomper.Stomps);

        // The span from 0.4 to 0.6 s holds just the one event of the 1 s clip, at 0.5 s. The
        // counter covers this thread alone, and the difference is taken before the asserts, which
        // may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        loop.RunFor(0.2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, stomper.Stomps);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Used by the allocation test alone. Giving this type to another test could let its method be
    /// bound earlier and weaken that check.
    /// </summary>
    private sealed class Stomper : Behaviour
    {
        public int Stomps { get; private set; }

        public void Stomp() => Stomps++;
    }

    private sealed class Listener : Behaviour
    {
        public int Steps { get; private set; }

        public string Notes { get; private set; } = string.Empty;

        public int Counted { get; private set; }

        public float Scaled { get; private set; }

        public int Bare { get; private set; }

        public void Count(int n) => Counted += n;

        public void Scale(float f) => Scaled += f;

        public void Note(string s)
        {
            if (s.Length == 0)
            {
                Bare++;
            }

            Notes += s;
        }

        /// <summary>
        /// Private on purpose of the check: events must find methods that are not public, while
        /// Faulty and SelfDestruct cover public ones.
        /// </summary>
        private void PlayFootSound() => Steps++;
    }

    private sealed class Faulty : Behaviour
    {
        public void PlayFootSound() => throw new InvalidOperationException("no sound");
    }

    private sealed class SelfDestruct : Behaviour
    {
        public void PlayFootSound() => Destroy(GameObject);
    }
}
