using Raylib_cs;
using Skyclaw.Desktop.Cli;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.App;

/// <summary>
/// Puts the display the game asks for (<see cref="DisplayRequest"/>) into effect: at start through the window's
/// flags and size (the command line's --window and --fullscreen win for the run), later each time the request
/// changes — vsync, the frame cap, full screen and the window size, all without a restart. Multisampling is a
/// flag of the window's creation and waits for the next start. F11 flips full screen, and a window the player
/// resized keeps its new size once the drag has settled; both are written back into the request, so the game's
/// settings follow.
/// </summary>
internal sealed class DisplayApplier
{
    private const double ResizeSettleSeconds = 0.5;

    private readonly bool _fixedFrames;
    private readonly DisplayMode _open;

    // The request as last seen: only what changes in it from here on is applied, so the command line's
    // choices hold until the player changes that setting.
    private DisplayMode _seen;
    private bool _paused;

    // The windowed size as last known, and when the window last reported a resize (a drag reports many).
    private (int Width, int Height) _windowed;
    private double? _resizedAt;

    public DisplayApplier(LaunchOptions options)
    {
        _fixedFrames = options.Frames is not null;
        _seen = DisplayRequest.Wanted;
        bool windowGiven = options.WindowGiven;
        _open = _seen with
        {
            Width = windowGiven ? options.Width : Math.Max(_seen.Width, 1),
            Height = windowGiven ? options.Height : Math.Max(_seen.Height, 1),
            FullScreen = options.FullScreen || (_seen.FullScreen && !windowGiven),
        };
    }

    public int OpenWidth => _open.Width;

    public int OpenHeight => _open.Height;

    public ConfigFlags OpenFlags =>
        ConfigFlags.ResizableWindow | (_open.VSync ? ConfigFlags.VSyncHint : 0) | (_open.Msaa ? ConfigFlags.Msaa4xHint : 0);

    /// <summary>After the window has opened: full screen and the frame rate.</summary>
    public void AfterOpen()
    {
        if (_open.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        ApplyFrameRate(_open);
        _windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Once a frame, before the world steps.</summary>
    public void Update(bool f11Pressed)
    {
        if (f11Pressed)
        {
            Raylib.ToggleBorderlessWindowed();
            bool full = IsFullScreen();
            DisplayRequest.Wanted = DisplayRequest.Wanted with { FullScreen = full };
            _seen = _seen with { FullScreen = full };
        }

        TakeDraggedSize();
        var wanted = DisplayRequest.Wanted;
        if (wanted == _seen || _paused)
        {
            return;
        }

        if (wanted.FullScreen != _seen.FullScreen && wanted.FullScreen != IsFullScreen())
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (wanted.VSync != _seen.VSync)
        {
            SetVSync(wanted.VSync);
        }

        // A size chosen while in full screen is taken when the window leaves it.
        bool sizeChanged = wanted.Width != _seen.Width || wanted.Height != _seen.Height;
        if (!wanted.FullScreen && (sizeChanged || _seen.FullScreen))
        {
            ApplySize(wanted);
        }

        if (wanted.VSync != _seen.VSync || wanted.FpsCap != _seen.FpsCap)
        {
            ApplyFrameRate(wanted);
        }

        if (wanted.Msaa != _seen.Msaa)
        {
            Log.Info($"Display: multisampling {(wanted.Msaa ? "on" : "off")} is taken at the next start");
        }

        _seen = wanted;
    }

    /// <summary>While the quick check times frames, vsync and the frame cap are off; <see cref="Resume"/> puts them back.</summary>
    public void PauseLimits()
    {
        _paused = true;
        SetVSync(false);
        Raylib.SetTargetFPS(0);
    }

    public void Resume()
    {
        _paused = false;
        SetVSync(_seen.VSync);
        ApplyFrameRate(_seen);
    }

    private void TakeDraggedSize()
    {
        if (Raylib.IsWindowResized())
        {
            _resizedAt = Raylib.GetTime();
        }

        if (_resizedAt is not { } at || Raylib.GetTime() - at < ResizeSettleSeconds)
        {
            return;
        }

        _resizedAt = null;
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (IsFullScreen() || size == _windowed)
        {
            return;
        }

        _windowed = size;
        DisplayRequest.Wanted = DisplayRequest.Wanted with { Width = size.Item1, Height = size.Item2 };
        _seen = _seen with { Width = size.Item1, Height = size.Item2 };
    }

    private static bool IsFullScreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private static void SetVSync(bool on)
    {
        if (on)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private void ApplySize(DisplayMode wanted)
    {
        int width = Math.Max(wanted.Width, 1);
        int height = Math.Max(wanted.Height, 1);
        _windowed = (width, height);
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    private void ApplyFrameRate(DisplayMode mode)
    {
        // Counted runs (--frames) step fixed frames as fast as they can: no target there.
        if (_fixedFrames)
        {
            return;
        }

        Raylib.SetTargetFPS(mode.TargetFps(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
    }
}
