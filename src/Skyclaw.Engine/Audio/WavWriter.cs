/*
 * Converts float samples to little-endian 16-bit values in a memory buffer, which goes to the file
 * when it is full or on a flush. The constructor puts a header in place first, so sample data
 * starts right behind it, and each flush goes back to rewrite that header and then returns to the
 * end. The first write error sets a flag that turns later writes and flushes into no-ops. Nothing
 * here locks, so calls must not overlap.
 */
using System.Buffers.Binary;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Audio;

/// <summary>
/// Streams 16-bit PCM stereo to a WAV file. The header's sizes are brought up to date on every
/// <see cref="Flush"/>, so the file is playable even if the game stops without closing it.
/// </summary>
public sealed class WavWriter : IDisposable
{
    public const int HeaderBytes = 44;
    private const int Channels = 2;
    private const int BytesPerSample = 2;

    private readonly FileStream _stream;
    /// <summary>
    /// Holds 16384 samples; the even size lets samples fill it exactly.
    /// </summary>
    private readonly byte[] _buffer = new byte[32 * 1024];
    private int _used;
    /// <summary>
    /// Counts sample bytes accepted, including those still in the buffer, so it can run ahead of
    /// the file until a flush.
    /// </summary>
    private long _dataBytes;
    private bool _failed;

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public WavWriter(string path, int sampleRate = AudioSystem.SampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Path = path;
        SampleRate = sampleRate;
        // Replaces an existing file, and lets others open it for reading while it is being
        // written.
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public string Path { get; }

    public int SampleRate { get; }

    public long FramesWritten => _dataBytes / (Channels * BytesPerSample);

    /// <summary>Opens a writer, or returns null with a one-line reason.</summary>
    public static WavWriter? TryOpen(string path, out string? error)
    {
        // Only failures expected from a bad path or a refused file become a null result; others
        // reach the caller.
        try
        {
            error = null;
            return new WavWriter(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write the sound file {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Appends interleaved stereo samples (−1…1, clamped). After a write error the rest is dropped, once logged.</summary>
    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (_failed)
        {
            return;
        }

        // An odd last sample is dropped, otherwise left and right would swap from the next call
        // on.
        int count = interleavedStereo.Length - (interleavedStereo.Length % Channels);
        for (int i = 0; i < count; i++)
        {
            if (_used + BytesPerSample > _buffer.Length)
            {
                try
                {
                    WriteBuffer();
                }
                catch (IOException e)
                {
                    Fail(e);
                    return;
                }
            }

            float s = Math.Clamp(interleavedStereo[i], -1f, 1f);
            // Scaling by 32767 keeps both ends symmetric: -1 becomes -32767, and 0.5 gives
            // 16383.5, rounded to the even 16384.
            short value = (short)MathF.Round(s * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_used), value);
            _used += BytesPerSample;
            _dataBytes += BytesPerSample;
        }
    }

    /// <summary>Writes what is buffered and updates the header's sizes.</summary>
    public void Flush()
    {
        if (_failed)
        {
            return;
        }

        try
        {
            // Samples go out before the header, so the sizes it states match what the file holds.
            WriteBuffer();
            long end = _stream.Position;
            WriteHeader();
            // WriteHeader leaves the position at byte 44; without this the next samples would
            // overwrite the first ones.
            _stream.Position = end;
            _stream.Flush();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        Flush();
        try
        {
            _stream.Dispose();
        }
        catch (IOException e)
        {
            // An error already reported by the flush above is not logged a second time.
            if (!_failed)
            {
                Fail(e);
            }
        }
    }

    private void WriteBuffer()
    {
        if (_used == 0)
        {
            return;
        }

        int used = _used;
        // Emptied before the write, so bytes from a failed write are given up and not sent again.
        _used = 0;
        _stream.Write(_buffer, 0, used);
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        // The cap keeps the sum 36 + data within 32 bits. Four frames give 16 data bytes, a RIFF
        // size of 52 and a file of 60 bytes, as the RIFF size leaves out its own first 8.
        uint data = (uint)Math.Min(_dataBytes, uint.MaxValue - 36);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + data);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(SampleRate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], BytesPerSample * 8);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
        _stream.Position = 0;
        _stream.Write(h);
    }

    private void Fail(IOException e)
    {
        _failed = true;
        Log.Error($"Writing the sound file {Path} failed; the rest of the sound is not saved: {e.Message}");
    }
}
