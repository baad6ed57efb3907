/*
 * Walks the triangle list once, in order, filling a piece until the next triangle would overflow
 * it, then builds that piece into a mesh and starts another. The public overload hands back a mesh
 * that already fits as the same instance, and otherwise gathers its data for the internal
 * overload, which does the cutting. There, chunkOf and remap, both indexed by source vertex, turn
 * source indices into piece indices.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Cuts a large mesh into meshes of at most a given number of vertices, between triangles, so that each one
/// fits 16-bit indices. A vertex shared by triangles that land in different pieces is copied into each.
/// </summary>
public static class MeshSplitter
{
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = Mesh.MaxVertices16)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.VertexCount <= maxVertices)
        {
            return [mesh];
        }

        var indices = new int[mesh.IndexCount];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = mesh.GetIndex(i);
        }

        return Split(mesh.Name, mesh.Positions, mesh.Normals, mesh.Colors, mesh.Uvs, indices, maxVertices);
    }

    internal static IReadOnlyList<Mesh> Split(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices, int maxVertices)
    {
        // One triangle can need three new vertices, so an empty piece must have room for that
        // many.
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var result = new List<Mesh>();
        // remap[v] holds only while chunkOf[v] equals chunk, so raising chunk drops the old
        // mappings without clearing either array.
        var chunkOf = new int[positions.Length];
        Array.Fill(chunkOf, -1);
        var remap = new int[positions.Length];
        var piece = new Piece();
        int chunk = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int needed = 0;
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                // A vertex repeated inside one triangle is counted once.
                bool seenInTriangle = (k > 0 && indices[t] == v) || (k > 1 && indices[t + 1] == v);
                if (chunkOf[v] != chunk && !seenInTriangle)
                {
                    needed++;
                }
            }

            // With a limit of 4, triangles (0,1,2) and (2,1,3) fill a piece; (3,4,5) needs 2 more,
            // so the piece is closed and vertex 3 is copied again into the next.
            if (piece.Positions.Count + needed > maxVertices)
            {
                result.Add(piece.Build($"{name} {result.Count}"));
                piece = new Piece();
                chunk++;
            }

            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (chunkOf[v] != chunk)
                {
                    chunkOf[v] = chunk;
                    remap[v] = piece.Positions.Count;
                    piece.Positions.Add(positions[v]);
                    piece.Normals.Add(normals[v]);
                    piece.Colors.Add(colors[v]);
                    piece.Uvs.Add(uvs[v]);
                }

                piece.Indices.Add(remap[v]);
            }
        }

        // The loop leaves its last piece open. With no full triangle this still adds one empty
        // mesh, so the result has at least one entry.
        if (piece.Indices.Count > 0 || result.Count == 0)
        {
            result.Add(piece.Build($"{name} {result.Count}"));
        }

        return result;
    }

    private sealed class Piece
    {
        public List<Vector3> Positions { get; } = [];

        public List<Vector3> Normals { get; } = [];

        public List<Color> Colors { get; } = [];

        public List<Vector2> Uvs { get; } = [];

        public List<int> Indices { get; } = [];

        public Mesh Build(string name) => new(name, [.. Positions], [.. Normals], [.. Colors], [.. Uvs], [.. Indices]);
    }
}
