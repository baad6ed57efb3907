using Raylib_cs;
using Skyclaw.Desktop.Ui;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Draws the world each frame (the loop's draw pass): the sky, the visible meshes through the main camera,
/// particles, then the canvases of the UI over them. Owns every GPU resource it creates and releases them in <see cref="Dispose"/>.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int KeepUnusedMeshFrames = 120;
    private const int KeepUnusedTextureFrames = 600;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int MaxFaultsLogged = 3;

    private static readonly Raylib_cs.Color NoCamera = new(24, 26, 32, 255);

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly DrawQueue _queue = new();
    private readonly MeshPainter _painter;
    private readonly WaterPainter _water;
    private readonly ParticlePainter _particles = new();
    private UiRenderer? _ui;
    private int _frame;
    private int _faults;

    public SceneRenderer()
    {
        _painter = new MeshPainter(_textures);
        _water = new WaterPainter(_textures);
    }

    /// <summary>The picture cache, shared with the UI drawing.</summary>
    public GpuTextureCache Textures => _textures;

    public RenderStats Stats { get; private set; }

    /// <summary>How much each cache holds now: meshes and pictures on the GPU, instance groups, UI pictures, labels.</summary>
    public RendererCacheSizes CacheSizes => new(_meshes.Count, _textures.Count, _queue.GroupCount, _queue.SpareGroupCount, _ui?.TextureCount ?? 0, _ui?.LabelCount ?? 0);

    public void Draw()
    {
        _frame++;
        int width = Math.Max(1, Screen.Width);
        int height = Math.Max(1, Screen.Height);
        var camera = Camera.Main;
        try
        {
            if (camera is null)
            {
                Raylib.ClearBackground(NoCamera);
                Stats = default;
            }
            else
            {
                DrawWorld(camera, width, height);
            }
        }
        catch (Exception e)
        {
            // A broken frame must not stop the game; the first few are reported, not one per frame.
            if (++_faults <= MaxFaultsLogged)
            {
                Log.Error($"Drawing the world failed: {e}");
            }
        }

        // Created on first use: it needs the window, which is open by the first frame.
        (_ui ??= new UiRenderer()).Draw(width, height);
        if (_frame % SweepEveryFrames == 0)
        {
            _meshes.Sweep(_frame - KeepUnusedMeshFrames);
            _textures.Sweep(_frame - KeepUnusedTextureFrames);
        }
    }

    public void Dispose()
    {
        _ui?.Unload();
        _particles.Dispose();
        _water.Dispose();
        _painter.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    private void DrawWorld(Camera camera, int width, int height)
    {
        var view = FrameView.Of(camera, (float)width / height);
        if (camera.ClearFlags == CameraClearFlags.Sky)
        {
            SkyPainter.Paint(camera, width, height);
        }
        else
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.BackgroundColor));
        }

        _queue.Collect(view, _meshes, _frame);
        Begin3D(view);
        try
        {
            _painter.BeginFrame(view.Eye, Light.Sun);
            _water.SetFrame(view.Eye, Light.Sun);
            _painter.DrawOpaque(_queue.Opaque, _frame);
            DrawWater();
            _painter.DrawTransparent(_queue.Transparent, _frame);
            _particles.Paint(view, _textures, _frame);
        }
        finally
        {
            End3D();
        }

        Stats = new RenderStats(_queue.Drawn, _queue.Culled, _painter.DrawCalls + _water.DrawCalls, _particles.Quads, _meshes.Count);
    }

    private void DrawWater()
    {
        if (_water.IsValid)
        {
            _water.Paint(_queue.Water, _frame);
        }
        else
        {
            _painter.DrawTransparent(_queue.Water, _frame);
        }
    }

    private static void Begin3D(in FrameView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
        // Our front faces wind clockwise on screen; GL calls counter-clockwise the front, so cull its "front".
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
