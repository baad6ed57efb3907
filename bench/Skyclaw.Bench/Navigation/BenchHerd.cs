/*
 * Drives the agents that load the navigation pass, half as hunters and half as wanderers. The
 * constructor places them on walkable cells of the given grid using a seeded random source, so the
 * same seed and count repeat the same herd. Each call to Think moves the shared clock on, from
 * which the prey's position is computed, and hands out destinations; the caller then runs the
 * navigation step that moves the agents. OffGround and MeanHunterDistance only read positions, so
 * they can be sampled between steps.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;

namespace Skyclaw.Bench.Navigation;

/// <summary>
/// The animals of the benchmark and what their brains ask of navigation each physics step: half hunt a prey that
/// runs a wide circle (setting a destination just short of it every step), half wander to a new point up to 50 m
/// away every few seconds.
/// </summary>
internal sealed class BenchHerd
{
    private const float PreyCircle = 120f;
    private const float PreySpeed = 5f;
    private const float StopDistance = 3f;

    private readonly NavMeshAgent[] _hunters;
    private readonly NavMeshAgent[] _wanderers;
    /// <summary>
    /// Due time for each wanderer, in seconds of _time and parallel to _wanderers by index.
    /// </summary>
    private readonly float[] _nextWander;
    private readonly Random _rng;
    private readonly NavGrid _grid;
    private float _time;

    public BenchHerd(NavGrid grid, int count, int seed)
    {
        _grid = grid;
        _rng = new Random(seed);
        // Integer division gives the odd animal to the wanderers: 51 makes 25 hunters and 26
        // wanderers.
        _hunters = new NavMeshAgent[count / 2];
        _wanderers = new NavMeshAgent[count - _hunters.Length];
        _nextWander = new float[_wanderers.Length];
        // The clock is still 0 here, so the prey stands at (120, 0, 0) and the hunters start
        // around that point.
        var prey = Prey;
        for (int i = 0; i < _hunters.Length; i++)
        {
            var at = BenchTerrain.WalkablePoint(grid, _rng, new Vector2(prey.X, prey.Z), 60f);
            _hunters[i] = Spawn($"hunter {i}", at, 7f);
        }

        for (int i = 0; i < _wanderers.Length; i++)
        {
            var at = BenchTerrain.WalkablePoint(grid, _rng, Vector2.Zero, 280f);
            _wanderers[i] = Spawn($"wanderer {i}", at, 2.5f);
            // First moves are spread over 3 seconds so that the wanderers do not all ask for a
            // route in the same step.
            _nextWander[i] = _rng.NextSingle() * 3f;
        }
    }

    public Vector3 Prey
    {
        get
        {
            // Arc length over radius gives the angle: after 24 s the prey has run 120 m, which is
            // 1 radian.
            float a = _time * PreySpeed / PreyCircle;
            return new Vector3(MathF.Cos(a) * PreyCircle, 0f, MathF.Sin(a) * PreyCircle);
        }
    }

    /// <summary>What the animals' FixedUpdate would do this step.</summary>
    public void Think(float dt)
    {
        _time += dt;
        var prey = Prey;
        foreach (var hunter in _hunters)
        {
            // The 3 m are taken off along the hunter's own facing, so the point lies short of the
            // prey only when the hunter faces it.
            hunter.SetDestination(prey - (hunter.Transform.Forward * StopDistance));
        }

        for (int i = 0; i < _wanderers.Length; i++)
        {
            if (_time < _nextWander[i])
            {
                continue;
            }

            _nextWander[i] = _time + 3f + (_rng.NextSingle() * 3f);
            var wanderer = _wanderers[i];
            // The upper bound of Next is exclusive, so each axis gets whole metres from -50 to 50,
            // and a diagonal move can reach about 70.7 m.
            var offset = new Vector3(_rng.Next(-50, 51), 0f, _rng.Next(-50, 51));
            wanderer.SetDestination(wanderer.Transform.Position + offset);
        }
    }

    /// <summary>Agents standing on closed ground: should stay zero.</summary>
    public int OffGround()
    {
        int n = 0;
        foreach (var agent in _hunters)
        {
            n += _grid.IsWalkable(agent.Transform.Position) ? 0 : 1;
        }

        foreach (var agent in _wanderers)
        {
            n += _grid.IsWalkable(agent.Transform.Position) ? 0 : 1;
        }

        return n;
    }

    public float MeanHunterDistance()
    {
        var prey = Prey;
        float sum = 0f;
        foreach (var hunter in _hunters)
        {
            // The prey is always at height 0, so the hunter's height is dropped to compare ground
            // distance only.
            sum += Vector3.Distance(hunter.Transform.Position with { Y = 0f }, prey);
        }

        // A herd of one has no hunters; returning 0 avoids dividing zero by zero.
        return _hunters.Length == 0 ? 0f : sum / _hunters.Length;
    }

    private static NavMeshAgent Spawn(string name, Vector3 at, float speed)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 240f;
        return agent;
    }
}
