/*
 * Checks how NavGrid.Build turns a height sampler, a water test and obstacles into cell flags and
 * heights, and how it deals with bad input. The tests build small grids centred on the origin,
 * with cells 1 m wide, and query them at points such as 0.5, which are cell centres and so clear
 * of the borders. Unusable settings and a throwing sampler end in an exception, while obstacles
 * without a size are only skipped with a warning.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Engine.Tests.Navigation;

public class NavGridBuildTests
{
    /// <summary>Flat ground with a lake at the origin, a tree at (10, 10), a box turned 45° at (-10, 10), and a
    /// hill whose flank east of x = 20 rises 2 m per metre.</summary>
    private static NavGrid Fixture()
    {
        new EngineLoop();
        return NavGrid.Build(
            NavWorld.Square(),
            static (x, _) => x > 20f ? (x - 20f) * 2f : 0f,
            NavWorld.Lake(5f),
            [
                NavObstacle.Circle(new Vector3(10f, 0f, 10f), 1.5f),
                NavObstacle.Box(new Vector3(-10f, 0f, 10f), new Vector2(8f, 1f), 45f),
            ]);
    }

    [Theory]
    [InlineData(-20.5f, -20.5f, NavCellFlags.None)]
    [InlineData(0.5f, 0.5f, NavCellFlags.Water)]
    [InlineData(4.5f, -0.5f, NavCellFlags.Water)]
    [InlineData(6.5f, 0.5f, NavCellFlags.None)]
    [InlineData(10.5f, 10.5f, NavCellFlags.Obstacle)]
    [InlineData(12.5f, 10.5f, NavCellFlags.None)]
    // Along the turned box's long axis (its own X runs towards +X, -Z in the world) it is closed...
    [InlineData(-8.5f, 8.5f, NavCellFlags.Obstacle)]
    [InlineData(-12.5f, 12.5f, NavCellFlags.Obstacle)]
    // ...but not along the world X axis, where an unturned box of that size would reach.
    [InlineData(-13.5f, 10.5f, NavCellFlags.None)]
    [InlineData(-6.5f, 10.5f, NavCellFlags.None)]
    [InlineData(25.5f, 0.5f, NavCellFlags.Steep)]
    [InlineData(18.5f, 0.5f, NavCellFlags.None)]
    public void Cells_are_marked_by_what_covers_them(float x, float z, NavCellFlags expected)
    {
        var grid = Fixture();

        Assert.True(grid.TryGetCell(x, z, out int cx, out int cz));
        // Exact equality, so a cell carrying a second flag would fail as well. For example (12.5,
        // 10.5) is 2.55 m from the tree's centre, outside its radius of 1.5, and must have no
        // flag.
        Assert.Equal(expected, grid.GetFlags(cx, cz));
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(39f, false)]
    [InlineData(41f, true)]
    [InlineData(60f, true)]
    public void Ground_steeper_than_the_limit_is_closed(float slopeDegrees, bool closed)
    {
        new EngineLoop();
        float rise = MathF.Tan(slopeDegrees * MathUtil.Deg2Rad);
        // The ground climbs along the diagonal. Each axis gets rise / √2, and the two combine to a
        // gradient of exactly rise, so the slope is slopeDegrees in every cell.
        var grid = NavGrid.Build(NavWorld.Square(20f), (x, z) => (x + z) * rise / MathF.Sqrt(2f));

        Assert.Equal(closed, !grid.IsWalkable(new Vector3(0.5f, 0f, 0.5f)));
    }

    [Fact]
    public void A_narrow_ridge_is_steep_even_where_the_average_slope_is_flat()
    {
        new EngineLoop();
        // A saddle: opposite corners high, the others low; the mean gradient over each cell is zero.
        var grid = NavGrid.Build(NavWorld.Square(10f), static (x, z) => ((int)MathF.Round(x) + (int)MathF.Round(z)) % 2 == 0 ? 0f : 3f);

        Assert.False(grid.IsWalkable(new Vector3(0.5f, 0f, 0.5f)));
    }

    [Fact]
    public void Water_is_open_only_to_swimmers()
    {
        var grid = Fixture();
        var inLake = new Vector3(0.5f, 0f, 0.5f);

        // Without canSwim the query answers for a walker, so water counts as closed by default.
        Assert.False(grid.IsWalkable(inLake));
        Assert.True(grid.IsWalkable(inLake, canSwim: true));
    }

    [Fact]
    public void Heights_between_corners_are_interpolated_and_clamped_off_the_grid()
    {
        new EngineLoop();
        var grid = NavGrid.Build(NavWorld.Square(20f), static (x, z) => (0.5f * x) + (0.25f * z) + 3f);

        // 0.5 * 2.3 = 1.15 and 0.25 * -1.6 = -0.4. The ground is a plane, so interpolation between
        // the corners gives its exact height.
        Assert.Equal(3f + 1.15f - 0.4f, grid.SampleHeight(2.3f, -1.6f), 3);
        // x = 50 is clamped to the grid's edge at 10, which gives 0.5 * 10 = 5; z = 10 is on the
        // edge already and adds 2.5.
        Assert.Equal(3f + 5f + 2.5f, grid.SampleHeight(50f, 10f), 3);
    }

    [Fact]
    public void Ground_the_height_sampler_cannot_give_is_closed()
    {
        new EngineLoop();
        var grid = NavGrid.Build(NavWorld.Square(20f), static (x, _) => x is > 2f and < 4f ? float.NaN : 1f);

        // Cell 12 spans x from 2 to 3, as the grid starts at -10, and its corner at x = 3 has no
        // height. The mask lets the cell carry other flags too.
        Assert.Equal(NavCellFlags.NoGround, grid.GetFlags(12, 5) & NavCellFlags.NoGround);
        Assert.True(grid.IsWalkable(new Vector3(-5f, 0f, 0f)));
        // The sampler gave NaN at this very point, but a height query must still return a usable
        // number.
        Assert.True(float.IsFinite(grid.SampleHeight(3f, 0f)));
    }

    [Fact]
    public void A_failing_sampler_is_reported_with_the_point_it_failed_at()
    {
        new EngineLoop();
        var e = Assert.Throws<InvalidOperationException>(() =>
            NavGrid.Build(NavWorld.Square(20f), static (x, z) => x > 5f ? throw new IndexOutOfRangeException("no tile") : 0f));

        Assert.Contains("height sampler", e.Message);
        // The text of the sampler's own exception has to survive in the message of the one that
        // replaces it.
        Assert.Contains("no tile", e.Message);
    }

    /// <summary>
    /// Each entry pairs settings that have one fault with a word the error message must contain, so
    /// a refusal for the wrong reason fails. The last has valid single values but asks for 20,000
    /// by 20,000 cells, 400 million in all.
    /// </summary>
    public static TheoryData<NavGridSettings, string> BadSettings => new()
    {
        { new NavGridSettings { CellSize = 0f }, "cell size" },
        { new NavGridSettings { SizeX = -5f }, "size" },
        { new NavGridSettings { SizeZ = float.NaN }, "size" },
        { new NavGridSettings { Origin = new Vector3(float.PositiveInfinity, 0f, 0f) }, "origin" },
        { new NavGridSettings { MaxSlopeDegrees = 0f }, "slope" },
        { new NavGridSettings { ObstacleMargin = -1f }, "margin" },
        { new NavGridSettings { SizeX = 10_000f, SizeZ = 10_000f, CellSize = 0.5f }, "limit" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Settings_that_cannot_make_a_grid_are_refused_with_a_clear_message(NavGridSettings settings, string mentions)
    {
        new EngineLoop();
        var e = Assert.Throws<ArgumentException>(() => NavGrid.Build(settings, static (_, _) => 0f));

        Assert.Contains(mentions, e.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Obstacles_with_no_size_are_left_out_with_a_warning()
    {
        new EngineLoop();
        Log.History.Clear();
        var grid = NavGrid.Build(NavWorld.Square(20f), static (_, _) => 0f, null, [NavObstacle.Circle(Vector3.Zero, -2f), NavObstacle.Box(Vector3.Zero, new Vector2(float.NaN, 1f))]);

        // Both obstacles are centred on the origin, so this cell next to it would be the first to
        // close if either were used.
        Assert.True(grid.IsWalkable(new Vector3(0.5f, 0f, 0.5f)));
        // The two are reported by number in a single message.
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("2 obstacle(s)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_thin_fence_between_cell_centres_still_closes_the_cells_it_crosses()
    {
        new EngineLoop();
        // The fence covers z from 0.15 to 0.25 and misses the cell centres at 0.5, so a test of
        // centres alone would leave a hole.
        var grid = NavGrid.Build(NavWorld.Square(20f), static (_, _) => 0f, null, [NavObstacle.Box(new Vector3(0f, 0f, 0.2f), new Vector2(10f, 0.1f))]);

        Assert.False(grid.IsWalkable(new Vector3(2.5f, 0f, 0.5f)));
        // The rows on either side stay open: closing the crossed cells must not spread to their
        // neighbours.
        Assert.True(grid.IsWalkable(new Vector3(2.5f, 0f, 1.5f)));
        Assert.True(grid.IsWalkable(new Vector3(2.5f, 0f, -0.5f)));
    }
}
