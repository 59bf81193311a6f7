using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Driver;

/// <summary>Games of one process that find each other on loopback only, on ports that no other test run uses.</summary>
public sealed class LanGames : IDisposable
{
    public LanGames(int count, DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var settings = new GameSettings { LanPort = FreePort(), DiscoveryPort = FreePort(), DiscoveryAddress = IPAddress.Loopback };
        Games = [.. Enumerable.Range(0, count).Select(index => GameDriver.AtHub(options with { Seed = options.Seed + index, Settings = settings }))];
    }

    public List<GameDriver> Games { get; }

    public GameDriver Host => Games[0];

    public static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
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
