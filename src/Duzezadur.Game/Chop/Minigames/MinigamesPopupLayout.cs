namespace Duzezadur.Game.Chop;

public static class MinigamesPopupLayout
{
    public static MinigamesUIPopup Build()
    {
        var popup = new MinigamesUIPopup();
        return Dialog(Window(Title("UI_MINIGAMES"), CloseButton().OnClick(popup.Hide))
            .With(MinigameCard.All.Select(card => Entry(card).OnClick(() => popup.Play(card.Kind))))).Add(popup);
    }

    private static Button Entry(MinigameCard card) => Panel(card.Color).Height(300).AsRow(22, new Edges(22, 18, 26, 26)).With(
            Well(card.Color.Shade()).Size(240, 250).Also(new Mask { CornerRadius = 24 })
                .With(Rays(420), Picture(card.Emblem).Size(200).Also(new Idle { Bob = 6 })),
            Column(4).Grow().With(
                Row(12).With(Caption(card.NameKey, TextSize.Large).Aligned(TextAlign.Left).Grow(), Icon("play", 64)),
                // The rules stand in a well of the card's shade: on the pale green, blue and orange faces thin white letters blurred.
                Well(card.Color.Shade()).Height(176).With(Caption(card.RulesKey, 34).Wrapped().Aligned(TextAlign.Left).Fill(new Edges(18, 6, 14, 10)))))
        .Clickable(card.Kind.ToString());
}
