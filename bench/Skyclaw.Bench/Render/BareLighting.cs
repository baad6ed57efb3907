using System.Numerics;

namespace Skyclaw.Bench.Render;

/// <summary>The uniforms that are the same for every draw of a frame, read once from the engine's sun and settings.</summary>
internal readonly record struct BareLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 AmbientSky, Vector3 AmbientGround, Vector4 Fog, Vector2 FogRange);
