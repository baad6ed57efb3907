using Skyclaw.Engine.Audio;

namespace Skyclaw.Game.Content.Sounds;

/// <summary>Sample-rate arithmetic shared by the recipes.</summary>
internal static class Samples
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static float[] For(float seconds) => new float[(int)(seconds * Rate)];

    public static float Time(int index) => index / (float)Rate;

    public static int Index(float seconds) => (int)(seconds * Rate);

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> from <paramref name="atSeconds"/> on; what does not fit is dropped.</summary>
    public static void Add(float[] into, float[] sound, float atSeconds, float gain = 1f)
    {
        int start = Index(atSeconds);
        int n = Math.Min(sound.Length, into.Length - start);
        for (int i = 0; i < n; i++)
        {
            into[start + i] += sound[i] * gain;
        }
    }
}
