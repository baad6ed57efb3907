using System.Numerics;

namespace Skyclaw.Bench.Render;

/// <summary>A corner of a bare UI triangle: window position and texture coordinate.</summary>
internal readonly record struct BareUiVertex(Vector2 Position, Vector2 Uv);
