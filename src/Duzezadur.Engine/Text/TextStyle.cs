using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.Text;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>How a text is fitted into its box and drawn.</summary>
public readonly record struct TextStyle
{
    /// <summary>The font size, in the units of the box.</summary>
    public float Size { get; init; }

    /// <summary>
    /// Above 0, the text shrinks down to this size until it fits; a line that may not wrap and is still too long ends in an ellipsis.
    /// </summary>
    public float MinSize { get; init; }

    public TextAlign Align { get; init; }

    public TextVerticalAlign VerticalAlign { get; init; }

    /// <summary>Breaks lines at the box's width; inside a word only when shrinking cannot help.</summary>
    public bool Wrap { get; init; }

    /// <summary>Shows tags as they are written, for text that players typed.</summary>
    public bool PlainText { get; init; }

    /// <summary>How far the outline stands out from the letters, as a fraction of the font size; 0 draws none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }
}
