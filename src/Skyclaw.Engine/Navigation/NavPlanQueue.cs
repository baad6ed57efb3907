namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Agents waiting for a route, first come first served. Each physics step plans as many as the step's budget allows;
/// an agent that planned recently waits its turn, and the rest carry over to the next step in the same order.
/// </summary>
internal sealed class NavPlanQueue
{
    private List<NavMeshAgent> _waiting = new(64);
    private List<NavMeshAgent> _carry = new(64);

    public int Count => _waiting.Count;

    public int PlansThisStep { get; private set; }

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
        PlansThisStep = 0;
        ExpandedThisStep = 0;
        if (_waiting.Count == 0)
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
            bool affordable = PlansThisStep < settings.MaxPlansPerStep && ExpandedThisStep < settings.MaxExpandedPerStep;
            if (due && affordable)
            {
                agent.Queued = false;
                ExpandedThisStep += system.PlanNow(agent);
                PlansThisStep++;
            }
            else
            {
                _carry.Add(agent);
            }
        }

        (_waiting, _carry) = (_carry, _waiting);
        _carry.Clear();
    }

    public void Clear()
    {
        foreach (var agent in _waiting)
        {
            agent.Queued = false;
        }

        _waiting.Clear();
    }
}
