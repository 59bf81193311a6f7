using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Rasterises sprites when they are first seen, at a power of two of the display's density, and packs the small ones into pages.
/// Packing waits for the next frame, so that a page is uploaded once however many sprites join it. A raster too large for a page
/// goes to the device alone, between frames where there is time for it, or else one in a frame.
/// </summary>
/// <param name="inBackground">
/// Rasterises on workers, so that a sprite seen for the first time holds up no frame. Until it is ready, the sprite is drawn from
/// another of its rasters or not at all. Pictures that must be complete at once, such as screenshots, rasterise in the frame.
/// </param>
/// <param name="device">The graphics device that draws the pages, or null for drawing into bitmaps.</param>
/// <param name="textures">The device's textures written in place, for the pages, if it has them.</param>
internal sealed class SpriteAtlas(float density, bool inBackground, GRRecordingContext? device = null, IDeviceTextures? textures = null)
    : IDisposable
{
    private const int SmallestLevel = -2;
    private const int LargestLevel = 2;
    private const float ToleratedStretch = 1.2f;
    private const float LevelSlack = 0.002f;
    private const int LongestSide = 4096;
    private const int MostPages = 14;
    private const int FramesKeptUnseen = 600;

    // The share of the newest page still free below which the next is made ahead.
    private const float SpareWhenFree = 0.75f;

    // At a release the host asks for, as a wave or battle begins, what the screens before it showed goes at once.
    private const int FramesKeptAtRelease = 60;

    // An older page whose sprites still in use fill less than this share of it gives them to the newest pages and goes.
    private const float RetiredBelow = 0.25f;

    // Enough to keep up with a screen that opens, few enough to leave the main thread and the driver their cores.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private readonly int pageSize = density > 0.7f ? 2048 : 1024;
    private readonly Dictionary<(Sprite Sprite, int Level), Raster> rasters = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<Raster> unpacked = [];

    // Rasters too large for a page, finished and not yet on the device: the hub's two grounds, each 2 MB, came in the same frame as
    // it first showed, and sending both took that frame 9 ms of a software rasteriser's time, and 20 beside a parallel build.
    private readonly Queue<Raster> unsent = [];
    private readonly ConcurrentQueue<(Raster Raster, float Scale)> waiting = new();
    private readonly ConcurrentQueue<Raster> finished = new();
    private readonly List<(Sprite Sprite, int Level)> unseen = [];
    private readonly List<Raster> moving = [];
    private AtlasPage? spare;
    private AtlasPage? retiring;
    private Raster? sample;
    private bool closed;
    private int working;
    private int frame;

    public float Density => density;

    public GRRecordingContext? Device => device;

    /// <summary>
    /// The pages, and the bytes of their pixels and of the rasters that are held alone, too large for a page; and the share of the
    /// pages' room that sprites drawn in the last ten seconds fill.
    /// </summary>
    public (int Pages, long PageBytes, long LooseBytes, float PageShareInUse) Memory
    {
        get
        {
            var (loose, inUse) = (0L, 0f);
            foreach (var raster in rasters.Values)
            {
                if (raster is { IsReady: true, Own: { } own })
                    loose += (long)own.Width * own.Height * 4;
                else if (raster is { IsReady: true, Page: not null } && frame - raster.LastSeen <= FramesKeptUnseen)
                    inUse += raster.Source.Width * raster.Source.Height;
            }

            var count = pages.Count + (spare is null ? 0 : 1);
            return (count, (long)count * pageSize * pageSize * 4, loose, count == 0 ? 0 : inUse / count / pageSize / pageSize);
        }
    }

    /// <summary>Counts the sprites asked for whose raster was not ready yet.</summary>
    public int Misses { get; set; }

    /// <summary>The raster for this scale, or while it is being made another one of the same sprite, or null.</summary>
    /// <param name="scale">Device pixels for each art pixel.</param>
    public Raster? Get(Sprite sprite, float scale)
    {
        var level = LevelOf(scale);
        if (!rasters.TryGetValue((sprite, level), out var raster))
            Start(rasters[(sprite, level)] = raster = new Raster { Key = (sprite, level) });
        raster.LastSeen = frame;
        if (raster.IsReady)
        {
            if (raster.Page is { } page)
                page.LastSeen = frame;
            return raster;
        }

        Misses++;
        return StandIn(sprite, level);
    }

    /// <summary>The raster for this scale if it is ready, as <see cref="Get"/> would find it, without making one or counting it as seen.</summary>
    public Raster? Peek(Sprite sprite, float scale) =>
        rasters.TryGetValue((sprite, LevelOf(scale)), out var raster) && raster.IsReady ? raster : null;

    /// <summary>Some raster that is packed on a page, or null while there is none.</summary>
    public Raster? AnyPacked()
    {
        if (sample is { IsReady: true, Page: { } page } && pages.Contains(page))
            return sample;
        sample = null;
        foreach (var raster in rasters.Values)
        {
            if (raster is { IsReady: true, Page: not null })
                return sample = raster;
        }

        return null;
    }

    // A scale that is a power of two arrives a hair above or below it after rotation; both must find the same raster.
    private int LevelOf(float scale) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.001f) / density / ToleratedStretch) - LevelSlack), SmallestLevel, LargestLevel);

    public void BeginFrame()
    {
        // Pages cannot give single sprites back. When there are too many, all start afresh with what is still in use.
        if (pages.Count > MostPages)
            Clear();

        // One that has waited a frame already goes now; those that come in now wait for the time between this frame and the next.
        if (unsent.TryDequeue(out var large))
            Send(large);
        while (finished.TryDequeue(out var raster))
            Receive(raster);

        // Sprites that first appear together are often drawn together, so they share a page, and the largest go in first.
        unpacked.Sort(static (a, b) => b.Source.Height.CompareTo(a.Source.Height));
        foreach (var raster in unpacked)
            Pack(raster);
        unpacked.Clear();
        if (++frame % 60 == 0)
            ReleaseUnseen(FramesKeptUnseen);
    }

    /// <summary>
    /// Makes the next page on the device before it is needed, once the newest has begun to fill, so that the frame whose sprites do
    /// not fit, often the first of a screen that opens, does not pay for making it: the page is cleared, and its memory touched for
    /// the first time, as it is made.
    /// Call between frames; tells whether there was anything to do. A raster too large for a page, waiting, goes to the device first.
    /// </summary>
    public bool PrepareSpare()
    {
        if (unsent.TryDequeue(out var large))
        {
            Send(large);
            (device as GRContext)?.Flush();
            return true;
        }

        if (spare is not null || device is not GRContext gpu || pages is not [.., var newest] || newest.FreeShare > SpareWhenFree
            || pages.Count >= MostPages)
            return false;
        spare = new AtlasPage(pageSize, device, textures);
        spare.Make();
        gpu.Flush();
        return true;
    }

    /// <summary>Lets go at once of the pages and the rasters held alone that have not been drawn from in the last second.</summary>
    public void Release() => ReleaseUnseen(FramesKeptAtRelease);

    public void Dispose()
    {
        lock (finished)
        {
            closed = true;
            Clear();
        }
    }

    private void Start(Raster raster)
    {
        var (sprite, level) = raster.Key;
        var scale = Math.Min(density * MathF.Pow(2, level), LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        if (!inBackground)
        {
            raster.Rasterise(scale);
            Receive(raster);
            return;
        }

        waiting.Enqueue((raster, scale));
        if (Interlocked.Increment(ref working) <= Workers)
            Task.Run(Work);
        else
            Interlocked.Decrement(ref working);
    }

    private void Work()
    {
        BackgroundWork.GiveWay();
        while (true)
        {
            while (waiting.TryDequeue(out var job) && !Volatile.Read(ref closed))
                Finish(job.Raster, job.Scale);
            Interlocked.Decrement(ref working);

            // A job queued while this worker was leaving would otherwise wait for the next one to start.
            if (waiting.IsEmpty || Volatile.Read(ref closed))
                return;
            if (Interlocked.Increment(ref working) > Workers)
            {
                Interlocked.Decrement(ref working);
                return;
            }
        }
    }

    private void Finish(Raster raster, float scale)
    {
        raster.Rasterise(scale);
        lock (finished)
        {
            if (closed)
                raster.Own?.Dispose();
            else
                finished.Enqueue(raster);
        }
    }

    /// <summary>Takes a finished raster on the main thread, unless the atlas started afresh while it was being made.</summary>
    private void Receive(Raster raster)
    {
        if (raster.Failure is { } failure)
            Log.Fault(failure);
        if (!rasters.TryGetValue(raster.Key, out var current) || (current != raster && current != raster.Replacing))
        {
            raster.Own?.Dispose();
            return;
        }

        rasters[raster.Key] = raster;
        if (Math.Max(raster.Source.Width, raster.Source.Height) < pageSize / 2)
        {
            raster.IsReady = true;
            unpacked.Add(raster);
        }
        else if (device is GRContext && inBackground)
            unsent.Enqueue(raster);
        else
            Send(raster);
    }

    /// <summary>
    /// Puts a raster held alone on the device, if there is one, where it lives only, as a page does: drawing it would otherwise upload
    /// a second copy. Until then its sprite is drawn from another of its rasters, as while it was being made.
    /// </summary>
    private void Send(Raster raster)
    {
        if (!rasters.TryGetValue(raster.Key, out var current) || current != raster)
        {
            raster.Own?.Dispose();
            return;
        }

        if (device is GRContext gpu && raster.Own!.ToTextureImage(gpu) is { } texture)
        {
            raster.Own.Dispose();
            raster.Own = texture;
        }

        raster.IsReady = true;
    }

    private Raster? StandIn(Sprite sprite, int level)
    {
        for (var distance = 1; distance <= LargestLevel - SmallestLevel; distance++)
        {
            foreach (var other in (ReadOnlySpan<int>)[level + distance, level - distance])
            {
                if (rasters.TryGetValue((sprite, other), out var raster) && raster.IsReady)
                    return raster;
            }
        }

        return null;
    }

    private void Clear()
    {
        foreach (var raster in rasters.Values)
        {
            if (raster.IsReady)
                raster.Own?.Dispose();
        }

        waiting.Clear();
        while (finished.TryDequeue(out var orphan))
            orphan.Own?.Dispose();
        while (unsent.TryDequeue(out var orphan))
            orphan.Own?.Dispose();
        pages.ForEach(page => page.Dispose());
        spare?.Dispose();
        spare = null;
        retiring = null;
        rasters.Clear();
        pages.Clear();
        unpacked.Clear();
    }

    private void Pack(Raster raster)
    {
        // Only the two newest pages are filled: the gaps left in older ones would scatter sprites that are drawn together.
        for (var i = pages.Count - 1; i >= Math.Max(pages.Count - 2, 0) && raster.Page is null; i--)
        {
            if (pages[i] != retiring)
                TryPlace(raster, pages[i]);
        }

        if (raster.Page is null)
        {
            var page = spare ?? new AtlasPage(pageSize, device, textures);
            spare = null;
            page.LastSeen = frame;
            pages.Add(page);
            TryPlace(raster, page);
        }

        raster.Own!.Dispose();
        raster.Own = null;
    }

    private static void TryPlace(Raster raster, AtlasPage page)
    {
        if (page.TryAdd(raster.Own!) is { } place)
            (raster.Page, raster.Source) = (page, place);
    }

    /// <summary>
    /// Lets go of the rasters held alone and of the pages that have not been drawn from for a while, which are mostly those of
    /// screens that have closed, since sprites seen together were packed together. Their sprites are rasterised again when seen.
    /// </summary>
    private void ReleaseUnseen(int keptUnseen)
    {
        // Runs in steady play, so it allocates nothing.
        var stalePages = 0;
        foreach (var page in pages)
            stalePages += IsStale(page, keptUnseen) ? 1 : 0;
        foreach (var (key, raster) in rasters)
        {
            if (raster is { IsReady: true, Own: not null } && frame - raster.LastSeen > keptUnseen)
                unseen.Add(key);
            else if (stalePages > 0 && raster.Page is { } page && IsStale(page, keptUnseen))
                unseen.Add(key);
        }

        foreach (var key in unseen)
        {
            rasters.Remove(key, out var raster);
            raster!.Own?.Dispose();
        }

        unseen.Clear();
        for (var i = pages.Count - 1; i >= 0 && stalePages > 0; i--)
        {
            if (IsStale(pages[i], keptUnseen))
            {
                pages[i].Dispose();
                pages.RemoveAt(i);
                stalePages--;
            }
        }

        Retire(keptUnseen);
    }

    /// <summary>
    /// Pages cannot give single sprites back, and a few sprites still in use, such as those that every screen shows, would keep an
    /// older page and all the art of closed screens on it. Such a page's sprites in use are rasterised again, one page at a time,
    /// and packed with the newest; they are drawn from the old page until then, and it goes once nothing is drawn from it.
    /// </summary>
    private void Retire(int keptUnseen)
    {
        if (retiring is { } old)
        {
            foreach (var raster in rasters.Values)
            {
                if (raster.Page == old)
                    return;
            }

            // A page that went unseen meanwhile has been let go already.
            if (pages.Remove(old))
                old.Dispose();
            retiring = null;
        }

        // Sprites of a screen that is opening come first.
        if (!waiting.IsEmpty || Volatile.Read(ref working) > 0)
            return;
        for (var i = 0; i < pages.Count - 2 && retiring is null; i++)
        {
            var page = pages[i];
            var inUse = 0f;
            foreach (var raster in rasters.Values)
            {
                if (raster.Page == page && frame - raster.LastSeen <= keptUnseen)
                    inUse += raster.Source.Width * raster.Source.Height;
            }

            if (inUse < RetiredBelow * pageSize * pageSize)
                retiring = page;
        }

        if (retiring is null)
            return;
        foreach (var (key, raster) in rasters)
        {
            if (raster.Page != retiring)
                continue;
            if (frame - raster.LastSeen <= keptUnseen)
                moving.Add(raster);
            else
                unseen.Add(key);
        }

        foreach (var key in unseen)
            rasters.Remove(key);
        unseen.Clear();

        // Started after the walk: without workers a raster is received, and takes its place, at once.
        foreach (var raster in moving)
            Start(new Raster { Key = raster.Key, Replacing = raster });
        moving.Clear();
    }

    private bool IsStale(AtlasPage page, int keptUnseen) => frame - page.LastSeen > keptUnseen;

    internal sealed class Raster
    {
        public required (Sprite Sprite, int Level) Key { get; init; }

        /// <summary>The raster on a retiring page that this one takes the place of once it is ready.</summary>
        public Raster? Replacing { get; init; }
        public SKImage? Own { get; set; }
        public AtlasPage? Page { get; set; }
        public SKRect Source { get; set; }

        /// <summary>The part that is not clear, in fractions from the bottom left. Only that is drawn.</summary>
        public Box Ink { get; private set; }

        /// <summary>Set on the main thread once the raster may be drawn.</summary>
        public bool IsReady { get; set; }

        public Exception? Failure { get; private set; }
        public int LastSeen { get; set; }
        public SKImage Image => Own ?? Page!.Image;

        /// <summary>Draws the sprite into its own image. Runs on any thread, and reports a failure rather than throwing it.</summary>
        public void Rasterise(float scale)
        {
            using var bitmap = Draw(scale);
            bitmap.SetImmutable();
            Own = SKImage.FromBitmap(bitmap);
            Source = SKRect.Create(bitmap.Width, bitmap.Height);
            Ink = InkOf(bitmap);
        }

        private static Box InkOf(SKBitmap bitmap)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var size = new Vector2(bitmap.Width, bitmap.Height);
            var (min, max) = (size, Vector2.Zero);
            for (var y = 0; y < bitmap.Height; y++)
            {
                var row = pixels.Slice((bitmap.Height - 1 - y) * bitmap.Width, bitmap.Width);
                if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                    (min, max) = (Vector2.Min(min, new Vector2(first, y)), Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept(0u), y)));
            }

            // One clear pixel stays on every side, for the filter to fade into.
            return Box.Between(Vector2.Max(min - Vector2.One, Vector2.Zero) / size, Vector2.Min(max + new Vector2(2), size) / size);
        }

        private SKBitmap Draw(float scale)
        {
            try
            {
                return Key.Sprite.Rasterise(scale);
            }
            catch (Exception exception)
            {
                Failure = exception;
                return new Sprite(Key.Sprite.Name, Vector2.One, static _ => { }).Rasterise(1);
            }
        }
    }
}
