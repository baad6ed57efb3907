using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;
using EngineMesh = Skyclaw.Engine.Rendering.Mesh;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// The one owner of every uploaded mesh. A mesh is uploaded on first use and again when its version changes;
/// a mesh that no renderer has named for a while is unloaded. Each raylib mesh is unloaded exactly once.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];

    public int Count => _meshes.Count;

    public int Uploads { get; private set; }

    public int Unloads { get; private set; }

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploading it if it is new or changed.</summary>
    public GpuMesh Get(EngineMesh mesh, int frame)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }

        if (gpu is not null)
        {
            Unload(gpu);
        }

        gpu = Upload(mesh);
        gpu.LastUsedFrame = frame;
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>
    /// For a renderer out of view: uploads its mesh if it was never uploaded, so coming into view later costs no
    /// upload mid-game, and keeps an uploaded one alive (a changed one is sent again only once it is drawn).
    /// Returns the GPU copy when this call uploaded it, else null.
    /// </summary>
    public GpuMesh? Prepare(EngineMesh mesh, int frame)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.LastUsedFrame = frame;
            return null;
        }

        return Get(mesh, frame);
    }

    /// <summary>Keeps an uploaded mesh alive while a hidden renderer still names it.</summary>
    public void Touch(EngineMesh mesh, int frame)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.LastUsedFrame = frame;
        }
    }

    /// <summary>Unloads the meshes not used since <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (mesh, gpu) in _meshes)
        {
            if (gpu.LastUsedFrame < oldestFrameKept)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            Unload(_meshes[mesh]);
            _meshes.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            Unload(gpu);
        }

        _meshes.Clear();
    }

    private GpuMesh Upload(EngineMesh mesh)
    {
        try
        {
            var pieces = MeshSplitter.Split(mesh);
            var parts = new Raylib_cs.Mesh[pieces.Count];
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = MeshUploader.Upload(pieces[i]);
                Uploads++;
            }

            return new GpuMesh(parts, mesh.Version);
        }
        catch (Exception e)
        {
            Log.Error($"Mesh {mesh.Name} could not be uploaded and is not drawn: {e.Message}");
            return new GpuMesh([], mesh.Version);
        }
    }

    private void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
        {
            Raylib.UnloadMesh(part);
            Unloads++;
        }
    }
}
