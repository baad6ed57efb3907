namespace Skyclaw.Engine.Navigation;

/// <summary>
/// A* over the 8-connected cells of one grid with octile distances. Diagonal steps may not cut the corner of a
/// closed cell. Its per-cell arrays are allocated once per grid and reused: a search only bumps a stamp.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // A hair above 1 breaks ties towards the goal, which keeps open ground from being flooded cell by cell.
    private const float HeuristicWeight = 1.001f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _stamp;
    private readonly byte[] _cameFrom;
    private readonly NavOpenHeap _open = new(4096);
    private int[] _cells = new int[256];
    private int _search;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _stamp = new int[grid.CellCount];
        _cameFrom = new byte[grid.CellCount];
    }

    /// <summary>The cells of the last search's path, from the start cell to its end cell.</summary>
    public ReadOnlySpan<int> CellPath => _cells.AsSpan(0, CellPathLength);

    public int CellPathLength { get; private set; }

    /// <summary>Searches from <paramref name="start"/> towards <paramref name="goal"/>, taking at most
    /// <paramref name="maxExpanded"/> cells off the open list; the path leads to the goal or to the closest cell reached.</summary>
    public NavSearchResult Search(int start, int goal, bool canSwim, int maxExpanded)
    {
        NextStamp();
        int seen = _search, closed = _search + 1;
        int width = _grid.Width;
        int gx = goal % width, gz = goal / width;
        _open.Clear();
        _cost[start] = 0f;
        _stamp[start] = seen;
        _open.Push(start, Heuristic(start % width, start / width, gx, gz));

        int best = start, expanded = 0;
        float bestH = float.PositiveInfinity;
        bool reached = false;
        while (_open.Count > 0)
        {
            int c = _open.Pop();
            if (_stamp[c] == closed)
            {
                continue;
            }

            _stamp[c] = closed;
            expanded++;
            int cx = c % width, cz = c / width;
            float h = Heuristic(cx, cz, gx, gz);
            if (h < bestH)
            {
                bestH = h;
                best = c;
            }

            if (c == goal)
            {
                reached = true;
                break;
            }

            if (expanded >= maxExpanded)
            {
                break;
            }

            ExpandNeighbours(c, cx, cz, gx, gz, canSwim, seen, closed);
        }

        bool exhausted = !reached && _open.Count == 0;
        TracePath(start, best);
        return new NavSearchResult(reached, exhausted, best, expanded);
    }

    private void ExpandNeighbours(int c, int cx, int cz, int gx, int gz, bool canSwim, int seen, int closed)
    {
        float baseCost = _cost[c];
        for (int dir = 0; dir < 8; dir++)
        {
            int nx = cx + StepX[dir], nz = cz + StepZ[dir];
            if (!_grid.IsWalkableCell(nx, nz, canSwim))
            {
                continue;
            }

            bool diagonal = dir >= 4;
            if (diagonal && (!_grid.IsWalkableCell(nx, cz, canSwim) || !_grid.IsWalkableCell(cx, nz, canSwim)))
            {
                continue;
            }

            int n = _grid.IndexOf(nx, nz);
            int stamp = _stamp[n];
            if (stamp == closed)
            {
                continue;
            }

            float cost = baseCost + (diagonal ? Diagonal : 1f);
            if (stamp != seen || cost < _cost[n])
            {
                _cost[n] = cost;
                _stamp[n] = seen;
                _cameFrom[n] = (byte)dir;
                _open.Push(n, cost + Heuristic(nx, nz, gx, gz));
            }
        }
    }

    private void TracePath(int start, int end)
    {
        int width = _grid.Width;
        int length = 1;
        for (int c = end; c != start; length++)
        {
            int dir = _cameFrom[c];
            c -= StepX[dir] + (StepZ[dir] * width);
        }

        if (_cells.Length < length)
        {
            _cells = new int[Math.Max(length, _cells.Length * 2)];
        }

        int i = length - 1;
        for (int c = end; ; i--)
        {
            _cells[i] = c;
            if (c == start)
            {
                break;
            }

            int dir = _cameFrom[c];
            c -= StepX[dir] + (StepZ[dir] * width);
        }

        CellPathLength = length;
    }

    private void NextStamp()
    {
        if (_search >= int.MaxValue - 4)
        {
            Array.Clear(_stamp);
            _search = 0;
        }

        _search += 2;
    }

    private static float Heuristic(int ax, int az, int bx, int bz)
    {
        int dx = Math.Abs(ax - bx), dz = Math.Abs(az - bz);
        int min = Math.Min(dx, dz);
        return (dx + dz + ((Diagonal - 2f) * min)) * HeuristicWeight;
    }
}
