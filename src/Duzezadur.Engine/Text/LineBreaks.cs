namespace Duzezadur.Engine.Text;

/// <summary>Where a line may end: after blanks and hyphens, and between Chinese and Japanese characters. Korean breaks by words.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!?,.:;%)]}…、。，．：；！？％）］｝」』】〕〉》”’・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{（［｛「『【〔〈《“‘";
    private const string NoBreakSpaces = "\u00A0\u2007\u202F";

    public static bool Allowed(in Letter before, in Letter after)
    {
        if (after.Glued || after.IsBlank || after.IsContinuation || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        if (before.IsBlank)
            return !IsIn(NoBreakSpaces, before);
        if (before.Code is '-' or '–' or '—')
            return after.Code is < '0' or > '9';
        return before.Code == 0x200B || IsIdeographic(before.Code) || IsIdeographic(after.Code);
    }

    private static bool IsIn(string set, in Letter letter) => letter.Code <= char.MaxValue && set.Contains((char)letter.Code);

    private static bool IsIdeographic(int code) =>
        code is >= 0x2E80 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF01 and <= 0xFF9F
            or >= 0x20000 and <= 0x3FFFF;
}
