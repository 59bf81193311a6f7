namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    /// <summary>One of the kit's shapes (data/art/kit.svg) in a colour.</summary>
    public static Sprite Shape(string shape, Color color) => Art.Get($"kit/{shape}?c=#{color.ToHex()}");

    /// <summary>A sprite at its own size, or fitted into the size that it is given. Without a name it starts empty.</summary>
    public static Image Picture(string? sprite = null) => Picture(sprite is null ? null : Art.Get(sprite));

    public static Image Picture(Sprite? sprite) => Area("Picture").Add(new Image { Sprite = sprite });

    public static Image Icon(string name, float size = 72) => Picture($"icons/{name}").Named("Icon").Size(size);

    /// <summary>An arrow that points along the reading: turned over from right to left.</summary>
    public static Image Arrow(string name, float size = 72) => Icon(name, size).Also(new PointsAlongReading());

    /// <summary>A raised, outlined surface: a card, a tile, a row of a list.</summary>
    public static Image Panel(Color color) => Picture(Shape("panel", color)).Named("Panel");

    /// <summary>A flat inset: sand on a window, night on navy.</summary>
    public static Image Well(Color? color = null) => Picture(Shape("well", color ?? Palette.Sand)).Named("Well");

    /// <summary>A frame around the parent that marks it as selected.</summary>
    public static Image Highlight(Color? color = null) => Picture(Shape("outline", color ?? Palette.Gold)).Named("Highlight").Fill(-8);

    public static Image Solid(Color color, float cornerRadius = 0) =>
        Area("Solid").Add(new Image { Solid = true, Color = color, CornerRadius = cornerRadius });

    /// <summary>Darkens the screen and keeps the pointer from what is behind.</summary>
    public static Image Dimmer() => Solid(Palette.Shadow).Named("Dimmer").Fill().TakingHits();

    /// <summary>The opaque, patterned background of a full page.</summary>
    public static Image Wallpaper(Color? color = null) =>
        Area("Wallpaper").Add(new Image { Sprite = Shape("wallpaper", color ?? Palette.Navy), Tiled = true }).Fill().TakingHits();

    /// <summary>A heading on a coloured band.</summary>
    public static Image Ribbon(Label title, Color? color = null) =>
        Picture(Shape("ribbon", color ?? Palette.Purple)).Named("Ribbon").Height(132).AsRow(padding: new Edges(56, 0, 56, 8)).With(title);

    /// <summary>A counter: a dark pill with an icon on its left end.</summary>
    public static Image Pill(string icon, Label value, float width = 280) =>
        Picture(Shape("track", Palette.Night)).Named("Pill").Size(width, 76).With(
            value.Fill(new Edges(72, 0, 26, 0)),
            Icon(icon, 96).CenteredAt(Anchor.Left, 22));

    /// <summary>The dot that says "something new here", on its parent's top right corner; it twitches now and then.</summary>
    public static Image Badge(Label? count = null) =>
        Picture(Shape("dot", Palette.Red)).Named("Badge").Size(count is null ? 46 : 60).CenteredAt(Anchor.TopRight, -12, -12)
            .Also(new NotificationAnimatorUI()).With(count?.Fill());

    /// <summary>Slowly turning light, to put behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Picture("fx/rays").Named("Rays").Size(size).CenteredAt(Anchor.Center).Tinted(color ?? Palette.Cream.WithAlpha(0.5f))
            .Also(new Idle { Turn = 20 });

    /// <summary>A key of the keyboard, for hints.</summary>
    public static Image KeyCap(INode legend) => Picture("kit/key").Named("Key").Height(96).AsRow(padding: new Edges(28, 0, 28, 12)).With(legend);

    /// <summary>A bar that fills from the side where the language begins to read. Give it a width, or let a column stretch it.</summary>
    public static ProgressBar Bar(Color color, float height = 56, Label? caption = null) =>
        Track(color, height, out var fill).With(caption?.Fill(new Edges(16, 0))).Add(new ProgressBar { FillImage = fill });

    private static Image Track(Color color, float height, out Image fill) =>
        Picture(Shape("track", Palette.Night)).Named("Bar").Height(height).With(
            Picture(Shape("fill", color)).Named("Fill").Fill(Math.Min(8, height / 10)).As(out fill));
}
