using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class NavGridQueryTests
{
    /// <summary>A lake of radius 6 at the origin, a rock of radius 2 at (15, 0) and the wall with its gap.</summary>
    private static NavGrid Fixture()
    {
        new EngineLoop();
        return NavGrid.Build(
            NavWorld.Square(),
            static (x, z) => 0.1f * x,
            NavWorld.Lake(6f),
            [.. NavWorld.WallWithGap, NavObstacle.Circle(new Vector3(15f, 0f, -10f), 2f)]);
    }

    [Theory]
    // In the lake, 1 m from its east shore: lands on the shore, not across the lake.
    [InlineData(5f, 0.3f, false, 6f, 7.2f)]
    // Inside the rock, right of its centre: out through the nearest side.
    [InlineData(16.2f, -10.3f, false, 17f, 18.5f)]
    // Off the grid to the west: back onto the edge.
    [InlineData(-45f, -20.5f, false, -30f, -29f)]
    public void Closed_points_snap_to_the_nearest_open_ground(float x, float z, bool canSwim, float minX, float maxX)
    {
        var grid = Fixture();

        var snapped = grid.NearestWalkable(new Vector3(x, 50f, z), canSwim);

        Assert.NotNull(snapped);
        var p = snapped.Value;
        Assert.True(grid.IsWalkable(p, canSwim), $"{p} is not walkable");
        Assert.InRange(p.X, minX, maxX);
        Assert.Equal(grid.SampleHeight(p.X, p.Z), p.Y, 4);
    }

    [Theory]
    [InlineData(-20.3f, 7.7f, false)]
    [InlineData(1.5f, 1.5f, true)]
    public void An_open_point_is_its_own_nearest_point_on_the_ground(float x, float z, bool canSwim)
    {
        var grid = Fixture();

        var p = grid.NearestWalkable(new Vector3(x, 9f, z), canSwim)!.Value;

        Assert.Equal(x, p.X, 4);
        Assert.Equal(z, p.Z, 4);
        Assert.Equal(0.1f * x, p.Y, 3);
    }

    [Fact]
    public void The_snap_search_gives_up_beyond_its_reach()
    {
        var grid = Fixture();

        Assert.Null(grid.NearestWalkable(new Vector3(0.5f, 0f, 0.5f), maxDistance: 3f));
        Assert.Null(grid.NearestWalkable(new Vector3(500f, 0f, 0f)));
        Assert.Null(grid.NearestWalkable(new Vector3(float.NaN, 0f, 0f)));
    }

    [Fact]
    public void A_grid_with_no_open_cell_has_no_nearest_point()
    {
        new EngineLoop();
        var grid = NavGrid.Build(NavWorld.Square(10f), static (_, _) => 0f, static (_, _) => true);

        Assert.Null(grid.NearestWalkable(Vector3.Zero, maxDistance: 100f));
    }

    [Theory]
    [InlineData(-20f, -10f, -20f, 10f, false)] // straight through the wall
    [InlineData(12f, -10f, 12f, 10f, true)]    // straight through the gap
    [InlineData(-20f, -10f, 25f, -10f, false)] // across the rock
    [InlineData(-20f, 10f, -10f, 12f, true)]   // open ground
    [InlineData(-8f, -2f, 8f, 2f, false)]      // across the lake
    [InlineData(-31f, 5f, -20f, 5f, false)]    // starting off the grid
    public void Line_of_sight_is_blocked_by_every_closed_cell_on_the_way(float ax, float az, float bx, float bz, bool clear)
    {
        var grid = Fixture();

        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(ax, 0f, az), new Vector3(bx, 0f, bz)));
        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(bx, 0f, bz), new Vector3(ax, 0f, az)));
    }

    [Fact]
    public void A_diagonal_line_may_not_slip_between_two_closed_cells_that_share_a_corner()
    {
        new EngineLoop();
        // Cells [0,1]x[1,2] and [1,2]x[0,1] closed: they touch only at the corner (1, 1).
        var grid = NavGrid.Build(
            NavWorld.Square(10f),
            static (_, _) => 0f,
            null,
            [NavObstacle.Box(new Vector3(0.5f, 0f, 1.5f), new Vector2(0.5f, 0.5f)), NavObstacle.Box(new Vector3(1.5f, 0f, 0.5f), new Vector2(0.5f, 0.5f))]);

        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)));
        Assert.True(grid.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(-1.5f, 0f, -1.5f)));
    }
}
