namespace Skyclaw.Engine.Physics;

internal enum ShapeKind : byte
{
    /// <summary>A sphere (both ends equal) or a capsule: every point within <see cref="WorldShape.Radius"/> of a segment.</summary>
    Round,

    /// <summary>An oriented box.</summary>
    Box,
}

/// <summary>A collider's volume in world space, as the contact and ray tests use it.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Aabb Bounds;

    /// <summary>The smallest distance from the centre to the surface: how far the shape may move in one sub-step
    /// without passing through something thin.</summary>
    public float Thickness;

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            P0 = p0,
            P1 = p1,
            Center = (p0 + p1) * 0.5f,
            Radius = radius,
            Bounds = new Aabb(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
            Thickness = radius,
        };
    }

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var extent = new Vector3(
            (MathF.Abs(axisX.X) * half.X) + (MathF.Abs(axisY.X) * half.Y) + (MathF.Abs(axisZ.X) * half.Z),
            (MathF.Abs(axisX.Y) * half.X) + (MathF.Abs(axisY.Y) * half.Y) + (MathF.Abs(axisZ.Y) * half.Z),
            (MathF.Abs(axisX.Z) * half.X) + (MathF.Abs(axisY.Z) * half.Y) + (MathF.Abs(axisZ.Z) * half.Z));
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            Bounds = Aabb.FromCenter(center, extent),
            Thickness = MathF.Min(half.X, MathF.Min(half.Y, half.Z)),
        };
    }

    public readonly WorldShape Moved(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Bounds = Bounds.Translated(offset);
        return s;
    }

    /// <summary>The shape with <paramref name="margin"/> metres added on every side (a box keeps square edges).</summary>
    public readonly WorldShape Grown(float margin)
    {
        if (margin <= 0f)
        {
            return this;
        }

        if (Kind == ShapeKind.Round)
        {
            return Round(P0, P1, Radius + margin);
        }

        return Box(Center, AxisX, AxisY, AxisZ, Half + new Vector3(margin));
    }

    /// <summary>A world point in the box's own frame (centre at the origin, axes along X, Y, Z).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocalDirection(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + FromBoxLocalDirection(local);

    public readonly Vector3 BoxAxis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
