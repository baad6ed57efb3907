/*
 * Checks that grass is hidden where it would poke through a body or stand in front of the camera,
 * with time running and with time stopped. It builds a fresh world, puts a body on one drawn tuft
 * and the camera beside another, lets a few frames pass and compares which tufts are still
 * enabled.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Tests.World;

public sealed class GrassClearanceTests
{
    /// <summary>No tuft closer than this to the camera is drawn.</summary>
    private const float EyeRoom = 1.8f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void No_tuft_is_drawn_inside_a_body_or_at_the_camera_even_while_the_game_stands_still(float timeScale)
    {
        var world = WorldKit.Fresh();
        var at = world.SpawnPointFreeMode.Position;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = at + new Vector3(0f, 1.2f, -4f);
        // A first short run lets the grass settle round the camera, so that the choices below fall
        // on tufts that are really drawn.
        WorldKit.Run(0.1f);
        var tufts = world.Root.Transform.Find("Grass and flowers")!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The body stands on a tuft a few strides off, and another stands right by the lens.
        var under = tufts.First(r => r.Enabled && Vector3.Distance(r.Transform.Position, camera.Transform.Position) is > 5f and < 12f).Transform.Position;
        // Keeping the two tufts more than 4 units apart stops the body and the camera from
        // clearing the same one, so both causes are tested separately.
        var lens = tufts.First(r => r.Enabled && Vector3.Distance(r.Transform.Position, under) > 4f).Transform.Position;
        // The offset is about 0.85 long, well within EyeRoom, so this tuft has to vanish.
        camera.Transform.Position = lens + new Vector3(0.3f, 0.8f, 0f);
        var body = new GameObject("Body");
        body.Transform.Position = under + new Vector3(0f, 0.6f, 0f);
        // Without gravity the body stays where it was put when time runs.
        body.AddComponent<Rigidbody>().UseGravity = false;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.6f;
        capsule.Height = 2.6f;
        capsule.Direction = CapsuleDirection.Z;
        // A level's start panel holds the game at time scale 0: no physics step runs, yet the grass must clear.
        Time.TimeScale = timeScale;
        WorldKit.Run(0.1f);
        var footprint = capsule.Bounds.Expanded(0.2f);
        // The tuft's height is replaced by the body's, so only its place on the ground plane
        // decides whether it is in the body.
        bool InBody(MeshRenderer r) => footprint.Contains(r.Transform.Position with { Y = body.Transform.Position.Y });
        bool AtEye(MeshRenderer r) => Vector3.Distance(r.Transform.Position, camera.Transform.Position) < EyeRoom;

        // Hiding all the grass would satisfy the last two checks, so plenty of it must remain. The
        // next two make sure that there were tufts to hide in both places.
        Assert.True(tufts.Count(r => r.Enabled) > 100, $"only {tufts.Count(r => r.Enabled)} tufts drawn round the camera");
        Assert.Contains(tufts, r => InBody(r) && r.Mesh is not null && !r.Enabled);
        Assert.Contains(tufts, r => AtEye(r) && r.Mesh is not null && !r.Enabled);
        Assert.DoesNotContain(tufts, r => r.Enabled && InBody(r));
        Assert.DoesNotContain(tufts, r => r.Enabled && AtEye(r));
    }
}
