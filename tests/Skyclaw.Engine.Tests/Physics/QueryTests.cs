/*
 * Exercises the static ray and overlap queries against small scenes whose answers can be worked
 * out by hand. Every test creates an EngineLoop before it builds any object, even where the loop
 * is never stepped, then places colliders and queries them directly. The expected distances come
 * from the placed sizes: a box centred at z 8 and 2 m deep is met at z 7. Besides plain hits, the
 * tests pin down the filters (triggers, layers, disabled colliders) and the arguments that must
 * yield no hit.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Physics;
using PhysicsApi = Skyclaw.Engine.Physics.Physics;

namespace Skyclaw.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_hits_the_nearest_of_several_colliders()
    {
        // The ray meets faces at z 7 (Near), 13 (Ball) and 19.5 (Far). Far is built first, so
        // returning the first collider created would fail here.
        _ = new EngineLoop();
        Build.Box("Far", new Vector3(0f, 0f, 20f), Vector3.One);
        Build.Box("Near", new Vector3(0f, 0f, 8f), new Vector3(2f, 2f, 2f));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 0f, 14f);
        ball.AddComponent<SphereCollider>().Radius = 1f;

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("Near", hit.Collider!.Name);
        Assert.Equal(7f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 7f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// The wall's front face is at z 7, so 6.5 falls short and exactly 7 still counts: the length
    /// limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(6.5f, false)]
    [InlineData(7f, true)]
    public void A_ray_reaches_no_further_than_its_length(float length, bool expected) =>
        Assert.Equal(expected, RayAtBox(length));

    [Fact]
    public void Triggers_are_passed_through_unless_asked_for()
    {
        _ = new EngineLoop();
        Build.Box("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        Build.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var solid));
        Assert.Equal("Wall", solid.Collider!.Name);
        // The same ray with triggers allowed stops at the zone's face at z 4, before the wall's
        // face at z 9.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var any, hitTriggers: true));
        Assert.Equal("Zone", any.Collider!.Name);
    }

    [Fact]
    public void A_ray_hits_capsules_spheres_and_turned_boxes_on_their_surfaces()
    {
        _ = new EngineLoop();
        var tree = new GameObject("Tree");
        tree.Transform.Position = new Vector3(10f, 0f, 0f);
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.5f;
        trunk.Height = 6f;
        var crate = Build.Box("Crate", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
        crate.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 45f, 0f);

        // At y 2 the ray meets the straight part of the trunk, at 10 - 0.5 = 9.5 m. Height
        // includes the rounded ends, so the top is at y 3, 7 m below the second ray's start at y
        // 10.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 2f, 0f), Vector3.UnitX, 50f, out var side));
        Assert.Equal(9.5f, side.Distance, 3);
        Assert.Equal(-1f, side.Normal.X, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 10f, 0f), -Vector3.UnitY, 50f, out var top));
        Assert.Equal(7f, top.Distance, 3);
        Assert.Equal(1f, top.Normal.Y, 3);
        // Turned by 45 degrees, the crate points an edge at the ray, half a diagonal (the root of
        // 2, about 1.414) before its centre. Only the distance is checked, since two faces meet at
        // that edge.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var edge));
        Assert.Equal(10f - MathF.Sqrt(2f), edge.Distance, 3);
    }

    [Fact]
    public void Colliders_take_the_scale_and_turn_of_their_transforms()
    {
        _ = new EngineLoop();
        var root = new GameObject("Root");
        root.Transform.LocalScale = new Vector3(2f, 3f, 2f);
        var block = new GameObject("Block", root.Transform);
        var box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        var log = new GameObject("Log");
        log.Transform.Position = new Vector3(10f, 0f, 0f);
        log.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);
        var capsule = log.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.X;
        capsule.Height = 6f;
        capsule.Radius = 0.5f;

        // The parent's scale reaches both the box's centre and its size: the centre rises to 0.5 *
        // 3 = 1.5 and the half height becomes 1.5, so the top is at y 3. Across, the half width
        // becomes 1.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var top));
        Assert.Equal(3f, top.Point.Y, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(5f, 1f, 0f), -Vector3.UnitX, 20f, out var side));
        Assert.Equal(1f, side.Point.X, 3);
        // The log lies along world Z after its quarter turn: its rounded end is 3 m from its middle.
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 0f, 10f), -Vector3.UnitZ, 20f, out var end));
        Assert.Equal(3f, end.Point.Z, 3);
    }

    [Fact]
    public void A_ray_finds_the_terrain_under_it()
    {
        _ = new EngineLoop();
        // The grid has 2 m cells, and between samples the surface is bilinear, not the sine
        // itself. Hits are therefore compared with SampleHeight and not with the function.
        var field = Heightfield.FromFunction(new Vector3(-50f, 0f, -50f), 100f, 100f, 51, 51, (x, z) => 2f + MathF.Sin(x * 0.2f) + (0.1f * z));
        var terrain = Build.Terrain(field);
        Assert.True(PhysicsApi.Raycast(new Vector3(3.3f, 40f, -7.1f), -Vector3.UnitY, 100f, out var hit));
        Assert.Same(terrain, hit.Collider);
        Assert.Equal(field.SampleHeight(3.3f, -7.1f), hit.Point.Y, 3);
        Assert.True(hit.Normal.Y > 0.8f);

        // A slanted ray meets the surface where its height equals the terrain's.
        var dir = Vector3.Normalize(new Vector3(1f, -0.3f, 0.2f));
        Assert.True(PhysicsApi.Raycast(new Vector3(-40f, 12f, 0f), dir, 200f, out var slanted));
        Assert.Equal(field.SampleHeight(slanted.Point.X, slanted.Point.Z), slanted.Point.Y, 2);
    }

    [Fact]
    public void A_ray_from_inside_a_volume_does_not_hit_it()
    {
        _ = new EngineLoop();
        Build.FlatGround();
        var body = Build.CapsuleBody("Cat", new Vector3(0f, 0f, 0f));
        // The cat's position is at its feet on the ground, so the ray starts inside its own
        // capsule 1 m up and must report the terrain 1 m below.
        Assert.True(PhysicsApi.Raycast(body.Transform.Position + new Vector3(0f, 1f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Terrain", hit.Collider!.Name);
        Assert.Equal(1f, hit.Distance, 3);
    }

    [Fact]
    public void Layer_masks_pick_the_layers_to_hit()
    {
        _ = new EngineLoop();
        var near = Build.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        near.Layer = 3;
        Build.Box("Far", new Vector3(0f, 0f, 9f), Vector3.One);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var all));
        Assert.Equal("Near", all.Collider!.Name);
        // A mask has one bit per layer. Clearing bit 3 removes Near and leaves Far; the later mask
        // with only bit 7 matches neither box, so the ray finds nothing.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var skip, layerMask: ~(1 << 3)));
        Assert.Equal("Far", skip.Collider!.Name);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out _, layerMask: 1 << 7));
    }

    [Fact]
    public void Moving_bodies_and_switched_off_colliders_are_seen_as_they_are_now()
    {
        var loop = new EngineLoop();
        var body = Build.SphereBody("Ball", new Vector3(0f, 0f, 5f), useGravity: false);
        body.Velocity = new Vector3(0f, 0f, 5f);
        // One second at 5 m/s takes the ball from z 5 to z 10, so its front surface is at 9.5.
        loop.RunFor(1f, 0.02f);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
        body.GetComponent<SphereCollider>()!.Enabled = false;
        // No step runs between disabling the collider and this query, so the change must show at
        // once.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out _));
    }

    /// <summary>
    /// The wall's face is 2.5 m ahead, within reach of a valid 10 m ray along Z. Each row spoils
    /// either the direction (zero, NaN) or the length (zero, negative, NaN), and the call must
    /// return false with no collider instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, -5f)]
    [InlineData(0f, 0f, 1f, float.NaN)]
    public void A_ray_with_no_direction_or_length_hits_nothing(float dx, float dy, float dz, float length)
    {
        _ = new EngineLoop();
        Build.Box("Wall", new Vector3(0f, 0f, 3f), Vector3.One);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), length, out var hit));
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Overlap_sphere_lists_what_reaches_into_the_ball()
    {
        var loop = new EngineLoop();
        Build.FlatGround();
        // With a query radius of 2 m, this box's near face at x 1.9 is inside and the next one's
        // at x 2.5 is outside. The query ball's lowest point is y 1, clear of the ground.
        Build.Box("Touching", new Vector3(2.4f, 3f, 0f), Vector3.One);
        Build.Box("Apart", new Vector3(3f, 3f, 0f), Vector3.One);
        Build.Box("Zone", new Vector3(0f, 3f, 0f), new Vector3(10f, 10f, 10f), trigger: true);
        var body = Build.SphereBody("Ball", new Vector3(0f, 3f, 1.5f), radius: 0.6f, useGravity: false);
        loop.Step(0.02f);
        // The list starts with the ball's collider in it, so the query has to empty it first;
        // otherwise the ball would be listed twice.
        var results = new List<Collider> { body.GetComponent<Collider>()! };

        int n = PhysicsApi.OverlapSphere(new Vector3(0f, 3f, 0f), 2f, results);
        Assert.Equal(2, n);
        // Names are sorted before comparing, so the order in which the query fills the list is not
        // part of the check.
        Assert.Equal(["Ball", "Touching"], results.Select(c => c.Name).Order());
        PhysicsApi.OverlapSphere(new Vector3(0f, 3f, 0f), 2f, results, hitTriggers: true);
        Assert.Contains(results, c => c.Name == "Zone");
        // This ball spans y -0.5 to 1.5. It dips into the ground but stays below the sphere
        // (lowest point 2.4) and the boxes (2.5), and the zone is a trigger, so only the terrain
        // remains.
        PhysicsApi.OverlapSphere(new Vector3(0f, 0.5f, 0f), 1f, results);
        Assert.Equal(["Terrain"], results.Select(c => c.Name));
    }

    /// <summary>
    /// Casts along +Z from the origin at a 1 m cube centred at z 7.5, in a fresh scene for each
    /// call.
    /// </summary>
    private static bool RayAtBox(float length)
    {
        _ = new EngineLoop();
        Build.Box("Wall", new Vector3(0f, 0f, 7.5f), Vector3.One);
        return PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, length, out _);
    }
}
