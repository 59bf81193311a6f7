using Duzezadur.Dev.Driver;
using Duzezadur.Game.Match;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Games that leave a match half-way, by closing or by leaving on purpose.</summary>
public sealed class LanLeavingTests : IDisposable
{
    private readonly LanGames lan = new(2);

    public void Dispose() => lan.Dispose();

    private GameDriver Host => lan.Games[0];
    private GameDriver Client => lan.Games[1];

    [Fact]
    public void AClosedHostSendsItsClientBackToAWorkingHub()
    {
        StartMatch();
        var (host, client) = (Host, Client);
        host.Dispose();
        lan.Games.Remove(host);
        client.Until("Hub/Training", timeout: 20);
        _ = client.Loop;
        Assert.Equal(MultiplayerType.Offline, MultiplayerManager.MultiplayerType);
        Assert.Single(MultiplayerManager.AllPlayers);
        var chopper = new ChopPlayer(client);
        chopper.StartTraining();
        chopper.ChopSafely(3);
        Assert.Equal(3, chopper.Hero.Chops);
    }

    [Fact]
    public void ARematchThatNobodyWantsSendsEveryoneBackToTheLobby()
    {
        StartMatch();
        foreach (var game in lan.Games)
            new ChopPlayer(game).ChopIntoBranch();
        lan.Until(() => lan.Games.All(game => game.Shows("LanResults/Rematch")), "both results", timeout: 90);
        Host.Click("LanResults/Rematch");
        lan.Wait(Game.Match.MultiplayerManager.RematchCountdownDuration + 1);
        Assert.All(lan.Games, game => Assert.Equal(MultiplayerGamePhase.Lobby, game.Get<MultiplayerManager>().GamePhase));
        Assert.True(Client.Shows("LanLobby/Room/Seats"));
        Assert.Equal(2, Count(Client));
        Assert.Equal(2, Count(Host));
    }

    private void StartMatch()
    {
        lan.HostAndJoin();
        Host.Click("LanLobby/StartGame");
        lan.Until(() => lan.Games.All(game => game.Get<Game.Chop.Duzezadur>().Playing), "both rounds to begin");
    }

    private static int Count(GameDriver game)
    {
        _ = game.Loop;
        return MultiplayerManager.AllPlayers.Count;
    }
}
