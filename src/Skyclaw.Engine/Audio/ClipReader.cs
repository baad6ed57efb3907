namespace Skyclaw.Engine.Audio;

/// <summary>Reads a clip at any playback rate (linear interpolation) and adds it into a stereo buffer.</summary>
internal static class ClipReader
{
    /// <summary>
    /// Adds <c>output.Length / 2</c> frames of <paramref name="clip"/>, starting at frame <paramref name="position"/>
    /// and moving <paramref name="step"/> clip frames per output frame. The gains ramp linearly from the first
    /// pair to the second across the block, so a changed volume never clicks. Returns false once a clip that
    /// does not loop has run out (position is then past its end).
    /// </summary>
    public static bool Add(
        AudioClip clip,
        ref double position,
        double step,
        bool loop,
        Span<float> output,
        float leftFrom,
        float rightFrom,
        float leftTo,
        float rightTo)
    {
        short[] data = clip.Samples;
        int frames = clip.FrameCount;
        int n = output.Length / 2;
        if (frames == 0)
        {
            return false;
        }

        if (n == 0)
        {
            return true;
        }

        // The 16-bit scale is folded into the gains: one multiply per sample, as with float data.
        const float unit = 1f / AudioClip.PcmScale;
        leftFrom *= unit;
        rightFrom *= unit;
        leftTo *= unit;
        rightTo *= unit;
        float leftStep = (leftTo - leftFrom) / n;
        float rightStep = (rightTo - rightFrom) / n;
        bool stereo = clip.Channels == 2;
        double pos = position;
        for (int i = 0; i < n; i++)
        {
            if (pos >= frames)
            {
                if (!loop)
                {
                    position = pos;
                    return false;
                }

                pos %= frames;
            }

            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            bool hasNext = true;
            if (i1 >= frames)
            {
                // The last frame leads back to the first in a loop, and into silence otherwise.
                i1 = 0;
                hasNext = loop;
            }

            float left;
            float right;
            if (stereo)
            {
                float l0 = data[2 * i0];
                float r0 = data[(2 * i0) + 1];
                float l1 = hasNext ? data[2 * i1] : 0f;
                float r1 = hasNext ? data[(2 * i1) + 1] : 0f;
                left = l0 + ((l1 - l0) * t);
                right = r0 + ((r1 - r0) * t);
            }
            else
            {
                float s0 = data[i0];
                float s1 = hasNext ? data[i1] : 0f;
                left = right = s0 + ((s1 - s0) * t);
            }

            output[2 * i] += left * (leftFrom + (leftStep * i));
            output[(2 * i) + 1] += right * (rightFrom + (rightStep * i));
            pos += step;
        }

        if (pos >= frames)
        {
            if (!loop)
            {
                position = pos;
                return false;
            }

            pos %= frames;
        }

        position = pos;
        return true;
    }
}
