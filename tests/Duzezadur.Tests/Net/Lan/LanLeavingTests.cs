using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>Games that leave a match half-way, by closing or by leaving on purpose.</summary>
public sealed class LanLeavingTests : LanTest
{



    [Fact]
    public void AClosedHostSendsItsClientBackToAWorkingHub()
    {
        StartMatch();
        var (host, client) = (Host, Client);
        host.Dispose();
        lan.Games.Remove(host);
        client.Until("Hub/Training", timeout: 20);
        Assert.Equal("The host has left the game.", client.TextOf("InfoPopup"));
        client.MakeCurrent();
        Assert.Equal(MultiplayerType.Offline, MultiplayerManager.MultiplayerType);
        Assert.Single(MultiplayerManager.AllPlayers);
        var chopper = new ChopPlayer(client);
        chopper.StartTraining();
        chopper.ChopSafely(3);
        Assert.Equal(3, chopper.Hero.Chops);
    }

    /// <summary>Escape closes the lobby from its first page and from a room, as its close button does, and does not ask to quit.</summary>
    [Fact]
    public void EscapeClosesTheLobbyAndLeavesItsRoom()
    {
        Host.Click("Hub/Menu");
        Host.Click("HubMenu/LocalGame");
        Host.Press(Key.Escape);
        Host.UntilGone("LanLobby");
        Assert.False(Host.Shows("QuitApp"));

        lan.HostAndJoin();
        Client.Press(Key.Escape);
        lan.Until(() => !Client.Shows("LanLobby"), "the client to leave");
        Assert.False(Client.Shows("QuitApp"));
        Assert.Equal(MultiplayerType.Offline, Type(Client));
        Client.Press(Key.Escape);
        Client.Until("QuitApp");
    }

    /// <summary>
    /// A failing socket of the host's server ends its game, in words, where it froze the lobby; its client is told that the host
    /// has gone. An error that concerns one device alone, such as a client gone without a word, ends nothing.
    /// </summary>
    [Fact]
    public void AHostWhoseServerFailsLeavesTheGameAndSaysSo()
    {
        lan.HostAndJoin();
        var transport = Host.Get<WiFiGameManager>().Transport;
        Host.Do(() => transport.ReportNetworkError(new IPEndPoint(IPAddress.Loopback, 9), SocketError.ConnectionReset));
        lan.Step(3);
        Assert.Equal(MultiplayerType.WiFi, Type(Host));

        HostGoes(() => Host.Do(() => transport.ReportNetworkError(null, SocketError.Shutdown)));
        Assert.Equal("Your game stopped: the network failed.", Host.TextOf("InfoPopup"));
        ClientHearsThatTheHostLeft();
        Assert.False(transport.ServerActive);
        foreach (var game in lan.Games)
            Assert.Equal((MultiplayerType.Offline, MultiplayerGamePhase.NONE), (Type(game), game.Get<MultiplayerManager>().GamePhase));

        // The lobby works again: the player hosts anew and is found.
        Host.UntilGone("InfoPopup");
        Host.Click("LanLobby/Host");
        lan.Until(() => Type(Host) == MultiplayerType.WiFi, "the host to host again");
    }

    /// <summary>A host that leaves its room on purpose goes as one whose server fails: its client is told that it left.</summary>
    [Fact]
    public void AHostThatLeavesItsRoomSaysSoToItsClient()
    {
        lan.HostAndJoin();
        HostGoes(() => Host.Click("LanLobby/Leave"));
        ClientHearsThatTheHostLeft();
        Assert.True(Host.Shows("LanLobby/Host"));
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

    // Words close themselves after a while, and the client's come when the close of its connection arrives: they are waited for
    // alone, not for a moment when both games show theirs.
    private void ClientHearsThatTheHostLeft()
    {
        lan.Until(() => Client.Shows("InfoPopup"), "the client to be told");
        Assert.Equal("The host has left the game.", Client.TextOf("InfoPopup"));
        Assert.Equal(MultiplayerType.Offline, Type(Client));
    }

    /// <summary>
    /// Makes the host go, and checks that it sent no participant table as it went. One that listed the host alone reached the
    /// clients before the close of their connections whenever the socket's thread sent it first, and sent them back to the lobby
    /// without a word.
    /// </summary>
    private void HostGoes(Action go)
    {
        var before = Host.Logger.Lines.Count();
        go();
        Assert.DoesNotContain(
            Host.Logger.Lines.Skip(before), line => line.StartsWith("Server sending updated game setup", StringComparison.Ordinal));
    }

    private static MultiplayerType Type(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.MultiplayerType;
    }

    private static int Count(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers.Count;
    }
}
