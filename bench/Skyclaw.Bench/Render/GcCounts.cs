namespace Skyclaw.Bench.Render;

/// <summary>Managed bytes allocated on this thread so far and the collections of each generation.</summary>
internal readonly record struct GcCounts(long Allocated, int Gen0, int Gen1, int Gen2)
{
    public static GcCounts Now() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
}
