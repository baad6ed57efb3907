namespace Skyclaw.Engine.Audio;

/// <summary>The contents of a PCM WAV file: its format fields and its samples as floats (interleaved).</summary>
public sealed record WavData(int SampleRate, int Channels, int BitsPerSample, int ByteRate, int BlockAlign, uint RiffSize, uint DataBytes, float[] Samples)
{
    public int FrameCount => Samples.Length / Channels;

    public float Length => FrameCount / (float)SampleRate;
}
