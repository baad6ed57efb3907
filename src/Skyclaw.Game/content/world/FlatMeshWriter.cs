using System.Runtime.CompilerServices;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// Writes flat-shaded triangles straight into arrays sized up front: for the ground's many faces this is several
/// times quicker than growing lists, and the world is built while a scene loads.
/// </summary>
internal sealed class FlatMeshWriter
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private int _count;

    public FlatMeshWriter(int triangles)
    {
        _positions = new Vector3[triangles * 3];
        _normals = new Vector3[triangles * 3];
        _colors = new Color[triangles * 3];
    }

    /// <summary>A triangle, clockwise seen from its front, in one colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        n = len > 1e-12f ? n / len : Vector3.UnitY;
        int i = _count;
        _positions[i] = a;
        _positions[i + 1] = b;
        _positions[i + 2] = c;
        _normals[i] = n;
        _normals[i + 1] = n;
        _normals[i + 2] = n;
        _colors[i] = color;
        _colors[i + 1] = color;
        _colors[i + 2] = color;
        _count = i + 3;
    }

    /// <summary>A quad a-b-c-d turned so that its front faces <paramref name="facing"/>.</summary>
    public void AddFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0f)
        {
            (b, d) = (d, b);
        }

        Add(a, b, c, color);
        Add(a, c, d, color);
    }

    public Mesh Build(string name)
    {
        int n = _count;
        var indices = new int[n];
        for (int i = 0; i < n; i++)
        {
            indices[i] = i;
        }

        return new Mesh(name, _positions[..n], _normals[..n], _colors[..n], new Vector2[n], indices);
    }
}
