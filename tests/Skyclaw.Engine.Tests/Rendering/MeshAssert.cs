/*
 * Gives the mesh tests a way to walk triangles by position and index, and a check built on it that
 * a convex solid is wound outwards with flat normals.
 */
using System.Numerics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

/// <summary>Walks a mesh's triangles for the geometry checks.</summary>
internal static class MeshAssert
{
    /// <summary>
    /// The indices are returned beside the positions so that callers can look up normals or other
    /// data per vertex.
    /// </summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, int Ia, int Ib, int Ic)> Triangles(Mesh mesh)
    {
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            int a = mesh.GetIndex(i), b = mesh.GetIndex(i + 1), c = mesh.GetIndex(i + 2);
            yield return (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c], a, b, c);
        }
    }

    /// <summary>Every face of a closed convex solid faces away from a point inside it, and its normals agree.</summary>
    public static void FacesPointAwayFrom(Mesh mesh, Vector3 inside)
    {
        // An empty mesh would pass the loop below without a single check.
        Assert.True(mesh.TriangleCount > 0);
        foreach (var t in Triangles(mesh))
        {
            var cross = Vector3.Cross(t.B - t.A, t.C - t.A);
            var centroid = (t.A + t.B + t.C) / 3f;
            // For a convex solid the line from an inside point to a face's centre leaves through
            // that face, so a negative dot product means reversed winding.
            Assert.True(Vector3.Dot(cross, centroid - inside) > 0f, $"triangle {t.A} {t.B} {t.C} faces inwards");
            foreach (int v in (int[])[t.Ia, t.Ib, t.Ic])
            {
                var n = mesh.Normals[v];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                // Each corner must carry its own face's normal, so a smoothly shaded mesh fails
                // here.
                Assert.True(Vector3.Dot(n, Vector3.Normalize(cross)) > 0.999f, $"normal {n} is not the face normal of {t.A} {t.B} {t.C}");
            }
        }
    }
}
