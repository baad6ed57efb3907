using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>Moves the destination an agent was given onto walkable ground of the grid it walks.</summary>
internal static class NavDestinationSnap
{
    /// <summary>Puts the requested destination onto walkable ground of <paramref name="grid"/> (as it is, without one);
    /// false when no ground lies within <paramref name="maxDistance"/> metres.</summary>
    public static bool TrySnap(NavMeshAgent agent, NavGrid? grid, float maxDistance)
    {
        var requested = agent.RequestedDestination;
        if (grid is null)
        {
            agent.SnappedDestination = requested;
        }
        else if (NearestWalkableSearch.TryFind(grid, requested, agent.CanSwim, maxDistance, out var snapped))
        {
            agent.SnappedDestination = snapped;
        }
        else
        {
            // Said once per run of failures: a chaser may aim at a point over deep water every step.
            if (!agent.WarnedSnap)
            {
                agent.WarnedSnap = true;
                Log.Warn($"{agent}: no walkable ground within {maxDistance} m of destination {requested}; ignored");
            }

            return false;
        }

        agent.WarnedSnap = false;
        agent.SnappedOn = grid;
        return true;
    }
}
