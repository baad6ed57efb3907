namespace Skyclaw.Bench.Bare;

/// <summary>A UI picture of the probed frame: its screen rectangle and opacity.</summary>
internal readonly record struct ProbedQuad(float X, float Y, float Width, float Height, float Alpha);
