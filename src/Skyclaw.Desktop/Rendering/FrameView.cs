/*
 * Takes a snapshot of a camera for one frame, so culling in DrawQueue reads ready values; it does
 * not follow later camera moves and must be made again.
 */
using System.Numerics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>The camera of this frame, worked out once: matrices, view volume, eye and billboard axes.</summary>
internal struct FrameView
{
    public Camera Camera;
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Frustum Frustum;
    public Vector3 Eye;
    public Vector3 Forward;
    public Vector3 Right;
    public Vector3 Up;
    public float Far;

    public static FrameView Of(Camera camera, float aspect)
    {
        // View comes before projection in the product because System.Numerics multiplies row
        // vectors from the left; swapping them would give a wrong frustum.
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(aspect);
        // Turning the unit axes by this rotation gives the camera's directions, with +Z as
        // forward.
        var rotation = camera.Transform.Rotation;
        return new FrameView
        {
            Camera = camera,
            View = view,
            Projection = projection,
            Frustum = Frustum.FromViewProjection(view * projection),
            Eye = camera.Transform.Position,
            Forward = Vector3.Transform(Vector3.UnitZ, rotation),
            Right = Vector3.Transform(Vector3.UnitX, rotation),
            Up = Vector3.Transform(Vector3.UnitY, rotation),
            Far = camera.Far,
        };
    }
}
