using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Draws the water surfaces of a frame with the water shader, after the opaque world: depth tested, depth not
/// written, so nothing standing above the surface is tinted and nothing below hides what is in front of it.
/// </summary>
internal sealed class WaterPainter : IDisposable
{
    private readonly GpuTextureCache _textures;
    private readonly WaterShaderUniforms _uniforms;
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private WaterSurface? _lastSurface;

    public WaterPainter(GpuTextureCache textures)
    {
        _textures = textures;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, WaterShaderSource.Fragment);
        IsValid = _shader.Id != Rlgl.GetShaderIdDefault() && _shader.Id != 0;
        if (!IsValid)
        {
            Log.Error("The water shader did not compile; water is drawn as plain see-through surfaces.");
        }

        _uniforms = WaterShaderUniforms.Find(_shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>False when the shader did not compile: the caller draws water as other see-through meshes.</summary>
    public bool IsValid { get; }

    public int DrawCalls { get; private set; }

    public void SetFrame(Vector3 eye, Light? sun)
    {
        DrawCalls = 0;
        _lastSurface = null;
        if (!IsValid)
        {
            return;
        }

        var sunDir = sun is not null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var sunColor = sun is not null ? RaylibConvert.Rgb(sun.Color) * sun.Intensity : new Vector3(0.9f);
        Vec3(_uniforms.SunDirection, sunDir);
        Vec3(_uniforms.SunColor, sunColor);
        Vec3(_uniforms.ViewPos, eye);
        Vec3(_uniforms.SkyTop, RaylibConvert.Rgb(RenderSettings.SkyTop));
        Vec3(_uniforms.SkyHorizon, RaylibConvert.Rgb(RenderSettings.SkyHorizon));
        var fog = RaylibConvert.Rgba(RenderSettings.FogColor);
        fog.W = RenderSettings.FogEnabled ? 1f : 0f;
        Raylib.SetShaderValue(_shader, _uniforms.FogColor, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _uniforms.FogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _uniforms.Time, Time.GameTime, ShaderUniformDataType.Float);
    }

    /// <summary>Water meshes, already ordered farthest first.</summary>
    public unsafe void Paint(IReadOnlyList<DrawItem> items, int frame)
    {
        if (items.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var surface = item.Material.Water!;
            if (!ReferenceEquals(surface, _lastSurface))
            {
                SetSurface(surface);
            }

            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(item.Material.Color);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(surface.DepthMap, frame);
            var parts = item.Mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                Raylib.DrawMesh(parts[p], _material, item.RaylibTransform);
                DrawCalls++;
            }
        }

        // Flushed here, so what is drawn next cannot join the batch before the depth mask is back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public unsafe void Dispose()
    {
        // The material only owns its map array; the depth maps belong to the texture cache.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        if (IsValid)
        {
            Raylib.UnloadShader(_shader);
        }
    }

    private void SetSurface(WaterSurface surface)
    {
        _lastSurface = surface;
        Vec3(_uniforms.ShallowColor, RaylibConvert.Rgb(surface.Shallow));
        Vec3(_uniforms.DeepColor, RaylibConvert.Rgb(surface.Deep));
        Vec3(_uniforms.ShoreColor, RaylibConvert.Rgb(surface.Shore));
        var area = new Vector4(surface.MapOrigin.X, surface.MapOrigin.Y, surface.MapSize.X, surface.MapSize.Y);
        Raylib.SetShaderValue(_shader, _uniforms.DepthArea, area, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _uniforms.DepthRange, new Vector2(WaterSurface.DryReach, surface.MaxDepth), ShaderUniformDataType.Vec2);
    }

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
