namespace Skyclaw.Engine.Navigation;

/// <summary>
/// A footprint that closes the grid cells it touches: a circle (tree, rock) or a box turned about the vertical
/// axis (building, fence). Only X and Z matter.
/// </summary>
public readonly struct NavObstacle
{
    private NavObstacle(NavObstacleShape shape, Vector2 center, Vector2 halfSize, float yawDegrees)
    {
        Shape = shape;
        Center = center;
        HalfSize = halfSize;
        YawDegrees = yawDegrees;
    }

    public NavObstacleShape Shape { get; }

    /// <summary>Centre on the ground plane (world X, world Z).</summary>
    public Vector2 Center { get; }

    /// <summary>Half the box's extent along its own X and Z; for a circle, X holds the radius.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>The box's turn about +Y in degrees, as in a transform's Euler angles (positive turns +Z towards +X).</summary>
    public float YawDegrees { get; }

    public float Radius => HalfSize.X;

    public static NavObstacle Circle(Vector3 center, float radius) =>
        new(NavObstacleShape.Circle, new Vector2(center.X, center.Z), new Vector2(radius, radius), 0f);

    /// <param name="size">Full extent along the box's own X and Z.</param>
    public static NavObstacle Box(Vector3 center, Vector2 size, float yawDegrees = 0f) =>
        new(NavObstacleShape.Box, new Vector2(center.X, center.Z), size * 0.5f, yawDegrees);

    internal bool IsValid =>
        float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(YawDegrees)
        && float.IsFinite(HalfSize.X) && float.IsFinite(HalfSize.Y) && HalfSize.X > 0f && HalfSize.Y > 0f;

    /// <summary>Half extent of the world-aligned box that holds the shape grown by <paramref name="margin"/>.</summary>
    internal Vector2 BoundsHalfExtent(float margin)
    {
        if (Shape == NavObstacleShape.Circle)
        {
            return new Vector2(Radius + margin);
        }

        Axes(out var u, out var v);
        float hx = HalfSize.X + margin;
        float hz = HalfSize.Y + margin;
        return new Vector2(
            (hx * MathF.Abs(u.X)) + (hz * MathF.Abs(v.X)),
            (hx * MathF.Abs(u.Y)) + (hz * MathF.Abs(v.Y)));
    }

    /// <summary>True when the shape grown by <paramref name="margin"/> overlaps the square cell with corner (minX, minZ);
    /// merely touching its edge does not count.</summary>
    internal bool OverlapsCell(float minX, float minZ, float cellSize, float margin)
    {
        float half = cellSize * 0.5f;
        var cellCenter = new Vector2(minX + half, minZ + half);
        if (Shape == NavObstacleShape.Circle)
        {
            float nx = Math.Clamp(Center.X, minX, minX + cellSize);
            float nz = Math.Clamp(Center.Y, minZ, minZ + cellSize);
            float r = Radius + margin;
            float dx = Center.X - nx;
            float dz = Center.Y - nz;
            return (dx * dx) + (dz * dz) < r * r;
        }

        // Separating axes of two rectangles: the world axes, then the box's own.
        var d = cellCenter - Center;
        var extent = BoundsHalfExtent(margin);
        if (MathF.Abs(d.X) >= extent.X + half || MathF.Abs(d.Y) >= extent.Y + half)
        {
            return false;
        }

        Axes(out var u, out var v);
        float cellOnU = half * (MathF.Abs(u.X) + MathF.Abs(u.Y));
        float cellOnV = half * (MathF.Abs(v.X) + MathF.Abs(v.Y));
        return MathF.Abs(Vector2.Dot(d, u)) < HalfSize.X + margin + cellOnU
            && MathF.Abs(Vector2.Dot(d, v)) < HalfSize.Y + margin + cellOnV;
    }

    /// <summary>The box's own X and Z axes on the ground plane (world X, world Z).</summary>
    private void Axes(out Vector2 u, out Vector2 v)
    {
        float a = YawDegrees * (MathF.PI / 180f);
        float s = MathF.Sin(a);
        float c = MathF.Cos(a);
        u = new Vector2(c, -s);
        v = new Vector2(s, c);
    }
}
