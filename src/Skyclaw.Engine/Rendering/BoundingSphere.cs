namespace Skyclaw.Engine.Rendering;

/// <summary>A sphere that holds a mesh: cheap to move and to test against the view.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere after <paramref name="m"/>; the radius grows with the largest axis scale.</summary>
    public BoundingSphere Transform(Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        float scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return new BoundingSphere(Vector3.Transform(Center, m), Radius * scale);
    }

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(point, Center) <= Radius * Radius;
}
