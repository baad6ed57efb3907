/*
 * Pins the bounding volumes used for rendering: a mesh's own box and sphere, how both volumes
 * change under a matrix, and the world sphere a renderer derives from its mesh and transforms. It
 * also covers the choice between the near and far mesh by distance. Expected values are worked out
 * by hand from simple shapes.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class BoundsTests
{
    [Fact]
    public void A_mesh_knows_its_box_and_a_sphere_that_holds_every_vertex()
    {
        var mesh = new MeshBuilder().AddBox(new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 4f), Color.White).Build();

        Assert.Equal(new Vector3(4f, 0f, -2f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(6f, 2f, 2f), mesh.Bounds.Max);
        Assert.Equal(new Vector3(5f, 1f, 0f), mesh.BoundingSphere.Center);
        // The half sizes are 1, 1 and 2, so a corner lies sqrt(1 + 1 + 4) from the centre.
        Assert.Equal(MathF.Sqrt(6f), mesh.BoundingSphere.Radius, 4);
        // Corners lie exactly on the sphere, so each is pulled 0.01% towards the centre to keep
        // rounding from failing the check.
        Assert.All(mesh.Positions, p => Assert.True(mesh.BoundingSphere.Contains(p * 0.9999f + mesh.BoundingSphere.Center * 0.0001f)));
    }

    [Fact]
    public void Editing_a_mesh_and_marking_it_changed_moves_its_bounds_and_bumps_its_version()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build();
        int version = mesh.Version;

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            mesh.Positions[i] += new Vector3(0f, 10f, 0f);
        }

        // The loop writes straight into the position array, so the bounds and version are read
        // only after this call.
        mesh.MarkChanged();

        Assert.Equal(10f, mesh.Bounds.Center.Y, 4);
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void A_turned_box_grows_to_hold_its_corners()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(1f, 1f, 0f));

        // The left matrix applies first: the box turns about the origin, then moves up 3. Its
        // corner (1, 1) lands on an axis at distance sqrt(2).
        var turned = box.Transform(Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 3f, 0f));

        Assert.Equal(new Vector3(0f, 3f, 0f), turned.Center);
        Assert.Equal(MathF.Sqrt(2f), turned.Extents.X, 4);
        Assert.Equal(MathF.Sqrt(2f), turned.Extents.Y, 4);
    }

    [Fact]
    public void A_sphere_scales_with_the_largest_axis()
    {
        // The centre is scaled per axis and stays at x = 1, while the radius takes the largest
        // factor: 2 * 3 = 6.
        var s = new BoundingSphere(new Vector3(1f, 0f, 0f), 2f).Transform(Matrix4x4.CreateScale(1f, 3f, 2f));

        Assert.Equal(new Vector3(1f, 0f, 0f), s.Center);
        Assert.Equal(6f, s.Radius, 4);
    }

    [Fact]
    public void A_renderer_world_sphere_follows_its_object_its_parent_and_a_new_mesh()
    {
        _ = new EngineLoop();
        var parent = new GameObject("parent");
        var obj = new GameObject("rock", parent.Transform);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 6, 4, Color.White).Build();
        Assert.Equal(Vector3.Zero, r.WorldSphere.Center);

        obj.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        Assert.Equal(new Vector3(0f, 0f, 4f), r.WorldSphere.Center);

        // The local offset of 4 along Z stays, so the world centre becomes (10, 0, 4). Reading the
        // sphere after each change would expose a stale cached value.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(10f, 0f, 4f), r.WorldSphere.Center);

        r.Mesh = new MeshBuilder().AddSphere(Vector3.Zero, 3f, 6, 4, Color.White).Build();
        Assert.Equal(3f, r.WorldSphere.Radius, 3);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(79.9f, false)]
    [InlineData(80f, true)]
    [InlineData(500f, true)]
    public void A_far_mesh_takes_over_from_its_distance_on(float distance, bool far)
    {
        _ = new EngineLoop();
        var r = new GameObject("tree").AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 12, 8, Color.White).Build("near");
        r.FarMesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("far");

        // No switch distance is set here, so 80 is the renderer's default, and it is inclusive:
        // 79.9 still gives the near mesh.
        Assert.Same(far ? r.FarMesh : r.Mesh, r.MeshAt(distance));

        r.FarMesh = null;
        Assert.Same(r.Mesh, r.MeshAt(distance));
    }
}
