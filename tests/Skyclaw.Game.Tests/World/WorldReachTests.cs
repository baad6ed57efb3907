/*
 * These tests check which parts of the world a walker can get to. Each floods the navigation grid
 * from the free mode start with WorldKit.ReachableFrom, then looks up targets in the resulting
 * cell array. That lookup uses only X and Z, so height has to be judged separately, as the coin
 * test does.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldReachTests
{
    [Fact]
    public void The_home_zone_inside_the_cave_is_reached_on_foot_from_the_free_mode_start()
    {
        var world = WorldKit.Fresh();
        var reached = WorldKit.ReachableFrom(world.NavGrid, world.SpawnPointFreeMode.Position);
        var home = world.HomeZone.GetComponent<BoxCollider>()!;
        // The collider's centre is in local space and must be transformed before it can be looked
        // up on the grid.
        var middle = home.Transform.TransformPoint(home.Center);

        Assert.True(home.IsTrigger);
        Assert.Equal(WorldTags.Home, world.HomeZone.Tag);
        Assert.True(WorldKit.IsReached(world.NavGrid, reached, middle), $"no walk leads from the start to the home zone at {middle}");
    }

    [Fact]
    public void Every_named_place_but_the_closed_paddock_is_reached_on_foot_from_the_start()
    {
        var world = WorldKit.Fresh();
        var reached = WorldKit.ReachableFrom(world.NavGrid, world.SpawnPointFreeMode.Position);

        var cut = world.Places.Where(p => !WorldKit.IsReached(world.NavGrid, reached, p.Position)).Select(p => p.Name).ToList();

        // The paddock is fenced, and its gate is shut to the animals kept inside.
        Assert.Equal([PlaceNames.Paddock], cut);
    }

    [Fact]
    public void Coins_on_trails_and_hills_are_reached_on_foot_and_high_coins_only_by_flying()
    {
        var world = WorldKit.Fresh();
        var reached = WorldKit.ReachableFrom(world.NavGrid, world.SpawnPointFreeMode.Position);

        foreach (var coin in world.Coins)
        {
            var p = coin.Position;
            float above = p.Y - world.Terrain.HeightAt(p.X, p.Z);
            if (coin.Placement == CoinPlacement.High)
            {
                // Either condition suffices: a coin 3 m above an unreached crag passes, while one
                // 3 m above a reached meadow fails. Trail and hill coins need both a reached cell
                // and a low height.
                bool outOfReach = above > 6f || !WorldKit.IsReached(world.NavGrid, reached, p);
                Assert.True(outOfReach, $"the high coin at {p} is {above:F1} m above ground a walker reaches");
            }
            else
            {
                Assert.True(WorldKit.IsReached(world.NavGrid, reached, p), $"the {coin.Placement} coin at {p} cannot be walked to");
                Assert.InRange(above, 0.5f, 1.6f);
            }
        }
    }
}
