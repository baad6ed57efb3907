/*
 * Checks that the arrow pictures and distance texts of the HUD are made ahead of use, by warming
 * each cache first and then counting the bytes this thread allocates while reading from it.
 */
using Skyclaw.Game.Accessibility;
using Skyclaw.Game.Scenes.Hud;

namespace Skyclaw.Game.Tests.Allocation;

public class HudPicturesAllocationTests
{
    [Fact]
    public void Once_one_arrow_is_made_every_direction_is_ready_and_distinct()
    {
        // Fetching one arrow before the count starts leaves the cost of building outside the
        // measurement. A picture built later would add about 16 KB and break the 4096 limit.
        var first = ArrowSprites.At(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var all = Enumerable.Range(0, ArrowSprites.Directions).Select(ArrowSprites.At).ToArray();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, all[5]);
        Assert.Equal(ArrowSprites.Directions, all.Distinct().Count());
        // The array of the sixteen and its query; one 64×64 picture alone is 16 KB.
        Assert.InRange(allocated, 0, 4096);
    }

    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(1234.4f, "1234 m")]
    [InlineData(4000f, "4000 m")]
    public void Every_cached_distance_text_is_ready_after_preparing(float metres, string text)
    {
        TargetMarker.PrepareDistanceTexts();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 read 572 texts from 0 to 3997, and the theory's last case reads the top end,
        // 4000.
        for (int m = 0; m <= 4000; m += 7)
        {
            _ = TargetMarker.DistanceText(m);
        }

        string shown = TargetMarker.DistanceText(metres);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(text, shown);
        Assert.Equal(0, allocated);
    }
}
