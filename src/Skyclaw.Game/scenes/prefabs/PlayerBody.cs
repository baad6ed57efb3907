using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Content.Models.Cats;
using Skyclaw.Game.Content.Sounds;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The body of one playable animal of the catalogue, as the gameplay scene holds it: hidden, tagged "Player",
/// standing at its origin and facing +Z. It carries the cat model (root motion on), a rigid body, the solid
/// body box, a trigger capsule that meets the zones (the one volume tagged "Player", so pickups and hits count
/// once), the controller, the trigger handler, hit points with their bar, the claw and fire damage boxes, the
/// flame and wind effects, the attack sound and a "FollowCube" point for the companion.
/// <para>The scene connects the HUD: <see cref="BlendTreeController.FlyingSlider"/>,
/// <see cref="BlendTreeController.StaminaBar"/>, and the health bar's <see cref="Kavo_HealthBar.panel"/> and
/// <see cref="Kavo_HealthBar.healthBar"/>.</para>
/// </summary>
public static class PlayerBody
{
    /// <summary>Heavy enough to stand its ground, light enough that the landing push beats the climb of the
    /// strongest flyer and brings it down at a few metres per second.</summary>
    public const float Mass = 50f;

    /// <summary>The body of catalogue animal <paramref name="index"/> (clamped to the catalogue), hidden, under
    /// <paramref name="parent"/>.</summary>
    public static GameObject Build(int index, Transform? parent)
    {
        var animal = AnimalCatalogue.Get(index);
        var stats = animal.Stats;
        var body = new GameObject("Player_" + animal.Name.Replace(' ', '_'), parent, active: false) { Tag = "Player" };
        var cat = BigCatModel.BuildOnto(body, animal.Look);
        var shape = new PlayerBodyShape(cat.Rig.Proportions);

        var rb = body.AddComponent<Rigidbody>();
        rb.Mass = Mass;
        body.AddComponent(PlayerBodyVolumes.ZoneCapsule(shape));
        var box = PlayerBodyVolumes.BodyBox(body.Transform, shape);

        var sound = body.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Get("ClawSwipe");
        sound.SpatialBlend = 0.5f;

        cat.Animator.ApplyRootMotion = true;
        var health = body.AddComponent<Kavo_Health>();
        health.MaxHitPoints = stats.MaxHitPoints;
        health.HitPoints = stats.MaxHitPoints;
        var bar = new GameObject("HealthBar", body.Transform).AddComponent<Kavo_HealthBar>();
        bar.Transform.LocalPosition = new Vector3(0f, shape.Height * 1.7f, 0f);

        DropShadow.Add(body, cat.Rig.Proportions.BodyLength * 0.45f);
        var controller = body.AddComponent<BlendTreeController>();
        controller.animator = cat.Animator;
        controller._BoxCollider = box;
        controller.Wings = cat.WingsAnimator.GameObject;
        controller.LionJaw = cat.LionJaw;
        controller.KavoHealthBar = bar;
        controller.LionDamage = stats.LionDamage;
        controller.MaxStamina = stats.MaxStamina;
        controller.SReduceSpeed = stats.SReduceSpeed;
        controller.horizontalSpeed = stats.horizontalSpeed;
        controller.VerticalSpeed = stats.VerticalSpeed;
        controller.EnemyDamageBox = PlayerBodyVolumes.ClawBox(body.Transform, shape);
        controller.EnemyFireDamageBox = PlayerBodyVolumes.FireBox(body.Transform, shape);
        controller.FireParticle = PlayerBodyEffects.Flames(cat.LionJaw, body.Transform, shape);
        controller.EnemyDamageBox.GetComponent<Kavo_Bullet>()!._particle = PlayerBodyEffects.HitSparks(
            "ClawSparks", body.Transform, controller.EnemyDamageBox, Color.FromHex("#fff6e0"), Color.FromHex("#d8322a").WithAlpha(0f), 16);
        controller.EnemyFireDamageBox.GetComponent<Kavo_Bullet>()!._particle = PlayerBodyEffects.HitSparks(
            "FireSparks", body.Transform, controller.EnemyFireDamageBox, Color.FromHex("#ffd27a"), Color.FromHex("#ff4a10").WithAlpha(0f), 24);
        controller.Windparticles = PlayerBodyEffects.Wind(body.Transform, shape);
        body.AddComponent<TriggerCheck>();

        health.OnDeath.AddListener(_ => controller.OnDeath());
        health.OnDamageTaken.AddListener(bar.UpdateHealthBar);
        PlayerSoundCues.Attach(body, health);

        var follow = new GameObject("FollowCube", body.Transform) { Tag = "FollowCube" };
        follow.Transform.LocalPosition = new Vector3(shape.Height * 1.2f, 0f, -shape.Length * 0.6f);
        return body;
    }
}
