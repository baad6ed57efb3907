using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Audio.Synthesis;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>Turns rendered samples into a finished clip: no offset, soft edges, a fixed peak below full scale.</summary>
internal static class ClipFinish
{
    /// <summary>The loudest any clip gets, leaving room for several sounds at once before the mixer bends them.</summary>
    public const float Peak = 0.85f;

    /// <summary>A sound played once: the offset removed, the edges faded so it neither starts nor ends with a click.</summary>
    public static AudioClip OneShot(string name, float[] samples, float fadeIn = 0.003f, float fadeOut = 0.04f, int channels = 1)
    {
        RemoveOffset(samples, channels);
        SampleOps.FadeEdges(samples, channels, fadeIn, fadeOut);
        SampleOps.Normalize(samples, Peak);
        return AudioClip.Create(name, samples, channels);
    }

    /// <summary>A seamless loop: only the offset is taken out (a filter would leave a seam where it starts).</summary>
    public static AudioClip Loop(string name, float[] samples, int channels)
    {
        for (int c = 0; c < channels; c++)
        {
            double sum = 0;
            for (int i = c; i < samples.Length; i += channels)
            {
                sum += samples[i];
            }

            float mean = (float)(sum / (samples.Length / channels));
            for (int i = c; i < samples.Length; i += channels)
            {
                samples[i] -= mean;
            }
        }

        SampleOps.Normalize(samples, Peak);
        return AudioClip.Create(name, samples, channels);
    }

    private static void RemoveOffset(float[] samples, int channels)
    {
        for (int c = 0; c < channels; c++)
        {
            var blocker = new OnePoleFilter(20f);
            for (int i = c; i < samples.Length; i += channels)
            {
                samples[i] = blocker.Highpass(samples[i]);
            }
        }
    }
}
