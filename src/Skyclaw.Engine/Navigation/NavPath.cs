namespace Skyclaw.Engine.Navigation;

/// <summary>
/// One agent's current route: corner points from where it started to where it ends, the point it is heading for,
/// and the ground distance left from each point to the end. Kept per agent and refilled in place.
/// </summary>
internal sealed class NavPath
{
    // Room for the corners of all but the most winding routes, so that routes are refilled without allocating.
    private const int InitialCapacity = 32;

    private Vector3[] _points = new Vector3[InitialCapacity];
    private float[] _toEnd = new float[InitialCapacity];

    public int Count { get; private set; }

    /// <summary>The point the agent is walking towards.</summary>
    public int Index { get; private set; }

    /// <summary>The route ends at the destination (not at the closest point a search could reach).</summary>
    public bool Complete { get; set; }

    /// <summary>The search proved the destination out of reach; the route ends as close as the ground allows.</summary>
    public bool Unreachable { get; set; }

    /// <summary>The destination the route was planned for; a retargeted end may since have drifted from it.</summary>
    public Vector3 PlannedGoal { get; set; }

    public Vector3 this[int i] => _points[i];

    public Vector3 End => _points[Count - 1];

    public Vector3 Target => _points[Index];

    public bool OnLastLeg => Index >= Count - 1;

    public void Clear()
    {
        Count = 0;
        Index = 0;
        Complete = false;
        Unreachable = false;
    }

    /// <summary>Makes the route one straight leg to <paramref name="goal"/>.</summary>
    public void SetStraight(Vector3 from, Vector3 goal)
    {
        Clear();
        PlannedGoal = goal;
        Add(from);
        Add(goal);
        Complete = true;
        Finish();
    }

    public void Add(Vector3 point)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _toEnd, Count * 2);
        }

        _points[Count++] = point;
    }

    /// <summary>Ends filling: the agent heads for the first point after its start.</summary>
    public void Finish()
    {
        Index = Count > 1 ? 1 : 0;
        RefreshDistances();
    }

    public void Advance()
    {
        if (Index < Count - 1)
        {
            Index++;
        }
    }

    /// <summary>Moves the last point (the destination crept a little) without planning again.</summary>
    public void SetEnd(Vector3 point)
    {
        _points[Count - 1] = point;
        RefreshDistances();
    }

    /// <summary>Keeps the route up to point <paramref name="last"/> and ends it at <paramref name="end"/> from there.</summary>
    public void ReplaceTail(int last, Vector3 end)
    {
        Count = last + 1;
        Add(end);
        Index = Math.Min(Index, Count - 1);
        RefreshDistances();
    }

    /// <summary>Ground distance from point <paramref name="i"/> to the end.</summary>
    public float RemainingFromPoint(int i) => _toEnd[i];

    /// <summary>Ground distance from <paramref name="position"/> along the rest of the route.</summary>
    public float RemainingFrom(Vector3 position) => Count == 0 ? 0f : Flat(position, _points[Index]) + _toEnd[Index];

    public static float Flat(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>Ground distance from <paramref name="p"/> to the leg from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float DistanceToLeg(Vector3 p, Vector3 a, Vector3 b)
    {
        float abx = b.X - a.X, abz = b.Z - a.Z;
        float lengthSquared = (abx * abx) + (abz * abz);
        float t = lengthSquared < 1e-8f ? 0f : Math.Clamp((((p.X - a.X) * abx) + ((p.Z - a.Z) * abz)) / lengthSquared, 0f, 1f);
        float dx = p.X - (a.X + (abx * t)), dz = p.Z - (a.Z + (abz * t));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private void RefreshDistances()
    {
        if (Count == 0)
        {
            return;
        }

        _toEnd[Count - 1] = 0f;
        for (int i = Count - 2; i >= 0; i--)
        {
            _toEnd[i] = _toEnd[i + 1] + Flat(_points[i], _points[i + 1]);
        }
    }
}
