using System.Numerics;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;

namespace Skyclaw.Desktop.Rendering;

/// <summary>The visible copies of one (mesh, material) pair this frame; many copies are drawn in one call.</summary>
internal sealed class InstanceGroup(GpuMesh mesh, EngineMaterial material) : INearestDistance
{
    private Matrix4x4[] _transforms = new Matrix4x4[16];

    public GpuMesh Mesh { get; set; } = mesh;

    public EngineMaterial Material { get; private set; } = material;

    public int Count { get; private set; }

    /// <summary>Frames in a row with no copy; long-empty groups are dropped.</summary>
    public int IdleFrames { get; set; }

    /// <summary>Raylib-layout world matrices, <see cref="Count"/> of them.</summary>
    public Matrix4x4[] Transforms => _transforms;

    public bool IsFull => Count == _transforms.Length;

    /// <summary>Makes room for at least <paramref name="copies"/> (and always some more when full).</summary>
    public void Grow(int copies)
    {
        int size = IsFull ? Math.Max(copies, Count * 2) : copies;
        if (size > _transforms.Length)
        {
            Array.Resize(ref _transforms, size);
        }
    }

    /// <summary>The distance from the eye to the nearest copy's centre this frame.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    public void Add(in Matrix4x4 raylibTransform, float distance)
    {
        Nearest = Count == 0 ? distance : MathF.Min(Nearest, distance);
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
        }

        _transforms[Count++] = raylibTransform;
    }

    public void Clear()
    {
        Count = 0;
        Nearest = float.MaxValue;
    }

    /// <summary>
    /// Lets go of the material so it can be collected while the group waits to be reused. The GPU copy of the
    /// mesh belongs to the mesh cache; a waiting group is never drawn and takes a new one when reused.
    /// </summary>
    public void Release()
    {
        Material = EngineMaterial.Default;
        Count = 0;
        IdleFrames = 0;
    }

    /// <summary>Takes up another mesh and material, keeping the transform buffer it has grown.</summary>
    public void Reuse(GpuMesh mesh, EngineMaterial material)
    {
        Mesh = mesh;
        Material = material;
    }
}
