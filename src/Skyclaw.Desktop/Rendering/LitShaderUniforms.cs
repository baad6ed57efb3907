/*
 * Finds the lighting shader's uniform locations by name, once per compiled variant, for LitShader
 * to use whenever it sends frame or material values.
 */
using Raylib_cs;

namespace Skyclaw.Desktop.Rendering;

/// <summary>Where the lighting shader keeps each of its uniforms (−1 for one the compiler dropped).</summary>
internal readonly record struct LitShaderUniforms(
    int SunDirection,
    int SunColor,
    int AmbientSky,
    int AmbientGround,
    int ViewPos,
    int FogColor,
    int FogRange,
    int Unlit,
    int Emissive)
{
    /// <summary>
    /// The arguments are positional and all ints, so a swapped pair compiles but sends values to
    /// the wrong uniform. Each name must match its declaration in LitShaderSource.Fragment.
    /// </summary>
    public static LitShaderUniforms Find(Shader shader) => new(
        Raylib.GetShaderLocation(shader, "sunDirection"),
        Raylib.GetShaderLocation(shader, "sunColor"),
        Raylib.GetShaderLocation(shader, "ambientSky"),
        Raylib.GetShaderLocation(shader, "ambientGround"),
        Raylib.GetShaderLocation(shader, "viewPos"),
        Raylib.GetShaderLocation(shader, "fogColor"),
        Raylib.GetShaderLocation(shader, "fogRange"),
        Raylib.GetShaderLocation(shader, "unlit"),
        Raylib.GetShaderLocation(shader, "emissive"));
}
