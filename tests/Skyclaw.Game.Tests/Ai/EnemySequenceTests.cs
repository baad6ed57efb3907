/*
 * Follows the animals' timed sequences step by step, at 0.02 s a frame, and checks when each
 * begins, ends and may begin again. The player's distance chooses the sequence: within 3 m a tame
 * animal freezes and a wild one strikes, up to 10 m they flee or chase, and farther off they
 * wander. Tests stop shortly before and after a deadline instead of on it, since waits can end a
 * frame late. EnemyAI.CurrentPlayerDamage is static and so shared by all animals, which the last
 * test uses.
 */
using System.Numerics;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using S = Skyclaw.Game.EnemyAI.enemyStates;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The timed sequences: freezing, fleeing, wandering, chasing and the strike with its damage box.</summary>
public sealed class EnemySequenceTests : AiWorld
{
    [Fact]
    public void A_freezing_animal_calls_once_per_freeze_not_once_per_step()
    {
        Player(new Vector3(0f, 0f, 2f));
        var animal = Animal(false, Vector3.Zero);
        var voice = animal.GetComponent<AudioSource>()!;

        Run(3f);

        // Started once at the first step, the call has played on for the whole three seconds.
        Assert.Equal(S.Scare2, animal._currentState);
        Assert.True(animal.scare1);
        Assert.True(voice.IsPlaying);
        // A call started anew at each step would stand near zero; about three seconds means it was
        // started once.
        Assert.InRange(voice.Time, 2.9f, 3.01f);
        Assert.True(animal._agent!.IsStopped);
    }

    [Fact]
    public void A_freeze_turns_to_flight_after_six_seconds_and_is_released_three_seconds_into_it()
    {
        var player = Player(new Vector3(0f, 0f, 2f));
        var animal = Animal(false, Vector3.Zero);
        var voice = animal.GetComponent<AudioSource>()!;
        // Just short of the six seconds; the next 0.2 s carries the animal past them.
        Run(5.9f);
        Assert.Equal(S.Scare2, animal._currentState);

        Run(0.2f);
        Assert.Equal(S.Scare, animal._currentState);
        Assert.True(animal.Scaring);
        Assert.True(voice.Time < 0.2f, "the flight starts with a call of its own");

        // Keep the player beside it: once the freeze is released it freezes again, with a new call.
        Run(2.8f);
        // At 8.9 s, just before the release due three seconds after the flight began at 6 s. The
        // animal has run off meanwhile, so the player has to be put back within freezing distance.
        player.Transform.Position = animal.Transform.Position + new Vector3(0f, 0f, 2f);
        Assert.True(animal.scare1);
        Run(0.3f);
        Assert.Equal(S.Scare2, animal._currentState);
        // The release came at about 9 s and it is now 9.2 s, so a time this low can only belong to
        // a new call.
        Assert.True(voice.Time < 0.3f);
    }

    [Fact]
    public void A_fleeing_animal_runs_to_a_random_point_within_fifty_metres()
    {
        FlatGrid();
        Player(new Vector3(0f, 0f, 6f));
        var animal = Animal(false, Vector3.Zero);

        Frames(1);

        Assert.Equal(S.Scare, animal._currentState);
        Assert.Equal(6f, animal._agent!.Speed);
        Assert.False(animal._agent.IsStopped);
        var offset = animal._agent.Destination - Vector3.Zero;
        // The limit holds for each axis by itself, so a point in a corner may lie about 70.7 m
        // away.
        Assert.InRange(MathF.Abs(offset.X), 0f, 50f);
        Assert.InRange(MathF.Abs(offset.Z), 0f, 50f);
        Assert.True(animal._anim!.GetBool("Run"));
    }

