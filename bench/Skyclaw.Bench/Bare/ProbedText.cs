using System.Numerics;

namespace Skyclaw.Bench.Bare;

/// <summary>A label of the probed frame: where it starts, its font size in pixels, how many characters, its opacity.</summary>
internal readonly record struct ProbedText(Vector2 Position, float FontPixels, int Characters, float Alpha);
