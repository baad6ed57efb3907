/*
 * Checks how a Rigidbody turns travel handed to it through IRootMotionTarget into movement,
 * together with walls, slopes, gravity and friction. In the longer scenes a Walker on the body's
 * object passes on velocity times frame time in each Update, and the loop then carries the body
 * along. Two tests call ApplyRootMotion directly to see how travel adds up and when a turn takes
 * effect. Expected positions are speed times time, with tolerances where contacts or frame timing
 * blur them.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class RootMotionTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_walking_body_slides_along_a_wall_and_stays_on_the_ground()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        Build.Box("Wall", new Vector3(3.5f, 1f, 0f), new Vector3(1f, 2f, 40f));
        var body = Build.CapsuleBody("Cat", Vector3.Zero);
        var walker = body.GameObject.AddComponent<Walker>();
        walker.WorldVelocity = new Vector3(2f, 0f, 2f);
        var log = body.GameObject.AddComponent<ContactRecorder>();
        loop.RunFor(4f, Frame);
        var p = body.Transform.Position;
        // The wall's face is at x 3 and the capsule's radius is 0.4. At 2 m/s the body arrives
        // after about 1.3 s and pushes against the wall for the rest of the run.
        Assert.Equal(3f - 0.4f, p.X, 0.01f);
        // Along the wall the full 2 m/s remain (less one frame of latency).
        Assert.Equal(8f, p.Z, 0.1f);
        Assert.Equal(0f, p.Y, 0.01f);
        Assert.True(body.IsGrounded);
        // Contact lasts for more than two seconds, yet only its beginning may be reported.
        Assert.Equal(1, log.Count("hit Wall"));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0.4f)]
    public void A_body_walking_on_a_slope_keeps_its_feet_on_it(float slope)
    {
        var loop = new EngineLoop();
        var field = Heightfield.FromFunction(new Vector3(-50f, 0f, -50f), 100f, 100f, 51, 51, (x, _) => slope * x);
        Build.Terrain(field);
        var body = Build.CapsuleBody("Cat", new Vector3(-10f, (-10f * slope) + 0.01f, 0f));
        var walker = body.GameObject.AddComponent<Walker>();
        walker.WorldVelocity = new Vector3(4f, 0f, 0f);
        // These first 0.2 s let the body settle from its 1 cm start height and pick up speed
        // before anything is measured.
        loop.RunFor(0.2f, Frame);
        float worstGap = 0f;
        int airborne = 0;
        for (int i = 0; i < 180; i++)
        {
            loop.Step(Frame);
            var p = body.Transform.Position;
            // The capsule's rounded bottom rests a little above the surface on a slope.
            float rest = 0.4f * ((1f / MathF.Cos(MathF.Atan(MathF.Abs(slope)))) - 1f);
            // The rest height is r * (1 / cos(angle) - 1): about 0.047 m for slope -0.5 and 0.031
            // m for 0.4. Keeping the largest deviation means a single bad frame fails the test,
            // even if the body lands again.
            worstGap = MathF.Max(worstGap, MathF.Abs(p.Y - field.SampleHeight(p.X, p.Z) - rest));
            airborne += body.IsGrounded ? 0 : 1;
        }

        Assert.True(worstGap < 0.03f, $"feet left the slope by {worstGap} m");
        Assert.Equal(0, airborne);
        Assert.True(body.Transform.Position.X > 1f, $"only reached x {body.Transform.Position.X}");
    }

    [Fact]
    public void When_the_animation_stops_sending_travel_the_body_stops()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var body = Build.CapsuleBody("Cat", Vector3.Zero);
        // Without friction, ground drag cannot be what stops the body; the stop has to come from
        // the missing travel.
        body.Friction = 0f;
        var walker = body.GameObject.AddComponent<Walker>();
        walker.WorldVelocity = new Vector3(0f, 0f, 3f);
        loop.RunFor(1f, Frame);
        Assert.Equal(3f, body.Velocity.Z, 3);
        walker.Enabled = false;
        // A short run lets travel already handed over be used up before the resting place is
        // noted. After that the body may not drift for a whole second.
        loop.RunFor(0.1f, Frame);
        float stoppedAt = body.Transform.Position.Z;
        loop.RunFor(1f, Frame);
        Assert.Equal(0f, body.Velocity.Z);
        Assert.Equal(stoppedAt, body.Transform.Position.Z, 5);
    }

    [Fact]
    public void An_upward_travel_lifts_the_body_and_gravity_brings_it_back()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var body = Build.CapsuleBody("Cat", Vector3.Zero);
        var walker = body.GameObject.AddComponent<Walker>();
        loop.RunFor(0.2f, Frame);

        // A leap: 0.5 s rising at 2 m/s and moving forward at 3 m/s.
        walker.WorldVelocity = new Vector3(0f, 2f, 3f);
        loop.RunFor(0.5f, Frame);
        // Two metres per second for 0.5 s gives 1 m, so gravity may not eat into the rise while
        // upward travel keeps coming.
        Assert.Equal(1f, body.Transform.Position.Y, 0.06f);
        Assert.False(body.IsGrounded);

        walker.WorldVelocity = Vector3.Zero;
        loop.RunFor(1.5f, Frame);
        Assert.Equal(0f, body.Transform.Position.Y, 0.01f);
        Assert.True(body.IsGrounded);
        Assert.Equal(1.5f, body.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void A_kinematic_body_is_moved_exactly_by_its_root_motion()
    {
        var loop = new EngineLoop();
        var body = Build.CapsuleBody("Goat", new Vector3(1f, 0f, 1f));
        body.IsKinematic = true;
        IRootMotionTarget target = body;
        // Both calls come before the single step, so their travel must add up: x 1 + 0.5 + 0.5 and
        // z 1 + 0.25 + 0.25. The height stays 0 because gravity does not move a kinematic body.
        target.ApplyRootMotion(new Vector3(0.5f, 0f, 0.25f), Quaternion.Identity, Frame);
        target.ApplyRootMotion(new Vector3(0.5f, 0f, 0.25f), Quaternion.Identity, Frame);
        loop.Step(0.02f);
        Assert.Equal(new Vector3(2f, 0f, 1.5f), body.Transform.Position);
    }

    [Fact]
    public void The_turn_of_root_motion_turns_the_body_at_once()
    {
        _ = new EngineLoop();
        var body = Build.CapsuleBody("Cat", Vector3.Zero);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        ((IRootMotionTarget)body).ApplyRootMotion(Vector3.Zero, quarter, Frame);
        // No step has run, so the turn must be applied inside the call. A quarter turn about Y
        // takes forward from +Z to +X.
        Assert.Equal(1f, body.Transform.Forward.X, 4);
    }

    [Fact]
    public void Gravity_and_forces_still_act_on_a_body_carried_by_animation()
    {
        var loop = new EngineLoop();
        var body = Build.CapsuleBody("Cat", new Vector3(0f, 10f, 0f));
        var walker = body.GameObject.AddComponent<Walker>();
        walker.WorldVelocity = new Vector3(1f, 0f, 0f);
        loop.RunFor(0.5f, 0.02f);
        // Half a second of free fall gives about -4.9 m/s. The walker's travel has no vertical
        // part, and that zero must not wipe out the falling speed.
        Assert.True(body.Velocity.Y < -4f, $"vertical velocity {body.Velocity.Y}");
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    /// <summary>Hands the body a steady world-space travel every frame, as an animator does after Update.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 WorldVelocity { get; set; }

        /// <summary>
        /// Scaling by the frame time makes the travel per second independent of the frame rate. The
        /// lookup needs the body on the same object, and disabling this behaviour ends the supply.
        /// </summary>
        protected override void Update() =>
            GetComponent<IRootMotionTarget>()!.ApplyRootMotion(WorldVelocity * Time.DeltaTime, Quaternion.Identity, Time.DeltaTime);
    }
}
