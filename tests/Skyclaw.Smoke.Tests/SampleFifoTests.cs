/*
 * Pins down how the app's audio sample buffer behaves when reader and writer run at different
 * speeds. It needs no display and starts no process.
 */
using Skyclaw.Desktop.Audio;

namespace Skyclaw.Smoke.Tests;

public class SampleFifoTests
{
    [Fact]
    public void Samples_come_out_in_order_across_the_end_of_the_ring()
    {
        var fifo = new SampleFifo(8);
        var out1 = new float[4];
        var out2 = new float[6];

        fifo.Write([1, 2, 3, 4, 5, 6]);
        Assert.Equal(4, fifo.Read(out1));
        // Two samples remain from the first write, so these five bring the count to 7 of 8 and run
        // past the ring's end; reading six leaves one.
        fifo.Write([7, 8, 9, 10, 11]);
        Assert.Equal(6, fifo.Read(out2));

        Assert.Equal([1f, 2, 3, 4], out1);
        Assert.Equal([5f, 6, 7, 8, 9, 10], out2);
        Assert.Equal(1, fifo.Count);
    }

    [Fact]
    public void A_writer_that_runs_ahead_loses_the_oldest_samples()
    {
        var fifo = new SampleFifo(4);
        var output = new float[4];

        fifo.Write([1, 2, 3]);
        // Six samples into room for four: 1 and 2 are dropped.
        fifo.Write([4, 5, 6]);
        fifo.Read(output);

        Assert.Equal([3f, 4, 5, 6], output);
    }

    [Fact]
    public void More_than_fits_at_once_keeps_the_newest()
    {
        var fifo = new SampleFifo(4);
        var output = new float[4];

        // A single write larger than the ring keeps its last four samples.
        fifo.Write([1, 2, 3, 4, 5, 6, 7]);
        fifo.Read(output);

        Assert.Equal([4f, 5, 6, 7], output);
    }

    [Fact]
    public void A_reader_that_runs_ahead_gets_silence_after_what_was_buffered()
    {
        var fifo = new SampleFifo(8);
        // Filled with 9 beforehand, so the zeros expected below prove that Read overwrites the
        // unused tail; its return value counts real samples only.
        var output = new float[] { 9, 9, 9, 9, 9 };

        fifo.Write([1, 2]);

        Assert.Equal(2, fifo.Read(output));
        Assert.Equal([1f, 2, 0, 0, 0], output);
        Assert.Equal(0, fifo.Count);
    }
}
