using System.Globalization;

namespace Duzezadur.Engine.Text;

/// <summary>
/// Orders right-to-left text with numbers and left-to-right words inside it: the implicit rules of the Unicode bidirectional
/// algorithm and its isolates, without explicit embeddings. A paragraph runs the way of its first letter, unless its text gives
/// it a way. An isolate (a name set between U+2068 and U+2069, say) runs its own way and stands to the text around it as one mark.
/// </summary>
internal static class Bidi
{
    private const string Opening = "([{", Closing = ")]}";

    private enum Kind : byte { Neutral, Left, Right, Number, ArabicNumber, Sign, Separator, Unit }

    private const int LeftToRightMark = 0x200E, RightToLeftMark = 0x200F;
    private const int LeftToRightIsolate = 0x2066, RightToLeftIsolate = 0x2067, FirstStrongIsolate = 0x2068, PopIsolate = 0x2069;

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

        // What an isolate holds is resolved apart, below; around it, the isolate is a neutral.
        for (var i = 0; i < kinds.Length; i++)
        {
            if (IsIsolateStart(paragraph[i].Code))
            {
                var end = IsolateEnd(paragraph, i);
                kinds[i..Math.Min(end + 1, kinds.Length)].Fill(Kind.Neutral);
                i = end;
            }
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

        for (var i = 0; i < kinds.Length; i++)
        {
            if (IsIsolateStart(paragraph[i].Code))
            {
                var end = IsolateEnd(paragraph, i);
                ResolveIsolate(paragraph[(i + 1)..end], paragraph[i].Code, paragraphLevel);
                i = end;
            }
        }
    }

    private static bool IsIsolateStart(int code) => code is LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate;

    // The index of the mark that closes the isolate opened at start, or the paragraph's end where none does.
    private static int IsolateEnd(ReadOnlySpan<Letter> paragraph, int start)
    {
        var depth = 0;
        for (var i = start; i < paragraph.Length; i++)
        {
            if (IsIsolateStart(paragraph[i].Code))
                depth++;
            else if (paragraph[i].Code == PopIsolate && --depth == 0)
                return i;
        }

        return paragraph.Length;
    }

    // Resolves the inside of an isolate as a paragraph of its own, then raises it to the next level of its direction's parity
    // above the text around it, so that it keeps together wherever that text puts it.
    private static void ResolveIsolate(Span<Letter> inside, int opening, byte outerLevel)
    {
        foreach (ref var letter in inside)
            letter.Level = letter.ParagraphLevel = 0;
        Resolve(inside, opening switch { LeftToRightIsolate => false, RightToLeftIsolate => true, _ => null });
        if (inside.IsEmpty)
            return;
        var ownLevel = inside[0].ParagraphLevel;
        var baseLevel = (byte)(outerLevel + 1 + ((outerLevel + 1 + ownLevel) % 2));
        foreach (ref var letter in inside)
            (letter.Level, letter.ParagraphLevel) = ((byte)(baseLevel + letter.Level - ownLevel), outerLevel);
    }

    /// <summary>Fills <paramref name="order"/> with the indices of one line's letters from left to right.</summary>
    public static void Order(ReadOnlySpan<Letter> line, Span<int> order)
    {
        byte highest = 0;
        for (var i = 0; i < order.Length; i++)
            (order[i], highest) = (i, Math.Max(highest, line[i].Level));
        for (var level = highest; level > 0; level--)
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
