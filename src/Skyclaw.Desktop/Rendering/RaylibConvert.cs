using System.Numerics;
using EngineColor = Skyclaw.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Skyclaw.Desktop.Rendering;

/// <summary>Values from the engine's types into raylib's.</summary>
internal static class RaylibConvert
{
    /// <summary>
    /// Our matrices act on row vectors (v × M); raylib's act on column vectors and are laid out row by row,
    /// so the same transform goes over transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static RlColor ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
