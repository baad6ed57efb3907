using Raylib_cs;
using Skyclaw.Bench.Render;
using Skyclaw.Desktop.Rendering;
using Skyclaw.Engine;
using Skyclaw.Engine.Core;

namespace Skyclaw.Bench.Game;

/// <summary>
/// One world of the real game drawn in the bench window by the desktop renderer, its frames timed in the
/// sections of <see cref="Sections"/>: the engine's passes up to drawing, the renderer (world and UI draw
/// calls), the end of the frame, and presenting (where the software rasteriser finishes the picture).
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    public const int Begin = 0;
    public const int Passes = 1;
    public const int Renderer = 2;
    public const int Rasterise = 3;
    public const int EndOfFrame = 4;
    public const int Present = 5;

    public static readonly string[] Sections =
    [
        "begin frame",
        "engine passes (scene, physics, UI, Update, animation, cameras)",
        "renderer (world and UI draw calls)",
        "GL finishing the frame (rasterising)",
        "end of frame (coroutines, destroys)",
        "present (EndDrawing)",
    ];

    private readonly SceneRenderer _renderer = new();
    private FrameTimer _timer;

    public WindowFrames(int capacity)
    {
        World = new GameWorld(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _timer = new FrameTimer(capacity, Sections);
        World.Loop.AddSystem(FramePhase.Draw, () =>
        {
            _timer.Lap(Passes);
            _renderer.Draw();
            _timer.Lap(Renderer);
            GlFinish.Wait();
            _timer.Lap(Rasterise);
        });
    }

    public GameWorld World { get; }

    public RenderStats Stats => _renderer.Stats;

    /// <summary>Starts a new measurement of up to <paramref name="capacity"/> frames.</summary>
    public FrameTimer Measure(int capacity)
    {
        _timer = new FrameTimer(capacity, Sections);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        _timer.Start();
        return _timer;
    }

    /// <summary>Plays and draws one frame of 1/60 s; <paramref name="input"/> sets the route's input first.</summary>
    public void Frame(Action? input = null)
    {
        _timer.BeginFrame();
        Input.BeginFrame();
        input?.Invoke();
        Raylib.BeginDrawing();
        _timer.Lap(Begin);
        World.Loop.Step(GameWorld.FrameSeconds);
        _timer.Lap(EndOfFrame);
        Raylib.EndDrawing();
        _timer.Lap(Present);
        _timer.EndFrame();
    }

    public void Dispose()
    {
        _timer.Stop();
        _renderer.Dispose();
        World.Dispose();
    }
}
