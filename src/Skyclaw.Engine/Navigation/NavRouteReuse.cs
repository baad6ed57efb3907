namespace Skyclaw.Engine.Navigation;

/// <summary>
/// What a new destination does to a route the agent already has, so that setting a chaser's destination every
/// physics step stays cheap. A goal that crept a little keeps the route and only moves its end; a goal in plain sight
/// gets a straight line; a goal in sight of a corner still ahead ends the route there. A search is asked for when none
/// of these works, or when the goal has moved well away from the one the corners were planned for (the route kept is
/// followed meanwhile, so the agent never stands waiting).
/// </summary>
internal static class NavRouteReuse
{
    /// <summary>True when the route leads to <paramref name="goal"/> well enough that no search is needed.</summary>
    public static bool TryKeep(NavMeshAgent agent, NavGrid? grid, NavigationSettings settings, Vector3 position, Vector3 goal)
    {
        var path = agent.Path;
        if (path.Count == 0)
        {
            return false;
        }

        float drift = NavPath.Flat(goal, path.PlannedGoal);
        float tolerance = MathF.Max(settings.ReuseDistance, settings.ReuseFraction * path.RemainingFrom(position));
        bool endMoved = path.Complete && TryMoveEnd(agent, grid, position, goal);
        if (endMoved && (path.OnLastLeg || drift <= tolerance))
        {
            // On the last leg the clear line is already the best route, however far the goal went.
            if (path.OnLastLeg)
            {
                path.PlannedGoal = goal;
            }

            return true;
        }

        if (grid is null || grid.HasLineOfSight(position, goal, agent.CanSwim))
        {
            path.SetStraight(position, goal);
            Rerouted(agent);
            return true;
        }

        // With the end moved the route stays valid while a better one is searched for; otherwise a corner may save it.
        return !endMoved && TryEndAtCorner(agent, grid, position, goal) && drift <= tolerance;
    }

    /// <summary>Of the corners still ahead, the one that sees the new goal by the shortest way becomes the last;
    /// the way to it is known clear.</summary>
    private static bool TryEndAtCorner(NavMeshAgent agent, NavGrid grid, Vector3 position, Vector3 goal)
    {
        var path = agent.Path;
        int best = -1;
        float bestLength = float.PositiveInfinity;
        float remaining = path.RemainingFrom(position);
        for (int i = path.Index; i < path.Count - 1; i++)
        {
            float length = remaining - path.RemainingFromPoint(i) + NavPath.Flat(path[i], goal);
            if (length < bestLength && grid.HasLineOfSight(path[i], goal, agent.CanSwim))
            {
                best = i;
                bestLength = length;
            }
        }

        if (best < 0)
        {
            return false;
        }

        path.ReplaceTail(best, goal);
        path.Complete = true;
        path.Unreachable = false;
        Rerouted(agent);
        return true;
    }

    /// <summary>Moves the route's end to the new goal when the last leg stays clear; false when it would not.</summary>
    private static bool TryMoveEnd(NavMeshAgent agent, NavGrid? grid, Vector3 position, Vector3 goal)
    {
        var path = agent.Path;
        var from = path.OnLastLeg ? position : path[path.Count - 2];
        if (grid is not null && !grid.HasLineOfSight(from, goal, agent.CanSwim))
        {
            return false;
        }

        if (path.End != goal)
        {
            path.SetEnd(goal);
            agent.RouteChanged();
        }

        return true;
    }

    private static void Rerouted(NavMeshAgent agent)
    {
        agent.RouteChanged();
        agent.PlanRequested = false;
    }
}
