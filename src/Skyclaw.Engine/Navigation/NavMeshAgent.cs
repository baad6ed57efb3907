using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable grid towards a destination: plans a route around water, steep
/// ground and obstacles, steers along it (accelerating, turning, braking to arrive) and keeps its feet on the ground.
/// The navigation system moves every agent in one pass at each physics step, right after all FixedUpdate calls, so a
/// destination set in FixedUpdate is acted on in the same step. Setting the same or a nearby destination every step
/// is cheap: the route is kept and only its end moves. A disabled agent does nothing and stays where it is.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private float _radius = 0.5f;

    internal NavPath Path { get; } = new();

    internal NavigationSystem? System { get; set; }

    /// <summary>Where the navigation pass last put the agent (read from the transform at the start of each pass).</summary>
    internal Vector3 SimPosition { get; set; }

    /// <summary>The rotation read from the transform at the start of the pass (or last written by it).</summary>
    internal Quaternion SimRotation { get; set; } = Quaternion.Identity;

    /// <summary>The horizontal velocity steering aims with; what the agent actually did is <see cref="Velocity"/>.</summary>
    internal Vector3 SteerVelocity { get; set; }

    internal bool HasDestination { get; set; }

    /// <summary>The destination as the game asked for it, before it was moved onto walkable ground.</summary>
    internal Vector3 RequestedDestination { get; set; }

    internal Vector3 SnappedDestination { get; set; }

    internal NavGrid? SnappedOn { get; set; }

    internal bool PlanRequested { get; set; }

    internal bool Queued { get; set; }

    /// <summary>Its route's grid search is under way (it may take a few physics steps).</summary>
    internal bool Searching { get; set; }

    internal long LastPlanStep { get; set; } = long.MinValue / 2;

    internal int BlockedSteps { get; set; }

    /// <summary>Arrived, stopped or idle in the last pass: others arriving beside it may stop against it.</summary>
    internal bool Settled { get; set; }

    /// <summary>At rest at the end of its route; stays so when nudged a little, until the route or its end changes.</summary>
    internal bool Arrived { get; set; }

    /// <summary>Physics steps in a row spent pressed against others near the goal without getting nearer.</summary>
    internal int CrowdedSteps { get; set; }

    internal float LastSlack { get; set; }

    /// <summary>Multiplies the search budget after searches that ran out of it, so a route round a large obstacle is
    /// found in a few tries instead of never.</summary>
    internal int SearchScale { get; set; } = 1;

    internal bool WarnedOffGround { get; set; }

    internal bool WarnedSnap { get; set; }

    /// <summary>Routes planned for this agent so far.</summary>
    internal int PlanCount { get; set; }

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get => _speed; set => _speed = NonNegative(value, _speed); }

    /// <summary>Fastest turn in degrees per second.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = NonNegative(value, _angularSpeed); }

    /// <summary>Change of speed in metres per second squared, both speeding up and braking.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = NonNegative(value, _acceleration); }

    /// <summary>The agent stops this far (metres along its route) from the destination.</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NonNegative(value, _stoppingDistance); }

    /// <summary>Half the agent's width; others keep at least the sum of both radii away.</summary>
    public float Radius { get => _radius; set => _radius = NonNegative(value, _radius); }

    /// <summary>While true the agent brakes to a halt and waits, keeping its route.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent may enter water.</summary>
    public bool CanSwim { get; set; }

    /// <summary>Whether the agent turns to face the way it moves.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The world velocity the agent actually moved with in the last physics step; exactly zero at rest.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>The velocity steering wanted in the last physics step (along the route, braking near the end).</summary>
    public Vector3 DesiredVelocity { get; internal set; }

    /// <summary>The point the agent is heading for: the destination moved onto walkable ground.</summary>
    public Vector3 Destination
    {
        get => HasDestination ? SnappedDestination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Ground distance still to walk along the route; the straight distance while the first route is pending.</summary>
    public float RemainingDistance =>
        Path.Count > 0 ? Path.RemainingFrom(Transform.Position)
        : HasDestination ? NavPath.Flat(Transform.Position, SnappedDestination)
        : 0f;

    public bool HasPath => Path.Count > 0;

    /// <summary>A route has been asked for and not yet planned (the old one, if any, is followed meanwhile).</summary>
    public bool PathPending => (PlanRequested || Searching) && HasDestination;

    /// <summary>Sends the agent to <paramref name="target"/>, or to the nearest walkable point; false (and nothing changes)
    /// when the point is not a number or no walkable ground lies near it.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warn($"{this}: destination {target} is not a point; ignored");
            return false;
        }

        return NavigationSystem.Current.SetDestination(this, target);
    }

    /// <summary>Moves the agent at once to <paramref name="position"/> (or the nearest walkable point), at rest; a
    /// destination it had is planned again from there. False when no walkable ground is near.</summary>
    public bool Warp(Vector3 position) => NavigationSystem.Current.Warp(this, position);

    /// <summary>Forgets the route and the destination; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        Path.Clear();
        HasDestination = false;
        PlanRequested = false;
    }

    /// <summary>Its route or the route's end changed: whatever it had arrived at or been jammed against is past.</summary>
    internal void RouteChanged()
    {
        Arrived = false;
        CrowdedSteps = 0;
    }

    protected override void OnEnable() => NavigationSystem.Current.Register(this);

    protected override void OnDisable()
    {
        System?.Unregister(this);
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
        SteerVelocity = Vector3.Zero;
    }

    private float NonNegative(float value, float current)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        Log.Warn($"{this}: agent setting {value} must be a number of zero or more; kept {current}");
        return current;
    }
}
