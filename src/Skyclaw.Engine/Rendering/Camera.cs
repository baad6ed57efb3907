using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward. Its view space keeps the world's hand: +X right,
/// +Y up, +Z forward; the projection maps it to clip space with depth from -1 (near) to 1 (far).
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;

    /// <summary>The enabled camera with the highest <see cref="Depth"/> (the first enabled one on a tie), or null.</summary>
    public static Camera? Main => RenderScene.MainCamera;

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>Among enabled cameras the highest depth draws the world.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Width over height of the window.</summary>
    public static float ScreenAspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>World to view space: the inverse of the camera's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        float near = MathF.Max(Near, 1e-4f);
        float far = MathF.Max(Far, near + 1e-3f);
        float f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        aspect = aspect > 0f ? aspect : 1f;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    public Matrix4x4 GetViewProjectionMatrix(float aspect) => WorldToCameraMatrix * GetProjectionMatrix(aspect);

    /// <summary>
    /// The window pixel of a world point (origin top left, as the pointer) and, in Z, its distance in front of the
    /// camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), GetViewProjectionMatrix(ScreenAspect));
        float depth = clip.W;
        float w = MathF.Abs(depth) > 1e-6f ? depth : 1e-6f;
        float x = ((clip.X / w) + 1f) * 0.5f * Screen.Width;
        float y = (1f - (clip.Y / w)) * 0.5f * Screen.Height;
        return new Vector3(x, y, depth);
    }

    /// <summary>The unit world direction of the ray from the camera through a window pixel.</summary>
    public Vector3 ScreenPointToDirection(Vector2 pixel)
    {
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float nx = ((pixel.X / Math.Max(1, Screen.Width)) * 2f) - 1f;
        float ny = 1f - ((pixel.Y / Math.Max(1, Screen.Height)) * 2f);
        var local = new Vector3(nx * tan * ScreenAspect, ny * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    protected override void OnEnable() => RenderScene.AddCamera(this);

    protected override void OnDisable() => RenderScene.RemoveCamera(this);
}
