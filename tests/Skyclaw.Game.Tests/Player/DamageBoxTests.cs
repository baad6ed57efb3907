/*
 * Tests Kavo_Bullet, the damage box that hurts, sparks and pushes what it touches. Body makes a
 * target at the origin and Box makes an inactive trigger box just behind it; a test activates the
 * box and steps a few frames. Damage comes from two static values set in the constructor unless
 * the box has its own source, and the tags of box and target decide which applies.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class DamageBoxTests : GameWorld
{
    public DamageBoxTests()
    {
        BlendTreeController.CurrentLionDamage = 25;
        EnemyAI.CurrentPlayerDamage = 15;
    }

    /// <summary>
    /// The target's tag picks the amount: Enemy loses 25 and Player 15, whether or not the box is
    /// tagged. An Enemy box spares an Enemy, and a Rabbit loses nothing, but the test expects the
    /// push in these rows too.
    /// </summary>
    public static TheoryData<string, string, bool, float, bool> Hits => new()
    {
        // box tag, body tag, body has health, hit points lost, particle played
        { GameObject.Untagged, "Enemy", true, 25f, true },
        { GameObject.Untagged, "Enemy", false, 0f, true },
        { "Enemy", "Enemy", true, 0f, false },
        { "Enemy", "Player", true, 15f, true },
        { GameObject.Untagged, "Player", true, 15f, true },
        { GameObject.Untagged, "Rabbit", true, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_box_hurts_by_the_tags_and_pushes_every_body_along_its_forward(string boxTag, string bodyTag, bool hasHealth, float lost, bool particle)
    {
        var target = Body(bodyTag, hasHealth);
        var (box, spark) = Box(boxTag);

        box.SetActive(true);
        Step(3);

        var health = target.GetComponent<Kavo_Health>();
        // The row without health has no hit points to compare, so it only shows that the spark and
        // the push do not depend on health.
        if (health is not null)
        {
            Assert.Equal(100f - lost, health.HitPoints);
        }

        Assert.Equal(particle, spark.IsEmitting);
        // 15 × 10 N on 1 kg for one 0.02 s step.
        Assert.Equal(3f, target.GetComponent<Rigidbody>()!.Velocity.Z, 2);
    }

    [Fact]
    public void The_damage_is_taken_when_the_box_is_first_shown_not_when_it_hits()
    {
        var (box, _) = Box(GameObject.Untagged);
        box.SetActive(true);
        Step(1);
        box.SetActive(false);
        BlendTreeController.CurrentLionDamage = 90;
        // The target is created after the first showing, so it can only be hit in the second. It
        // ends at 75, not 10, which proves the 25 was kept and the later 90 ignored.
        var target = Body("Enemy", true);

        box.SetActive(true);
        Step(3);

        Assert.Equal(75f, target.GetComponent<Kavo_Health>()!.HitPoints);
    }

    [Fact]
    public void An_enemy_box_can_be_given_its_own_animal_s_damage()
    {
        var target = Body("Player", true);
        var (box, _) = Box("Enemy");
        // Set before the box is shown; 40 replaces the static 15, leaving 60 hit points and not
        // 85.
        box.GetComponent<Kavo_Bullet>()!.PlayerDamageSource = () => 40;

        box.SetActive(true);
        Step(3);

        Assert.Equal(60f, target.GetComponent<Kavo_Health>()!.HitPoints);
    }

    private static GameObject Body(string tag, bool hasHealth)
    {
        var obj = new GameObject("Target") { Tag = tag };
        var rb = obj.AddComponent<Rigidbody>();
        // Gravity is off, so the velocity measured afterwards comes from the push.
        rb.UseGravity = false;
        obj.AddComponent<BoxCollider>();
        if (hasHealth)
        {
            obj.AddComponent<Kavo_Health>();
        }

        return obj;
    }

    private static (GameObject Box, ParticleSystem Spark) Box(string tag)
    {
        var box = new GameObject("DamageBox", active: false) { Tag = tag };
        box.Transform.Position = new Vector3(0f, 0f, -0.5f);
        box.AddComponent<BoxCollider>().IsTrigger = true;
        var bullet = box.AddComponent<Kavo_Bullet>();
        var sparkObject = new GameObject("Spark", active: false);
        var spark = sparkObject.AddComponent<ParticleSystem>();
        // Switched off while the object is inactive, so activating it does not start the spark and
        // emission can only mean that the box played it.
        spark.PlayOnAwake = false;
        sparkObject.SetActive(true);
        bullet._particle = spark;
        return (box, spark);
    }
}
