/*
 * Runs the follow camera's arm through scenes of boxes, fading foliage and keep-out columns and
 * checks where the brain puts the camera. Follow builds the rig with the target at (0, 1, 0); Box
 * adds scenery that stops the arm, and Foliage adds renderers that fade instead. The loop comes
 * first, then the scene, then the steps, because SightFade.All and CameraKeepOut.All are static
 * and a new EngineLoop empties them.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;
using PhysicsQuery = Skyclaw.Engine.Physics.Physics;

namespace Skyclaw.Engine.Tests.Packages;

/// <summary>The follow camera's arm against solid scenery, foliage and marker columns.</summary>
public class SpringArmTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_ball_cast_stops_its_radius_short_of_a_box_that_a_ray_beside_it_would_miss()
    {
        var loop = new EngineLoop();
        Box("Rock", new Vector3(0f, 0f, -5f), new Vector3(2f));
        // A ray 1.2 m to the side of the rock's middle passes it; a ball of 0.4 m does not.
        var origin = new Vector3(1.2f, 0f, 0f);
        Assert.False(PhysicsQuery.Raycast(origin, -Vector3.UnitZ, 10f, out _));
        Assert.True(PhysicsQuery.SphereCast(origin, 0.4f, -Vector3.UnitZ, 10f, out var hit));
        // 3.6 m is the 4 m to the near face less the 0.4 m radius, as for a box grown by the
        // radius with square corners. An exactly round ball touching the edge at x = 1 would
        // travel about 3.65 m, outside the tolerance.
        Assert.Equal(3.6f, hit.Distance, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    public void A_rock_behind_the_animal_pulls_the_camera_in_front_of_it_even_off_centre(float side)
    {
        var loop = new EngineLoop();
        var (brain, _, target) = Follow(new Vector3(0f, 0f, -8f));
        // The line from the chest to the camera only grazes the rock when it stands off to the side.
        Box("Rock", new Vector3(side, 1f, -3f), new Vector3(0.6f, 40f, 1f));
        // With side 0.6 the rock spans x from 0.3 to 0.9, so a thin line down x = 0 misses it;
        // only an arm with some width is stopped. The near face is at z = -2.5 in each case.
        loop.Step(Frame);
        var p = brain.Transform.Position;
        Assert.True(p.Z >= -2.5f - 0.01f, $"the camera is in or behind the rock: {p}");
        Assert.False(PhysicsQuery.Raycast(target.Position, p - target.Position, Vector3.Distance(p, target.Position), out var hit), $"{hit.Collider} hides the animal");
    }

    [Fact]
    public void In_a_cave_the_camera_stays_inside_under_the_roof_and_off_the_back_wall()
    {
        var loop = new EngineLoop();
        // The wanted place is (0, 3.1, -5.4), beyond the back wall's near face at z = -3 and above
        // the roof's underside at y = 2.9, so both limits come into play.
        var (brain, cam, target) = Follow(new Vector3(0f, 2.1f, -5.4f));
        target.Position = new Vector3(0f, 1f, 0f);
        Box("Back wall", new Vector3(0f, 1.5f, -3.5f), new Vector3(8f, 5f, 1f));
        Box("Roof", new Vector3(0f, 3.2f, 0f), new Vector3(8f, 0.6f, 8f));
        loop.Step(Frame);
        var p = brain.Transform.Position;
        Assert.InRange(p.Z, -3f + brain.Clearance - 0.05f, 1f);
        Assert.True(p.Y <= 2.9f - brain.Clearance + 0.05f, $"the camera is in the roof: {p}");
        Assert.True(Vector3.Distance(p, cam.Focus!.Value) >= CameraCollision.NearestToFocus - 0.01f, $"the camera is inside the animal: {p}");
    }

    [Fact]
    public void A_pulled_in_arm_lets_out_smoothly_once_the_rock_is_gone()
    {
        var loop = new EngineLoop();
        var (brain, _, _) = Follow(new Vector3(0f, 0f, -8f));
        var rock = Box("Rock", new Vector3(0f, 1f, -3f), new Vector3(3f, 40f, 1f));
        loop.Step(Frame);
        float inFront = brain.Transform.Position.Z;
        GameObject.Destroy(rock.GameObject);
        loop.Step(Frame);
        loop.Step(Frame);
        float next = brain.Transform.Position.Z;
        // After two frames the arm must have started back but still be short of -7; reaching the
        // full -8 by then would count as a jump.
        Assert.True(next < inFront && next > -7f, $"the arm jumped from {inFront} to {next}");
        loop.RunFor(1.5f, Frame);
        Assert.Equal(-8f, brain.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Foliage_between_the_camera_and_the_animal_fades_and_comes_back_when_the_line_clears()
    {
        var loop = new EngineLoop();
        var (brain, _, target) = Follow(new Vector3(0f, 0f, -8f));
        var bush = Foliage("Bush", new Vector3(0f, 1f, -4f));
        var aside = Foliage("Aside", new Vector3(6f, 1f, -4f));
        // Half a second is enough for the fade to finish. The bush has no collider, so the arm
        // keeps its full 8 m.
        loop.RunFor(0.5f, Frame);
        Assert.Equal(SightFade.FadedOpacity, bush.Fade, 0.01f);
        Assert.Equal(1f, aside.Fade);
        Assert.Equal(-8f, brain.Transform.Position.Z, 0.05f);

        target.Position = new Vector3(20f, 1f, 0f);
        loop.RunFor(0.5f, Frame);
        Assert.Equal(1f, bush.Fade);
    }

    [Theory]
    [InlineData(1.6f, -1f, true)]
    [InlineData(-1.7f, -0.5f, true)]
    [InlineData(1.6f, -7f, false)]
    [InlineData(2.3f, -1f, false)]
    public void Foliage_beside_the_line_fades_when_it_would_hide_part_of_the_animal_not_when_it_is_only_beside_the_camera(float side, float z, bool fades)
    {
        // The camera is 8 m behind; a ball of 1.2 m that misses the line to the shoulders may still hide the chest or the head.
        var loop = new EngineLoop();
        Follow(new Vector3(0f, 0f, -8f));
        // With a radius of 1.2 m, a bush at side 1.6 reaches to 0.4 m from the line. That fades it
        // at z = -1, near the animal, but not at z = -7, near the camera, so the width that counts
        // narrows towards the camera.
        var bush = Foliage("Bush", new Vector3(side, 1f, z));
        loop.RunFor(0.5f, Frame);
        Assert.Equal(fades ? SightFade.FadedOpacity : 1f, bush.Fade, 0.01f);
    }

    [Fact]
    public void A_camera_that_finds_itself_inside_a_canopy_sees_it_faded_at_once()
    {
        var loop = new EngineLoop();
        Follow(new Vector3(0f, 0f, -8f));
        // The camera at (0, 1, -8) is 0.5 m from this centre, inside the 1.2 m radius, while the
        // foliage ahead is 4 m away.
        var canopy = Foliage("Canopy", new Vector3(0f, 1.3f, -7.6f));
        var ahead = Foliage("Ahead", new Vector3(0f, 1f, -4f));
        loop.Step(Frame);
        Assert.Equal(SightFade.FadedOpacity, canopy.Fade, 0.01f);
        Assert.True(ahead.Fade > 0.9f, $"foliage the camera is outside of fades over time, not at once ({ahead.Fade})");
    }

    [Fact]
    public void The_camera_never_enters_a_marker_column_the_animal_stands_beside()
    {
        var loop = new EngineLoop();
        var (brain, _, target) = Follow(new Vector3(0f, 2f, -8f));
        var column = new GameObject("Beacon").AddComponent<CameraKeepOut>();
        column.Radius = 2f;
        for (float x = -4f; x <= 4f; x += 0.5f)
        {
            // The wanted camera is at (0, 3, -8). A column of radius 2 at z = -6 cuts the arm
            // while x is between -2 and 2, and at x = 0 its rim just reaches the wanted place.
            column.Transform.Position = new Vector3(x, 0f, -6f);
            loop.Step(Frame);
            var p = brain.Transform.Position;
            Assert.False(column.Contains(p), $"the camera at {p} is inside the column at {column.Transform.Position}");
        }

        // Standing in the column itself, the animal is still followed from the usual place.
        column.Transform.Position = target.Position;
        loop.RunFor(1.5f, Frame);
        Assert.Equal(-8f, brain.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void A_new_world_starts_with_no_foliage_or_column_of_the_world_it_replaced()
    {
        _ = new EngineLoop();
        Foliage("Bush", new Vector3(0f, 1f, -4f));
        new GameObject("Beacon").AddComponent<CameraKeepOut>();
        Assert.NotEmpty(SightFade.All);
        Assert.NotEmpty(CameraKeepOut.All);

        // Constructing the second loop, without a step, must be enough to empty both lists.
        _ = new EngineLoop();

        Assert.Empty(SightFade.All);
        Assert.Empty(CameraKeepOut.All);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, true)]
    [InlineData(0.8f, 30f, -0.8f, true)]
    [InlineData(1.5f, 5f, 0f, false)]
    [InlineData(0f, 45f, 0f, false)]
    public void A_renderer_hidden_from_inside_knows_when_the_eye_is_in_its_box(float x, float y, float z, bool inside)
    {
        var loop = new EngineLoop();
        var r = new GameObject("Column").AddComponent<MeshRenderer>();
        r.Transform.Position = new Vector3(10f, 0f, 10f);
        r.Mesh = new MeshBuilder().AddTaperedCylinder(Vector3.Zero, 1f, 1f, 40f, 8, Color.White).Build("column");
        // The check is against the bounding box, not the round shape: (0.8, -0.8) is about 1.13 m
        // from the axis of a 1 m column and still counts as inside. The mesh ends at y = 40, so 45
        // is above it.
        Assert.Equal(inside, r.Encloses(new Vector3(10f + x, y, 10f + z)));
    }

    /// <summary>
    /// Damping is zero so that a lag seen in a test comes from the arm itself. The zero
    /// LookAtOffset aims at the target's own position, so an offset of (0, 0, -8) gives a level
    /// line at y = 1.
    /// </summary>
    private static (CameraBrain Brain, VirtualCamera Cam, Transform Target) Follow(Vector3 offset)
    {
        var target = new GameObject("Cat").Transform;
        target.Position = new Vector3(0f, 1f, 0f);
        var cam = new GameObject("Ground").AddComponent<VirtualCamera>();
        cam.Follow = target;
        cam.LookAt = target;
        cam.FollowOffset = offset;
        cam.LookAtOffset = Vector3.Zero;
        cam.Damping = 0f;
        cam.LookDamping = 0f;
        var obj = new GameObject("Main Camera");
        obj.AddComponent<Camera>();
        return (obj.AddComponent<CameraBrain>(), cam, target);
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = at;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Returns the renderer because the fade is read from its Fade, where 1 is fully visible.
    /// </summary>
    private static MeshRenderer Foliage(string name, Vector3 at)
    {
        var r = new GameObject(name).AddComponent<MeshRenderer>();
        r.Transform.Position = at;
        var fade = r.GameObject.AddComponent<SightFade>();
        fade.Radius = 1.2f;
        return r;
    }
}
