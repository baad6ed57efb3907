namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Small curves used to shape sounds over time.</summary>
public static class Shapes
{
    /// <summary>1 at the start, falling by about two thirds every <paramref name="seconds"/>.</summary>
    public static float Decay(float t, float seconds) => t < 0f ? 0f : MathF.Exp(-t / MathF.Max(seconds, 1e-5f));

    /// <summary>A strike: rises over <paramref name="attack"/> seconds, then decays.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        return t < attack ? t / attack : Decay(t - attack, decay);
    }

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    /// <summary>A swell that rises over <paramref name="rise"/> seconds, holds, and falls over the last <paramref name="fall"/> seconds of <paramref name="length"/>.</summary>
    public static float Swell(float t, float length, float rise, float fall) =>
        SmoothStep(0f, rise, t) * (1f - SmoothStep(length - fall, length, t));

    /// <summary>Soft saturation: a warm, growly edge when driven hard.</summary>
    public static float Drive(float x, float amount) => MathF.Tanh(x * amount) / MathF.Tanh(amount);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
