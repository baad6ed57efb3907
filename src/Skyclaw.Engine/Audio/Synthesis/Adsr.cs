namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: the loudness of a note over time. The attack and the release are
/// never shorter than a millisecond, so a note never starts or ends with a click.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    private const float Shortest = 0.001f;

    /// <summary>The level (0…1) <paramref name="t"/> seconds after the note began, released after <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < held)
        {
            return Holding(t);
        }

        float release = MathF.Max(Release, Shortest);
        float after = t - held;
        return after >= release ? 0f : Holding(held) * (1f - (after / release));
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds in all.</summary>
    public float Length(float held) => MathF.Max(held, 0f) + MathF.Max(Release, Shortest);

    private float Holding(float t)
    {
        float attack = MathF.Max(Attack, Shortest);
        if (t < attack)
        {
            return t / attack;
        }

        float d = t - attack;
        if (Decay <= 0f || d >= Decay)
        {
            return Sustain;
        }

        // Falls quickly at first, as plucked and struck sounds do.
        float x = d / Decay;
        return Sustain + ((1f - Sustain) * (1f - x) * (1f - x));
    }
}
