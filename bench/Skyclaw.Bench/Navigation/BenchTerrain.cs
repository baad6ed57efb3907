/*
 * Lays out lakes and obstacles from one seeded random source and turns them into a navigation
 * grid. The constructor fills both lists, and Build then passes the height function, the water
 * test and the obstacles to NavGrid. Since each item draws from the same sequence, adding,
 * removing or reordering a draw changes everything laid out after it. WalkablePoint works on a
 * finished grid and lets callers place agents with their own random source.
 */
using System.Numerics;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Bench.Navigation;

/// <summary>A 600 m square of rolling ground with lakes, a forest of trees, scattered rocks and turned buildings,
/// like a level of the game, laid out from a seed.</summary>
internal sealed class BenchTerrain
{
    public const float Size = 600f;

    private readonly List<(Vector2 Center, float Radius)> _lakes = [];

    public BenchTerrain(int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            _lakes.Add((RandomPoint(rng, 250f), 15f + (rng.NextSingle() * 25f)));
        }

        for (int i = 0; i < 4_000; i++)
        {
            Obstacles.Add(NavObstacle.Circle(Ground(RandomPoint(rng, 295f)), 0.3f + (rng.NextSingle() * 0.5f)));
        }

        for (int i = 0; i < 400; i++)
        {
            Obstacles.Add(NavObstacle.Circle(Ground(RandomPoint(rng, 295f)), 1f + (rng.NextSingle() * 2f)));
        }

        for (int i = 0; i < 60; i++)
        {
            var size = new Vector2(6f + (rng.NextSingle() * 14f), 6f + (rng.NextSingle() * 14f));
            Obstacles.Add(NavObstacle.Box(Ground(RandomPoint(rng, 280f)), size, rng.NextSingle() * 360f));
        }
    }

    public List<NavObstacle> Obstacles { get; } = [];

    /// <summary>
    /// The origin is the corner at -300 on both axes, which centres the 600 m square on the world's
    /// zero point.
    /// </summary>
    public static NavGridSettings Settings => new()
    {
        Origin = new Vector3(-Size / 2f, 0f, -Size / 2f),
        SizeX = Size,
        SizeZ = Size,
        CellSize = 1f,
        MaxSlopeDegrees = 40f,
    };

    /// <summary>
    /// Two layers of waves plus one hill at (150, 0). The hill adds 14 m at its top and 14/e, about
    /// 5.2 m, at 30 m away, since 30 squared is 900.
    /// </summary>
    public static float Height(float x, float z) =>
        (8f * MathF.Sin(x / 37f) * MathF.Cos(z / 53f)) + (3f * MathF.Sin((x + z) / 19f)) + (14f * MathF.Exp(-(((x - 150f) * (x - 150f)) + (z * z)) / 900f));

    public bool IsWater(float x, float z)
    {
        foreach (var (center, radius) in _lakes)
        {
            float dx = x - center.X, dz = z - center.Y;
            // Squared distances avoid a square root; a point exactly on the shore counts as dry.
            if ((dx * dx) + (dz * dz) < radius * radius)
            {
                return true;
            }
        }

        return false;
    }

    public NavGrid Build() => NavGrid.Build(Settings, Height, IsWater, Obstacles);

    /// <summary>A random walkable point within <paramref name="spread"/> metres of <paramref name="around"/>.</summary>
    public static Vector3 WalkablePoint(NavGrid grid, Random rng, Vector2 around, float spread)
    {
        for (int attempt = 0; attempt < 1_000; attempt++)
        {
            // The multiplication binds before the addition, so the offset covers a square around
            // the centre: with a spread of 60 a corner lies about 85 m away.
            var p = around + new Vector2((rng.NextSingle() * 2f) - 1f, (rng.NextSingle() * 2f) - 1f) * spread;
            var point = new Vector3(p.X, 0f, p.Y);
            if (grid.IsWalkable(point))
            {
                return point with { Y = grid.SampleHeight(p.X, p.Y) };
            }
        }

        // Reached after 1,000 misses, so an area that is fully blocked ends the run instead of
        // looping forever.
        throw new InvalidOperationException("no walkable ground found for an agent");
    }

    /// <summary>
    /// Uniform over a square with a half side of spread, at the cost of two draws, X first.
    /// </summary>
    private static Vector2 RandomPoint(Random rng, float spread) =>
        new(((rng.NextSingle() * 2f) - 1f) * spread, ((rng.NextSingle() * 2f) - 1f) * spread);

    private static Vector3 Ground(Vector2 p) => new(p.X, Height(p.X, p.Y), p.Y);
}
