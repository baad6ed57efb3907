/*
 * Runs NavPlanner.Plan over flat 60 m grids of 1 m cells and judges the NavPath it fills. A test
 * builds a grid, plans between two points with a swim flag and a budget of cells to expand, then
 * reads the path's points, its Complete and Unreachable flags and the returned expansion count.
 * The obstacle worlds come from NavWorld, mostly a wall along z = 0 with one gap. Points and
 * Length turn a path into values that can be compared and measured.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class NavPlannerTests
{
    /// <summary>
    /// South and North face each other across the wall at x = -20, while the gap lies at x 10 to
    /// 14, so a route between them has to detour about 30 m east and back.
    /// </summary>
    private static readonly Vector3 South = new(-20f, 0f, -10f);
    private static readonly Vector3 North = new(-20f, 0f, 10f);

    private static NavGrid WallGrid(params NavObstacle[] extra)
    {
        // The loop is built for what its constructor sets up and is not kept, since planning needs
        // no stepping.
        new EngineLoop();
        return NavGrid.Build(NavWorld.Square(), static (_, _) => 0f, null, [.. NavWorld.WallWithGap, .. extra]);
    }

    private static List<Vector3> Points(NavPath path)
    {
        var list = new List<Vector3>();
        for (int i = 0; i < path.Count; i++)
        {
            list.Add(path[i]);
        }

        return list;
    }

    /// <summary>
    /// Sums the legs on the ground plane, leaving height out; fewer than two points give 0.
    /// </summary>
    private static float Length(List<Vector3> points)
    {
        float sum = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            sum += NavWorld.Flat(points[i - 1], points[i]);
        }

        return sum;
    }

    [Fact]
    public void A_route_through_the_gap_is_pulled_taut_and_every_leg_is_walkable()
    {
        var grid = WallGrid();
        var path = new NavPath();

        new NavPlanner(grid).Plan(South, North, false, 100_000, path);

        var points = Points(path);
        Assert.True(path.Complete);
        Assert.Equal(South, points[0]);
        Assert.Equal(North, points[^1]);
        for (int i = 1; i < points.Count; i++)
        {
            Assert.True(grid.HasLineOfSight(points[i - 1], points[i]), $"leg {i} from {points[i - 1]} to {points[i]} crosses closed ground");
        }

        // Two corners, at the centres of the cells beside the gap's western edge, half a cell clear of the wall:
        // 2 * sqrt(30.5² + 8.5²) + 3 = 66.3 m. A route that wandered would be longer; one through the wall shorter.
        Assert.InRange(points.Count, 3, 5);
        Assert.InRange(Length(points), 64.5f, 67f);
        // RemainingFrom at the start must equal the summed legs, which ties the path's own
        // distance bookkeeping to its points.
        Assert.Equal(path.RemainingFrom(South), Length(points), 3);
    }

    [Fact]
    public void An_open_line_is_a_single_leg_without_searching()
    {
        var grid = WallGrid();
        var path = new NavPath();

        // Both ends lie south of the wall, so the straight line is clear and the planner returns
        // before expanding a cell.
        int expanded = new NavPlanner(grid).Plan(South, new Vector3(20f, 0f, -20f), false, 100_000, path);

        Assert.Equal(2, path.Count);
        Assert.Equal(0, expanded);
    }

    [Fact]
    public void An_unreachable_goal_ends_the_route_at_the_closest_cell_reached()
    {
        // A pen closes the north-west corner around the goal.
        var grid = WallGrid(
            NavObstacle.Box(new Vector3(-20f, 0f, 15f), new Vector2(12f, 1f)),
            NavObstacle.Box(new Vector3(-20f, 0f, 25f), new Vector2(12f, 1f)),
            NavObstacle.Box(new Vector3(-26f, 0f, 20f), new Vector2(1f, 12f)),
            NavObstacle.Box(new Vector3(-14f, 0f, 20f), new Vector2(1f, 12f)));
        var path = new NavPath();
        var goal = new Vector3(-20f, 0f, 20f);

        // The grid has 60 × 60 = 3600 cells, so this budget cannot run out; the search ends
        // because no reachable cell is left, and that is what sets Unreachable.
        new NavPlanner(grid).Plan(South, goal, false, 1_000_000, path);

        Assert.False(path.Complete);
        Assert.True(path.Unreachable);
        // The pen's south wall covers z 14.5 to 15.5, so its outer face is 5.5 m from the goal at
        // z = 20; the nearest open cell beyond it falls within 5 to 8 m.
        Assert.InRange(NavWorld.Flat(path.End, goal), 5f, 8f);
        Assert.True(grid.IsWalkable(path.End));
    }

    [Fact]
    public void A_search_out_of_budget_stops_at_the_reached_cell_nearest_the_goal()
    {
        var grid = WallGrid();
        var path = new NavPath();

        int expanded = new NavPlanner(grid).Plan(South, North, false, 50, path);

        Assert.Equal(50, expanded);
        Assert.False(path.Complete);
        // Running out of budget says nothing about whether the goal can be reached, so neither
        // flag may be set.
        Assert.False(path.Unreachable);
        Assert.True(NavWorld.Flat(path.End, North) < NavWorld.Flat(South, North));
    }

    [Fact]
    public void Searches_reusing_the_same_arrays_do_not_see_each_others_leftovers()
    {
        var grid = WallGrid();
        var planner = new NavPlanner(grid);
        var first = new NavPath();
        var again = new NavPath();
        var other = new NavPath();

        planner.Plan(South, North, false, 100_000, first);
        // A different search between the two equal ones fills the planner's arrays with other
        // costs; if any were read as current, the third route would differ from the first.
        planner.Plan(new Vector3(25f, 0f, 20f), new Vector3(-25f, 0f, -20f), false, 100_000, other);
        planner.Plan(South, North, false, 100_000, again);

        Assert.Equal(Points(first), Points(again));
        Assert.True(other.Complete);
    }

    [Fact]
    public void Swimmers_cross_water_that_walkers_go_around()
    {
        new EngineLoop();
        var grid = NavGrid.Build(NavWorld.Square(), static (_, _) => 0f, NavWorld.Lake(10f));
        var planner = new NavPlanner(grid);
        var walk = new NavPath();
        var swim = new NavPath();
        var west = new Vector3(-15f, 0f, 0f);
        var east = new Vector3(15f, 0f, 0f);

        planner.Plan(west, east, false, 100_000, walk);
        planner.Plan(west, east, true, 100_000, swim);

        Assert.Equal(2, swim.Count);
        Assert.True(walk.Count > 2);
        // The straight line is 30 m. The shortest way round a circle of radius 10 is two tangents
        // of 11.2 m and an arc of 14.6 m, about 37 m, so 35 m separates a detour from a crossing.
        Assert.True(walk.RemainingFrom(west) > 35f);
        for (int i = 1; i < walk.Count; i++)
        {
            Assert.True(grid.HasLineOfSight(walk[i - 1], walk[i]));
        }
    }
}
