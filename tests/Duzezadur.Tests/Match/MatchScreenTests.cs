using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Tests.Match;

/// <summary>Where the participants stand on the match screen, and our place among them.</summary>
public sealed class MatchScreenTests : MatchTest
{
    [Fact]
    public void OurPlaceIsShownAsTheChopsRankUsAndNotInADuelWhoseBossStandsBesideOurTree()
    {
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        var place = game.Get<OnlinePlaceDisplay>();
        for (var step = 0; step < 6; step++)
        {
            player.PlayRound(chopsPerSecond: step % 2 == 0 ? 1 : 8, chops: 6);
            game.Step();
            var chops = game.Get<MultiplayerRounds>().AllPlayersChops;
            var ours = chops[MultiplayerManager.OurPlayer.Identifier];
            var ahead = chops.TakeWhile(entry => entry.Key != MultiplayerManager.OurPlayer.Identifier).Count(entry => entry.Value >= ours)
                + chops.SkipWhile(entry => entry.Key != MultiplayerManager.OurPlayer.Identifier).Count(entry => entry.Value > ours);
            Assert.Equal(ahead, place.CurrentValue);
            Assert.Equal($"Place {ahead + 1}", game.TextOf("LanMatch/Place"));
        }

        player.PlayRound(chopsPerSecond: 5);
        player.Sell();
        player.BackToHub();

        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        var boss = MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().Single();
        Assert.Equal(boss.Identifier, game.Get<MultiplayerWodrinmenManager>().AllWodrinmen[2].OwnerIdentifier);
        Assert.Equal(-1, place.CurrentValue);
        Assert.False(game.Shows("LanMatch/Place"));
    }

    [Fact]
    public void AMasterDuelsWaitSeatsItsPairFaceToFaceDownTheRoomAndBowsAsLongAsAMatchsWaitOnceReady()
    {
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        game.Until("Matchmaking/Seat#1/Connected", timeout: 10);
        Assert.All(new[] { "Matchmaking/DuelTitle", "Matchmaking/Versus", "Matchmaking/DuelLight" }, name => Assert.True(game.Shows(name), name));
        Assert.False(game.Shows("Matchmaking/Seat#2"));
        Assert.False(game.Shows("Matchmaking/Searching"));
        // The pair stands one above the other down the room, rather than side by side over an empty third of it.
        var (room, ours, theirs) = (game.Find("Matchmaking/Room").Rect.WorldBox, game.Find("Matchmaking/Seat").Rect.WorldBox,
            game.Find("Matchmaking/Seat#1").Rect.WorldBox);
        Assert.True(theirs.Max.Y < ours.Min.Y, "the opponent's seat is not below ours");
        Assert.True(ours.Max.Y - theirs.Min.Y > room.Height / 2, "the seats fill less than half of the room");
        Assert.True(theirs.Min.Y - room.Min.Y < room.Height / 10, "a wide bare band under the seats");

        // The ready sign swells in 0.3 s, and 0.15 s later each of the four seats bows for 0.2 s, the two hidden ones too; a second
        // after that the duel begins.
        game.Until("Matchmaking/Ready", timeout: 20);
        var ready = game.Clock.Now;
        // It stands between the pair, over the badge, in the room that a match gives its search.
        game.Step();
        var sign = game.Find("Matchmaking/Ready").Rect;
        Assert.InRange(sign.WorldBox.Center.Y, theirs.Max.Y + (sign.Size.Y / 2), ours.Min.Y - (sign.Size.Y / 2));
        var view = game.Get<SearchingForOpponentsUIView>();
        game.Until(() => !view.Get<UIView>().IsVisible, "the wait to end", timeout: 10);
        Assert.InRange((game.Clock.Now - ready).TotalSeconds, 2.25, 2.3);
    }

    /// <summary>
    /// A duel's two results rows stand tall enough that with their header, the bet and the sell button they leave no wide bare band
    /// above or below them; once sold, our row closes up inside the window with its name whole.
    /// </summary>
    [Fact]
    public void ADuelsResultsFillTheirRoomAndOurRowClosesUpWithItsNameWhole()
    {
        game.Get<WavesRoadManager>().SetStepToBoss();
        game.Loop.Scenes.FindAll<IslandButtons>().Single().Render();
        game.Click("Hub/MasterDuel");
        game.Until("MasterDuelOffer/Accept", timeout: 10);
        game.Click("MasterDuelOffer/Accept");
        game.Until(() => player.Hero.Playing, "the duel", timeout: 20);
        player.PlayRound(chopsPerSecond: 5);
        var summary = player.UntilSellButton();

        var column = game.Find("GameSummary/Summary/Column");
        var room = column.Rect.WorldBox;
        var padding = column.Get<LayoutGroup>().Padding;
        var (header, sell) = (game.Find("GameSummary/Header").Rect.WorldBox, game.Find("GameSummary/Sell").Rect.WorldBox);
        var height = room.Height - padding.Top - padding.Bottom;
        Assert.True(room.Max.Y - padding.Top - header.Max.Y < height / 6, "a wide band lies bare above the header");
        Assert.True(sell.Min.Y - (room.Min.Y + padding.Bottom) < height / 6, "a wide band lies bare below the sell button");

        player.Sell();
        Assert.DoesNotContain(game.OverflowingTexts(), text => text.Contains("GameSummary", StringComparison.Ordinal));
        var ours = summary.PlayerGameSummaryElements.Single(row => row.Object.ActiveSelf && row.CanvasGroup.Alpha > 0).Object.Rect.WorldBox;
        Assert.True(ours.Min.X >= 0 && ours.Max.X <= Screen.Width, "our closed-up row runs off the window");
    }
}
