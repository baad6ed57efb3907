/*
 * Checks the geometry that the mesh builder produces: vertex and triangle counts, winding,
 * normals, merging, height grids and index checks. Most shape tests are data driven: a name from
 * ShapeCounts or ClosedShapes goes to Shape, which builds it with fixed sizes and segments, and to
 * Centre, which gives a point inside it. A shape's entries in these places must agree, so changing
 * a size or segment count in one means updating the others. Winding is checked both by geometry
 * and as seen through a camera.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color Tan = new(0.8f, 0.6f, 0.4f);

    /// <summary>
    /// Columns are name, vertices and triangles. Flat shading gives a lone triangle 3 vertices of
    /// its own and a quad 4, so the sphere has 48 + 128 = 176 vertices and 16 + 64 = 80 triangles.
    /// The plane is flat throughout, so its 2 by 3 cells share corners: 3 * 4 = 12 vertices.
    /// </summary>
    public static TheoryData<string, int, int> ShapeCounts => new()
    {
        { "box", 24, 12 },
        // 8 sides, 6 bands: two pole fans of 8 triangles, four bands of 8 quads.
        { "sphere", (2 * 8 * 3) + (4 * 8 * 4), (2 * 8) + (4 * 8 * 2) },
        // Two capped discs of 8 triangles and 8 side quads.
        { "cylinder", (2 * 8 * 3) + (8 * 4), (2 * 8) + (8 * 2) },
        { "cone", 2 * 8 * 3, 2 * 8 },
        // Two rounded ends of 2 bands (a fan and a quad band each) and the straight body.
        { "capsule", (2 * 8 * 3) + (3 * 8 * 4), (2 * 8) + (3 * 8 * 2) },
        { "plane", 3 * 4, 2 * 3 * 2 },
    };

    /// <summary>
    /// The plane is left out because it is open and has no inside point to face away from.
    /// </summary>
    public static TheoryData<string> ClosedShapes => ["box", "sphere", "cylinder", "cone", "capsule", "tapered"];

    [Theory]
    [MemberData(nameof(ShapeCounts))]
    public void Each_shape_has_the_vertices_and_triangles_of_its_segment_counts(string shape, int vertices, int triangles)
    {
        var mesh = Shape(shape).Build(shape);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(MeshIndexFormat.UInt16, mesh.IndexFormat);
        Assert.All(mesh.Colors, c => Assert.Equal(Tan, c));
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_with_flat_normals(string shape)
    {
        var mesh = Shape(shape).Build(shape);

        MeshAssert.FacesPointAwayFrom(mesh, Centre(shape));
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void A_mirroring_transform_keeps_faces_outside(string shape)
    {
        // Negating one axis reverses the winding, so the builder must swap corners to keep faces
        // outside. The factor of 2 on Z also makes the scale uneven, which tilts normals if they
        // are transformed like positions.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);

        var mesh = Shape(shape, mirror).Build(shape);

        // The inside point has to move with the shape: the box centre (1, 2, 3) becomes (4, 2, 6).
        MeshAssert.FacesPointAwayFrom(mesh, Vector3.Transform(Centre(shape), mirror));
    }

    [Fact]
    public void Faces_turned_to_a_camera_are_clockwise_on_its_screen()
    {
        _ = new EngineLoop();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 2f, -10f);
        cam.Transform.LookAt(Vector3.Zero);
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2f, 1f, 3f), Tan).AddSphere(Vector3.Zero, 1.5f, 6, 4, Tan).Build();
        int seen = 0;

        foreach (var t in MeshAssert.Triangles(mesh))
        {
            // Outside is away from the centre of these convex shapes, whatever the winding says.
            var outside = Vector3.Cross(t.B - t.A, t.C - t.A);
            // The sum of the corners points from the origin, the centre of both shapes, towards
            // the face, so its sign turns the normal outwards.
            outside *= MathF.Sign(Vector3.Dot(outside, t.A + t.B + t.C));
            // Skips faces turned away and those whose plane is within 0.01 of the camera, where
            // the screen area is too close to zero for a reliable sign. The box side at x = 1 is
            // one, as the camera is also at x = 1.
            if (Vector3.Dot(Vector3.Normalize(outside), cam.Transform.Position - t.A) <= 0.01f)
            {
                continue;
            }

            // Pixels grow downwards, so flip Y to measure the turn as seen on screen (counter-clockwise positive).
            var a = cam.WorldToScreenPoint(t.A);
            var b = cam.WorldToScreenPoint(t.B);
            var c = cam.WorldToScreenPoint(t.C);
            // The cross product of two screen edges is twice the signed area, and with Y flipped a
            // clockwise turn comes out negative.
            float area = ((b.X - a.X) * (-(c.Y - a.Y))) - ((c.X - a.X) * (-(b.Y - a.Y)));
            Assert.True(area < 0f, $"front face {t.A} {t.B} {t.C} is counter-clockwise on screen");
            seen++;
        }

        // Guards against a pass in which every face was skipped.
        Assert.True(seen >= 3);
    }

    [Fact]
    public void A_bent_quad_becomes_two_faces_and_a_flat_one_shares_four_vertices()
    {
        var flat = new MeshBuilder().AddQuad(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), Tan).Build();
        // The third corner is raised to y = 1, so the four corners no longer share a plane and one
        // normal cannot serve both halves.
        var bent = new MeshBuilder().AddQuad(new(0, 0, 0), new(0, 0, 1), new(1, 1, 1), new(1, 0, 0), Tan).Build();

        Assert.Equal((4, 2), (flat.VertexCount, flat.TriangleCount));
        Assert.All(flat.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal((6, 2), (bent.VertexCount, bent.TriangleCount));
        // Vertices 0 to 2 belong to the first face and 3 to 5 to the second, so these two normals
        // come from different faces.
        Assert.NotEqual(bent.Normals[0], bent.Normals[3]);
    }

    [Fact]
    public void AddMesh_moves_turns_and_tints_the_copy_and_offsets_its_indices()
    {
        var part = new MeshBuilder().AddTriangle(new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), Color.White).Build();
        // Turns first, then moves: the corner (1, 0, 0) goes to (0, 0, -1) and ends at (10, 0,
        // -1).
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var merged = new MeshBuilder().AddMesh(part, Matrix4x4.Identity).AddMesh(part, turn, Color.Red).Build();

        Assert.Equal(6, merged.VertexCount);
        // The first copy takes vertices 0 to 2, so the indices of the second must be shifted by 3.
        Assert.Equal([3, 4, 5], [merged.GetIndex(3), merged.GetIndex(4), merged.GetIndex(5)]);
        AssertNear(new Vector3(10f, 0f, 0f), merged.Positions[3]);
        AssertNear(Vector3.Transform(new Vector3(1, 0, 0), turn), merged.Positions[5]);
        // A normal is a direction, so only the rotation applies to it and the move by 10 must not.
        AssertNear(Vector3.Transform(-Vector3.UnitZ, Matrix4x4.CreateRotationY(MathF.PI / 2f)), merged.Normals[3]);
        Assert.Equal(Color.Red, merged.Colors[4]);
        Assert.Equal(Color.White, merged.Colors[0]);
    }

    [Fact]
    public void Smooth_height_grids_share_vertices_and_lean_their_normals_with_the_slope()
    {
        var mesh = new MeshBuilder().AddHeightGrid(4, 3, 2f, (i, k) => i * 1f, (i, k) => Tan, smooth: true).Build();

        Assert.Equal(5 * 4, mesh.VertexCount);
        Assert.Equal(4 * 3 * 2, mesh.TriangleCount);
        // Height rises 1 per 2 m along X: the normal leans back towards -X.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
        // The slope is the same everywhere, so vertices on the border, which touch fewer faces,
        // must get this normal too.
        Assert.All(mesh.Normals, n => AssertNear(expected, n));
        Assert.All(MeshAssert.Triangles(mesh), t => Assert.True(Vector3.Cross(t.B - t.A, t.C - t.A).Y > 0f));
    }

    [Fact]
    public void Flat_height_grids_give_every_triangle_its_own_vertices()
    {
        var mesh = new MeshBuilder().AddHeightGrid(3, 3, 1f, (i, k) => (i * k) % 2, (i, k) => Tan).Build();

        // 9 cells of 2 triangles with 3 vertices each make 54; sharing corners would give only 16.
        Assert.Equal(3 * 3 * 2 * 3, mesh.VertexCount);
        Assert.All(MeshAssert.Triangles(mesh), t => Assert.True(Vector3.Cross(t.B - t.A, t.C - t.A).Y > 0f));
    }

    [Fact]
    public void Smooth_normals_average_the_faces_around_a_shared_vertex()
    {
        var b = new MeshBuilder();
        // The normals start at zero, so whatever is checked later can only come from the
        // recalculation.
        int top = b.AddVertex(new(0, 1, 0), Vector3.Zero, Tan);
        int left = b.AddVertex(new(-1, 0, 0), Vector3.Zero, Tan);
        int right = b.AddVertex(new(1, 0, 0), Vector3.Zero, Tan);
        int front = b.AddVertex(new(0, 0, -1), Vector3.Zero, Tan);
        int back = b.AddVertex(new(0, 0, 1), Vector3.Zero, Tan);
        // The four sides form an open pyramid, wound to face outwards. Their sideways parts cancel
        // at the top, leaving straight up, while the left corner touches only two sides and leans
        // left and up.
        b.AddIndexedTriangle(top, front, left).AddIndexedTriangle(top, right, front);
        b.AddIndexedTriangle(top, back, right).AddIndexedTriangle(top, left, back);

        var mesh = b.RecalculateSmoothNormals().Build();

        AssertNear(Vector3.UnitY, mesh.Normals[top]);
        Assert.True(mesh.Normals[left].X < 0f && mesh.Normals[left].Y > 0f);
    }

    [Fact]
    public void Indexed_triangles_past_the_added_vertices_are_refused()
    {
        var b = new MeshBuilder();
        b.AddVertex(Vector3.Zero, Vector3.UnitY, Tan);

        // One vertex exists, so index 1 is the first invalid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.AddIndexedTriangle(0, 0, 1));
    }

    /// <summary>
    /// Builds a named test shape, placed by the matrix if one is given. The segment counts here are
    /// the ones ShapeCounts is worked out from.
    /// </summary>
    private static MeshBuilder Shape(string name, Matrix4x4? transform = null)
    {
        var b = new MeshBuilder();
        return name switch
        {
            "box" => b.AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 4f), Tan, transform),
            "sphere" => b.AddSphere(new Vector3(0f, 1f, 0f), 1.5f, 8, 6, Tan, transform),
            "cylinder" => b.AddCylinder(Vector3.Zero, 0.5f, 3f, 8, Tan, transform),
            "cone" => b.AddCone(Vector3.Zero, 1f, 2f, 8, Tan, transform),
            "capsule" => b.AddCapsule(Vector3.Zero, 0.5f, 2f, 8, 2, Tan, transform),
            "tapered" => b.AddTaperedCylinder(Vector3.Zero, 0.6f, 0.2f, 2f, 5, Tan, transform),
            "plane" => b.AddPlane(new Vector2(4f, 6f), 2, 3, Tan, transform),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// Any inside point would do, since the shapes are convex. The cylinder and cone stand on the
    /// origin, so their points are raised; the default serves the capsule, which is centred there.
    /// </summary>
    private static Vector3 Centre(string name) => name switch
    {
        "box" => new Vector3(1f, 2f, 3f),
        "sphere" => new Vector3(0f, 1f, 0f),
        "cylinder" => new Vector3(0f, 1.5f, 0f),
        "cone" => new Vector3(0f, 0.5f, 0f),
        "tapered" => new Vector3(0f, 1f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Compares by distance because a quarter turn leaves small rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
