using System.Numerics;

namespace Skyclaw.Bench.Game;

/// <summary>One stretch of the sight-line walk: where the cat is put and the points it walks to in turn.</summary>
internal sealed record SightLeg(string Name, Vector3 Start, IReadOnlyList<Vector3> Goals);
