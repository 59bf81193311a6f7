namespace Duzezadur.Game.Match.UI;

public static class GameSummaryLayout
{
    private const float WoodSize = 40;

    public static GameSummaryUIView Build()
    {
        var rows = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => PlayerRow()).ToList();
        var view = View("GameSummary", Layer.Page + 20, Transitions.Fade,
                Column(18, new Edges(30, 190, 30, 50), Alignment.Center).Fill().TakingHits().Also(new UIGroup()).As(out var all).With(
                    Ribbon(Title("UI_SUMMARY_TITLE"), Palette.Purple).Named("Header").Size(760, 140).As(out var header),
                    Column(14).Named("Rows").Width(1020).With(rows.Select(row => row.Object)),
                    Caption(size: TextSize.Large).Named("Bet").Height(70).As(out var bet),
                    Area("Bottom").Grow().Width(1020).With(
                        Area("Sell").CenteredAt(Anchor.Center, 0, 60).As(out var sell).With(
                            Button("Sell", Palette.Green, Caption(size: TextSize.Title).As(out var sellText)).Size(560, 170).As(out var sellButton)),
                        Panel(Palette.Cream).Named("Scores").Size(1000, 250).CenteredAt(Anchor.Bottom, 0, 345).Also(new UIGroup()).As(out var scores)
                            .AsRow(24, new Edges(36, 20, 36, 30)).With(
                                Column(4, align: Alignment.Center).Width(240).With(
                                    Print("UI_GAMEOVER_SCORE", TextSize.Small).Tinted(Palette.Bark),
                                    Print(size: TextSize.Huge).Named("Score").As(out var score)),
                                Column(4, align: Alignment.Center).Width(240).With(
                                    Print("UI_GAMEOVER_BEST", TextSize.Small).Tinted(Palette.Bark),
                                    Print(size: TextSize.Title).Named("Best").As(out var best)),
                                Column(8, align: Alignment.Center).Grow().With(
                                    Print(size: TextSize.Large).Named("Rewards").As(out var rewards),
                                    Picture().Named("Chest").Size(170, 130).As(out var chest))),
                        Area("Exit").Size(1000, 190).CenteredAt(Anchor.Bottom, 0, 100).With(
                            Row().Named("OkButtons").Fill().As(out var ok).With(
                                TextButton("Ok", Palette.Gold, "UI_OK").Size(520, 170).As(out var okButton)),
                            Row(24).Named("MultipleButtons").Fill().As(out var multiple).With(
                                TextButton("Ok", Palette.Blue, "UI_OK").Size(380, 170).As(out var okInMultiple),
                                Button("Multiply", Palette.Gold, Caption(size: TextSize.Large).As(out var multiplyText)).Size(520, 170).As(out var multiply)),
                            Row(20).Named("BossFailButtons").Fill().As(out var bossFail).With(
                                TextButton("Ok", Palette.Blue, "UI_OK").Size(280, 170).As(out var okInBossFail),
                                Button("AdRematch", Palette.Green, Caption(size: TextSize.Large).As(out var adRematchText)).Size(330, 170).As(out var adRematch),
                                Button("DiamondsRematch", Palette.Purple, Caption(size: TextSize.Large).As(out var diamondsText)).Size(330, 170).As(out var diamonds))))),
                Area("Flights").Fill().As(out var flights))
            .Add(new GameSummaryUIView
            {
                PlayerGameSummaryElements = rows,
                CanvasGroup = all.Get<UIGroup>(),
                Header = header.Object,
                SellButtonContainer = sell,
                SellWoodText = sellText,
                ScoresCanvasGroup = scores.Get<UIGroup>(),
                ScoreText = score,
                BestScoreText = best,
                RewardsText = rewards,
                ChestImage = chest,
                OkButtonContainer = ok.Object,
                MultipleButtonsContainer = multiple.Object,
                MultiplyButtonText = multiplyText,
                BossFailButtonsContainer = bossFail.Object,
                AdRematchButtonText = adRematchText,
                DiamondsRematchButtonText = diamondsText,
                WonBetText = bet,
                Flights = flights,
            });
        sellButton.OnClick(view.OnSellButtonClicked);
        okButton.OnClick(view.OnOkButtonClicked);
        okInMultiple.OnClick(view.OnOkButtonClicked);
        multiply.OnClick(view.OnMultiplyButtonClicked);
        okInBossFail.OnClick(view.OnOkButtonClicked);
        adRematch.OnClick(view.OnAdRematchButtonClicked);
        diamonds.OnClick(view.OnDiamondsRematchButtonClicked);
        return view;
    }

    private static PlayerGameSummaryElementUI PlayerRow()
    {
        var woods = Enumerable.Range(0, PlayerGameSummaryData.MaxWoodsDisplay).Select(_ => Icon("wood", WoodSize)).ToList();
        var medals = Enumerable.Range(1, 3).Select(place => Icon($"medal{place}", 96).Named($"Medal{place}").Object).ToList();
        return Panel(Palette.Cream).Named("Player").Height(240).Also(new UIGroup()).As(out var group).AsRow(16, new Edges(18, 12, 22, 16)).With(
                Area("Place").Size(96).With([.. medals.Select(medal => medal.Fill()), Caption(size: TextSize.Title).Fill().As(out var place)]),

                // Room on the right for the tool that a crying hero drops beside him.
                Area("HeroSpace").Size(240, 200).With(Figure(200).Named("Hero").At(Anchor.Left).As(out var figure)),
                Column(6).Width(180).With(
                    Print(size: TextSize.Small).Aligned(TextAlign.Left).Named("Name").As(out var name),
                    Print(size: TextSize.Title).Aligned(TextAlign.Left).Named("Score").As(out var score)),
                Area("Woods").Size(PlayerGameSummaryElementUI.WoodsPerRow * (WoodSize + 2), 5 * (WoodSize + 2)).As(out var container).With(
                    Grid(PlayerGameSummaryElementUI.WoodsPerRow, WoodSize, WoodSize, 2).Fill().With(woods.Select(wood => wood.Object)),
                    Caption(size: TextSize.Title).Named("Gain").Tinted(Palette.Gold).CenteredAt(Anchor.Center).Also(new UIGroup()).As(out var gain)))
            .Add(new PlayerGameSummaryElementUI
            {
                PlaceObject = medals,
                PlaceText = place,
                PlayerNameText = name,
                ScoreText = score,
                Character = figure,
                WoodPivots = woods,
                WoodsContainer = container,
                FrameImage = group,
                PlayerFrameColor = Palette.Gold,
                OthersFrameColor = Palette.Cream,
                CanvasGroup = group.Get<UIGroup>(),
                GainCoinsCanvasGroup = gain.Get<UIGroup>(),
                GainCoinsText = gain,
            });
    }
}
