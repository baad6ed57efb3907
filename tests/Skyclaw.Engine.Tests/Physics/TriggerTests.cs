/*
 * Checks when trigger volumes report that a body enters or leaves, and which objects hear of it.
 * Each test builds a small scene, puts ContactRecorder components on the objects that should be
 * told, steps the loop and reads the logs. Comparing whole logs also catches repeated or misplaced
 * reports, not just missing ones. Changes between steps (moving, disabling, hiding, destroying)
 * show up as reports only when the loop runs again.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The ways a zone can vanish under a body. Each value becomes one run of the switch-off
    /// theory, so a new value also needs a case in that test's switch and a data row.
    /// </summary>
    public enum SwitchOff
    {
        DisableCollider,
        HideObject,
        HideParent,
        DestroyObject,
        DestroyCollider,
    }

    [Fact]
    public void A_body_moving_through_a_static_zone_enters_once_and_leaves_once()
    {
        var loop = new EngineLoop();
        var zone = Build.Box("Water", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true, tag: "Water");
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var body = Build.SphereBody("Cat", Vector3.Zero, radius: 0.5f, useGravity: false);
        var bodyLog = body.GameObject.AddComponent<ContactRecorder>();
        body.Velocity = new Vector3(2f, 0f, 0f);

        loop.RunFor(1.5f, 0.02f); // the front reaches the zone (x 4) only after 1.75 s
        Assert.Empty(bodyLog.Events);
        loop.RunFor(1f, 0.02f); // x = 5: inside
        Assert.Equal(["enter Water"], bodyLog.Events);
        Assert.Equal(["enter Cat"], zoneLog.Events);
        // The ball has fully left once its centre passes x 6.5 (the zone's far face at 6 plus its
        // radius), after 3.25 s.
        loop.RunFor(2f, 0.02f); // x = 9: gone
        Assert.Equal(["enter Water", "exit Water"], bodyLog.Events);
        Assert.Equal(["enter Cat", "exit Cat"], zoneLog.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_zone_reports_a_kinematic_or_a_dynamic_body_placed_in_it(bool kinematic)
    {
        var loop = new EngineLoop();
        var zone = Build.Box("Home", new Vector3(20f, 0f, 0f), new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var body = Build.SphereBody("Cat", Vector3.Zero, useGravity: false);
        body.IsKinematic = kinematic;
        // The zone covers x 18 to 22, so this step with the body at the origin must report
        // nothing. The exact list checked below would show an early entry.
        loop.Step(0.02f);
        // The body is put in place through its Transform, with no velocity, so the overlap has to
        // be found from its new position in a single step.
        body.Transform.Position = new Vector3(20f, 0f, 1f);
        loop.Step(0.02f);
        Assert.Equal(["enter Cat"], zoneLog.Events);
        body.Transform.Position = Vector3.Zero;
        loop.Step(0.02f);
        Assert.Equal(["enter Cat", "exit Cat"], zoneLog.Events);
    }

    [Fact]
    public void A_trigger_on_one_body_reports_another_body()
    {
        var loop = new EngineLoop();
        var box = Build.SphereBody("DamageBox", Vector3.Zero, radius: 1f, useGravity: false);
        box.IsKinematic = true;
        box.GetComponent<SphereCollider>()!.IsTrigger = true;
        var boxLog = box.GameObject.AddComponent<ContactRecorder>();
        // Radii 1 and 0.5 with centres 1.2 m apart overlap by 0.3 m, so the first step already
        // reports, and each side hears the other's name.
        var enemy = Build.SphereBody("Enemy", new Vector3(0f, 0f, 1.2f), radius: 0.5f, useGravity: false);
        var enemyLog = enemy.GameObject.AddComponent<ContactRecorder>();
        loop.Step(0.02f);
        Assert.Equal(["enter Enemy"], boxLog.Events);
        Assert.Equal(["enter DamageBox"], enemyLog.Events);
    }

    [Fact]
    public void Nothing_is_reported_when_neither_collider_has_a_body()
    {
        var loop = new EngineLoop();
        var zone = Build.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var rock = Build.Box("Rock", Vector3.Zero, Vector3.One);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var rockLog = rock.GameObject.AddComponent<ContactRecorder>();
        // The rock lies wholly inside the zone for the entire run, so only the absence of a
        // Rigidbody on both sides explains the silence.
        loop.RunFor(0.5f);
        Assert.Empty(zoneLog.Events);
        Assert.Empty(rockLog.Events);
    }

    [Fact]
    public void A_disabled_behaviour_still_receives_reports()
    {
        var loop = new EngineLoop();
        Build.Box("Food", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var body = Build.SphereBody("Cat", new Vector3(0f, 0f, -5f), useGravity: false);
        var log = body.GameObject.AddComponent<ContactRecorder>();
        log.Enabled = false;
        // MovePosition takes the body into the zone in one step, and the second call takes it out
        // the other side. Enabled is false on the recorder throughout, so trigger reports must not
        // depend on it.
        body.MovePosition(Vector3.Zero);
        loop.Step(0.02f);
        body.MovePosition(new Vector3(0f, 0f, 5f));
        loop.Step(0.02f);
        Assert.Equal(["enter Food", "exit Food"], log.Events);
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.HideObject)]
    [InlineData(SwitchOff.HideParent)]
    [InlineData(SwitchOff.DestroyObject)]
    [InlineData(SwitchOff.DestroyCollider)]
    public void A_zone_switched_off_while_the_body_is_inside_raises_exit(SwitchOff how)
    {
        var loop = new EngineLoop();
        var carcass = new GameObject("Carcass");
        var food = Build.Box("FoodZone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true, tag: "Food");
        // The zone has to be a child of the carcass for HideParent to reach it, as that case
        // deactivates only the carcass.
        food.Transform.SetParent(carcass.Transform);
        var body = Build.SphereBody("Cat", Vector3.Zero, useGravity: false);
        var log = body.GameObject.AddComponent<ContactRecorder>();
        loop.Step(0.02f);
        Assert.Equal(["enter FoodZone"], log.Events);

        switch (how)
        {
            case SwitchOff.DisableCollider: food.Enabled = false; break;
            case SwitchOff.HideObject: food.GameObject.SetActive(false); break;
            case SwitchOff.HideParent: carcass.SetActive(false); break;
            case SwitchOff.DestroyObject: GameObject.Destroy(food.GameObject); break;
            case SwitchOff.DestroyCollider: GameObject.Destroy(food); break;
        }

        // Ten frames follow the switch-off, so a repeated exit would show as well as a missing
        // one. The recorder reads the collider's name while handling the exit, so the name must
        // still be readable after a destroy.
        loop.RunFor(0.2f, 0.02f);
        Assert.Equal(["enter FoodZone", "exit FoodZone"], log.Events);
    }

    [Fact]
    public void The_body_switched_off_inside_a_zone_raises_exit_on_the_zone()
    {
        var loop = new EngineLoop();
        var zone = Build.Box("Home", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var body = Build.SphereBody("Cat", Vector3.Zero, useGravity: false);
        loop.Step(0.02f);
        // Here the visitor's collider vanishes and the zone's stays. Enabling it again without
        // moving the body must count as a fresh entry, so the ended overlap may not be remembered.
        body.GetComponent<SphereCollider>()!.Enabled = false;
        loop.Step(0.02f);
        body.GetComponent<SphereCollider>()!.Enabled = true;
        loop.Step(0.02f);
        Assert.Equal(["enter Cat", "exit Cat", "enter Cat"], zoneLog.Events);
    }

    [Fact]
    public void A_trigger_under_a_body_reports_to_the_body_and_to_its_own_object()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Cat", Vector3.Zero, radius: 0.3f, useGravity: false);
        var bodyLog = body.GameObject.AddComponent<ContactRecorder>();
        // The sensor has no Rigidbody of its own and belongs to the cat's as its child. That is
        // why both the cat's object and the sensor's are expected to hear of the rabbit.
        var sensor = new GameObject("Sensor", body.Transform);
        sensor.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactRecorder>();
        // The rabbit's surface starts at z 2.2, inside the sensor but far from the cat's own ball,
        // which ends at z 0.3. Its entry can only come from the sensor.
        var rabbit = Build.SphereBody("Rabbit", new Vector3(0f, 0f, 2.5f), radius: 0.3f, useGravity: false);
        rabbit.IsKinematic = true;
        loop.Step(0.02f);
        Assert.Equal(["enter Rabbit"], bodyLog.Events);
        Assert.Equal(["enter Rabbit"], sensorLog.Events);
        // The body's own solid collider and its sensor never report each other.
        Assert.DoesNotContain("enter Cat", sensorLog.Events);
    }

    [Fact]
    public void A_damage_box_shown_for_each_strike_hits_the_enemy_it_overlaps_each_time()
    {
        var loop = new EngineLoop();
        var player = Build.BoxBody("Player", Vector3.Zero, new Vector3(1f, 1f, 2f), useGravity: false);
        // The damage box starts inactive although it already lies over the enemy, so the first run
        // must stay silent.
        var box = new GameObject("DamageBox", player.Transform, active: false);
        box.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var boxLog = box.AddComponent<ContactRecorder>();
        var enemy = Build.SphereBody("Enemy", new Vector3(0f, 0f, 2.2f), radius: 0.5f, useGravity: false);
        enemy.IsKinematic = true;
        loop.RunFor(0.1f, 0.02f);
        Assert.Empty(boxLog.Events);

        // Each strike shows the box for five frames and hides it for five. However long it stays,
        // one showing gives one entry, and hiding it gives the exit that lets the next strike
        // report again.
        for (int strike = 0; strike < 2; strike++)
        {
            box.SetActive(true);
            loop.RunFor(0.1f, 0.02f);
            box.SetActive(false);
            loop.RunFor(0.1f, 0.02f);
        }

        Assert.Equal(["enter Enemy", "exit Enemy", "enter Enemy", "exit Enemy"], boxLog.Events);
    }

    [Fact]
    public void The_terrain_trigger_layer_reports_ground_contact_and_leaving_it()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        // Two flat grounds lie in the same place: the first stays solid and carries the body,
        // while this one becomes a trigger reaching 0.3 m up.
        var ground = Build.FlatGround();
        ground.GameObject.Name = "GroundLayer";
        ground.GameObject.Tag = "Ground";
        ground.IsTrigger = true;
        ground.TriggerThickness = 0.3f;
        var body = Build.BoxBody("Cat", new Vector3(0f, 3f, 0f), new Vector3(1f, 1f, 2f));
        var log = body.GameObject.AddComponent<ContactRecorder>();
        // The box falls 2.5 m in about 0.7 s, which leaves time to settle with its centre half its
        // height above the ground, at y 0.5.
        loop.RunFor(1.5f);
        Assert.Contains("enter GroundLayer", log.Events);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.01f);

        // Take off: the body climbs with gravity off and leaves the layer once its bottom is above 0.3 m.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 2f, 0f);
        // At 2 m/s the bottom is at 0.2 m after 0.1 s, still inside the layer. It passes 0.3 m
        // after 0.15 s and is at 0.8 m when the second run ends.
        loop.RunFor(0.1f, 0.02f);
        Assert.DoesNotContain("exit GroundLayer", log.Events);
        loop.RunFor(0.3f, 0.02f);
        Assert.Equal("exit GroundLayer", log.Events[^1]);
    }

    [Fact]
    public void A_fault_in_one_receiver_is_logged_and_the_others_still_hear()
    {
        var loop = new EngineLoop();
        Build.Box("Water", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var body = Build.SphereBody("Cat", Vector3.Zero, useGravity: false);
        body.GameObject.AddComponent<ThrowsOnEnter>();
        var log = body.GameObject.AddComponent<ContactRecorder>();
        // The history is shared by all code that logs, so it is cleared to keep older errors from
        // satisfying the check below.
        Log.History.Clear();
        loop.Step(0.02f);
        Assert.Equal(["enter Water"], log.Events);
        // The logged error must name the callback that threw, so the fault can be traced to its
        // receiver.
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("OnTriggerEnter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_at_rest_inside_a_zone_is_reported_once()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        Build.Box("Water", new Vector3(0f, 0f, 0f), new Vector3(6f, 2f, 6f), trigger: true);
        var body = Build.SphereBody("Cat", new Vector3(0f, 0.5f, 0f));
        var log = body.GameObject.AddComponent<ContactRecorder>();
        // The ball rests on the ground with gravity on, and the water reaches up to y 1 around it.
        // Three seconds of steady ground contact may not make the overlap flicker into further
        // entries or exits.
        loop.RunFor(3f);
        Assert.Equal(1, log.Count("enter Water"));
        Assert.Equal(0, log.Count("exit Water"));
    }

    /// <summary>
    /// Throws from the entry callback only, to stand beside a working recorder on the same object.
    /// </summary>
    private sealed class ThrowsOnEnter : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
