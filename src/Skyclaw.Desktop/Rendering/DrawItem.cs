using System.Numerics;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;

namespace Skyclaw.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with its world matrix already in raylib's layout.</summary>
internal readonly struct DrawItem(GpuMesh mesh, EngineMaterial material, Matrix4x4 raylibTransform, float distance, float alpha = 1f)
{
    public GpuMesh Mesh { get; } = mesh;

    public EngineMaterial Material { get; } = material;

    public Matrix4x4 RaylibTransform { get; } = raylibTransform;

    public float Distance { get; } = distance;

    /// <summary>A multiplier of the material's opacity (a faded renderer).</summary>
    public float Alpha { get; } = alpha;
}
