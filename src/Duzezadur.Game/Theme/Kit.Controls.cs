namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    public const float ButtonHeight = 132;

    /// <summary>A button with a text. Its name is what scripts and tests click.</summary>
    public static Button TextButton(string name, Color color, string key) => Button(name, color, Caption(key, TextSize.Large));

    /// <summary>A button with its content in a row. Its face is <c>Get&lt;Image&gt;()</c>.</summary>
    public static Button Button(string name, Color color, params IEnumerable<INode?> content) =>
        Picture(Shape("button", color)).Height(ButtonHeight).AsRow(14, new Edges(36, 0, 36, 14)).With(content).Clickable(name);

    public static Button IconButton(string name, Color color, string icon, float size = 120) =>
        Picture(Shape("button", color)).Size(size).With(Icon(icon, size * 0.62f).CenteredAt(Anchor.Center, 0, size * 0.05f)).Clickable(name);

    public static Button RoundButton(string name, Color color, string icon, float size = 104) =>
        Picture(Shape("round", color)).Size(size).With(Icon(icon, size * 0.56f).CenteredAt(Anchor.Center, 0, size * 0.02f)).Clickable(name);

    /// <summary>A blue round button whose arrow points along the reading, for a row that reads from the right in right-to-left languages.</summary>
    /// <summary>A round arrow button; its arrow turns over right to left unless it steps through something that has no reading order.</summary>
    public static Button RoundArrowButton(string name, string arrow, float size = 104, bool alongReading = true) =>
        Picture(Shape("round", Palette.Blue)).Size(size)
            .With((alongReading ? Arrow(arrow, size * 0.56f) : Icon(arrow, size * 0.56f)).CenteredAt(Anchor.Center, 0, size * 0.02f)).Clickable(name);

    /// <summary>The red round button that closes a window; wherever it floats, it takes the mirrored corner right to left.</summary>
    public static Button CloseButton() => RoundButton("Close", Palette.Red, "close").MirroredWithReading();

    /// <summary>Makes any node a button that answers like the others: a card, a picture, a row.</summary>
    public static Button Clickable(this INode node, string name) => node.Named(name).TakingHits().Add(new Button()).Also(new ButtonFeel());

    /// <summary>Makes a node a button that neither looks nor sounds like one: "click anywhere".</summary>
    public static Button QuietlyClickable(this INode node, string name) => node.Named(name).TakingHits().Add(new Button());

    public static T OnClick<T>(this T button, Action handler) where T : Button => button.Configure(it => it.Clicked.Add(handler));

    public static Toggle Switch(string name) => Picture(SwitchLook.Off).Named(name).Size(176, 96).TakingHits()
        .Add(new Toggle()).Also(new SwitchLook()).Also(new ButtonFeel { Sound = new SoundRef("UI", "Toggle") });

    /// <summary>A bar with a knob to slide; <paramref name="grip"/> is drawn on the knob.</summary>
    public static Slider SliderBar(string name, INode? grip = null) => Track(Palette.Blue, 48, out var fill).Named(name)
        .With(Area("Reach").Fill(new Edges(0, -20)).TakingHits(),
            Picture(Shape("round", Palette.Cream)).Size(84).CenteredAt(Anchor.Left).TakingHits().With(grip).As(out var handle))
        .Add(new Slider { FillImage = fill, Handle = handle.Object.Rect });

    public static TextField InputField(string name, string? placeholderKey = null) =>
        Panel(Color.White).Named(name).Height(112).TakingHits().With(
            Print(placeholderKey).Aligned(TextAlign.Left).Tinted(Palette.Grey).Fill(new Edges(32, 8, 32, 16)).As(out var placeholder),
            Print().Plain().Aligned(TextAlign.Left).Fill(new Edges(32, 8, 32, 16)).As(out var text))
        .Add(new TextField { Label = text, Placeholder = placeholder });

    /// <summary>Scrolls a column or grid up and down. Give it a height, or let it grow or fill.</summary>
    public static ScrollView Scroller(INode content) => NewScroller(content.Across(Anchor.Top), horizontal: false);

    public static ScrollView SideScroller(INode content) => NewScroller(content.At(Anchor.Left), horizontal: true);

    private static ScrollView NewScroller(INode content, bool horizontal) =>
        Area("Scroller").TakingHits().Also(new Mask()).With(content).Add(new ScrollView { Content = content.Object, Horizontal = horizontal });
}
