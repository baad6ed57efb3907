/*
 * Draws the opaque world of one frame from a plan that names groups and the copies of each that
 * are visible. Draw switches rlgl from its 2D state to the given camera, sends the frame's
 * uniforms to both shaders, then takes each entry through either the instanced or the plain one,
 * and finally puts the 2D state back so the UI can follow. World matrices, colours and lighting
 * are fixed at construction; only the plan, the camera and the eye change between frames.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The world of the bare loop: meshes uploaded once, its two shaders and the groups of copies. Draws a frame's
/// plan with raylib's mesh calls, as the desktop renderer would, without any engine object in the way.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly GpuMeshCache _uploads;
    private readonly BareShader _lit = new(instanced: false);
    private readonly BareShader _instanced = new(instanced: true);
    private readonly BareGroup[] _groups;
    private readonly BareLighting _lighting;
    /// <summary>
    /// Bound as the albedo map of each group, so that the group's colour comes through unchanged.
    /// It belongs to the texture cache and is not released by Dispose.
    /// </summary>
    private readonly Texture2D _white = GpuTextureCache.White;

    public BareScene(GpuMeshCache uploads, BareGroup[] groups, BareLighting lighting)
    {
        _uploads = uploads;
        _groups = groups;
        _lighting = lighting;
    }

    public int Groups => _groups.Length;

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(ReadOnlySpan<PlanEntry> entries, BarePlan plan, in Matrix4x4 projection, in Matrix4x4 view, Vector3 eye)
    {
        DrawCalls = 0;
        Begin3D(projection, view);
        SetFrame(_lit, eye);
        SetFrame(_instanced, eye);
        foreach (ref readonly var entry in entries)
        {
            var group = _groups[entry.Group];
            var copies = plan.Copies(entry);
            var parts = group.Parts;
            // Mesh calls reach GL at once instead of waiting in rlgl's batch, so switching culling
            // off here and on again below affects this group alone.
            if (group.DoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }

            // Instancing costs one call per part, the plain path one per part and copy: 5 visible
            // copies of a 2-part mesh take 2 calls instanced and 10 plain.
            if (copies.Length >= MeshPainter.InstancingThreshold)
            {
                var batch = group.Batch;
                for (int i = 0; i < copies.Length; i++)
                {
                    // Packs the visible matrices at the front: plan copies 2, 5 and 7 land in
                    // slots 0, 1 and 2. Slots beyond copies.Length are not written, so the draw
                    // must be given that count and not the array's length.
                    batch[i] = group.Copies[copies[i]];
                }

                SetMaterial(_instanced, group);
                for (int p = 0; p < parts.Length; p++)
                {
                    Raylib.DrawMeshInstanced(parts[p], _instanced.Material, batch, copies.Length);
                    DrawCalls++;
                }
            }
            else
            {
                SetMaterial(_lit, group);
                for (int i = 0; i < copies.Length; i++)
                {
                    for (int p = 0; p < parts.Length; p++)
                    {
                        Raylib.DrawMesh(parts[p], _lit.Material, group.Copies[copies[i]]);
                        DrawCalls++;
                    }
                }
            }

            if (group.DoubleSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }

        End3D();
    }

    /// <summary>
    /// The groups' mesh parts live in the upload cache, so nothing may be drawn after this, and the
    /// GL context must still be open.
    /// </summary>
    public void Dispose()
    {
        _lit.Dispose();
        _instanced.Dispose();
        _uploads.Dispose();
    }

    private static void Begin3D(in Matrix4x4 projection, in Matrix4x4 view)
    {
        // Flushes the 2D vertices still queued, the sky's included, which would otherwise be drawn
        // with the 3D matrices and depth test.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the 2D projection, which End3D pops; the two methods must stay paired.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        // Front faces wind clockwise on screen here; GL calls counter-clockwise the front.
        Rlgl.SetCullFace(0);
    }

    /// <summary>
    /// Undoes Begin3D: back faces are culled again, the saved projection returns and the depth test
    /// goes off, so that later 2D drawing is layered by call order alone.
    /// </summary>
    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Uniforms belong to one shader program, so Draw calls this for both shaders before it knows
    /// which of them the entries will use.
    /// </summary>
    private void SetFrame(BareShader s, Vector3 eye)
    {
        Raylib.SetShaderValue(s.Shader, s.Uniforms.SunDirection, _lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.SunColor, _lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.AmbientSky, _lighting.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.AmbientGround, _lighting.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.ViewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.FogColor, _lighting.Fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s.Shader, s.Uniforms.FogRange, _lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    private void SetMaterial(BareShader s, BareGroup group)
    {
        s.Material.Maps[(int)MaterialMapIndex.Albedo].Color = group.Color;
        s.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        // Each shader remembers its own last values, so a run of groups with equal settings sends
        // nothing. The remembered values start at -1, which differs from the 0 or 1 of Unlit, so
        // the first group does send it.
        if (group.Unlit != s.LastUnlit)
        {
            Raylib.SetShaderValue(s.Shader, s.Uniforms.Unlit, group.Unlit, ShaderUniformDataType.Float);
            s.LastUnlit = group.Unlit;
        }

        if (group.Emissive != s.LastEmissive)
        {
            Raylib.SetShaderValue(s.Shader, s.Uniforms.Emissive, group.Emissive, ShaderUniformDataType.Vec3);
            s.LastEmissive = group.Emissive;
        }
    }
}
