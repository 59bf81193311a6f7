/*
 * Builds three prize slots once and refills them on each render, switching off those a league does
 * not need. The row walks its slots by index and hands each the kind and amount at that position
 * of the ordered dictionary; the slot turns them into an icon and a caption.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>A league's prizes side by side, one of each kind at most.</summary>
public sealed class PrizesRowUI : Component
{
    private const int Kinds = 3;

    public required IReadOnlyList<PrizeElementUI> PrizeElements { get; init; }

    public static PrizesRowUI Build(float iconSize, float textSize)
    {
        // The list is made at once because the tree and the component must hold the same slots; a
        // lazy query would build new ones for each.
        var elements = Enumerable.Range(0, Kinds).Select(_ => NewPrize(iconSize, textSize)).ToList();
        return Row(iconSize / 8).Named("Prizes").With(elements).Add(new PrizesRowUI { PrizeElements = elements });
    }

    public void Render(OrderedDictionary<LeaguePrizeData, int> prizes)
    {
        foreach (var (index, element) in PrizeElements.Index())
        {
            element.SetActive(index < prizes.Count && prizes.GetAt(index).Value > 0);
            // GetAt throws past the end, so a slot without an entry is only switched off.
            if (index < prizes.Count)
                element.Render(prizes.GetAt(index).Key, prizes.GetAt(index).Value);
        }
    }

    private static PrizeElementUI NewPrize(float iconSize, float textSize) =>
        Well(Palette.Night).Named("Prize").Size(iconSize * 1.6f, iconSize * 1.2f + textSize * 0.6f).With(
                Picture().Size(iconSize).At(Anchor.Top, 0, -iconSize * 0.08f).As(out var image),
                Caption(size: textSize).Across(Anchor.Bottom, 6, 8).As(out var text))
            .Add(new PrizeElementUI { Image = image, Text = text });
}

public sealed class PrizeElementUI : Component
{
    public required Image Image { get; init; }
    public required Label Text { get; init; }

    public void Render(LeaguePrizeData prize, int value)
    {
        Image.Sprite = prize.Prize.Sprite;
        Text.Text = (prize.Prize is ChestLeaguePrize ? "x" : "") + Shown.Whole(value);
    }
}
