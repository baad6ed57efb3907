using Raylib_cs;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The game's way of drawing a frame: the world and HUD live in the engine, <see cref="EngineLoop.Step"/> runs
/// every pass and the desktop <see cref="SceneRenderer"/> draws in the draw pass. Marks between the passes
/// split the frame into the sections of <see cref="Sections"/>. Input is not read, so every run is the same.
/// </summary>
internal sealed class EnginePath : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public const int Begin = 0;
    public const int EarlyPasses = 1;
    public const int UpdatePasses = 2;
    public const int DrawSystems = 3;
    public const int Renderer = 4;
    public const int EndOfFrame = 5;
    public const int Present = 6;

    public static readonly string[] Sections =
    [
        "begin frame",
        "passes: scene, starts, fixed steps, UI dispatch",
        "passes: Update, animation, LateUpdate, cameras",
        "passes: draw-phase systems before the renderer",
        "renderer: world and UI draw calls",
        "passes: end of frame",
        "present (EndDrawing)",
    ];

    private readonly EngineLoop _loop;
    private readonly SceneRenderer _renderer;
    private bool _disposed;

    public EnginePath(int seed, int frames)
    {
        _loop = new EngineLoop();
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        RenderWorld.Build(seed);
        Widgets = RenderHud.Build();
        Timer = new FrameTimer(frames, Sections);
        _renderer = new SceneRenderer();
        _loop.AddSystem(FramePhase.Ui, () => Timer.Lap(EarlyPasses));
        _loop.AddSystem(FramePhase.Cameras, () => Timer.Lap(UpdatePasses));
        _loop.AddSystem(FramePhase.Draw, () =>
        {
            Timer.Lap(DrawSystems);
            _renderer.Draw();
            Timer.Lap(Renderer);
        });
    }

    public int Widgets { get; }

    public FrameTimer Timer { get; }

    public RenderStats Stats => _renderer.Stats;

    /// <summary>Draws one frame; with <paramref name="grab"/> also reads it back before presenting.</summary>
    public ScreenGrab? Frame(bool grab = false)
    {
        Timer.BeginFrame();
        Input.BeginFrame();
        Raylib.BeginDrawing();
        Timer.Lap(Begin);
        _loop.Step(FrameSeconds);
        Timer.Lap(EndOfFrame);
        var picture = grab ? ScreenGrab.Take() : null;
        Raylib.EndDrawing();
        Timer.Lap(Present);
        Timer.EndFrame();
        return picture;
    }

    /// <summary>Releases the renderer's GPU resources.</summary>
    public void Dispose()
    {
        if (!_disposed)
        {
            _renderer.Dispose();
            _disposed = true;
        }
    }
}
