/*
 * Generates worlds through WorldKit.Fresh and compares their ground heights, props, coins and
 * places, either for one seed or for two. WorldBuilder keeps finished worlds between calls, so the
 * same-seed tests release them first and read FromCache to learn whether a world was generated or
 * taken from that store. Heights flattens a terrain into an array that can be compared.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Game.Content.World;

namespace Skyclaw.Game.Tests.World;

public sealed class WorldDeterminismTests
{
    [Fact]
    public void The_same_seed_generated_twice_gives_the_same_ground_props_and_coins()
    {
        WorldBuilder.ReleaseKeptWorlds();
        var first = WorldKit.Fresh(3);
        // Heights, props and coins are copied out before the release, so the comparison does not
        // rest on what the first world holds afterwards.
        var heights = Heights(first.Terrain);
        var props = first.Props.ToList();
        var coins = first.Coins.ToList();
        WorldBuilder.ReleaseKeptWorlds();

        var second = WorldKit.Fresh(3);

        // Without this, a kept world could be handed back and the comparisons below would prove
        // nothing.
        Assert.False(second.FromCache);
        Assert.Equal(heights, Heights(second.Terrain));
        Assert.Equal(props, second.Props);
        Assert.Equal(coins, second.Coins);
        Assert.Equal(first.Places, second.Places);
    }

    [Fact]
    public void A_world_generated_ahead_on_a_worker_is_the_one_its_scene_takes_and_the_same_as_one_made_in_place()
    {
        WorldBuilder.ReleaseKeptWorlds();
        var inPlace = WorldKit.Fresh(5);
        var heights = Heights(inPlace.Terrain);
        var props = inPlace.Props.ToList();
        WorldBuilder.ReleaseKeptWorlds();
        Log.History.Clear();

        WorldBuilder.PrepareInBackground(5);
        // The repeated request must not start a second generation; the single log entry checked
        // below shows that.
        WorldBuilder.PrepareInBackground(5);
        // Starting at -1 makes the check for 1 fail if Prepare yields no progress at all.
        float last = -1f;
        foreach (float p in WorldBuilder.Prepare(5))
        {
            last = p;
        }

        Assert.Equal(1f, last);
        Assert.Single(Log.History.Snapshot(), e => e.Message.StartsWith("World 5 generated", StringComparison.Ordinal));
        var ahead = WorldKit.Fresh(5);
        Assert.True(ahead.FromCache, "the scene generated the world again instead of taking the one made ahead");
        Assert.Equal(heights, Heights(ahead.Terrain));
        Assert.Equal(props, ahead.Props);
    }

    [Fact]
    public void Different_seeds_give_different_ground_but_the_same_landmarks()
    {
        var a = WorldKit.Fresh(3);
        var heightsA = Heights(a.Terrain);
        var caveA = a.Cave.Transform.Position;
        var b = WorldKit.Fresh(4);
        var heightsB = Heights(b.Terrain);

        // Zip pairs heights by index, so both grids need the same layout. More than half must
        // differ by over 0.05.
        int differing = heightsA.Zip(heightsB).Count(p => MathF.Abs(p.First - p.Second) > 0.05f);
        Assert.True(differing > heightsA.Length / 2, $"only {differing} of {heightsA.Length} heights differ");
        // Levels place their tasks by these, so the seed moves no landmark across the map.
        var caveB = b.Cave.Transform.Position;
        Assert.Equal(caveA.X, caveB.X, 3);
        Assert.Equal(caveA.Z, caveB.Z, 3);
        Assert.Equal(a.Places.Select(p => p.Name), b.Places.Select(p => p.Name));
    }

    private static float[] Heights(WorldTerrain terrain)
    {
        var field = terrain.Heightfield;
        var heights = new float[field.ResolutionX * field.ResolutionZ];
        for (int z = 0; z < field.ResolutionZ; z++)
        {
            for (int x = 0; x < field.ResolutionX; x++)
            {
                // Rows of x follow one another by z: with ResolutionX 5, the point x 2, z 3 lands
                // at index 17.
                heights[(z * field.ResolutionX) + x] = field.HeightAt(x, z);
            }
        }

        return heights;
    }
}
