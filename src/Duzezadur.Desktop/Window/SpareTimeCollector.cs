namespace Duzezadur.Desktop;

/// <summary>
/// Collects the youngest garbage in the time that a frame leaves before the next one, once enough of it has piled up. Steady play
/// allocates next to nothing, but a screen built for the first time allocates a good part of that generation's budget in its frame;
/// if the budget were nearly spent already, the collection would stop that very frame, with the workers that rasterise its art.
/// </summary>
internal sealed class SpareTimeCollector
{
    /// <summary>
    /// What a young collection is worth. Its pause grows with what survives it, and in the hub's first seconds, while the screens
    /// are made ahead of time, most of what is allocated survives: collected after 4 MB, a collection there paused 18 to 21 ms; after
    /// 1 MB (and with the next generation's budget held to 2 MB, see the runtime's settings) 10 to 14 ms at most, the young ones 3 to
    /// 7. A frame that builds a screen allocates up to some 10 MB, and so finds the generation's budget nearly whole.
    /// </summary>
    private const long Enough = 1 << 20;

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
