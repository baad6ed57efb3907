using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game;

/// <summary>
/// The claw combo (three strikes in turn) and the fire breath. The attacks deal no damage themselves: each shows
/// a damage box for a moment, whose <see cref="Kavo_Bullet"/> hurts what it meets.
/// </summary>
public sealed partial class BlendTreeController
{
    /// <summary>The claw button: the attack sound, the claw box from 0.6 s to 0.9 s, and the next strike.</summary>
    public void Attack()
    {
        GetComponent<AudioSource>()?.Play();
        StartCoroutine(ClawAttackCube());

        // A strike changes the flags only when it ends, so one press starts at most one strike.
        if (!ClawAttacked && RightAttacked && LeftAttacked)
        {
            StartCoroutine(ClawAttack());
        }

        if (ClawAttacked && !RightAttacked && LeftAttacked)
        {
            StartCoroutine(RightAttack());
        }

        if (ClawAttacked && RightAttacked && !LeftAttacked)
        {
            StartCoroutine(LeftAttack());
        }
    }

    /// <summary>The fire button: flames from 0.5 s to 1.5 s, the fire box from 1.0 s to 1.5 s, the flame object
    /// hidden at 2.5 s.</summary>
    public void FireAttack()
    {
        GetComponent<AudioSource>()?.Play();
        StartCoroutine(AttackingCube());
        animator?.SetTrigger("FireAttack");
        FireParticle?.SetActive(true);
        StartCoroutine(FireAttacking());
    }

    private IEnumerator ClawAttack()
    {
        animator?.SetTrigger("ClawAttack");
        yield return new WaitForSeconds(1f);
        SetCombo(true, false, true);
    }

    private IEnumerator RightAttack()
    {
        animator?.SetTrigger("RightAttack");
        yield return new WaitForSeconds(1f);
        SetCombo(true, true, false);
    }

    private IEnumerator LeftAttack()
    {
        animator?.SetTrigger("LeftAttack");
        yield return new WaitForSeconds(1f);
        SetCombo(false, true, true);
    }

    private IEnumerator ClawAttackCube()
    {
        yield return new WaitForSeconds(0.6f);
        EnemyDamageBox?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        EnemyDamageBox?.SetActive(false);
    }

    private IEnumerator AttackingCube()
    {
        yield return new WaitForSeconds(1f);
        EnemyFireDamageBox?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        EnemyFireDamageBox?.SetActive(false);
    }

    private IEnumerator FireAttacking()
    {
        yield return new WaitForSeconds(0.5f);
        var flames = FireParticle?.GetComponent<ParticleSystem>();
        flames?.Play();
        yield return new WaitForSeconds(1f);
        flames?.Stop();
        yield return new WaitForSeconds(1f);
        FireParticle?.SetActive(false);
    }

    private void SetCombo(bool claw, bool right, bool left)
    {
        ClawAttacked = claw;
        RightAttacked = right;
        LeftAttacked = left;
    }
}
