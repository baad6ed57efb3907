/*
 * Checks the cat's body and wing controllers on a full quadruped rig: parameters, actions, flight,
 * ground speed, footsteps and the shapes the bones take. Tests set parameters as a player would,
 * step the loop and read state names, root movement or bone positions. Cat builds the body without
 * wings; the wings test builds its own, because wings have a separate animator, controller and
 * rig. Durations and distances are tied to the clips, so retiming a gait or an action means
 * revisiting the numbers here.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;
using C = Skyclaw.Engine.Animation.Procedural.CatAnimations;

namespace Skyclaw.Engine.Tests.Animation;

public class CatAnimationsTests
{
    /// <summary>
    /// The names are written out instead of taken from the constants, so changing a constant's text
    /// fails here. FlyEnd and Death are bools because they hold a condition, while the triggers are
    /// used up by one transition.
    /// </summary>
    public static TheoryData<string, AnimatorParameterType> PlayerParameters => new()
    {
        { "vertical", AnimatorParameterType.Float },
        { "horizontal", AnimatorParameterType.Float },
        { "Jump", AnimatorParameterType.Trigger },
        { "Drink", AnimatorParameterType.Trigger },
        { "Eat", AnimatorParameterType.Trigger },
        { "ClawAttack", AnimatorParameterType.Trigger },
        { "RightAttack", AnimatorParameterType.Trigger },
        { "LeftAttack", AnimatorParameterType.Trigger },
        { "FireAttack", AnimatorParameterType.Trigger },
        { "Fly", AnimatorParameterType.Trigger },
        { "FlyEnd", AnimatorParameterType.Bool },
        { "Death", AnimatorParameterType.Bool },
    };

    [Theory]
    [MemberData(nameof(PlayerParameters))]
    public void The_body_controller_has_every_parameter_the_player_uses(string name, AnimatorParameterType type)
    {
        // A missing parameter gives null, which equals none of the types and so fails the test
        // too.
        Assert.Equal(type, C.CreateController().FindParameter(name)?.Type);
    }

    [Theory]
    [InlineData("Jump", "Jump")]
    [InlineData("ClawAttack", "Attack1")]
    [InlineData("RightAttack", "Attack2")]
    [InlineData("LeftAttack", "Attack3")]
    [InlineData("FireAttack", "FireAttack")]
    [InlineData("Eat", "Eat")]
    [InlineData("Drink", "Drink")]
    [InlineData("Fly", "TakeOff")]
    public void Each_trigger_starts_its_action_which_ends_back_on_the_ground(string trigger, string state)
    {
        var loop = new EngineLoop();
        var cat = Cat();
        // Lets the cat settle in its ground state, so that the action starts from there.
        loop.RunFor(0.2f);
        cat.SetTrigger(trigger);
        // A take-off also sets "FlyEnd", and the flight lasts until the body touches the ground.
        cat.SetBool(C.FlyEnd, trigger == C.Fly);
        loop.Step(1f / 60f);
        Assert.Equal(state, cat.CurrentStateName);
        Assert.False(cat.GetBool(trigger));

        loop.RunFor(4f);
        // Four seconds outlast the actions. Flight goes on because FlyEnd stays set and Grounded
        // is never set.
        Assert.Equal(trigger == "Fly" ? "Fly" : "Locomotion", cat.CurrentStateName);
    }

    [Fact]
    public void A_strike_asked_for_again_during_itself_starts_over()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        cat.SetTrigger(C.ClawAttack);
        loop.RunFor(0.5f);
        float before = cat.NormalizedTime;
        // The same trigger has to lead from the strike back into itself. Normalized time falling
        // below its earlier value proves the restart, since the state name does not change.
        cat.SetTrigger(C.ClawAttack);
        loop.Step(1f / 60f);
        Assert.True(cat.IsInState("Attack1"));
        Assert.True(cat.NormalizedTime < before);
    }

    [Fact]
    public void Death_holds_whatever_was_playing_and_lays_the_body_on_its_side()
    {
        var loop = new EngineLoop();
        var cat = Cat(out var rig);
        cat.SetTrigger(C.FireAttack);
        loop.RunFor(0.3f);
        cat.SetBool(C.Death, true);
        // Jump competes with Death in the same frame. It must lose and also be cleared, which the
        // check after the run confirms.
        cat.SetTrigger(C.Jump);
        loop.RunFor(3f);
        Assert.Equal("Death", cat.CurrentStateName);
        Assert.False(cat.GetBool(C.Jump));

        // Turns the hips' own X axis into world space. A height above 0.95 on a unit vector means
        // it points within about 18 degrees of straight up.
        var side = Vector3.Transform(Vector3.UnitX, rig.Bone(B.Hips).Rotation);
        Assert.True(side.Y > 0.95f, $"the right side should face up, it points {side}");
        Assert.InRange(rig.Bone(B.Hips).Position.Y, 0.1f, 0.35f);
    }

    [Fact]
    public void A_flight_takes_off_flies_descends_and_lands()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        cat.SetTrigger(C.Fly);
        // FlyEnd steers the whole flight. Set, it keeps the cat in Fly; cleared, it starts
        // FlyDown; set again during the descent, it leads to Land, which returns to Locomotion by
        // itself.
        cat.SetBool(C.FlyEnd, true);
        loop.RunFor(1f);
        Assert.Equal("Fly", cat.CurrentStateName);

        // Actions asked for in the air are not kept for the landing.
        cat.SetTrigger(C.ClawAttack);
        cat.SetTrigger(C.Jump);
        // Gives the flying state one step to discard the two triggers before the descent begins.
        // If they survived, the cat would strike or jump after landing and the last check would
        // fail.
        loop.Step(1f / 60f);
        cat.SetBool(C.FlyEnd, false);
        loop.RunFor(0.5f);
        Assert.Equal("FlyDown", cat.CurrentStateName);

        cat.SetBool(C.FlyEnd, true);
        loop.Step(1f / 60f);
        Assert.Equal("Land", cat.CurrentStateName);
        loop.RunFor(1f);
        Assert.Equal("Locomotion", cat.CurrentStateName);
    }

    [Fact]
    public void Touching_the_ground_in_flight_lands_without_a_descent()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        cat.SetTrigger(C.Fly);
        cat.SetBool(C.FlyEnd, true);
        loop.RunFor(1.5f);
        Assert.Equal("Fly", cat.CurrentStateName);
        // FlyEnd is still set here, so the landing comes from Grounded alone.
        cat.SetBool(C.Grounded, true);
        loop.RunFor(1f);
        Assert.Equal("Locomotion", cat.CurrentStateName);
    }

    /// <summary>
    /// Negative vertical walks backwards, so both its bounds are negative. Pure horizontal must
    /// give almost no forward speed.
    /// </summary>
    public static TheoryData<float, float, float, float> Strides => new()
    {
        // horizontal, vertical, lowest and highest forward speed (m/s); sideways sign
        { 0f, 0f, -0.01f, 0.01f },
        { 0f, 0.36f, 0.8f, 1.4f },
        { 0f, 0.58f, 1.5f, 3.5f },
        { 0f, 0.95f, 6.5f, 8f },
        { 0f, -0.95f, -1.5f, -1f },
        { 0.95f, 0f, -0.1f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Strides))]
    public void The_stick_values_set_how_fast_the_ground_clips_carry_the_body(float horizontal, float vertical, float slowest, float fastest)
    {
        var loop = new EngineLoop();
        var cat = Cat();
        cat.ApplyRootMotion = true;
        cat.SetFloat(C.Horizontal, horizontal);
        cat.SetFloat(C.Vertical, vertical);
        // The first half second is left out of the measurement, so that the start-up does not
        // lower the average.
        loop.RunFor(0.5f);
        var start = cat.Transform.Position;
        loop.RunFor(2f);
        var speed = (cat.Transform.Position - start) / 2f;
        Assert.InRange(speed.Z, slowest, fastest);
        Assert.Equal(0f, speed.Y, 3);
        // Rounding to two decimals turns tiny drift such as 0.004 into zero, so a straight walk
        // must have sign 0 and a positive horizontal must move towards positive X.
        Assert.Equal(MathF.Sign(horizontal), MathF.Sign(MathF.Round(speed.X, 2)));
    }

    [Fact]
    public void Walking_calls_for_a_footstep_at_each_of_four_footfalls_and_standing_calls_for_none()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        var feet = cat.GameObject.AddComponent<Feet>();
        loop.RunFor(2f);
        Assert.Equal(0, feet.Steps);

        cat.SetFloat(C.Vertical, 0.5f);
        loop.RunFor(0.5f);
        int before = feet.Steps;
        // Eight steps at four per stride make two strides of 0.85 s. Counting over whole strides
        // gives the same number wherever in the stride the window opens.
        loop.RunFor(1.7f);
        Assert.Equal(8, feet.Steps - before);
    }

    [Fact]
    public void Between_walking_and_running_each_footfall_calls_for_one_footstep_not_one_per_gait()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        var feet = cat.GameObject.AddComponent<Feet>();
        // This value lies between two gaits, so both clips play at once and each carries footstep
        // events.
        cat.SetFloat(C.Vertical, 0.75f);
        loop.RunFor(0.5f);
        int before = feet.Steps;
        float normalizedBefore = cat.NormalizedTime;
        loop.RunFor(2.7f);
        // Normalized time keeps counting past 1 on a loop, so the difference is the number of
        // strides. Three strides would allow 11 to 13 steps; the spare step on either side covers
        // a window that opens or closes in mid-stride. Events from both gaits would give about
        // twice as many.
        float strides = cat.NormalizedTime - normalizedBefore;
        Assert.InRange(feet.Steps - before, (4 * strides) - 1f, (4 * strides) + 1f);
    }

    [Fact]
    public void The_jump_leaps_up_and_forward_and_comes_down_where_it_started_from_in_height()
    {
        var loop = new EngineLoop();
        var cat = Cat();
        cat.ApplyRootMotion = true;
        loop.RunFor(0.2f);
        cat.SetTrigger(C.Jump);
        float highest = 0f, forwardAtTop = 0f;
        // 90 frames are 1.5 s, enough for the whole leap. The forward position is stored together
        // with each new peak, so it ends up belonging to the highest point.
        for (int i = 0; i < 90; i++)
        {
            loop.Step(1f / 60f);
            if (cat.Transform.Position.Y > highest)
            {
                highest = cat.Transform.Position.Y;
                forwardAtTop = cat.Transform.Position.Z;
            }
        }

        Assert.InRange(highest, 1f, 2f);
        Assert.InRange(forwardAtTop, 1f, 3f);
        // The cat must travel at least a quarter further than it had at the top: 2 m there asks
        // for more than 2.5 m in the end. That rules out a leap that drops straight down.
        Assert.True(cat.Transform.Position.Z > 2.5f * forwardAtTop / 2f);
        Assert.Equal(0f, cat.Transform.Position.Y, 2);
        Assert.Equal("Locomotion", cat.CurrentStateName);
    }

    [Fact]
    public void A_walk_keeps_the_paws_near_the_ground_while_the_legs_move()
    {
        var loop = new EngineLoop();
        var cat = Cat(out var rig);
        cat.SetFloat(C.Vertical, 0.5f);
        loop.RunFor(1f);
        float lowest = float.MaxValue, highest = float.MinValue;
        var first = rig.Bone(B.FrontLeftPaw).Position;
        float moved = 0f;
        // 51 frames at 60 per second are 0.85 s, one full stride, so each leg goes through both
        // its stance and its swing.
        for (int i = 0; i < 51; i++)
        {
            loop.Step(1f / 60f);
            for (int leg = 0; leg < 4; leg++)
            {
                // Two indices past a leg's upper bone is the bone whose height is checked as the
                // paw.
                float y = rig.Bone(B.LegUpper(leg) + 2).Position.Y;
                lowest = Math.Min(lowest, y);
                highest = Math.Max(highest, y);
            }

            // Root motion is not switched on here, so this distance comes from the leg's own swing
            // and not from the body travelling.
            moved = Math.Max(moved, Vector3.Distance(first, rig.Bone(B.FrontLeftPaw).Position));
        }

        // The lowest paw must come close to the ground without sinking below it, and the highest
        // must show a real lift.
        Assert.InRange(lowest, 0f, 0.1f);
        Assert.InRange(highest, 0.12f, 0.4f);
        Assert.True(moved > 0.3f, $"the front paw moved only {moved} m in a stride");
    }

    [Fact]
    public void The_wings_fold_on_the_back_and_spread_to_flap_when_fly_is_set()
    {
        var loop = new EngineLoop();
        var body = new GameObject("Skyclaw");
        var rig = QuadrupedRig.Build(body, QuadrupedProportions.WingedBigCat);
        var wings = rig.Wings!.AddComponent<Animator>();
        wings.Controller = C.CreateWingsController();
        wings.Rig = rig.WingRig;
        // The body stands at the origin, so the right tip's world X is how far the wing reaches
        // sideways.
        float Reach() => rig.WingRig![WingBones.RightTip].Position.X;

        loop.RunFor(1f);
        Assert.Equal("Folded", wings.CurrentStateName);
        Assert.InRange(Reach(), 0f, 0.5f);

        wings.SetBool(C.WingsFly, true);
        float widest = 0f, highest = float.MinValue, lowest = float.MaxValue;
        for (int i = 0; i < 90; i++)
        {
            loop.Step(1f / 60f);
            // Extremes are gathered over 1.5 s because a single frame could catch the wing at any
            // point of its beat.
            widest = Math.Max(widest, Reach());
            float y = rig.WingRig![WingBones.RightTip].Position.Y;
            highest = Math.Max(highest, y);
            lowest = Math.Min(lowest, y);
        }

        Assert.Equal("Flap", wings.CurrentStateName);
        Assert.True(widest > 0.8f, $"spread only {widest} m");
        Assert.True(highest - lowest > 0.5f, "the wing should beat up and down");

        wings.SetBool(C.WingsFly, false);
        loop.RunFor(1f);
        Assert.Equal("Folded", wings.CurrentStateName);
        Assert.InRange(Reach(), 0f, 0.5f);
    }

    private static Animator Cat() => Cat(out _);

    /// <summary>
    /// Hands out the rig as well, for tests that read bone positions.
    /// </summary>
    private static Animator Cat(out QuadrupedRig rig)
    {
        var body = new GameObject("Skyclaw");
        rig = QuadrupedRig.Build(body, QuadrupedProportions.BigCat);
        var animator = body.AddComponent<Animator>();
        animator.Controller = C.CreateController();
        animator.Rig = rig.Rig;
        return animator;
    }

    /// <summary>
    /// Counts footstep events; it must sit on the animator's own object to receive them.
    /// </summary>
    private sealed class Feet : Behaviour
    {
        public int Steps { get; private set; }

        public void PlayFootSound() => Steps++;
    }
}
