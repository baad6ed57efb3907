namespace Skyclaw.Desktop.Audio;

/// <summary>
/// A ring of interleaved samples between the game's mix (written once per frame) and the sound device (read a
/// buffer at a time). When the writer runs ahead of the device the oldest samples are dropped, which keeps the
/// delay short; when it lags, the reader gets silence.
/// </summary>
internal sealed class SampleFifo(int capacity)
{
    private readonly float[] _ring = new float[capacity];
    private int _start;
    private int _count;

    public int Count => _count;

    public void Write(ReadOnlySpan<float> samples)
    {
        if (samples.Length >= _ring.Length)
        {
            samples[^_ring.Length..].CopyTo(_ring);
            _start = 0;
            _count = _ring.Length;
            return;
        }

        int overflow = _count + samples.Length - _ring.Length;
        if (overflow > 0)
        {
            _start = (_start + overflow) % _ring.Length;
            _count -= overflow;
        }

        int end = (_start + _count) % _ring.Length;
        int first = Math.Min(samples.Length, _ring.Length - end);
        samples[..first].CopyTo(_ring.AsSpan(end));
        samples[first..].CopyTo(_ring);
        _count += samples.Length;
    }

    /// <summary>Fills <paramref name="destination"/>, with silence past what is buffered; returns the samples read.</summary>
    public int Read(Span<float> destination)
    {
        int n = Math.Min(destination.Length, _count);
        int first = Math.Min(n, _ring.Length - _start);
        _ring.AsSpan(_start, first).CopyTo(destination);
        _ring.AsSpan(0, n - first).CopyTo(destination[first..]);
        destination[n..].Clear();
        _start = (_start + n) % _ring.Length;
        _count -= n;
        return n;
    }
}
