using System.Numerics;
using System.Runtime.InteropServices;
using Skyclaw.Engine.Rendering;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;
using EngineMesh = Skyclaw.Engine.Rendering.Mesh;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Picks this frame's visible renderers (view, distance and fog culling) and sorts them: opaque ones grouped by
/// mesh and material for instancing, see-through ones farthest first. Reuses its lists: no allocation per frame.
/// </summary>
internal sealed class DrawQueue
{
    private const int IdleFramesBeforeDrop = 300;
    private const int MaxSpareGroups = 1024;

    private readonly Dictionary<(EngineMesh, EngineMaterial), InstanceGroup> _groups = [];
    private readonly List<InstanceGroup> _active = [];
    private readonly List<DrawItem> _transparent = [];
    private readonly List<DrawItem> _water = [];
    private readonly Stack<InstanceGroup> _spare = new(MaxSpareGroups);

    /// <summary>Opaque groups with at least one copy this frame.</summary>
    public IReadOnlyList<InstanceGroup> Opaque => _active;

    /// <summary>See-through draws other than water, farthest first.</summary>
    public IReadOnlyList<DrawItem> Transparent => _transparent;

    /// <summary>Water surfaces, farthest first: drawn after the opaque world, before the other see-through draws.</summary>
    public IReadOnlyList<DrawItem> Water => _water;

    /// <summary>Mesh and material pairs grouped now (drawn lately or reserved), and the dropped groups kept for reuse.</summary>
    public int GroupCount => _groups.Count;

    public int SpareGroupCount => _spare.Count;

    public int Drawn { get; private set; }

    public int Culled { get; private set; }

    public void Collect(in FrameView view, GpuMeshCache meshes, int frame)
    {
        Reset();
        float fogEnd = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart ? RenderSettings.FogEnd : float.MaxValue;
        var renderers = RenderScene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null)
            {
                continue;
            }

            if (r.FarMesh is { } far)
            {
                meshes.Touch(far, frame);
            }

            bool shown = r.IsVisible && r.Fade > 0f && !(r.HideFromInside && r.Encloses(view.Eye));
            if (!shown || !Sees(view, r, r.Material is { Fogless: true } ? float.MaxValue : fogEnd, out float distance))
            {
                if (shown)
                {
                    // Uploaded and grouped while out of view, it costs no upload or allocation when it comes into view.
                    if (meshes.Prepare(mesh, frame) is { Failed: false } uploaded && r.Material is not ({ Transparent: true } or { Water: not null }))
                    {
                        Reserve(mesh, r.Material ?? EngineMaterial.Default, uploaded);
                    }
                }
                else
                {
                    meshes.Touch(mesh, frame);
                }

                Culled++;
                continue;
            }

            mesh = r.MeshAt(distance)!;
            meshes.Touch(r.Mesh!, frame);
            var gpu = meshes.Get(mesh, frame);
            if (gpu.Failed)
            {
                continue;
            }

            var material = r.Material ?? EngineMaterial.Default;
            var transform = RaylibConvert.ToRaylib(r.Transform.LocalToWorldMatrix);
            Drawn++;
            if (material.Water is not null)
            {
                _water.Add(new DrawItem(gpu, material, transform, distance));
            }
            else if (material.Transparent || r.Fade < 1f)
            {
                _transparent.Add(new DrawItem(gpu, material, transform, distance, Math.Clamp(r.Fade, 0f, 1f)));
            }
            else
            {
                GroupOf(mesh, material, gpu).Add(transform);
            }
        }

        CollectionsMarshal.AsSpan(_transparent).Sort(FarthestFirst.Compare);
        CollectionsMarshal.AsSpan(_water).Sort(FarthestFirst.Compare);
    }

    private static bool Sees(in FrameView view, MeshRenderer r, float fogEnd, out float distance)
    {
        var sphere = r.WorldSphere;
        distance = Vector3.Distance(view.Eye, sphere.Center);
        float nearest = distance - sphere.Radius;
        float reach = RenderDetail.DrawDistance(r);
        if (nearest > fogEnd || (reach > 0f && nearest > reach))
        {
            return false;
        }

        return view.Frustum.Intersects(sphere);
    }

    private InstanceGroup GroupOf(EngineMesh mesh, EngineMaterial material, GpuMesh gpu)
    {
        var group = Reserve(mesh, material, gpu);

        // A changed mesh was uploaded again under the same key.
        group.Mesh = gpu;
        if (group.Count == 0)
        {
            _active.Add(group);
        }

        return group;
    }

    /// <summary>The group of a pair, made (or taken from the spare ones) when it has none; not yet drawn this frame.</summary>
    private InstanceGroup Reserve(EngineMesh mesh, EngineMaterial material, GpuMesh gpu)
    {
        if (!_groups.TryGetValue((mesh, material), out var group))
        {
            // A moving camera keeps dropping and meeting pieces; reusing dropped groups keeps that from allocating.
            if (_spare.TryPop(out group))
            {
                group.Reuse(gpu, material);
            }
            else
            {
                group = new InstanceGroup(gpu, material);
            }

            _groups[(mesh, material)] = group;
        }

        return group;
    }

    private void Reset()
    {
        foreach (var (key, group) in _groups)
        {
            group.IdleFrames = group.Count == 0 ? group.IdleFrames + 1 : 0;
            group.Clear();
            if (group.IdleFrames > IdleFramesBeforeDrop)
            {
                // Dropping long-idle groups lets destroyed meshes and materials be collected. Removing while
                // enumerating is allowed for a dictionary and needs no list of keys.
                _groups.Remove(key);
                if (_spare.Count < MaxSpareGroups)
                {
                    group.Release();
                    _spare.Push(group);
                }
            }
        }

        _active.Clear();
        _transparent.Clear();
        _water.Clear();
        Drawn = 0;
        Culled = 0;
    }
}
