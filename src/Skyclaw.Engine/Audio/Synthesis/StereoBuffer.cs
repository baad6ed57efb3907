namespace Skyclaw.Engine.Audio.Synthesis;

/// <summary>
/// Two channels of float samples to render into. A wrapping buffer is a loop: whatever is written past its
/// end comes round to its start, so note and echo tails carry over the loop point and the loop is seamless.
/// </summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int frames, bool wraps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Frames = frames;
        Wraps = wraps;
        Left = new float[frames];
        Right = new float[frames];
    }

    public int Frames { get; }

    public bool Wraps { get; }

    public float[] Left { get; }

    public float[] Right { get; }

    /// <summary>The two gains that place a mono sound at <paramref name="pan"/> (−1 left … 1 right) at equal loudness; 1 and 1 in the middle.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * 1.41421356f, MathF.Sin(angle) * 1.41421356f);
    }

    public void Add(int frame, float left, float right)
    {
        if ((uint)frame >= (uint)Frames)
        {
            if (!Wraps)
            {
                return;
            }

            frame %= Frames;
            if (frame < 0)
            {
                frame += Frames;
            }
        }

        Left[frame] += left;
        Right[frame] += right;
    }

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
    }

    /// <summary>Adds all of <paramref name="other"/> (same length) scaled by <paramref name="gain"/>.</summary>
    public void Mix(StereoBuffer other, float gain)
    {
        int n = Math.Min(Frames, other.Frames);
        for (int i = 0; i < n; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }

    /// <summary>Left and right samples one after the other, as a stereo clip holds them.</summary>
    public float[] Interleave()
    {
        var data = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            data[2 * i] = Left[i];
            data[(2 * i) + 1] = Right[i];
        }

        return data;
    }
}
