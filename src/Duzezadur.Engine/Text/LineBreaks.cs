namespace Duzezadur.Engine.Text;

/// <summary>
/// Where a line may end: after blanks, hyphens and the separators of a path, and between Chinese characters. Japanese, known by its kana, breaks between
/// phrases: where kana give way to a new word, at a change between katakana and kanji and after punctuation, never inside a run
/// of one script, so that a word and its ending stay together. A single kana between two kanji that is no particle binds them
/// into one word, as in 持ち帰る or 建て直す, and a single kanji after katakana is that word's ending, as in ヒーロー枠. Korean breaks
/// by words.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!?,.:;%)]}…、。，．：；！？％）］｝」』】〕〉》”’・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{（［｛「『【〔〈《“‘";
    private const string NoBreakSpaces = "\u00A0\u2007\u202F";
    private const string Particles = "はがをにでとのへもやかね";
    private const string SentenceEnds = "。！？!?";

    /// <param name="phrases">The text is Japanese.</param>
    /// <param name="beforeThat">The code of the letter before <paramref name="before"/>, or 0.</param>
    /// <param name="afterThat">The code of the letter after <paramref name="after"/>, or 0 at the end.</param>
    public static bool Allowed(in Letter before, in Letter after, bool phrases = false, int beforeThat = 0, int afterThat = 0)
    {
        if (after.Glued || after.IsBlank || after.IsContinuation || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        if (before.IsBlank)
            return !IsIn(NoBreakSpaces, before);
        if (before.Code is '-' or '–' or '—')
            return after.Code is < '0' or > '9';
        // A folder's path too long for a line breaks after its separators; a fraction, as "1/4", never.
        if (before.Code is '/' or '\\')
            return after.Code is not ('/' or '\\') and (< '0' or > '9');
        // A small tsu doubles the sound after it, inside a word: 真っ向, 真っ白.
        if (phrases && ScriptOf(before.Code) is not Script.Other and var from && ScriptOf(after.Code) is not Script.Other and var to)
            return from is Script.Punctuation || to is Script.Punctuation
                || (from != to && from != Script.Han && to != Script.Hiragana && before.Code is not ('っ' or 'ッ')
                    && !(from is Script.Hiragana && to is Script.Han && ScriptOf(beforeThat) is Script.Han && !Particles.Contains((char)before.Code))
                    && !(from is Script.Katakana && to is Script.Han && ScriptOf(afterThat) is not Script.Han))
                || (from, to) is (Script.Han, Script.Katakana);
        return before.Code == 0x200B || IsIdeographic(before.Code) || IsIdeographic(after.Code);
    }

    /// <summary>
    /// Whether a line may end here where nothing else on it lets it: at a no-break space, as between the words of a name, or inside
    /// a run kept whole.
    /// </summary>
    public static bool AllowedAtLast(in Letter before, in Letter after, int beforeThat, int afterThat) =>
        (IsIn(NoBreakSpaces, before) && !after.IsBlank && !after.IsContinuation)
            || (after.Glued && Allowed(before, after with { Glued = false }, beforeThat: beforeThat, afterThat: afterThat));

    /// <summary>Whether a line may end here at the end of a sentence, after its stop and any blank that follows it.</summary>
    public static bool EndsSentence(in Letter before, in Letter after, int beforeThat) =>
        (IsIn(SentenceEnds, before) || (before.IsBlank && beforeThat is <= char.MaxValue and > 0 && SentenceEnds.Contains((char)beforeThat)))
            && Allowed(before, after, phrases: true, beforeThat);

    /// <summary>Whether a text has kana, and so is Japanese and breaks by phrases.</summary>
    public static bool HasKana(ReadOnlySpan<Letter> letters)
    {
        foreach (var letter in letters)
        {
            if (ScriptOf(letter.Code) is Script.Hiragana or Script.Katakana)
                return true;
        }

        return false;
    }

    private enum Script { Other, Hiragana, Katakana, Han, Punctuation }

    private static Script ScriptOf(int code) => code switch
    {
        >= 0x3041 and <= 0x309F => Script.Hiragana,
        >= 0x30A0 and <= 0x30FF or >= 0xFF66 and <= 0xFF9F => Script.Katakana,
        >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF or 0x3005 => Script.Han,
        >= 0x3000 and <= 0x303F or >= 0xFF01 and <= 0xFF65 => Script.Punctuation,
        _ => Script.Other,
    };

    private static bool IsIn(string set, in Letter letter) => letter.Code <= char.MaxValue && set.Contains((char)letter.Code);

    private static bool IsIdeographic(int code) =>
        code is >= 0x2E80 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF01 and <= 0xFF9F
            or >= 0x20000 and <= 0x3FFFF;
}
