/*
 * These tests check that what the world places for the game can be used where it lies: spawn
 * points, coins, animal areas, the showroom camera and lookups of places by name. Each builds a
 * world with the default seed, then holds the placed positions against the terrain, the navigation
 * grid and the solid colliders. Nothing here advances the simulation, so the results rest on the
 * world as it was built.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldPlacesTests
{
    [Fact]
    public void Every_spawn_point_stands_on_dry_walkable_ground_and_clear_of_rock()
    {
        var world = WorldKit.Fresh();
        var places = world.Places.Append(world.SpawnPointFreeMode).ToList();

        Assert.True(places.Count >= 12, $"only {places.Count} places");
        foreach (var place in places)
        {
            var p = place.Position;
            // Feet may sink 0.1 m into the terrain or hover 0.2 m above it, so a spawn neither
            // buries nor drops the character.
            Assert.InRange(p.Y - world.Terrain.HeightAt(p.X, p.Z), -0.1f, 0.2f);
            Assert.False(world.Terrain.IsWater(p.X, p.Z), $"{place.Name} is in water");
            Assert.True(world.NavGrid.IsWalkable(p), $"{place.Name} is on closed ground");
            // Raised 1 m, the ball spans 0.55 to 1.45 m above the feet. It therefore tests body
            // space and misses obstacles lower than that.
            Assert.Empty(WorldKit.SolidsAround(p + new Vector3(0f, 1f, 0f), 0.45f));
        }
    }

    [Fact]
    public void There_are_forty_coins_or_more_above_ground_out_of_water_and_out_of_rock()
    {
        var world = WorldKit.Fresh();

        Assert.True(world.Coins.Count >= 40, $"only {world.Coins.Count} coins");
        Assert.Contains(world.Coins, c => c.Placement == CoinPlacement.Trail);
        Assert.Contains(world.Coins, c => c.Placement == CoinPlacement.Hill);
        Assert.True(world.Coins.Count(c => c.Placement == CoinPlacement.High) >= 4, "too few coins up high");
        foreach (var coin in world.Coins)
        {
            var p = coin.Position;
            Assert.True(p.Y > world.Terrain.HeightAt(p.X, p.Z) + 0.5f, $"the coin at {p} is in the ground");
            // The surface is null where there is no water, so this stricter rule applies only over
            // water: with the surface at 10 m, a coin must lie above 12 m.
            if (world.Terrain.WaterSurfaceAt(p.X, p.Z) is { } surface)
            {
                Assert.True(p.Y > surface + 2f, $"the coin at {p} is in water");
            }

            Assert.Empty(WorldKit.SolidsAround(p, 0.35f));
        }
    }

    [Fact]
    public void Each_animal_area_has_dry_walkable_spots_apart_within_its_reach()
    {
        var world = WorldKit.Fresh();

        foreach (AnimalGroup group in Enum.GetValues<AnimalGroup>())
        {
            Assert.NotEmpty(world.AreasOf(group));
        }

        foreach (var area in world.AnimalAreas)
        {
            Assert.True(area.Spots.Count >= 5, $"{area.Name} has only {area.Spots.Count} spots");
            foreach (var spot in area.Spots)
            {
                Assert.True(world.NavGrid.IsWalkable(spot), $"a spot of {area.Name} at {spot} is closed");
                Assert.True(Vector3.Distance(spot, area.Center) <= area.Radius, $"a spot of {area.Name} lies outside it");
                // Spots are compared by position, so a spot skips itself and must keep 3 m from
                // those at other positions.
                Assert.All(area.Spots.Where(s => s != spot), s => Assert.True(Vector3.Distance(s, spot) >= 3f));
            }
        }
    }

    [Fact]
    public void Prey_graze_near_water_and_hunters_live_among_trees()
    {
        var world = WorldKit.Fresh();
        // Samples a square around the area every 5 m and stops at the first wet point. A radius of
        // 20 m gives a reach of 50 m, hence 21 by 21 samples, with corners about 71 m from the
        // centre.
        bool NearWater(AnimalArea a)
        {
            float reach = a.Radius + 30f;
            for (float dz = -reach; dz <= reach; dz += 5f)
            {
                for (float dx = -reach; dx <= reach; dx += 5f)
                {
                    if (world.Terrain.IsWater(a.Center.X + dx, a.Center.Z + dz))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        // One prey area near water is enough, whereas the loop below demands five trees around
        // each predator area.
        Assert.Contains(world.AreasOf(AnimalGroup.Prey), NearWater);
        foreach (var hunters in world.AreasOf(AnimalGroup.Predator))
        {
            int trees = world.Props.Count(p => p.IsTree && Vector3.Distance(p.Position, hunters.Center) < hunters.Radius + 20f);
            Assert.True(trees >= 5, $"{hunters.Name} has only {trees} trees around it");
        }
    }

    [Fact]
    public void The_showroom_camera_frames_the_pedestal_from_open_air()
    {
        var world = WorldKit.Fresh();
        var pose = world.Showroom;
        var top = pose.PedestalTop;
        // Local +Z is taken as forward, so rotating it by a pose's rotation gives the direction
        // that the camera or animal faces.
        var forward = Vector3.Transform(Vector3.UnitZ, pose.CameraRotation);
        var toAnimal = Vector3.Normalize(top + new Vector3(0f, 0.8f, 0f) - pose.CameraPosition);
        var animalForward = Vector3.Transform(Vector3.UnitZ, pose.AnimalRotation);
        var toCamera = Vector3.Normalize(pose.CameraPosition - top);

        Assert.InRange(top.Y - world.Terrain.HeightAt(top.X, top.Z), 0.5f, 1.5f);
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them; above 0.99 means within about 8 degrees of a point 0.8 m over the pedestal top.
        Assert.True(Vector3.Dot(forward, toAnimal) > 0.99f, "the camera does not look at the animal");
        Assert.True(pose.CameraPosition.Y > world.Terrain.HeightAt(pose.CameraPosition.X, pose.CameraPosition.Z) + 1f);
        Assert.Empty(WorldKit.SolidsAround(pose.CameraPosition, 0.5f));
        // Three quarters: turned towards the camera, not straight at it nor away.
        float facing = Vector3.Dot(new Vector3(animalForward.X, 0f, animalForward.Z), Vector3.Normalize(new Vector3(toCamera.X, 0f, toCamera.Z)));
        // For an upright animal this allows a turn of roughly 18 to 60 degrees away from the
        // camera.
        Assert.InRange(facing, 0.5f, 0.95f);
    }

    [Fact]
    public void Asking_for_an_unknown_place_names_the_known_ones()
    {
        var world = WorldKit.Fresh();

        var e = Assert.Throws<KeyNotFoundException>(() => world.Place("Volcano"));

        Assert.Contains("Volcano", e.Message, StringComparison.Ordinal);
        Assert.Contains(PlaceNames.Lakeshore, e.Message, StringComparison.Ordinal);
        Assert.False(world.TryGetPlace("Volcano", out _));
        Assert.Equal(PlaceNames.Hilltop, world.Place(PlaceNames.Hilltop).Name);
    }
}
