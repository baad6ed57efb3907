namespace Skyclaw.Game;

/// <summary>
/// The hit points of one damageable body. Hits come only from damage boxes (<see cref="Kavo_Bullet"/>); healing
/// writes <see cref="HitPoints"/> directly and raises nothing. Once dead, a body stays dead.
/// </summary>
public sealed class Kavo_Health : Behaviour
{
    /// <summary>May go below zero with the last hit, and above <see cref="MaxHitPoints"/> by eating.</summary>
    public float HitPoints = 100f;

    public float MaxHitPoints = 100f;

    public bool isdead;

    /// <summary>Raised after every hit that was applied.</summary>
    public HealthEvents OnDamageTaken = new();

    /// <summary>Raised once, at death.</summary>
    public HealthEvents OnDeath = new();

    /// <summary>Shown at death, if set.</summary>
    public GameObject? DeathObject;

    protected override void Awake() => HitPoints = MaxHitPoints;

    public void ApplyDamage(float Damage)
    {
        if (HitPoints > 0f && !isdead)
        {
            HitPoints -= Damage;
            OnDamageTaken.Invoke(this);
        }

        if (HitPoints <= 0f && !isdead)
        {
            Die();
        }
    }

    public void Die()
    {
        isdead = true;
        OnDeath.Invoke(this);
        DeathObject?.SetActive(true);
    }
}
