/*
 * Turns ground heights, an optional water test and obstacle footprints into a grid with per-cell
 * flags and two precomputed tables of allowed moves. Build runs the passes in a fixed order on one
 * NavGrid: corner heights first, then slope flags derived from them, then water and obstacles, and
 * the move tables last because they condense the finished walkability. The passes only add flags,
 * so one cell can carry several.
 */
using System.Diagnostics;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>Fills a <see cref="NavGrid"/> from the game's ground samplers and obstacle footprints.</summary>
internal static class NavGridBuilder
{
    public static NavGrid Build(
        NavGridSettings settings,
        Func<float, float, float> height,
        Func<float, float, bool>? isWater,
        IEnumerable<NavObstacle>? obstacles)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(height);
        settings.Validate();
        var clock = Stopwatch.StartNew();
        // Partial cells round up: 10 m at 3 m cells gives 4 cells, so the grid then reaches 12 m
        // and the samplers are asked beyond the requested size.
        var grid = new NavGrid(settings, settings.CellsAlong(settings.SizeX), settings.CellsAlong(settings.SizeZ));
        bool anyNoGround = SampleHeights(grid, height);
        MarkSlopes(grid, MathF.Tan(settings.MaxSlopeDegrees * MathUtil.Deg2Rad), anyNoGround);
        if (isWater is not null)
        {
            MarkWater(grid, isWater);
        }

        int skipped = obstacles is null ? 0 : MarkObstacles(grid, obstacles, settings.ObstacleMargin);
        if (skipped > 0)
        {
            Log.Warn($"Navigation grid: {skipped} obstacle(s) with a non-positive or non-finite size were left out");
        }

