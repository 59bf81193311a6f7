using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Match;

/// <summary>A player who chops five times a second wins the first battle, and later meets bots of its own pace.</summary>
public sealed class ResistanceTests : HubTest
{
    [Fact]
    public void AFiveChopsASecondPlayerWinsTheFirstBattleAndLaterMeetsItsMatch()
    {
        var player = new MatchPlayer(game);
        player.Play("Hub/Battle", chopsPerSecond: 5);
        var summary = player.Sell();
        Assert.Equal(MultiplayerManager.OurPlayer.Name, summary.PlayerGameSummaryElements[0].PlayerNameText.Text);

        // Ten roads later, the same pace: the best of three bots chops at least as fast in most matchmakings.
        var stats = game.Get<Game.Hub.StatsManager>();
        Assert.InRange(stats.GlobalLastDelay, 0.19, 0.23);
        PlayerData[] records = [new("A", "1", new(3), 40), new("B", "2", new(4), 40), new("C", "3", new(5), 40)];
        var resisted = Enumerable.Range(0, 200).Count(_ =>
        {
            var request = new BotStyleRequest(stats.SessionBestDelay, stats.GlobalLastDelay, 10, 30, false, false, 0);
            return records.Select(request.BotStyleFromPlayerRecord).Min(style => style.AVG_Chop_Delay_ms) <= stats.GlobalLastDelay * 1000;
        });
        Assert.InRange(resisted, 120, 200);
    }
}
