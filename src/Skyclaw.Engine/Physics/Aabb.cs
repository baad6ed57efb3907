namespace Skyclaw.Engine.Physics;

/// <summary>An axis-aligned box in world space: the broad phase sorts and culls colliders by these.</summary>
public readonly struct Aabb(Vector3 min, Vector3 max)
{
    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Aabb Translated(Vector3 offset) => new(Min + offset, Max + offset);

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Where a ray enters the box (0 when it starts inside), or false when it misses within <paramref name="maxDistance"/>.</summary>
    public bool RayEntry(Vector3 origin, Vector3 direction, float maxDistance, out float distance) =>
        RaySpan(origin, direction, maxDistance, out distance, out _);

    /// <summary>The part of a ray inside the box: from <paramref name="enter"/> to <paramref name="exit"/> (within <paramref name="maxDistance"/>).</summary>
    public bool RaySpan(Vector3 origin, Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        float tMin = 0f;
        float tMax = maxDistance;
        enter = 0f;
        exit = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float lo = Min[axis];
            float hi = Max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            float inv = 1f / d;
            float t1 = (lo - o) * inv;
            float t2 = (hi - o) * inv;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }

        enter = tMin;
        exit = tMax;
        return true;
    }

    public override string ToString() => $"[{Min} .. {Max}]";
}
