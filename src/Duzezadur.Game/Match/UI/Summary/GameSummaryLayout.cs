namespace Duzezadur.Game.Match.UI;

public static class GameSummaryLayout
{
    // The logs are stacked as firewood is: the first layer on the ground, each next one resting in the hollows of the one under it,
    // half a log along, so that each log's end stands clear and the pile reads as logs and not as a weave.
    public const float WoodSize = 46;

    /// <summary>A log of the pile, seen end on, as stacked firewood is.</summary>
    public const string PileLog = "log-end";

    private const float WoodStep = 36;
    private const float LayerStep = 28;
    private const int Layers = PlayerGameSummaryData.MaxWoodsDisplay / PlayerGameSummaryElementUI.WoodsPerRow;

    private const float CountHeight = 54;

    private const float WoodsWidth = ((PlayerGameSummaryElementUI.WoodsPerRow - 1) * WoodStep) + (WoodStep / 2) + WoodSize;
    private const float WoodsHeight = ((Layers - 1) * LayerStep) + WoodSize;

    public static GameSummaryUIView Build()
    {
        // The gold that our wood sells for stands over the coins that burst from the wood, on a layer of its own above their flight.
        var gain = Caption(size: TextSize.Title).Named("Gain").Tinted(Palette.Gold).CenteredAt(Anchor.BottomLeft).Also(new UIGroup());
        var rows = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => PlayerRow(gain)).ToList();
        var standings = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => StandingLine()).ToList();

        // The header, the rows, the bet and the sell button stand together in the middle of the room, however many took part, so
        // that a duel's two rows stand under their header. Once sold, the standings and our scores take the lower half under our
        // row, and the way out the bottom.
        var view = View("GameSummary", Layer.Page + 20, Transitions.Fade,
                Area("Summary").Fill().TakingHits().Also(new UIGroup()).As(out var all).With(
                    Column(GameSummaryUIView.Gap, new Edges(30, 190, 30, 50), Alignment.Center).Fill().With(
                        Area("Above").Grow(),
                        Ribbon(Title("UI_SUMMARY_TITLE"), Palette.Purple).Named("Header").Size(760, 140).As(out var header),
                        Column(GameSummaryUIView.RowsGap).Named("Rows").Width(1020).With(rows.Select(row => row.Object)),
                        Caption(size: TextSize.Large).Named("Bet").Height(70).As(out var bet),
                        Area("Sell").Size(1020, 230).As(out var sell).With(
                            Button("Sell", Palette.Green, Caption(size: TextSize.Title).As(out var sellText)).Size(560, 170).CenteredAt(Anchor.Center)
                                .As(out var sellButton)),
                        Area("Below").Grow()),
                    Column(20).Named("Scores").Width(1000).At(Anchor.Bottom, 0, 290).Also(new UIGroup()).As(out var scores).With(
                        Panel(Palette.Cream).Named("Standings").AsColumn(8, new Edges(24, 20, 24, 26)).With(standings.Select(line => line.Line)),
                        // Score and best stand as two equal figures, their words on one line; the rewards take the middle of the
                        // third part, with the cups and the chest under them only when there are any, as a duel has none.
                        Panel(Palette.Cream).Named("Ours").Height(250).AsRow(24, new Edges(36, 20, 36, 30)).With(
                            Tally("UI_GAMEOVER_SCORE", "Score", TextSize.Huge, out var score),
                            Tally("UI_GAMEOVER_BEST", "Best", TextSize.Title, out var best),
                            Column(8, align: Alignment.Center, justify: Alignment.Center).Height(200).Grow().With(
                                Print(size: TextSize.Large).Named("Rewards").As(out var rewards),
                                Row(20).Named("Won").Height(110).As(out var won).With(
                                    Print(size: TextSize.Large).Named("Cups").As(out var cups),
                                    Picture().Named("Chest").Size(146, 110).As(out var chest))))),
                    Area("Exit").Size(1000, 190).CenteredAt(Anchor.Bottom, 0, 150).With(
                        Row().Named("OkButtons").Fill().As(out var ok).With(
                            TextButton("Ok", Palette.Gold, "UI_OK").Size(520, 170).As(out var okButton)),
                        Row(24).Named("MultipleButtons").Fill().As(out var multiple).With(
                            TextButton("Ok", Palette.Green, "UI_OK").Size(380, 170).As(out var okInMultiple),
                            Button("Multiply", Palette.Video, Caption(size: TextSize.Large).As(out var multiplyText)).Size(520, 170).As(out var multiply)),
                        Row(20).Named("BossFailButtons").Fill().As(out var bossFail).With(
                            TextButton("Ok", Palette.Green, "UI_OK").Size(280, 170).As(out var okInBossFail),
                            Button("AdRematch", Palette.Video, Caption(size: TextSize.Large).As(out var adRematchText)).Size(330, 170).As(out var adRematch),
                            Button("DiamondsRematch", Palette.Purple, Caption(size: TextSize.Large).As(out var diamondsText)).Size(330, 170).As(out var diamonds)))),
                Area("Flights").Fill().As(out var flights))
            .Add(new GameSummaryUIView
            {
                PlayerGameSummaryElements = rows,
                Standings = standings,
                CanvasGroup = all.Get<UIGroup>(),
                Header = header.Object,
                SellButtonContainer = sell,
                SellWoodText = sellText,
                ScoresCanvasGroup = scores.Get<UIGroup>(),
                ScoreText = score,
                BestScoreText = best,
                RewardsText = rewards,
                CupsText = cups,
                WonRow = won.Object,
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
        gain.Under(Canvas.OnScreen("Gain", Layer.FlyingRewards + 1).Under(view));
        sellButton.OnClick(view.OnSellButtonClicked);
        okButton.OnClick(view.OnOkButtonClicked);
        okInMultiple.OnClick(view.OnOkButtonClicked);
        multiply.OnClick(view.OnMultiplyButtonClicked);
        okInBossFail.OnClick(view.OnOkButtonClicked);
        adRematch.OnClick(view.OnAdRematchButtonClicked);
        diamonds.OnClick(view.OnDiamondsRematchButtonClicked);
        return view;
    }

    private static StackLayout Tally(string key, string name, float size, out Label value) =>
        Column(4, align: Alignment.Center).Width(240).With(
            Print(key, TextSize.Small).Tinted(Palette.Bark),
            Print(size: size).Named(name).Height(130).As(out value));

    // A line of the standings under our row once the wood is sold: place, name and score of one participant.
    private static SummaryStandingLine StandingLine()
    {
        var medals = Enumerable.Range(1, 3).Select(place => Icon($"medal{place}", 64).Named($"Medal{place}").Object).ToList();
        return new SummaryStandingLine(
            Well().Named("Standing").Height(84).AsRow(20, new Edges(20, 6, 28, 6)).As(out var line).With(
                Area("Place").Size(64).With([.. medals.Select(medal => medal.Fill()), Caption(size: TextSize.Large).Fill().As(out var place)]),
                Print(size: TextSize.Normal).Aligned(TextAlign.Left).Named("Name").Grow().As(out var name),
                Print(size: TextSize.Large).Aligned(TextAlign.Right).Named("Score").Width(200).As(out var score)),
            medals, place, name, score);
    }

    /// <summary>How high over the ground a pile of so many logs reaches, where its count stands.</summary>
    public static float PileTop(int logs) =>
        logs < 1 ? 0 : ((logs - 1) / PlayerGameSummaryElementUI.WoodsPerRow * LayerStep) + WoodSize;

    // The pile fills from the ground up and from the side where its count reads from, so that a small one lies low under its count
    // and a full one stands as a stack.
    private static Image Log(int index)
    {
        var (layer, place) = Math.DivRem(index, PlayerGameSummaryElementUI.WoodsPerRow);
        return Icon(PileLog, WoodSize).CenteredAt(Anchor.BottomLeft,
            (place * WoodStep) + (layer % 2 * WoodStep / 2) + (WoodSize / 2), (layer * LayerStep) + (WoodSize / 2)).MirroredWithReading();
    }

    private static PlayerGameSummaryElementUI PlayerRow(Label gain)
    {
        var woods = Enumerable.Range(0, PlayerGameSummaryData.MaxWoodsDisplay).Select(Log).ToList();
        var medals = Enumerable.Range(1, 3).Select(place => Icon($"medal{place}", 96).Named($"Medal{place}").Object).ToList();
        return Panel(Palette.Cream).Named("Player").Height(PlayerGameSummaryElementUI.RowHeight).Also(new UIGroup()).As(out var group).AsRow(16, new Edges(18, PlayerGameSummaryElementUI.TextMargin, 22, 20)).With(
                Area("Place").Size(PlayerGameSummaryElementUI.PlaceSize).With(
                    [.. medals.Select(medal => medal.Fill()), Caption(size: TextSize.Title).Fill().As(out var place)]),

                // Room on the right for the tool that a crying hero drops beside him.
                Area("HeroSpace").Size(PlayerGameSummaryElementUI.HeroWidth, PlayerGameSummaryElementUI.HeroHeight).As(out var heroSpace).With(
                    Figure(PlayerGameSummaryElementUI.HeroHeight).Named("Hero").At(Anchor.Left).As(out var figure)),
                // The name runs over the score and the wood, where a made-up name with its decorations has room to show whole. Under
                // it the score stands under its own word, and the wood's count over its pile, so that the two never read as one.
                Column(4, align: Alignment.Stretch).Grow().With(
                    Print(size: TextSize.Small).Aligned(TextAlign.Left).Named("Name").As(out var name),
                    Row(16, align: Alignment.Start).With(
                        Column(0, align: Alignment.Stretch).Named("Points").Grow().With(
                            Print("UI_GAMEOVER_SCORE", TextSize.Small).Aligned(TextAlign.Left).Tinted(Palette.Bark).Named("ScoreWord").As(out var scoreWord),
                            Print(size: TextSize.Title).Aligned(TextAlign.Left).Named("Score").As(out var score)),
                        Area("Wood").Size(WoodsWidth, WoodsHeight + CountHeight).With(
                            Area("Woods").Size(WoodsWidth, WoodsHeight).At(Anchor.Bottom).As(out var container).With(woods.Select(wood => wood.Object)),
                            Print(size: TextSize.Large).Aligned(TextAlign.Left).Tinted(Palette.Ink).Named("WoodCount").Size(WoodsWidth, CountHeight).At(Anchor.Bottom)
                                .As(out var woodCount)))))
            .Add(new PlayerGameSummaryElementUI
            {
                PlaceObject = medals,
                PlaceText = place,
                PlayerNameText = name,
                ScoreText = score,
                ScoreWordText = scoreWord,
                Character = figure,
                HeroSpace = heroSpace,
                WoodPivots = woods,
                WoodsContainer = container,
                FrameImage = group,
                PlayerFrameColor = Palette.Gold,
                OthersFrameColor = Palette.Cream,
                CanvasGroup = group.Get<UIGroup>(),
                GainCoinsCanvasGroup = gain.Get<UIGroup>(),
                GainCoinsText = gain,
                WoodCountText = woodCount,
            });
    }
}
