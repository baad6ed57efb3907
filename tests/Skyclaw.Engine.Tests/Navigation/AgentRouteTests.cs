/*
 * Checks where agents actually walk: round walls and water, onto the ground height, and out of
 * closed cells. The tests build a small world, give an agent a destination and run the loop, often
 * with a callback that inspects the position during the walk, because a correct end point alone
 * would not reveal a shortcut through closed ground. Others cover destinations that get moved or
 * refused, and agents with no open ground or no grid at all.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class AgentRouteTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_through_its_gap_without_touching_the_wall()
    {
        var loop = NavWorld.StartFlat(null, NavWorld.WallWithGap);
        var grid = NavigationSystem.Current.Grid!;
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, -10f), speed: 6f);
        var goal = new Vector3(-20f, 0f, 10f);
        agent.SetDestination(goal);
        float maxFromGap = 0f;

        // The callback does two jobs: it asserts on the position at each call, and its result
        // tells the loop when to stop.
        float took = loop.RunUntil(
            () =>
            {
                var p = agent.Transform.Position;
                Assert.True(grid.IsWalkable(p), $"agent stepped onto closed ground at {p}");
                // Only samples within 1.5 m of the wall's line count, since the agent is rightly
                // far from x = 12 on the rest of its route.
                if (MathF.Abs(p.Z) < 1.5f)
                {
                    maxFromGap = MathF.Max(maxFromGap, MathF.Abs(p.X - 12f));
                }

                // Both conditions are needed: an agent within a centimetre of its goal may still
                // be moving.
                return agent.RemainingDistance < 0.01f && agent.Velocity == Vector3.Zero;
            },
            limit: 30f);

        Assert.True(took < 30f, $"agent did not arrive; {agent.RemainingDistance} m left at {agent.Transform.Position}");
        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f);
        Assert.True(maxFromGap <= 2f, "the wall was crossed away from its gap");
        // The taut route is about 66 m; at 6 m/s that is 11 s plus speeding up, slowing down and turning.
        Assert.InRange(took, 10.5f, 15f);
    }

    [Fact]
    public void A_walker_skirts_a_lake_and_no_sample_of_its_walk_is_in_the_water()
    {
        var loop = NavWorld.StartFlat(NavWorld.Lake(10f));
        var grid = NavigationSystem.Current.Grid!;
        // The line from (-16, 1) to (16, -1) passes through the origin, so the straight way leads
        // over the middle of the lake.
        var agent = NavWorld.Spawn(new Vector3(-16f, 0f, 1f), speed: 5f);
        var goal = new Vector3(16f, 0f, -1f);
        agent.SetDestination(goal);
        float closest = float.MaxValue;

        loop.Run(15f, () =>
        {
            var p = agent.Transform.Position;
            Assert.True(grid.TryGetCell(p.X, p.Z, out int cx, out int cz));
            Assert.False(grid.GetFlags(cx, cz).HasFlag(NavCellFlags.Water), $"walker in the water at {p}");
            closest = MathF.Min(closest, new Vector2(p.X, p.Z).Length());
        });

        Assert.True(NavWorld.Flat(agent.Transform.Position, goal) < 0.05f, $"walker stopped at {agent.Transform.Position}");
        // It hugged the shore rather than taking a wide detour, and never came nearer the middle than a dry cell
        // can reach (a cell is water when its centre is; its corners lie up to 0.71 m from the centre).
        Assert.InRange(closest, 10f - 0.71f, 12f);
    }

    [Fact]
    public void A_swimmer_goes_straight_across_the_lake()
    {
        var loop = NavWorld.StartFlat(NavWorld.Lake(10f));
        var agent = NavWorld.Spawn(new Vector3(-16f, 0f, 0f), speed: 5f);
        agent.CanSwim = true;
        agent.SetDestination(new Vector3(16f, 0f, 0f));
        float maxOffLine = 0f;

        // Start and goal both have z = 0, so the absolute Z is the distance from the straight
        // line.
        loop.Run(8f, () => maxOffLine = MathF.Max(maxOffLine, MathF.Abs(agent.Transform.Position.Z)));

        // 32 m at 5 m/s take 6.4 s, which leaves 1.6 s of the run for speeding up and slowing
        // down.
        Assert.True(agent.Transform.Position.X > 15.9f);
        Assert.True(maxOffLine < 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]   // the middle of the lake
    [InlineData(15.3f, -9.8f)] // inside the rock
    public void A_destination_on_closed_ground_is_moved_to_the_nearest_open_point_and_reached(float x, float z)
    {
        var loop = NavWorld.StartFlat(NavWorld.Lake(6f), NavObstacle.Circle(new Vector3(15f, 0f, -10f), 2.5f));
        var grid = NavigationSystem.Current.Grid!;
        var agent = NavWorld.Spawn(new Vector3(-20f, 0f, 20f), speed: 8f);
        var asked = new Vector3(x, 0f, z);

        Assert.True(agent.SetDestination(asked));
        // Read before the loop takes a step, so the move to open ground must happen inside
        // SetDestination itself.
        var destination = agent.Destination;
        var nearest = grid.NearestWalkable(asked)!.Value;
        loop.Run(12f);

        Assert.True(grid.IsWalkable(destination));
        Assert.Equal(nearest, destination);
        Assert.True(NavWorld.Flat(agent.Transform.Position, destination) < 0.05f);
    }

    [Fact]
    public void A_destination_far_from_any_ground_is_refused_and_the_old_one_kept()
    {
        var loop = NavWorld.StartFlat();
        var agent = NavWorld.Spawn(Vector3.Zero);
        var first = new Vector3(10f, 0f, 0f);
        agent.SetDestination(first);
        // Cleared so that the count at the end holds only warnings caused by the refusals below.
        Log.History.Clear();

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        for (int i = 0; i < 50; i++)
        {
            // A chaser aiming over deep water every step: refused every time, reported once.
            Assert.False(agent.SetDestination(new Vector3(500f, 0f, 500f + i)));
            loop.Step(NavWorld.Step);
        }

        loop.Run(5f);

        // One warning for the NaN point and one for all fifty far points, even though their Z
        // differs from call to call.
        Assert.Equal(2, Log.History.Snapshot().Count(l => l.Level == LogLevel.Warning));
        Assert.True(NavWorld.Flat(agent.Transform.Position, first) < 0.05f);
    }

    [Fact]
    public void Feet_follow_the_ground_height()
    {
        var loop = NavWorld.Start(NavGrid.Build(NavWorld.Square(), static (x, z) => (0.3f * x) + MathF.Sin(z * 0.2f)));
        var grid = NavigationSystem.Current.Grid!;
        // Spawned at height 40 over ground that lies at about -3.9 here (0.3 * -10 + sin(-2)), so
        // the first sample already requires a drop to the surface.
        var agent = NavWorld.Spawn(new Vector3(-10f, 40f, -10f));
        agent.SetDestination(new Vector3(10f, 0f, 10f));

        loop.Run(3f, () =>
        {
            var p = agent.Transform.Position;
            Assert.Equal(grid.SampleHeight(p.X, p.Z), p.Y, 4);
        });
    }

    [Fact]
    public void An_agent_placed_inside_an_obstacle_is_put_back_on_open_ground()
    {
        var loop = NavWorld.StartFlat(null, NavObstacle.Circle(Vector3.Zero, 3f));
        var grid = NavigationSystem.Current.Grid!;
        // About 0.54 m from the centre of a rock of radius 3, and with no destination: the agent
        // must be put back without having a route to follow.
        var agent = NavWorld.Spawn(new Vector3(0.5f, 0f, 0.2f));

        loop.Run(0.02f);

        Assert.True(grid.IsWalkable(agent.Transform.Position));
        // The lower bound is the rock's radius; the rest allows for whole cells being closed
        // around its edge. Y is 0 on this flat ground, so Length is the ground distance.
        Assert.InRange(agent.Transform.Position.Length(), 3f, 4.5f);
    }

    [Fact]
    public void An_agent_with_no_ground_near_it_waits_in_place_and_says_so_once()
    {
        // The box reaches 29 m from the centre and leaves only a rim of open ground. From (1, 1)
        // that rim is 28 m away, beyond the 10 m snap distance set below.
        var loop = NavWorld.StartFlat(null, NavObstacle.Box(Vector3.Zero, new Vector2(58f, 58f)));
        NavigationSystem.Current.Settings.MaxSnapDistance = 10f;
        var agent = NavWorld.Spawn(new Vector3(1f, 0f, 1f));
        // This point lies on the open rim, so the destination is valid and only the agent's own
        // position is the trouble.
        agent.SetDestination(new Vector3(-29.5f, 0f, -29.5f));
        Log.History.Clear();

        loop.Run(1f);

        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The condition lasts for the whole second, yet the message may appear only once.
        Assert.Equal(1, Log.History.Snapshot().Count(l => l.Message.Contains("the agent waits", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_grid_an_agent_walks_a_straight_line_at_its_own_height()
    {
        var loop = NavWorld.Start(null);
        var agent = NavWorld.Spawn(new Vector3(0f, 2f, 0f), speed: 5f);
        agent.SetDestination(new Vector3(0f, 0f, 10f));

        loop.Run(4f);

        // The goal was given at height 0, but the expected end keeps the agent's own height of 2.
        // The 10 m take 2 s at full speed, half of the run.
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 10f), agent.Transform.Position) < 1e-3f, $"stopped at {agent.Transform.Position}");
    }
}
