namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>A frequency gliding from one value to another over some seconds, evenly in musical pitch.</summary>
public readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public float At(float t)
    {
        if (t <= 0f || Seconds <= 0f)
        {
            return t <= 0f ? From : To;
        }

        float x = MathF.Min(t / Seconds, 1f);
        return From * MathF.Pow(To / From, x);
    }
}
