namespace Skyclaw.Engine.Core;

/// <summary>The window's drawable size in pixels, set by the backend each frame.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static bool FullScreen { get; set; }

    /// <summary>Whether the window has the keyboard focus; set by the backend each frame (always true headless).</summary>
    public static bool Focused { get; set; } = true;
}
