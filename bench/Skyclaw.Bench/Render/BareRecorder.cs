using System.Numerics;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;
using EngineMesh = Skyclaw.Engine.Rendering.Mesh;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Copies what the engine draws into the bare path. Once: the renderers' meshes (uploaded anew), materials and
/// world matrices (the props never move), the sun and the UI's calls (the HUD does not change). After each engine frame, untimed: that frame's camera, sky and
/// the copies the engine's culling lets through, so the bare loop can draw the same frame next.
/// </summary>
internal sealed class BareRecorder
{
    private readonly List<(MeshRenderer Renderer, int Group, int Copy)> _renderers = [];
    private readonly List<int> _order = [];
    private readonly List<int>[] _visible;
    private readonly BarePlan _plan;
    private readonly BareViews _views;
    private readonly BareSky _sky;
    private readonly float _aspect;

    /// <summary>Copies the world and UI as they are now; call after the engine drew its first frame (its fonts are loaded then).</summary>
    public BareRecorder(int frames, int width, int height)
    {
        _aspect = (float)width / height;
        var uploads = new GpuMeshCache();
        var groups = Groups(uploads);
        _visible = new List<int>[groups.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            _visible[g] = new List<int>(groups[g].Copies.Length);
        }

        _plan = new BarePlan(frames, groups.Length, _renderers.Count);
        _views = new BareViews(frames);
        _sky = new BareSky(frames, width, height);
        var uiTextures = new UiTextures();
        var fonts = new UiFonts();
        var ui = new UiCapture(uiTextures, fonts).Capture(UiSystem.Current.BuildDrawList());
        Path = new BarePath(new BareScene(uploads, groups, Lighting()), _plan, _views, _sky, ui, uiTextures, fonts, frames);
    }

    /// <summary>The bare loop that draws the recorded frames.</summary>
    public BarePath Path { get; }

    /// <summary>Records the frame the engine just drew as frame <paramref name="frame"/>.</summary>
    public void Record(int frame)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The engine's world has no camera to copy.");
        var view = FrameView.Of(camera, _aspect);
        _views.Record(frame, view);
        _sky.Record(frame, camera);
        float fogEnd = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart ? RenderSettings.FogEnd : float.MaxValue;
        _order.Clear();
        foreach (var list in _visible)
        {
            list.Clear();
        }

        foreach (var (r, group, copy) in _renderers)
        {
            if (r.IsVisible && Sees(view, r, fogEnd))
            {
                if (_visible[group].Count == 0)
                {
                    _order.Add(group);
                }

                _visible[group].Add(copy);
            }
        }

        _plan.AddFrame(_order, _visible);
    }

    /// <summary>The desktop renderer's test: inside the view volume, before the fog's end and the renderer's own draw distance.</summary>
    private static bool Sees(in FrameView view, MeshRenderer r, float fogEnd)
    {
        var sphere = r.WorldSphere;
        float nearest = Vector3.Distance(view.Eye, sphere.Center) - sphere.Radius;
        if (nearest > fogEnd || (r.MaxDrawDistance > 0f && nearest > r.MaxDrawDistance))
        {
            return false;
        }

        return view.Frustum.Intersects(sphere);
    }

    private static BareLighting Lighting()
    {
        var sun = Light.Sun;
        var fog = RaylibConvert.Rgba(RenderSettings.FogColor);
        fog.W = RenderSettings.FogEnabled ? 1f : 0f;
        return new BareLighting(
            sun is not null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)),
            sun is not null ? RaylibConvert.Rgb(sun.Color) * sun.Intensity : new Vector3(0.9f),
            RaylibConvert.Rgb(RenderSettings.AmbientSky),
            RaylibConvert.Rgb(RenderSettings.AmbientGround),
            fog,
            new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
    }

    /// <summary>One group per mesh and material pair, in the order the renderers name them.</summary>
    private BareGroup[] Groups(GpuMeshCache uploads)
    {
        var index = new Dictionary<(EngineMesh, EngineMaterial), int>();
        var keys = new List<(EngineMesh Mesh, EngineMaterial Material)>();
        var copies = new List<List<Matrix4x4>>();
        foreach (var r in RenderScene.Renderers)
        {
            if (r.Mesh is not { } mesh)
            {
                continue;
            }

            var material = r.Material ?? EngineMaterial.Default;
            if (material.Transparent || material.Texture is not null || r.FarMesh is not null)
            {
                throw new NotSupportedException($"The bare loop copies opaque, untextured renderers without a far mesh; {r.GameObject.Name} is not one.");
            }

            if (!index.TryGetValue((mesh, material), out int group))
            {
                group = keys.Count;
                index[(mesh, material)] = group;
                keys.Add((mesh, material));
                copies.Add([]);
            }

            _renderers.Add((r, group, copies[group].Count));
            copies[group].Add(RaylibConvert.ToRaylib(r.Transform.LocalToWorldMatrix));
        }

        var result = new BareGroup[keys.Count];
        for (int g = 0; g < result.Length; g++)
        {
            var (mesh, material) = keys[g];
            var gpu = uploads.Get(mesh, 0);
            if (gpu.Failed)
            {
                throw new InvalidOperationException($"Mesh {mesh.Name} could not be uploaded for the bare loop.");
            }

            result[g] = new BareGroup(gpu.Parts, RaylibConvert.ToRaylib(material.Color), material.DoubleSided, material.Unlit ? 1f : 0f, RaylibConvert.Rgb(material.Emissive), [.. copies[g]]);
        }

        return result;
    }
}
