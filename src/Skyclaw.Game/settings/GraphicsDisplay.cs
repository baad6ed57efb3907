using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Settings;

/// <summary>Turns the graphics settings into what the engine and the app read: the display asked for and the
/// renderer's detail scales.</summary>
public static class GraphicsDisplay
{
    public static DisplayMode ModeOf(GraphicsSettings g)
    {
        ArgumentNullException.ThrowIfNull(g);
        return new DisplayMode(g.VSync, (int)MathF.Round(g.FpsCap), g.Fullscreen, g.WindowWidth, g.WindowHeight, g.Msaa);
    }

    /// <summary>How far small scenery is drawn and trees keep their full shape, as multiples of the usual.</summary>
    public static (float DetailDistance, float LodDistance) ScalesOf(GraphicsDetail detail) => detail switch
    {
        GraphicsDetail.Low => (0.6f, 0.6f),
        GraphicsDetail.High => (1.4f, 1.5f),
        _ => (1f, 1f),
    };

    public static void ApplyDetail(GraphicsDetail detail)
    {
        var (distance, lod) = ScalesOf(detail);
        RenderDetail.DetailDistanceScale = distance;
        RenderDetail.LodDistanceScale = lod;
    }

    /// <summary>Reads the settings file of this run and asks for its display, so the window opens as the player
    /// left it. The app calls this before it opens the window.</summary>
    public static void PublishFromFile()
    {
        var g = GameSettings.LoadOnce().Graphics;
        DisplayRequest.Wanted = ModeOf(g);
    }
}
