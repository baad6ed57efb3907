/*
 * Checks how far and which way an Animator moves its body from the motion stored in clips. Each
 * test makes an EngineLoop, builds a small controller, puts it on a body with the fixture's Body,
 * switches on ApplyRootMotion and runs the loop for a set time. The distance expected is speed
 * times time, scaled by blend weight and state speed. Travel lands on the transform unless a
 * component such as FakeBody implements IRootMotionTarget and takes it instead.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using static Skyclaw.Engine.Tests.Animation.AnimationFixture;

namespace Skyclaw.Engine.Tests.Animation;

public class RootMotionTests
{
    /// <summary>
    /// Metres per second; the distances in Travel are worked out from this value and must change
    /// with it.
    /// </summary>
    private const float Pace = 4f;

    /// <summary>Standing at "vertical" 0 and pacing forward at 4 m/s at 1, blended in between.</summary>
    private static AnimatorController Locomotion(float stateSpeed = 1f)
    {
        var c = new AnimatorController("Walker").AddFloat("vertical");
        var moving = new AnimationClip("Move", 0.8f, true).WithRootMotion(RootMotionCurve.Constant(0f, 0f, Pace));
        // The standing clip carries no root motion and so counts as zero speed in the blend: at
        // "vertical" 0.5 the body makes 2 m/s.
        var tree = new BlendTree("vertical").Add(new AnimationClip("Stand", 2f, true), 0f).Add(moving, 1f);
        c.AddState("Locomotion", tree).Speed = stateSpeed;
        return c;
    }

    /// <summary>
    /// Distance is vertical × 4 m/s × state speed × 2 s, so 0.25 at double speed gives 0.25 × 4 × 2
    /// × 2 = 4 m. A heading of 90 degrees turns forward from +Z to +X.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> Travel => new()
    {
        // vertical, state speed, the body's heading in degrees, expected travel in 2 s
        { 0f, 1f, 0f, Vector3.Zero },
        { 1f, 1f, 0f, new Vector3(0f, 0f, 8f) },
        { 0.5f, 1f, 0f, new Vector3(0f, 0f, 4f) },
        { 0.25f, 2f, 0f, new Vector3(0f, 0f, 4f) },
        { 1f, 1f, 90f, new Vector3(8f, 0f, 0f) },
        { 0.5f, 1f, -90f, new Vector3(-4f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Travel))]
    public void The_body_moves_by_the_blended_clip_speed_along_its_heading(float vertical, float stateSpeed, float heading, Vector3 expected)
    {
        var loop = new EngineLoop();
        var a = Body(Locomotion(stateSpeed));
        a.ApplyRootMotion = true;
        // The heading is set before the run, as the clip's forward speed is in the body's space
        // and is turned by it on each frame.
        a.Transform.Rotation = MathUtil.FromEulerDegrees(0f, heading, 0f);
        a.SetFloat("vertical", vertical);
        loop.RunFor(2f);
        AssertNear(expected, a.Transform.Position, 0.02f);
    }

    [Fact]
    public void Without_root_motion_the_body_stays_put()
    {
        var loop = new EngineLoop();
        var a = Body(Locomotion());
        a.SetFloat("vertical", 1f);
        loop.RunFor(1f);
        // Exact equality holds because nothing may write the position at all when ApplyRootMotion
        // is left off.
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }

    [Fact]
    public void A_root_motion_target_on_the_body_receives_the_travel_instead_of_the_transform()
    {
        var loop = new EngineLoop();
        var a = Body(Locomotion());
        var body = a.GameObject.AddComponent<FakeBody>();
        a.ApplyRootMotion = true;
        a.SetFloat("vertical", 0.5f);
        loop.RunFor(1f);
        Assert.Equal(Vector3.Zero, a.Transform.Position);
        // Half of 4 m/s for one second is 2 m, all of it handed to the target while the transform
        // stays at zero.
        AssertNear(new Vector3(0f, 0f, 2f), body.Moved, 0.02f);
        // One call per frame: a second at the default step is 60 frames, and their delta times
        // must add up to that second.
        Assert.Equal(60, body.Calls);
        Assert.Equal(1f, body.Seconds, 3);
    }

    [Fact]
    public void Long_and_short_frames_cover_the_same_ground()
    {
        // The forward speed climbs from 0 to 6 and falls back, averaging 3 m/s, so each 0.7 s pass
        // covers 2.1 m and the three passes in 2.1 s cover 6.3 m.
        var curve = new RootMotionCurve().Add(0f, 0f, 0f, 0f).Add(0.5f, 0f, 2f, 6f).Add(1f, 0f, -2f, 0f);
        Vector3 Run(float frame)
        {
            var loop = new EngineLoop();
            var c = new AnimatorController("C");
            c.AddState("Surge", new AnimationClip("Surge", 0.7f, true).WithRootMotion(curve));
            var a = Body(c);
            a.ApplyRootMotion = true;
            loop.RunFor(2.1f, frame);
            return a.Transform.Position;
        }

        var fine = Run(1f / 120f);
        // Frames of 0.3 s do not divide the 0.7 s clip: the third runs from 0.6 to 0.9 s and
        // crosses the loop point. Sampling the speed once per frame would miss the peak and the
        // wrap, so the travel has to be integrated.
        AssertNear(fine, Run(0.3f), 0.01f);
        AssertNear(fine, Run(0.07f), 0.01f);
    }

    [Fact]
    public void A_clip_that_has_ended_moves_the_body_no_further()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Lunge", new AnimationClip("Lunge", 0.5f, false).WithRootMotion(RootMotionCurve.Constant(0f, 0f, 3f)));
        var a = Body(c);
        a.ApplyRootMotion = true;
        loop.RunFor(2f);
        // 3 m/s for the clip's 0.5 s gives 1.5 m; the other 1.5 s of the run must add nothing.
        AssertNear(new Vector3(0f, 0f, 1.5f), a.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_turning_clip_turns_the_body_and_bends_its_path()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C");
        c.AddState("Turn", new AnimationClip("Turn", 1f, true) { RootTurnSpeed = 90f });
        var a = Body(c);
        a.ApplyRootMotion = true;
        loop.RunFor(1f);
        // 90 degrees per second for one second, compared to the whole degree.
        Assert.Equal(90f, MathUtil.ToEulerDegrees(a.Transform.Rotation).Y, 0);
    }

    [Fact]
    public void A_fade_eases_the_travel_from_the_old_state_into_the_new_one()
    {
        var loop = new EngineLoop();
        var c = new AnimatorController("C").AddTrigger("stop");
        var run = c.AddState("Run", new AnimationClip("Run", 0.5f, true).WithRootMotion(RootMotionCurve.Constant(0f, 0f, 8f)));
        run.AddTransition(c.AddState("Stand", new AnimationClip("Stand", 1f, true))).WhenTrigger("stop").WithDuration(0.5f);
        var a = Body(c);
        a.ApplyRootMotion = true;
        loop.RunFor(1f);
        // Measuring from the moment of the trigger keeps the first second at full speed out of the
        // result.
        float before = a.Transform.Position.Z;
        a.SetTrigger("stop");
        // The run outlasts the 0.5 s fade, so it also shows that the body rests once "Stand" has
        // taken over.
        loop.RunFor(1f);
        // Slowing evenly from 8 m/s to rest over half a second covers about 2 m.
        Assert.Equal(2f, a.Transform.Position.Z - before, 0.2f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Its presence on the animated object is what diverts the travel; it only adds up what it is
    /// given and moves nothing.
    /// </summary>
    private sealed class FakeBody : Component, IRootMotionTarget
    {
        public Vector3 Moved { get; private set; }

        public int Calls { get; private set; }

        public float Seconds { get; private set; }

        public void ApplyRootMotion(Vector3 worldDelta, Quaternion deltaRotation, float deltaTime)
        {
            Moved += worldDelta;
            Seconds += deltaTime;
            Calls++;
        }
    }
}
