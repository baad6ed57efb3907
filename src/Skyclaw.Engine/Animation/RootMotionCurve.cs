namespace Skyclaw.Engine.Animation;

/// <summary>
/// The body's velocity over a clip, in its own space (X sideways to the right, Y up, Z forward; metres per
/// second of clip time), as keys at normalised times joined by straight lines and held flat beyond the
/// first and last key. Travel is the exact integral, so a long frame covers the same ground as many short ones.
/// </summary>
public sealed class RootMotionCurve
{
    private readonly List<float> _times = [];
    private readonly List<Vector3> _values = [];

    public static RootMotionCurve Constant(Vector3 velocity) => new RootMotionCurve().Add(0f, velocity);

    public static RootMotionCurve Constant(float sideways, float up, float forward) => Constant(new Vector3(sideways, up, forward));

    public int KeyCount => _times.Count;

    /// <summary>Adds a key; keys must come in order of time (two keys at one time make a step).</summary>
    public RootMotionCurve Add(float normalizedTime, Vector3 velocity)
    {
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f || normalizedTime > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "A root motion key lies between 0 and 1.");
        }

        if (_times.Count > 0 && normalizedTime < _times[^1])
        {
            throw new ArgumentException($"Root motion keys go in order of time: {normalizedTime} comes after {_times[^1]}.", nameof(normalizedTime));
        }

        _times.Add(normalizedTime);
        _values.Add(velocity);
        return this;
    }

    public RootMotionCurve Add(float normalizedTime, float sideways, float up, float forward) =>
        Add(normalizedTime, new Vector3(sideways, up, forward));

    public Vector3 Evaluate(float t)
    {
        int n = _times.Count;
        if (n == 0)
        {
            return Vector3.Zero;
        }

        if (t <= _times[0])
        {
            return _values[0];
        }

        for (int i = 1; i < n; i++)
        {
            if (t <= _times[i])
            {
                float span = _times[i] - _times[i - 1];
                float f = span <= 0f ? 1f : (t - _times[i - 1]) / span;
                return Vector3.Lerp(_values[i - 1], _values[i], f);
            }
        }

        return _values[n - 1];
    }

    /// <summary>The integral of the velocity over normalised time from <paramref name="from"/> to <paramref name="to"/> (both in 0..1).</summary>
    public Vector3 Integrate(float from, float to)
    {
        int n = _times.Count;
        if (to <= from || n == 0)
        {
            return Vector3.Zero;
        }

        // Flat before the first key and after the last one, linear between keys (a step is a piece of no length).
        var sum = _values[0] * Overlap(float.NegativeInfinity, _times[0], from, to);
        sum += _values[n - 1] * Overlap(_times[n - 1], float.PositiveInfinity, from, to);
        for (int i = 0; i + 1 < n; i++)
        {
            float t0 = _times[i], t1 = _times[i + 1];
            float a = Math.Max(from, t0), b = Math.Min(to, t1);
            if (b > a && t1 > t0)
            {
                var va = Vector3.Lerp(_values[i], _values[i + 1], (a - t0) / (t1 - t0));
                var vb = Vector3.Lerp(_values[i], _values[i + 1], (b - t0) / (t1 - t0));
                sum += (va + vb) * (0.5f * (b - a));
            }
        }

        return sum;
    }

    private static float Overlap(float s0, float s1, float from, float to) => Math.Max(0f, Math.Min(s1, to) - Math.Max(s0, from));

    /// <summary>The same curve with each velocity transformed (mirroring, reversing).</summary>
    public RootMotionCurve Map(Func<Vector3, Vector3> velocity, bool reverseTime = false)
    {
        var copy = new RootMotionCurve();
        int n = _times.Count;
        for (int k = 0; k < n; k++)
        {
            int i = reverseTime ? n - 1 - k : k;
            copy.Add(reverseTime ? 1f - _times[i] : _times[i], velocity(_values[i]));
        }

        return copy;
    }
}
