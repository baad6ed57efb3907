using Skyclaw.Engine.Physics;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals.Wild;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game;

/// <summary>
/// Hunting help: a claw blow or flame that starts with an animal in reach and a little off the cat's heading
/// turns the cat onto it until the blow is over, so a player who roughly faces the prey hits it. It only turns
/// the cat through the steering, as the player's own turning would; the blows themselves are unchanged. Reach
/// is where the blow's damage box ends, plus half an animal's length. The same help steers a run at a rabbit,
/// chicken or raccoon a few metres ahead inside the cone straight onto it, so running at one from behind ends in
/// the catch instead of a near miss. Off in the settings, nothing turns.
/// </summary>
public sealed class AimAssist : Behaviour
{
    /// <summary>Degrees turned per physics step for each degree off the prey (the turn axis clamps it).</summary>
    public const float TurnGain = 0.6f;

    /// <summary>The claw box closes 0.9 s after the press, the fire box 1.5 s.</summary>
    public const float ClawSeconds = 0.9f;

    public const float FireSeconds = 1.5f;

    /// <summary>Half an animal's length: the box only has to reach its near end.</summary>
    public const float BodyAllowance = 0.9f;

    /// <summary>How far ahead a run homes in on small prey.</summary>
    public const float ChaseReach = 7f;

    /// <summary>Seconds between looks round for small prey while running (the list is kept in between).</summary>
    private const float LookEvery = 0.5f;

    private static readonly string[] SmallPreyTags = [WildAnimals.Rabbit, WildAnimals.Chicken, WildAnimals.Raccoon];
    private static readonly string[] PreyTags = ["Enemy", .. SmallPreyTags];

    private readonly List<EnemyAI> _smallPrey = [];
    private float _lookedAt = float.NegativeInfinity;
    private EnemyAI? _target;
    private float _until;

    /// <summary>The animal the blow in progress turns onto; null when none does.</summary>
    public EnemyAI? Target => Holding() ? _target : null;

    /// <summary>Starts helping the claw and fire buttons' blows (a press the button ignores starts nothing).</summary>
    public void Hook(Button claw, Button fire)
    {
        ArgumentNullException.ThrowIfNull(claw);
        ArgumentNullException.ThrowIfNull(fire);
        claw.OnClick.AddListener(() => BlowStarts(b => b.EnemyDamageBox, ClawSeconds));
        fire.OnClick.AddListener(() => BlowStarts(b => b.EnemyFireDamageBox, FireSeconds));
    }

    /// <summary>A blow starts now with the damage box chosen; it lasts <paramref name="seconds"/> of game time.</summary>
    public void BlowStarts(Func<BlendTreeController, GameObject?> box, float seconds)
    {
        ArgumentNullException.ThrowIfNull(box);
        _target = null;
        if (!GameSettings.Current.Controls.AimAssist || BlendTreeController.Instance is not { IsDestroyed: false } body)
        {
            return;
        }

        var at = body.Transform.Position;
        float reach = Reach(box(body)) + BodyAllowance;
        _target = AimTarget.Pick(at, Heading.Of(body.Transform.Forward), reach, Candidates());
        _until = Time.GameTime + seconds;
    }

    /// <summary>The turn (degrees this physics step) onto the prey while a blow holds one; null otherwise.</summary>
    public float? TurnFor(Transform body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!Holding())
        {
            return null;
        }

        float off = MathUtil.DeltaAngle(Heading.Of(body.Forward), Heading.Towards(body.Position, _target!.Transform.Position));
        return off * TurnGain;
    }

    /// <summary>While the cat runs forward: the turn onto the small prey nearest its heading a few metres ahead
    /// inside the cone; null when none is (or the help is off).</summary>
    public float? ChaseTurnFor(Transform body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!GameSettings.Current.Controls.AimAssist)
        {
            return null;
        }

        if (Time.GameTime - _lookedAt >= LookEvery || Time.GameTime < _lookedAt)
        {
            LookForSmallPrey();
        }

        var at = body.Position;
        float heading = Heading.Of(body.Forward);
        EnemyAI? best = null;
        float bestOff = float.MaxValue;
        foreach (var prey in _smallPrey)
        {
            if (prey.IsDestroyed || !prey.Enabled || !prey.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var to = prey.Transform.Position;
            if (new Vector2(to.X - at.X, to.Z - at.Z).Length() > ChaseReach)
            {
                continue;
            }

            float off = MathUtil.DeltaAngle(heading, Heading.Towards(at, to));
            if (MathF.Abs(off) <= AimTarget.ConeDegrees && MathF.Abs(off) < MathF.Abs(bestOff))
            {
                best = prey;
                bestOff = off;
            }
        }

        return best is null ? null : bestOff * TurnGain;
    }

    private void LookForSmallPrey()
    {
        _lookedAt = Time.GameTime;
        _smallPrey.Clear();
        foreach (string tag in SmallPreyTags)
        {
            foreach (var obj in GameObject.FindGameObjectsWithTag(tag))
            {
                if (obj.GetComponent<EnemyAI>() is { } ai)
                {
                    _smallPrey.Add(ai);
                }
            }
        }
    }

    private bool Holding()
    {
        if (_target is null)
        {
            return false;
        }

        if (Time.GameTime > _until || _target.IsDestroyed || !_target.GameObject.ActiveInHierarchy || _target._currentState == EnemyAI.enemyStates.Die)
        {
            _target = null;
            return false;
        }

        return true;
    }

    /// <summary>How far ahead of the body's origin the box reaches, on the ground.</summary>
    private static float Reach(GameObject? box)
    {
        if (box?.GetComponent<BoxCollider>() is not { } collider)
        {
            return 2f;
        }

        var far = box.Transform.LocalPosition + collider.Center + new Vector3(0f, 0f, collider.Size.Z * 0.5f);
        return new Vector2(far.X, far.Z).Length();
    }

    private static IEnumerable<(EnemyAI, Vector3)> Candidates()
    {
        foreach (string tag in PreyTags)
        {
            foreach (var obj in GameObject.FindGameObjectsWithTag(tag))
            {
                if (obj.ActiveInHierarchy && obj.GetComponent<EnemyAI>() is { Enabled: true } ai && ai._currentState != EnemyAI.enemyStates.Die)
                {
                    yield return (ai, obj.Transform.Position);
                }
            }
        }
    }
}
