/*
 * Fills the current physics world with terrain, obstacles, trigger zones and walking bodies, then
 * steers the walkers. The constructor builds the heightfield first because everything placed later
 * reads its height from it. The caller alternates Think, which only sets velocities, with the
 * physics step that moves the bodies. Layout and steering share one seeded random source, so an
 * extra draw anywhere shifts all later placements and turns.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Bench.Physics;

/// <summary>
/// A level-like physics world laid out from a seed: 300 m of rolling terrain with a "Ground" trigger layer,
/// 300 static obstacles (turned boxes, tree trunks, rocks), 100 trigger zones (water, food, checkpoints) and a
/// number of walking characters (capsules, boxes and balls; some carry a sensor trigger and a receiver).
/// </summary>
internal sealed class BenchWorld
{
    private const float Half = 150f;
    /// <summary>
    /// Keeps walkers and zones 30 m inside the terrain's edge, which lies at 150.
    /// </summary>
    private const float Roam = 120f;

    private readonly Random _rng;
    private readonly List<Walker> _walkers = [];

    public BenchWorld(int bodies, int seed)
    {
        _rng = new Random(seed);
        // 301 samples along 300 m put one height at each metre, both edges included.
        var field = Heightfield.FromFunction(new Vector3(-Half, 0f, -Half), 2f * Half, 2f * Half, 301, 301,
            (x, z) => (4f * MathF.Sin(x * 0.03f) * MathF.Cos(z * 0.025f)) + (0.8f * MathF.Sin((x + z) * 0.11f)));
        // Must be set before the calls below: AddTerrain and Ground both read it.
        Field = field;
        AddTerrain("Terrain", trigger: false);
        // A second collider over the same heights, as a trigger whose tag ZoneCounter counts.
        AddTerrain("GroundLayer", trigger: true).GameObject.Tag = "Ground";
        for (int i = 0; i < 300; i++)
        {
            AddObstacle(i);
        }

        for (int i = 0; i < 100; i++)
        {
            AddZone(i);
        }

        for (int i = 0; i < bodies; i++)
        {
            _walkers.Add(AddWalker(i));
        }
    }

    public Heightfield Field { get; }

    /// <summary>
    /// Number of walkers that carry a ZoneCounter, one in ten: 200 bodies give 20.
    /// </summary>
    public int Receivers { get; private set; }

    /// <summary>Turns walkers now and then and hands every one its walking velocity, as animation would.</summary>
    public void Think(float dt)
    {
        foreach (var w in _walkers)
        {
            w.TimeLeft -= dt;
            var p = w.Body.Transform.Position;
            // New walkers have no time left, so the first Think gives each a heading. Beyond the
            // roaming square a walker is turned again on each call until it is back inside, as
            // targets always lie within the square.
            if (w.TimeLeft <= 0f || MathF.Abs(p.X) > Roam || MathF.Abs(p.Z) > Roam)
            {
                var target = new Vector3(Coord(Roam), 0f, Coord(Roam));
                var dir = target - p;
                // Flattened before normalising, so the speed of 2 to 6 m/s is purely horizontal
                // whatever the height difference.
                dir.Y = 0f;
                w.Heading = Vector3.Normalize(dir) * (2f + (_rng.NextSingle() * 4f));
                w.TimeLeft = 2f + (_rng.NextSingle() * 4f);
            }

            var v = w.Body.Velocity;
            // The vertical part is kept from the body; overwriting it would cancel falling and any
            // push from the ground on each step.
            w.Body.Velocity = new Vector3(w.Heading.X, v.Y, w.Heading.Z);
        }
    }

    private TerrainCollider AddTerrain(string name, bool trigger)
    {
        var terrain = new GameObject(name).AddComponent<TerrainCollider>();
        terrain.Heightfield = Field;
        terrain.IsTrigger = trigger;
        return terrain;
    }

    private void AddObstacle(int i)
    {
        var go = new GameObject($"Obstacle {i}");
        // Obstacles reach 130 m out, 10 m beyond the walkers' square.
        var at = Ground(Coord(Roam + 10f), Coord(Roam + 10f));
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(0f, _rng.NextSingle() * 360f, 0f);
        // The index picks the shape, giving 100 boxes, 100 trunks and 100 rocks out of 300.
        switch (i % 3)
        {
            case 0:
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(2f + (_rng.NextSingle() * 6f), 3f, 2f + (_rng.NextSingle() * 6f));
                break;
            case 1:
                var trunk = go.AddComponent<CapsuleCollider>();
                trunk.Radius = 0.3f + (_rng.NextSingle() * 0.4f);
                trunk.Height = 6f;
                break;
            default:
                go.AddComponent<SphereCollider>().Radius = 0.8f + (_rng.NextSingle() * 1.5f);
                break;
        }
    }

    private void AddZone(int i)
    {
        // Tag goes by thirds and shape by even or odd index, so each tag occurs with both shapes:
        // zone 0 is a Water box and zone 3 a Water ball.
        var go = new GameObject($"Zone {i}") { Tag = (i % 3) switch { 0 => "Water", 1 => "Food", _ => "FirstTrigger" } };
        go.Transform.Position = Ground(Coord(Roam), Coord(Roam));
        Collider zone = i % 2 == 0 ? go.AddComponent<BoxCollider>() : go.AddComponent<SphereCollider>();
        if (zone is BoxCollider box)
        {
            box.Size = new Vector3(6f + (_rng.NextSingle() * 10f), 4f, 6f + (_rng.NextSingle() * 10f));
        }
        else
        {
            ((SphereCollider)zone).Radius = 2f + (_rng.NextSingle() * 4f);
        }

        zone.IsTrigger = true;
    }

    private Walker AddWalker(int i)
    {
        var go = new GameObject($"Walker {i}") { Tag = i == 0 ? "Player" : "Enemy" };
        // Starts half a metre above the ground so that the body does not begin sunk into the
        // slope.
        go.Transform.Position = Ground(Coord(Roam), Coord(Roam)) + new Vector3(0f, 0.5f, 0f);
        switch (i % 3)
        {
            case 0:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.4f;
                capsule.Height = 1.6f;
                capsule.Center = new Vector3(0f, 0.8f, 0f);
                break;
            case 1:
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.8f, 1f, 1.8f);
                // Half the box's height of 1, which puts its underside at the object's position,
                // on the ground side.
                box.Center = new Vector3(0f, 0.5f, 0f);
                break;
            default:
                go.AddComponent<SphereCollider>().Radius = 0.35f;
                break;
        }

        var body = go.AddComponent<Rigidbody>();
        body.Mass = 40f + (_rng.NextSingle() * 200f);
        // Walker 0, the one tagged Player, is always among these when there are any bodies.
        if (i % 10 == 0)
        {
            var sensor = new GameObject("Sensor", go.Transform);
            sensor.Transform.LocalPosition = new Vector3(0f, 0.5f, 1.2f);
            var trigger = sensor.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // The counter sits on the walker beside its Rigidbody, not on the child that holds the
            // sensor's collider.
            go.AddComponent<ZoneCounter>();
            Receivers++;
        }

        return new Walker(body);
    }

    private Vector3 Ground(float x, float z) => new(x, Field.SampleHeight(x, z), z);

    /// <summary>
    /// Uniform from -extent up to extent, taking one draw per call.
    /// </summary>
    private float Coord(float extent) => ((_rng.NextSingle() * 2f) - 1f) * extent;

    /// <summary>
    /// A class rather than a struct, because Think changes the heading and timer through the list's
    /// loop variable and the changes must last.
    /// </summary>
    private sealed class Walker(Rigidbody body)
    {
        public Rigidbody Body { get; } = body;

        public Vector3 Heading { get; set; }

        public float TimeLeft { get; set; }
    }
}
