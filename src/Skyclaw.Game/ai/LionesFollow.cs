using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>
/// The mate or the cub once found: disabled in the scene until the level's objectives enable it, then every
/// frame it runs after the player when the player is more than 8 m away (within its follow range) and stands
/// once closer than 5 m; in between it keeps doing what it did. Walking into the home volume on its own
/// reports that it is home.
/// </summary>
public sealed class LionesFollow : Behaviour
{
    public enum enemyStates
    {
        Idle = 0,
        Chase = 1,
    }

    private const float StartChasing = 8f;
    private const float StopChasing = 5f;
    private const float ChaseSpeed = 9f;

    /// <summary>How far short of the player, along the companion's own facing, it aims.</summary>
    private const float AimShort = 2f;

    /// <summary>What it follows: the object tagged "FollowCube", found when the behaviour starts.</summary>
    public GameObject? ThePlayer;

    /// <summary>The last measured distance to <see cref="ThePlayer"/>.</summary>
    public float Distance;

    /// <summary>Beyond this the companion stops following.</summary>
    public float FollowRange;

    public NavMeshAgent? _agent;

    public enemyStates _currentState;

    public Animator? _anim;

    /// <summary>Centre of the band in which no new destination is set.</summary>
    public float StopDistance;

    /// <summary>Half the width of that band.</summary>
    public float offsetDist;

    public float ax;

    protected override void Start() => ThePlayer = GameObject.FindWithTag("FollowCube");

    protected override void Update()
    {
        if (ThePlayer is { IsDestroyed: false } target)
        {
            Distance = Vector3.Distance(Transform.Position, target.Transform.Position);
        }

        float d = Distance;
        if (d > FollowRange)
        {
            _currentState = enemyStates.Idle;
        }

        if (d > StartChasing && d < FollowRange)
        {
            _currentState = enemyStates.Chase;
        }

        if (d < StopChasing)
        {
            _currentState = enemyStates.Idle;
            Idle();
            return;
        }

        if (_currentState == enemyStates.Chase)
        {
            Chase(d);
        }
        else
        {
            Idle();
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Home"))
        {
            return;
        }

        var checker = LevelObjectivesChecker.Instance;
        if (checker is null || checker.IsDestroyed)
        {
            Log.Warn($"{Name}: reached home in a level with no objectives to tell");
            return;
        }

        checker.MateIsHome = true;
        checker.ObjCompleteCheck();
    }

    /// <summary>Standing: no longer running, though it finishes the way to its last destination.</summary>
    private void Idle() => _anim?.SetBool("Run", false);

    private void Chase(float d)
    {
        if (_agent is not null)
        {
            _agent.Speed = ChaseSpeed;
            _agent.IsStopped = false;
        }

        _anim?.SetBool("Run", true);
        if (d >= FollowRange || ThePlayer is not { IsDestroyed: false } target)
        {
            return;
        }

        if (d > StopDistance + offsetDist || d < StopDistance - offsetDist)
        {
            _agent?.SetDestination(target.Transform.Position - (Transform.Forward * AimShort));
        }

        ax = ax >= 1f ? 0f : ax + Time.DeltaTime;
        var look = target.Transform.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(look, Vector3.UnitY), ax);
        }
    }
}
