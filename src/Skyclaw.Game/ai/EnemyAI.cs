using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game;

/// <summary>
/// The behaviour of every prey and wild animal. Each physics step it measures its distance to the player and,
/// from two ranges, picks a state: wander, flee, freeze in fear, chase, bite, or dead. Tame prey
/// (<see cref="WildAnimal"/> false) flee and freeze; wild animals chase and bite. It moves through its
/// navigation agent, shows itself through its animator and calls through the sound source on its object.
/// Its health's death event is bound to <see cref="Die"/>.
/// </summary>
public sealed partial class EnemyAI : Behaviour
{
    public enum enemyStates
    {
        Chase = 0,
        Idle = 1,
        Attack = 2,
        Scare = 3,
        Scare2 = 4,
        Die = 5,
    }

    /// <summary>While true every animal falls back to wandering (set by the player's death, and when a friendly
    /// level's kill task is done); every animal clears it when it starts.</summary>
    public static bool Dead;

    /// <summary>The damage of the enemy that most recently began an attack.</summary>
    public static int CurrentPlayerDamage;

    /// <summary>The kind's name, matched against a level's kill target and shown on <see cref="EnemyNameText"/>.</summary>
    public string EnemyNameString = "";

    /// <summary>The player's animal; looked up by its tag when the behaviour starts if not set.</summary>
    public GameObject? ThePlayer;

    public Label? EnemyNameText;

    /// <summary>Awareness radius in metres.</summary>
    public float FollowRange = 10f;

    /// <summary>Close range in metres: a wild animal bites, a tame one freezes.</summary>
    public float AttackRange = 3f;

    public float EnemyRunSpeed;

    public float EnemyWalkSpeed;

    public bool WildAnimal;

    public enemyStates _currentState;

    public NavMeshAgent? _agent;

    public Animator? _anim;

    /// <summary>How far from the player a chaser aims to stop.</summary>
    public float StopDistance;

    /// <summary>A flee sequence is running.</summary>
    public bool Scaring;

    /// <summary>A freeze has happened and not yet been released; no new freeze until it is.</summary>
    public bool scare1;

    /// <summary>The bite's damage box, shown for half a second per strike.</summary>
    public GameObject? attackTrigger;

    public Vector3 RandomPos;

    public bool isAttacking;

    public bool isIdle;

    /// <summary>Hit points one bite takes from the player.</summary>
    public int DamageRate;

    /// <summary>The last wander target (nothing reads it).</summary>
    public Vector3 CurrentPosOfEnemy;

    /// <summary>The last measured distance to the player.</summary>
    public float Distance;

    /// <summary>Half the width of the band around <see cref="StopDistance"/> in which a chaser keeps its destination.</summary>
    public float offsetDist = 5f;

    /// <summary>The turning blend of the attack, climbing from 0 to 1 and starting again.</summary>
    public float ax;

    private AudioSource? _voice;
    private Rigidbody? _body;
    private CapsuleCollider? _capsule;

    protected override void Awake() => FindParts();

    protected override void Start()
    {
        // Parts and the damage box may have been set up after this behaviour was added.
        FindParts();
        GiveBoxOwnDamage();
        Dead = false;
        if (EnemyNameText is not null)
        {
            EnemyNameText.Text = EnemyNameString;
        }

        ThePlayer ??= GameObject.FindWithTag("Player");
    }

    protected override void FixedUpdate()
    {
        if (ThePlayer is { IsDestroyed: false } player)
        {
            Distance = Vector3.Distance(Transform.Position, player.Transform.Position);
        }

        PickState(Distance);
        if (Dead)
        {
            _currentState = enemyStates.Idle;
            Idle();
            return;
        }

        RunState();
    }

    /// <summary>The state from the distance; a distance no rule covers (exactly the follow range, or a tame
    /// animal close by whose freeze is not released) keeps the state as it was.</summary>
    private void PickState(float d)
    {
        if (d > FollowRange)
        {
            _currentState = enemyStates.Idle;
        }

        if (d < FollowRange)
        {
            if (WildAnimal && !Dead)
            {
                _currentState = enemyStates.Chase;
            }
            else if (d > AttackRange && !Dead)
            {
                _currentState = enemyStates.Scare;
            }
        }

        if (Distance <= AttackRange)
        {
            if (WildAnimal && !Dead)
            {
                _currentState = enemyStates.Attack;
            }
            else if (!scare1 && !Dead)
            {
                _currentState = enemyStates.Scare2;
            }
        }
    }

    private void FindParts()
    {
        _voice = GetComponent<AudioSource>();
        _body = GetComponent<Rigidbody>();
        _capsule = GetComponent<CapsuleCollider>();
    }

    private void RunState()
    {
        switch (_currentState)
        {
            case enemyStates.Chase:
                Chase();
                break;
            case enemyStates.Idle:
                Idle();
                break;
            case enemyStates.Attack:
                Attack();
                break;
            case enemyStates.Scare:
                Scare();
                break;
            case enemyStates.Scare2:
                Scare2();
                break;
            case enemyStates.Die:
                Die();
                break;
        }
    }
}
