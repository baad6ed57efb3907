using System.Numerics;
using Raylib_cs;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader (plain or instanced) and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    private bool _lastUnlit = true;
    private Engine.Core.Color _lastEmissive = Engine.Core.Color.White;
    private Vector4 _frameFog;
    private bool _fogOff;

    public unsafe LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Shader.Id != Rlgl.GetShaderIdDefault() && Shader.Id != 0;
        if (!IsValid)
        {
            Log.Error($"The {(instanced ? "instanced " : string.Empty)}lighting shader did not compile; the world is drawn unlit.");
        }

        if (instanced && IsValid)
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        Uniforms = LitShaderUniforms.Find(Shader);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public LitShaderUniforms Uniforms { get; }

    /// <summary>The raylib material that carries this shader; its diffuse colour and texture change per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets what is the same for every draw of the frame: sun, sky light, fog, eye.</summary>
    public void SetFrame(Vector3 eye, Light? sun)
    {
        var sunDir = sun is not null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var sunColor = sun is not null ? RaylibConvert.Rgb(sun.Color) * sun.Intensity : new Vector3(0.9f);
        Raylib.SetShaderValue(Shader, Uniforms.SunDirection, sunDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Uniforms.SunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Uniforms.AmbientSky, RaylibConvert.Rgb(RenderSettings.AmbientSky), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Uniforms.AmbientGround, RaylibConvert.Rgb(RenderSettings.AmbientGround), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Uniforms.ViewPos, eye, ShaderUniformDataType.Vec3);
        var fog = RaylibConvert.Rgba(RenderSettings.FogColor);
        fog.W = RenderSettings.FogEnabled ? 1f : 0f;
        _frameFog = fog;
        _fogOff = false;
        Raylib.SetShaderValue(Shader, Uniforms.FogColor, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Uniforms.FogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets the material's own values; unchanged values are not sent again.</summary>
    public unsafe void SetMaterial(Engine.Rendering.Material material, Raylib_cs.Texture2D texture, float alpha = 1f)
    {
        var color = material.Color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(alpha < 1f ? color with { A = color.A * alpha } : color);
        if (material.Fogless != _fogOff)
        {
            // The fog's strength rides in its colour's alpha: zero switches it off for this material.
            _fogOff = material.Fogless;
            Raylib.SetShaderValue(Shader, Uniforms.FogColor, _fogOff ? _frameFog with { W = 0f } : _frameFog, ShaderUniformDataType.Vec4);
        }

        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (material.Unlit != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, Uniforms.Unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
            _lastUnlit = material.Unlit;
        }

        if (material.Emissive != _lastEmissive)
        {
            Raylib.SetShaderValue(Shader, Uniforms.Emissive, RaylibConvert.Rgb(material.Emissive), ShaderUniformDataType.Vec3);
            _lastEmissive = material.Emissive;
        }
    }

    public unsafe void Dispose()
    {
        // The material only owns its map array; the shader is ours and the textures belong to the caches.
        Raylib.MemFree(Material.Maps);
        Material.Maps = null;
        if (IsValid)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
