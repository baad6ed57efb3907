/*
 * Looks up the water shader's uniform locations by name once, when WaterPainter is built, so that
 * setting values each frame needs no string lookups.
 */
using Raylib_cs;

namespace Skyclaw.Desktop.Rendering;

/// <summary>Where the water shader keeps each of its uniforms (−1 for one the compiler dropped).</summary>
internal readonly record struct WaterShaderUniforms(
    int SunDirection,
    int SunColor,
    int ViewPos,
    int FogColor,
    int FogRange,
    int SkyTop,
    int SkyHorizon,
    int ShallowColor,
    int DeepColor,
    int ShoreColor,
    int DepthArea,
    int DepthRange,
    int Time)
{
    /// <summary>
    /// Arguments are matched by position and are all int, so two swapped lines would still compile
    /// but send values to the wrong uniforms. Each name must equal its declaration in
    /// WaterShaderSource.Fragment, since a misspelt one only yields −1.
    /// </summary>
    public static WaterShaderUniforms Find(Shader shader) => new(
        Raylib.GetShaderLocation(shader, "sunDirection"),
        Raylib.GetShaderLocation(shader, "sunColor"),
        Raylib.GetShaderLocation(shader, "viewPos"),
        Raylib.GetShaderLocation(shader, "fogColor"),
        Raylib.GetShaderLocation(shader, "fogRange"),
        Raylib.GetShaderLocation(shader, "skyTop"),
        Raylib.GetShaderLocation(shader, "skyHorizon"),
        Raylib.GetShaderLocation(shader, "shallowColor"),
        Raylib.GetShaderLocation(shader, "deepColor"),
        Raylib.GetShaderLocation(shader, "shoreColor"),
        Raylib.GetShaderLocation(shader, "depthArea"),
        Raylib.GetShaderLocation(shader, "depthRange"),
        Raylib.GetShaderLocation(shader, "time"));
}
