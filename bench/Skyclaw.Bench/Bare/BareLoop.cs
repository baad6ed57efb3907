using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyclaw.Bench.Render;
using Skyclaw.Desktop.Rendering;

namespace Skyclaw.Bench.Bare;

/// <summary>
/// A plain raylib loop that draws what a probed game frame drew, by count and not by copying the game's list:
/// a sky gradient above the horizon, a ground plane and as many lit, fogged sphere draw calls as the game made,
/// with as many triangles in all, through the game's lighting shader; then the UI's quads with a texture and its
/// labels' characters in raylib's font. Nothing of the engine takes part. Owns its uploads.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private static readonly Color SkyTop = new(110, 160, 220, 255);
    private static readonly Color SkyHorizon = new(200, 220, 235, 255);
    private static readonly Color Fog = new(200, 220, 235, 255);

    private readonly Shader _shader;
    private readonly Material _material;
    private readonly Mesh _ground;
    private readonly Mesh _prop;
    private readonly Matrix4x4[] _props;
    private readonly Matrix4x4 _groundMatrix = Matrix4x4.Identity;
    private readonly Texture2D _panel;
    private readonly ProbedFrame _frame;
    private readonly int[] _codepoints;
    private readonly GCHandle _pin;
    private readonly Camera3D _camera = new(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.2f, 10f), Vector3.UnitY, 60f, CameraProjection.Perspective);

    public BareLoop(ProbedFrame frame)
    {
        _frame = frame;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        SetLighting();

        // About a third of the triangles in the ground, the rest shared by the other draw calls.
        int propCalls = Math.Max(1, frame.DrawCalls - 1);
        int groundSide = Math.Max(1, (int)MathF.Sqrt(frame.Triangles / 3f / 2f));
        _ground = Raylib.GenMeshPlane(400f, 400f, groundSide, groundSide);
        int perProp = Math.Max(8, (frame.Triangles - _ground.TriangleCount) / propCalls);
        int slices = Math.Max(3, (int)MathF.Sqrt(perProp / 2f));
        _prop = Raylib.GenMeshSphere(1f, slices, slices);
        _props = new Matrix4x4[propCalls];
        for (int i = 0; i < propCalls; i++)
        {
            // Rows of props from a few metres to the fog, spread across the view.
            float z = 4f + (i / 10 * 6f);
            float x = ((i % 10) - 4.5f) * (2f + (z * 0.12f));
            float scale = 0.8f + ((i % 3) * 0.3f);
            _props[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, scale, z));
        }

        var image = Raylib.GenImageGradientRadial(64, 64, 0.6f, new Color(255, 255, 255, 230), new Color(255, 255, 255, 120));
        _panel = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_panel, TextureFilter.Bilinear);
        _codepoints = new int[Math.Max(1, frame.Texts.Count == 0 ? 1 : frame.Texts.Max(t => t.Characters))];
        for (int i = 0; i < _codepoints.Length; i++)
        {
            _codepoints[i] = 'a' + (i % 26);
        }

        _pin = GCHandle.Alloc(_codepoints, GCHandleType.Pinned);
    }

    /// <summary>Triangles one frame draws (the ground and every prop).</summary>
    public int Triangles => _ground.TriangleCount + (_prop.TriangleCount * _props.Length);

    public int DrawCalls => 1 + _props.Length;

    /// <summary>Draws one frame; with <paramref name="grab"/>, returns its picture.</summary>
    public ScreenGrab? Frame(bool grab = false)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Fog);
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        Raylib.DrawRectangleGradientV(0, 0, w, h / 2, SkyTop, SkyHorizon);
        Raylib.BeginMode3D(_camera);
        Raylib.DrawMesh(_ground, _material, _groundMatrix);
        foreach (var m in _props)
        {
            Raylib.DrawMesh(_prop, _material, m);
        }

        Raylib.EndMode3D();
        foreach (var q in _frame.Quads)
        {
            var tint = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(q.Alpha, 0f, 1f) * 255f));
            Raylib.DrawTexturePro(_panel, new Rectangle(0, 0, _panel.Width, _panel.Height), new Rectangle(q.X, q.Y, q.Width, q.Height), Vector2.Zero, 0f, tint);
        }

        var font = Raylib.GetFontDefault();
        int* text = (int*)_pin.AddrOfPinnedObject();
        foreach (var t in _frame.Texts)
        {
            var tint = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(t.Alpha, 0f, 1f) * 255f));
            Raylib.DrawTextCodepoints(font, text, t.Characters, t.Position, t.FontPixels, 1f, tint);
        }

        Game.GlFinish.Wait();
        var picture = grab ? ScreenGrab.Take() : null;
        Raylib.EndDrawing();
        return picture;
    }

    public void Dispose()
    {
        _pin.Free();
        Raylib.UnloadTexture(_panel);
        Raylib.UnloadMesh(_ground);
        Raylib.UnloadMesh(_prop);
        // The material's maps are raylib's defaults; its shader is ours.
        Raylib.UnloadShader(_shader);
    }

    private void SetLighting()
    {
        void Set(string name, Vector3 v) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), v, ShaderUniformDataType.Vec3);
        // raylib's meshes wind counter-clockwise; the shader flips the normals of GL's front faces, so the sun is
        // given from below to light them the same way.
        Set("sunDirection", Vector3.Normalize(new Vector3(-0.3f, 1f, -0.4f)));
        Set("sunColor", new Vector3(0.9f, 0.85f, 0.75f));
        Set("ambientSky", new Vector3(0.45f, 0.5f, 0.6f));
        Set("ambientGround", new Vector3(0.3f, 0.27f, 0.2f));
        Set("emissive", Vector3.Zero);
        Set("viewPos", _camera.Position);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "unlit"), 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogColor"), new Vector4(Fog.R / 255f, Fog.G / 255f, Fog.B / 255f, 1f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogRange"), new Vector2(40f, 320f), ShaderUniformDataType.Vec2);
    }
}
