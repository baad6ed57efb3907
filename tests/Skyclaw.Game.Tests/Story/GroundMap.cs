using System.Numerics;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// The world's walkable ground as a player reads the land: which dry open cells join up (so whether one place
/// can be walked to from another), and a walking route between two places that keeps to open ground and does
/// not cut the corners of trees and rocks.
/// </summary>
public sealed class GroundMap
{
    private readonly NavGrid _grid;
    private readonly int[] _region;

    public GroundMap(NavGrid grid)
    {
        _grid = grid;
        _region = Regions(grid);
    }

    public NavGrid Grid => _grid;

    /// <summary>True when both points stand on walkable ground (or within <paramref name="slack"/> m of it) that joins up.</summary>
    public bool CanWalk(Vector3 from, Vector3 to, float slack = 4f)
    {
        int a = RegionNear(from, slack);
        int b = RegionNear(to, slack);
        return a >= 0 && a == b;
    }

    /// <summary>A walking route as world points (cell centres, straightened), or null when there is none.</summary>
    public List<Vector3>? Route(Vector3 from, Vector3 to)
    {
        if (CellNear(from, 6f) is not { } start || CellNear(to, 6f) is not { } goal || _region[start] != _region[goal] || _region[start] < 0)
        {
            return null;
        }

        var cells = AStar(start, goal);
        return cells is null ? null : Straighten(cells);
    }

    private int RegionNear(Vector3 p, float slack) => CellNear(p, slack) is { } c ? _region[c] : -1;

    private int? CellNear(Vector3 p, float slack)
    {
        var at = _grid.IsWalkable(p) ? p : _grid.NearestWalkable(p, canSwim: false, maxDistance: slack);
        if (at is not { } q || !_grid.TryGetCell(q.X, q.Z, out int cx, out int cz) || !_grid.IsWalkableCell(cx, cz))
        {
            return null;
        }

        return (cz * _grid.Width) + cx;
    }

    private static int[] Regions(NavGrid grid)
    {
        int w = grid.Width;
        var region = new int[w * grid.Depth];
        Array.Fill(region, -2);
        var queue = new Queue<int>();
        int next = 0;
        for (int i = 0; i < region.Length; i++)
        {
            if (region[i] != -2)
            {
                continue;
            }

            if (!grid.IsWalkableCell(i % w, i / w))
            {
                region[i] = -1;
                continue;
            }

            region[i] = next;
            queue.Enqueue(i);
            while (queue.Count > 0)
            {
                int c = queue.Dequeue();
                foreach (int n in Neighbours(grid, c))
                {
                    if (region[n] == -2)
                    {
                        region[n] = next;
                        queue.Enqueue(n);
                    }
                }
            }

            next++;
        }

        return region;
    }

    /// <summary>Open cells around one: straight steps, and diagonal ones whose two corner cells are open too.</summary>
    private static IEnumerable<int> Neighbours(NavGrid grid, int cell)
    {
        int w = grid.Width;
        int cx = cell % w;
        int cz = cell / w;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if ((dx == 0 && dz == 0) || !grid.IsWalkableCell(cx + dx, cz + dz))
                {
                    continue;
                }

                if (dx != 0 && dz != 0 && (!grid.IsWalkableCell(cx + dx, cz) || !grid.IsWalkableCell(cx, cz + dz)))
                {
                    continue;
                }

                yield return ((cz + dz) * w) + cx + dx;
            }
        }
    }

    private List<int>? AStar(int start, int goal)
    {
        int w = _grid.Width;
        var cost = new Dictionary<int, float> { [start] = 0f };
        var from = new Dictionary<int, int>();
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, 0f);
        float H(int c) => Vector2.Distance(new(c % w, c / w), new(goal % w, goal / w));
        while (open.TryDequeue(out int c, out _))
        {
            if (c == goal)
            {
                var path = new List<int> { c };
                while (from.TryGetValue(c, out int p))
                {
                    path.Add(c = p);
                }

                path.Reverse();
                return path;
            }

            foreach (int n in Neighbours(_grid, c))
            {
                bool diagonal = (n % w != c % w) && (n / w != c / w);
                float g = cost[c] + (diagonal ? 1.41421356f : 1f) + Crowding(n);
                if (!cost.TryGetValue(n, out float old) || g < old)
                {
                    cost[n] = g;
                    from[n] = c;
                    open.Enqueue(n, g + H(n));
                }
            }
        }

        return null;
    }

    /// <summary>A little extra cost beside closed cells, so routes keep a body's width off trees and rocks.</summary>
    private float Crowding(int cell)
    {
        int w = _grid.Width;
        int cx = cell % w;
        int cz = cell / w;
        int closed = 0;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (!_grid.IsWalkableCell(cx + dx, cz + dz))
                {
                    closed++;
                }
            }
        }

        return closed * 0.6f;
    }

    /// <summary>Keeps only the cells where the way must turn: each kept point sees the next in a clear line.</summary>
    private List<Vector3> Straighten(List<int> cells)
    {
        int w = _grid.Width;
        Vector3 At(int c) => _grid.CellCenter(c % w, c / w);
        var points = new List<Vector3> { At(cells[0]) };
        int anchor = 0;
        for (int i = 2; i < cells.Count; i++)
        {
            if (!_grid.HasLineOfSight(At(cells[anchor]), At(cells[i])))
            {
                anchor = i - 1;
                points.Add(At(cells[anchor]));
            }
        }

        points.Add(At(cells[^1]));
        return points;
    }
}