        // Each table is a snapshot of walkability, so a flag set after this point would not show
        // in it.
        grid.WalkMoves = NavMoves.Compute(grid, canSwim: false);
        grid.SwimMoves = NavMoves.Compute(grid, canSwim: true);
        Log.Info($"Navigation grid {grid.Width}x{grid.Depth} cells built in {clock.Elapsed.TotalMilliseconds:F0} ms");
        return grid;
    }

    /// <summary>Samples every cell corner; a corner with no usable height reads as NaN until its cells are closed.</summary>
    private static bool SampleHeights(NavGrid grid, Func<float, float, float> height)
    {
        // Corners outnumber cells by one along each axis, so 3x2 cells have 4x3 corners and
        // heights need a longer row stride than Flags.
        int row = grid.Width + 1;
        float[] heights = grid.CornerHeights;
        bool anyNoGround = false;
        for (int iz = 0; iz <= grid.Depth; iz++)
        {
            float z = grid.OriginZ + (iz * grid.CellSize);
            for (int ix = 0; ix <= grid.Width; ix++)
            {
                float x = grid.OriginX + (ix * grid.CellSize);
                float h = Sample(height, x, z);
                anyNoGround |= !float.IsFinite(h);
                heights[(iz * row) + ix] = h;
            }
        }

        return anyNoGround;
    }

    private static void MarkSlopes(NavGrid grid, float maxRise, bool anyNoGround)
    {
        int row = grid.Width + 1;
        float[] h = grid.CornerHeights;
        float limit = maxRise * grid.CellSize;
        for (int cz = 0; cz < grid.Depth; cz++)
        {
            for (int cx = 0; cx < grid.Width; cx++)
            {
                int i = (cz * row) + cx;
                float h00 = h[i], h10 = h[i + 1], h01 = h[i + row], h11 = h[i + row + 1];
                ref var flags = ref grid.Flags[(cz * grid.Width) + cx];
                // A single NaN or infinite corner makes the sum non-finite, so one test covers all
                // four.
                if (!float.IsFinite(h00 + h10 + h01 + h11))
                {
                    flags |= NavCellFlags.NoGround;
                    continue;
                }

                // The steepest edge catches a ridge or saddle that the average gradient would hide.
                float gx = (h10 + h11 - h00 - h01) * 0.5f;
                float gz = (h01 + h11 - h00 - h10) * 0.5f;
                // Both measures are needed: corners 0, 1, 1, 0 average to no gradient yet have 1 m
                // edges, while 0, 0.7, 0.7, 1.4 has edges of only 0.7 m but a gradient of 0.99 m.
                // With 1 m cells and 40 degrees the limit is about 0.84 m, so both are steep.
                float rise = MathF.Max(MathF.Sqrt((gx * gx) + (gz * gz)), MaxEdgeRise(h00, h10, h01, h11));
                if (rise > limit)
                {
                    flags |= NavCellFlags.Steep;
                }
            }
        }

        // Waits until the whole grid is flagged, because neighbouring cells share corners and an
        // earlier 0 would pass for real ground.
        if (anyNoGround)
        {
            // Agents stand on these corners' neighbours; a flat stand-in keeps interpolation finite.
            for (int i = 0; i < h.Length; i++)
            {
                if (!float.IsFinite(h[i]))
                {
                    h[i] = 0f;
                }
            }
        }
    }

    private static float MaxEdgeRise(float h00, float h10, float h01, float h11) =>
        MathF.Max(
            MathF.Max(MathF.Abs(h10 - h00), MathF.Abs(h11 - h01)),
            MathF.Max(MathF.Abs(h01 - h00), MathF.Abs(h11 - h10)));

    private static void MarkWater(NavGrid grid, Func<float, float, bool> isWater)
    {
        // One sample at the centre decides for the whole cell, so water that misses the centre
        // leaves no mark.
        float half = grid.CellSize * 0.5f;
        for (int cz = 0; cz < grid.Depth; cz++)
        {
            float z = grid.OriginZ + (cz * grid.CellSize) + half;
            for (int cx = 0; cx < grid.Width; cx++)
            {
                float x = grid.OriginX + (cx * grid.CellSize) + half;
                bool wet;
                try
                {
                    wet = isWater(x, z);
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"The water sampler failed at ({x}, {z}): {e.Message}", e);
                }

                if (wet)
                {
                    grid.Flags[(cz * grid.Width) + cx] |= NavCellFlags.Water;
                }
            }
        }
    }

    private static int MarkObstacles(NavGrid grid, IEnumerable<NavObstacle> obstacles, float margin)
    {
        int skipped = 0;
        foreach (var o in obstacles)
        {
            if (!o.IsValid)
            {
                skipped++;
                continue;
            }

            var ext = o.BoundsHalfExtent(margin);
            // Clamping keeps the range inside the grid; a footprint wholly outside gives an empty
            // range and marks nothing.
            int x0 = Math.Max(0, (int)MathF.Floor((o.Center.X - ext.X - grid.OriginX) / grid.CellSize));
            int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((o.Center.X + ext.X - grid.OriginX) / grid.CellSize));
            int z0 = Math.Max(0, (int)MathF.Floor((o.Center.Y - ext.Y - grid.OriginZ) / grid.CellSize));
            int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((o.Center.Y + ext.Y - grid.OriginZ) / grid.CellSize));
            for (int cz = z0; cz <= z1; cz++)
            {
                float minZ = grid.OriginZ + (cz * grid.CellSize);
                for (int cx = x0; cx <= x1; cx++)
                {
                    float minX = grid.OriginX + (cx * grid.CellSize);
                    // The range can hold cells the shape does not overlap: with origin 0 and 1 m
                    // cells, a circle of radius 1 at X 5 spans columns 4 to 6 but merely touches
                    // column 6, which this test rejects.
                    if (o.OverlapsCell(minX, minZ, grid.CellSize, margin))
                    {
                        grid.Flags[(cz * grid.Width) + cx] |= NavCellFlags.Obstacle;
                    }
                }
            }
        }

        return skipped;
    }

    private static float Sample(Func<float, float, float> height, float x, float z)
    {
        try
        {
            return height(x, z);
        }
        catch (Exception e)
        {
            // A throwing sampler ends the build, with the position added to the message; a
            // returned NaN only closes the cells around that corner.
            throw new InvalidOperationException($"The height sampler failed at ({x}, {z}): {e.Message}", e);
        }
    }
}
