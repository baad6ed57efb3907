namespace Skyclaw.Engine.Navigation;

/// <summary>
/// A* over the 8-connected cells of one grid with octile distances. Diagonal steps may not cut the corner of a
/// closed cell. A search can run in slices over several physics steps. Its per-cell records are allocated once per
/// grid and reused: a new search only bumps a stamp.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // A hair above 1 breaks ties towards the goal, which keeps open ground from being flooded cell by cell.
    private const float HeuristicWeight = 1.001f;

    // A record's mark holds the search's stamp above these bits, then a closed flag, then the step it was reached by.
    private const int StampShift = 4;
    private const int ClosedBit = 8;
    private const int DirectionMask = 7;

    private readonly NavGrid _grid;
    private readonly NavNode[] _nodes;
    private readonly NavOpenHeap _open = new(4096);
    private int[] _cells = new int[256];
    private int _stamp;
    private int _start;
    private int _goal;
    private byte[] _moves = [];
    private int _maxExpanded;
    private int _expanded;
    private int _best;
    private float _bestH;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _nodes = new NavNode[grid.CellCount];
    }

    /// <summary>The cells of the last search's path, from the start cell to its end cell.</summary>
    public ReadOnlySpan<int> CellPath => _cells.AsSpan(0, CellPathLength);

    public int CellPathLength { get; private set; }

    /// <summary>True between <see cref="Begin"/> and the end of the search.</summary>
    public bool Running { get; private set; }

    /// <summary>How the last finished search ended.</summary>
    public NavSearchResult Result { get; private set; }

    /// <summary>Searches from <paramref name="start"/> towards <paramref name="goal"/> in one go.</summary>
    public NavSearchResult Search(int start, int goal, bool canSwim, int maxExpanded)
    {
        Begin(start, goal, canSwim, maxExpanded);
        Continue(int.MaxValue, out _);
        return Result;
    }

    /// <summary>Starts a search that may take at most <paramref name="maxExpanded"/> cells off the open list in all;
    /// <see cref="Continue"/> then runs it a slice at a time. The path leads to the goal or to the closest cell reached.</summary>
    public void Begin(int start, int goal, bool canSwim, int maxExpanded)
    {
        NextStamp();
        int width = _grid.Width;
        _start = start;
        _goal = goal;
        _moves = canSwim ? _grid.SwimMoves : _grid.WalkMoves;
        _maxExpanded = Math.Max(1, maxExpanded);
        _expanded = 0;
        _best = start;
        _bestH = float.PositiveInfinity;
        _open.Clear();
        _nodes[start] = new NavNode(0f, _stamp << StampShift);
        _open.Push(start, Heuristic(start % width, start / width, goal % width, goal / width));
        Running = true;
    }

    /// <summary>Expands up to <paramref name="budget"/> more cells; true once the search has ended.</summary>
    public bool Continue(int budget, out int used)
    {
        used = 0;
        if (!Running)
        {
            return true;
        }

        var nodes = _nodes;
        int width = _grid.Width;
        int gx = _goal % width, gz = _goal / width;
        bool reached = false;
        while (_open.Count > 0 && used < budget)
        {
            int c = _open.Pop();
            ref var node = ref nodes[c];
            if ((node.Mark & ClosedBit) != 0)
            {
                continue;
            }

            node.Mark |= ClosedBit;
            used++;
            _expanded++;
            int cx = c % width, cz = c / width;
            float h = Heuristic(cx, cz, gx, gz);
            if (h < _bestH)
            {
                _bestH = h;
                _best = c;
            }

            if (c == _goal)
            {
                reached = true;
                break;
            }

            if (_expanded >= _maxExpanded)
            {
                break;
            }

            Expand(c, cx, cz, gx, gz, node.Cost);
        }

        bool exhausted = !reached && _open.Count == 0;
        if (!reached && !exhausted && _expanded < _maxExpanded)
        {
            return false;
        }

        Running = false;
        TracePath(_start, _best);
        Result = new NavSearchResult(reached, exhausted, _best, _expanded);
        return true;
    }

    public void Cancel() => Running = false;

    private void Expand(int c, int cx, int cz, int gx, int gz, float baseCost)
    {
        var nodes = _nodes;
        int open = _stamp << StampShift;
        int width = _grid.Width;
        int moves = _moves[c];
        while (moves != 0)
        {
            int dir = BitOperations.TrailingZeroCount(moves);
            moves &= moves - 1;
            int nx = cx + NavMoves.StepX[dir], nz = cz + NavMoves.StepZ[dir];
            int n = (nz * width) + nx;
            ref var next = ref nodes[n];
            bool seen = next.Mark >> StampShift == _stamp;
            if (seen && (next.Mark & ClosedBit) != 0)
            {
                continue;
            }

            float cost = baseCost + (dir >= 4 ? Diagonal : 1f);
            if (!seen || cost < next.Cost)
            {
                next = new NavNode(cost, open | dir);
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
            c = Previous(c, width);
        }

        if (_cells.Length < length)
        {
            _cells = new int[Math.Max(length, _cells.Length * 2)];
        }

        int i = length - 1;
        for (int c = end; i >= 0; i--)
        {
            _cells[i] = c;
            if (i > 0)
            {
                c = Previous(c, width);
            }
        }

        CellPathLength = length;
    }

    private int Previous(int cell, int width)
    {
        int dir = _nodes[cell].Mark & DirectionMask;
        return cell - NavMoves.StepX[dir] - (NavMoves.StepZ[dir] * width);
    }

    private void NextStamp()
    {
        if (_stamp >= (int.MaxValue >> StampShift) - 1)
        {
            Array.Clear(_nodes);
            _stamp = 0;
        }

        _stamp++;
    }

    private static float Heuristic(int ax, int az, int bx, int bz)
    {
        int dx = Math.Abs(ax - bx), dz = Math.Abs(az - bz);
        int min = Math.Min(dx, dz);
        return (dx + dz + ((Diagonal - 2f) * min)) * HeuristicWeight;
    }
}
