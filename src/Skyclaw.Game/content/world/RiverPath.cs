using System.Runtime.CompilerServices;
namespace Skyclaw.Game.Content.World;

/// <summary>
/// The river as a smooth line of short segments from its spring to the lake, with the water level along it and a
/// bucket grid for finding the nearest point quickly. Levels fall monotonically downstream: where the ground
/// rises ahead, the river cuts into it instead of climbing.
/// </summary>
internal sealed class RiverPath
{
    /// <summary>Half the width of open water once the river has grown from its spring.</summary>
    public const float FullHalfWidth = 4f;

    /// <summary>How far from the line the river shapes the ground; farther queries report nothing.</summary>
    public const float Reach = 24f;

    private const float Spacing = 2f;
    private const float BucketSize = 16f;

    private readonly Vector2[] _points;
    private readonly float[] _along;
    private readonly float[] _levels;
    private readonly float[] _fordAlong;
    private readonly List<int>[] _buckets;
    private readonly int _bucketsPerSide;

    public RiverPath(Vector2[] course, Vector2[] fords, Func<float, float, float> groundHeight, float lakeLevel)
    {
        _points = Smooth(course);
        _along = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }

        Length = _along[^1];
        _levels = Levels(groundHeight, lakeLevel);
        _bucketsPerSide = (int)MathF.Ceiling(WorldLayout.Size / BucketSize);
        _buckets = new List<int>[_bucketsPerSide * _bucketsPerSide];
        FillBuckets();
        _fordAlong = new float[fords.Length];
        for (int f = 0; f < fords.Length; f++)
        {
            _fordAlong[f] = Nearest(fords[f].X, fords[f].Y, out _, out float along, out _) ? along : -1000f;
        }
    }

    public float Length { get; }

    public IReadOnlyList<Vector2> Points => _points;

    public float AlongOf(int point) => _along[point];

    public float LevelOf(int point) => _levels[point];

    /// <summary>Half the open water's width at a distance along the river; narrow at the spring.</summary>
    public static float HalfWidthAt(float along) => 1.2f + ((FullHalfWidth - 1.2f) * Smoothstep(0f, 60f, along));

    public bool IsFord(float along)
    {
        foreach (float f in _fordAlong)
        {
            if (MathF.Abs(along - f) < WorldLayout.FordHalfLength)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest point of the river to (x, z) within <see cref="Reach"/>: its distance, how far along
    /// the river it lies and the water level there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Nearest(float x, float z, out float distance, out float along, out float level)
    {
        distance = float.MaxValue;
        along = 0f;
        level = 0f;
        var p = new Vector2(x, z);
        var segments = BucketAt(x, z);
        for (int i = 0; i < segments.Count; i++)
        {
            int s = segments[i];
            var a = _points[s];
            var ab = _points[s + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector2.Distance(p, a + (ab * t));
            if (d < distance)
            {
                distance = d;
                along = _along[s] + ((_along[s + 1] - _along[s]) * t);
                level = _levels[s] + ((_levels[s + 1] - _levels[s]) * t);
            }
        }

        return distance <= Reach;
    }

    internal static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Catmull-Rom through the course, resampled every couple of metres.</summary>
    private static Vector2[] Smooth(Vector2[] course)
    {
        var result = new List<Vector2> { course[0] };
        for (int i = 0; i + 1 < course.Length; i++)
        {
            var p0 = course[Math.Max(i - 1, 0)];
            var p1 = course[i];
            var p2 = course[i + 1];
            var p3 = course[Math.Min(i + 2, course.Length - 1)];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / Spacing));
            for (int k = 1; k <= steps; k++)
            {
                float t = (float)k / steps;
                float t2 = t * t;
                float t3 = t2 * t;
                result.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }

        return [.. result];
    }

    private float[] Levels(Func<float, float, float> groundHeight, float lakeLevel)
    {
        var levels = new float[_points.Length];
        float previous = float.MaxValue;
        for (int i = 0; i < _points.Length; i++)
        {
            float level = groundHeight(_points[i].X, _points[i].Y) - 0.9f;
            // The last stretch settles onto the lake so the two waters meet level.
            float mouth = Smoothstep(Length - 50f, Length - 8f, _along[i]);
            level += (lakeLevel - level) * mouth;
            previous = MathF.Max(MathF.Min(previous, level), lakeLevel);
            levels[i] = previous;
        }

        return levels;
    }

    private void FillBuckets()
    {
        for (int i = 0; i < _buckets.Length; i++)
        {
            _buckets[i] = [];
        }

        for (int s = 0; s + 1 < _points.Length; s++)
        {
            var min = Vector2.Min(_points[s], _points[s + 1]) - new Vector2(Reach);
            var max = Vector2.Max(_points[s], _points[s + 1]) + new Vector2(Reach);
            int x0 = BucketIndex(min.X), x1 = BucketIndex(max.X), z0 = BucketIndex(min.Y), z1 = BucketIndex(max.Y);
            for (int bz = z0; bz <= z1; bz++)
            {
                for (int bx = x0; bx <= x1; bx++)
                {
                    _buckets[(bz * _bucketsPerSide) + bx].Add(s);
                }
            }
        }
    }

    private List<int> BucketAt(float x, float z) => _buckets[(BucketIndex(z) * _bucketsPerSide) + BucketIndex(x)];

    private int BucketIndex(float v) => Math.Clamp((int)((v + WorldLayout.Half) / BucketSize), 0, _bucketsPerSide - 1);
}
