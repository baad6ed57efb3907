/*
 * Replays recorded frames with bare draw calls and times each stage. Frame draws the sky, then the
 * scene from that frame's plan entries, view and eye, then the UI, and closes each stage with a
 * timer lap. The frame number indexes the plan, the views and the sky alike, so all three must
 * hold that frame before it is drawn.
 */
using System.Numerics;
using Raylib_cs;
using Skyclaw.Desktop.Ui;

namespace Skyclaw.Bench.Render;

/// <summary>
/// The same frames drawn by a plain raylib loop: no engine objects, no culling, no layout, no lookups; only
/// the draw calls of each frame's plan, the sky and the captured UI. Owns its uploads.
/// </summary>
internal sealed class BarePath : IDisposable
{
    /// <summary>
    /// These lap indices must follow the order of Sections: lap 1, World, is reported as "draw
    /// calls: sky and world".
    /// </summary>
    public const int Begin = 0;
    public const int World = 1;
    public const int Ui = 2;
    public const int Present = 3;

    public static readonly string[] Sections = ["begin frame", "draw calls: sky and world", "draw calls: UI", "present (EndDrawing)"];

    private readonly BareScene _scene;
    private readonly BarePlan _plan;
    private readonly BareSky _sky;
    private readonly BareUi _ui;
    private readonly BareViews _views;
    private readonly UiTextures _uiTextures;
    private readonly UiFonts _fonts;

    public BarePath(BareScene scene, BarePlan plan, BareViews views, BareSky sky, BareUi ui, UiTextures uiTextures, UiFonts fonts, int frames)
    {
        _scene = scene;
        _plan = plan;
        _views = views;
        _sky = sky;
        _ui = ui;
        _uiTextures = uiTextures;
        _fonts = fonts;
        Timer = new FrameTimer(frames, Sections);
    }

    public FrameTimer Timer { get; }

    public int Groups => _scene.Groups;

    public int UiOps => _ui.OpCount;

    public int DrawCalls => _scene.DrawCalls;

    public int Drawn(int frame) => _plan.Drawn(frame);

    public ScreenGrab? Frame(int frame, bool grab = false)
    {
        Timer.BeginFrame();
        Raylib.BeginDrawing();
        Timer.Lap(Begin);
        // The sky covers the whole window, so it has to go first or it would paint over the world.
        _sky.Draw(frame);
        _scene.Draw(_plan.Entries(frame), _plan, _views.Projection, _views.View(frame), _views.Eye(frame));
        Timer.Lap(World);
        _ui.Draw();
        Timer.Lap(Ui);
        // Taken before EndDrawing swaps the buffers; its cost falls between the Ui and Present
        // laps.
        var picture = grab ? ScreenGrab.Take() : null;
        Raylib.EndDrawing();
        Timer.Lap(Present);
        Timer.EndFrame();
        return picture;
    }

    public void Dispose()
    {
        _scene.Dispose();
        _uiTextures.Dispose();
        _fonts.Dispose();
    }
}
