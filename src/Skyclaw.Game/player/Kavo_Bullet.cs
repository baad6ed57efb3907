using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game;

/// <summary>
/// The hit of a damage box: a trigger volume shown only while an attack is live. Every body with a rigid body
/// that enters is pushed along the box's forward direction; a body tagged "Enemy" loses the player's damage
/// (unless the box itself is an enemy's), a body tagged "Player" loses <see cref="Damage"/>. The other body is
/// the object of the collider that entered. Both damages are taken once, when the box is first shown.
/// <para>A box may have a kinematic rigid body of its own, so that what it touches is reported to it alone and
/// not to the body that carries it; it then never hits that body.</para>
/// </summary>
public sealed class Kavo_Bullet : Behaviour
{
    /// <summary>Hit points taken from the player; also scales the push.</summary>
    public float Damage;

    /// <summary>Played at every hit that was dealt, if set.</summary>
    public ParticleSystem? _particle;

    /// <summary>Where <see cref="Damage"/> comes from: by default the damage of the latest enemy attack. An
    /// enemy's own box may be given that enemy's damage instead.</summary>
    public Func<int> PlayerDamageSource = static () => EnemyAI.CurrentPlayerDamage;

    private float DamageToEnemy;

    /// <summary>The body above the box's own one, if the box has one.</summary>
    private Rigidbody? Carrier => GetComponent<Rigidbody>() is null ? null : Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>();

    protected override void Start()
    {
        Damage = PlayerDamageSource();
        DamageToEnemy = BlendTreeController.CurrentLionDamage;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody is { } touched && touched == Carrier)
        {
            return;
        }

        var body = other.GameObject.GetComponent<Rigidbody>();
        body?.AddForce(Transform.Forward * Damage * 10f);

        if (other.CompareTag("Enemy") && !CompareTag("Enemy"))
        {
            other.GameObject.GetComponent<Kavo_Health>()?.ApplyDamage(DamageToEnemy);
            _particle?.Play();
        }

        if (other.CompareTag("Player"))
        {
            other.GameObject.GetComponent<Kavo_Health>()?.ApplyDamage(Assists.DamageToPlayer(Damage));
            _particle?.Play();
        }
    }
}
