using System.Numerics;

namespace Skyclaw.Bench.Render;

/// <summary>The camera of every frame in raylib's layout: one projection, a view matrix and an eye per frame.</summary>
internal sealed class BareViews(Matrix4x4 projection, Matrix4x4[] views, Vector3[] eyes)
{
    public Matrix4x4 Projection { get; } = projection;

    public ref readonly Matrix4x4 View(int frame) => ref views[frame];

    public Vector3 Eye(int frame) => eyes[frame];
}
