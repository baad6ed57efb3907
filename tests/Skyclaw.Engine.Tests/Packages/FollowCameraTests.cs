/*
 * Checks virtual cameras and the camera brain by stepping an engine loop and comparing poses. Each
 * VirtualCamera works out a wanted pose in State from its targets; FollowCameras.Live picks one
 * camera by priority, and the CameraBrain moves the rendering camera to it, blending between
 * cameras and keeping clear of terrain and walls. Tests therefore read cam.State for the wanted
 * pose and brain.Transform for the final one. The EngineLoop is created before the objects,
 * because a new loop starts a new world, and is stepped before a pose is read.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Packages;

public class FollowCameraTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_live_camera_is_the_shown_one_with_the_highest_priority_and_the_latest_shown_on_a_tie()
    {
        var loop = new EngineLoop();
        var a = Virtual("A", priority: 10);
        var b = Virtual("B", priority: 10);
        var high = Virtual("High", priority: 20);
        Assert.Same(high, FollowCameras.Live);

        high.GameObject.SetActive(false);
        Assert.Same(b, FollowCameras.Live);
        // Hiding and showing A again makes it the most recently shown, so it now wins the tie with
        // B although it was created first.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Same(a, FollowCameras.Live);
        a.Enabled = false;
        Assert.Same(b, FollowCameras.Live);
        b.GameObject.SetActive(false);
        Assert.Null(FollowCameras.Live);
        loop.Step(Frame);
    }

    [Fact]
    public void A_camera_sits_behind_and_above_its_target_turned_with_its_heading_and_looks_at_it()
    {
        var loop = new EngineLoop();
        var target = new GameObject("Cat").Transform;
        var cam = Virtual("Ground", follow: target);
        // The dampings are zero so that one step lands on the exact pose instead of part of the
        // way there.
        cam.Damping = 0f;
        cam.HeadingDamping = 0f;
        cam.LookDamping = 0f;
        loop.Step(Frame);
        AssertNear(new Vector3(0f, 3f, -7f), cam.State.Position);

        target.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);
        target.Position = new Vector3(10f, 0f, 5f);
        loop.Step(Frame);
        // A 90 degree yaw turns the heading from +Z to +X, so the offset (0, 3, -7) becomes (-7,
        // 3, 0), and added to (10, 0, 5) it gives (3, 3, 5).
        AssertNear(new Vector3(3f, 3f, 5f), cam.State.Position);
        var look = Vector3.Transform(Vector3.UnitZ, cam.State.Rotation);
        AssertNear(Vector3.Normalize(new Vector3(10f, 1f, 5f) - cam.State.Position), look);
        AssertNear(cam.State.Position, cam.Transform.Position);
    }

    [Fact]
    public void A_damped_camera_lags_behind_a_moving_target_and_then_catches_up()
    {
        var loop = new EngineLoop();
        var target = new GameObject("Cat").Transform;
        var cam = Virtual("Ground", follow: target);
        loop.Step(Frame);
        target.Position = new Vector3(0f, 0f, 10f);
        loop.Step(Frame);
        // The target moved 10 m, so the wanted place went from z = -7 to z = 3. One frame must
        // leave at least half of that gap.
        float gap = Vector3.Distance(cam.State.Position, new Vector3(0f, 3f, 3f));
        Assert.InRange(gap, 5f, 10f);
        loop.RunFor(2f, Frame);
        AssertNear(new Vector3(0f, 3f, 3f), cam.State.Position, 0.01f);
    }

    [Fact]
    public void A_new_follow_target_is_taken_at_once_not_swept_to()
    {
        var loop = new EngineLoop();
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        second.Position = new Vector3(200f, 0f, 0f);
        var cam = Virtual("Ground", follow: first);
        loop.Step(Frame);
        // Damping keeps its default here, so landing at x = 200 after one step shows that a change
        // of Follow drops the lag instead of smoothing the move.
        cam.Follow = second;
        loop.Step(Frame);
        AssertNear(new Vector3(200f, 3f, -7f), cam.State.Position);
    }

    [Fact]
    public void The_brain_cuts_to_the_first_camera_and_blends_to_the_next_in_half_a_second()
    {
        var loop = new EngineLoop();
        var brain = Brain();
        var target = new GameObject("Cat").Transform;
        var ground = Virtual("Ground", follow: target);
        loop.Step(Frame);
        AssertNear(ground.State.Position, brain.Transform.Position);
        Assert.False(brain.IsBlending);

        var fly = Virtual("Fly", follow: target);
        fly.FollowOffset = new Vector3(0f, 9f, -7f);
        fly.FieldOfView = 70f;
        ground.GameObject.SetActive(false);
        loop.Step(Frame);
        Assert.True(brain.IsBlending);
        Assert.Same(fly, brain.ActiveVirtualCamera);
        // The step above already used one frame of the blend, so this brings it to 0.25 s of 0.5
        // s: halfway from 3 to 9 m is a height of 6, and halfway from 60 to 70 is a field of view
        // of 65.
        loop.RunFor(0.25f - Frame, Frame);
        // Half way through an eased blend is half way along.
        Assert.Equal(6f, brain.Transform.Position.Y, 0.3f);
        Assert.Equal(65f, brain.GetComponent<Camera>()!.FieldOfView, 0.7f);
        loop.RunFor(0.27f, Frame);
        Assert.False(brain.IsBlending);
        AssertNear(fly.State.Position, brain.Transform.Position);
        Assert.Equal(70f, brain.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void With_no_camera_shown_the_brain_leaves_the_camera_where_it_is()
    {
        var loop = new EngineLoop();
        var brain = Brain();
        brain.Transform.Position = new Vector3(1f, 2f, 3f);
        loop.RunFor(0.2f, Frame);
        Assert.Equal(new Vector3(1f, 2f, 3f), brain.Transform.Position);
        Assert.Null(brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_hill_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it()
    {
        var loop = new EngineLoop();
        // A ridge 6 m high running across the world at z = -4 (behind the target).
        Ground(Heightfield.FromFunction(new Vector3(-50f, 0f, -50f), 100f, 100f, 101, 101, static (x, z) => MathF.Max(0f, 6f - (3f * MathF.Abs(z + 4f)))));
        // The ridge covers z from -6 to -2 and the wanted camera at (0, 3, -7) lies behind it, so
        // the sight line runs into it.
        var brain = Brain();
        var target = new GameObject("Cat").Transform;
        var cam = Virtual("Ground", follow: target);
        loop.Step(Frame);
        var p = brain.Transform.Position;
        var focus = cam.Focus!.Value;
        Assert.False(Skyclaw.Engine.Physics.Physics.Raycast(focus, p - focus, Vector3.Distance(p, focus), out _), $"the ridge hides the target from the camera at {p}");
        float ground = TerrainHeight(p);
        Assert.True(p.Y >= ground + brain.Clearance - 0.01f, $"the camera is in the ground: {p}, ground {ground}");
        // State keeps the wanted z of -7: the pull-in is applied to the brain's transform, not fed
        // back into the virtual camera.
        Assert.Equal(-7f, cam.State.Position.Z, 3);
    }

    [Fact]
    public void A_camera_wanted_under_the_ground_is_lifted_above_it()
    {
        var loop = new EngineLoop();
        Ground(Heightfield.Flat(new Vector3(-50f, 0f, -50f), 100f, 100f));
        var brain = Brain();
        var target = new GameObject("Cat").Transform;
        target.Position = new Vector3(0f, 2f, 0f);
        var cam = Virtual("Low", follow: target);
        // With the target at y = 2 this asks for a camera only 0.1 m above the flat ground.
        cam.FollowOffset = new Vector3(0f, -1.9f, -6f);
        cam.LookAtOffset = Vector3.Zero;
        loop.Step(Frame);
        Assert.Equal(brain.Clearance, brain.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_wall_blocks_the_camera_but_an_animal_walking_between_does_not()
    {
        var loop = new EngineLoop();
        var brain = Brain();
        var target = new GameObject("Cat").Transform;
        target.Position = new Vector3(0f, 1f, 0f);
        var cam = Virtual("Ground", follow: target);
        cam.FollowOffset = new Vector3(0f, 0f, -8f);
        cam.LookAtOffset = Vector3.Zero;
        var body = new GameObject("Deer");
        body.Transform.Position = new Vector3(0f, 1f, -3f);
        body.AddComponent<BoxCollider>().Size = new Vector3(2f);
        // The Rigidbody is what lets the camera ignore this box, which spans z from -4 to -2,
        // right across the arm. The wall below has none and does block.
        body.AddComponent<Rigidbody>().UseGravity = false;
        loop.Step(Frame);
        Assert.Equal(-8f, brain.Transform.Position.Z, 3);

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, -5f);
        // A height of 40 m leaves no way over the wall, and its near face is at z = -5 + 0.5 =
        // -4.5.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 40f, 1f);
        loop.Step(Frame);
        // In front of the wall: pulled in along the arm, or risen over the animal where the arm is too short.
        var p = brain.Transform.Position;
        Assert.True(p.Z >= -4.5f + brain.Clearance - 0.05f, $"the camera is in or behind the wall: {p}");
        Assert.True(Vector3.Distance(p, target.Position) >= CameraCollision.NearestToFocus, $"the camera is inside the animal: {p}");
    }

    [Fact]
    public void A_destroyed_target_leaves_the_camera_where_it_was()
    {
        var loop = new EngineLoop();
        Log.History.Clear();
        var target = new GameObject("Cat");
        var cam = Virtual("Ground", follow: target.Transform);
        loop.Step(Frame);
        var before = cam.State.Position;
        GameObject.Destroy(target);
        loop.RunFor(0.1f, Frame);
        AssertNear(before, cam.State.Position);
        Assert.DoesNotContain(Log.History.Snapshot(), l => l.Message.Contains("camera pass", StringComparison.Ordinal));
    }

    /// <summary>
    /// Follows and looks at the same target. Cameras of equal priority rank by the order of these
    /// calls, the latest first; a null target is enough where a test only asks which camera is
    /// live.
    /// </summary>
    private static VirtualCamera Virtual(string name, Transform? follow = null, int priority = 10)
    {
        var cam = new GameObject(name).AddComponent<VirtualCamera>();
        cam.Follow = follow;
        cam.LookAt = follow;
        cam.Priority = priority;
        return cam;
    }

    private static CameraBrain Brain()
    {
        var obj = new GameObject("Main Camera");
        obj.AddComponent<Camera>();
        return obj.AddComponent<CameraBrain>();
    }

    private static void Ground(Heightfield field) => new GameObject("Terrain").AddComponent<TerrainCollider>().Heightfield = field;

    /// <summary>
    /// Finds the terrain with a ray from 50 m above the point to 50 m below it. A miss gives NaN,
    /// which makes the caller's &gt;= comparison false, so missing ground fails the test instead of
    /// passing unnoticed.
    /// </summary>
    private static float TerrainHeight(Vector3 p) =>
        Skyclaw.Engine.Physics.Physics.Raycast(p + new Vector3(0f, 50f, 0f), -Vector3.UnitY, 100f, out var hit) ? hit.Point.Y : float.NaN;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
