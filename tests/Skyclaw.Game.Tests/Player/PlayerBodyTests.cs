/*
 * Checks the player body that PlayerBody.Build puts together, first as a hidden object and then at
 * work in a small world. The build tests compare each catalogue entry with the components and
 * parts found on the body. The play tests put an animal on the ground, let it settle for a few
 * steps, and then walk it, bite it or have it attack. Damage goes through static values as well as
 * components, so tests with enemies set EnemyAI.CurrentPlayerDamage first.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Animals;
using Skyclaw.Game.Scenes.Prefabs;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class PlayerBodyTests : GameWorld
{
    /// <summary>
    /// One case per catalogue index, so an animal added to the catalogue is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Animals()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < AnimalCatalogue.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_animal_s_body_is_built_hidden_with_its_catalogue_values_and_its_parts_in_place(int index)
    {
        var stats = AnimalCatalogue.Get(index).Stats;
        var body = PlayerBody.Build(index, null);

        Assert.False(body.ActiveSelf);
        Assert.Equal("Player", body.Tag);
        var controller = body.GetComponent<BlendTreeController>()!;
        Assert.Equal(stats.LionDamage, controller.LionDamage);
        Assert.Equal(stats.MaxStamina, controller.MaxStamina);
        Assert.Equal(stats.SReduceSpeed, controller.SReduceSpeed);
        Assert.Equal(stats.horizontalSpeed, controller.horizontalSpeed);
        Assert.Equal(stats.VerticalSpeed, controller.VerticalSpeed);
        Assert.Equal(stats.MaxHitPoints, body.GetComponent<Kavo_Health>()!.MaxHitPoints);
        Assert.Same(body.GetComponent<Animator>(), controller.animator);
        Assert.True(controller.animator!.ApplyRootMotion);
        Assert.NotNull(body.GetComponent<TriggerCheck>());
        Assert.NotNull(body.GetComponent<Engine.Audio.AudioSource>()!.Clip);

        // One volume answers to "Player", so a coin or a bite counts once; the solid box is another object's.
        var colliders = body.GetComponentsInChildren<Collider>(includeInactive: true);
        var tagged = Assert.Single(colliders, c => c.CompareTag("Player"));
        Assert.True(tagged.IsTrigger);
        Assert.False(controller._BoxCollider!.IsTrigger);
        Assert.NotEqual("Player", controller._BoxCollider.Tag);

        // The damage boxes must start hidden, since an active one could deal its damage before any
        // attack.
        foreach (var box in new[] { controller.EnemyDamageBox!, controller.EnemyFireDamageBox! })
        {
            Assert.False(box.ActiveSelf);
            Assert.NotNull(box.GetComponent<Kavo_Bullet>());
            Assert.True(box.GetComponent<BoxCollider>()!.IsTrigger);
        }

        // The flames have to reach further ahead than the claws, so the fire box is the longer one
        // along Z.
        Assert.True(controller.EnemyFireDamageBox!.GetComponent<BoxCollider>()!.Size.Z > controller.EnemyDamageBox!.GetComponent<BoxCollider>()!.Size.Z);
        Assert.Same(controller.LionJaw, controller.FireParticle!.Transform.Parent);
        Assert.False(controller.FireParticle.ActiveSelf);
        Assert.False(controller.FireParticle.GetComponent<ParticleSystem>()!.PlayOnAwake);
        Assert.False(controller.Windparticles!.ActiveSelf);
        Assert.True(controller.Wings!.GetComponent<Animator>()!.HasParameter("fly"));
        // Exactly one bone may have this name, so that a search by name has a single answer.
        Assert.Single(body.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name == "Pelvis");
        var follow = Assert.Single(body.GetComponentsInChildren<Transform>(includeInactive: true), t => t.GameObject.CompareTag("FollowCube"));
        Assert.Same(body.Transform, follow.Parent);
    }

    [Fact]
    public void An_index_outside_the_catalogue_builds_its_nearest_animal()
    {
        // An index 3 past the count must give the same animal as the last valid index, Count - 1,
        // judged by its damage.
        var last = PlayerBody.Build(AnimalCatalogue.Count + 3, null);

        Assert.Equal(AnimalCatalogue.Get(AnimalCatalogue.Count - 1).Stats.LionDamage, last.GetComponent<BlendTreeController>()!.LionDamage);
    }

    [Fact]
    public void Shown_on_the_ground_with_the_stick_forward_it_walks_on_its_clips_travel_with_footsteps()
    {
        SoundRegistry("FootSteps");
        var cat = Cats.OnGround();
        Step(5);
        TouchControls.SetAxis("Vertical", 0.55f);
        bool footsteps = false;

        // Three seconds of walking. The sound is gathered over all the steps because a single look
        // could fall between two footfalls.
        for (int i = 0; i < 150; i++)
        {
            Step(1);
            footsteps |= IsPlaying("FootSteps");
        }

        var p = cat.Transform.Position;
        Assert.True(p.Z > 1.5f, $"walked only to {p}");
        // The stick has no sideways part, so the path has to stay on the Z axis.
        Assert.Equal(0f, p.X, 1);
        Assert.InRange(p.Y, -0.02f, 0.05f);
        Assert.True(footsteps);
    }

    [Fact]
    public void An_enemy_bite_takes_its_damage_once_and_the_bar_follows_then_death_runs_the_death_sequence()
    {
        EnemyAI.CurrentPlayerDamage = 15;
        var cat = Cats.OnGround();
        var bar = cat.KavoHealthBar!;
        bar.panel = new GameObject("Panel", active: false);
        bar.healthBar = new GameObject("Fill").AddComponent<Image>();
        var bite = new GameObject("Bite", active: false) { Tag = "Enemy" };
        // Placed inside the animal but inactive, so the contact begins at the moment it is
        // switched on.
        bite.Transform.Position = new Vector3(0f, 0.6f, 0f);
        bite.AddComponent<BoxCollider>().IsTrigger = true;
        bite.AddComponent<Kavo_Bullet>();
        Step(3);

        bite.SetActive(true);
        // The bite overlaps the body for several steps, yet it may count once: 100 - 15 = 85. A
        // second count would leave 70.
        Step(3);

        var health = cat.GetComponent<Kavo_Health>()!;
        Assert.Equal(85f, health.HitPoints);
        Assert.True(bar.panel.ActiveSelf);
        Assert.Equal(0.85f, bar.healthBar.FillAmount, 3);

        // 100 on the remaining 85 kills, and the death reaches both the animator and the static
        // flag that the enemies share.
        health.ApplyDamage(100f);
        Assert.True(cat.animator!.GetBool("Death"));
        Assert.True(EnemyAI.Dead);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claw_blow_that_lands_throws_sparks_where_it_lands_and_a_miss_throws_none(bool enemyAhead)
    {
        EnemyAI.CurrentPlayerDamage = 15;
        var cat = Cats.OnGround();
        var sparks = cat.Transform.Find("ClawSparks")!.GameObject.GetComponent<ParticleSystem>()!;
        var wolf = new GameObject("Wolf") { Tag = "Enemy" };
        // At 1.8 m ahead the wolf is within the claws' reach; at 30 m to the side the same attack
        // has nothing to hit.
        wolf.Transform.Position = enemyAhead ? new Vector3(0f, 0.6f, 1.8f) : new Vector3(30f, 0.6f, 0f);
        wolf.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var wolfHealth = wolf.AddComponent<Kavo_Health>();
        Step(5);

        cat.Attack();
        int most = 0;
        for (int i = 0; i < 60; i++)
        {
            Step(1);
            // The highest count is kept because sparks burn out and may be gone by the last step.
            most = Math.Max(most, sparks.ParticleCount);
        }

        Assert.Equal(enemyAhead, wolfHealth.HitPoints < 100f);
        Assert.Equal(enemyAhead, most > 0);
        // Holds for a hit and for a miss: the emitter sits at the damage box, whether or not it
        // has thrown anything.
        Assert.True(Vector3.Distance(sparks.Transform.Position, cat.EnemyDamageBox!.Transform.Position) < 0.01f, "the sparks fly from the claws' reach");
    }

    [Fact]
    public void The_attacks_hit_an_enemy_ahead_but_neither_their_own_animal_nor_a_zone_only_they_reach()
    {
        EnemyAI.CurrentPlayerDamage = 15;
        var cat = Cats.OnGround();
        var checker = new GameObject("Objectives").AddComponent<LevelObjectivesChecker>();
        var home = new GameObject("Home") { Tag = "Home" };
        // The zone starts at 3.7 m ahead, behind the wolf's front at 3.2 m, so flames that hit the
        // wolf can reach home too.
        home.Transform.Position = new Vector3(0f, 0.5f, 4.2f);
        var zone = home.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f, 1f, 1f);
        var wolf = new GameObject("Wolf") { Tag = "Enemy" };
        wolf.Transform.Position = new Vector3(0f, 0.6f, 3.5f);
        wolf.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var wolfHealth = wolf.AddComponent<Kavo_Health>();
        Step(5);

        // The claw box reaches just into the animal's own zone capsule; the flames reach the wolf and home.
        cat.Attack();
        // Lets the claw attack finish before the flames start, so the two do not overlap.
        Run(1.2f);
        cat.FireAttack();
        Run(2f);

        // Just one blow's damage is missing: the claws fall short of the wolf at 3.5 m, and the
        // flames hit it once.
        Assert.Equal(100f - AnimalCatalogue.Get(0).Stats.LionDamage, wolfHealth.HitPoints);
        Assert.Equal(100f, cat.GetComponent<Kavo_Health>()!.HitPoints);
        // The objective must stay open, because the flames touched home and the animal itself did
        // not.
        Assert.False(checker.Obj2);
    }
}
