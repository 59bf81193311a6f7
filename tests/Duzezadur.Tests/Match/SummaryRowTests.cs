using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;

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
            Assert.DoesNotContain(game.CoveredTexts(), text => text.Contains("/GameSummary/", StringComparison.Ordinal));
        }

        Assert.True(coinsSeen, "the coins flew while the gold of the sale showed");
    }
}
