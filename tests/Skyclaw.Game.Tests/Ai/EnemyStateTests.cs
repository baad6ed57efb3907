/*
 * Checks which state an animal chooses in a physics step, mostly by placing the player at a set
 * distance, forcing a state before and running one frame. Wild animals attack or chase where tame
 * ones freeze or flee, and both wander when the player is far off or dead. EnemyAI.Dead is static:
 * setting it affects all animals, and the start of a new animal clears it. The last tests watch
 * the attack over many frames, as it turns the animal towards the player.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using S = Skyclaw.Game.EnemyAI.enemyStates;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The state an animal picks in one physics step from its distance to the player (follow range 10 m,
/// attack range 3 m).</summary>
public sealed class EnemyStateTests : AiWorld
{
    /// <summary>
    /// The limits matter most: exactly 3 m still counts as attack range, while exactly 10 m belongs
    /// to neither side, so the animal keeps the state it had. With scare1 already set a tame animal
    /// does not freeze again and keeps its state too.
    /// </summary>
    public static TheoryData<bool, float, bool, S, S> ByDistance => new()
    {
        // wild, distance, scare1 already set, state before, state after
        { true, 15f, false, S.Chase, S.Idle },
        { true, 5f, false, S.Idle, S.Chase },
        { true, 2f, false, S.Idle, S.Attack },
        { true, 3f, false, S.Idle, S.Attack },
        { true, 10f, false, S.Idle, S.Idle },
        { true, 10f, false, S.Scare, S.Scare },
        { false, 15f, false, S.Scare, S.Idle },
        { false, 5f, false, S.Idle, S.Scare },
        { false, 2f, false, S.Idle, S.Scare2 },
        { false, 3f, false, S.Idle, S.Scare2 },
        { false, 2f, true, S.Idle, S.Idle },
        { false, 2f, true, S.Scare, S.Scare },
        { false, 10f, false, S.Scare, S.Scare },
        { false, 10f, false, S.Chase, S.Chase },
    };

    [Theory]
    [MemberData(nameof(ByDistance))]
    public void One_step_picks_the_state_from_the_distance(bool wild, float distance, bool released, S before, S after)
    {
        Player(new Vector3(0f, 0f, distance));
        var animal = Animal(wild, Vector3.Zero);
        animal.scare1 = released;
        animal._currentState = before;

        Frames(1);

        Assert.Equal(distance, animal.Distance, 3);
        Assert.Equal(after, animal._currentState);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(true, 6f)]
    [InlineData(false, 6f)]
    public void While_the_player_is_dead_every_animal_wanders_until_a_new_animal_starts(bool wild, float distance)
    {
        Player(new Vector3(0f, 0f, distance));
        var animal = Animal(wild, Vector3.Zero);
        Frames(1);
        EnemyAI.Dead = true;

        // Twenty steps, to show that the animal stays idle and does not take up the hunt or flight
        // again although the player is near.
        Frames(20);
        Assert.Equal(S.Idle, animal._currentState);
        Assert.True(animal.isIdle);

        // Placed far off so that only its start matters: that clears Dead, and the first animal
        // reacts again to a player within its 10 m.
        Animal(wild, new Vector3(40f, 0f, 40f));
        Frames(1);

        Assert.False(EnemyAI.Dead);
        Assert.NotEqual(S.Idle, animal._currentState);
    }

    [Fact]
    public void Without_a_player_the_distance_stays_zero_so_a_tame_animal_freezes()
    {
        var animal = Animal(false, Vector3.Zero);

        Frames(1);

        Assert.Null(animal.ThePlayer);
        // Zero lies within the attack range, which is why a missing player has the same effect as
        // one standing beside the animal.
        Assert.Equal(0f, animal.Distance);
        Assert.Equal(S.Scare2, animal._currentState);
    }

    [Fact]
    public void An_attacker_turns_back_to_chasing_once_the_player_is_past_its_stop_band()
    {
        // In reach (3 m) but beyond the stop distance and its band (1.5 + 1 m): the bite's own step sends it running.
        Player(new Vector3(0f, 0f, 2.8f));
        var animal = Animal(true, Vector3.Zero);
        animal.StopDistance = 1.5f;
        animal.offsetDist = 1f;

        Frames(1);

        // 2.8 m is within the 3 m of reach, so the strike begins and isAttacking is set; it is
        // also more than 1.5 + 1 = 2.5 m, so the same step ends in Chase.
        Assert.Equal(S.Chase, animal._currentState);
        Assert.True(animal.isAttacking);
    }

    [Fact]
    public void The_turning_blend_climbs_to_one_in_about_a_second_of_attacking_then_starts_again()
    {
        Player(new Vector3(0f, 0f, 1f));
        var animal = Animal(true, Vector3.Zero);
        var seen = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            Frames(1);
            seen.Add(animal.ax);
        }

        // Finds the first step back at zero. At 0.02 a step, one is reached after about 50 steps;
        // if no restart came, the index would be -1 and the range check would fail before it is
        // used below.
        int restart = seen.FindIndex(a => a == 0f);
        Assert.InRange(restart, 48, 52);
        Assert.True(seen[restart - 1] >= 1f);
        Assert.Equal(0.02f, seen[restart + 1], 4);
    }

    [Fact]
    public void An_attacker_faces_the_player()
    {
        Player(new Vector3(2f, 0f, 0f));
        var animal = Animal(true, Vector3.Zero);

        Run(1.2f);

        var facing = animal.Transform.Forward;
        // The animal starts out facing along Z and has to turn a quarter circle; 0.95 allows about
        // 18 degrees short of the full turn.
        Assert.True(facing.X > 0.95f, $"facing {facing}");
    }
}
