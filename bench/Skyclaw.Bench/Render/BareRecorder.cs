using System.Numerics;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;
using EngineMesh = Skyclaw.Engine.Rendering.Mesh;

namespace Skyclaw.Bench.Render;

/// <summary>
/// Copies what the engine drew into the bare path: meshes, materials and world matrices of the renderers,
/// the camera, sky and visible copies of every recorded frame, and the UI's calls. Runs once, untimed, while
/// the engine's world and fonts still exist.
/// </summary>
internal static class BareCapture
{
    public static BarePath Build(Camera camera, CameraTrack track, int frames, int width, int height)
    {
        var uploads = new GpuMeshCache();
        var renderers = new List<(MeshRenderer Renderer, int Group, int Copy)>();
        var groups = Groups(uploads, renderers);
        var plan = new BarePlan();
        var views = Views(camera, track, frames, width, height, renderers, groups.Length, plan);
        var sky = new BareSky(camera, track, frames, width, height);
        var uiTextures = new UiTextures();
        var fonts = new UiFonts();
        var ui = new UiCapture(uiTextures, fonts).Capture(UiSystem.Current.BuildDrawList());
        return new BarePath(new BareScene(uploads, groups, Lighting()), plan, views, sky, ui, uiTextures, fonts, frames);
    }

    /// <summary>One group per mesh and material pair, in the order the renderers name them.</summary>
    private static BareGroup[] Groups(GpuMeshCache uploads, List<(MeshRenderer, int, int)> renderers)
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

            renderers.Add((r, group, copies[group].Count));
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

    /// <summary>The camera of each frame, and into <paramref name="plan"/> the copies the engine's culling lets through.</summary>
    private static BareViews Views(Camera camera, CameraTrack track, int frames, int width, int height, List<(MeshRenderer Renderer, int Group, int Copy)> renderers, int groupCount, BarePlan plan)
    {
        float fogEnd = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart ? RenderSettings.FogEnd : float.MaxValue;
        var views = new Matrix4x4[frames];
        var eyes = new Vector3[frames];
        var projection = Matrix4x4.Identity;
        var order = new List<int>();
        var visible = new List<int>[groupCount];
        for (int g = 0; g < groupCount; g++)
        {
            visible[g] = [];
        }

        for (int f = 0; f < frames; f++)
        {
            track.Restore(camera, f);
            var view = FrameView.Of(camera, (float)width / height);
            projection = RaylibConvert.ToRaylib(view.Projection);
            views[f] = RaylibConvert.ToRaylib(view.View);
            eyes[f] = view.Eye;
            order.Clear();
            foreach (var list in visible)
            {
                list.Clear();
            }

            foreach (var (r, group, copy) in renderers)
            {
                if (r.IsVisible && Sees(view, r, fogEnd))
                {
                    if (visible[group].Count == 0)
                    {
                        order.Add(group);
                    }

                    visible[group].Add(copy);
                }
            }

            plan.AddFrame(order, visible);
        }

        plan.Seal();
        return new BareViews(projection, views, eyes);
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
}
