/*
 * Draws meshes through two variants of the lighting shader, plain and instanced. BeginFrame must
 * run first in each frame, because it sends sun, fog and eye to both variants and restarts the
 * call count. DrawOpaque then picks a variant per group, while DrawTransparent uses the plain one
 * with the depth mask off. Both fetch textures from the shared cache with the frame number, and
 * switch face culling around each material.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Rendering;
using EngineMaterial = Skyclaw.Engine.Rendering.Material;

namespace Skyclaw.Desktop.Rendering;

/// <summary>Issues the mesh draw calls of a frame with the lighting shader: one instanced call per large group.</summary>
internal sealed class MeshPainter : IDisposable
{
    /// <summary>From this many copies on, one instanced call is cheaper than a call per copy.</summary>
    public const int InstancingThreshold = 8;

    private readonly LitShader _lit = new(instanced: false);
    private readonly LitShader _instanced = new(instanced: true);
    private readonly GpuTextureCache _textures;

    public MeshPainter(GpuTextureCache textures)
    {
        _textures = textures;
    }

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Uniform values belong to one shader program, so both variants need them even if a frame ends
    /// up using only one.
    /// </summary>
    public void BeginFrame(Vector3 eye, Light? sun)
    {
        DrawCalls = 0;
        _lit.SetFrame(eye, sun);
        _instanced.SetFrame(eye, sun);
    }

    public void DrawOpaque(IReadOnlyList<InstanceGroup> groups, int frame)
    {
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var parts = group.Mesh.Parts;
            var texture = _textures.Get(group.Material.Texture, frame);
            BeginSides(group.Material);
            // With a mesh of 3 parts, 8 copies cost 3 instanced calls, while 7 copies cost 21
            // plain ones. If the instanced shader did not compile, large groups also take the
            // plain path.
            if (group.Count >= InstancingThreshold && _instanced.IsValid)
            {
                _instanced.SetMaterial(group.Material, texture);
                for (int p = 0; p < parts.Length; p++)
                {
                    Raylib.DrawMeshInstanced(parts[p], _instanced.Material, group.Transforms, group.Count);
                    DrawCalls++;
                }
            }
            else
            {
                _lit.SetMaterial(group.Material, texture);
                var transforms = group.Transforms;
                for (int i = 0; i < group.Count; i++)
                {
                    for (int p = 0; p < parts.Length; p++)
                    {
                        Raylib.DrawMesh(parts[p], _lit.Material, transforms[i]);
                        DrawCalls++;
                    }
                }
            }

            EndSides(group.Material);
        }
    }

    /// <summary>See-through meshes, already ordered farthest first; they test depth but do not write it.</summary>
    public void DrawTransparent(IReadOnlyList<DrawItem> items, int frame)
    {
        if (items.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // An item alpha below 1 scales the colour's own: 0.8 at 0.5 is drawn at 0.4.
            _lit.SetMaterial(item.Material, _textures.Get(item.Material.Texture, frame), item.Alpha);
            BeginSides(item.Material);
            var parts = item.Mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                Raylib.DrawMesh(parts[p], _lit.Material, item.RaylibTransform);
                DrawCalls++;
            }

            EndSides(item.Material);
        }

        // The mask is global state: left off, later opaque meshes would not write depth.
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The texture cache came from the caller, who releases it.
    /// </summary>
    public void Dispose()
    {
        _lit.Dispose();
        _instanced.Dispose();
    }

    /// <summary>
    /// Culling is global too, so each call needs EndSides with the same material before the next
    /// mesh.
    /// </summary>
    private static void BeginSides(EngineMaterial material)
    {
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    private static void EndSides(EngineMaterial material)
    {
        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }
}
