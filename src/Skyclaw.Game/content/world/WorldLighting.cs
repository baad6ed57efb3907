using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>A warm afternoon: a low golden sun from the south-south-west, a soft blue sky light, and a sandy haze
/// on the horizon that the far land fades into.</summary>
internal static class WorldLighting
{
    public static readonly Color Haze = Color.FromHex("#efdcc1");

    public static Light Apply(Transform parent)
    {
        var sun = new GameObject("Sun", parent).AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = Color.FromHex("#fff0d3");
        sun.Intensity = 0.9f;
        sun.Transform.LocalRotation = MathUtil.FromEulerDegrees(42f, 25f, 0f);

        RenderSettings.AmbientSky = new Color(0.6f, 0.61f, 0.64f);
        RenderSettings.AmbientGround = new Color(0.48f, 0.41f, 0.31f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Haze;
        RenderSettings.FogStart = 150f;
        RenderSettings.FogEnd = 520f;
        RenderSettings.SkyTop = Color.FromHex("#4d85c7");
        // The sky at and below the horizon is the haze itself, so land lost in the fog leaves no outline.
        RenderSettings.SkyHorizon = Haze;
        RenderSettings.SkyBottom = Haze;
        return sun;
    }
}
