using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Net.Lan;
using Duzezadur.Game.Theme;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Three new players, all of the same name, and the bots of their game, as every device shows them.</summary>
public sealed class LanSeatNameTests() : LanTest(3)
{


    /// <summary>
    /// Every device numbers the three seats of the same name alike and marks the bots with the badge, in the lobby and on the score
    /// rows; the bot that takes a leaver's seat wears the badge before the leaver's name on the devices that stay.
    /// </summary>
    [Fact]
    public void SeatsOfOneNameAreNumberedAlikeAndEveryBotWearsTheBadge()
    {
        lan.HostAndJoin();
        var name = Our(lan.Host, () => MultiplayerManager.OurPlayer.Name);
        Assert.All(lan.Games, game => Assert.Equal(name, Our(game, () => MultiplayerManager.OurPlayer.Name)));
        string[] seats = [$"{name} 1", $"{name} 2", $"{name} 3"];
        foreach (var game in lan.Games)
            Assert.Equal(seats, game.Get<LanLobbyUIView>().Seats.Take(3).Select(seat => seat.Name.Text));
        // The free seat's note that a bot plays there stands under the feet of the faint chopper who waits for it.
        var free = lan.Host.Get<LanLobbyUIView>().Seats[3];
        Assert.True(free.FreeText.Object.ActiveInHierarchy);
        Assert.False(free.FreeText.Object.Rect.WorldBox.Overlaps(free.Figure.Object.Rect.WorldBox), "the note lies over the chopper");

        lan.Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "the round to begin");
        var rows = lan.Games.Select(Rows).ToList();
        Assert.All(rows, shown => Assert.Equal(rows[0], shown));
        Assert.Equal(seats, rows[0][..3]);
        Assert.StartsWith(DuzezadurUITextHelper.BotBadge, rows[0][3], StringComparison.Ordinal);
        Assert.DoesNotContain(OnlineBot.BotTag.Trim(), rows[0][3], StringComparison.Ordinal);

        var leaver = lan.Games[2];
        lan.Games.Remove(leaver);
        leaver.Dispose();
        lan.Until(() => lan.Games.All(game => Rows(game)[2].StartsWith(DuzezadurUITextHelper.BotBadge, StringComparison.Ordinal)), "the leaver's bot to be marked");
        Assert.All(lan.Games, game => Assert.EndsWith(name, Rows(game)[2], StringComparison.Ordinal));
    }

    private static string[] Rows(GameDriver game) =>
        [.. game.Loop.Scenes.FindAll<OnlineScoreBoard>(includeInactive: true).Single().Rows.Where(row => row.Player != Guid.Empty).Select(row => row.Name.Text)];

    private static T Our<T>(GameDriver game, Func<T> read)
    {
        game.MakeCurrent();
        return read();
    }
}
