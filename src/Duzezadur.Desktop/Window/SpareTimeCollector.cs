namespace Duzezadur.Desktop;

/// <summary>
/// Collects the youngest garbage in the time that a frame leaves before the next one, once enough of it has piled up. Steady play
/// allocates next to nothing, but a screen built for the first time allocates a good part of that generation's budget in its frame;
/// if the budget were nearly spent already, the collection would stop that very frame, with the workers that rasterise its art.
/// </summary>
internal sealed class SpareTimeCollector
{
    /// <summary>What a young collection is worth; a frame that builds a screen allocates up to some 10 MB.</summary>
    private const long Enough = 4 << 20;

    /// <summary>A collection of what little survives from play takes a few milliseconds.</summary>
    private static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(5);

    private int collections = GC.CollectionCount(0);
    private long allocated = GC.GetTotalAllocatedBytes();

    /// <summary>Collects if it is worth it and there is time for it; tells whether it did.</summary>
    public bool Offer(TimeSpan spare)
    {
        var (count, total) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != collections)
            (collections, allocated) = (count, total);
        if (spare < LeastSpare || total - allocated < Enough)
            return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        return true;
    }
}
