using Raylib_cs;
using Skyclaw.Desktop.App;

namespace Skyclaw.Bench.Render;

/// <summary>
/// A fixed-size window for measuring: vsync off and no frame cap, so a frame lasts as long as its work.
/// Closed on dispose.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private bool _open;

    private BenchWindow()
    {
    }

    public static BenchWindow Open(int width, int height)
    {
        // Mesa and NVIDIA drivers may sync to the display by default; these ask them not to.
        NativeEnvironment.Set("vblank_mode", "0", overwrite: false);
        NativeEnvironment.Set("__GL_SYNC_TO_VBLANK", "0", overwrite: false);
        RaylibLog.Install();
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(width, height, "Skyclaw render bench");
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException("the window could not be opened (see the log above).");
        }

        var window = new BenchWindow { _open = true };
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            window.Dispose();
            throw new DisplayUnavailableException($"the window opened at {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, not {width}×{height}; use a larger display.");
        }

        return window;
    }

    /// <summary>The GL renderer's name (llvmpipe, a GPU...), which every figure depends on.</summary>
    public static string Renderer => GlInfo.Renderer;

    public void Dispose()
    {
        if (_open)
        {
            Raylib.CloseWindow();
            _open = false;
        }
    }
}
