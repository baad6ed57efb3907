using System.Numerics;
using Raylib_cs;

namespace Skyclaw.Bench.Render;

/// <summary>
/// One mesh and material pair of the bare world: the mesh's GPU parts, the material's values, every copy's
/// world matrix (raylib layout) and a buffer the visible copies of a frame are gathered into.
/// </summary>
internal sealed class BareGroup(Mesh[] parts, Color color, bool doubleSided, float unlit, Vector3 emissive, Matrix4x4[] copies)
{
    public Mesh[] Parts { get; } = parts;

    public Color Color { get; } = color;

    public bool DoubleSided { get; } = doubleSided;

    public float Unlit { get; } = unlit;

    public Vector3 Emissive { get; } = emissive;

    public Matrix4x4[] Copies { get; } = copies;

    public Matrix4x4[] Batch { get; } = new Matrix4x4[copies.Length];
}
