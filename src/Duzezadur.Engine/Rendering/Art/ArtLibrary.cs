using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Duzezadur.Engine.Storage;
using SkiaSharp;
using Svg.Skia;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Every sprite of the game by name. "chests/gold?lid=open&amp;trim=#f00" hands values to the drawing (see <see cref="SvgComposer"/>).
/// A drawing's viewBox gives the sprite's size; its origin is the pivot, unless the box starts at 0 0, which centres it.
/// <c>data-slice="left top right bottom"</c> and <c>data-ppu</c> set the nine-slice borders and the pixels per unit.
/// </summary>
public sealed class ArtLibrary
{
    private readonly IArtSource[] sources;
    private readonly SvgComposer composer;
    private readonly ConcurrentDictionary<string, Entry?> entries = new();
    private readonly PictureCache? cache;

    /// <param name="cache">Where the pictures of parsed drawings are kept for later starts, or null to parse them every time.</param>
    public ArtLibrary(ContentFolder content, IEnumerable<IArtSource> composedArt, PictureCache? cache = null)
    {
        sources = [.. composedArt, new ArtFiles(content)];
        composer = new SvgComposer(FindDrawing, JsonSerializer.Deserialize<Dictionary<string, string>>(content.ReadText("art/palette.json"))!);
        this.cache = cache;
    }

    public IEnumerable<string> Names => sources.SelectMany(source => source.Names);

    /// <summary>The sprite, or null. Looking one up is cheap: it is parsed when it is first drawn.</summary>
    public Sprite? Find(string name) => EntryOf(name)?.Sprite;

    /// <summary>The frames "name0", "name1" and so on, as far as they exist.</summary>
    public Sprite[] FindFrames(string name)
    {
        var frames = new List<Sprite>();
        while (Find(name + frames.Count.ToString(CultureInfo.InvariantCulture)) is { } frame)
            frames.Add(frame);
        return [.. frames];
    }

    /// <summary>What the drawings parsed so far hold in memory, in bytes.</summary>
    public long ParsedBytes => entries.Values.Sum(static entry => entry is { Picture.IsValueCreated: true } ? entry.Picture.Value.ApproximateBytesUsed : 0);

    /// <summary>Whether the drawing has been parsed, as a first drawing or <see cref="Preload"/> does.</summary>
    public bool IsParsed(string name) => entries.TryGetValue(name, out var entry) && entry is { Picture.IsValueCreated: true };

    /// <summary>Parses the drawings on a worker, so that their first showing does not hold up a frame.</summary>
    public Task Preload(IEnumerable<string> names) => Task.Run(() =>
    {
        foreach (var name in names)
            Parse(name);
    });

    /// <summary>Parses the drawing on the calling thread, unless it has been; a name that is no drawing's is passed over.</summary>
    public void Parse(string name) => _ = EntryOf(name)?.Picture.Value;

    private Entry? EntryOf(string name) => entries.GetOrAdd(name, static (key, library) => library.Load(key), this);

    private XElement? FindDrawing(string name) => sources.Select(source => source.Find(name)).FirstOrDefault(found => found is not null);

    private Entry? Load(string name)
    {
        var pathAndValues = name.Split('?', 2);
        if (FindDrawing(pathAndValues[0]) is not { } drawing || Numbers(drawing, "viewBox") is not [var x, var y, var width, var height])
            return null;

        var viewBox = new Box(x, y, width, height);
        var values = pathAndValues.Skip(1).SelectMany(query => query.Split('&')).Select(pair => pair.Split('=', 2))
            .Select(pair => KeyValuePair.Create(pair[0], pair[^1]));
        var picture = new Lazy<SKPicture>(() => Parse(name, drawing, viewBox, values));
        var sprite = new Sprite(name, viewBox.Size, canvas => canvas.DrawPicture(picture.Value))
        {
            Pivot = viewBox.Min == Vector2.Zero ? new Vector2(0.5f) : new Vector2(-x / width, 1 + y / height),
            PixelsPerUnit = Numbers(drawing, "data-ppu") is [var pixels] ? pixels : Sprite.DefaultPixelsPerUnit,
            Slice = Numbers(drawing, "data-slice") is [var left, var top, var right, var bottom] ? new Edges(left, top, right, bottom) : default,
        };
        return new Entry(sprite, picture);
    }

    private SKPicture Parse(string name, XElement drawing, Box viewBox, IEnumerable<KeyValuePair<string, string>> values)
    {
        var bounds = SKRect.Create(viewBox.Width, viewBox.Height);
        if (cache?.Read(name) is { } kept)
        {
            if (kept.CullRect == bounds)
                return kept;
            kept.Dispose();
        }

        try
        {
            using var svg = SKSvg.CreateFromSvg(composer.Compose(drawing, viewBox, values));
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(bounds).DrawPicture(svg.Picture);
            var picture = recorder.EndRecording();
            cache?.Write(name, picture);
            return picture;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"The sprite '{name}' cannot be drawn: {error.Message}", error);
        }
    }

    private static float[] Numbers(XElement drawing, string attribute) =>
        [.. (drawing.Attribute(attribute)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    private sealed record Entry(Sprite Sprite, Lazy<SKPicture> Picture);
}
