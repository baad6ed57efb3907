using System.Runtime.InteropServices;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>. Triangles are clockwise when seen from their front; the flat
/// helpers give each face its own vertices and normal (the low-poly look), while <see cref="AddVertex"/> and
/// <see cref="AddIndexedTriangle"/> share vertices for smooth surfaces such as terrain. Shapes (box, sphere,
/// capsule, cylinder, cone, plane, grids) are extension methods in <see cref="MeshShapes"/>.
/// </summary>
public sealed class MeshBuilder
{
    private static readonly Vector2 Uv00 = new(0f, 0f);
    private static readonly Vector2 Uv01 = new(0f, 1f);
    private static readonly Vector2 Uv11 = new(1f, 1f);
    private static readonly Vector2 Uv10 = new(1f, 0f);

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds one vertex as given (no transform) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle over vertices already added, clockwise from its front.</summary>
    public MeshBuilder AddIndexedTriangle(int a, int b, int c)
    {
        int n = _positions.Count;
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
        {
            throw new ArgumentOutOfRangeException(nameof(a), $"Triangle ({a}, {b}, {c}) refers past the {n} vertices added.");
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        return this;
    }

    /// <summary>A flat triangle, clockwise from its front, in one colour.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Matrix4x4? transform = null) =>
        AddTriangle(a, b, c, color, color, color, transform);

    /// <summary>A flat triangle with a colour per corner.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc, Matrix4x4? transform = null)
    {
        if (transform is { } m)
        {
            a = Vector3.Transform(a, m);
            b = Vector3.Transform(b, m);
            c = Vector3.Transform(c, m);
            if (m.GetDeterminant() < 0f)
            {
                // A mirroring transform turns the winding around; swap to keep the front outside.
                (b, c) = (c, b);
                (cb, cc) = (cc, cb);
            }
        }

        var n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, ca, Uv00);
        AddVertex(b, n, cb, Uv01);
        AddVertex(c, n, cc, Uv11);
        return AddIndexedTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat quad a-b-c-d, clockwise from its front; a bent quad becomes two faces.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Matrix4x4? transform = null) =>
        AddQuad(a, b, c, d, color, Uv00, Uv01, Uv11, Uv10, transform);

    /// <summary>A triangle turned so that its front faces <paramref name="facing"/> (given before the transform).</summary>
    public MeshBuilder AddFacingTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Color color, Matrix4x4? transform = null) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0f
            ? AddTriangle(a, c, b, color, transform)
            : AddTriangle(a, b, c, color, transform);

    /// <summary>A quad turned so that its front faces <paramref name="facing"/> (given before the transform).</summary>
    public MeshBuilder AddFacingQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color, Matrix4x4? transform = null) =>
        AddFacingQuad(a, b, c, d, facing, color, Uv00, Uv01, Uv11, Uv10, transform);

    /// <summary>Merges <paramref name="mesh"/> moved by <paramref name="transform"/>, optionally tinted; its vertex sharing is kept.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        int baseIndex = _positions.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : transform;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            var color = tint is { } t ? mesh.Colors[i] * t : mesh.Colors[i];
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, color, mesh.Uvs[i]);
        }

        bool mirror = transform.GetDeterminant() < 0f;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            int a = baseIndex + mesh.GetIndex(i);
            int b = baseIndex + mesh.GetIndex(i + 1);
            int c = baseIndex + mesh.GetIndex(i + 2);
            if (mirror)
            {
                AddIndexedTriangle(a, c, b);
            }
            else
            {
                AddIndexedTriangle(a, b, c);
            }
        }

        return this;
    }

    /// <summary>
    /// Replaces the normals of shared vertices by the area-weighted average of the faces around them
    /// (smooth shading, for terrain). Vertices that belong to no triangle keep their normal.
    /// </summary>
    public MeshBuilder RecalculateSmoothNormals()
    {
        var sums = new Vector3[_positions.Count];
        for (int i = 0; i < _indices.Count; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            // The unnormalised cross product weighs each face by its area.
            var n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }

        for (int i = 0; i < sums.Length; i++)
        {
            if (sums[i].LengthSquared() > 1e-20f)
            {
                _normals[i] = Vector3.Normalize(sums[i]);
            }
        }

        return this;
    }

    /// <summary>One mesh with everything added (32-bit indices when it holds more than 65 535 vertices).</summary>
    public Mesh Build(string name = "Mesh") =>
        new(name, [.. _positions], [.. _normals], [.. _colors], [.. _uvs], CollectionsMarshal.AsSpan(_indices));

    /// <summary>Meshes of at most <paramref name="maxVertices"/> vertices each (16-bit indices), splitting between triangles.</summary>
    public IReadOnlyList<Mesh> BuildChunks(string name = "Mesh", int maxVertices = Mesh.MaxVertices16)
    {
        if (_positions.Count <= maxVertices)
        {
            return [Build(name)];
        }

        return MeshSplitter.Split(name, [.. _positions], [.. _normals], [.. _colors], [.. _uvs], [.. _indices], maxVertices);
    }

    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        return this;
    }

    internal MeshBuilder AddFacingQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Matrix4x4? transform) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a), facing) < 0f
            ? AddQuad(a, d, c, b, color, ua, ud, uc, ub, transform)
            : AddQuad(a, b, c, d, color, ua, ub, uc, ud, transform);

    internal MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Matrix4x4? transform)
    {
        if (transform is { } m)
        {
            a = Vector3.Transform(a, m);
            b = Vector3.Transform(b, m);
            c = Vector3.Transform(c, m);
            d = Vector3.Transform(d, m);
            if (m.GetDeterminant() < 0f)
            {
                (b, d) = (d, b);
                (ub, ud) = (ud, ub);
            }
        }

        var n1 = FaceNormal(a, b, c);
        var n2 = FaceNormal(a, c, d);
        if (Vector3.Dot(n1, n2) < 0.9999f)
        {
            AddTriangleWithUvs(a, b, c, n1, color, ua, ub, uc);
            AddTriangleWithUvs(a, c, d, n2, color, ua, uc, ud);
            return this;
        }

        int i = AddVertex(a, n1, color, ua);
        AddVertex(b, n1, color, ub);
        AddVertex(c, n1, color, uc);
        AddVertex(d, n1, color, ud);
        AddIndexedTriangle(i, i + 1, i + 2);
        return AddIndexedTriangle(i, i + 2, i + 3);
    }

    /// <summary>The front normal of a clockwise triangle; straight up for a degenerate one.</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-24f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private void AddTriangleWithUvs(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color color, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        int i = AddVertex(a, n, color, ua);
        AddVertex(b, n, color, ub);
        AddVertex(c, n, color, uc);
        AddIndexedTriangle(i, i + 1, i + 2);
    }
}
