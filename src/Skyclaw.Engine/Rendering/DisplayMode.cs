namespace Skyclaw.Engine.Rendering;

/// <summary>
/// How the window should be: vsync, a frame cap (0 for none), borderless full screen, the windowed size in pixels,
/// and 4x multisampling (taken when the window opens).
/// </summary>
public readonly record struct DisplayMode(bool VSync, int FpsCap, bool FullScreen, int Width, int Height, bool Msaa)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static DisplayMode Default => new(VSync: true, FpsCap: 0, FullScreen: false, DefaultWidth, DefaultHeight, Msaa: false);

    /// <summary>The frame rate to hold to: the cap, bounded by the monitor's rate when vsync is on; 0 for no limit.</summary>
    public int TargetFps(int monitorHz)
    {
        int monitor = monitorHz > 0 ? monitorHz : 60;
        if (!VSync)
        {
            return Math.Max(0, FpsCap);
        }

        return FpsCap > 0 ? Math.Min(FpsCap, monitor) : monitor;
    }
}
