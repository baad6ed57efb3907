namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// A value drawn through points in time (a pitch line, a filter sweep), eased between them so it has no
/// corners; before the first point and after the last it holds.
/// </summary>
public sealed class Contour
{
    private readonly (float Time, float Value)[] _points;

    /// <exception cref="ArgumentException">No points, or times that do not rise.</exception>
    public Contour(params (float Time, float Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("a contour needs at least one point", nameof(points));
        }

        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].Time <= points[i - 1].Time)
            {
                throw new ArgumentException($"contour times must rise: {points[i - 1].Time} then {points[i].Time}", nameof(points));
            }
        }

        _points = [.. points];
    }

    public float At(float t)
    {
        if (t <= _points[0].Time)
        {
            return _points[0].Value;
        }

        for (int i = 1; i < _points.Length; i++)
        {
            var (t1, v1) = _points[i];
            if (t < t1)
            {
                var (t0, v0) = _points[i - 1];
                return Shapes.Lerp(v0, v1, Shapes.SmoothStep(t0, t1, t));
            }
        }

        return _points[^1].Value;
    }
}
