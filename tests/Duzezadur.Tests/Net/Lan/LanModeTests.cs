using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Shell;
using static System.FormattableString;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>A local game plays by the rules of its mode on every device, as the lobby tells them.</summary>
public sealed class LanModeTests : LanTest
{
    [Theory]
    [InlineData(GameMode.OneMinuteGame, "One minute", 60)]
    [InlineData(GameMode.HalfMinuteGame, "Half a minute", 30)]
    public void ATimedModesLabelClockAndResultsAgreeOnItsLengthOnEveryDevice(GameMode mode, string label, int seconds)
    {
        ChooseInLobby(mode);
        Assert.All(lan.Games, game => Assert.Contains(label, game.TextOf("LanLobby/Mode"), StringComparison.Ordinal));
        var heard = lan.Games.Select(Hear).ToList();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
        foreach (var (game, device) in lan.Games.Zip(["the host", "the client"]))
        {
            var set = game.Get<OnlineTimer>().TimerStartValue;
            Assert.True(set == seconds, Invariant($"{device}'s clock of \"{label}\" was set to {set} s, not {seconds} s"));
            Assert.True(game.Shows("LanMatch/Clock"), $"{device} shows no clock");
        }

        // Nobody chops, and in neither mode does an idle hero fall: each device's clock ends the round.
        lan.Until(() => lan.Games.All(game => game.Shows("LanResults/Rematch")), "both results", timeout: seconds + 30);
        foreach (var (game, (timeouts, battles)) in lan.Games.Zip(heard))
        {
            var timeout = Assert.Single(timeouts);
            Assert.Equal(seconds, timeout.Length);
            Assert.InRange(timeout.Played, seconds - 0.1f, seconds + 0.1f);
            Assert.Equal(seconds, Assert.Single(battles).GameDuration);
            Assert.All(game.Get<MultiplayerRounds>().Ranking(), row => Assert.Equal(seconds, row.StopTime));
        }
    }

    [Fact]
    public void InEndlessTheLastOneStandingWinsAtOnceOnEveryDevice()
    {
        ChooseInLobby(GameMode.EndlessGame);
        Assert.All(lan.Games, game => Assert.Contains("The last one standing wins.", game.TextOf("LanLobby/Mode"), StringComparison.Ordinal));
        var settled = lan.HearSettlements();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
        Assert.All(lan.Games, game => Assert.False(game.Shows("LanMatch/Clock")));
        var (host, client) = (Ours(Host), Ours(Client));

        // The client falls on a branch, then the host's bots fall one after the other, while the host chops on.
        var chopper = new ChopPlayer(Host);
        chopper.ChopSafely(3);
        new ChopPlayer(Client).ChopIntoBranch();
        lan.Until(() => !Client.Get<MultiplayerRounds>().AlivePlayers.Contains(client) && !Host.Get<MultiplayerRounds>().AlivePlayers.Contains(client), "the client's fall to be heard");
        foreach (var bot in Bots(Host))
        {
            chopper.ChopSafely(2);
            Host.Do(bot.Die);
        }

        var fallen = Host.Clock.Now;
        lan.Until(() => settled.All(results => results.Count == 1), "both results", timeout: 5);
        Assert.InRange((Host.Clock.Now - fallen).TotalSeconds, 0, MultiplayerRounds.LastStandingWait + 1);
        var rankings = settled.Select(results => results[0].Ranking.Select(row => (row.Player.Identifier, row.Place)).ToList()).ToList();
        Assert.Equal(rankings[0], rankings[1]);
        Assert.Equal((host, 1), rankings[0][0]);
        Assert.Equal((client, 4), rankings[0][3]);
        Assert.Equal([EndPopup.Win, EndPopup.Lose], settled.Select(results => results[0].EndPopup));
        Assert.True(settled[0][0].Cups > 0);
        lan.Until(() => Host.Shows("LanResults/Rematch"), "the host's results");
        Assert.Contains("You win!", Host.TextOf("LanResults"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The last one standing chops on after the other's last fall, and those chops reach the other device only after its own
    /// half-second wait would have run out: the host ends the round, and both devices rank by the host's counts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InEndlessEveryDeviceRanksByTheHostsCountOfTheLastOneStanding(bool clientStands)
    {
        ChooseInLobby(GameMode.EndlessGame);
        var settled = lan.HearSettlements();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
        var (stander, other) = clientStands ? (Client, Host) : (Host, Client);
        new ChopPlayer(stander).ChopSafely(3);
        new ChopPlayer(other).ChopIntoBranch();
        var bots = Bots(Host);
        Host.Do(bots[0].Die);
        lan.Until(() => lan.Games.All(game => game.Get<MultiplayerRounds>().AlivePlayers.Count == 2), "the first falls to be heard");

        // The host relays the last bot's fall, and the client alone plays until it has heard it, so that the host's wait has
        // barely begun. From then on what the stander's device sends reaches the other one 2 s late.
        Host.Do(bots[1].Die);
        Host.Step();
        for (var tries = 0; Client.Get<MultiplayerRounds>().AlivePlayers.Count != 1; tries++)
        {
            Assert.True(tries < 2000, "the client never heard the last bot's fall");
            Client.Step();
            Thread.Sleep(1);
        }

        other.Get<Game.Net.Lan.WiFiGameManager>().Transport.SimulatedLatency = 2;
        new ChopPlayer(stander).ChopSafely(3);
        lan.Until(() => settled.All(results => results.Count == 1), "both results", timeout: 20);

        var rankings = settled.Select(results => results[0].Ranking.Select(row => (row.Player.Identifier, row.Place, row.Chops)).ToList()).ToList();
        Assert.Equal(rankings[0], rankings[1]);
        Assert.Equal(Ours(stander), rankings[0][0].Identifier);
        if (!clientStands)
            Assert.Equal(Host.Get<Game.Chop.Duzezadur>().Chops, rankings[1][0].Chops);
    }

    private void ChooseInLobby(GameMode mode)
    {
        lan.HostAndJoin();
        for (var tries = 0; Mode(Host) != mode && tries < GameModeRules.All.Count; tries++)
            Host.Click("LanLobby/Mode/Next");
        lan.Until(() => Mode(Client) == mode, $"the client to take {mode}");
    }

    private static GameMode Mode(GameDriver game)
    {
        var mode = GameMode.EndlessGame;
        game.Do(() => mode = GamemodeSetup.CurrentGamemode);
        return mode;
    }

    private static Guid Ours(GameDriver game)
    {
        var ours = Guid.Empty;
        game.Do(() => ours = MultiplayerManager.OurPlayer.Identifier);
        return ours;
    }

    private static List<OnlineBot> Bots(GameDriver game)
    {
        var bots = new List<OnlineBot>();
        game.Do(() => bots.AddRange(MultiplayerManager.AllPlayers.Values.OfType<OnlineBot>()));
        return bots;
    }

    /// <summary>Each time-out that a game hears, with how long its round had run, and each battle it settles.</summary>
    private static (List<(double Length, float Played)> Timeouts, List<BattleFinishedEvent> Battles) Hear(GameDriver game)
    {
        var (timeouts, battles) = (new List<(double, float)>(), new List<BattleFinishedEvent>());
        var manager = game.Get<MultiplayerManager>();
        game.Loop.Bus.Subscribe<OnlineTimeoutEvent>(timeout => timeouts.Add((timeout.MatchLength, DuzezadurTime.TotalTime - manager.RoundStartTime)));
        game.Loop.Bus.Subscribe<BattleFinishedEvent>(battles.Add);
        return (timeouts, battles);
    }
}
