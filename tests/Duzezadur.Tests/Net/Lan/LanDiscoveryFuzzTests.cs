using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>
/// Datagrams that any device on the network may send to the ports of a search: empty ones, our handshake number alone, cut,
/// random and oversized ones, in a flood over real sockets, to a host with a joined player and to a searching device.
/// </summary>
public sealed class LanDiscoveryFuzzTests() : LanTest(3)
{
    private const int Datagrams = 100_000;

    private readonly Random random = new(5);


    private GameDriver Searcher => lan.Games[2];
    private int DiscoveryPort => Host.Get<Game.Shell.GameSettings>().DiscoveryPort;

    [Theory]
    [InlineData(0)]
    [InlineData(sizeof(long))]
    public void AnEmptyDatagramOrTheHandshakeAloneIsDroppedAndSearchesGoOn(int size)
    {
        Host.Play(LanGames.HostScript);
        Searcher.Play(LanGames.FindScript);
        using var sender = Loopback();
        var garbage = new byte[size];
        if (size > 0)
            BinaryPrimitives.WriteInt64LittleEndian(garbage, DuzezadurNetworkDiscovery.Handshake);
        lan.Step();
        sender.SendTo(garbage, new IPEndPoint(IPAddress.Loopback, DiscoveryPort));
        sender.SendTo(garbage, new IPEndPoint(IPAddress.Loopback, Searcher.Get<WiFiGameManager>().NetworkDiscovery.SearchPort));

        lan.Until(() => Listed(Searcher), "the host to be listed after the stray datagram", timeout: 5);
        Assert.True(Answered(sender), "the host no longer answers a search");
    }

    [Fact]
    public void AFloodOfBadDatagramsLeavesTheLobbyAndTheSearchesWorking()
    {
        Host.Play(LanGames.HostScript);
        lan.Join(lan.Games[1]);
        lan.Until(() => Players(Host) == 2 && Players(lan.Games[1]) == 2, "the player to join");
        Searcher.Play(LanGames.FindScript);
        lan.Until(() => Listed(Searcher), "the host to be listed");
        var targets = new[]
        {
            new IPEndPoint(IPAddress.Loopback, DiscoveryPort),
            new IPEndPoint(IPAddress.Loopback, Searcher.Get<WiFiGameManager>().NetworkDiscovery.SearchPort),
        };
        var answer = Answer();

        using var probe = Loopback();
        var (asked, answered) = (0, 0);
        var started = Stopwatch.StartNew();
        var flood = new Thread(() => Flood(targets, answer));
        flood.Start();
        while (flood.IsAlive)
        {
            asked++;
            answered += Answered(probe) ? 1 : 0;
            // A search asks once a second; one that asks more often is not answered every time.
            lan.Wait(0.5f);
        }

        flood.Join();
        var seconds = started.Elapsed.TotalSeconds;
        Console.WriteLine($"{Datagrams} bad datagrams in {seconds:0.0} s ({Datagrams / seconds:0} a second): {answered} of {asked} searches answered");

        // Every search made during the flood was answered in time; the lobby is as it was, and the searcher lists the host.
        Assert.True(asked > 0 && answered == asked, $"{answered} of {asked} searches answered during the flood");
        Assert.Equal(2, Players(Host));
        Assert.Equal(MultiplayerType.WiFi, In(lan.Games[1], () => MultiplayerManager.MultiplayerType));
        lan.Wait(4);
        lan.Until(() => Listed(Searcher), "the host to be listed after the flood", timeout: 5);
        Assert.Equal(2, Players(lan.Games[1]));
    }

    /// <summary>
    /// Valid requests from 400 ports, each asking up to a hundred times a second: every searcher that asks meanwhile, a player's search and
    /// probes from ports of their own, is answered within two seconds.
    /// </summary>
    [Fact]
    public void AFloodOfRequestsFromManyPortsLeavesEverySearcherAnswered()
    {
        Host.Play(LanGames.HostScript);
        lan.Step(3);
        using var stop = new CancellationTokenSource();
        var flood = new Thread(() => FloodFromManyPorts(400, stop.Token));
        flood.Start();
        try
        {
            lan.Wait(1);
            Searcher.Play(LanGames.FindScript);
            lan.Until(() => Listed(Searcher), "the host to be listed during the flood", timeout: 2);
            for (var probe = 0; probe < 6; probe++)
            {
                using var socket = Loopback();
                Assert.True(AnsweredWithin(socket, TimeSpan.FromSeconds(2)), $"probe {probe} was not answered within two seconds");
            }
        }
        finally
        {
            stop.Cancel();
            flood.Join();
        }
    }

    [Fact]
    public void AnAnswerIsNoLargerThanItsRequestAndARequestOfAnotherSizeGetsNone()
    {
        Host.Play(LanGames.HostScript);
        Host.Do(() => MultiplayerManager.OurPlayer.Name = string.Concat(Enumerable.Repeat("Ünïcödé名前", 40)));
        using var probe = Loopback();
        var request = DuzezadurNetworkDiscovery.RequestDatagram();
        var to = new IPEndPoint(IPAddress.Loopback, DiscoveryPort);

        probe.SendTo(request[..(request.Length - 1)], to);
        probe.SendTo(request[..9], to);
        lan.Wait(0.5f);
        Assert.Equal(0, probe.Available);

        probe.SendTo(request, to);
        var got = WaitForAnswer(probe);
        Assert.NotNull(got);
        Assert.InRange(got.Length, 1, request.Length);
        var reader = new LanReader(got.AsSpan(sizeof(long)));
        var response = DiscoveryResponse.Read(ref reader)!;
        Assert.StartsWith("Ünïcödé名前Ünïcödé", response.HostName);
        Assert.Equal(0, reader.Remaining);
    }

