namespace Duzezadur.Game.Chop;

public static class ReviveOfferLayout
{
    // The player is still tapping when it opens, so the window keeps clear of the lower screen, where the pointer tends to be.
    public static ReviveOfferUIPopup Build() =>
        Dialog(Window(Title("UI_REVIVE_OFFER_TITLE"), CloseButton().As(out var close), Palette.Purple).CenteredAt(Anchor.Center, 0, 260).With(
                Well(Palette.Navy).Height(380).Also(new Mask { CornerRadius = 28 }).AsRow(30, new Edges(50, 0)).With(
                    Area().Size(300).With(Rays(760), Icon("heart", 270).Also(new Idle { Swell = 0.07f, Period = 0.7f })),
                    Column().Grow().With(
                        Caption("UI_GAMEOVER_SCORE").Tinted(Palette.Gold),
                        Caption(size: TextSize.Score).Named("Score").As(out var score))),
                Paragraph("UI_REVIVE_OFFER_TEXT"),
                Bar(Palette.Gold).As(out var bar),
                Button("Revive", Palette.Video, Icon("ad", 96), Caption("UI_REVIVE_OFFER_WATCH", TextSize.Title))
                    .Height(160).As(out var watch)))
            .Add(new ReviveOfferUIPopup { ScoreText = score, WatchAdButton = watch, CloseButton = close, FillImage = bar.FillImage });
}
