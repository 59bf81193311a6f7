/*
 * Lays an image over the part of a label between its first start tag and first end tag. Tag
 * positions in the raw text become counts of drawn characters, which index the label's character
 * boxes. It acts only when called, so call it again after the text changes.
 */
using System.Text.RegularExpressions;

namespace Duzezadur.Game.Theme;

/// <summary>Fits a floating image around the part of a text that lies between two tags.</summary>
public sealed partial class TextImageEnvelop : Component
{
    public required Label Label { get; init; }
    public required Image Image { get; init; }
    public string StartTag { get; init; } = "<b>";
    public string EndTag { get; init; } = "</b>";
    public float ImageAdditionalWidth { get; init; }

    /// <summary>It acts twice on the size.</summary>
    public float ImageScale { get; init; } = 1;

    public Vector2 ImageLocalOffset { get; init; }

    [GeneratedRegex(@"<(?!sprite)[^>]*>|\s")]
    private static partial Regex Undrawn { get; }

    [GeneratedRegex("<sprite[^>]*>")]
    private static partial Regex InlineIcon { get; }

    public void Envelop() => EnvelopCustomTag(StartTag, EndTag);

    public void EnvelopCustomTag(string startTag, string endTag)
    {
        var text = Label.Text;
        var (start, end) = (text.IndexOf(startTag, StringComparison.Ordinal), text.IndexOf(endTag, StringComparison.Ordinal));
        if (start < 0 || end < start || Image.Sprite is not { } sprite)
            return;

        // For "Hi <b>you</b>" the counts are 2 and 5, so the box covers "you".
        var bounds = Label.GetCharacterBounds(CountDrawn(text[..start]), CountDrawn(text[..end]));
        var width = ImageScale * ImageScale * (ImageAdditionalWidth + bounds.Width);
        Image.Object.Rect.Size = sprite.Size * width / sprite.Size.X;
        Image.Object.Position = Label.Object.ToWorld(bounds.Center);
        // The offset comes last, because setting the position would overwrite it.
        Image.Object.Rect.AnchoredPosition += ImageLocalOffset;
    }

    /// <summary>
    /// A sprite tag survives the first pass, perhaps without its blanks, and then counts as one
    /// character.
    /// </summary>
    private static int CountDrawn(string text) => InlineIcon.Replace(Undrawn.Replace(text, ""), "*").Length;
}
