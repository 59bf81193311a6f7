namespace Duzezadur.Game.Theme;

/// <summary>
/// The widgets that every screen is composed of. A text is given by its key and then follows the language;
/// without a key the label starts empty, for its screen to fill. Texts shrink to fit.
/// </summary>
public static partial class Kit
{
    private const float OutlineShare = 0.11f;

    /// <summary>One line, white and outlined: for colour, pictures and dark panels.</summary>
    public static Label Caption(string? key = null, float size = TextSize.Normal) => NewLabel(key, size, OutlineShare);

    /// <summary>One line of ink: for cream and sand.</summary>
    public static Label Print(string? key = null, float size = TextSize.Normal) => NewLabel(key, size, 0).Tinted(Palette.Ink);

    /// <summary>Ink that wraps.</summary>
    public static Label Paragraph(string? key = null, float size = TextSize.Normal) => Print(key, size).Wrapped();

    public static Label Wrapped(this Label label) => label.Restyled(label.Style with { Wrap = true });

    public static Label Aligned(this Label label, TextAlign align) => label.Restyled(label.Style with { Align = align });

    /// <summary>Shows tags as they are, for text that a player typed.</summary>
    public static Label Plain(this Label label) => label.Restyled(label.Style with { PlainText = true });

    /// <summary>Gives the label a text that is the same in every language.</summary>
    public static Label Showing(this Label label, string text) => label.Configure(it => it.Text = text);

    private static Label Restyled(this Label label, TextStyle style) => label.Configure(it => it.Style = style);

    private static Label NewLabel(string? key, float size, float outline)
    {
        var style = new TextStyle
        {
            Size = size,
            MinSize = Math.Min(size, TextSize.Smallest),
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = outline,
            OutlineColor = Palette.Ink,
        };
        var label = Area("Text").Add(new Label { Style = style });
        return key is null ? label : label.Also(new TranslatedLabel { Key = key });
    }
}
