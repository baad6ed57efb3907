/*
 * Tests the player animal's claw combo and fire breath on the real body, standing on flat ground.
 * The constructor builds the cat and steps a few frames; the tests then call Attack or FireAttack
 * and run game time to compare animator triggers, damage boxes, particles and sound with the
 * expected time line. PressClaw is the shared way to strike, since it reports the trigger and
 * clears it for the next press.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class AttackTests : GameWorld
{
    private static readonly string[] Strikes = ["ClawAttack", "RightAttack", "LeftAttack"];

    private readonly BlendTreeController _cat;

    public AttackTests()
    {
        _cat = Cats.OnGround();
        Step(5);
    }

    [Fact]
    public void Presses_more_than_a_second_apart_cycle_claw_right_left_and_back_to_claw()
    {
        string[] fired = new string[4];
        for (int i = 0; i < 4; i++)
        {
            fired[i] = PressClaw();
            // More than one second between presses moves the combo on by one strike; the fourth
            // press shows that it wraps round to the claw.
            Run(1.2f);
        }

        Assert.Equal(["ClawAttack", "RightAttack", "LeftAttack", "ClawAttack"], fired);
    }

    [Fact]
    public void Two_presses_half_a_second_apart_fire_the_claw_twice_and_leave_the_combo_at_its_second_strike()
    {
        string first = PressClaw();
        Run(0.5f);
        // Within a second of the first press the claw is repeated and the combo does not advance,
        // so the third press, 1.5 seconds later, gets the right strike and not the left.
        string second = PressClaw();
        Run(1.5f);
        string third = PressClaw();

        Assert.Equal(["ClawAttack", "ClawAttack", "RightAttack"], [first, second, third]);
    }

    [Fact]
    public void Every_claw_press_shows_the_claw_box_from_06_to_09_seconds_after_it()
    {
        var box = _cat.EnemyDamageBox!;
        PressClaw();
        Run(0.5f);
        PressClaw();

        // Presses at 0 and 0.5 s (the second repeats the claw): live 0.6–0.9 and 1.1–1.4, each wait ending on
        // the first frame past it.
        var edges = new List<float>();
        bool was = false;
        // Sixty frames of 0.02 seconds reach from 0.5 to 1.7 seconds, past the last expected edge
        // at 1.4.
        for (int frame = 1; frame <= 60; frame++)
        {
            Step(1);
            if (box.ActiveSelf != was)
            {
                edges.Add(0.5f + (frame * Frame));
                was = box.ActiveSelf;
            }
        }

        Assert.Equal(4, edges.Count);
        float[] expected = [0.6f, 0.9f, 1.1f, 1.4f];
        for (int i = 0; i < 4; i++)
        {
            // The small margin below allows for float rounding; the larger one above allows about
            // two frames of delay, because a wait ends on a frame and not between frames.
            Assert.InRange(edges[i], expected[i] - 0.005f, expected[i] + 0.045f);
        }
    }

    [Fact]
    public void The_flames_shoot_ahead_of_the_cat_not_into_the_ground_under_its_dipped_head()
    {
        var fire = _cat.FireParticle!.GetComponent<ParticleSystem>()!;
        var body = _cat.Transform;

        _cat.FireAttack();
        // Late enough for the flames, which start about half a second in, to have travelled, and
        // early enough that they are still being emitted.
        Run(1.1f);

        Assert.True(fire.ParticleCount > 50, $"only {fire.ParticleCount} flames");
        var heading = Vector3.Zero;
        float farthest = 0f;
        int aboveGround = 0;
        foreach (var p in fire.Particles)
        {
            // Each velocity is normalised before summing, so fast flames do not outweigh slow ones
            // in the mean direction.
            heading += Vector3.Normalize(p.Velocity);
            // Projecting onto the body's forward axis measures reach ahead of the cat only; flames
            // going sideways or down add nothing.
            farthest = MathF.Max(farthest, Vector3.Dot(p.Position - body.Position, body.Forward));
            aboveGround += p.Position.Y > 0.3f ? 1 : 0;
        }

        heading = Vector3.Normalize(heading);
        // The heading has unit length, so the arcsine of its downward part is the dip angle: a Y
        // of -0.2 gives about 11.5 degrees, inside the limit of 15.
        float dip = MathF.Asin(-heading.Y) * MathUtil.Rad2Deg;
        Assert.True(Vector3.Dot(heading, body.Forward) > 0.95f && dip < 15f, $"the flames head {heading}, {dip:F0}° down");
        Assert.True(farthest > 4f, $"the flames reach only {farthest:F1} m ahead");
        Assert.True(aboveGround > fire.ParticleCount * 0.9f, $"{fire.ParticleCount - aboveGround} of {fire.ParticleCount} flames are in the ground");
    }

    [Fact]
    public void The_fire_breath_runs_flames_box_and_hiding_on_its_time_line()
    {
        var flames = _cat.FireParticle!;
        var fire = flames.GetComponent<ParticleSystem>()!;
        var box = _cat.EnemyFireDamageBox!;

        _cat.FireAttack();
        Assert.True(_cat.animator!.GetBool("FireAttack"));
        Assert.True(flames.ActiveSelf);
        // The flame object is shown at once, but emission waits, so being active and emitting are
        // checked separately.
        Assert.False(fire.IsEmitting);

        (float At, bool Emitting, bool Box, bool Shown)[] expected =
        [
            (0.4f, false, false, true), (0.6f, true, false, true), (1.2f, true, true, true),
            (1.6f, false, false, true), (2.4f, false, false, true), (2.6f, false, false, false),
        ];
        float now = 0f;
        foreach (var (at, emitting, boxShown, flameShown) in expected)
        {
            // Times in the table count from the attack, so only the difference is run: 0.4, then
            // 0.2, then 0.6 seconds.
            Run(at - now);
            now = at;
            Assert.Equal(emitting, fire.IsEmitting);
            Assert.Equal(boxShown, box.ActiveSelf);
            Assert.Equal(flameShown, flames.ActiveSelf);
        }
    }

    [Fact]
    public void Both_attacks_play_the_body_s_own_attack_sound()
    {
        var sound = _cat.GetComponent<Engine.Audio.AudioSource>()!;
        _cat.Attack();
        Assert.True(sound.IsPlaying);
        // Without this stop the claw's sound could still be playing and would satisfy the check
        // for the fire attack.
        sound.Stop();

        _cat.FireAttack();
        Assert.True(sound.IsPlaying);
    }

    /// <summary>Presses the claw button and tells which strike it started (the trigger is read before the
    /// animator takes it, then cleared).</summary>
    private string PressClaw()
    {
        _cat.Attack();
        var fired = Strikes.Where(s => _cat.animator!.GetBool(s)).ToArray();
        foreach (var s in Strikes)
        {
            _cat.animator!.ResetTrigger(s);
        }

        // Fails when a press sets no strike trigger or more than one.
        return Assert.Single(fired);
    }
}
