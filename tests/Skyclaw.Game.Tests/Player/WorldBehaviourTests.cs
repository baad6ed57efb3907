/*
 * Tests small scene behaviours one at a time: doors, the frame rate label, the orbiting result
 * camera, billboards and the lion model's switches. Each test builds just the objects it needs in
 * the fresh world of its base class, then steps the loop and reads transforms, label text or
 * animator state. Where a behaviour takes something from its first frame, the test steps once
 * before changing the scene. Time.TimeScale is altered to tell real time from game time.
 */
using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Animation.Procedural;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Player;

public sealed class WorldBehaviourTests : GameWorld
{
    [Fact]
    public void A_door_opens_for_the_player_only_and_stays_open_when_the_player_comes_back()
    {
        var door = new GameObject("Gate");
        var animator = door.AddComponent<Animator>();
        animator.Controller = PropAnimations.CreateDoorController();
        door.AddComponent<BoxCollider>().IsTrigger = true;
        var doors = door.AddComponent<Doors>();
        // Both walkers start 5 m from the gate on opposite sides, so neither touches it until it
        // is moved there.
        var wolf = Walker("Enemy", new Vector3(5f, 0f, 0f));
        var player = Walker("Player", new Vector3(-5f, 0f, 0f));
        Step(2);

        wolf.Transform.Position = Vector3.Zero;
        Step(3);
        Assert.True(animator.IsInState(PropAnimations.DoorClosed));
        // Still enabled: the wolf's contact must not use up the opening meant for the player.
        Assert.True(doors.Enabled);

        player.Transform.Position = new Vector3(0f, 0f, 0.2f);
        Step(3);
        Assert.True(animator.IsInState(PropAnimations.DoorOpen));
        // The component switches itself off once the door has opened.
        Assert.False(doors.Enabled);

        player.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Two seconds with the player away give the door time to close, if leaving or coming back
        // could make it.
        Run(2f);
        player.Transform.Position = Vector3.Zero;
        Step(3);
        Assert.True(animator.IsInState(PropAnimations.DoorOpen));
    }

    [Theory]
    [InlineData(0.02f, "50 FPS")]
    [InlineData(0.033f, "30 FPS")]
    [InlineData(0.1f, "10 FPS")]
    public void The_frame_rate_label_shows_whole_frames_per_second_of_real_time(float frameSeconds, string text)
    {
        var counter = new GameObject("Fps").AddComponent<FPSCount>();
        counter.FPS = new GameObject("Label").AddComponent<Label>();
        // Half speed separates the clocks: a 0.02 s frame lasts 0.01 s of game time, which would
        // read 100 FPS instead of 50.
        Time.TimeScale = 0.5f;

        Loop.RunFor(1f, frameSeconds);

        Assert.Equal(text, counter.FPS.Text);
    }

    [Fact]
    public void The_result_camera_circles_its_target_s_starting_place_at_200_degrees_a_second_looking_at_it()
    {
        var target = new GameObject("Cat");
        var cam = new GameObject("Orbit");
        cam.Transform.Position = new Vector3(10f, 2f, 0f);
        cam.AddComponent<RotateCam>().target = target;
        // The first frame fixes the centre at the origin, where the target stands now. Moving the
        // target afterwards must not move the circle.
        Step(1);
        target.Transform.Position = new Vector3(50f, 0f, 50f);

        Run(1f);

        // 51 frames of 0.02 s from 90°: round to 294° (positive turns forward towards +X).
        var p = cam.Transform.Position;
        // With a radius of 10 this comes to about (-9.14, 4.07) in X and Z; the one step before
        // the run gives the 51st frame.
        Assert.Equal(10f * MathF.Sin(294f * MathUtil.Deg2Rad), p.X, 2);
        Assert.Equal(10f * MathF.Cos(294f * MathUtil.Deg2Rad), p.Z, 2);
        Assert.Equal(2f, p.Y, 3);
        // From the camera to the origin, 2 m below it, and not to where the target has since
        // moved.
        var toPoint = Vector3.Normalize(new Vector3(-p.X, -2f, -p.Z));
        Assert.True(Vector3.Dot(cam.Transform.Forward, toPoint) > 0.999f);
    }

    [Fact]
    public void The_result_camera_stands_still_while_the_game_is_paused()
    {
        var cam = new GameObject("Orbit");
        cam.Transform.Position = new Vector3(10f, 2f, 0f);
        cam.AddComponent<RotateCam>().target = new GameObject("Cat");
        // One frame at normal speed lets the camera start before the pause, so the position
        // compared is one it took while running.
        Step(1);
        var before = cam.Transform.Position;

        Time.TimeScale = 0f;
        Run(1f);

        Assert.Equal(before, cam.Transform.Position);
    }

    [Fact]
    public void A_billboard_turns_to_the_main_camera_in_each_physics_step()
    {
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(10f, 0f, 0f);
        sign.AddComponent<Lookat>();

        Step(1);

        var toCamera = Vector3.Normalize(camera.Transform.Position - sign.Transform.Position);
        // The sign has to turn by itself: left unturned along the Z axis it would score at most
        // about 0.71.
        Assert.True(Vector3.Dot(sign.Transform.Forward, toCamera) > 0.999f);
    }

    [Fact]
    public void Lion_model_switches_set_their_bools_and_backward_clears_forward_first()
    {
        var lion = new GameObject("Lion");
        var animator = lion.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Lion")
            .AddBool("Forward").AddBool("BackWard").AddBool("Jump").AddBool("Right").AddBool("Left").AddBool("Run").AddBool("ClawAttack");
        var controls = lion.AddComponent<LionController>();

        controls.MoveForward();
        Assert.True(animator.GetBool("Forward"));
        // Called with no release of forward in between, so Backward itself must clear that bool.
        controls.Backward();
        Assert.False(animator.GetBool("Forward"));
        Assert.True(animator.GetBool("BackWard"));
        controls.BackwardToIdel();
        Assert.False(animator.GetBool("BackWard"));
        Assert.False(animator.GetBool("Forward"));

        (Action On, Action Off, string Name)[] pairs =
        [
            (controls.Jump, controls.JumpExit, "Jump"), (controls.RightMove, controls.RighExit, "Right"),
            (controls.LeftMove, controls.LeftExit, "Left"), (controls.Run, controls.RunExit, "Run"),
            (controls.ClawAttack, controls.ClawAttackExit, "ClawAttack"), (controls.MoveForward, controls.MoveForwardToidal, "Forward"),
        ];
        // Each switch must set its bool and its partner must clear it; the name is passed along so
        // a failure tells which pair broke.
        foreach (var (on, off, name) in pairs)
        {
            on();
            Assert.True(animator.GetBool(name), name);
            off();
            Assert.False(animator.GetBool(name), name);
        }
    }

    /// <summary>
    /// A body for walking into the door's trigger. Without gravity it stays where a test puts it,
    /// and as a trigger its capsule passes through others instead of pushing them.
    /// </summary>
    private static GameObject Walker(string tag, Vector3 at)
    {
        var obj = new GameObject(tag) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<Rigidbody>().UseGravity = false;
        obj.AddComponent<CapsuleCollider>().IsTrigger = true;
        return obj;
    }
}