    [Fact]
    public void A_wanderer_walks_to_a_whole_metre_offset_and_keeps_to_it_for_ninety_seconds()
    {
        FlatGrid();
        Player(new Vector3(0f, 0f, 60f));
        var animal = Animal(false, Vector3.Zero);

        Frames(1);

        var first = animal.RandomPos;
        Assert.Equal(S.Idle, animal._currentState);
        Assert.True(animal.isIdle);
        Assert.Equal(0f, first.Y);
        // Equal to its own rounding, which means a whole number of metres.
        Assert.Equal(MathF.Round(first.X), first.X);
        Assert.Equal(MathF.Round(first.Z), first.Z);
        Assert.InRange(first.X, -50f, 50f);
        Assert.InRange(first.Z, -50f, 50f);
        Assert.Equal(1.5f, animal._agent!.Speed);

        // With the first frame this makes 89.52 s, still inside the ninety; one second more passes
        // them and a new point is drawn.
        Run(89.5f);
        Assert.Equal(first, animal.RandomPos);
        Run(1f);
        Assert.NotEqual(first, animal.RandomPos);
    }

    /// <summary>
    /// Both distances are beyond the attack range of 3 m, so both rows chase; at 3.2 m the animal
    /// is already inside its stop band and needs no destination.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(3.2f, false)]
    public void A_chaser_aims_short_of_the_player_only_outside_its_stop_band(float distance, bool aims)
    {
        FlatGrid();
        var player = Player(new Vector3(0f, 0f, distance));
        var animal = Animal(true, Vector3.Zero);

        Frames(1);

        Assert.Equal(S.Chase, animal._currentState);
        Assert.Equal(6f, animal._agent!.Speed);
        var expected = player.Transform.Position - (Vector3.UnitZ * animal.StopDistance);
        if (aims)
        {
            Assert.Equal(expected.Z, animal._agent.Destination.Z, 2);
        }
        else
        {
            // Aiming at its own position keeps it standing, although its state is still Chase.
            Assert.Equal(animal.Transform.Position, animal._agent.Destination);
        }
    }

    [Fact]
    public void A_strike_shows_the_damage_box_from_two_to_two_and_a_half_seconds()
    {
        Player(new Vector3(0f, 0f, 1.5f));
        var animal = Animal(true, Vector3.Zero);
        var box = animal.attackTrigger!;

        Frames(1);
        // Beginning a strike publishes the animal's damage at once, two seconds before the box
        // appears.
        Assert.Equal(12, EnemyAI.CurrentPlayerDamage);
        Assert.True(animal.isAttacking);
        var shown = new List<int>();
        // Counts from 2 because frame 1 has already run above; the numbers in the list are thus
        // frames since the strike began.
        for (int frame = 2; frame <= 140; frame++)
        {
            Frames(1);
            if (box.ActiveSelf)
            {
                shown.Add(frame);
            }
        }

        // The strike began in frame 1; frames are 0.02 s, and each of the three waits may end a frame late.
        Assert.InRange(shown[0], 100, 104);
        // True only for an unbroken run: frames 101 to 125 are 25 entries, and 125 - 101 + 1 is
        // 25. A box that flickered would leave fewer entries than the span.
        Assert.Equal(shown.Count, shown[^1] - shown[0] + 1);
        // Half a second is 25 frames, give or take one.
        Assert.InRange(shown.Count, 24, 26);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void Each_attack_box_deals_its_own_animal_s_bite_whoever_began_an_attack_last()
    {
        var player = Player(new Vector3(0f, 0f, 1.5f));
        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = false;
        player.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        var health = player.AddComponent<Kavo_Health>();
        var wolf = Animal(true, Vector3.Zero, name: "Wolf");
        wolf.DamageRate = 8;

        // A bear far off begins its own attack on a stand-in just after the wolf, and would set the shared damage.
        Run(0.3f);
        var bear = Animal(true, new Vector3(60f, 0f, 0f), name: "Bear");
        bear.DamageRate = 30;
        // Given its own target one metre away, so the bear attacks there and not the player beside
        // the wolf.
        bear.ThePlayer = Player(new Vector3(61f, 0f, 0f));
        // Now at 2.2 s: the wolf's box has been out since about 2 s, while the bear's, begun 0.3 s
        // later, is not due until 2.3 s.
        Run(1.9f);

        Assert.Equal(30, EnemyAI.CurrentPlayerDamage);
        // 100 less the wolf's 8. Had the box read the shared value, which the bear set to 30, 70
        // would be left.
        Assert.Equal(92f, health.HitPoints);
    }
}
