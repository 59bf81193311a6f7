using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;
using LiteNetLib;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>
/// A host with a joined player, and a peer that speaks the protocol to claim what it did not do, or the library's own to take
/// seats, or sends what the library cannot read.
/// </summary>
public sealed class LanHostilePeerTests : LanTest
{
    private const int HostileConnection = 1000;
    private static readonly PlayerCharacterData Look = PlayerCharacterData.CreateUsingCharacterID(2);

    private readonly Guid clientId;

    public LanHostilePeerTests()
    {
        lan.HostAndJoin();
        clientId = In(Client, () => MultiplayerManager.OurPlayer.Identifier);
    }



    /// <summary>
    /// Every device is told, and ranks by, the chops that the host passed on for a peer, not the totals it claims; the host says
    /// once that the claim was ignored.
    /// </summary>
    [Fact]
    public void APeersClaimedTotalsGiveWayToTheChopsTheHostRelayed()
    {
        var hostile = Guid.NewGuid();
        ToHost(new PlayerCharacterMessage("Mal", Look, 1, 2, hostile, null, null));
        lan.Step(3);
        Host.Do(() => Host.Get<MultiplayerManager>().GamePhase = MultiplayerGamePhase.InGame);
        var heard = lan.Games.Select(game => Heard(game, hostile)).ToList();

        for (var i = 0; i < 3; i++)
            ToHost(new ClientToServerChopMessage(hostile, 252_550 + i, true, false));
        ToHost(new ClientToServerPlayerDiedMessage(hostile, true, 999, 12));
        lan.Until(() => heard.All(events => events.Count == 4), "every device to hear the chops and the death", timeout: 20);

        foreach (var events in heard)
            Assert.Equal(["chop 1", "chop 2", "chop 3", "death 3"], events);
        Assert.Single(Host.Logger.Lines, line => line.Contains("claims", StringComparison.Ordinal));
    }

    /// <summary>
    /// Forty connections of the library's own, none of which introduces a player: the host keeps no more than its seats and a few
    /// being turned away, lets each go a few seconds after it came, and keeps the player who joined.
    /// </summary>
    [Fact]
    public void TheHostKeepsFewConnectionsAndDropsThoseThatDoNotIntroduceAPlayer()
    {
        var listener = new EventBasedNetListener();
        var intruders = Enumerable.Range(0, 40).Select(_ => new NetManager(listener) { IPv6Enabled = false }).ToList();
        try
        {
            var port = Transport(Host).Port;
            var most = 0;
            foreach (var intruder in intruders)
            {
                intruder.Start();
                intruder.Connect("127.0.0.1", port, LanTransport.ConnectionKey);
            }

            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                intruders.ForEach(intruder => intruder.PollEvents());
                lan.Step();
                most = Math.Max(most, Remotes());
            }

            Assert.InRange(most, 2, LanTransport.MostRemoteConnections);
            lan.Wait(LanTransport.HandshakeSeconds + 1);
            intruders.ForEach(intruder => intruder.PollEvents());
            Assert.Equal(1, Remotes());
            Assert.Equal(2, In(Host, () => MultiplayerManager.AllPlayers.Count));
            Assert.Equal(MultiplayerType.WiFi, In(Client, () => MultiplayerManager.MultiplayerType));
        }
        finally
        {
            intruders.ForEach(intruder => intruder.Stop());
        }

        int Remotes() => In(Host, () => Transport(Host).Connections.Count(connection => connection != LanTransport.LocalConnectionId));
    }

    /// <summary>
    /// Packets that the library cannot read make it speak for each of them: its lines go to the game's log, one a second at most,
    /// and none to standard output.
    /// </summary>
    [Fact]
    public void TheLibrarysLinesGoToTheLogOnceASecond()
    {
        var printed = new StringWriter();
        var console = Console.Out;
        Console.SetOut(printed);
        var clock = Stopwatch.StartNew();
        try
        {
            using var junk = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            var to = new IPEndPoint(IPAddress.Loopback, Transport(Host).Port);
            for (var i = 0; i < 2000; i++)
            {
                // A packet kind beyond every kind the library has.
                junk.SendTo([0xFF, 0xFF, (byte)i, 7, 7], to);
                if (i % 100 == 0)
                    lan.Step();
            }

            while (clock.Elapsed < TimeSpan.FromSeconds(2.5))
                lan.Step();
        }
        finally
        {
            Console.SetOut(console);
        }

        var lines = Host.Logger.Lines.Count(line => line.StartsWith("Network: ", StringComparison.Ordinal));
        var onConsole = printed.ToString().Split('\n').Count(line => line.Contains("[NM]", StringComparison.Ordinal));
        Assert.True(onConsole == 0, $"{onConsole} of the library's lines on standard output, {lines} in the log");
        Assert.InRange(lines, 1, (int)Math.Ceiling(clock.Elapsed.TotalSeconds / LibraryLog.Seconds) + 1);
        Assert.Equal(MultiplayerType.WiFi, In(Client, () => MultiplayerManager.MultiplayerType));
    }

    private List<string> Heard(GameDriver game, Guid about)
    {
        var heard = new List<string>();
        game.Loop.Bus.Subscribe<OnlinePlayerChopEvent>(chop =>
        {
            if (chop.PlayerIdentifier == about)
                heard.Add(string.Create(CultureInfo.InvariantCulture, $"chop {chop.ChopCount}"));
        });
        game.Loop.Bus.Subscribe<OnlinePlayerDeadEvent>(death =>
        {
            if (death.PlayerIdentifier == about)
                heard.Add(string.Create(CultureInfo.InvariantCulture, $"death {death.TotalChops}"));
        });
        return heard;
    }

    private static T In<T>(GameDriver game, Func<T> read)
    {
        game.MakeCurrent();
        return read();
    }

    private static LanTransport Transport(GameDriver game) => game.Get<WiFiGameManager>().Transport;

    private void ToHost(ILanMessage message) => Host.Do(() => Transport(Host).ReceiveOnServer(HostileConnection, LanCodec.Encode(message)));
}