    private void Flood(IPEndPoint[] targets, byte[] answer)
    {
        var request = DuzezadurNetworkDiscovery.RequestDatagram();
        var random = new Random(11);
        using var sender = Loopback();
        for (var i = 0; i < Datagrams; i++)
        {
            var target = targets[i % 2];
            var data = Garbage(random, target == targets[0] ? request : answer);
            try
            {
                sender.SendTo(data, target);
            }
            catch (SocketException)
            {
                // The loopback's buffers are full for a moment.
            }

            // Thousands a second, as a device that floods the network, not as fast as loopback goes.
            if (i % 64 == 0)
                Thread.Sleep(1);
        }
    }

    private void FloodFromManyPorts(int ports, CancellationToken stop)
    {
        var request = DuzezadurNetworkDiscovery.RequestDatagram();
        var to = new IPEndPoint(IPAddress.Loopback, DiscoveryPort);
        var senders = Enumerable.Range(0, ports).Select(_ => Loopback()).ToList();
        try
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (var sender in senders)
                {
                    try
                    {
                        sender.SendTo(request, to);
                    }
                    catch (SocketException)
                    {
                        // The loopback's buffers are full for a moment.
                    }
                }

                Thread.Sleep(10);
            }
        }
        finally
        {
            senders.ForEach(sender => sender.Dispose());
        }
    }

    /// <summary>Asks once a second, as a search does, until an answer comes or the real-time patience runs out.</summary>
    private bool AnsweredWithin(Socket probe, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            probe.SendTo(DuzezadurNetworkDiscovery.RequestDatagram(), new IPEndPoint(IPAddress.Loopback, DiscoveryPort));
            var ask = Stopwatch.StartNew();
            while (ask.Elapsed < TimeSpan.FromSeconds(1) && clock.Elapsed < patience)
            {
                lan.Step();
                if (probe.Available > 0)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Empty, the handshake alone, cut, changed, random and oversized; none of them is a whole request or answer.</summary>
    private static byte[] Garbage(Random random, byte[] real)
    {
        var data = random.Next(10) switch
        {
            0 => [],
            1 => real[..sizeof(long)],
            2 => real[..random.Next(sizeof(long) + 1, real.Length)],
            3 => [.. real, .. RandomBytes(random, random.Next(1, 64))],
            4 => random.Next(50) == 0 ? [.. real[..sizeof(long)], .. RandomBytes(random, random.Next(3000, 65000))] : RandomBytes(random, 9000),
            5 => RandomBytes(random, random.Next(0, 300)),
            _ => Changed(random, real),
        };
        return data;
    }

    /// <summary>The real datagram with its record's start changed into bytes that no longer read as it, or with another handshake.</summary>
    private static byte[] Changed(Random random, byte[] real)
    {
        var data = (byte[])real.Clone();
        if (random.Next(4) == 0)
            data[random.Next(sizeof(long))] ^= (byte)random.Next(1, 256);
        else
        {
            // A presence byte of zero, or a first length far beyond the datagram.
            data[sizeof(long)] = 0;
            if (random.Next(2) == 0 && data.Length > sizeof(long) + 3)
                (data[sizeof(long)], data[sizeof(long) + 1], data[sizeof(long) + 2]) = (1, 0xFF, 0xFF);
        }

        return data;
    }

    private static byte[] RandomBytes(Random random, int size)
    {
        var data = new byte[size];
        random.NextBytes(data);
        return data;
    }

    /// <summary>A host's answer as it arrives at a searcher, from the running host.</summary>
    private byte[] Answer()
    {
        using var probe = Loopback();
        probe.SendTo(DuzezadurNetworkDiscovery.RequestDatagram(), new IPEndPoint(IPAddress.Loopback, DiscoveryPort));
        return WaitForAnswer(probe) ?? throw new InvalidOperationException("The host did not answer");
    }

    /// <summary>Asks as a search does and waits up to a real-time deadline for the host's answer, the games playing meanwhile.</summary>
    // Asks as a search does, again each second: a request that the kernel dropped from a receive queue that the flood filled is
    // lost on any network, and what must not happen is a search that is never answered.
    private bool Answered(Socket probe)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            probe.SendTo(DuzezadurNetworkDiscovery.RequestDatagram(), new IPEndPoint(IPAddress.Loopback, DiscoveryPort));
            if (WaitForAnswer(probe, TimeSpan.FromSeconds(1)) is not null)
                return true;
        }

        return false;
    }

    private byte[]? WaitForAnswer(Socket probe) => WaitForAnswer(probe, TimeSpan.FromSeconds(10));

    private byte[]? WaitForAnswer(Socket probe, TimeSpan patience)
    {
        var deadline = Stopwatch.StartNew();
        var buffer = new byte[4096];
        while (deadline.Elapsed < patience)
        {
            lan.Step();
            if (probe.Available > 0)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var size = probe.ReceiveFrom(buffer, ref from);
                return buffer[..size];
            }
        }

        return null;
    }

    private static Socket Loopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private bool Listed(GameDriver game)
    {
        var host = In(Host, () => MultiplayerManager.OurPlayer.Identifier);
        return game.Get<LanLobbyUIView>().Browser.ServerDisplays.Any(slot => slot.HostIdentifier == host);
    }

    private static T In<T>(GameDriver game, Func<T> read)
    {
        game.MakeCurrent();
        return read();
    }

    private static int Players(GameDriver game) => In(game, () => MultiplayerManager.AllPlayers.Count);
}
