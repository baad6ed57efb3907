using System.Numerics;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// The bot's hunting: it picks the animal to go for (a wild one at its throat first, then the kind the objective
/// names until one of it lies dead, then the nearest), runs it down, breathes fire when it is close and strikes
/// with the claws when it is within reach, eats a carcass when it is badly hurt, and counts the bodies.
/// </summary>
public sealed class BotHunter
{
    private const float ClawReach = 2.4f;
    private const float FireReach = 5.5f;
    private const float Threat = 7f;
    private const float TooClose = 1.2f;

    private readonly BotEyes _eyes;
    private readonly BotPilot _pilot;
    private readonly HudWidgets _hud;
    private readonly HashSet<EnemyAI> _eaten = [];
    private readonly Dictionary<EnemyAI, string> _dead = [];
    private readonly Dictionary<EnemyAI, Vector3> _lastSeen = [];
    private Vector3? _start;
    private int _searchLeg;
    private EnemyAI? _target;
    private EnemyAI? _meal;
    private float _eatingFor;
    private float _atMealFor;

    public BotHunter(BotEyes eyes, BotPilot pilot, HudWidgets hud)
    {
        _eyes = eyes;
        _pilot = pilot;
        _hud = hud;
    }

    /// <summary>The kinds of the animals seen to fall (remembered after their carcasses are eaten).</summary>
    public IReadOnlyCollection<string> Kills => _dead.Values;

    /// <summary>True once <paramref name="count"/> animals have fallen and one of them was of <paramref name="kind"/> (if named).</summary>
    public bool Done(int count, string? kind)
    {
        Observe();
        return _dead.Count >= count && (kind is null || _dead.ContainsValue(kind));
    }

    private IEnumerable<SeenAnimal> Bodies => _eyes.Animals().Where(a => a.IsDead);

    private void Observe()
    {
        foreach (var body in Bodies)
        {
            _dead.TryAdd(body.Animal, body.Kind);
        }
    }

    /// <summary>One frame of the hunt.</summary>
    public void Step(int count, string? kind)
    {
        _start ??= _eyes.Position;
        if (Eating())
        {
            return;
        }

        var me = _eyes.Position;
        // Only what can be walked up to: an animal across the water is no use.
        var alive = _eyes.Animals().Where(a => !a.IsDead && !a.IsSmall && _pilot.Ground.CanWalk(me, a.Position)).ToList();
        var threat = alive.Where(a => a.IsWild && a.DistanceTo(me) < Threat).OrderBy(a => a.DistanceTo(me)).FirstOrDefault();
        Observe();
        bool needKind = kind is not null && !_dead.ContainsValue(kind);
        var pick = threat
            ?? alive.FirstOrDefault(a => a.Animal == _target)
            ?? (needKind ? alive.Where(a => a.Kind == kind).OrderBy(a => Effort(a, me)).FirstOrDefault() : null)
            ?? alive.OrderBy(a => Effort(a, me)).FirstOrDefault();
        if (needKind && pick is not null && pick != threat && pick.Kind != kind && alive.Any(a => a.Kind == kind))
        {
            pick = alive.Where(a => a.Kind == kind).OrderBy(a => Effort(a, me)).First();
        }

        foreach (var a in alive)
        {
            _lastSeen[a.Animal] = a.Position;
        }

        if (pick is null)
        {
            Search(me);
            return;
        }

        _target = pick.Animal;
        Strike(pick);
    }

    /// <summary>
    /// Nothing to hunt in sight: back to where a living one was last seen; failing that, ever wider loops round
    /// the place the hunt began.
    /// </summary>
    private void Search(Vector3 me)
    {
        _start ??= me;
        foreach (var gone in _lastSeen.Keys.Where(a => _dead.ContainsKey(a) || a.IsDestroyed).ToList())
        {
            _lastSeen.Remove(gone);
        }

        var last = _lastSeen.OrderBy(p => BotEyes.Flat(p.Value, me)).Select(p => (Vector3?)p.Value).FirstOrDefault();
        if (last is { } spot)
        {
            if (_pilot.WalkTo(spot, 3f))
            {
                _lastSeen.Remove(_lastSeen.First(p => p.Value == spot).Key);
            }

            return;
        }

        float angle = _searchLeg * 1.1f;
        float reach = 40f + (_searchLeg * 25f);
        var goal = _start.Value + new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
        goal = _pilot.Ground.Grid.NearestWalkable(goal, maxDistance: 30f) ?? _start.Value;
        if (_pilot.WalkTo(goal, 4f))
        {
            _searchLeg = (_searchLeg + 1) % 8;
        }
    }

    /// <summary>How much running an animal will take: its distance, more for one in flight, less for a hunter
    /// (it comes to the player).</summary>
    private static float Effort(SeenAnimal a, Vector3 me) => a.DistanceTo(me) + (a.IsFleeing ? 30f : 0f) - (a.IsWild ? 15f : 0f);

    /// <summary>Fights back against a wild animal biting while the bot is on its way somewhere; true while it does.</summary>
    public bool Defend()
    {
        var me = _eyes.Position;
        var threat = _eyes.Animals().Where(a => !a.IsDead && a.IsWild && a.DistanceTo(me) < 4f).OrderBy(a => a.DistanceTo(me)).FirstOrDefault();
        if (threat is null)
        {
            return false;
        }

        Strike(threat);
        return true;
    }

    private void Strike(SeenAnimal prey)
    {
        float d = prey.DistanceTo(_eyes.Position);
        if (d > FireReach)
        {
            _pilot.Close(prey.Position);
            return;
        }

        if (d < TooClose)
        {
            // Standing on it: the claws strike over it. Step back to get it in front of the muzzle.
            _pilot.BackAwayFrom(prey.Position);
            return;
        }

        bool facing = _pilot.Face(prey.Position, d < ClawReach ? 20f : 12f);
        if (!facing)
        {
            return;
        }

        if (d <= FireReach)
        {
            BotPilot.Press(_hud.Fire);
        }

        if (d <= ClawReach)
        {
            BotPilot.Press(_hud.Claw);
        }
        else
        {
            _pilot.Close(prey.Position, BotPilot.Trot);
        }
    }

    /// <summary>Badly hurt: walk onto the nearest fresh carcass and eat it when the eat button comes up.</summary>
    private bool Eating()
    {
        if (_eatingFor > 0f)
        {
            _eatingFor -= BotClock.Delta;
            _pilot.Halt();
            return true;
        }

        if (_meal is null)
        {
            if (_eyes.Health > 0.45f)
            {
                return false;
            }

            var me = _eyes.Position;
            _meal = Bodies.Where(b => !_eaten.Contains(b.Animal) && b.DistanceTo(me) < 40f).OrderBy(b => b.DistanceTo(me)).FirstOrDefault()?.Animal;
            if (_meal is null)
            {
                return false;
            }
        }

        if (_meal.IsDestroyed || !_meal.GameObject.ActiveInHierarchy || _atMealFor > 5f)
        {
            _atMealFor = 0f;
            _eaten.Add(_meal);
            _meal = null;
            return false;
        }

        if (_hud.Eat.GameObject.ActiveInHierarchy && BotPilot.Press(_hud.Eat))
        {
            _eaten.Add(_meal);
            _meal = null;
            _eatingFor = 5f;
            return true;
        }

        if (_pilot.WalkTo(_meal.Transform.Position, 0.8f, BotPilot.Trot))
        {
            _atMealFor += BotClock.Delta;
        }

        return true;
    }
}
