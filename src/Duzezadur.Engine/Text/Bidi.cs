using System.Globalization;

namespace Duzezadur.Engine.Text;

/// <summary>
/// Orders right-to-left text with numbers and left-to-right words inside it: the implicit rules of the Unicode bidirectional
/// algorithm, without explicit embeddings. A paragraph runs the way of its first letter, unless its text gives it a way.
/// </summary>
internal static class Bidi
{
    private const string Opening = "([{", Closing = ")]}";

    private enum Kind : byte { Neutral, Left, Right, Number, ArabicNumber, Sign, Separator, Unit }

    private const int LeftToRightMark = 0x200E, RightToLeftMark = 0x200F;

    /// <summary>Whether a text that opens with <paramref name="code"/> is marked to run from the right, from the left, or neither.</summary>
    public static bool? MarkedDirection(int code) => code switch
    {
        RightToLeftMark => true,
        LeftToRightMark => false,
        _ => null,
    };

    /// <summary>Gives every letter of one paragraph its level; <paramref name="rightToLeft"/>, where given, sets the paragraph's direction.</summary>
    public static void Resolve(Span<Letter> paragraph, bool? rightToLeft = null)
    {
        if (rightToLeft != true && !HasRightToLeft(paragraph))
            return;
        var kinds = paragraph.Length <= 1024 ? stackalloc Kind[paragraph.Length] : new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = KindOf(paragraph[i].Code, i > 0 ? kinds[i - 1] : Kind.Neutral);

        // A row of icons spells a number, and keeps its order like one.
        for (var i = 1; i < kinds.Length; i++)
        {
            if (paragraph[i - 1].Icon != null && paragraph[i].Icon != null)
                kinds[i - 1] = kinds[i] = Kind.Number;
        }

        var direction = rightToLeft switch { true => Kind.Right, false => Kind.Left, null => FirstStrong(kinds) };
        ResolveNumbers(kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);
        var paragraphLevel = (byte)(direction == Kind.Right ? 1 : 0);
        for (var i = 0; i < kinds.Length; i++)
        {
            paragraph[i].ParagraphLevel = paragraphLevel;
            paragraph[i].Level = (byte)(kinds[i] switch { Kind.Right => 1, Kind.Left => paragraphLevel * 2, _ => 2 });
        }
    }

    /// <summary>Fills <paramref name="order"/> with the indices of one line's letters from left to right.</summary>
    public static void Order(ReadOnlySpan<Letter> line, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end = 0; start < order.Length; start = ++end)
            {
                while (end < order.Length && line[order[end]].Level >= level)
                    end++;
                order[start..end].Reverse();
            }
        }
    }

    private static bool HasRightToLeft(ReadOnlySpan<Letter> paragraph)
    {
        foreach (ref readonly var letter in paragraph)
        {
            if (IsRightToLeft(letter.Code))
                return true;
        }

        return false;
    }

    private static bool IsRightToLeft(int code) =>
        code is >= 0x590 and <= 0x8FF or RightToLeftMark or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    private static Kind KindOf(int code, Kind previous) => code switch
    {
        '+' or '-' or '−' => Kind.Sign,
        ',' or '.' or ':' or '/' or 0xA0 or 0x60C or 0x66B or 0x66C => Kind.Separator,
        '%' or '#' or '°' or 0x66A => Kind.Unit,
        LeftToRightMark => Kind.Left,
        RightToLeftMark => Kind.Right,
        _ => CharUnicodeInfo.GetUnicodeCategory(code) switch
        {
            UnicodeCategory.DecimalDigitNumber => Kind.Number,
            UnicodeCategory.CurrencySymbol => Kind.Unit,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => previous,
            _ when IsRightToLeft(code) => Kind.Right,
            <= UnicodeCategory.SpacingCombiningMark => Kind.Left,
            _ => Kind.Neutral,
        },
    };

    private static Kind FirstStrong(ReadOnlySpan<Kind> kinds)
    {
        foreach (var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right)
                return kind;
        }

        return Kind.Left;
    }

    /// <summary>
    /// Joins separators, units and a leading sign to their digits, so that a gain reads "+130" from the right too; a number that
    /// follows a left-to-right word becomes part of it.
    /// </summary>
    private static void ResolveNumbers(Span<Kind> kinds, Kind direction)
    {
        var strong = direction;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                strong = kinds[i];
            else if (kinds[i] == Kind.Number && strong == Kind.Right)
                kinds[i] = Kind.ArabicNumber;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            var (before, after) = (i > 0 ? kinds[i - 1] : Kind.Neutral, i + 1 < kinds.Length ? kinds[i + 1] : Kind.Neutral);
            kinds[i] = (before, kinds[i], after) switch
            {
                (Kind.ArabicNumber, Kind.Separator, Kind.ArabicNumber) => Kind.ArabicNumber,
                (Kind.Number, Kind.Separator or Kind.Sign, Kind.Number) => Kind.Number,
                (Kind.Number, Kind.Unit, _) or (_, Kind.Unit, Kind.Number) => Kind.Number,
                (Kind.ArabicNumber, Kind.Unit, _) or (_, Kind.Unit, Kind.ArabicNumber) => Kind.ArabicNumber,
                (_, Kind.Sign, Kind.Number or Kind.ArabicNumber) => after,
                (_, Kind.Separator or Kind.Sign or Kind.Unit, _) => Kind.Neutral,
                _ => kinds[i],
            };
        }

        strong = direction;
        foreach (ref var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right)
                strong = kind;
            else if (kind == Kind.Number && strong == Kind.Left)
                kind = Kind.Left;
        }
    }

    /// <summary>Turns both brackets of a pair the same way, so that they still enclose their content.</summary>
    private static void ResolveBrackets(ReadOnlySpan<Letter> paragraph, Span<Kind> kinds, Kind direction)
    {
        var before = direction;
        for (var open = 0; open < kinds.Length; open++)
        {
            if (FindClosing(paragraph, open) is > 0 and var close)
            {
                var inside = Kind.Neutral;
                for (var i = open + 1; i < close && inside != direction; i++)
                    inside = kinds[i] == Kind.Neutral ? inside : SideOf(kinds[i]);
                if (inside != Kind.Neutral)
                    kinds[open] = kinds[close] = inside == before ? inside : direction;
            }

            if (kinds[open] != Kind.Neutral)
                before = SideOf(kinds[open]);
        }
    }

    private static int FindClosing(ReadOnlySpan<Letter> paragraph, int open)
    {
        var pair = paragraph[open].Code < 0x80 ? Opening.IndexOf((char)paragraph[open].Code) : -1;
        for (int i = open, depth = 0; pair >= 0 && i < paragraph.Length; i++)
        {
            if (paragraph[i].Code == Opening[pair])
                depth++;
            else if (paragraph[i].Code == Closing[pair] && --depth == 0)
                return i;
        }

        return -1;
    }

    /// <summary>Blanks and punctuation follow their neighbours where those agree, and otherwise the paragraph.</summary>
    private static void ResolveNeutrals(Span<Kind> kinds, Kind direction)
    {
        for (int start = 0, end = 0; start < kinds.Length; start = ++end)
        {
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = start > 0 ? SideOf(kinds[start - 1]) : direction;
            var after = end < kinds.Length ? SideOf(kinds[end]) : direction;
            kinds[start..end].Fill(before == after ? before : direction);
        }
    }

    private static Kind SideOf(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;
}
