namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>Finishing touches on rendered samples (interleaved when there are two channels).</summary>
public static class SampleOps
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>Scales the samples so their peak is exactly <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 1e-9f)
        {
            return;
        }

        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Eases the first and last seconds in and out (raised-cosine), so the sound starts and ends at zero.</summary>
    public static void FadeEdges(Span<float> samples, int channels, float fadeInSeconds, float fadeOutSeconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int frames = samples.Length / channels;
        int fadeIn = Math.Min(frames, (int)(fadeInSeconds * sampleRate));
        int fadeOut = Math.Min(frames, (int)(fadeOutSeconds * sampleRate));
        for (int f = 0; f < frames; f++)
        {
            float g = 1f;
            if (f < fadeIn)
            {
                g *= Ease(f / (float)fadeIn);
            }

            int fromEnd = frames - 1 - f;
            if (fromEnd < fadeOut)
            {
                g *= Ease(fromEnd / (float)fadeOut);
            }

            if (g < 1f)
            {
                for (int c = 0; c < channels; c++)
                {
                    samples[(f * channels) + c] *= g;
                }
            }
        }
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="loopFrames"/> frames from a longer render: the part past the
    /// loop's end is cross-faded into its start, so the end flows into the beginning.
    /// </summary>
    public static float[] Loop(ReadOnlySpan<float> samples, int channels, int loopFrames, int crossfadeFrames)
    {
        int frames = samples.Length / channels;
        if (loopFrames + crossfadeFrames > frames || crossfadeFrames > loopFrames)
        {
            throw new ArgumentException($"a loop of {loopFrames} frames with a {crossfadeFrames}-frame cross-fade needs {loopFrames + crossfadeFrames} frames, not {frames}");
        }

        var loop = samples[..(loopFrames * channels)].ToArray();
        for (int f = 0; f < crossfadeFrames; f++)
        {
            // Equal-power blend: the incoming tail rises as the start falls back in.
            float x = (f + 0.5f) / crossfadeFrames;
            float tail = MathF.Cos(x * MathF.PI / 2f);
            float head = MathF.Sin(x * MathF.PI / 2f);
            for (int c = 0; c < channels; c++)
            {
                int i = (f * channels) + c;
                loop[i] = (samples[(loopFrames * channels) + i] * tail) + (loop[i] * head);
            }
        }

        return loop;
    }

    private static float Ease(float x) => 0.5f - (0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f)));
}
