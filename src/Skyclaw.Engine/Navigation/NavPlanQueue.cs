namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Agents waiting for a route, first come first served, planned within a budget of searched cells per physics step.
/// A search too big for what is left of a step's budget carries on in the next step while its agent keeps to its old
/// route; an agent that planned recently waits its turn; the rest wait for the next step in the same order.
/// </summary>
internal sealed class NavPlanQueue
{
    private const int MaxSearchScale = 8;

    private List<NavMeshAgent> _waiting = new(64);
    private List<NavMeshAgent> _carry = new(64);
    private NavMeshAgent? _searching;
    private NavPlanner? _planner;

    public int Count => _waiting.Count + (_searching is null ? 0 : 1);

    /// <summary>The planner of the current grid; none plans straight lines. Replacing it drops every request and the
    /// search under way (their routes belong to the old grid).</summary>
    public NavPlanner? Planner
    {
        get => _planner;
        set
        {
            _planner = value;
            Clear();
        }
    }

    /// <summary>Routes planned so far.</summary>
    public long TotalPlans { get; private set; }

    /// <summary>Grid searches worked on this step (straight-line routes cost only a line check and are not counted).</summary>
    public int SearchesThisStep { get; private set; }

    public int ExpandedThisStep { get; private set; }

    public void Enqueue(NavMeshAgent agent)
    {
        if (!agent.Queued)
        {
            agent.Queued = true;
            _waiting.Add(agent);
        }
    }

    public void Run(NavigationSystem system, NavigationSettings settings, long step)
    {
        SearchesThisStep = 0;
        ExpandedThisStep = 0;
        if (_searching is not null && !ContinueSearch(system, settings))
        {
            return;
        }

        for (int i = 0; i < _waiting.Count; i++)
        {
            var agent = _waiting[i];
            if (!agent.PlanRequested || !agent.HasDestination || agent.System != system)
            {
                // Served already, cancelled, or disabled: it queues again when it needs to.
                agent.Queued = false;
                continue;
            }

            bool due = agent.Path.Count == 0 || step - agent.LastPlanStep >= settings.MinStepsBetweenPlans;
            bool affordable = _searching is null && SearchesThisStep < settings.MaxSearchesPerStep
                && ExpandedThisStep < settings.MaxExpandedPerStep;
            if (!due || !affordable)
            {
                _carry.Add(agent);
                continue;
            }

            agent.Queued = false;
            if (!StartPlan(agent, settings, step))
            {
                _searching = agent;
                agent.Searching = true;
                ContinueSearch(system, settings);
            }
        }

        (_waiting, _carry) = (_carry, _waiting);
        _carry.Clear();
    }

    /// <summary>Forgets every request and the search under way (the grid changed, or the world ended).</summary>
    public void Clear()
    {
        foreach (var agent in _waiting)
        {
            agent.Queued = false;
        }

        _waiting.Clear();
        if (_searching is not null)
        {
            _searching.Searching = false;
            _searching = null;
        }
    }

    /// <summary>Works on the search under way with what is left of the step's budget; true when it has ended.</summary>
    private bool ContinueSearch(NavigationSystem system, NavigationSettings settings)
    {
        var agent = _searching!;
        var planner = _planner!;
        if (!agent.HasDestination || agent.System != system)
        {
            // The route was dropped or the agent switched off while its search ran.
            planner.Cancel();
            agent.Searching = false;
            _searching = null;
            return true;
        }

        SearchesThisStep++;
        bool done = planner.Continue(Math.Max(1, settings.MaxExpandedPerStep - ExpandedThisStep), out int used);
        ExpandedThisStep += used;
        if (done)
        {
            agent.Searching = false;
            _searching = null;
            FinishPlan(agent);
        }

        return done;
    }

    /// <summary>Starts planning the agent's route; true when it is done at once (a straight line), false when a
    /// grid search has begun.</summary>
    private bool StartPlan(NavMeshAgent agent, NavigationSettings settings, long step)
    {
        agent.PlanRequested = false;
        agent.LastPlanStep = step;
        agent.BlockedSteps = 0;
        agent.PlanCount++;
        TotalPlans++;
        var from = agent.SimPosition;
        var goal = agent.SnappedDestination;
        if (_planner is null)
        {
            agent.Path.SetStraight(from, goal);
        }
        else if (!_planner.Begin(from, goal, agent.CanSwim, settings.MaxExpandedPerSearch * agent.SearchScale, agent.Path))
        {
            return false;
        }

        FinishPlan(agent);
        return true;
    }

    /// <summary>The agent's new route is in place.</summary>
    private static void FinishPlan(NavMeshAgent agent)
    {
        agent.RouteChanged();
        var path = agent.Path;

        // A search that ran out of budget before reaching the goal or proving it unreachable is widened next time.
        bool cutShort = !path.Complete && !path.Unreachable;
        agent.SearchScale = cutShort ? Math.Min(agent.SearchScale * 2, MaxSearchScale) : 1;
    }
}
