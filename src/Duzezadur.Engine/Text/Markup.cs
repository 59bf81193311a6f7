/*
 * Walks a string from left to right and fills the list given to the constructor with a Letter for
 * each kept character, line break or icon. Read offers each possible tag to Apply, which changes
 * the current state, adds a letter or refuses the tag. Add stamps that state on each new letter,
 * so a tag affects only what follows it. Read clears list and state first, so one text's letters
 * must be used before the next is read.
 */
using System.Globalization;
using System.Text;
using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.Text;

/// <summary>Turns a text with tags into letters. Tags may be left open; one that is unknown or malformed stays text.</summary>
internal sealed class Markup(List<Letter> letters)
{
    /// <summary>
    /// The backslash lets a value written with escaped quotes come out bare too.
    /// </summary>
    private const string Quotes = "\"'\\";

    // Room for nested tags from the start: growing would compile the base library's code for it in the frame a text first needed it.
    private readonly Stack<Color?> colors = new(4);
    /// <summary>
    /// Only the top counts: an inner size replaces the outer one instead of multiplying it.
    /// </summary>
    private readonly Stack<float> scales = new(4);
    private float cell;
    /// <summary>
    /// Index of the first letter of the open unbroken run, or int.MaxValue outside one. With 5
    /// here, a line may still break before letter 5, but letter 6 is glued to it.
    /// </summary>
    private int unbrokenFrom;

    public void Read(ReadOnlySpan<char> text, in TextStyle style, Func<string, Sprite?> findIcon)
    {
        letters.Clear();
        colors.Clear();
        scales.Clear();
        cell = 0;
        unbrokenFrom = int.MaxValue;
        while (!text.IsEmpty)
        {
            // When Apply refuses, only the '<' becomes a letter and scanning resumes right after
            // it, so a real tag further on is still found.
            if (!style.PlainText && text[0] == '<' && text.IndexOf('>') is > 1 and var end && Apply(text[1..end], style.Size, findIcon))
            {
                text = text[(end + 1)..];
                continue;
            }

            // An unpaired surrogate yields the replacement character and a length of 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\t')
                Add(' ');
            else if (rune.Value == '\n' || !Rune.IsControl(rune))
                Add(rune.Value);
        }
    }

    private Color? CurrentColor => colors.TryPeek(out var color) ? color : null;

    private void Add(int code) => Add(code, CurrentColor, null);

    private void Add(int code, Color? color, Sprite? icon) => letters.Add(new Letter
    {
        Code = code,
        Color = color,
        Icon = icon,
        Scale = scales.TryPeek(out var scale) ? scale : 1,
        Cell = cell,
        Glued = letters.Count > unbrokenFrom,
    });

    private bool Apply(ReadOnlySpan<char> tag, float fontSize, Func<string, Sprite?> findIcon)
    {
        var attributes = SplitAttribute(tag, out var name, out var value);
        Span<char> lower = stackalloc char[8];
        // ToLowerInvariant returns -1 for a name that does not fit, which would break the slice
        // below. A '<' among the attributes shows that the first one was plain text, as in "1 < 2"
        // before a br tag.
        if (name.Length > lower.Length || attributes.Contains('<'))
            return false;
        switch (lower[..name.ToLowerInvariant(lower)])
        {
            case "br" or "br/":
                Add('\n');
                break;
            case "color" when ReadColor(value) is { } color:
                colors.Push(color);
                break;
            case "/color":
                colors.TryPop(out _);
                break;
            case "size" when ReadEms(value, fontSize) is { } ems:
                // A signed value is a change from 1: "+20%" gives 1.2, "20%" gives 0.2, and
                // "-150%" stops at 0.
                scales.Push(Math.Max(0, value[0] is '+' or '-' ? 1 + ems : ems));
                break;
            case "/size":
                scales.TryPop(out _);
                break;
            case "mspace" when ReadEms(value, fontSize) is { } width:
                cell = width;
                break;
            case "/mspace":
                // Unlike a colour or size, an outer width does not come back.
                cell = 0;
                break;
            case "nobr":
                // Nested runs keep the outermost start, and the first closing tag ends them all.
                unbrokenFrom = Math.Min(unbrokenFrom, letters.Count);
                break;
            case "/nobr":
                unbrokenFrom = int.MaxValue;
                break;
            case "sprite":
                return AddIcon(value, attributes, findIcon);
            default:
                return false;
        }

        return true;
    }

    private bool AddIcon(ReadOnlySpan<char> id, ReadOnlySpan<char> attributes, Func<string, Sprite?> findIcon)
    {
        var tint = Color.White;
        while (!attributes.IsEmpty)
        {
            attributes = SplitAttribute(attributes, out var name, out var value);
            // A name replaces an id found earlier; an index counts only while there is none.
            if (Is(name, "name") || (Is(name, "index") && id.IsEmpty))
                id = value;
            else if (Is(name, "color"))
                tint *= ReadColor(value) ?? Color.White;
            else if (Is(name, "tint") && value is not "0")
                tint *= CurrentColor ?? Color.White;
        }

        if (id.IsEmpty)
            return false;
        // An icon that is not found vanishes with its tag, whereas a tag without an id stays text.
        if (findIcon(id.ToString()) is { } icon)
            Add(Letter.IconCode, tint, icon);
        return true;
    }

    /// <summary>Takes <c>name</c>, <c>name=value</c> or <c>name="a value"</c> off the front of the tag and returns the rest.</summary>
    private static ReadOnlySpan<char> SplitAttribute(ReadOnlySpan<char> tag, out ReadOnlySpan<char> name, out ReadOnlySpan<char> value)
    {
        var end = 0;
        // Blanks within quotes do not end an attribute: name="big star" tint=1 yields big star and
        // leaves tint=1 for the next call.
        for (var quoted = false; end < tag.Length && (quoted || tag[end] != ' '); end++)
            quoted ^= tag[end] is '"' or '\'';
        var equals = tag[..end].IndexOf('=');
        name = tag[..(equals < 0 ? end : equals)];
        value = equals < 0 ? [] : tag[(equals + 1)..end].Trim(Quotes);
        return tag[end..].TrimStart();
    }

    private static float? ReadEms(ReadOnlySpan<char> value, float fontSize)
    {
        // "50%" gives 0.5, "1.5em" gives 1.5, and a bare 24 at font size 48 gives 0.5.
        var (suffix, unitsPerEm) = value switch
        {
            [.., '%'] => (1, 100),
            [.., 'e' or 'E', 'm' or 'M'] => (2, 1),
            _ => (0, fontSize),
        };
        // Rejects NaN and infinity, whether written out or caused by a font size of 0.
        return float.TryParse(value[..^suffix], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number / unitsPerEm) ? number / unitsPerEm : null;
    }

    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        Span<char> lower = stackalloc char[9];
        if (value.Length > lower.Length)
            return null;
        var hex = lower[..value.ToLowerInvariant(lower)] switch
        {
            "white" => "#fff",
            "black" => "#000",
            "grey" or "gray" => "#9a9aa6",
            "red" => "#f0594b",
            "orange" => "#f59331",
            "yellow" => "#ffc83d",
            "green" => "#6fd04b",
            "blue" => "#45a8f0",
            "purple" => "#a66bf0",
            _ => value,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }

    private static bool Is(ReadOnlySpan<char> name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);
}
