namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>A slow wobble (vibrato, tremolo): a sine of <see cref="Rate"/> Hz that fades in after <see cref="Delay"/> seconds.</summary>
public readonly record struct Lfo(float Rate, float Depth, float Delay = 0f, float Phase = 0f)
{
    /// <summary>−Depth…Depth at time <paramref name="t"/>.</summary>
    public float At(float t)
    {
        float fadeIn = Delay <= 0f ? 1f : Shapes.SmoothStep(Delay * 0.5f, Delay * 1.5f, t);
        return Depth * fadeIn * MathF.Sin(MathF.Tau * ((Rate * t) + Phase));
    }

    /// <summary>A frequency multiplier for a vibrato of <see cref="Depth"/> semitones.</summary>
    public float PitchFactor(float t) => MathF.Pow(2f, At(t) / 12f);
}
