/*
 * Checks how an agent moves along its route: speeding up, braking, stopping short, turning,
 * warping and dropping the route. The tests run the loop for times worked out from speed,
 * acceleration and distance, then compare velocity, position and path state, so a changed default
 * can break them through timing alone. The last test covers the setters, which keep the old value
 * when given a bad one.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class AgentSteeringTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(6.5f)]
    public void An_agent_stops_at_its_stopping_distance_and_comes_to_rest(float stoppingDistance)
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 0f), speed: 6f);
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(10f, 0f, 0f);
        agent.SetDestination(goal);

        // 30 m at 6 m/s take 5 s, so half of the run is left for speeding up, braking and coming
        // to rest.
        loop.Run(10f);

        Assert.Equal(stoppingDistance, NavWorld.Flat(agent.Transform.Position, goal), 1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // Arriving does not discard the route.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Speed_builds_up_at_the_acceleration_and_tops_out_at_the_speed()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-25f, 0f, 0f), speed: 5f);
        agent.Acceleration = 10f;
        agent.SetDestination(new Vector3(25f, 0f, 0f));

        // 10 m/s² for 0.2 s gives the 2 m/s expected below. Full speed comes after 0.5 s, well
        // before the second reading at 1.2 s.
        loop.Run(0.2f);
        float early = agent.Velocity.Length();
        loop.Run(1f);

        Assert.Equal(2f, early, 1);
        Assert.Equal(5f, agent.Velocity.Length(), 3);
        Assert.Equal(5f, agent.DesiredVelocity.Length(), 3);
    }

    [Fact]
    public void A_stopped_agent_brakes_to_a_halt_keeps_its_route_and_goes_on_when_released()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 0f), speed: 4f);
        var goal = new Vector3(20f, 0f, 0f);
        agent.SetDestination(goal);
        loop.Run(2f);

        agent.IsStopped = true;
        // Braking from 4 m/s at the default 8 m/s² takes 0.5 s, so the position read next is
        // already the final one.
        loop.Run(0.6f);
        var halted = agent.Transform.Position;
        loop.Run(2f);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.True(agent.HasPath);

        // Releasing is enough: the goal is not set again, so the agent goes on with the one it
        // kept.
        agent.IsStopped = false;
        loop.Run(12f);
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void Warp_moves_the_agent_at_once_at_rest_and_it_then_heads_for_its_destination_from_there()
    {
        var loop = NavWorld.StartFlat(null, NavObstacle.Circle(new Vector3(0f, 0f, 15f), 2f));
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 0f), speed: 4f);
        var goal = new Vector3(20f, 0f, 0f);
        agent.SetDestination(goal);
        loop.Run(1f);

        // The target is the centre of a rock of radius 2. Warp accepts it and lands on open ground
        // nearby, hence the range of 2 to 3.5 m below.
        Assert.True(agent.Warp(new Vector3(0f, 0f, 15f)));

        // Read without a loop step in between, which shows that Warp moves the agent during the
        // call.
        var landed = agent.Transform.Position;
        Assert.True(NavigationSystem.Current.Grid!.IsWalkable(landed));
        Assert.InRange(NavWorld.Flat(landed, new Vector3(0f, 0f, 15f)), 2f, 3.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        loop.Run(10f);
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void Warp_to_nowhere_leaves_the_agent_where_it_is()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(3f, 0f, 3f));
        loop.Run(0.1f);

        // No open ground lies near x = 900, so Warp returns false and must not move the agent part
        // of the way.
        Assert.False(agent.Warp(new Vector3(900f, 0f, 0f)));
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
    }

    [Fact]
    public void ResetPath_forgets_the_route_and_the_agent_brakes_to_a_halt()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 0f));
        agent.SetDestination(new Vector3(20f, 0f, 0f));
        loop.Run(2f);

        agent.ResetPath();
        loop.Run(1f);

        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Still short of the midpoint, so it halted soon after the reset instead of carrying on to
        // x = 20.
        Assert.True(agent.Transform.Position.X < 0f);
    }

    [Fact]
    public void A_route_is_pending_until_the_next_physics_step_plans_it()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f));

        agent.SetDestination(new Vector3(-20f, 0f, 10f));

        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        // Before planning, the distance is the straight line from z = -10 to z = 10.
        Assert.Equal(20f, agent.RemainingDistance, 3);
        loop.Run(0.02f);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // Now it is the length of the route. By way of (12, 0) that would be 2 * √(32² + 10²),
        // about 67 m, and passing nearer the gap's close edge makes it a little shorter.
        Assert.InRange(agent.RemainingDistance, 64f, 67f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_turns_to_face_its_way_only_when_asked_to(bool updateRotation)
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(Vector3.Zero);
        agent.UpdateRotation = updateRotation;
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(20f, 0f, 0f));

        loop.Run(0.5f);
        var halfway = agent.Transform.Forward;
        loop.Run(1f);
        var facing = agent.Transform.Forward;

        if (updateRotation)
        {
            // 90° a second: a quarter turn from +Z to +X takes a second.
            Assert.InRange(MathF.Atan2(halfway.X, halfway.Z) * 180f / MathF.PI, 40f, 50f);
            Assert.True(Vector3.Distance(facing, Vector3.UnitX) < 0.01f, $"facing {facing}");
        }
        else
        {
            Assert.Equal(Vector3.UnitZ, facing);
        }
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_warning_and_the_old_value_kept()
    {
        NavWorld.StartFlat();
        var agent = NavWorld.Spawn(Vector3.Zero, speed: 3f);
        var settings = NavigationSystem.Current.Settings;
        Log.History.Clear();

        // Four kinds of bad value: negative, NaN, zero and infinite.
        agent.Speed = -1f;
        agent.Acceleration = float.NaN;
        settings.MaxSearchesPerStep = 0;
        settings.ReuseDistance = float.PositiveInfinity;

        // 3 is the speed given at the spawn; the other three expected values are defaults, so
        // changing a default means changing it here.
        Assert.Equal(3f, agent.Speed);
        Assert.Equal(8f, agent.Acceleration);
        Assert.Equal(16, settings.MaxSearchesPerStep);
        Assert.Equal(1.5f, settings.ReuseDistance);
        var warnings = Log.History.Snapshot().Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // One warning for each of the four refused values.
        Assert.Equal(4, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("MaxSearchesPerStep", StringComparison.Ordinal));
    }
}
