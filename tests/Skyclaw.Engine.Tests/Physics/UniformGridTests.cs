/*
 * Checks the grid's box queries against a plain scan over the same boxes, which serves as the
 * reference answer, and checks that a rebuild drops what an earlier one held. The random boxes and
 * queries come from a fixed seed per case, so a failing case can be repeated.
 */
using System.Numerics;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class UniformGridTests
{
    [Theory]
    [InlineData(1, 4f)]
    [InlineData(2, 1f)]
    [InlineData(3, 30f)]
    public void A_query_finds_exactly_the_overlapping_boxes_each_once(int seed, float cellSize)
    {
        var rng = new Random(seed);
        var boxes = new Aabb[600];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Mostly small props, some big zones, a few that cover the whole map.
            float size = i % 50 == 0 ? 400f : i % 7 == 0 ? 20f : 2f;
            var c = new Vector3(Coord(rng, 150f), Coord(rng, 5f), Coord(rng, 150f));
            // The added 0.01 keeps a box from having zero width when the random factor is 0.
            boxes[i] = Aabb.FromCenter(c, new Vector3(size * rng.NextSingle(), 1f, size * rng.NextSingle()) + new Vector3(0.01f));
        }

        var grid = new UniformGrid();
        grid.Build(boxes, boxes.Length, cellSize);
        var found = new List<int>();
        for (int q = 0; q < 300; q++)
        {
            // Centres reach 200 while box centres stop at 150, so some queries fall beyond the
            // small props.
            var query = Aabb.FromCenter(new Vector3(Coord(rng, 200f), Coord(rng, 5f), Coord(rng, 200f)), new Vector3(rng.NextSingle() * 10f, 2f, rng.NextSingle() * 10f));
            found.Clear();
            grid.Query(query, found);
            var expected = Enumerable.Range(0, boxes.Length).Where(i => boxes[i].Overlaps(query)).ToList();
            // Sorting lets the grid report in any order but keeps duplicates, so a box reported
            // from two cells fails the test.
            Assert.Equal(expected, found.Order().ToList());
        }
    }

    [Fact]
    public void A_rebuild_with_fewer_boxes_forgets_the_rest()
    {
        var boxes = new[] { Aabb.FromCenter(Vector3.Zero, Vector3.One), Aabb.FromCenter(new Vector3(50f, 0f, 0f), Vector3.One) };
        var grid = new UniformGrid();
        grid.Build(boxes, 2, 4f);
        // The array still holds both boxes; only the count shrinks, so the one at x = 50 must
        // vanish.
        grid.Build(boxes, 1, 4f);
        var found = new List<int>();
        grid.Query(Aabb.FromCenter(new Vector3(50f, 0f, 0f), Vector3.One), found);
        Assert.Empty(found);
        grid.Build(boxes, 0, 4f);
        grid.Query(Aabb.FromCenter(Vector3.Zero, Vector3.One), found);
        Assert.Empty(found);
    }

    private static float Coord(Random rng, float extent) => ((rng.NextSingle() * 2f) - 1f) * extent;
}
