/*
 * Draws a random look for each piece from its base sprite and the variants found in the art, which
 * are looked up once per base sprite and then cached. The chopped log is the exception: it is
 * matched to the trunk.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A location that picks anew, each time, among the variants of a piece that its art file has.</summary>
public sealed class MultiVariantLocationSpriteData : LocationSpriteData
{
    private readonly Dictionary<Sprite, Sprite[]> choices = [];

    /// <summary>What the name of a variant ends in.</summary>
    public required string[] Variants { get; init; }

    public override Sprite GetLeftBranch() => Pick(TreeLeftBranch);

    public override Sprite GetRightBranch() => Pick(TreeRightBranch);

    public override Sprite GetNoBranch() => Pick(TreeNoBranch);

    public override Sprite GetTreeBase() => Pick(TreeBase);

    public override Sprite GetBackground() => Pick(Background);

    public override Sprite GetFloor() => Pick(Ground);

    public override Sprite GetThumbnail() => Pick(UnlockedStage);

    public override Sprite GetChoppedLog(Sprite trunk)
    {
        var logs = ChoicesOf(ChoppedLog);
        // The last log is the base one, so the loop stops short of it. With Variants "-a" and "-b"
        // and a log for each, a trunk ending in "-b" gives logs[1], and a plain trunk falls
        // through to the base log.
        for (var i = 0; i < logs.Length - 1; i++)
        {
            if (trunk.Name.EndsWith(Variants[i], StringComparison.Ordinal))
                return logs[i];
        }

        return ChoppedLog;
    }

    private Sprite Pick(Sprite piece) => ChoicesOf(piece).RandomObject();

    private Sprite[] ChoicesOf(Sprite piece)
    {
        if (!choices.TryGetValue(piece, out var found))
            choices[piece] = found = FindVariants(piece.Name, piece);
        return found;
    }

    /// <summary>
    /// Variants without art are left out, and the base piece comes last, so the result has at least
    /// one sprite to draw from.
    /// </summary>
    private Sprite[] FindVariants(string name, Sprite last) =>
        [.. Variants.Select(end => Art.Library.Find(name + end)).OfType<Sprite>(), last];
}
