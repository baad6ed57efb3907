using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and texture coordinates. Triangles are clockwise when
/// seen from their front. Indices are 16-bit when every vertex fits, otherwise 32-bit. After editing the arrays
/// in place, call <see cref="MarkChanged"/> so the bounds follow and the backend uploads it again.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh with 16-bit indices holds.</summary>
    public const int MaxVertices16 = 65535;

    private ushort[]? _indices16;
    private uint[]? _indices32;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, ReadOnlySpan<int> indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(uvs);
        int n = positions.Length;
        if (normals.Length != n || colors.Length != n || uvs.Length != n)
        {
            throw new ArgumentException($"Mesh {name}: {n} positions but {normals.Length} normals, {colors.Length} colours and {uvs.Length} texture coordinates.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh {name}: {indices.Length} indices is not a whole number of triangles.");
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        SetIndices(indices);
        MarkChanged();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public Vector2[] Uvs { get; }

    public int VertexCount => Positions.Length;

    public MeshIndexFormat IndexFormat => _indices16 is not null ? MeshIndexFormat.UInt16 : MeshIndexFormat.UInt32;

    public int IndexCount => _indices16?.Length ?? _indices32!.Length;

    public int TriangleCount => IndexCount / 3;

    /// <summary>The indices when <see cref="IndexFormat"/> is 16-bit, else empty.</summary>
    public ReadOnlySpan<ushort> Indices16 => _indices16;

    /// <summary>The indices when <see cref="IndexFormat"/> is 32-bit, else empty.</summary>
    public ReadOnlySpan<uint> Indices32 => _indices32;

    public Bounds Bounds { get; private set; }

    public BoundingSphere BoundingSphere { get; private set; }

    /// <summary>Bumped by every <see cref="MarkChanged"/>; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public int GetIndex(int i) => _indices16 is not null ? _indices16[i] : (int)_indices32![i];

    /// <summary>Recomputes the bounds after the arrays were edited and tells the backend.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Positions);
        float r2 = 0f;
        var c = Bounds.Center;
        foreach (var p in Positions)
        {
            r2 = MathF.Max(r2, Vector3.DistanceSquared(p, c));
        }

        BoundingSphere = new BoundingSphere(c, MathF.Sqrt(r2));
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private void SetIndices(ReadOnlySpan<int> indices)
    {
        int n = Positions.Length;
        bool small = n <= MaxVertices16;
        if (small)
        {
            _indices16 = new ushort[indices.Length];
        }
        else
        {
            _indices32 = new uint[indices.Length];
        }

        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            if ((uint)v >= (uint)n)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), $"Mesh {Name}: index {v} at {i} is outside its {n} vertices.");
            }

            if (small)
            {
                _indices16![i] = (ushort)v;
            }
            else
            {
                _indices32![i] = (uint)v;
            }
        }
    }
}
