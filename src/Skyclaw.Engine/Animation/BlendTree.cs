namespace Skyclaw.Engine.Animation;

/// <summary>
/// Clips mixed by one float parameter (a line of thresholds) or two (points on a plane, weighted by gradient
/// bands, which suits a stick's forward and sideways values). All clips share the state's normalised time.
/// </summary>
public sealed class BlendTree
{
    private readonly List<AnimationClip> _clips = [];
    private readonly List<Vector2> _positions = [];

    /// <summary>A one-parameter tree over <paramref name="parameterX"/>, or a two-parameter one when
    /// <paramref name="parameterY"/> is given.</summary>
    public BlendTree(string parameterX, string? parameterY = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameterX);
        ParameterX = parameterX;
        ParameterY = string.IsNullOrEmpty(parameterY) ? null : parameterY;
    }

    public string ParameterX { get; }

    public string? ParameterY { get; }

    public bool IsTwoDimensional => ParameterY is not null;

    public int Count => _clips.Count;

    public AnimationClip ClipAt(int index) => _clips[index];

    public Vector2 PositionAt(int index) => _positions[index];

    /// <summary>Adds a clip at a threshold (one parameter) or at a point (two parameters).</summary>
    public BlendTree Add(AnimationClip clip, float x, float y = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var p = new Vector2(x, IsTwoDimensional ? y : 0f);
        for (int i = 0; i < _positions.Count; i++)
        {
            if (_positions[i] == p)
            {
                throw new ArgumentException($"Two clips of a blend tree at the same place ({_clips[i].Name}, {clip.Name}).", nameof(clip));
            }
        }

        // One-parameter trees keep their thresholds in order.
        int at = _clips.Count;
        while (!IsTwoDimensional && at > 0 && _positions[at - 1].X > x)
        {
            at--;
        }

        _clips.Insert(at, clip);
        _positions.Insert(at, p);
        return this;
    }

    /// <summary>Fills <paramref name="weights"/> (one per clip, summing to one) for the parameter values.</summary>
    public void ComputeWeights(float x, float y, Span<float> weights)
    {
        int n = _clips.Count;
        weights[..n].Clear();
        if (n == 1)
        {
            weights[0] = 1f;
        }
        else if (n > 1 && IsTwoDimensional)
        {
            GradientBands(new Vector2(x, y), weights);
        }
        else if (n > 1)
        {
            Line(x, weights);
        }
    }

    private void Line(float x, Span<float> weights)
    {
        int last = _clips.Count - 1;
        if (float.IsNaN(x) || x <= _positions[0].X)
        {
            weights[0] = 1f;
            return;
        }

        if (x >= _positions[last].X)
        {
            weights[last] = 1f;
            return;
        }

        int i = 0;
        while (x > _positions[i + 1].X)
        {
            i++;
        }

        float f = (x - _positions[i].X) / (_positions[i + 1].X - _positions[i].X);
        weights[i] = 1f - f;
        weights[i + 1] = f;
    }

    private void GradientBands(Vector2 p, Span<float> weights)
    {
        int n = _clips.Count;
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            var pi = _positions[i];
            float h = float.MaxValue;
            for (int j = 0; j < n; j++)
            {
                if (j == i)
                {
                    continue;
                }

                var pij = _positions[j] - pi;
                h = Math.Min(h, 1f - (Vector2.Dot(p - pi, pij) / pij.LengthSquared()));
            }

            weights[i] = Math.Max(0f, h);
            total += weights[i];
        }

        if (total > 1e-6f && !float.IsNaN(total))
        {
            for (int i = 0; i < n; i++)
            {
                weights[i] /= total;
            }

            return;
        }

        weights[..n].Clear();
        weights[Nearest(p)] = 1f;
    }

    private int Nearest(Vector2 p)
    {
        int best = 0;
        for (int i = 1; i < _positions.Count; i++)
        {
            if (Vector2.DistanceSquared(p, _positions[i]) < Vector2.DistanceSquared(p, _positions[best]))
            {
                best = i;
            }
        }

        return best;
    }
}
