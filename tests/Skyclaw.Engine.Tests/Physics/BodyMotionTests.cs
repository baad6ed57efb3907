/*
 * Checks how a single rigid body moves: integration, forces, drag, friction, constraints,
 * kinematic movement and the refusal of bad values. A test creates an EngineLoop first, then adds
 * objects through Build, which takes no world argument, and advances time with RunFor, Step or
 * Build.Steps. Expected numbers follow the engine's stepwise integration, where the velocity is
 * updated before the position, so they differ slightly from the smooth textbook formulas.
 * ForceEveryStep supplies a lasting push, since an added force acts for one step only.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void A_body_falls_freely_under_gravity()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Ball", new Vector3(0f, 100f, 0f));
        Build.Steps(loop, 50);
        // Explicit steps: v after n steps is -g n dt; the position uses the new velocity each step.
        float expectedV = -9.81f * 1f;
        // The drop is g dt² times 1 + 2 + ... + 50 = 1275, about 5.003 m. The smooth formula g t²
        // / 2 would give 4.905 m, which is too far off for three decimals.
        float expectedDrop = 9.81f * 0.02f * 0.02f * (50 * 51 / 2f);
        Assert.Equal(expectedV, body.Velocity.Y, 3);
        Assert.Equal(100f - expectedDrop, body.Transform.Position.Y, 3);
        Assert.False(body.IsGrounded);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12.5f)]
    public void A_falling_ball_comes_to_rest_on_the_terrain(float groundHeight)
    {
        var loop = new EngineLoop();
        Build.FlatGround(groundHeight);
        var body = Build.SphereBody("Ball", new Vector3(3f, groundHeight + 10f, -4f), radius: 0.5f);
        // Falling the 9.5 m to first contact takes about 1.4 s, which leaves the rest of the 3 s
        // for the ball to settle.
        loop.RunFor(3f);
        Assert.Equal(groundHeight + 0.5f, body.Transform.Position.Y, 0.01f);
        Assert.True(body.IsGrounded);
        // The tolerance is loose because gravity alone adds about 0.2 m/s in each 0.02 s step,
        // even to a body at rest.
        Assert.Equal(0f, body.Velocity.Y, 0.3f);
    }

    [Fact]
    public void A_body_rests_on_hilly_terrain_at_the_height_under_it()
    {
        var loop = new EngineLoop();
        var field = Heightfield.FromFunction(new Vector3(-50f, 0f, -50f), 100f, 100f, 101, 101, (x, z) => 3f * MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.07f));
        Build.Terrain(field);
        var body = Build.SphereBody("Ball", new Vector3(7.3f, 20f, -3.1f), radius: 0.25f);
        // The steepest slope here is about 0.3, far below this friction, so the ball must not
        // creep downhill. The X and Z checks below rely on that.
        body.Friction = 5f;
        loop.RunFor(4f);
        var p = body.Transform.Position;
        // The bottom of the ball is within a centimetre of the surface under it.
        Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y - 0.25f, 0.01f);
        Assert.Equal(7.3f, p.X, 3);
        Assert.Equal(-3.1f, p.Z, 3);
    }

    [Fact]
    public void A_falling_box_comes_to_rest_on_a_static_box()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        Build.Box("Table", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var body = Build.BoxBody("Crate", new Vector3(0.5f, 6f, -0.5f), new Vector3(1f, 1f, 1f));
        var recorder = body.GameObject.AddComponent<ContactRecorder>();
        loop.RunFor(3f);
        // The table is centred at 1 m and 2 m high, so its top is at 2 m, and half the crate's
        // height puts its centre at 2.5 m.
        Assert.Equal(2.5f, body.Transform.Position.Y, 0.01f);
        Assert.True(body.IsGrounded);
        Assert.Equal("Table", body.GroundCollider?.Name);
        // The crate comes down well inside the table's 4 m top, so it must report the table once
        // and the terrain not at all.
        Assert.Equal(["hit Table"], recorder.Events);
    }

    [Fact]
    public void A_continuous_force_accumulates_to_F_over_m_in_one_second()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Sled", Vector3.Zero, useGravity: false);
        body.Mass = 4f;
        var pusher = body.GameObject.AddComponent<ForceEveryStep>();
        pusher.Force = new Vector3(20f, 0f, 0f);
        loop.RunFor(1f, 0.02f);
        // The push depends on the number of fixed steps, so this first makes sure that one second
        // gave exactly 50 of them.
        Assert.Equal(50, pusher.Steps);
        // a = F / m = 5 m/s² for 1 s.
        Assert.Equal(5f, body.Velocity.X, 3);
        // Explicit integration over 50 steps of 0.02 s.
        Assert.Equal(5f * 0.02f * 0.02f * (50 * 51 / 2f), body.Transform.Position.X, 3);
    }

    [Fact]
    public void Forces_added_between_steps_add_up_and_act_once()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Sled", Vector3.Zero, useGravity: false);
        body.Mass = 2f;
        body.AddForce(new Vector3(0f, 0f, 100f));
        body.AddForce(new Vector3(0f, 0f, 100f));
        // Acceleration mode ignores the mass. The two forces give 200 / 2 × 0.02 = 2 m/s and this
        // adds 0.02, which makes 2.02 m/s.
        body.AddForce(new Vector3(0f, 0f, 1f), ForceMode.Acceleration);
        loop.Step(0.02f);
        Assert.Equal((200f / 2f * 0.02f) + 0.02f, body.Velocity.Z, 4);
        // Nothing was added since the last step, so an unchanged velocity shows that the gathered
        // forces were used up and cleared.
        loop.Step(0.02f);
        Assert.Equal((200f / 2f * 0.02f) + 0.02f, body.Velocity.Z, 4);
    }

    /// <summary>
    /// An impulse is divided by the mass, 8 / 4 = 2, while a velocity change is applied as given.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 8f)]
    public void Instant_modes_change_the_velocity_at_once(ForceMode mode, float expected)
    {
        // The loop is never stepped: these modes must change the velocity inside AddForce itself,
        // not at the next step.
        _ = new EngineLoop();
        var body = Build.SphereBody("Ball", Vector3.Zero, useGravity: false);
        body.Mass = 4f;
        body.AddForce(new Vector3(8f, 0f, 0f), mode);
        Assert.Equal(expected, body.Velocity.X, 5);
    }

    [Fact]
    public void Velocity_moves_the_body_and_drag_slows_it()
    {
        var loop = new EngineLoop();
        var free = Build.SphereBody("Free", Vector3.Zero, useGravity: false);
        // Placed 10 m to the side so that the two balls, which both travel along X, never touch.
        var dragged = Build.SphereBody("Dragged", new Vector3(0f, 0f, 10f), useGravity: false);
        free.Velocity = new Vector3(3f, 0f, 0f);
        dragged.Velocity = new Vector3(3f, 0f, 0f);
        dragged.Drag = 1f;
        loop.RunFor(2f, 0.02f);
        Assert.Equal(6f, free.Transform.Position.X, 3);
        Assert.Equal(3f, free.Velocity.X, 5);
        // Each step divides the velocity by 1 + drag × dt = 1.02. After 100 steps 3 m/s has
        // dropped to about 0.41 m/s.
        Assert.Equal(3f * MathF.Pow(1f / 1.02f, 100), dragged.Velocity.X, 3);
        Assert.True(dragged.Transform.Position.X < 4f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_goes_where_it_is_moved()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var body = Build.SphereBody("Lift", new Vector3(0f, 5f, 0f));
        body.IsKinematic = true;
        loop.RunFor(0.5f);
        Assert.Equal(5f, body.Transform.Position.Y, 5);
        // The move is made by the next step, and must land exactly on the target with no gravity
        // added.
        body.MovePosition(new Vector3(1f, 7f, 2f));
        loop.Step(0.02f);
        Assert.Equal(new Vector3(1f, 7f, 2f), body.Transform.Position);
    }

    [Fact]
    public void Moving_a_dynamic_body_stops_at_a_wall()
    {
        var loop = new EngineLoop();
        Build.Box("Wall", new Vector3(5f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var body = Build.SphereBody("Ball", new Vector3(0f, 1f, 0f), useGravity: false);
        // The target lies beyond the wall. The wall's near face is at 4.5 m, so the ball's centre
        // must stop one radius before it, at 4 m.
        body.MovePosition(new Vector3(10f, 1f, 0f));
        loop.Step(0.02f);
        Assert.Equal(4.5f - 0.5f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Bead", Vector3.Zero);
        // Assigning constraints replaces the whole set, so the rotation freeze has to be named
        // again next to the Y axis.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(1f, 5f, 0f);
        loop.RunFor(1f, 0.02f);
        // Both gravity and the upward 5 m/s act on Y here, yet the position must stay exactly
        // zero, without a tolerance.
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(1f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Rotation_stays_frozen_by_default_and_turns_when_free()
    {
        var loop = new EngineLoop();
        var upright = Build.SphereBody("Cat", Vector3.Zero, useGravity: false);
        var spinner = Build.SphereBody("Top", new Vector3(5f, 0f, 0f), useGravity: false);
        // Rotation is frozen unless the constraints are cleared, and angular drag would make the
        // turn fall short of a quarter.
        spinner.Constraints = RigidbodyConstraints.None;
        spinner.AngularDrag = 0f;
        upright.AngularVelocity = new Vector3(0f, MathF.PI, 0f);
        spinner.AngularVelocity = new Vector3(0f, MathF.PI, 0f);
        loop.RunFor(0.5f, 0.02f);
        Assert.Equal(Quaternion.Identity, upright.Transform.Rotation);
        // Half a second at half a turn per second: a quarter turn, forward now points along +X.
        var forward = spinner.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
    }

    /// <summary>
    /// The property is reached by name through reflection, so one test covers several settings with
    /// zero, negative, NaN and infinite values. A setter that threw would fail the test: it has to
    /// log a warning and keep the old value.
    /// </summary>
    [Theory]
    [InlineData(nameof(Rigidbody.Mass), 0f)]
    [InlineData(nameof(Rigidbody.Mass), -3f)]
    [InlineData(nameof(Rigidbody.Mass), float.NaN)]
    [InlineData(nameof(Rigidbody.Drag), -1f)]
    [InlineData(nameof(Rigidbody.Friction), float.PositiveInfinity)]
    public void Bad_settings_are_reported_and_the_old_value_kept(string property, float value)
    {
        _ = new EngineLoop();
        var body = Build.SphereBody("Ball", Vector3.Zero);
        var info = typeof(Rigidbody).GetProperty(property)!;
        object before = info.GetValue(body)!;
        Log.History.Clear();
        info.SetValue(body, value);
        Assert.Equal(before, info.GetValue(body));
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(property, StringComparison.Ordinal));
    }

    [Fact]
    public void A_velocity_that_is_not_a_number_is_refused()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Ball", Vector3.Zero, useGravity: false);
        body.Velocity = new Vector3(1f, 0f, 0f);
        // One bad component is enough to refuse the whole vector, so the 1 m/s set just before
        // stays in force.
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        // An infinite force must be dropped too. If it were stored, the step below would ruin the
        // velocity.
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f));
        loop.Step(0.02f);
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Velocity);
        Assert.Equal(0.02f, body.Transform.Position.X, 5);
    }

    [Fact]
    public void A_body_placed_nowhere_is_reported_once_and_the_others_go_on()
    {
        var loop = new EngineLoop();
        var lost = Build.SphereBody("Lost", Vector3.Zero);
        var ball = Build.SphereBody("Ball", new Vector3(5f, 10f, 0f));
        lost.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        Log.History.Clear();
        loop.RunFor(0.5f, 0.02f);
        // The body is met in all 25 steps, but the message may appear only once.
        Assert.Equal(1, Log.History.Snapshot().Count(l => l.Message.Contains("Lost", StringComparison.Ordinal) && l.Message.Contains("not finite", StringComparison.Ordinal)));
        Assert.True(ball.Transform.Position.Y < 9f);

        // A finite position is enough to bring the body back: it falls again without being
        // recreated.
        lost.Transform.Position = new Vector3(0f, 3f, 0f);
        loop.RunFor(0.5f, 0.02f);
        Assert.True(lost.Transform.Position.Y < 3f);
    }

    [Fact]
    public void Friction_stops_a_body_sliding_on_the_ground()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var body = Build.SphereBody("Puck", new Vector3(0f, 0.5f, 0f));
        // One step first brings the puck into contact with the ground, so friction has something
        // to act on when the slide begins.
        loop.Step(0.02f);
        body.Velocity = new Vector3(3f, 0f, 0f);
        loop.RunFor(2f, 0.02f);
        // 0.6 g of deceleration stops 3 m/s in about half a second, after about 0.76 m.
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.InRange(body.Transform.Position.X, 0.6f, 0.9f);
    }

    [Fact]
    public void Scenery_given_a_body_later_starts_to_move_and_leaves_the_static_grid()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        var rock = new GameObject("Rock");
        rock.Transform.Position = new Vector3(0f, 5f, 0f);
        // A collider without a Rigidbody is scenery, so it hangs at 5 m although nothing holds it
        // up.
        rock.AddComponent<SphereCollider>().Radius = 0.5f;
        loop.RunFor(0.5f);
        Assert.Equal(5f, rock.Transform.Position.Y);

        var body = rock.AddComponent<Rigidbody>();
        loop.RunFor(2f);
        Assert.Equal(0.5f, rock.Transform.Position.Y, 0.01f);
        Assert.True(body.IsGrounded);

        // Without its body again it stays where it is, as scenery.
        GameObject.Destroy(body);
        var ball = Build.SphereBody("Ball", new Vector3(0f, 3f, 0f), radius: 0.5f);
        loop.RunFor(2f);
        // The rock's top is at 1 m, so the ball rests at 1.5 m. Had the rock dropped out of the
        // collision search, the ball would lie on the terrain at 0.5 m.
        Assert.Equal(1.5f, ball.Transform.Position.Y, 0.01f);
        Assert.Equal("Rock", ball.GroundCollider?.Name);
    }

    [Fact]
    public void A_hidden_body_does_not_move()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Ball", new Vector3(0f, 10f, 0f));
        body.GameObject.SetActive(false);
        loop.RunFor(1f);
        Assert.Equal(10f, body.Transform.Position.Y);
    }

    /// <summary>
    /// Adds the same force once in each fixed step and counts the steps, so a test can tell how
    /// often the push was applied.
    /// </summary>
    private sealed class ForceEveryStep : Behaviour
    {
        public Vector3 Force { get; set; }

        public int Steps { get; private set; }

        protected override void FixedUpdate()
        {
            Steps++;
            // The object must carry a Rigidbody, otherwise this throws on the first step.
            GetComponent<Rigidbody>()!.AddForce(Force);
        }
    }
}
