using System.Numerics;
using Skyclaw.Bench.Navigation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Game;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Bench.Animals;

/// <summary>
/// The benchmark's animals round a running player: half of them wild ones within their follow range (they chase
/// and bite), half prey scattered farther out (they wander, and flee and freeze as the player passes). The
/// player runs a wide circle at a wolf's pace, so the chase never settles.
/// </summary>
internal sealed class AnimalHerd
{
    private const float Circle = 60f;
    private const float PlayerSpeed = 6f;

    private static readonly WildKind[] Hunters = [WildKind.Wolf, WildKind.Hyena, WildKind.Bear];
    private static readonly WildKind[] Prey = [WildKind.Goat, WildKind.Deer, WildKind.Zebra, WildKind.Boar, WildKind.Rabbit, WildKind.Chicken, WildKind.Raccoon];

    private readonly GameObject _player;
    private readonly NavGrid _grid;
    private float _time;

    public AnimalHerd(NavGrid grid, int count, int seed)
    {
        _grid = grid;
        _player = new GameObject("Player") { Tag = "Player" };
        var body = _player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        _player.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.5f, Height = 2f, Direction = CapsuleDirection.Z, Center = new Vector3(0f, 0.6f, 0f) });
        _player.AddComponent<Kavo_Health>().MaxHitPoints = float.MaxValue;
        MovePlayer();
        var rng = new Random(seed);
        var root = new GameObject("Animals").Transform;
        var at = new Vector2(_player.Transform.Position.X, _player.Transform.Position.Z);
        for (int i = 0; i < count; i++)
        {
            bool hunter = i % 2 == 0;
            var kind = hunter ? Hunters[rng.Next(Hunters.Length)] : Prey[rng.Next(Prey.Length)];
            var spot = BenchTerrain.WalkablePoint(grid, rng, at, hunter ? 12f : 70f);
            AnimalPrefab.Build(kind, root, spot, rng.NextSingle() * 360f);
        }
    }

    /// <summary>Moves the player along its circle by one physics step.</summary>
    public void Advance(float dt)
    {
        _time += dt;
        MovePlayer();
    }

    public float MeanHunterDistance(IReadOnlyList<EnemyAI> animals)
    {
        float sum = 0f;
        int n = 0;
        foreach (var a in animals)
        {
            if (a.WildAnimal)
            {
                sum += a.Distance;
                n++;
            }
        }

        return n == 0 ? 0f : sum / n;
    }

    private void MovePlayer()
    {
        float a = _time * PlayerSpeed / Circle;
        var flat = new Vector3(MathF.Cos(a) * Circle, 0f, MathF.Sin(a) * Circle);
        var ground = _grid.NearestWalkable(flat) ?? flat;
        _player.Transform.Position = ground;
    }
}
