using Skyclaw.Engine.Physics;

namespace Skyclaw.Game;

/// <summary>The timed sequences of an animal: wander, flee, freeze and strike.</summary>
public sealed partial class EnemyAI
{
    // The waits never change, so every animal shares them instead of making new ones at each sequence.
    private static readonly WaitForSeconds Wander = new(90f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);
    private static readonly WaitForSeconds SixSeconds = new(6f);
    private static readonly WaitForSeconds FiveSeconds = new(5f);
    private static readonly WaitForSeconds WindUp = new(1.5f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    /// <summary>Walks off towards a random point up to 50 m away on each axis and keeps to it for 90 s.</summary>
    private IEnumerator IdleCO()
    {
        isIdle = true;
        if (_agent is not null)
        {
            _agent.Speed = EnemyWalkSpeed;
        }

        _anim?.SetBool(RunParameter, false);
        _anim?.SetBool(WalkParameter, true);
        _anim?.SetTrigger(IdleTrigger);
        if (_agent is not null)
        {
            _agent.IsStopped = false;
        }

        RandomPos = RandomOffset();
        CurrentPosOfEnemy = Transform.Position + RandomPos;
        _agent?.SetDestination(CurrentPosOfEnemy);
        yield return Wander;
        isIdle = false;
    }

    /// <summary>Calls out and runs to a random point; 3 s in the freeze is released, 6 s in it may flee again.</summary>
    private IEnumerator CangeScareBool()
    {
        Scaring = true;
        PlayCall();
        _anim?.SetBool(RunParameter, true);
        _anim?.SetBool(WalkParameter, true);
        if (_agent is not null)
        {
            _agent.Speed = EnemyRunSpeed;
            _agent.IsStopped = false;
        }

        var offset = RandomOffset();
        if (Distance < FollowRange)
        {
            _agent?.SetDestination(Transform.Position + offset);
        }

        yield return ThreeSeconds;
        scare1 = false;
        yield return ThreeSeconds;
        Scaring = false;
    }

    /// <summary>Calls out once per freeze; after 6 s the animal flees unless the next step decides otherwise.</summary>
    private IEnumerator changeScare()
    {
        PlayCall();
        scare1 = true;
        yield return SixSeconds;
        _currentState = enemyStates.Scare;
        yield return FiveSeconds;
    }

    /// <summary>One strike: 1.5 s of wind-up, the bite, and the damage box live from 2.0 s to 2.5 s.</summary>
    private IEnumerator attacking()
    {
        CurrentPlayerDamage = DamageRate;
        isAttacking = true;
        yield return WindUp;
        _anim?.SetTrigger(AttackTrigger);
        PlayCall();
        StandStill();
        yield return HalfSecond;
        ShowAttackBox();
        yield return HalfSecond;
        attackTrigger?.SetActive(false);
        isAttacking = false;
    }

    /// <summary>Whole metres from -50 to 50 on each horizontal axis.</summary>
    private static Vector3 RandomOffset()
    {
        int x = GameRandom.Range(-50, 51);
        int z = GameRandom.Range(-50, 51);
        return new Vector3(x, 0f, z);
    }

    /// <summary>
    /// A damage box takes its damage once, when it is first shown, from the latest attack of any animal; with
    /// several animals attacking, that could be another animal's bite. Each box of ours deals its own animal's
    /// bite instead, from its first showing and every later one.
    /// </summary>
    private void GiveBoxOwnDamage()
    {
        var bullet = attackTrigger?.GetComponent<Kavo_Bullet>();
        if (bullet is not null)
        {
            bullet.PlayerDamageSource = () => DamageRate;
        }
    }

    private void ShowAttackBox()
    {
        if (attackTrigger is null)
        {
            return;
        }

        var bullet = attackTrigger.GetComponent<Kavo_Bullet>();
        if (bullet is not null)
        {
            bullet.Damage = DamageRate;
        }

        attackTrigger.SetActive(true);
    }
}
