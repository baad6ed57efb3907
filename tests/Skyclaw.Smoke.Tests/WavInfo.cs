/*
 * Reads a WAV file's chunks so that tests can check the sound the app recorded. Read verifies the
 * outer header, collects the format and the data size, and refuses files whose sizes contradict
 * each other. The length in seconds is then worked out from those values.
 */
using System.Buffers.Binary;
using System.Text;

namespace Skyclaw.Smoke.Tests;

/// <summary>The format and length of a PCM WAV file, read from its chunks.</summary>
internal sealed record WavInfo(int Channels, int SampleRate, int BitsPerSample, long DataBytes, long FileBytes)
{
    /// <summary>
    /// A frame is one sample for every channel: 16-bit stereo takes 4 bytes, so 352800 data bytes
    /// are 88200 frames, or 2 seconds at 44100 Hz.
    /// </summary>
    public long Frames => DataBytes / (Channels * BitsPerSample / 8);

    public double Seconds => (double)Frames / SampleRate;

    public static WavInfo Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
        {
            throw new InvalidDataException($"{path} is not a WAV file.");
        }

        // The RIFF size leaves out its own 8-byte header, so a size not brought up to date after
        // recording is caught here.
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != bytes.Length - 8)
        {
            throw new InvalidDataException($"{path}: the RIFF size does not match the file.");
        }

        int channels = 0, rate = 0, bits = 0;
        // Starts at -1 so that an empty data chunk, size 0, is told apart from a missing one.
        long data = -1;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "fmt ")
            {
                // Offsets count from the chunk's start, whose first 8 bytes are id and size;
                // format tag 1 means PCM.
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8)) != 1)
                {
                    throw new InvalidDataException($"{path} is not plain PCM.");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 22));
            }
            else if (id == "data")
            {
                data = size;
                if (at + 8 + size > bytes.Length)
                {
                    throw new InvalidDataException($"{path}: the data chunk runs past the end of the file.");
                }
            }

            // Chunks are padded to an even length that the size does not include: a size of 5
            // moves on by 14 bytes.
            at += 8 + size + (size & 1);
        }

        if (channels == 0 || data < 0)
        {
            throw new InvalidDataException($"{path} has no format or no data chunk.");
        }

        return new WavInfo(channels, rate, bits, data, bytes.Length);
    }
}
