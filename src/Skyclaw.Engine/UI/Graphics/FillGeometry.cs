namespace Skyclaw.Engine.UI;

/// <summary>The visible part of a filled image, shared by the backend and the tests.</summary>
public static class FillGeometry
{
    /// <summary>Most points <see cref="Radial"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// The part of <paramref name="rect"/> shown by a horizontal or vertical fill, and the matching share of the
    /// sprite (0 … 1 across, 0 … 1 down).
    /// </summary>
    public static (UiRect Rect, Vector2 UvMin, Vector2 UvMax) Linear(UiRect rect, float amount, FillMethod method, FillOrigin origin)
    {
        float a = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            float h = rect.Height * a;
            return origin == FillOrigin.Top
                ? (rect with { Height = h }, Vector2.Zero, new Vector2(1f, a))
                : (new UiRect(rect.X, rect.YMax - h, rect.Width, h), new Vector2(0f, 1f - a), Vector2.One);
        }

        float w = rect.Width * a;
        return origin == FillOrigin.Right
            ? (new UiRect(rect.XMax - w, rect.Y, w, rect.Height), new Vector2(1f - a, 0f), Vector2.One)
            : (rect with { Width = w }, Vector2.Zero, new Vector2(a, 1f));
    }

    /// <summary>
    /// The outline of a radial fill as a triangle fan: <paramref name="points"/>[0] is the centre, the rest run
    /// along the rectangle's edge from the start of the sweep to its end. Returns the number of points written
    /// (0 for an empty fill). The sweep covers <paramref name="amount"/> of a full turn, starting at
    /// <paramref name="origin"/>.
    /// </summary>
    public static int Radial(UiRect rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints)
        {
            throw new ArgumentException($"Needs room for {MaxRadialPoints} points.", nameof(points));
        }

        float a = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (a <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return 0;
        }

        float start = origin switch
        {
            FillOrigin.Right => MathF.PI * 0.5f,
            FillOrigin.Bottom => MathF.PI,
            FillOrigin.Left => MathF.PI * 1.5f,
            _ => 0f,
        };
        float sweep = a * MathF.Tau;
        float dir = clockwise ? 1f : -1f;
        var center = rect.Center;
        var half = rect.Size * 0.5f;

        // Corners sit at fixed angles (clockwise from straight up); the fan must pass through those it sweeps over.
        float c = MathF.Atan2(half.X, half.Y);
        Span<float> offsets = [Wrap(dir * (c - start)), Wrap(dir * (MathF.PI - c - start)), Wrap(dir * (MathF.PI + c - start)), Wrap(dir * (MathF.Tau - c - start))];
        offsets.Sort();

        points[0] = center;
        points[1] = Edge(center, half, start);
        int n = 2;
        foreach (float u in offsets)
        {
            if (u > 1e-6f && u < sweep)
            {
                points[n++] = Edge(center, half, start + (dir * u));
            }
        }

        points[n++] = Edge(center, half, start + (dir * sweep));
        return n;
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up, y down) meets the edge.</summary>
    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return center + (dir * MathF.Min(tx, ty));
    }
}
