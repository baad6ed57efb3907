namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Turns "from here to there" into a route: a straight line when nothing is in the way, otherwise a grid search
/// (possibly spread over several physics steps) whose cell path is pulled taut: a corner is kept only where the
/// straight line past it would cross a closed cell.
/// </summary>
internal sealed class NavPlanner
{
    private readonly NavGrid _grid;
    private readonly NavPathfinder _search;
    private NavPath? _path;
    private Vector3 _from;
    private Vector3 _goal;
    private bool _canSwim;

    public NavPlanner(NavGrid grid)
    {
        _grid = grid;
        _search = new NavPathfinder(grid);
    }

    /// <summary>Plans in one go (tests, tools); returns the cells the grid search expanded, 0 when a straight line did.</summary>
    public int Plan(Vector3 from, Vector3 goal, bool canSwim, int maxExpanded, NavPath path)
    {
        if (Begin(from, goal, canSwim, maxExpanded, path))
        {
            return 0;
        }

        Continue(int.MaxValue, out int used);
        return used;
    }

    /// <summary>Starts planning a route into <paramref name="path"/>; true when a straight line settled it at once.
    /// Otherwise a search starts and <paramref name="path"/> is left as it is until <see cref="Continue"/> ends it.</summary>
    public bool Begin(Vector3 from, Vector3 goal, bool canSwim, int maxExpanded, NavPath path)
    {
        _search.Cancel();
        if (_grid.HasLineOfSight(from, goal, canSwim))
        {
            path.SetStraight(from, goal);
            return true;
        }

        _from = from;
        _goal = goal;
        _canSwim = canSwim;
        _path = path;
        _search.Begin(CellIndex(from), CellIndex(goal), canSwim, maxExpanded);
        return false;
    }

    /// <summary>Runs the search for up to <paramref name="budget"/> cells; true once it has ended and the route is written.</summary>
    public bool Continue(int budget, out int used)
    {
        if (!_search.Continue(budget, out used))
        {
            return false;
        }

        var path = _path!;
        _path = null;
        var result = _search.Result;
        path.Clear();
        path.PlannedGoal = _goal;
        Smooth(_from, _search.CellPath, result.ReachedGoal ? _goal : _grid.IndexCenter(result.EndCell), _canSwim, path);
        path.Complete = result.ReachedGoal;
        path.Unreachable = result.Exhausted;
        path.Finish();
        return true;
    }

    /// <summary>Drops the search under way; its route is never written.</summary>
    public void Cancel()
    {
        _search.Cancel();
        _path = null;
    }

    private int CellIndex(Vector3 p)
    {
        _grid.TryGetCell(p.X, p.Z, out int cx, out int cz);
        return _grid.IndexOf(Math.Clamp(cx, 0, _grid.Width - 1), Math.Clamp(cz, 0, _grid.Depth - 1));
    }

    /// <summary>String pulling over the cells where the cell path turns: each is dropped while the one after it is still
    /// in sight of the last corner kept. Between two turns the cells run straight, so those legs are clear.</summary>
    private void Smooth(Vector3 from, ReadOnlySpan<int> cells, Vector3 endPoint, bool canSwim, NavPath path)
    {
        path.Add(from);
        var anchor = from;
        var inSight = from;
        int last = cells.Length - 1;
        for (int i = 1; i <= last; i++)
        {
            if (i < last && !Turns(cells, i))
            {
                continue;
            }

            var point = i == last ? endPoint : _grid.IndexCenter(cells[i]);
            if (!_grid.HasLineOfSight(anchor, point, canSwim))
            {
                // From off the start cell's centre even the first turn may be hidden: go by that centre.
                anchor = inSight == anchor ? _grid.IndexCenter(cells[0]) : inSight;
                path.Add(anchor);
            }

            inSight = point;
        }

        if (path.End != endPoint)
        {
            path.Add(endPoint);
        }
    }

    private static bool Turns(ReadOnlySpan<int> cells, int i) => cells[i] - cells[i - 1] != cells[i + 1] - cells[i];
}
