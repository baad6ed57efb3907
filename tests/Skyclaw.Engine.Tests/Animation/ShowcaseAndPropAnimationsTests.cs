/*
 * Drives the animation controllers for the showcase cat and for a door, and checks the state or
 * rotation that results. The cat tests get a rigged body from Model, set bools as a menu's buttons
 * would, run the loop and read the current state name. The door test wires a one-bone rig by hand
 * and plays its state directly.
 */
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using S = Skyclaw.Engine.Animation.Procedural.CatShowcaseAnimations;

namespace Skyclaw.Engine.Tests.Animation;

public class ShowcaseAndPropAnimationsTests
{
    /// <summary>
    /// With several buttons held, the more specific one wins: Run over walking, and an attack over
    /// Forward. With none held the model is left in Idle.
    /// </summary>
    [Theory]
    [InlineData(new[] { S.Forward }, "Walk")]
    [InlineData(new[] { S.Forward, S.Run }, "Run")]
    [InlineData(new[] { S.BackWard }, "WalkBack")]
    [InlineData(new[] { S.Right }, "TurnRight")]
    [InlineData(new[] { S.Left }, "TurnLeft")]
    [InlineData(new[] { S.Forward, S.ClawAttack }, "Attack1")]
    [InlineData(new string[0], "Idle")]
    public void The_held_buttons_choose_what_the_model_does(string[] held, string state)
    {
        var loop = new EngineLoop();
        var lion = Model();
        foreach (var name in held)
        {
            lion.SetBool(name, true);
        }

        // State changes happen as the loop runs, so the bools show no effect until some frames
        // have passed.
        loop.RunFor(0.3f);
        Assert.Equal(state, lion.CurrentStateName);
    }

    [Fact]
    public void A_held_turn_turns_the_model_by_its_own_motion()
    {
        var loop = new EngineLoop();
        var lion = Model();
        lion.ApplyRootMotion = true;
        lion.SetBool(S.Right, true);
        loop.RunFor(1.3f);
        float yaw = MathUtil.ToEulerDegrees(lion.Transform.Rotation).Y;
        // A wide band, since the turn comes from the clip's own motion: 50 to 100 degrees in 1.3 s
        // is roughly 38 to 77 degrees per second on average.
        Assert.InRange(yaw, 50f, 100f);
    }

    [Fact]
    public void A_shop_model_roars_once_per_request()
    {
        var loop = new EngineLoop();
        var lion = Model();
        lion.SetBool(S.Roar, true);
        loop.Step(1f / 60f);
        Assert.Equal("Roar", lion.CurrentStateName);
        // The bool is still held after five seconds, yet the model waits in RoarEnd and does not
        // roar again; only releasing it leads back to Idle.
        loop.RunFor(5f);
        Assert.Equal("RoarEnd", lion.CurrentStateName);
        lion.SetBool(S.Roar, false);
        loop.RunFor(0.2f);
        Assert.Equal("Idle", lion.CurrentStateName);
    }

    [Fact]
    public void A_door_swings_open_about_its_hinge_and_stays_open()
    {
        var loop = new EngineLoop();
        var door = new GameObject("Door");
        var leaf = new GameObject("Leaf", door.Transform).Transform;
        var rig = new Rig();
        // The rig entry "Leaf" ties the animation to the child, so the leaf turns while the door
        // object stays as it is.
        rig.Add("Leaf", leaf);
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropAnimations.CreateDoorController(90f);
        animator.Rig = rig;
        loop.RunFor(0.5f);
        // Until the opening state is played, the door must hold itself shut.
        Assert.Equal(0f, MathUtil.ToEulerDegrees(leaf.LocalRotation).Y, 1);

        animator.Play(PropAnimations.DoorOpen);
        loop.RunFor(3f);
        Assert.Equal(90f, MathUtil.ToEulerDegrees(leaf.LocalRotation).Y, 1);
        Assert.True(animator.IsInState(PropAnimations.DoorOpen));
    }

    /// <summary>
    /// Needs an EngineLoop to exist already, so each test creates one first.
    /// </summary>
    private static Animator Model()
    {
        var body = new GameObject("MenuLion");
        var rig = QuadrupedRig.Build(body, QuadrupedProportions.BigCat);
        var animator = body.AddComponent<Animator>();
        animator.Controller = S.CreateController();
        animator.Rig = rig.Rig;
        return animator;
    }
}
