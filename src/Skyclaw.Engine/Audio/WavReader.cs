/*
 * Parses a WAV image held wholly in memory by walking its chunks from byte 12, right after the
 * RIFF/WAVE header. The format chunk fills local fields, and the first data chunk ends the walk by
 * checking those fields and decoding the samples. The format chunk therefore has to come before
 * the data.
 */
using System.Buffers.Binary;

namespace Skyclaw.Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files (what <see cref="WavWriter"/> writes); other chunks are skipped.</summary>
public static class WavReader
{
    /// <exception cref="InvalidDataException">The file is not a 16-bit PCM WAV file.</exception>
    public static WavData Read(string path) => Read(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static WavData Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a WAV file: the RIFF/WAVE header is missing");
        }

        uint riffSize = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        int format = 0, channels = 0, rate = 0, byteRate = 0, blockAlign = 0, bits = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]), int.MaxValue);
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // Only the 16 common bytes are read; a longer format chunk has its extra bytes
                // skipped by its declared size.
                if (size < 16 || body + 16 > bytes.Length)
                {
                    throw new InvalidDataException("WAV format chunk is too short");
                }

                var f = bytes.Slice(body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(f[4..]);
                byteRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(f[8..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // With no format chunk seen yet, format is still 0 and the data is refused here.
                if (format != 1 || bits != 16 || channels is < 1 or > 2)
                {
                    throw new InvalidDataException($"unsupported WAV format {format} with {bits} bits and {channels} channels (16-bit PCM, 1 or 2 channels only)");
                }

                // A file cut short yields the samples that are present, while DataBytes still
                // reports the declared size.
                int available = Math.Min(size, bytes.Length - body);
                return new WavData(rate, channels, bits, byteRate, blockAlign, riffSize, (uint)size, Decode(bytes.Slice(body, available), channels));
            }

            // Chunks are padded to an even length: a 5-byte body moves on by 6.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException("WAV file has no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int channels)
    {
        int count = data.Length / 2;
        // Drops an incomplete last frame: 7 stereo bytes hold 3 whole samples, of which 2 are
        // kept.
        count -= count % channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            // Uses the writer's scale of 32767, so full scale returns as 1; -32768 comes out
            // slightly below -1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / (float)short.MaxValue;
        }

        return samples;
    }
}
