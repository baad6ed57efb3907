using Skyclaw.Game.Content.World;
using Skyclaw.Game.Scenes.Prefabs;

namespace Skyclaw.Game.Content.Population;

/// <summary>
/// Keeps the free mode's animals as many as they started: a while after one dies or is caught, a new one of
/// its kind appears in an area of its group, well away from the player (never while the animals are told to
/// stand down after the player's death). Carcasses nobody ate are cleared once the player is far from them.
/// </summary>
public sealed class PopulationKeeper : Behaviour
{
    private readonly List<PopulationSlot> _slots = [];
    private readonly List<(GameObject Body, float Since)> _carcasses = [];
    private IReadOnlyList<AnimalArea> _areas = [];
    private Random _random = new(0);
    private float _untilCheck;
    private GameObject? _player;

    /// <summary>Seconds an empty place waits before a new animal fills it.</summary>
    public float RespawnSeconds = 12f;

    /// <summary>New animals appear at least this many metres from the player, where the areas allow.</summary>
    public float AwayFromPlayer = 55f;

    /// <summary>Seconds an uneaten carcass lies before it is cleared (out of the player's sight).</summary>
    public float CarcassSeconds = 90f;

    /// <summary>Seconds between looks at the animals.</summary>
    public float CheckEvery = 0.5f;

    /// <summary>How many animals the free mode keeps.</summary>
    public int TargetCount => _slots.Count;

    /// <summary>Animals alive now.</summary>
    public int LiveCount => _slots.Count(s => IsAlive(s.Animal));

    /// <summary>The animals alive now.</summary>
    public IEnumerable<GameObject> Animals => _slots.Where(s => IsAlive(s.Animal)).Select(s => s.Animal!);

    /// <summary>New animals made so far to fill empty places.</summary>
    public int Respawned { get; private set; }

    internal void Begin(IReadOnlyList<AnimalArea> areas, Random random)
    {
        _areas = areas;
        _random = random;
    }

    /// <summary>Makes an animal for a new place of the population.</summary>
    internal void Place(Content.Animals.Wild.WildKind kind, int area, Vector3 at)
    {
        var slot = new PopulationSlot(kind, area);
        _slots.Add(slot);
        slot.Animal = AnimalPrefab.Build(kind, Transform, at, _random.NextSingle() * 360f);
    }

    protected override void Update()
    {
        _untilCheck -= Time.DeltaTime;
        if (_untilCheck > 0f)
        {
            return;
        }

        _untilCheck = CheckEvery;
        Check(Time.GameTime);
    }

    private void Check(float now)
    {
        var player = Player();
        foreach (var slot in _slots)
        {
            if (slot.VacantSince is null && !IsAlive(slot.Animal))
            {
                slot.VacantSince = now;
                if (slot.Animal is { IsDestroyed: false } body && body.Transform.Parent == Transform)
                {
                    _carcasses.Add((body, now));
                }
            }

            if (slot.VacantSince is { } since && now - since >= RespawnSeconds && !EnemyAI.Dead)
            {
                Refill(slot, player);
            }
        }

        ClearCarcasses(now, player);
    }

    private void Refill(PopulationSlot slot, GameObject? player)
    {
        var spot = RespawnSpot(slot, player?.Transform.Position);
        slot.Animal = AnimalPrefab.Build(slot.Kind, Transform, FreePopulation.Scatter(spot, 2f, _random), _random.NextSingle() * 360f);
        slot.VacantSince = null;
        Respawned++;
    }

    /// <summary>A spot of the slot's own area far enough from the player, else of another area of its group,
    /// else the spot of its group farthest from the player.</summary>
    private Vector3 RespawnSpot(PopulationSlot slot, Vector3? player)
    {
        var own = _areas.Count > slot.Area ? _areas[slot.Area] : null;
        if (player is not { } p)
        {
            return FreePopulation.Pick(own?.Spots ?? [], _random) ?? own?.Center ?? Transform.Position;
        }

        float min = AwayFromPlayer * AwayFromPlayer;
        var group = own?.Group;
        var ownFar = own?.Spots.Where(s => Vector3.DistanceSquared(s, p) >= min).ToList() ?? [];
        if (FreePopulation.Pick(ownFar, _random) is { } near)
        {
            return near;
        }

        var kin = _areas.Where(a => a.Group == group).SelectMany(a => a.Spots.Count > 0 ? a.Spots : [a.Center]).ToList();
        var far = kin.Where(s => Vector3.DistanceSquared(s, p) >= min).ToList();
        if (FreePopulation.Pick(far, _random) is { } away)
        {
            return away;
        }

        return kin.Count > 0 ? kin.MaxBy(s => Vector3.DistanceSquared(s, p)) : own?.Center ?? Transform.Position;
    }

    private void ClearCarcasses(float now, GameObject? player)
    {
        for (int i = _carcasses.Count - 1; i >= 0; i--)
        {
            var (body, since) = _carcasses[i];
            if (body.IsDestroyed || body.Transform.Parent != Transform)
            {
                // Eaten (it went to the jaw and was destroyed) or carried off.
                _carcasses.RemoveAt(i);
                continue;
            }

            bool far = player is null || Vector3.Distance(player.Transform.Position, body.Transform.Position) > 40f;
            if (now - since >= CarcassSeconds && far && TriggerCheck.DeadAnimal != body)
            {
                Destroy(body);
                _carcasses.RemoveAt(i);
            }
        }
    }

    private GameObject? Player()
    {
        if (_player is null || _player.IsDestroyed || !_player.ActiveInHierarchy)
        {
            _player = GameObject.FindWithTag("Player");
        }

        return _player;
    }

    private static bool IsAlive(GameObject? animal)
    {
        if (animal is null || animal.IsDestroyed || !animal.ActiveInHierarchy)
        {
            return false;
        }

        var ai = animal.GetComponent<EnemyAI>();
        return ai is not null && ai.Enabled && ai._currentState != EnemyAI.enemyStates.Die;
    }
}
