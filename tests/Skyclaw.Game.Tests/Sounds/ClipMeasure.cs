using Skyclaw.Engine.Audio;

namespace Skyclaw.Game.Tests.Sounds;

/// <summary>Measurements of clips and mixes used by the sound tests.</summary>
internal static class ClipMeasure
{
    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * (double)x;
        }

        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s)
        {
            p = MathF.Max(p, MathF.Abs(x));
        }

        return p;
    }

    /// <summary>The samples of the first or last <paramref name="seconds"/> of the clip (all channels).</summary>
    public static ReadOnlySpan<float> Head(AudioClip clip, float seconds) => clip.ToFloats()[..(Frames(clip, seconds) * clip.Channels)];

    public static ReadOnlySpan<float> Tail(AudioClip clip, float seconds) => clip.ToFloats()[^(Frames(clip, seconds) * clip.Channels)..];

    /// <summary>The average step from one sample to the next in a channel: how much the sound moves by itself.</summary>
    public static float MeanStep(AudioClip clip, int channel)
    {
        var d = clip.ToFloats();
        double sum = 0;
        for (int i = channel + clip.Channels; i < d.Length; i += clip.Channels)
        {
            sum += MathF.Abs(d[i] - d[i - clip.Channels]);
        }

        return (float)(sum / (clip.FrameCount - 1));
    }

    /// <summary>The step from the last sample round to the first, as a loop plays it.</summary>
    public static float SeamStep(AudioClip clip, int channel) => MathF.Abs(clip.ToFloats()[channel] - clip.ToFloats()[^(clip.Channels - channel)]);

    /// <summary>Sign changes per second of the channel average: higher for brighter, higher-pitched sounds.</summary>
    public static float CrossingsPerSecond(AudioClip clip)
    {
        var d = clip.ToFloats();
        int crossings = 0;
        float previous = 0f;
        for (int f = 0; f < clip.FrameCount; f++)
        {
            float x = 0f;
            for (int c = 0; c < clip.Channels; c++)
            {
                x += d[(f * clip.Channels) + c];
            }

            if (f > 0 && (x >= 0f) != (previous >= 0f))
            {
                crossings++;
            }

            previous = x;
        }

        return crossings / clip.Length;
    }

    private static int Frames(AudioClip clip, float seconds) => Math.Min(clip.FrameCount, (int)(seconds * clip.SampleRate));
}
