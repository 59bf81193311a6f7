/*
 * Plays local matches between game instances through their own screens and compares what the
 * devices end up showing and holding. LanTest supplies Host, Client and lan: a typical test calls
 * lan.HostAndJoin, clicks StartGame on the host, then lets lan.Until run until a condition holds
 * while ChopPlayer makes the chops. Players, mode and location are static values that belong to
 * whichever game is current, so the helpers enter a game with Do or MakeCurrent before they read
 * them. Anything that listens to events or notes a starting balance has to do so before StartGame.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Net.Lan;

public sealed class LanJourneyTests : LanTest
{



    [Fact]
    public void HostAndJoinPlayTheSameTreeWithBotsAgreeAndRematch()
    {
        lan.HostAndJoin();
        // ToList makes Record subscribe now. Left as a lazy query, it would subscribe only when
        // the results are looped over below, after the chops had passed.
        var chops = lan.Games.Select(Record).ToList();
        var standing = lan.Games.Select(Standing).ToList();
        Host.Click("LanLobby/StartGame");
        // Four participants are the two people and the two bots that fill the room.
        lan.Until(() => Count(Client) == 4 && Client.Get<MultiplayerManager>().GamePhase == MultiplayerGamePhase.InGame, "the client to start");
        lan.Until(() => Host.Get<Game.Chop.Duzezadur>().Playing && Client.Get<Game.Chop.Duzezadur>().Playing, "both rounds to begin");
        // Both devices must grow the same tree. The first forty sides are compared, so whatever
        // either spawner holds beyond them plays no part.
        Assert.Equal(Sides(Host).Take(40), Sides(Client).Take(40));
        Assert.Equal(2, Bots(Host));
        Assert.True(Client.Shows(GameplayPopups.TapTap));
        Assert.All(lan.Games, game => Assert.Equal(BackgroundMusic.Gameplay, Music(game)));

        foreach (var game in lan.Games)
            new ChopPlayer(game).ChopSafely(5);
        // Both heroes are brought down on purpose, so the results no longer wait for a person to
        // play.
        foreach (var game in lan.Games)
            new ChopPlayer(game).ChopIntoBranch();
        lan.Until(() => lan.Games.All(game => game.Shows("LanResults/Rematch")), "both results", timeout: 90);

        Assert.All(lan.Games, game => Assert.Equal(BackgroundMusic.None, Music(game)));
        var rankings = lan.Games.Select(Ranking).ToList();
        Assert.Equal(rankings[0], rankings[1]);
        // Settled like a quick match, with neither a league battle spent nor a step on the road.
        Assert.All(lan.Games, game => Assert.Equal(GameType.QuickMatch, game.Get<GameplayManager>().LastGameType));
        Assert.Equal(standing, lan.Games.Select(Standing));
        // Each device's record is checked by itself: the counts heard for a participant must run
        // 1, 2, 3 and so on. A chop heard twice (1, 2, 2), lost (1, 3) or out of order fails here.
        foreach (var seen in chops)
        {
            foreach (var (_, counts) in seen)
                Assert.Equal(Enumerable.Range(1, counts.Count), counts);
            // The number of chops heard must equal the ranked total. A participant without a chop
            // has no entry in the record, so this also demands that all four chopped at least
            // once.
            Assert.Equal(rankings[0].ToDictionary(row => row.Id, row => row.Chops), seen.ToDictionary(entry => entry.Key, entry => entry.Value.Count));
        }

        // Both people vote here. A vote by one alone would let the countdown end in the lobby
        // instead of a new round.
        foreach (var game in lan.Games)
            game.Click("LanResults/Rematch");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "the rematch to begin");
        Assert.True(Client.Shows(GameplayPopups.TapTap));
        Assert.All(lan.Games, game => Assert.Equal(BackgroundMusic.Gameplay, Music(game)));
        Assert.Equal(4, Count(Client));
        Assert.Equal(Sides(Host).Take(40), Sides(Client).Take(40));
    }

    /// <summary>
    /// The first row starts below the race's bounds and outside its location: setting 0 becomes 100
    /// and the playlist moves to RaceEvent. The second starts above the bounds and inside that
    /// location: 9 becomes 1 and the playlist moves away.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RaceGame, 0, Locations.Forest, 100, true)]
    [InlineData(GameMode.HalfMinuteGame, 9, Locations.RaceEvent, 1, false)]
    public void ALobbyTakesTheLastChoiceIntoItsBoundsAndTurnsOurHeroLeft(GameMode mode, int setting, Locations location, int clamped, bool atRace)
    {
        var hero = Host.Get<Game.Chop.Duzezadur>();
        // The choices are put in place before the lobby opens, as though left over from earlier
        // play. The hero faces right so that finding him on the left at the end proves that
        // hosting turned him.
        Host.Do(() =>
        {
            (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (mode, setting);
            LocationPlaylist.MoveToSpecific(location);
            hero.Figure.ChangeSide(Side.Right);
        });
        Host.Play(LanGames.HostScript);
        Host.Until("LanLobby/StartGame", timeout: 10);
        Host.Do(() =>
        {
            Assert.Equal((mode, clamped), GamemodeSetup.GetCurrentSetup());
            Assert.Equal(atRace, LocationPlaylist.CurrentLocation() == Locations.RaceEvent);
        });
        Assert.Equal(Side.Left, hero.CurrentSide);
    }

    [Fact]
    public void TheCountersShowWhatALocalMatchPaidOnceItsResultsAreIn()
    {
        var (gold, cups) = (Host.Get<GoldManager>(), Host.Get<CupsManager>());
        var before = gold.Gold;
        // The host starts without a client in its room, so one device is enough to reach the
        // results.
        Host.Play(LanGames.HostScript + " \n click LanLobby/StartGame");
        lan.Until(() => Host.Get<Game.Chop.Duzezadur>().Playing, "the round to begin");
        new ChopPlayer(Host).ChopSafely(40);
        new ChopPlayer(Host).ChopIntoBranch();
        lan.Until(() => Host.Shows("LanResults/Rematch"), "the results", timeout: 120);

        // Gold must really have risen. Otherwise a counter still showing the old balance would
        // pass the checks that follow.
        Assert.True(gold.Gold > before);
        var bar = Host.Get<TopDetailsUIView>();
        Assert.Equal($"{gold.Gold}", bar.GoldTextUI.Text.Text);
        Assert.Equal($"{cups.Cups}", bar.CupsTextUI.Text.Text);

        // The results' own row says what the match earned, signed, and not a balance.
        var results = Host.Find("LanResults").Get<LanResultsUIView>();
        // If gold goes from 100 to 135, the row must show a plus sign and the whole-number form of
        // 35, while the top bar shows the balance of 135.
        Assert.Equal("+" + Shown.Whole(gold.Gold - before), results.Gold.Text);
        Assert.All(new[] { results.Wood, results.Cups }, label => Assert.StartsWith("+", label.Text, StringComparison.Ordinal));
    }

    private static BackgroundMusic Music(GameDriver game) => game.Get<BackgroundMusicPlayer>().LastPlayedMusic;

    [Fact]
    public void TheBotsOfALocalGameAreTaggedAndTunedAndOneTakesALeaversSeatAndChops()
    {
        lan.HostAndJoin();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => Host.Get<Game.Chop.Duzezadur>().Playing && Client.Get<Game.Chop.Duzezadur>().Playing, "both rounds to begin");
        // The list is a copy taken on the host, where the bots are OnlineBot objects that can be
        // examined directly.
        var bots = MultiplayerBots(Host);
        Assert.Equal(2, bots.Count);
        Assert.All(bots, bot => Assert.StartsWith(OnlineBot.BotTag, bot.Name));
        Assert.Equal(2, bots.Select(bot => bot.PersonalityType).Distinct().Count());
        Assert.All(bots, bot => Assert.NotNull(bot.Heroes));
        // The client's view is checked by the tag in the names, which does not depend on the type
        // that stands for a bot there.
        Client.Do(() => Assert.Equal(2, MultiplayerManager.AllPlayers.Values.Count(player => player.Name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal))));

        // The client chops, then goes: a bot takes its seat and goes on from its chops, on its tree.
        var leaver = Guid.Empty;
        // The identifier is noted while the client still runs, because it is the only way to
        // recognise the seat afterwards.
        Client.Do(() => leaver = MultiplayerManager.OurPlayer.Identifier);
        new ChopPlayer(Client).ChopSafely(6);
        // The client may go only once the host knows of all six chops. Gone sooner, it could leave
        // the bot a lower count to start from.
        lan.Until(() => Host.Get<MultiplayerRounds>().AllPlayersChops.GetValueOrDefault(leaver) == 6, "the host to hear the chops");
        var client = Client;
        // The game leaves the list before it is disposed, so that nothing going through lan.Games
        // afterwards meets a closed game.
        lan.Games.Remove(client);
        client.Dispose();
        OnlineBot? stand = null;
        lan.Until(() => (stand = MultiplayerBots(Host).FirstOrDefault(bot => bot.Identifier == leaver)) is not null, "a bot in the leaver's seat", timeout: 30);
        Assert.StartsWith(OnlineBot.BotTag, stand!.Name);
        Assert.True(stand.Chops >= 6);
        // Two chops beyond the six inherited show that the bot really plays and does not merely
        // hold the seat.
        lan.Until(() => stand.Chops >= 8, "the bot to chop on", timeout: 20);
        // Three counts must agree: the bot's own, that of its tree, and the one that the host
        // keeps under the leaver's identifier.
        Assert.Equal(stand.Chops, stand.TreeManager!.Chops);
        Assert.Equal(stand.Chops, Host.Get<MultiplayerRounds>().AllPlayersChops[leaver]);
    }

    [Fact]
    public void TheLocalScreensQuickMatchLeavesTheLobbyAndPlaysOursAgainstThreeUntaggedBots()
    {
        Host.Play("click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/QuickMatch");
        Host.Until("LanLobby/StartGame", timeout: 10);
        Assert.Equal((MultiplayerType.QuickMatch, true, MultiplayerGamePhase.Lobby, 0),
            On(Host, () => (MultiplayerManager.MultiplayerType, MultiplayerManager.IsHost, Host.Get<MultiplayerManager>().GamePhase, MultiplayerManager.OurPlayer.Index)));
        // Three bots and the player fill the four places, where a local game with two people needs
        // two bots.
        Assert.Equal(3, MultiplayerBots(Host).Count);

        Host.Click("LanLobby/StartGame");
        var player = new MatchPlayer(Host);
        Host.Until(() => player.Hero.Playing, "the round", timeout: 20);
        Assert.Equal(4, On(Host, () => MultiplayerManager.AllPlayers.Count));
        Assert.All(MultiplayerBots(Host), bot => Assert.False(bot.Name.StartsWith(OnlineBot.BotTag, StringComparison.Ordinal)));
        // The match is played through to the hub, which shows that starting from the local screen
        // leaves nothing behind that blocks its ordinary end.
        player.PlayRound(chopsPerSecond: 5);
        player.Sell();
        player.BackToHub();
    }

    [Fact]
    public void AQuickMatchAskedForFromAFullLobbyLeavesItFirst()
    {
        lan.HostAndJoin();
        // Read before the host leaves, while the client is still in the room, to look for it in
        // the host's table later.
        var client = On(Client, () => MultiplayerManager.OurPlayer.Identifier);
        // The view's method is called directly while the room is full. The check that follows does
        // not wait, so the change of match must be complete when Do returns.
        Host.Do(() => Host.Get<Game.Net.Lan.LanLobbyUIView>().AttemptStartQuickMatch());
        Assert.Equal((MultiplayerType.QuickMatch, 4, false), On(Host, () => (MultiplayerManager.MultiplayerType, MultiplayerManager.AllPlayers.Count,
            MultiplayerManager.AllPlayers.ContainsKey(client))));
        Assert.Equal(3, MultiplayerBots(Host).Count);
        // The client learns of it over the network, hence a wait here where the host needed none.
        lan.Until(() => On(Client, () => MultiplayerManager.MultiplayerType) == MultiplayerType.Offline, "the client to be let go", timeout: 20);
    }

    /// <summary>
    /// Runs read inside the game's Do and hands its value out. It should return finished values: a
    /// lazy query would be evaluated after Do has returned, when another game may be current.
    /// </summary>
    private static T On<T>(GameDriver game, Func<T> read)
    {
        T value = default!;
        game.Do(() => value = read());
        return value;
    }

    /// <summary>In a local race our place stands beside our clock, whole, where the race's bar takes the row that it has in a timed game.</summary>
    [Fact]
    public void OurPlaceInALocalRaceStandsClearOfTheRacesBar()
    {
        lan.HostAndJoin();
        // Three steps from the first mode lead to the race. The mode check below fails if they
        // lead elsewhere.
        for (var mode = 0; mode < 3; mode++)
            Host.Click("LanLobby/Mode/Next");
        Host.Click("LanLobby/StartGame");
        lan.Until(() => Host.Get<Game.Chop.Duzezadur>().Playing && Client.Get<Game.Chop.Duzezadur>().Playing, "both rounds to begin");
        new ChopPlayer(Host).ChopSafely(3);
        lan.Wait(0.5f);
        Assert.Equal(GameMode.RaceGame, GamemodeSetup.CurrentGamemode);
        Assert.StartsWith("Place ", Host.TextOf("LanMatch/Place"));
        var place = Host.Find("LanMatch/Place").Rect.WorldBox;
        Assert.False(place.Overlaps(Host.Find("LanMatch/Race/Track").Rect.WorldBox) || place.Overlaps(Host.Find("LanMatch/Scores").Rect.WorldBox));
        var clock = Host.Find("LanMatch/Race/RaceClock").Rect.WorldBox;
        // The place counts as beside the clock when its middle lies between the clock's top and
        // bottom edges.
        Assert.InRange(place.Center.Y, clock.Min.Y, clock.Max.Y);
    }

    /// <summary>A local game has the power-up bars of a match: ours on both sides, with their counts, and the bots' own on the host.</summary>
    [Fact]
    public void ALocalGameChargesOurPowerUpsAndTheBotsOwn()
    {
        foreach (var game in lan.Games)
        {
            var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
            slots.UnlockAllSlots();
            // Index pairs each type with its position, so Zap goes to slot 0 and FirstAidKit to
            // slot 1. The result of TrySetPowerUpOnSlot is dropped; a refusal shows up below,
            // where the bars are compared in this order.
            foreach (var (slot, type) in new[] { PowerUpType.Zap, PowerUpType.FirstAidKit }.Index())
            {
                var id = powerUps.GetPowerUpData(type)!.Id;
                powerUps.AddPowerUpCards(id, 5);
                slots.TrySetPowerUpOnSlot(slot, id);
            }
        }

        // Far along the road, the host's bots carry power-ups of their own.
        Host.Get<WavesRoadManager>().SetFinishedWaveRoadCycles(20);
        lan.HostAndJoin();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => Host.Get<Game.Chop.Duzezadur>().Playing && Client.Get<Game.Chop.Duzezadur>().Playing, "both rounds to begin");
        lan.Wait(0.5f);
        foreach (var game in lan.Games)
        {
            Assert.Equal([PowerUpType.Zap, PowerUpType.FirstAidKit], game.Get<MatchPowerUps>().OurBars.Select(bar => bar.PowerUpType));
            Assert.True(game.Shows("PowerUpHud/Bar/Equipped"));
            Assert.Equal("x1", game.TextOf("PowerUpHud/FirstAid/Count"));
            new ChopPlayer(game).ChopSafely(3);
            // Bar 0 is Zap, from slot 0, and three chops must have put some charge in it.
            Assert.True(game.Get<MatchPowerUps>().OurBars[0].Value > 0);
        }

        foreach (var bot in MultiplayerBots(Host))
        {
            // An allotment may hold the same type more than once, and a type has a single bar.
            // Both sides are sorted because the order does not matter.
            Assert.Equal(bot.PowerUpsAllotment!.Select(power => power.Data.Type).Distinct().Order(),
                Host.Get<MatchPowerUps>().BarsOf(bot.Identifier).Select(bar => bar.PowerUpType).Order());
        }
    }

    /// <summary>
    /// Copies the bots into a list of its own, so callers can go through it while the game changes
    /// its table of players.
    /// </summary>
    private static List<OnlineBot> MultiplayerBots(GameDriver game)
    {
        var bots = new List<OnlineBot>();
        game.Do(() => bots.AddRange(MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>()));
        return bots;
    }

    [Fact]
    public void EachClockEndsItsOwnTimedRoundAndEveryoneAgreesOnTheResult()
    {
        lan.HostAndJoin();
        Host.Click("LanLobby/Mode/Next");
        Host.Click("LanLobby/Mode/Next");
        lan.Until(() => lan.Games.All(game => Mode(game) == GameMode.HalfMinuteGame), "every device to take the half-minute mode", timeout: 10);
        // What the host sends reaches the client late: its clock starts late and ends late, and its last chops reach the host
        // after the host's own clock has run out.
        Client.Get<Game.Net.Lan.WiFiGameManager>().Transport.SimulatedLatency = 0.4f;
        var settled = lan.HearSettlements();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
        // The condition also plays: on each pass, every game still in its round chops once. Chops
        // therefore go on right up to each clock's end, and the device that ends first stops while
        // the other continues.
        lan.Until(() =>
        {
            foreach (var game in lan.Games.Where(game => game.Get<Game.Chop.Duzezadur>().Playing))
                new ChopPlayer(game).ChopSafely(1);
            return lan.Games.All(game => game.Shows("LanResults/Rematch"));
        }, "both results", timeout: 90);

        // Assert.Single also demands that each device settled the match exactly once.
        var rankings = settled.Select(results => Assert.Single(results).Ranking.Select(row => (Id: row.Player.Identifier, row.Place, row.Chops)).ToList()).ToList();
        Assert.Equal(rankings[0], rankings[1]);
        // What a device counted for its own hero is the truth that both rankings must hold,
        // including the client's chops from its last 0.4 seconds.
        Assert.Equal(Client.Get<Game.Chop.Duzezadur>().Chops, rankings[0].Single(row => row.Id == Us(Client)).Chops);
        Assert.Equal(Host.Get<Game.Chop.Duzezadur>().Chops, rankings[0].Single(row => row.Id == Us(Host)).Chops);
    }

    /// <summary>
    /// The league battles left and the step on the road, read before and after a match to show that
    /// it touched neither.
    /// </summary>
    private static (int Battles, int Road) Standing(GameDriver game) =>
        (game.Get<Game.Hub.Leagues.LeagueManager>().CurrentLeagueRemainGamesCount, game.Get<Game.Zombie.Battle.WavesRoadManager>().WaveRoadStep);

    /// <summary>
    /// MakeCurrent leaves this game current after the call, so later static reads see it too until
    /// another game takes over.
    /// </summary>
    private static GameMode Mode(GameDriver game)
    {
        game.MakeCurrent();
        return GamemodeSetup.CurrentGamemode;
    }

    private static Guid Us(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.OurPlayer.Identifier;
    }

    private static int Bots(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>().Count();
    }

    /// <summary>Every chop count that a game publishes, by participant.</summary>
    private static Dictionary<Guid, List<int>> Record(GameDriver game)
    {
        var seen = new Dictionary<Guid, List<int>>();
        game.Loop.Bus.Subscribe<OnlinePlayerChopEvent>(chop =>
        {
            if (!seen.TryGetValue(chop.PlayerIdentifier, out var counts))
                seen[chop.PlayerIdentifier] = counts = [];
            counts.Add(chop.ChopCount);
        });
        return seen;
    }

    /// <summary>
    /// Reduces the rows to plain values. The two games hold different player objects, and only
    /// identifiers, places and chops can be equal across them.
    /// </summary>
    private static List<(Guid Id, int Place, int Chops)> Ranking(GameDriver game) =>
        [.. game.Get<MultiplayerRounds>().Ranking().Select(row => (row.Player.Identifier, row.Place, row.Chops))];

    private static int Count(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers.Count;
    }

    /// <summary>
    /// Copies the sequence, so a list already taken stays as it was when the tree grows.
    /// </summary>
    private static List<Side> Sides(GameDriver game) => [.. game.Get<Game.Chop.Duzezadur>().Tree.Spawner.Sequence];
}
