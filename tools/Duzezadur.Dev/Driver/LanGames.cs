using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Driver;

/// <summary>Games of one process that find each other on loopback only, on ports that no other test run uses.</summary>
public sealed class LanGames : IDisposable
{
    private const int FirstQuietPort = 20_000;
    private const int LastQuietPort = 32_000;

    public LanGames(int count, DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var settings = new GameSettings { LanPort = 0, DiscoveryPort = FreePort(), DiscoveryAddress = IPAddress.Loopback };
        Games = [.. Enumerable.Range(0, count).Select(index => GameDriver.AtHub(options with { Seed = options.Seed + index, Settings = settings }))];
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
            foreach (var game in Games)
                game.Step();
            Thread.Sleep(1);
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

    public void Dispose()
    {
        foreach (var game in Games)
            game.Dispose();
    }
}
