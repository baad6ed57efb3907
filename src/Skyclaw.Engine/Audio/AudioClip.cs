namespace Skyclaw.Engine.Audio;

/// <summary>
/// Sound data in memory: 16-bit samples, interleaved left/right when stereo. Made from floats from −1 to 1 and
/// mixed as floats again; kept at half the size, since the minutes of music alone would hold about 18 MB as floats
/// and the ear cannot tell 16-bit from float at game volumes.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>A stored sample is the float times this (rounded, then clipped to the 16-bit range).</summary>
    public const float PcmScale = 32768f;

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>The stored 16-bit samples, interleaved when stereo.</summary>
    public ReadOnlySpan<short> Pcm => Samples;

    internal short[] Samples { get; }

    /// <summary>The samples as floats from −1 to 1 (a new array: for checks and tools, not for play).</summary>
    public float[] ToFloats()
    {
        var floats = new float[Samples.Length];
        for (int i = 0; i < floats.Length; i++)
        {
            floats[i] = Samples[i] / PcmScale;
        }

        return floats;
    }

    /// <summary>Makes a clip from <paramref name="samples"/> (interleaved when stereo), stored as 16-bit.</summary>
    /// <exception cref="ArgumentException">The channel count, rate or sample count does not fit, or a sample is not a finite number.</exception>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
        {
            throw new ArgumentException($"Clip '{name}': channels must be 1 or 2, not {channels}.", nameof(channels));
        }

        if (sampleRate <= 0)
        {
            throw new ArgumentException($"Clip '{name}': the sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        }

        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            if (!float.IsFinite(x))
            {
                throw new ArgumentException($"Clip '{name}': sample {i} is not a finite number.", nameof(samples));
            }

            pcm[i] = (short)Math.Clamp(MathF.Round(x * PcmScale), short.MinValue, short.MaxValue);
        }

        return new AudioClip(name, pcm, channels, sampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch)";
}
