namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Turns "from here to there" into a route: a straight line when nothing is in the way, otherwise a grid search
/// whose cell path is pulled taut (each corner kept only where the straight line past it would cross a closed cell).
/// </summary>
internal sealed class NavPlanner
{
    private readonly NavGrid _grid;
    private readonly NavPathfinder _search;

    public NavPlanner(NavGrid grid)
    {
        _grid = grid;
        _search = new NavPathfinder(grid);
    }

    public NavGrid Grid => _grid;

    /// <summary>Fills <paramref name="path"/>; returns the cells the search expanded (its share of the step's budget).</summary>
    public int Plan(Vector3 from, Vector3 goal, bool canSwim, int maxExpanded, NavPath path)
    {
        path.Clear();
        path.PlannedGoal = goal;
        if (_grid.HasLineOfSight(from, goal, canSwim))
        {
            path.Add(from);
            path.Add(goal);
            path.Complete = true;
            path.Finish();
            return 1;
        }

        _grid.TryGetCell(from.X, from.Z, out int sx, out int sz);
        _grid.TryGetCell(goal.X, goal.Z, out int gx, out int gz);
        int start = _grid.IndexOf(Math.Clamp(sx, 0, _grid.Width - 1), Math.Clamp(sz, 0, _grid.Depth - 1));
        int end = _grid.IndexOf(Math.Clamp(gx, 0, _grid.Width - 1), Math.Clamp(gz, 0, _grid.Depth - 1));
        var result = _search.Search(start, end, canSwim, Math.Max(1, maxExpanded));
        var endPoint = result.ReachedGoal ? goal : _grid.IndexCenter(result.EndCell);
        Smooth(from, _search.CellPath, endPoint, canSwim, path);
        path.Complete = result.ReachedGoal;
        path.Unreachable = result.Exhausted;
        path.Finish();
        return result.Expanded;
    }

    private void Smooth(Vector3 from, ReadOnlySpan<int> cells, Vector3 endPoint, bool canSwim, NavPath path)
    {
        path.Add(from);
        var anchor = from;
        var previous = from;
        for (int i = 1; i < cells.Length; i++)
        {
            var point = i == cells.Length - 1 ? endPoint : _grid.IndexCenter(cells[i]);
            if (!_grid.HasLineOfSight(anchor, point, canSwim))
            {
                // The last point still in sight becomes a corner; from a cell centre the next cell is always in sight.
                anchor = previous == anchor ? point : previous;
                path.Add(anchor);
            }

            previous = point;
        }

        if (path.End != endPoint)
        {
            path.Add(endPoint);
        }
    }
}
