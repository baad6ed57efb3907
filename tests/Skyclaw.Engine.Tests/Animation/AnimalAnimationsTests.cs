/*
 * Checks the procedural animal controller by setting its parameters, running the engine loop and
 * reading the resulting state name. Animal builds a fresh quadruped for a test, grazing unless
 * told otherwise. The loop is created first and is never handed the animal: the two meet through
 * shared engine state.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using A = Skyclaw.Engine.Animation.Procedural.AnimalAnimations;

namespace Skyclaw.Engine.Tests.Animation;

public class AnimalAnimationsTests
{
    [Theory]
    [InlineData(false, false, "Idle")]
    [InlineData(true, false, "Walk")]
    [InlineData(true, true, "Run")]
    [InlineData(false, true, "Run")]
    public void The_walk_and_run_bools_choose_the_gait(bool walk, bool run, string state)
    {
        var loop = new EngineLoop();
        var goat = Animal();
        goat.SetBool(A.Walk, walk);
        // Run is enough by itself: with walk false and run true the goat still has to run.
        goat.SetBool(A.Run, run);
        loop.RunFor(0.5f);
        Assert.Equal(state, goat.CurrentStateName);
    }

    [Fact]
    public void An_idle_request_while_wandering_keeps_the_walk_and_is_not_kept_for_later()
    {
        var loop = new EngineLoop();
        var goat = Animal();
        goat.SetBool(A.Walk, true);
        loop.RunFor(0.5f);
        goat.SetTrigger(A.Idle);
        loop.RunFor(0.5f);
        Assert.Equal("Walk", goat.CurrentStateName);
        // The idle request must be used up during the walk, or it would still be pending when the
        // goat later stops.
        Assert.False(goat.GetBool(A.Idle));
    }

    [Fact]
    public void A_bite_plays_once_and_the_animal_stands_again()
    {
        var loop = new EngineLoop();
        var wolf = Animal(grazes: false);
        loop.RunFor(0.2f);
        wolf.SetTrigger(A.Attack);
        loop.Step(1f / 60f);
        Assert.Equal("Attack", wolf.CurrentStateName);
        loop.RunFor(1.5f);
        Assert.Equal("Idle", wolf.CurrentStateName);
    }

    [Fact]
    public void Death_comes_from_any_state_and_lasts()
    {
        var loop = new EngineLoop();
        var goat = Animal();
        goat.SetBool(A.Run, true);
        loop.RunFor(0.5f);
        goat.SetTrigger(A.Death);
        loop.Step(1f / 60f);
        // Both triggers arrive once Death is playing, so neither may lead out of it during the
        // next three seconds.
        goat.SetTrigger(A.Attack);
        goat.SetTrigger(A.Idle);
        loop.RunFor(3f);
        Assert.Equal("Death", goat.CurrentStateName);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_standing_grazer_crops_grass_now_and_then_and_a_predator_never_does(bool grazes, bool expected)
    {
        var loop = new EngineLoop();
        var animal = Animal(grazes);
        bool grazed = false;
        // 240 steps of 0.05 s give 12 s of game time, long enough for a pause to graze to come up.
        for (int i = 0; i < 12 * 20; i++)
        {
            loop.Step(0.05f);
            // Grazing ends by itself, so one sighting is latched instead of reading only the final
            // state.
            grazed |= animal.IsInState("EatGrass");
        }

        Assert.Equal(expected, grazed);
        Assert.NotEqual("EatGrass", Animal(grazes).CurrentStateName);
    }

    private static Animator Animal(bool grazes = true)
    {
        var body = new GameObject(grazes ? "Goat" : "Wolf");
        var rig = QuadrupedRig.Build(body, new QuadrupedProportions { ShoulderHeight = 0.8f, TorsoDepth = 0.3f, BodyLength = 1f });
        var animator = body.AddComponent<Animator>();
        animator.Controller = A.CreateController(grazes);
        animator.Rig = rig.Rig;
        return animator;
    }
}
