using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Tests.Theme;

namespace Duzezadur.Tests.Match;

public sealed class SummaryRowTests
{
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void AResultsRowShowsTheLongestMadeUpNameWhole(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 20);
        player.PlayRound(chopsPerSecond: 3, chops: 20);
        var summary = player.UntilSellButton();

        // A made-up name is a word before, a name and a word after: the longest of each, in the language's own words.
        var (before, after) = LocalizationManager.GetBotNicknameAddOns();
        var name = $"{before.MaxBy(word => word.Length)}BirchPlease{after.MaxBy(word => word.Length)}";
        foreach (var row in summary.PlayerGameSummaryElements.Where(row => row.Object.ActiveSelf))
            row.SetName(name);
        game.Wait(0.1f);
        Assert.DoesNotContain(game.OverflowingTexts(), text => text.Contains("/Player/", StringComparison.Ordinal));
    }

    // The score and the wood stand apart, each under its own word or over its own pile, and the gold that the sale makes stands clear
    // of the coins that burst from the wood, with no count left under them.
    [Fact]
    public void TheScoreTheWoodAndTheGoldOfTheSaleReadApart()
    {
        using var game = GameDriver.AtHub();
        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 20);
        player.PlayRound(chopsPerSecond: 6);
        var summary = player.UntilSellButton();
        var ours = summary.PlayerGameSummaryElements.First(row => row.Object.ActiveSelf && row.ShownWoods > 0);
        foreach (var row in summary.PlayerGameSummaryElements.Where(row => row.Object.ActiveSelf))
        {
            Assert.Equal(LocalizationManager.GetText("UI_GAMEOVER_SCORE"), row.ScoreWordText.Text);
            Assert.False(row.ScoreText.Object.Rect.WorldBox.Overlaps(row.WoodCountText.Object.Rect.WorldBox));
        }

        // The logs of a pile are drawn large enough to read as logs; every row shares the one gain that the sale shows.
        Assert.All(ours.GetActiveWoods(), wood => Assert.True(wood.Object.Rect.WorldBox.Size.X >= 44, $"a log {wood.Object.Rect.WorldBox.Size.X} wide"));

        game.Click("GameSummary/Sell");
        var coinsSeen = false;
        for (var step = 0; step < 12; step++)
        {
            game.Wait(0.1f);
            var gain = ours.GainCoinsText.Object.Rect.WorldBox;
            var coins = game.FindAll("FlyingRewards/Flight/Icon");
            coinsSeen |= coins.Count > 0 && ours.GainCoinsCanvasGroup.Alpha > 0.5f;
            if (ours.GainCoinsCanvasGroup.Alpha > 0.5f)
            {
                Assert.All(coins.Where(coin => coin.Scale.X > 0.1f), coin =>
                    Assert.False(coin.Rect.WorldBox.Overlaps(gain), $"a coin at {coin.Rect.WorldBox} covers the gold {ours.GainCoinsText.Text} at {gain}"));
            }
            // The gold counter stands right over the header, so the coins cross its title on their way up; nothing else may lie under them.
            Assert.DoesNotContain(game.CoveredTexts(), text => text.Contains("/GameSummary/", StringComparison.Ordinal) && !text.Contains("/Header/", StringComparison.Ordinal));
        }

        Assert.True(coinsSeen, "the coins flew while the gold of the sale showed");
    }

    // Every text of a row keeps a margin inside its card, the wood's count reads on the winner's gold as on cream and stands over the
    // top of its own pile, which lies on the ground, and the gold that the sale makes shows its coin, in either reading direction.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void ARowsTextsKeepClearOfItsEdgesAndTheWoodsCountReadsOverItsPile(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 20);
        player.PlayRound(chopsPerSecond: 6);
        var summary = player.UntilSellButton();
        var rows = summary.PlayerGameSummaryElements.Where(row => row.Object.ActiveSelf).ToList();
        foreach (var row in rows)
        {
            var card = row.Object.Rect.WorldBox.Inset(new Edges(16, 20, 16, 16));
            foreach (var text in new[] { row.PlayerNameText, row.ScoreWordText, row.ScoreText, row.WoodCountText }.Where(text => text.Object.ActiveInHierarchy))
            {
                var box = text.Object.Rect.WorldBox;
                Assert.True(card.Contains(box.Min) && card.Contains(box.Max), $"{text.Object.Path} at {box} within {card}");
            }
        }

        foreach (var ground in new[] { rows[0].PlayerFrameColor, rows[0].OthersFrameColor })
            Assert.True(Contrast.Between(rows[0].WoodCountText.Color, ground) >= 4.5, $"the wood's count {rows[0].WoodCountText.Color} on {ground}");

        var ours = rows.First(row => row.ShownWoods > 0);
        var logs = ours.GetActiveWoods().Select(wood => wood.Object.Rect.WorldBox).ToList();
        Assert.Equal(logs.Min(log => log.Min.Y), logs[0].Min.Y);
        var (count, top) = (ours.WoodCountText.Object.Rect.WorldBox, logs.Max(log => log.Max.Y));
        Assert.InRange(count.Min.Y, top - 16, top + 8);
        Assert.InRange(count.Min.X, logs.Min(log => log.Min.X) - 16, logs.Max(log => log.Max.X));
        Assert.True(count.Max.X >= logs.Min(log => log.Min.X), $"the count at {count} over the pile from {logs.Min(log => log.Min.X)}");

        game.Click("GameSummary/Sell");
        game.Until(() => ours.GainCoinsCanvasGroup.Alpha > 0.9f, "the gold of the sale", timeout: 5);
        Assert.EndsWith(DuzezadurUITextHelper.Gold, ours.GainCoinsText.Text, StringComparison.Ordinal);
    }
}
