/*
 * Guards the memory cost of saving preferences during play, by measuring what one small save
 * allocates on the calling thread.
 */
using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

public sealed class PrefsSaveAllocationTests : IDisposable
{
    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_of_a_few_values_in_play_costs_little_more_than_their_text()
    {
        var file = new PrefsFile(_folder.Path);
        var values = new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(120), ["MusicValue"] = PrefValue.Of(0.5f), ["PlayerName"] = PrefValue.Of("Ana") };
        // This first save stays outside the measurement, so one-time costs such as JIT compilation
        // are not counted against the second.
        file.Save(values);
        values["coins"] = PrefValue.Of(170);

        long before = GC.GetAllocatedBytesForCurrentThread();
        file.Save(values);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured save really wrote the new value; a skipped save would pass the
        // allocation check.
        Assert.Contains("170", File.ReadAllText(file.FilePath), StringComparison.Ordinal);
        // The text and its bytes take a few hundred; a stream buffer alone would be 4 KB.
        Assert.InRange(allocated, 0, 3072);
    }
}
