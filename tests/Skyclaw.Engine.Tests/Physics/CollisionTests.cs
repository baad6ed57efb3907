/*
 * Checks what happens when colliders meet: what is reported, how bodies are stopped or pushed
 * apart, and when scenery is sorted again into the static grid. Tests create an EngineLoop, place
 * objects through Build, run the loop and compare final positions with the sizes of the shapes.
 * ContactRecorder components on the objects log the touches, so that their number and content can
 * be checked. PushEveryStep keeps a body pressed against an obstacle for as long as its force is
 * set.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Collision_enter_is_reported_once_per_touch_not_every_step()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var wall = Build.Box("Wall", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 6f));
        var wallLog = wall.GameObject.AddComponent<ContactRecorder>();
        var body = Build.SphereBody("Cat", new Vector3(0f, 0.5f, 0f));
        var log = body.GameObject.AddComponent<ContactRecorder>();
        var pusher = body.GameObject.AddComponent<PushEveryStep>();
        // The push is renewed each step and holds the ball against the wall. The near face is at
        // 2.5 m, so the ball's centre stays at 2 m.
        pusher.Force = new Vector3(30f, 0f, 0f);
        loop.RunFor(3f);
        // Pressed against the wall for seconds, and resting on the ground all along: one report each.
        Assert.Equal(1, log.Count("hit Wall"));
        Assert.Equal(1, log.Count("hit Terrain"));
        Assert.Equal(["hit Cat"], wallLog.Events);
        Assert.Equal(2f, body.Transform.Position.X, 0.01f);

        // Sent away, then pushed back: a new touch.
        pusher.Force = Vector3.Zero;
        // The push was set to zero first, as it would otherwise drive the ball straight back to
        // the wall.
        body.Velocity = new Vector3(-4f, 0f, 0f);
        loop.RunFor(0.5f);
        // Makes sure the ball has moved more than a metre away, so the second report below comes
        // from a new touch and not from jitter at the wall.
        Assert.True(body.Transform.Position.X < 1f);
        pusher.Force = new Vector3(30f, 0f, 0f);
        loop.RunFor(2f);
        Assert.Equal(2, log.Count("hit Wall"));
    }

    [Fact]
    public void The_report_carries_the_other_collider_its_tag_and_the_contact()
    {
        var loop = new EngineLoop();
        var rabbit = Build.SphereBody("Rabbit", new Vector3(0f, 0f, 2f), radius: 0.3f, useGravity: false);
        rabbit.GameObject.Tag = "Rabbit";
        rabbit.IsKinematic = true;
        var cat = Build.BoxBody("Cat", Vector3.Zero, new Vector3(1f, 1f, 2f), useGravity: false);
        var log = cat.GameObject.AddComponent<ContactRecorder>();
        var rabbitLog = rabbit.GameObject.AddComponent<ContactRecorder>();
        // The cat's front is at 1 m and the rabbit's near side at 1.7 m, so at 2 m/s they meet
        // after 0.35 s, inside the half second that is run.
        cat.Velocity = new Vector3(0f, 0f, 2f);
        loop.RunFor(0.5f, 0.02f);
        var hit = Assert.Single(log.Collisions);
        Assert.Equal("Rabbit", hit.Collider.Tag);
        Assert.Same(rabbit.GetComponent<SphereCollider>(), hit.Collider);
        Assert.Same(rabbit, hit.Rigidbody);
        // The normal points from the other collider towards the one that gets the report. The cat
        // is on the lower Z side and sees -1, and the rabbit sees the same contact as +1.
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Equal(1.7f, hit.Point.Z, 0.05f);
        Assert.Equal(1f, Assert.Single(rabbitLog.Collisions).Normal.Z, 3);
        // The kinematic rabbit does not give way; the cat stops at it.
        Assert.Equal(2f, rabbit.Transform.Position.Z, 5);
        Assert.Equal(2f - 0.3f - 1f, cat.Transform.Position.Z, 0.01f);
    }

    // Starting 0.1 m in, a whole step of travel would land the centre just past the middle of the wall, where
    // pushing out would finish the crossing; only short sub-steps stop the ball on the near side.
    [Theory]
    [InlineData(20f, 0.05f, 0.25f)]
    [InlineData(20f, 0.05f, 0.15f)]
    [InlineData(60f, 0.1f, 0.3f)]
    public void A_fast_ball_does_not_pass_through_a_thin_wall(float speed, float thickness, float radius)
    {
        var loop = new EngineLoop();
        Build.Box("Pane", new Vector3(10f, 0f, 0f), new Vector3(thickness, 4f, 4f));
        // At 20 m/s a step covers 0.4 m, so from 0.1 m the centre would reach 9.7 m and then 10.1
        // m. With a radius of 0.25 m the first is just short of contact and the second is already
        // past the middle of the pane.
        var body = Build.SphereBody("Ball", new Vector3(0.1f, 0f, 0f), radius: radius, useGravity: false);
        body.Velocity = new Vector3(speed, 0f, 0f);
        var log = body.GameObject.AddComponent<ContactRecorder>();
        loop.RunFor(1f, 0.02f);
        Assert.True(body.Transform.Position.X < 10f, $"ball at {body.Transform.Position.X} went through");
        // Being on the near side is not enough: the ball must also rest against the face, not stop
        // early or stay sunk in it.
        Assert.Equal(10f - (thickness / 2f) - radius, body.Transform.Position.X, 0.01f);
        Assert.Equal(["hit Pane"], log.Events);
    }

    [Fact]
    public void A_fast_box_does_not_pass_through_a_thin_turned_wall()
    {
        var loop = new EngineLoop();
        var wall = Build.Box("Pane", new Vector3(0f, 0f, 10f), new Vector3(6f, 4f, 0.05f));
        // The pane is thin along its own Z axis, so after this turn its Forward is the normal of
        // its large face and no world axis lines up with it.
        wall.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 30f, 0f);
        var body = Build.BoxBody("Crate", Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), useGravity: false);
        body.Velocity = new Vector3(0f, 0f, 20f);
        loop.RunFor(1f, 0.02f);
        // The crate ends on the near side of the pane's plane.
        var toCrate = body.Transform.Position - wall.Transform.Position;
        // The crate starts with a dot product of about -8.7, that is -10 × cos 30°. The sign would
        // turn positive if its centre crossed the plane.
        Assert.True(Vector3.Dot(toCrate, wall.Transform.Forward) < 0f, $"crate at {body.Transform.Position} went through");
    }

    [Fact]
    public void Bodies_push_each_other_apart_by_their_masses()
    {
        var loop = new EngineLoop();
        var light = Build.SphereBody("Light", new Vector3(-0.3f, 0f, 0f), radius: 0.5f, useGravity: false);
        var heavy = Build.SphereBody("Heavy", new Vector3(0.3f, 0f, 0f), radius: 0.5f, useGravity: false);
        light.Mass = 1f;
        heavy.Mass = 3f;
        var log = light.GameObject.AddComponent<ContactRecorder>();
        // The centres are 0.6 m apart and the radii add up to 1 m. A single step must remove the
        // whole overlap, with the light body moving 0.3 m and the heavy one 0.1 m.
        loop.Step(0.02f);
        float gap = heavy.Transform.Position.X - light.Transform.Position.X;
        Assert.Equal(1f, gap, 3);
        // The 0.4 m overlap is shared 3 : 1.
        Assert.Equal(-0.6f, light.Transform.Position.X, 3);
        Assert.Equal(0.4f, heavy.Transform.Position.X, 3);
        Assert.Equal(["hit Heavy"], log.Events);
    }

    [Fact]
    public void A_body_stands_on_another_body()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var bottom = Build.BoxBody("Bottom", new Vector3(0f, 0.5f, 0f), Vector3.One);
        // The lower box is made much heavier so that the landing hardly shifts it. Its top is at 1
        // m, which puts the small box's centre at 1.25 m.
        bottom.Mass = 50f;
        var top = Build.BoxBody("Top", new Vector3(0.1f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        loop.RunFor(3f);
        Assert.Equal(1.25f, top.Transform.Position.Y, 0.03f);
        Assert.Equal(0.5f, bottom.Transform.Position.Y, 0.03f);
        Assert.True(top.IsGrounded);
    }

    [Fact]
    public void A_switched_off_collider_lets_bodies_through()
    {
        var loop = new EngineLoop();
        var wall = Build.Box("Gate", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 4f, 4f));
        wall.Enabled = false;
        var body = Build.SphereBody("Ball", Vector3.Zero, useGravity: false);
        body.Velocity = new Vector3(5f, 0f, 0f);
        loop.RunFor(1f, 0.02f);
        // With the collider on, the ball would stop at 2.25 m. Reaching the full 5 m shows that it
        // was neither blocked nor slowed.
        Assert.Equal(5f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Scenery_that_stands_still_is_binned_once_and_again_only_when_it_moves()
    {
        var loop = new EngineLoop();
        var rock = Build.Box("Rock", new Vector3(5f, 0f, 0f), Vector3.One);
        Build.Box("Tree", new Vector3(-5f, 0f, 0f), Vector3.One);
        // The ball flies away from both boxes, so the world has a moving body to simulate while
        // the scenery stays untouched.
        Build.SphereBody("Ball", new Vector3(0f, 0f, -20f), useGravity: false).Velocity = -Vector3.UnitZ;
        loop.RunFor(0.5f);
        // Taken after the first half second, when the scenery has already been sorted in, so any
        // later rise means extra work.
        int rebuilds = PhysicsWorld.Current.StaticRebuilds;
        loop.RunFor(0.5f);
        Assert.Equal(rebuilds, PhysicsWorld.Current.StaticRebuilds);

        // Put back where it already was: nothing to re-bin.
        rock.Transform.Position = rock.Transform.Position;
        loop.RunFor(0.1f);
        Assert.Equal(rebuilds, PhysicsWorld.Current.StaticRebuilds);

        // Moved scenery is found at its new place.
        rock.Transform.Position = new Vector3(0f, 0f, 3f);
        // The probe's path along Z does not come near the rock's old place at X = 5, so only the
        // new place can stop it. Unhindered it would reach 3.5 m.
        var body = Build.SphereBody("Probe", new Vector3(0f, 0f, 1f), useGravity: false);
        body.Velocity = new Vector3(0f, 0f, 5f);
        loop.RunFor(0.5f);
        // Checks only that the count has grown, not by how much.
        Assert.True(PhysicsWorld.Current.StaticRebuilds > rebuilds);
        Assert.Equal(2.5f - 0.5f, body.Transform.Position.Z, 0.01f);
    }

    /// <summary>
    /// Renews its force in each fixed step because a force is used up by the step it acts in.
    /// Setting Force to zero turns the push off without removing the component, which must share
    /// its object with a Rigidbody.
    /// </summary>
    private sealed class PushEveryStep : Behaviour
    {
        public Vector3 Force { get; set; }

        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }
}
