/*
 * These tests check that the lake, the river and solid obstacles agree between the terrain and the
 * navigation grid. The terrain supplies water surfaces and ground heights, and the grid must close
 * or open the matching cells. Map points held as Vector2, such as river points and fords, carry
 * world Z in their Y.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldWaterTests
{
    public static TheoryData<float, float> LakePoints => new()
    {
        { 135f, -125f },
        { 100f, -118f },
        { 165f, -135f },
        { 135f, -100f },
    };

    [Theory]
    [MemberData(nameof(LakePoints))]
    public void The_lake_is_water_below_its_surface_and_closed_to_walkers_but_open_to_swimmers(float x, float z)
    {
        var world = WorldKit.Fresh();
        var point = world.Terrain.GroundPoint(x, z);

        Assert.True(world.Terrain.IsWater(x, z));
        Assert.Equal(world.Terrain.LakeLevel, world.Terrain.WaterSurfaceAt(x, z));
        Assert.True(point.Y < world.Terrain.LakeLevel, $"the lake bed at ({x}, {z}) is at {point.Y}, above the surface");
        Assert.False(world.NavGrid.IsWalkable(point));
        // The same cell is asked twice, so only the swimming option can account for the different
        // answer.
        Assert.True(world.NavGrid.IsWalkable(point, canSwim: true));
        Assert.True(world.NavGrid.TryGetCell(x, z, out int cx, out int cz));
        Assert.True(world.NavGrid.GetFlags(cx, cz).HasFlag(NavCellFlags.Water));
    }

    [Fact]
    public void A_cat_can_wade_across_the_whole_lake_with_its_back_above_the_water()
    {
        var world = WorldKit.Fresh();
        float deepest = 0f;
        var where = Vector2.Zero;
        // Scans a fixed rectangle around the lake at 2 m spacing, 76 by 66 samples, and keeps the
        // deepest one. If the lake moved out of this rectangle, deepest would stay 0 and the test
        // would fail.
        for (float x = 60f; x <= 210f; x += 2f)
        {
            for (float z = -190f; z <= -60f; z += 2f)
            {
                if (world.Terrain.WaterSurfaceAt(x, z) is { } surface && world.Terrain.IsWater(x, z) && !IsRiver(world, x, z))
                {
                    // River points are left out above because their surface differs from the
                    // lake's, so their depth says nothing about wading the lake.
                    float depth = surface - world.Terrain.HeightAt(x, z);
                    if (depth > deepest)
                    {
                        deepest = depth;
                        where = new Vector2(x, z);
                    }
                }
            }
        }

        // The smallest playable cat stands about a metre at the shoulder.
        Assert.True(deepest is > 0.3f and < 0.8f, $"the lake is {deepest} m deep at {where}");
    }

    [Fact]
    public void The_river_runs_downhill_from_the_foothills_into_the_lake_as_water_crossed_by_walkable_fords()
    {
        var world = WorldKit.Fresh();
        var river = world.Terrain.RiverLine;
        // Holds the surface at the last wet point. Dry points leave it alone, so the downhill
        // check carries across gaps: 12.0, dry, 11.8 passes, but 12.0, dry, 12.1 fails.
        float? previous = null;
        int wet = 0;
        foreach (var p in river)
        {
            if (world.Terrain.WaterSurfaceAt(p.X, p.Y) is not { } surface)
            {
                continue;
            }

            wet++;
            Assert.True(previous is null || surface <= previous + 1e-3f, $"the river climbs to {surface} at {p}");
            Assert.True(world.Terrain.HeightAt(p.X, p.Y) < surface, $"the river bed at {p} is above its surface {surface}");
            previous = surface;
        }

        // At most two points of the line may be dry; without this, a mostly dry river would skip
        // its way through the loop.
        Assert.True(wet >= river.Count - 2, $"only {wet} of the river's {river.Count} points hold water");
        Assert.True(world.Terrain.HeightAt(river[0].X, river[0].Y) > world.Terrain.LakeLevel + 4f, "the spring is not up in the hills");
        Assert.NotEmpty(world.Terrain.Fords);
        foreach (var ford in world.Terrain.Fords)
        {
            Assert.False(world.Terrain.IsWater(ford.X, ford.Y));
            Assert.True(world.NavGrid.IsWalkable(world.Terrain.GroundPoint(ford.X, ford.Y)), $"the ford at {ford} is closed");
        }
    }

    [Fact]
    public void Trees_rocks_and_buildings_close_the_grid_where_they_stand()
    {
        var world = WorldKit.Fresh();
        var trees = world.Props.Where(p => p.IsTree).ToList();

        Assert.InRange(trees.Count, 200, 900);
        Assert.All(trees.Take(50), t => Assert.False(world.NavGrid.IsWalkable(t.Position), $"a tree at {t.Position} leaves its cell open"));
        var cave = world.Cave.Transform;
        // The back wall is probed 9.2 m behind the cave's origin and the floor 3 m in front of it,
        // so changing the cave's depth or pivot means changing these offsets.
        Assert.False(world.NavGrid.IsWalkable(cave.Position - (cave.Forward * 9.2f)), "the cave's back wall leaves its cell open");
        Assert.True(world.NavGrid.IsWalkable(cave.Position + (cave.Forward * 3f)), "the cave's floor is closed");
    }

    [Fact]
    public void The_world_hands_its_grid_to_the_navigation()
    {
        var world = WorldKit.Fresh();

        Assert.Same(world.NavGrid, NavigationSystem.Current.Grid);
        var size = world.Terrain.Max - world.Terrain.Min;
        // Cell count times cell size must match the terrain's extent to one decimal; size.Y is the
        // extent along Z.
        Assert.Equal(size.X, world.NavGrid.Width * world.NavGrid.CellSize, 1);
        Assert.Equal(size.Y, world.NavGrid.Depth * world.NavGrid.CellSize, 1);
    }

    /// <summary>
    /// Compares exactly with the lake level. A dry point has a null surface and would also give
    /// true, so the caller first makes sure there is water.
    /// </summary>
    private static bool IsRiver(Content.World.World world, float x, float z) => world.Terrain.WaterSurfaceAt(x, z) != world.Terrain.LakeLevel;
}
