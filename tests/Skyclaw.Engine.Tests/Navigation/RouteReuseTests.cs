/*
 * Checks how NavRouteReuse.TryKeep adapts an agent's existing route when its goal moves, without
 * running the planner. Fixture lays a three-leg route by hand, and each test moves the goal to a
 * place with different sight lines, then compares the returned flag and the path's points. A true
 * result means the route will do as it is now, while false asks for a search, whether or not the
 * route was changed.
 */
using System.Numerics;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class RouteReuseTests
{
    private static readonly Vector3 Start = new(0f, 0f, 0f);
    private static readonly Vector3 FirstCorner = new(10f, 0f, 0f);
    private static readonly Vector3 SecondCorner = new(10f, 0f, 10f);
    private static readonly Vector3 Goal = new(0f, 0f, 10f);

    /// <summary>An agent at the origin on the route origin → (10, 0) → (10, 10) → (0, 10), on open ground with two
    /// blocks: one at (15, 10) and one at (6, 3).</summary>
    private static (NavMeshAgent Agent, NavGrid Grid) Fixture()
    {
        // The blocks cover x 14 to 16, z 9 to 11 and x 5 to 7, z 2 to 4. StartFlat also installs
        // the grid in NavigationSystem.Current, from where it is returned below.
        NavWorld.StartFlat(null, NavObstacle.Box(new Vector3(15f, 0f, 10f), new Vector2(2f, 2f)), NavObstacle.Box(new Vector3(6f, 0f, 3f), new Vector2(2f, 2f)));
        var agent = NavWorld.Spawn(Start);
        var path = agent.Path;
        path.Add(Start);
        path.Add(FirstCorner);
        path.Add(SecondCorner);
        path.Add(Goal);
        path.Complete = true;
        // PlannedGoal records which goal the route was made for; it is set with Complete before
        // Finish closes the hand-made path.
        path.PlannedGoal = Goal;
        path.Finish();
        return (agent, NavigationSystem.Current.Grid!);
    }

    private static List<Vector3> Points(NavPath path) => [.. Enumerable.Range(0, path.Count).Select(i => path[i])];

    [Fact]
    public void A_goal_that_crept_keeps_the_corners_and_moves_only_the_end()
    {
        var (agent, grid) = Fixture();
        // The goal moves about 0.94 m. It is also in plain sight of the start, so keeping the
        // corners shows that a small move is handled before the straight-line shortcut.
        var crept = new Vector3(0.5f, 0f, 10.8f);

        Assert.True(NavRouteReuse.TryKeep(agent, grid, NavigationSystem.Current.Settings, Start, crept));
        Assert.Equal([Start, FirstCorner, SecondCorner, crept], Points(agent.Path));
    }

    [Fact]
    public void A_goal_in_plain_sight_gets_a_straight_line()
    {
        var (agent, grid) = Fixture();
        // This is 11.2 m from the old goal, too far to count as creeping, and both blocks lie east
        // of the line to it.
        var inSight = new Vector3(-10f, 0f, 5f);

        Assert.True(NavRouteReuse.TryKeep(agent, grid, NavigationSystem.Current.Settings, Start, inSight));
        Assert.Equal([Start, inSight], Points(agent.Path));
    }

    [Fact]
    public void A_goal_seen_only_from_an_earlier_corner_ends_the_route_there_and_asks_for_a_search_when_far()
    {
        var (agent, grid) = Fixture();
        // From the start the line meets the block at (6, 3) and from the second corner the one at
        // (15, 10), but from (10, 0) it passes (16, 6), south of that block.
        var moved = new Vector3(20f, 0f, 10f);

        // Hidden from the agent and from the last corner, in sight of the first.
        Assert.False(grid.HasLineOfSight(Start, moved));
        Assert.False(grid.HasLineOfSight(SecondCorner, moved));
        bool kept = NavRouteReuse.TryKeep(agent, grid, NavigationSystem.Current.Settings, Start, moved);

        // False comes with a changed route: the agent has a complete way to follow while a better
        // one is searched for.
        Assert.False(kept);
        Assert.Equal([Start, FirstCorner, moved], Points(agent.Path));
        Assert.True(agent.Path.Complete);
    }

    [Fact]
    public void A_goal_seen_from_no_corner_needs_a_search_and_the_route_is_left_as_it_was()
    {
        var (agent, grid) = Fixture();
        // Half a metre behind the block's east face. Even from the first corner the line is at x =
        // 15.85 when it reaches z = 9, which is inside the block.
        var hidden = new Vector3(16.5f, 0f, 10f);
        // Points builds a new list, so this stays a snapshot even if TryKeep edits the path in
        // place.
        var before = Points(agent.Path);

        Assert.False(NavRouteReuse.TryKeep(agent, grid, NavigationSystem.Current.Settings, Start, hidden));
        Assert.Equal(before, Points(agent.Path));
    }
}
