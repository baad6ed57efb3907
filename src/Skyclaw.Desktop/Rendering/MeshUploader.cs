/*
 * Turns an engine mesh into a raylib mesh in three steps: allocate native arrays, fill them, and
 * upload them to the GPU. The vertex arrays are freed once uploaded, while the index array stays
 * with the returned mesh. Uploading needs a live graphics context, and the caller owns the result.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Skyclaw.Engine.Rendering.Mesh;

namespace Skyclaw.Desktop.Rendering;

/// <summary>Copies an engine mesh (at most 65 535 vertices) into raylib's vertex buffers.</summary>
internal static unsafe class MeshUploader
{
    public static Mesh Upload(EngineMesh source)
    {
        // Indices are stored as ushort, so a larger mesh could not address all its vertices.
        // Checking before any allocation means a refusal leaks nothing.
        if (source.VertexCount > EngineMesh.MaxVertices16)
        {
            throw new ArgumentException($"{source.Name} has {source.VertexCount} vertices; split it first.", nameof(source));
        }

        int n = source.VertexCount;
        // The arrays come from raylib's allocator because raylib's allocator also frees them. For
        // 4 vertices, positions take 48 bytes, texture coordinates 32 and colours 16.
        var mesh = new Mesh(n, source.TriangleCount)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.IndexCount * sizeof(ushort))),
        };
        // A Vector3 is three packed floats, so the float array can be viewed as vectors and filled
        // in one copy.
        source.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, n));
        source.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, n));
        source.Uvs.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, n));
        var colors = new Span<byte>(mesh.Colors, n * 4);
        for (int i = 0; i < n; i++)
        {
            var c = source.Colors[i];
            colors[i * 4] = c.R8;
            colors[(i * 4) + 1] = c.G8;
            colors[(i * 4) + 2] = c.B8;
            colors[(i * 4) + 3] = c.A8;
        }

        source.Indices16.CopyTo(new Span<ushort>(mesh.Indices, source.IndexCount));
        // False marks the buffers as static, since the vertices are not updated afterwards.
        Raylib.UploadMesh(ref mesh, false);
        FreeVertexCopies(ref mesh);
        return mesh;
    }

    /// <summary>
    /// The GPU holds the vertices now; the CPU copies go. The indices stay: raylib draws indexed only
    /// while the mesh still points at them.
    /// </summary>
    private static void FreeVertexCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        // Nulled so that a later unload of the mesh does not free the same memory twice.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }
}
