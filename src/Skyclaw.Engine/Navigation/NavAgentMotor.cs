using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Moves agents for one physics step: follows each route's corners, speeds up, brakes to stop at the stopping
/// distance, turns, keeps off closed cells (sliding along their edges) and pushes apart agents that overlap.
/// </summary>
internal sealed class NavAgentMotor
{
    /// <summary>Agents this close beyond touching count as side by side (for stopping against a settled one).</summary>
    private const float ContactSlack = 0.1f;

    private const float ArriveSlack = 1e-3f;

    private const int JamSteps = 5;

    private readonly NavigationSystem _system;
    private readonly AgentSpatialHash _hash = new();
    private readonly NavAgentSeparation _separation;
    private NavGrid? _grid;

    public NavAgentMotor(NavigationSystem system)
    {
        _system = system;
        _separation = new NavAgentSeparation(_hash);
    }

    public void BeginStep(List<NavMeshAgent> agents, NavGrid? grid)
    {
        _grid = grid;
        float maxRadius = 0f;
        foreach (var agent in agents)
        {
            // Read once per step: writing the transform later leaves it to be recomputed only when next read.
            var transform = agent.Transform;
            agent.SimPosition = transform.Position;
            agent.SimRotation = transform.Rotation;
            maxRadius = MathF.Max(maxRadius, agent.Radius);
        }

        _hash.Build(agents, MathF.Max(1f, (2f * maxRadius) + ContactSlack));
    }

    public void Move(NavMeshAgent agent, int index, float dt)
    {
        var pos = agent.SimPosition;
        var read = pos;
        if (_grid is not null && !_grid.IsWalkable(pos, agent.CanSwim) && !TryPlace(agent, ref pos))
        {
            agent.Velocity = Vector3.Zero;
            return;
        }

        var start = pos;
        var push = _separation.Push(agent, index, pos, ContactSlack, dt, out bool touching, out bool besideSettled);
        var desired = Desire(agent, pos, touching, besideSettled, dt, out bool arrived, out float slack);
        agent.DesiredVelocity = desired;
        var velocity = arrived ? Vector3.Zero : NavSteering.Steer(agent.SteerVelocity, desired, agent.Acceleration * dt, dt);

        // Never past the stopping point: the last step before it may brake harder than the acceleration allows.
        float speed = velocity.Length();
        if (speed * dt > slack)
        {
            velocity *= slack / (speed * dt);
        }

        pos = GridSlide.Move(_grid, pos, velocity * dt, agent.CanSwim, out bool blocked);
        agent.BlockedSteps = blocked && !arrived ? agent.BlockedSteps + 1 : 0;
        agent.SteerVelocity = blocked ? Flat(pos - start) / dt : velocity;
        if (push != Vector3.Zero)
        {
            pos = GridSlide.Move(_grid, pos, push, agent.CanSwim, out _);
        }

        if (_grid is not null)
        {
            pos.Y = _grid.SampleHeight(pos.X, pos.Z);
        }

        agent.Velocity = (pos - start) / dt;
        agent.SimPosition = pos;
        if (pos != read)
        {
            agent.Transform.Position = pos;
        }

        if (agent.UpdateRotation)
        {
            NavSteering.Face(agent, agent.SteerVelocity, dt);
        }
    }

    /// <summary>Where steering wants to go this step; also decides arrival and asks for a new route when needed.</summary>
    private Vector3 Desire(NavMeshAgent agent, Vector3 pos, bool touching, bool besideSettled, float dt, out bool arrived, out float slack)
    {
        arrived = false;
        slack = float.PositiveInfinity;
        var path = agent.Path;
        if (path.Count == 0 || !agent.HasDestination || agent.IsStopped)
        {
            agent.Settled = true;
            return Vector3.Zero;
        }

        float reach = MathF.Max(0.4f, 2f * agent.SteerVelocity.Length() * dt);
        while (!path.OnLastLeg && NavPath.Flat(pos, path.Target) <= reach)
        {
            path.Advance();
        }

        slack = path.RemainingFrom(pos) - agent.StoppingDistance;
        if (agent.Arrived && slack > (2f * agent.Radius) + 0.5f)
        {
            // Shoved well away from where it stopped: walk back.
            agent.Arrived = false;
        }

        // Near the goal, others in the way end the walk: one already settled there, or a jam that has stopped
        // everyone getting nearer (two sent to one point from opposite sides).
        bool nearGoal = slack <= (8f * agent.Radius) + 2f;
        agent.CrowdedSteps = touching && nearGoal && slack >= agent.LastSlack - 1e-3f ? agent.CrowdedSteps + 1 : 0;
        agent.LastSlack = slack;
        bool jammed = agent.CrowdedSteps >= JamSteps;
        if (agent.Arrived || slack <= ArriveSlack || (nearGoal && besideSettled) || jammed)
        {
            arrived = true;
            agent.Arrived = true;
            agent.Settled = true;
            if (!path.Complete && !path.Unreachable)
            {
                // The search ran out of budget before the goal; carry on from here.
                _system.RequestPlan(agent);
            }

            return Vector3.Zero;
        }

        agent.Settled = false;
        CheckStillOnRoute(agent, pos);
        var toward = Flat(path.Target - pos);
        float length = toward.Length();
        if (length < 1e-5f)
        {
            return Vector3.Zero;
        }

        float speed = MathF.Min(agent.Speed, MathF.Min(MathF.Sqrt(2f * agent.Acceleration * slack), slack / dt));
        return toward * (speed / length);
    }

    private void CheckStillOnRoute(NavMeshAgent agent, Vector3 pos)
    {
        var settings = _system.Settings;
        var path = agent.Path;
        bool off = path.Index > 0 && NavPath.DistanceToLeg(pos, path[path.Index - 1], path.Target) > settings.OffPathDistance;
        if (off || agent.BlockedSteps >= settings.BlockedStepsBeforePlan)
        {
            agent.BlockedSteps = 0;
            _system.RequestPlan(agent);
        }
    }

    /// <summary>Brings an agent that stands on closed ground (placed there, or pushed by something else) back onto the grid.</summary>
    private bool TryPlace(NavMeshAgent agent, ref Vector3 pos)
    {
        if (!NearestWalkableSearch.TryFind(_grid!, pos, agent.CanSwim, _system.Settings.MaxSnapDistance, out var placed))
        {
            if (!agent.WarnedOffGround)
            {
                agent.WarnedOffGround = true;
                Log.Warn($"{agent}: no walkable ground within {_system.Settings.MaxSnapDistance} m of {pos}; the agent waits");
            }

            return false;
        }

        agent.WarnedOffGround = false;
        pos = placed;
        agent.SimPosition = placed;
        if (agent.HasDestination)
        {
            _system.RequestPlan(agent);
        }

        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
