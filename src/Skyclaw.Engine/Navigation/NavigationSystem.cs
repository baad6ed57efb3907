using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>
/// The navigation of one world: the scene's walkable grid and every enabled agent. At each physics step (after all
/// FixedUpdate calls) it plans the routes that are due within the step's budget, then moves every agent.
/// The game builds the grid once per scene: <c>NavigationSystem.Current.Grid = NavGrid.Build(...)</c>.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavMeshAgent> _agents = new(64);
    private readonly NavPlanQueue _queue = new();
    private readonly NavAgentMotor _motor;
    private NavGrid? _grid;
    private bool _warnedNoGrid;

    internal NavigationSystem() => _motor = new NavAgentMotor(this);

    /// <summary>The system of the running world.</summary>
    public static NavigationSystem Current { get; private set; } = new();

    public NavigationSettings Settings { get; } = new();

    /// <summary>The walkable grid agents use; without one they walk straight lines on flat ground.
    /// Replacing it sends every agent's route to be planned again.</summary>
    public NavGrid? Grid
    {
        get => _grid;
        set
        {
            _grid = value;
            _queue.Planner = value is null ? null : new NavPlanner(value);
            foreach (var agent in _agents)
            {
                agent.Path.Clear();
                if (agent.HasDestination)
                {
                    ResnapAndPlan(agent);
                }
            }
        }
    }

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Routes planned so far, by every agent.</summary>
    public long TotalPlans => _queue.TotalPlans;

    /// <summary>Agents waiting for a route.</summary>
    public int PendingPlans => _queue.Count;

    /// <summary>Gives a new world its navigation and its pass in the physics step.</summary>
    internal static void Install(EngineLoop loop)
    {
        var system = new NavigationSystem();
        Current = system;
        loop.AddSystem(FramePhase.Physics, system.Step);
    }

    /// <summary>One physics step: plan what is due, then move every agent. The engine runs it after each step's
    /// FixedUpdate calls; benchmarks and tools may drive it directly.</summary>
    public void Step()
    {
        StepCount++;
        if (_agents.Count == 0)
        {
            return;
        }

        if (_grid is null && !_warnedNoGrid)
        {
            _warnedNoGrid = true;
            Log.Warn("Navigation: agents are moving but no walkable grid is set; they walk straight lines");
        }

        _motor.BeginStep(_agents, _grid);
        _queue.Run(this, Settings, StepCount);
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            _motor.Move(_agents[i], i, dt);
        }
    }

    internal void Register(NavMeshAgent agent)
    {
        if (agent.System == this)
        {
            return;
        }

        agent.System?.Unregister(agent);
        agent.System = this;
        _agents.Add(agent);
        agent.SimPosition = agent.Transform.Position;
        if (!agent.HasDestination)
        {
            return;
        }

        if (agent.SnappedOn != _grid)
        {
            // The grid changed while the agent was away: its old route and snapped destination belong to the old one.
            agent.Path.Clear();
            ResnapAndPlan(agent);
        }
        else if (agent.PlanRequested || agent.Path.Count == 0)
        {
            RequestPlan(agent);
        }
    }

    internal void Unregister(NavMeshAgent agent)
    {
        if (agent.System != this)
        {
            return;
        }

        agent.System = null;
        int i = _agents.IndexOf(agent);
        if (i >= 0)
        {
            _agents[i] = _agents[^1];
            _agents.RemoveAt(_agents.Count - 1);
        }
    }

    internal bool SetDestination(NavMeshAgent agent, Vector3 target)
    {
        if (agent.HasDestination && target == agent.RequestedDestination && agent.SnappedOn == _grid)
        {
            return true;
        }

        var previous = agent.RequestedDestination;
        bool had = agent.HasDestination;
        agent.RequestedDestination = target;
        if (!Resnap(agent))
        {
            agent.RequestedDestination = previous;
            agent.HasDestination = had;
            return false;
        }

        agent.HasDestination = true;
        if (!NavRouteReuse.TryKeep(agent, _grid, Settings, agent.Transform.Position, agent.SnappedDestination))
        {
            RequestPlan(agent);
        }

        return true;
    }

    internal bool Warp(NavMeshAgent agent, Vector3 position)
    {
        var target = position;
        if (_grid is not null && !NearestWalkableSearch.TryFind(_grid, position, agent.CanSwim, Settings.MaxSnapDistance, out target))
        {
            Log.Warn($"{agent}: cannot warp to {position}: no walkable ground near it");
            return false;
        }

        agent.Transform.Position = target;
        agent.SimPosition = target;
        agent.SteerVelocity = Vector3.Zero;
        agent.Velocity = Vector3.Zero;
        agent.DesiredVelocity = Vector3.Zero;
        agent.RouteChanged();
        agent.Path.Clear();
        if (agent.HasDestination)
        {
            RequestPlan(agent);
        }

        return true;
    }

    internal void RequestPlan(NavMeshAgent agent)
    {
        agent.PlanRequested = true;
        if (agent.System == this)
        {
            _queue.Enqueue(agent);
        }
    }

    private void ResnapAndPlan(NavMeshAgent agent)
    {
        if (Resnap(agent))
        {
            RequestPlan(agent);
        }
        else
        {
            agent.ResetPath();
        }
    }

    private bool Resnap(NavMeshAgent agent) => NavDestinationSnap.TrySnap(agent, _grid, Settings.MaxSnapDistance);
}
