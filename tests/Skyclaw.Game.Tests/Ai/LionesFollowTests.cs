/*
 * Drives a LionesFollow on a hand-built companion and checks when it runs, when it stands and
 * where it heads. Its target is the object tagged FollowCube, looked up only once the component is
 * enabled, so tests place the cube first, then set Enabled and run frames. Distance decides the
 * state: under 5 m or beyond the follow range of 40 m it idles, beyond 8 m it runs, and in between
 * it keeps what it was doing. That gap stops it from switching back and forth at one limit.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Game.Content.Models.Animals;
using F = Skyclaw.Game.LionesFollow.enemyStates;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>The mate or cub following the player once found: 5/8 m hysteresis, the follow range, home.</summary>
public sealed class LionesFollowTests : AiWorld
{
    /// <summary>
    /// Both limits are exclusive: at exactly 5 m a runner keeps running and at exactly 8 m an idler
    /// stays idle. The 45 m rows lie beyond the follow range, where even a runner gives up.
    /// </summary>
    public static TheoryData<F, float, F> Hysteresis => new()
    {
        // state before, distance to the player, state after
        { F.Chase, 6f, F.Chase },
        { F.Idle, 6f, F.Idle },
        { F.Chase, 5f, F.Chase },
        { F.Idle, 8f, F.Idle },
        { F.Chase, 4.9f, F.Idle },
        { F.Idle, 4.9f, F.Idle },
        { F.Idle, 8.1f, F.Chase },
        { F.Idle, 30f, F.Chase },
        { F.Chase, 45f, F.Idle },
        { F.Idle, 45f, F.Idle },
    };

    [Theory]
    [MemberData(nameof(Hysteresis))]
    public void Runs_beyond_eight_metres_and_stops_inside_five_within_its_range(F before, float distance, F after)
    {
        FollowCube(new Vector3(0f, 0f, distance));
        var mate = Companion(Vector3.Zero);
        // Set while the component is still off, so the single step below starts from this state.
        mate._currentState = before;
        mate.Enabled = true;

        Frames(1);

        Assert.Equal(after, mate._currentState);
        // The animation flag must agree with the state in all rows, including those where the
        // state did not change.
        Assert.Equal(after == F.Chase, mate._anim!.GetBool("Run"));
    }

    [Fact]
    public void A_chasing_companion_runs_at_nine_to_two_metres_short_of_the_player_along_its_own_facing()
    {
        FlatGrid();
        var cube = FollowCube(new Vector3(0f, 0f, 20f));
        var mate = Companion(Vector3.Zero);
        mate.Enabled = true;

        Frames(1);

        Assert.Equal(F.Chase, mate._currentState);
        Assert.Equal(9f, mate._agent!.Speed);
        Assert.False(mate._agent.IsStopped);
        // The target lies 2 m back from the cube along the companion's own forward direction:
        // facing along Z, 20 - 2 = 18.
        Assert.Equal(18f, mate._agent.Destination.Z, 2);

        // It catches up and stands once within five metres.
        cube.Transform.Position = new Vector3(0f, 0f, 14f);
        // The gap closes at up to 9 m/s, so four seconds are plenty to come within five metres and
        // stop.
        Run(4f);
        Assert.Equal(F.Idle, mate._currentState);
        Assert.InRange(mate.Distance, 0f, 5f);
    }

    [Fact]
    public void Beyond_its_follow_range_it_does_not_try_to_catch_up()
    {
        FlatGrid();
        FollowCube(new Vector3(0f, 0f, 60f));
        var mate = Companion(Vector3.Zero);
        mate.Enabled = true;

        Run(2f);

        Assert.Equal(F.Idle, mate._currentState);
        // Compared exactly, because the companion must not have moved at all.
        Assert.Equal(Vector3.Zero, mate.Transform.Position);
    }

    [Fact]
    public void Disabled_it_neither_starts_nor_follows()
    {
        FollowCube(new Vector3(0f, 0f, 20f));
        var mate = Companion(Vector3.Zero);

        Run(1f);

        // The search for the cube has not happened, although one is there to be found.
        Assert.Null(mate.ThePlayer);
        Assert.Equal(0f, mate.Distance);
    }

    [Fact]
    public void With_nothing_to_follow_it_stays_idle()
    {
        var mate = Companion(Vector3.Zero);
        mate.Enabled = true;

        Run(1f);

        // Without a target the distance is not acted on, so a second of steps leaves the state
        // alone.
        Assert.Null(mate.ThePlayer);
        Assert.Equal(F.Idle, mate._currentState);
    }

    [Fact]
    public void Walking_into_home_on_its_own_completes_the_homecoming()
    {
        FlatGrid();
        FollowCube(new Vector3(0f, 0f, -20f));
        var checker = new GameObject("Objectives").AddComponent<LevelObjectivesChecker>();
        var mate = Companion(new Vector3(0f, 0f, 10f));
        // The checker has to know which object is the mate before that object enters the home
        // volume.
        checker.Mate = mate.GameObject;
        mate.Enabled = true;
        var home = new GameObject("Home") { Tag = "Home" };
        home.Transform.Position = new Vector3(0f, 0.5f, 3f);
        // Covers z from 2 to 4 and lies between the companion at 10 and the cube at -20. At 30 m
        // apart the cube is within the follow range, so the straight run leads through the volume.
        home.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2f, 2f) });

        // The player is far behind home; the companion runs to it through the home volume.
        Run(3f);

        Assert.True(checker.MateIsHome);
        Assert.True(checker.Obj2);
    }

    /// <summary>
    /// The tag is what makes this object the companion's target; the returned cube can be moved
    /// during a test.
    /// </summary>
    private static GameObject FollowCube(Vector3 at)
    {
        var cube = new GameObject("FollowCube") { Tag = "FollowCube" };
        cube.Transform.Position = at;
        return cube;
    }

    /// <summary>
    /// Puts together a companion without the prefab, so range and stop distances are fixed by the
    /// test. The deferral lasts until the method returns, by which time the components are in place
    /// and the references assigned.
    /// </summary>
    private static LionesFollow Companion(Vector3 at)
    {
        using var wake = GameObject.DeferAwake();
        var obj = new GameObject("Mate");
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so that the agent alone moves the body while its trigger
        // sphere can still meet the home volume.
        body.IsKinematic = true;
        body.UseGravity = false;
        obj.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        var agent = obj.AddComponent<NavMeshAgent>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = AnimalModel.Controller(grazes: false);
        var follow = obj.AddComponent<LionesFollow>();
        follow.FollowRange = 40f;
        follow.StopDistance = 3f;
        follow.offsetDist = 1f;
        follow._agent = agent;
        follow._anim = animator;
        // Left off as in the prefab; each test enables it when its scene and starting state are
        // ready.
        follow.Enabled = false;
        return follow;
    }
}
