using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>
/// The physics of one world. Each fixed step, after every FixedUpdate: bodies turn and kinematic bodies go where
/// they were sent; dynamic bodies gain velocity (animation travel, gravity, forces, drag, friction) and travel,
/// pushed out of scenery and lifted onto the terrain; overlapping bodies push each other apart; the overlaps of
/// triggers are found; bodies' transforms take their new positions; then the trigger exits, trigger enters and
/// collision enters of the step are reported.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly ColliderRegistry _registry;
    private readonly PairTracker _triggers = new();
    private readonly PairTracker _touches = new();
    private readonly BodySolver _solver;
    private readonly BodyPairs _bodyPairs;
    private readonly SceneryOverlaps _overlaps;
    private readonly ContactDispatcher _dispatcher = new();
    private readonly PhysicsQueries _queries;
    private bool _busy;

    public PhysicsWorld()
    {
        _registry = new ColliderRegistry(this);
        _solver = new BodySolver(_registry, _touches);
        _bodyPairs = new BodyPairs(_registry, _triggers, _touches);
        _overlaps = new SceneryOverlaps(_registry, _triggers, _touches);
        _queries = new PhysicsQueries(_registry);
    }

    /// <summary>The physics of the running world (a fresh one comes with every <see cref="EngineLoop"/>).</summary>
    public static PhysicsWorld Current { get; private set; } = new();

    public Vector3 Gravity
    {
        get => _solver.Gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
            {
                _solver.Gravity = value;
            }
            else
            {
                Log.Warn($"Gravity {value} is not finite; keeping {_solver.Gravity}");
            }
        }
    }

    public int BodyCount => _registry.Bodies.Count;

    /// <summary>Every body (animals and other moving things), shown or hidden; up to date even while no physics step runs.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _registry.Bodies;

    public int ColliderCount => _registry.All.Count + _registry.Terrains.Count;

    public PhysicsQueries Queries => _queries;

    /// <summary>How often the static broad phase has been rebuilt (it should not be, while scenery stands still).</summary>
    public int StaticRebuilds => _registry.StaticRebuilds;

    internal int TrackedTriggerPairs => _triggers.Count;

    /// <summary>Gives the loop's world its own physics and adds the physics step to the loop.</summary>
    public static void Install(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var world = new PhysicsWorld();
        Current = world;
        loop.AddSystem(FramePhase.Physics, world.Step);
    }

    /// <summary>One physics step of <see cref="Time.FixedDeltaTime"/>.</summary>
    public void Step() => Step(Time.FixedDeltaTime);

    public void Step(float dt)
    {
        if (_busy)
        {
            Log.Warn("A physics step was asked for from inside a physics step or its reports; ignored");
            return;
        }

        if (!(dt > 0f) || float.IsInfinity(dt))
        {
            return;
        }

        _busy = true;
        try
        {
            Simulate(dt);
            _dispatcher.Dispatch(_triggers, _touches);
        }
        finally
        {
            _busy = false;
        }
    }

    internal void Add(Collider c) => _registry.Add(c);

    internal void Remove(Collider c) => _registry.Remove(c);

    internal void Add(Rigidbody body) => _registry.Add(body);

    internal void Remove(Rigidbody body) => _registry.Remove(body);

    private void Simulate(float dt)
    {
        _triggers.BeginStep();
        _touches.BeginStep();
        var bodies = _registry.Bodies;
        foreach (var body in bodies)
        {
            if (body.IsSimulated)
            {
                BodyPose.Apply(body, dt);
            }
        }

        _registry.Refresh();
        foreach (var body in bodies)
        {
            if (body.IsSimulated)
            {
                BodySolver.Begin(body);
            }
        }

        foreach (var body in bodies)
        {
            if (body.IsSimulated && body.IsDynamic)
            {
                _solver.Advance(body, dt);
            }
        }

        _bodyPairs.Run();
        foreach (var body in bodies)
        {
            if (body.Pushed && body.IsSimulated)
            {
                _solver.Settle(body);
            }
        }

        _overlaps.Run();
        foreach (var body in bodies)
        {
            if (body.IsSimulated && body.IsDynamic)
            {
                BodyPose.WriteBack(body);
            }
        }

        _triggers.EndStep();
        _touches.EndStep();
    }
}
