namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>Shaping curves for procedural clips; all take and give values in 0..1 unless said otherwise.</summary>
public static class Ease
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Slow start and end (smoothstep).</summary>
    public static float InOut(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Accelerating, like a fall.</summary>
    public static float In(float t)
    {
        t = Clamp01(t);
        return t * t;
    }

    /// <summary>Decelerating, like a push that dies away.</summary>
    public static float Out(float t)
    {
        t = Clamp01(t);
        return 1f - ((1f - t) * (1f - t));
    }

    /// <summary>Where <paramref name="t"/> lies between <paramref name="from"/> and <paramref name="to"/>, clamped.</summary>
    public static float Span(float t, float from, float to) => to > from ? Clamp01((t - from) / (to - from)) : t >= to ? 1f : 0f;

    /// <summary>0 until <paramref name="inStart"/>, eases up to 1 by <paramref name="inEnd"/>, holds, eases back to 0
    /// between <paramref name="outStart"/> and <paramref name="outEnd"/>: an action's envelope.</summary>
    public static float Envelope(float t, float inStart, float inEnd, float outStart, float outEnd) =>
        InOut(Span(t, inStart, inEnd)) * (1f - InOut(Span(t, outStart, outEnd)));

    /// <summary>A sine wave with <paramref name="cycles"/> whole periods over the clip, shifted by <paramref name="phase"/> (in periods); -1..1.</summary>
    public static float Wave(float t, float cycles, float phase = 0f) => MathF.Sin(Tau * ((t * cycles) + phase));

    /// <summary>The fractional part, for phases that wrap.</summary>
    public static float Wrap(float t) => t - MathF.Floor(t);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
