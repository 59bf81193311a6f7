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
}
