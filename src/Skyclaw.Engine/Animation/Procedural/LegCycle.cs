namespace Skyclaw.Engine.Animation.Procedural;

/// <summary>
/// How one leg moves through a stride: the paw lands forward (phase 0), pushes back on the ground until
/// <see cref="Duty"/>, then lifts and swings forward again with the joint below the upper bone bent.
/// </summary>
public readonly record struct LegCycle(float Duty, float Swing, float Lift, float Give = 6f)
{
    /// <summary>Poses a leg whose upper bone is <paramref name="upper"/> (lower and paw follow) at a phase of its stride.</summary>
    public void Apply(Pose pose, int upper, float phase, float weight = 1f)
    {
        phase = Ease.Wrap(phase);
        float angle, bend, curl;
        if (phase < Duty)
        {
            // On the ground: the leg sweeps back at an even pace and gives a little under the load.
            float s = phase / Duty;
            angle = Ease.Lerp(-Swing, Swing, s);
            bend = Give * MathF.Sin(MathF.PI * s);
            curl = 0f;
        }
        else
        {
            float s = (phase - Duty) / (1f - Duty);
            angle = Ease.Lerp(Swing, -Swing, Ease.InOut(s));
            bend = Lift * MathF.Sin(MathF.PI * s);
            curl = Lift * 0.35f * MathF.Sin(MathF.PI * Math.Min(1f, s * 1.3f));
        }

        // Positive pitch sends a hanging bone's far end backwards; the paw keeps roughly level.
        pose.Rotate(upper, angle * weight, 0f, 0f);
        pose.Rotate(upper + 1, bend * weight, 0f, 0f);
        pose.Rotate(upper + 2, (curl - ((angle + bend) * 0.75f)) * weight, 0f, 0f);
    }
}
