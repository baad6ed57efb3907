using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>The look of the world as a whole: sky gradient, sky light and distance fog. Reset with every new loop.</summary>
public static class RenderSettings
{
    /// <summary>Height (sine of the elevation) of the band where the sky turns into the fog colour.</summary>
    public const float HorizonBand = 0.12f;

    public static readonly Color DefaultSkyTop = new(0.3f, 0.56f, 0.9f);
    public static readonly Color DefaultSkyHorizon = new(1f, 0.89f, 0.76f);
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

    /// <summary>
    /// The sky seen along <paramref name="direction"/>: horizon to top above, horizon to bottom below, melting
    /// into the fog colour in a thin band at the horizon so far terrain fades into the sky.
    /// </summary>
    public static Color SkyColor(Vector3 direction)
    {
        float len = direction.Length();
        float e = len > 1e-6f ? Math.Clamp(direction.Y / len, -1f, 1f) : 0f;
        var sky = e >= 0f
            ? Color.Lerp(SkyHorizon, SkyTop, MathF.Pow(e, 0.4f))
            : Color.Lerp(SkyHorizon, SkyBottom, MathF.Pow(-e, 0.4f));
        if (!FogEnabled)
        {
            return sky;
        }

        float t = MathUtil.Clamp01(MathF.Abs(e) / HorizonBand);
        return Color.Lerp(FogColor, sky, t * t * (3f - (2f * t)));
    }

    internal static void Reset()
    {
        AmbientSky = new Color(0.44f, 0.48f, 0.56f);
        AmbientGround = new Color(0.3f, 0.25f, 0.2f);
        FogEnabled = true;
        FogColor = new Color(0.96f, 0.87f, 0.76f);
        FogStart = 60f;
        FogEnd = 320f;
        SkyTop = DefaultSkyTop;
        SkyHorizon = DefaultSkyHorizon;
        SkyBottom = DefaultSkyBottom;
    }
}
