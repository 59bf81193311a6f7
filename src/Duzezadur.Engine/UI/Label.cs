using Duzezadur.Engine.Text;

namespace Duzezadur.Engine.UI;

/// <summary>Text in a rectangle. The inline sprite "x" of a tag is the art "inline/x".</summary>
public sealed class Label : Graphic
{
    /// <summary>What the names of the art of inline sprites begin with.</summary>
    public const string IconArt = "inline/";

    private readonly LayoutDirection direction = LayoutDirection.Current;
    private readonly TextLayout layout = new(GameLoop.Current.State<FontLibrary>(), static name => Art.Get(IconArt + name));

    public string Text { get; set; } = "";
    public TextStyle Style { get; set; }

    /// <summary>Keeps a text set to the left at the left in right-to-left languages, as for a log in English.</summary>
    public bool KeepsDirection { get; set; }

    /// <summary>The text as it is set in the present rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            layout.Set(Text, direction.RightToLeft && !KeepsDirection ? Mirrored(Style) : Style, Object.Rect.Size);
            return layout;
        }
    }

    private static TextStyle Mirrored(TextStyle style) => style.Align switch
    {
        TextAlign.Left => style with { Align = TextAlign.Right },
        TextAlign.Right => style with { Align = TextAlign.Left },
        _ => style,
    };

    protected internal override Vector2? NaturalSize(float maxWidth) => layout.Measure(Text, Style, maxWidth);

    protected internal override void Draw(Painter painter, Box box)
    {
        if (Text.Length > 0 && !painter.IsOutOfSight(box.Inset(-Style.Size)))
            painter.DrawText(Layout, new Vector2(box.Min.X, box.Max.Y), Color);
    }
}
