/*
 * Checks how meshes stay within the reach of 16-bit indices: the index format follows the vertex
 * count, and larger meshes are cut into chunks that each fit. Chunks come from the builder's
 * BuildChunks or from MeshSplitter on a finished mesh. AssertSameTriangles then compares the
 * chunks with the whole, so a cut may neither lose, reorder nor alter a triangle. The
 * constructor's refusal of bad data is covered as well.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class MeshChunkTests
{
    [Theory]
    [InlineData(Mesh.MaxVertices16, MeshIndexFormat.UInt16)]
    [InlineData(Mesh.MaxVertices16 + 1, MeshIndexFormat.UInt32)]
    public void The_index_size_follows_the_vertex_count(int vertices, MeshIndexFormat expected)
    {
        // The last index is the highest one possible, so reading it back shows that the chosen
        // format did not cut it short.
        var mesh = new Mesh("m", new Vector3[vertices], new Vector3[vertices], new Color[vertices], new Vector2[vertices], [0, 1, vertices - 1]);

        Assert.Equal(expected, mesh.IndexFormat);
        Assert.Equal(vertices - 1, mesh.GetIndex(2));
    }

    [Fact]
    public void A_flat_mesh_over_the_limit_is_cut_between_triangles_into_16_bit_chunks()
    {
        var b = new MeshBuilder();
        const int triangles = 23_000; // 69 000 vertices
        for (int i = 0; i < triangles; i++)
        {
            b.AddTriangle(new(i, 0, 0), new(i, 1, 0), new(i + 1, 0, 0), Color.White);
        }

        var chunks = b.BuildChunks("flat");

        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= Mesh.MaxVertices16 && c.IndexFormat == MeshIndexFormat.UInt16));
        Assert.Equal(triangles, chunks.Sum(c => c.TriangleCount));
        // Build keeps everything in one mesh and moves to 32-bit indices, whereas BuildChunks
        // splits.
        Assert.Equal(MeshIndexFormat.UInt32, b.Build().IndexFormat);
        AssertSameTriangles(b.Build(), chunks);
    }

    [Fact]
    public void A_shared_vertex_terrain_keeps_every_triangle_whole_across_chunks()
    {
        // 300 by 300 cells share 301 * 301 = 90 601 vertices, which is over the 16-bit limit.
        var grid = new MeshBuilder().AddHeightGrid(300, 300, 1f, (i, k) => MathF.Sin(i * 0.1f) + k * 0.01f, (i, k) => new Color(i / 300f, k / 300f, 0.5f), smooth: true).Build("terrain");
        Assert.Equal(MeshIndexFormat.UInt32, grid.IndexFormat);

        var chunks = MeshSplitter.Split(grid);

        // The count is left loose because vertices along a cut are needed in more than one chunk,
        // so it does not follow from the total alone.
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= Mesh.MaxVertices16));
        AssertSameTriangles(grid, chunks);
    }

    /// <summary>
    /// Each triangle needs 3 vertices. A limit of 8 still holds only 2 of them, as a third would
    /// need 9, so the 6 triangles make 3 chunks.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    public void Small_limits_hold_whole_triangles_only(int maxVertices, int trianglesPerChunk)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 6; i++)
        {
            b.AddTriangle(new(i, 0, 0), new(i, 1, 0), new(i + 1, 0, 0), Color.White);
        }

        var chunks = b.BuildChunks("small", maxVertices);

        Assert.All(chunks, c => Assert.Equal(trianglesPerChunk, c.TriangleCount));
        Assert.Equal(6 / trianglesPerChunk, chunks.Count);
    }

    [Fact]
    public void A_mesh_within_the_limit_is_returned_as_it_is()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build();

        // The same instance comes back, not a copy, so editing the result also edits the input.
        Assert.Same(mesh, Assert.Single(MeshSplitter.Split(mesh)));
    }

    [Fact]
    public void Bad_mesh_data_is_refused_with_the_mesh_named()
    {
        var three = new Vector3[3];
        // One fault each: too few normals, an index count that is not a multiple of three, and an
        // index of 3 where 2 is the last vertex. Assert.Throws wants the exact type, so the third
        // must be the out of range exception.
        var e1 = Assert.Throws<ArgumentException>(() => new Mesh("rock", three, new Vector3[2], new Color[3], new Vector2[3], [0, 1, 2]));
        var e2 = Assert.Throws<ArgumentException>(() => new Mesh("rock", three, three, new Color[3], new Vector2[3], [0, 1]));
        var e3 = Assert.Throws<ArgumentOutOfRangeException>(() => new Mesh("rock", three, three, new Color[3], new Vector2[3], [0, 1, 3]));

        Assert.All([e1.Message, e2.Message, e3.Message], m => Assert.Contains("rock", m));
    }

    /// <summary>
    /// Compares corners by position, because each chunk numbers its vertices anew. Equality is
    /// exact and in order, so the chunks must be listed in the order of the original triangles.
    /// </summary>
    private static void AssertSameTriangles(Mesh whole, IReadOnlyList<Mesh> chunks)
    {
        var expected = MeshAssert.Triangles(whole).Select(t => (t.A, t.B, t.C)).ToList();
        var actual = chunks.SelectMany(c => MeshAssert.Triangles(c).Select(t => (t.A, t.B, t.C))).ToList();
        // Checked first so that the loop cannot run past the end of the shorter list.
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i], actual[i]);
        }

        // Takes the normal at the first corner of each triangle, which catches a chunk that pairs
        // positions with the wrong normals.
        var wholeNormals = MeshAssert.Triangles(whole).Select(t => whole.Normals[t.Ia]).ToList();
        var chunkNormals = chunks.SelectMany(c => MeshAssert.Triangles(c).Select(t => c.Normals[t.Ia])).ToList();
        Assert.Equal(wholeNormals, chunkNormals);
    }
}
