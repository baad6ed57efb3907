namespace Skyclaw.Bench;

/// <summary>One measured figure with its unit.</summary>
public sealed record BenchFigure(string Name, double Value, string Unit);
