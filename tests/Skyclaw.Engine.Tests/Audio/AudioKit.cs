using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

/// <summary>Small clips and measurements shared by the audio tests.</summary>
internal static class AudioKit
{
    public const int Rate = AudioSystem.SampleRate;

    /// <summary>A mono sine of the given peak; a whole number of cycles, so it loops without a seam.</summary>
    public static AudioClip Sine(float seconds, float peak = 0.5f, float hz = 441f, string name = "sine")
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = peak * MathF.Sin(MathF.Tau * hz * i / Rate);
        }

        return AudioClip.Create(name, s);
    }

    /// <summary>A mono clip holding one value throughout (gains and fades show up directly in the mix).</summary>
    public static AudioClip Constant(int frames, float value, string name = "level") => AudioClip.Create(name, Enumerable.Repeat(value, frames).ToArray());

    /// <summary>A clip whose sample i is i / frames: the mix shows where in the clip playback is.</summary>
    public static AudioClip Ramp(int frames) => AudioClip.Create("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray());

    public static AudioSource Source(AudioClip clip, AudioMixerGroup? group = null, bool loop = false, string name = "speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputGroup = group;
        source.Loop = loop;
        return source;
    }

    /// <summary>Pulls <paramref name="frames"/> stereo frames from the current mixer.</summary>
    public static float[] Pull(int frames)
    {
        var buffer = new float[frames * 2];
        AudioSystem.Current.Mix(buffer);
        return buffer;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>Every other sample from <paramref name="channel"/> (0 left, 1 right).</summary>
    public static float[] Channel(float[] stereo, int channel) => stereo.Where((_, i) => i % 2 == channel).ToArray();
}
