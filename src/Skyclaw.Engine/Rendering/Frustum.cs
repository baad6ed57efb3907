namespace Skyclaw.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
        _near = near;
        _far = far;
    }

    /// <summary>
    /// The planes of a view-projection matrix (row vectors: clip = point × matrix) whose clip volume is
    /// -w ≤ x, y, z ≤ w. Each plane's normal points inwards.
    /// </summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(
            Make(c4 + c1),
            Make(c4 - c1),
            Make(c4 + c2),
            Make(c4 - c2),
            Make(c4 + c3),
            Make(c4 - c3));
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(BoundingSphere sphere) =>
        Inside(_left, sphere) && Inside(_right, sphere) && Inside(_bottom, sphere) &&
        Inside(_top, sphere) && Inside(_near, sphere) && Inside(_far, sphere);

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) &&
        Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        float len = n.Length();
        return len > 1e-12f ? new Plane(n / len, v.W / len) : new Plane(Vector3.Zero, 1f);
    }

    private static bool Inside(Plane p, BoundingSphere s) => Vector3.Dot(p.Normal, s.Center) + p.D >= -s.Radius;

    private static bool Inside(Plane p, Bounds b)
    {
        float reach = (MathF.Abs(p.Normal.X) * b.Extents.X) + (MathF.Abs(p.Normal.Y) * b.Extents.Y) + (MathF.Abs(p.Normal.Z) * b.Extents.Z);
        return Vector3.Dot(p.Normal, b.Center) + p.D >= -reach;
    }
}
