using System.Numerics;
using Skyclaw.Desktop.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>The camera of every frame in raylib's layout: the projection, and a view matrix and an eye per frame.</summary>
internal sealed class BareViews(int frames)
{
    private readonly Matrix4x4[] _views = new Matrix4x4[frames];
    private readonly Vector3[] _eyes = new Vector3[frames];

    public Matrix4x4 Projection { get; private set; }

    public ref readonly Matrix4x4 View(int frame) => ref _views[frame];

    public Vector3 Eye(int frame) => _eyes[frame];

    public void Record(int frame, in FrameView view)
    {
        Projection = RaylibConvert.ToRaylib(view.Projection);
        _views[frame] = RaylibConvert.ToRaylib(view.View);
        _eyes[frame] = view.Eye;
    }
}
