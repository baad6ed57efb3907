/*
 * Checks that WavWriter and WavReader agree on 16-bit stereo files and that both report failure
 * clearly. Files are written to a temporary folder, made for each test instance and deleted with
 * its contents in Dispose, so writers and streams must be closed by then. The reader takes either
 * a path or the bytes themselves, and the refusal tests use bytes built by Header.
 */
using System.Text;
using Skyclaw.Engine.Audio;

namespace Skyclaw.Engine.Tests.Audio;

public sealed class WavFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("skyclaw-wav").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Written_sound_reads_back_with_a_correct_header_and_the_same_samples()
    {
        string path = Path.Combine(_dir, "mix.wav");
        var written = new float[2 * 30000];
        for (int i = 0; i < written.Length; i++)
        {
            // The two channels differ in size and sign, so swapped channels would fail the
            // comparison.
            written[i] = MathF.Sin(i * 0.01f) * (i % 2 == 0 ? 0.8f : -0.3f);
        }

        using (var writer = new WavWriter(path))
        {
            // In uneven pieces, as a frame loop would hand them over.
            writer.Write(written.AsSpan(0, 2 * 735));
            writer.Write(written.AsSpan(2 * 735, 2 * 20000));
            writer.Write(written.AsSpan(2 * 20735));
            // The pieces hold 735, 20000 and 9265 frames. The count is in frames, not samples, and
            // adds up over all writes.
            Assert.Equal(30000, writer.FramesWritten);
        }

        var wav = WavReader.Read(path);
        // 30000 frames of 2 channels and 2 bytes make 120000 data bytes. The RIFF size leaves out
        // its own first 8 bytes, hence 36 of the 44 header bytes plus the data.
        Assert.Equal((44, 120000u, 36u + 120000u), (WavWriter.HeaderBytes, wav.DataBytes, wav.RiffSize));
        Assert.Equal((44100, 2, 16, 176400, 4), (wav.SampleRate, wav.Channels, wav.BitsPerSample, wav.ByteRate, wav.BlockAlign));
        Assert.Equal(44 + 120000, new FileInfo(path).Length);
        Assert.Equal(30000, wav.FrameCount);
        Assert.Equal(30000 / 44100f, wav.Length, 5);
        for (int i = 0; i < written.Length; i++)
        {
            // The tolerance is one 16-bit step, as much as rounding to a whole number may cost.
            Assert.Equal(written[i], wav.Samples[i], 1f / 32767f);
        }
    }

    [Fact]
    public void After_a_flush_the_file_is_complete_even_before_the_writer_is_closed()
    {
        string path = Path.Combine(_dir, "open.wav");
        using var writer = new WavWriter(path);
        writer.Write(new float[2 * 1000]);
        writer.Flush();

        // The writer still has the file open, so the share mode must allow writing or Windows
        // refuses to open it a second time.
        using var copy = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[copy.Length];
        copy.ReadExactly(bytes);
        // The frame count comes out right only if Flush has put both the samples and the sizes in
        // the header on disk.
        Assert.Equal(1000, WavReader.Read(bytes).FrameCount);
    }

    [Fact]
    public void Samples_beyond_full_scale_are_clamped()
    {
        string path = Path.Combine(_dir, "loud.wav");
        using (var writer = new WavWriter(path))
        {
            writer.Write([3f, -7f]);
        }

        Assert.Equal([1f, -1f], WavReader.Read(path).Samples);
    }

    /// <summary>
    /// TryOpen does not create missing folders. It returns null and passes the reason out instead
    /// of throwing, and the reason must fit on one line.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_made_gives_a_one_line_reason()
    {
        var writer = WavWriter.TryOpen(Path.Combine(_dir, "missing", "folder", "x.wav"), out string? error);
        Assert.Null(writer);
        Assert.Contains("cannot write the sound file", error);
        Assert.DoesNotContain('\n', error!);
    }

    /// <summary>
    /// Pairs a piece of the expected message with the bytes that cause it. Format 1 is integer PCM
    /// and 3 is floating point, so the last two rows fail on format and on sample size
    /// respectively.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "RIFF/WAVE", Encoding.ASCII.GetBytes("not a wav file at all") },
        { "data chunk", Header(format: 1, bits: 16, withData: false) },
        { "unsupported", Header(format: 3, bits: 32, withData: true) },
        { "unsupported", Header(format: 1, bits: 8, withData: true) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Files_that_are_not_16_bit_wav_are_refused_with_a_clear_message(string expected, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes));
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Builds a small stereo header in which only the format, the bit depth and the presence of the
    /// data chunk vary.
    /// </summary>
    private static byte[] Header(ushort format, ushort bits, bool withData)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        // The u8 literals write bare bytes; a string passed to BinaryWriter would get a length
        // prefix and spoil the chunk name.
        w.Write("RIFF"u8);
        w.Write(36u);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16u);
        w.Write(format);
        w.Write((ushort)2);
        w.Write(44100u);
        w.Write(44100u * 4);
        w.Write((ushort)4);
        w.Write(bits);
        if (withData)
        {
            w.Write("data"u8);
            w.Write(4u);
            w.Write(0u);
        }

        w.Flush();
        return m.ToArray();
    }
}
