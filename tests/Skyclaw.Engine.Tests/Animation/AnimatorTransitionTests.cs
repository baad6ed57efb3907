/*
 * Checks how an animator moves between states: conditions, triggers, exit times, transitions from
 * any state, direct play and cross-fades, then the clock that drives them. Tests build small
 * controllers from the fixture's holding and turning clips, so a bone's yaw tells which pose is
 * applied and how far a clip has run. Parameters are set between steps and transitions are decided
 * when the loop steps. Many tests set a zero duration so that no blend blurs the moment of the
 * switch.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using static Skyclaw.Engine.Tests.Animation.AnimationFixture;

namespace Skyclaw.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Rows give the mode, the threshold, the value and whether the state should change. Greater
    /// and Less are strict: a value equal to the threshold does not pass.
    /// </summary>
    public static TheoryData<AnimatorConditionMode, float, float, bool> Conditions => new()
    {
        { AnimatorConditionMode.Greater, 0.5f, 0.6f, true },
        { AnimatorConditionMode.Greater, 0.5f, 0.5f, false },
        { AnimatorConditionMode.Less, 0.5f, 0.4f, true },
        { AnimatorConditionMode.Less, 0.5f, 0.5f, false },
        { AnimatorConditionMode.Equals, 2f, 2f, true },
        { AnimatorConditionMode.Equals, 2f, 2.1f, false },
        { AnimatorConditionMode.NotEqual, 2f, 3f, true },
        { AnimatorConditionMode.NotEqual, 2f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_number_condition_decides_the_transition(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddFloat("x");
        var from = c.AddState("From", Holding("From", 0f));
        var to = c.AddState("To", Holding("To", 0f));
        from.AddTransition(to).When("x", mode, threshold);
        var a = Body(c);
        a.SetFloat("x", value);
        loop.Step(Frame);
        // One step is enough for the state name to be that of the target.
        Assert.Equal(moves ? "To" : "From", a.CurrentStateName);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Bool_conditions_test_set_and_clear(bool value, bool toOn)
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddBool("b");
        var from = c.AddState("From", Holding("From", 0f));
        var on = c.AddState("On", Holding("On", 0f));
        var off = c.AddState("Off", Holding("Off", 0f));
        from.AddTransition(on).WhenTrue("b");
        // The two conditions are opposites, so exactly one transition is open for either value.
        from.AddTransition(off).WhenFalse("b");
        var a = Body(c);
        a.SetBool("b", value);
        loop.Step(Frame);
        Assert.Equal(toOn ? "On" : "Off", a.CurrentStateName);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_and_then_it_is_consumed()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddTrigger("go").AddBool("ready");
        var idle = c.AddState("Idle", Holding("Idle", 0f));
        var act = c.AddState("Act", Holding("Act", 0f, 0.5f, loop: false));
        // Both conditions must hold together. While ready is false the trigger may not be used up,
        // even though its own condition is met.
        idle.AddTransition(act).WhenTrigger("go").WhenTrue("ready");
        // Act lasts 0.5 s and leaves at its end, so the last run below returns to Idle with half a
        // second to spare. Since ready is still true then, only the used-up trigger keeps Act from
        // starting again.
        act.AddTransition(idle).AfterExitTime(1f).WithDuration(0f);
        var a = Body(c);

        a.SetTrigger("go");
        loop.RunFor(0.5f);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.True(a.GetBool("go"));

        a.SetBool("ready", true);
        loop.Step(Frame);
        Assert.Equal("Act", a.CurrentStateName);
        Assert.False(a.GetBool("go"));

        // Used once: after the action the cat does not start it again.
        loop.RunFor(1f);
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_starts_nothing()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddTrigger("go");
        var idle = c.AddState("Idle", Holding("Idle", 0f));
        idle.AddTransition(c.AddState("Act", Holding("Act", 0f))).WhenTrigger("go");
        var a = Body(c);
        a.SetTrigger("go");
        a.ResetTrigger("go");
        loop.RunFor(0.2f);
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_waits_for_the_clip_to_reach_it()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        var first = c.AddState("First", Turning("First", 90f, 1f));
        var next = c.AddState("Next", Holding("Next", 0f));
        // The exit is due at 0.75 s. The first run stops short of it at 0.7 s and the second
        // passes it at 0.8 s.
        first.AddTransition(next).AfterExitTime(0.75f).WithDuration(0f);
        var a = Body(c);

        loop.RunFor(0.7f);
        Assert.Equal("First", a.CurrentStateName);
        Assert.InRange(a.NormalizedTime, 0.69f, 0.71f);
        loop.RunFor(0.1f);
        Assert.Equal("Next", a.CurrentStateName);
    }

    [Fact]
    public void On_a_loop_an_exit_time_below_one_passes_once_per_cycle()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddBool("leave");
        var looping = c.AddState("Loop", Holding("Loop", 0f, 1f, loop: true));
        var next = c.AddState("Next", Holding("Next", 0f));
        looping.AddTransition(next).AfterExitTime(0.5f).WhenTrue("leave").WithDuration(0f);
        var a = Body(c);

        // The exit point is passed at 0.5 s, before leave is set. The next one is at 1.5 s, so the
        // state still holds at 1.4 s and has changed by 1.6 s.
        loop.RunFor(0.6f);
        a.SetBool("leave", true);
        // Past the half of this cycle: it waits for the half of the next one.
        loop.RunFor(0.8f);
        Assert.Equal("Loop", a.CurrentStateName);
        loop.RunFor(0.2f);
        Assert.Equal("Next", a.CurrentStateName);
    }

    [Fact]
    public void A_transition_from_any_state_fires_from_everywhere_but_does_not_restart_its_target()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddBool("dead");
        var walk = c.AddState("Walk", Turning("Walk", 90f, 2f));
        var death = c.AddState("Death", Turning("Death", 90f, 2f));
        // The condition stays true after Death has begun, so it matches again on each later step.
        // If that restarted the state, its time would stay near zero.
        c.AddAnyStateTransition(death).WhenTrue("dead").WithDuration(0f);
        var a = Body(c);
        loop.RunFor(0.5f);
        Assert.Equal("Walk", a.CurrentStateName);

        a.SetBool("dead", true);
        loop.Step(Frame);
        Assert.Equal("Death", a.CurrentStateName);
        loop.RunFor(1f);
        // One second of a two-second clip is half of it.
        Assert.InRange(a.NormalizedTime, 0.45f, 0.55f);
    }

    [Fact]
    public void A_trigger_a_state_absorbs_is_not_left_over_for_later()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddTrigger("Idle").AddBool("walk");
        var idle = c.AddState("Idle", Holding("Idle", 0f));
        var walk = c.AddState("Walk", Holding("Walk", 0f));
        idle.AddTransition(walk).WhenTrue("walk").WithDuration(0f);
        walk.AddTransition(idle).WhenTrigger("Idle").WithDuration(0f);
        // Without this the trigger set during Idle would stay pending, and the walk would go
        // straight back to Idle through the transition above.
        idle.AbsorbTriggers("Idle");
        var a = Body(c);

        a.SetTrigger("Idle");
        loop.Step(Frame);
        a.SetBool("walk", true);
        loop.RunFor(0.2f);
        Assert.Equal("Walk", a.CurrentStateName);
    }

    [Fact]
    public void Play_starts_the_named_state_at_once_and_at_the_given_time()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Closed", Holding("Closed", 0f, 1f, loop: false));
        c.AddState("Open", Turning("Open", 80f, 1f));
        var a = Body(c, out var bone);
        loop.Step(Frame);

        // The start time is a fraction of the clip: half of a turn to 80 degrees puts the bone at
        // 40.
        a.Play("Open", 0.5f);
        Assert.True(a.IsInState("Open"));
        // A step of zero length applies the pose without moving the clip on, so the angle can be
        // checked exactly where Play put it.
        loop.Step(0f);
        Assert.Equal(40f, Yaw(bone), 1);
        loop.RunFor(1f);
        // The second run goes past the end, where a clip that does not loop holds its last pose.
        Assert.Equal(80f, Yaw(bone), 1);
    }

    [Fact]
    public void A_cross_fade_moves_the_pose_gradually_from_where_it_was()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Left", Holding("Left", -60f));
        c.AddState("Right", Holding("Right", 60f));
        var a = Body(c, out var bone);
        loop.Step(Frame);
        Assert.Equal(-60f, Yaw(bone), 1);

        a.CrossFade("Right", 0.4f);
        // Halfway through the 0.4 s fade the bone should be near the middle of -60 and 60 degrees.
        // The range of 15 either side leaves room for easing and frame rounding but rules out a
        // jump to either end.
        loop.RunFor(0.2f, 0.05f);
        Assert.True(a.IsInTransition);
        Assert.InRange(Yaw(bone), -15f, 15f);
        // This brings the total to 0.5 s, past the end of the fade.
        loop.RunFor(0.3f, 0.05f);
        Assert.False(a.IsInTransition);
        Assert.Equal(60f, Yaw(bone), 1);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_its_time()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddTrigger("go");
        var spin = c.AddState("Spin", Turning("Spin", 90f, 1f));
        spin.AddTransition(c.AddState("Other", Holding("Other", 0f))).WhenTrigger("go");
        var a = Body(c, out var bone);
        loop.RunFor(0.5f);
        float yaw = Yaw(bone);
        float time = a.NormalizedTime;

        a.Enabled = false;
        // Parameters are still accepted while the animator is disabled. The trigger waits and
        // starts its transition in the first step after enabling.
        a.SetTrigger("go");
        loop.RunFor(0.5f);
        // The comparison has no tolerance because nothing at all may be written to the bone in the
        // meantime.
        Assert.Equal(yaw, Yaw(bone));
        Assert.Equal(time, a.NormalizedTime);
        Assert.Equal("Spin", a.CurrentStateName);

        a.Enabled = true;
        loop.Step(Frame);
        Assert.Equal("Other", a.CurrentStateName);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Speed_scales_how_fast_time_runs(float speed, float expected)
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Spin", Turning("Spin", 90f, 1f));
        var a = Body(c);
        a.Speed = speed;
        loop.RunFor(0.5f);
        // Normalized time is speed times 0.5 s over a clip of one second, so speed 2 just reaches
        // the end at 1 and speed 0 stays at the start.
        Assert.Equal(expected, a.NormalizedTime, 2);
    }

    [Fact]
    public void Stopped_game_time_stops_an_animator_unless_it_runs_on_real_time()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Spin", Turning("Spin", 90f, 1f));
        var scaled = Body(c);
        // Both bodies share one controller yet must keep separate times, so playback time belongs
        // to the animator and not to the controller.
        var real = Body(c);
        real.UseUnscaledTime = true;
        Time.TimeScale = 0f;
        loop.RunFor(0.5f);
        Assert.Equal(0f, scaled.NormalizedTime);
        Assert.Equal(0.5f, real.NormalizedTime, 2);
    }
}
