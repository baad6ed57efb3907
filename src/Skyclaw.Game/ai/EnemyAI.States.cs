namespace Skyclaw.Game;

/// <summary>What each state does in one physics step. Sequences start only on entry, guarded by their flags.</summary>
public sealed partial class EnemyAI
{
    private const string WalkParameter = "Walk";
    private const string RunParameter = "Run";
    private const string IdleTrigger = "Idle";
    private const string AttackTrigger = "Attack";
    private const string DeathTrigger = "Death";

    /// <summary>Wandering: walks while the agent moves, and picks a new point when the last wander has run out.</summary>
    private void Idle()
    {
        if (_agent is null || _agent.Velocity.Length() == 0f)
        {
            _anim?.SetBool(WalkParameter, false);
            _anim?.SetBool(RunParameter, false);
        }
        else
        {
            _anim?.SetBool(WalkParameter, true);
        }

        if (!isIdle)
        {
            StartCoroutine(IdleCO());
        }
    }

    /// <summary>Fleeing: runs, and starts a flight to a random point unless one is under way.</summary>
    private void Scare()
    {
        _anim?.SetBool(RunParameter, true);
        if (!Scaring)
        {
            StartCoroutine(CangeScareBool());
        }
    }

    /// <summary>Frozen in fear: stands still where it is; the first step of a freeze calls out.</summary>
    private void Scare2()
    {
        _anim?.SetBool(RunParameter, false);
        _anim?.SetBool(WalkParameter, false);
        _anim?.SetTrigger(IdleTrigger);
        StandStill();
        if (_agent is not null)
        {
            _agent.IsStopped = true;
        }

        if (!scare1)
        {
            StartCoroutine(changeScare());
        }
    }

    /// <summary>Running at the player, aiming a little short of it along its own facing.</summary>
    private void Chase()
    {
        if (_agent is not null)
        {
            _agent.IsStopped = false;
            _agent.Speed = EnemyRunSpeed;
        }

        _anim?.SetBool(WalkParameter, true);
        _anim?.SetBool(RunParameter, true);
        bool outsideBand = Distance > StopDistance + offsetDist || Distance < StopDistance - offsetDist;
        if (Distance < FollowRange && outsideBand && _agent is not null && ThePlayer is { IsDestroyed: false } player)
        {
            _agent.Destination = player.Transform.Position - (Transform.Forward * StopDistance);
        }
    }

    /// <summary>Biting: stands, turns towards the player and strikes every 2.5 s; runs again once the player
    /// is out of reach.</summary>
    private void Attack()
    {
        _anim?.SetBool(RunParameter, false);
        _anim?.SetBool(WalkParameter, false);
        if (_agent is not null)
        {
            _agent.IsStopped = true;
        }

        ax = ax >= 1f ? 0f : ax + Time.DeltaTime;
        if (Distance > StopDistance + offsetDist)
        {
            _currentState = enemyStates.Chase;
        }

        TurnTowardsPlayer();
        if (!isAttacking)
        {
            StartCoroutine(attacking());
        }
    }

    private void TurnTowardsPlayer()
    {
        if (ThePlayer is not { IsDestroyed: false } player)
        {
            return;
        }

        var look = player.Transform.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f)
        {
            return;
        }

        var target = MathUtil.LookRotation(look, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, ax);
    }

    private void StandStill()
    {
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
        }
    }

    private void PlayCall() => _voice?.Play();
}
