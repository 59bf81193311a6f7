using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Rasterises sprites when they are first seen, at a power of two of the display's density, and packs the small ones into pages.
/// Packing waits for the next frame, so that a page is uploaded once however many sprites join it.
/// </summary>
internal sealed class SpriteAtlas(float density) : IDisposable
{
    private const int SmallestLevel = -2;
    private const int LargestLevel = 2;
    private const float ToleratedStretch = 1.2f;
    private const int LongestSide = 4096;
    private const int MostPages = 14;
    private const int FramesKeptUnseen = 1800;

    private readonly int pageSize = density > 0.7f ? 2048 : 1024;
    private readonly Dictionary<(Sprite Sprite, int Level), Raster> rasters = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<Raster> unpacked = [];
    private int frame;

    public float Density => density;

    /// <param name="scale">Device pixels for each art pixel.</param>
    public Raster Get(Sprite sprite, float scale)
    {
        var level = Math.Clamp((int)MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.001f) / density / ToleratedStretch)), SmallestLevel, LargestLevel);
        if (!rasters.TryGetValue((sprite, level), out var raster))
            rasters[(sprite, level)] = raster = Rasterise(sprite, density * MathF.Pow(2, level));
        raster.LastSeen = frame;
        return raster;
    }

    public void BeginFrame()
    {
        // Pages cannot give single sprites back. When there are too many, all start afresh with what is still in use.
        if (pages.Count > MostPages)
            Dispose();
        foreach (var raster in unpacked)
            Pack(raster);
        unpacked.Clear();
        if (++frame % 60 == 0)
            ReleaseUnseen();
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Own?.Dispose();
        pages.ForEach(page => page.Dispose());
        rasters.Clear();
        pages.Clear();
        unpacked.Clear();
    }

    private Raster Rasterise(Sprite sprite, float scale)
    {
        using var bitmap = Draw(sprite, Math.Min(scale, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y)));
        bitmap.SetImmutable();
        var raster = new Raster
        {
            Own = SKImage.FromBitmap(bitmap),
            Source = SKRect.Create(bitmap.Width, bitmap.Height),
            Ink = InkOf(bitmap),
        };
        if (Math.Max(bitmap.Width, bitmap.Height) < pageSize / 2)
            unpacked.Add(raster);
        return raster;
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

    private static SKBitmap Draw(Sprite sprite, float scale)
    {
        try
        {
            return sprite.Rasterise(scale);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            return new Sprite(sprite.Name, Vector2.One, static _ => { }).Rasterise(1);
        }
    }

    private void Pack(Raster raster)
    {
        for (var i = 0; raster.Page is null; i++)
        {
            if (i == pages.Count)
                pages.Add(new AtlasPage(pageSize));
            if (pages[i].TryAdd(raster.Own!) is { } place)
                (raster.Page, raster.Source) = (pages[i], place);
        }

        raster.Own!.Dispose();
        raster.Own = null;
    }

    private void ReleaseUnseen()
    {
        foreach (var (key, raster) in rasters)
        {
            if (raster.Own is not null && frame - raster.LastSeen > FramesKeptUnseen)
            {
                raster.Own.Dispose();
                rasters.Remove(key);
            }
        }
    }

    internal sealed class Raster
    {
        public SKImage? Own { get; set; }
        public AtlasPage? Page { get; set; }
        public SKRect Source { get; set; }
        /// <summary>The part that is not clear, in fractions from the bottom left. Only that is drawn.</summary>
        public Box Ink { get; init; }

        public int LastSeen { get; set; }
        public SKImage Image => Own ?? Page!.Image;
    }
}
