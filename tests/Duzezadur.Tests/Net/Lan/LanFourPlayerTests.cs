/*
 * Plays one whole race among four game instances joined over the LAN and checks that they all end
 * with the same result. The test switches the lobby to race mode, starts the round, then drives
 * every game by key presses and safe chops until all show the results. The private helpers select
 * a game with MakeCurrent before reading static members, since each of those reads answers for the
 * current game.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Tests.Net.Lan;

public sealed class LanFourPlayerTests() : LanTest(4)
{


    [Fact]
    public void FourPeopleRaceWithBoostsAndAgree()
    {
        var host = lan.Host;
        lan.HostAndJoin();
        host.Click("LanLobby/Mode/Previous");
        lan.Step(10);
        Assert.All(lan.Games, game => Assert.Equal(GameMode.RaceGame, Mode(game)));
        host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "every round to begin");
        Assert.Empty(Players(host).Values.OfType<OnlineBot>());
        // A client's tree holds placeholders past the initial slice until the host's next one arrives.
        lan.Until(() => lan.Games.Select(game => string.Concat(game.Get<Game.Chop.Duzezadur>().Tree.Spawner.Sequence.Take(60))).Distinct().Count() == 1,
            "every tree to hold the host's first 60 sides", timeout: 10);

        // ToList subscribes here, before the first chop. A lazy query would subscribe again at
        // each enumeration and hand back new, empty lists.
        var boosts = lan.Games.Select(game =>
        {
            var seen = new List<OnlinePlayerBoostEvent>();
            game.Loop.Bus.Subscribe<OnlinePlayerBoostEvent>(seen.Add);
            return seen;
        }).ToList();
        var target = Setting(host);
        lan.Until(() =>
        {
            foreach (var game in lan.Games)
            {
                var hero = game.Get<Game.Chop.Duzezadur>();
                // An offered boost is taken before any further chop. While a boost runs, neither
                // branch acts and the game is left to itself.
                if (hero.Playing && game.Shows("Boosting/BoostOffer/Boost"))
                    game.Press(Key.Space);
                else if (hero.Playing && !hero.Boosting)
                    new ChopPlayer(game).ChopSafely(1);
            }

            return lan.Games.All(game => game.Shows("LanResults/Rematch"));
        }, "the race to end", timeout: 240);

        Assert.All(boosts, seen => Assert.Contains(seen, boost => boost.State && boost.PlayerIdentifier != Us(lan.Host)));
        // Each ranking becomes text such as "id:20 id:18", so a single distinct text means the
        // same order and the same counts on all devices.
        var rankings = lan.Games.Select(game => string.Join(' ', game.Get<MultiplayerRounds>().Ranking().Select(row => $"{row.Player.Identifier}:{row.Chops}"))).ToList();
        Assert.Single(rankings.Distinct());
        Assert.All(lan.Host.Get<MultiplayerRounds>().Ranking(), row => Assert.Equal(target, row.Chops));
    }

    private static Dictionary<Guid, OnlinePlayer> Players(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers;
    }

    private static Guid Us(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.OurPlayer.Identifier;
    }

    private static GameMode Mode(GameDriver game)
    {
        game.MakeCurrent();
        return GamemodeSetup.CurrentGamemode;
    }

    private static int Setting(GameDriver game)
    {
        game.MakeCurrent();
        return GamemodeSetup.GamemodeSetting;
    }
}
