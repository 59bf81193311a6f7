using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Driver;

/// <summary>Games of one process that find each other on loopback only, on ports that no other test run uses.</summary>
public sealed class LanGames : IDisposable
{
    /// <summary>What a player presses at the hub to open a lobby of their own.</summary>
    public const string HostScript = "click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/Host";

    /// <summary>What a player presses at the hub to look for lobbies on the network.</summary>
    public const string FindScript = "click Hub/Menu \n click HubMenu/LocalGame \n click LanLobby/Find";
    private const string FoundHost = "LanLobby/Searching/ServerSlot/Server";
    private const int FirstQuietPort = 20_000;
    private const int LastQuietPort = 32_000;

    // How long the games may take, between two frames, to hand each other what they sent.
    private static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(30);

    private readonly bool inStep;

    /// <param name="inStep">
    /// Plays the games' sockets in step, and before each frame lets them hand each other everything that they sent, so that every
    /// run meets the same messages on the same frames: for pictures that are to come out the same each time.
    /// </param>
    public LanGames(int count, DriverOptions? options = null, bool inStep = false)
    {
        options ??= new DriverOptions();
        this.inStep = inStep;
        var settings = new GameSettings { LanPort = 0, DiscoveryPort = FreePort(), DiscoveryAddress = IPAddress.Loopback };
        Games = [.. Enumerable.Range(0, count).Select(index => GameDriver.AtHub(options with { Seed = options.Seed + index, Settings = settings }))];
        foreach (var game in Games)
            TransportOf(game).InStep = inStep;
    }

    public List<GameDriver> Games { get; }

    public GameDriver Host => Games[0];

    /// <summary>
    /// A port on which nothing listens now, for the hosts' answers to searches. It is taken from below the range that the system
    /// hands out to sockets that ask for any port, so no other socket of this machine is given it before the host binds it.
    /// </summary>
    public static int FreePort()
    {
        for (var tries = 0; ; tries++)
        {
            var port = Random.Shared.Next(FirstQuietPort, LastQuietPort);
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Any, port));
                return port;
            }
            catch (SocketException) when (tries < 100)
            {
            }
        }
    }

    /// <summary>Plays every game a frame at a time, letting the sockets deliver in between.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (inStep)
                Settle();
            foreach (var game in Games)
                game.Step();
            // A device whose clock has run out waits a few seconds of play for the others' final counts, and a client for the
            // host's end of a round down to its last one standing; they come over the sockets in real time, and on a busy machine
            // the stepped frames must not run through that wait before they can arrive.
            Thread.Sleep(Games.Any(WaitsForFinalCounts) ? 5 : 1);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / GameDriver.FrameSeconds));

    public void Until(Func<bool> condition, string what, float timeout = 60)
    {
        for (var waited = 0f; !condition(); waited += GameDriver.FrameSeconds)
        {
            if (waited > timeout)
                throw new DriverException($"Waited {timeout} s for {what}. The host shows:\n{Host.Tree()}");
            Step();
        }
    }

    /// <summary>Collects, for each game in turn, every settlement of a match that its rounds make from now on.</summary>
    public List<List<MatchSettlement>> HearSettlements() => [.. Games.Select(game =>
    {
        var results = new List<MatchSettlement>();
        game.Get<MultiplayerRounds>().MatchSettled.Add(results.Add);
        return results;
    })];

    /// <summary>The first game opens a lobby and every other finds it and joins in turn, until each sees all of them.</summary>
    public void HostAndJoin()
    {
        Host.Play(HostScript);
        foreach (var (index, client) in Games.Index().Skip(1))
        {
            Join(client);
            Until(() => Players(Host) == index + 1, $"player {index + 1} to join");
        }

        Until(() => Games.All(game => Players(game) == Games.Count), $"all {Games.Count} players in every lobby");
    }

    /// <summary>Searches as a player would and presses the open lobby that the search lists.</summary>
    public void Join(GameDriver client)
    {
        client.Play(FindScript);
        Until(() => client.Shows(FoundHost), "the host to be found");
        client.Click(FoundHost);
    }

    private void Settle()
    {
        var started = Stopwatch.GetTimestamp();
        while (Games.Any(game => TransportOf(game).InFlight))
        {
            if (Stopwatch.GetElapsedTime(started) > SettlePatience)
                throw new DriverException($"The games still had messages in flight after {SettlePatience.TotalSeconds} s. The host shows:\n{Host.Tree()}");
            foreach (var game in Games)
                game.Do(TransportOf(game).Pump);
        }
    }

    private static LanTransport TransportOf(GameDriver game) => game.Get<WiFiGameManager>().Transport;

    private static bool WaitsForFinalCounts(GameDriver game) => game.Get<MultiplayerRounds>().WaitsForOthers;

    private static int Players(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers.Count;
    }

    public void Dispose()
    {
        foreach (var game in Games)
            game.Dispose();
    }
}
