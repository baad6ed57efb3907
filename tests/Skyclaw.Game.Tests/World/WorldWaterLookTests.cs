/*
 * Compares the depth the water material reports with the terrain that the game measures against.
 * WaterOf finds the named water object, insists on a transparent material and returns its
 * WaterSurface, whose DepthAt the tests then sample. One test compares depths at points on the
 * lake and river, one walks outward from the lake's centre to find both shores, and one samples
 * dry ground.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldWaterLookTests
{
    [Theory]
    [InlineData("Lake")]
    [InlineData("River")]
    public void The_lake_and_the_river_are_drawn_as_water_that_knows_the_depth_under_it(string name)
    {
        var world = WorldKit.Fresh();
        var water = WaterOf(world, name);
        var line = world.Terrain.RiverLine;
        int checkedPoints = 0;
        // The river is sampled at every fifteenth point past its first third: a line of 90 points
        // gives indices 37, 52, 67 and 82. Each Vector2 holds world X and Z, so p.Y below is a Z.
        IEnumerable<Vector2> points = name == "Lake"
            ? [new(135f, -125f), new(100f, -118f), new(165f, -135f), new(135f, -100f)]
            : line.Where((_, i) => i % 15 == 7 && i > line.Count / 3);
        foreach (var p in points)
        {
            if (world.Terrain.WaterSurfaceAt(p.X, p.Y) is not { } surface || !world.Terrain.IsWater(p.X, p.Y))
            {
                continue;
            }

            checkedPoints++;
            float depth = surface - world.Terrain.HeightAt(p.X, p.Y);
            // The drawn ground is coarser than the one bodies stand on, so the two differ by a little (and by more up
            // by the spring, where the stream is narrower than a drawn cell: those points are left out).
            Assert.True(MathF.Abs(water.DepthAt(p.X, p.Y) - depth) < 0.25f, $"at {p} the water is drawn {water.DepthAt(p.X, p.Y)} m deep over ground {depth} m down");
        }

        // Skipped points do not count, so all four lake points must be over water for that case to
        // pass.
        Assert.True(checkedPoints >= 4, $"only {checkedPoints} points of the {name} were over open water");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void Walking_out_of_the_lake_the_drawn_depth_reaches_zero_where_the_ground_leaves_the_water(float bearing)
    {
        var world = WorldKit.Fresh();
        var water = WaterOf(world, "Lake");
        var center = world.Terrain.LakeCenter;
        // Bearing 0 points along +X and 90 along +Z.
        var ahead = new Vector2(MathF.Cos(bearing * MathUtil.Deg2Rad), MathF.Sin(bearing * MathUtil.Deg2Rad));
        float? shore = null;
        float? drawnShore = null;
        // The walk goes on until both shores are found, keeping the first distance for each. If
        // either is missing within 150 m, it stays null and fails below.
        for (float d = 0f; d < 150f && (shore is null || drawnShore is null); d += 0.25f)
        {
            var p = center + (ahead * d);
            if (shore is null && world.Terrain.HeightAt(p.X, p.Y) > world.Terrain.LakeLevel)
            {
                shore = d;
            }

            if (drawnShore is null && water.DepthAt(p.X, p.Y) <= 0f)
            {
                drawnShore = d;
            }
        }

        Assert.NotNull(shore);
        Assert.NotNull(drawnShore);
        // Steps are 0.25 m, so the two shores must be fewer than twelve steps apart.
        Assert.True(MathF.Abs(shore.Value - drawnShore.Value) < 3f, $"towards {bearing}° the ground leaves the lake {shore} m out but the drawn shore is at {drawnShore} m");
        Assert.True(water.DepthAt(center.X, center.Y) > 0.2f, $"the lake's middle is drawn {water.DepthAt(center.X, center.Y)} m deep");
    }

    [Fact]
    public void Dry_land_is_drawn_without_water_under_it()
    {
        var world = WorldKit.Fresh();
        var water = WaterOf(world, "Lake");

        foreach (var p in new[] { new Vector2(0f, -20f), new Vector2(-190f, -50f), new Vector2(98f, 40f) })
        {
            // Dry ground must report a negative depth; exactly zero fails too.
            Assert.True(water.DepthAt(p.X, p.Y) < 0f, $"the dry ground at {p} is drawn {water.DepthAt(p.X, p.Y)} m under water");
        }
    }

    private static WaterSurface WaterOf(Content.World.World world, string name)
    {
        var renderer = world.Root.Transform.Find(name)?.GameObject.GetComponent<MeshRenderer>();
        Assert.NotNull(renderer);
        Assert.NotNull(renderer.Material);
        Assert.True(renderer.Material.Transparent, $"the {name} is drawn opaque");
        return renderer.Material.Water ?? throw new Xunit.Sdk.XunitException($"the {name} is not drawn as water");
    }
}
