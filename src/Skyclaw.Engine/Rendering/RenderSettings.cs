using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>The look of the world as a whole: sky gradient, sky light and distance fog. Reset with every new loop.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultSkyTop = new(0.38f, 0.6f, 0.86f);
    public static readonly Color DefaultSkyHorizon = new(0.99f, 0.86f, 0.7f);
    public static readonly Color DefaultSkyBottom = new(0.84f, 0.74f, 0.62f);

    static RenderSettings() => Reset();

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public static Color AmbientSky { get; set; }

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public static Color AmbientGround { get; set; }

    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Distance where everything is fog colour.</summary>
    public static float FogEnd { get; set; }

    public static Color SkyTop { get; set; }

    public static Color SkyHorizon { get; set; }

    public static Color SkyBottom { get; set; }

    /// <summary>How much fog hides a point at <paramref name="distance"/>: 0 in front of the fog, 1 past its end.</summary>
    public static float FogAmount(float distance)
    {
        if (!FogEnabled || FogEnd <= FogStart)
        {
            return 0f;
        }

        return MathUtil.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }

    internal static void Reset()
    {
        AmbientSky = new Color(0.6f, 0.64f, 0.72f);
        AmbientGround = new Color(0.42f, 0.34f, 0.26f);
        FogEnabled = true;
        FogColor = new Color(0.95f, 0.84f, 0.7f);
        FogStart = 60f;
        FogEnd = 320f;
        SkyTop = DefaultSkyTop;
        SkyHorizon = DefaultSkyHorizon;
        SkyBottom = DefaultSkyBottom;
    }
}
