/*
 * Opens the debug panel with the O key on the host and the client of a local game, and checks its
 * texts before and after they connect. It then switches on a simulated latency at the client and
 * has the helper change the mode at the host, counting the frames until the client shows it. The
 * helper needs both games joined in the lobby.
 */
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Journeys;

public sealed class NetworkDebugTests
{
    [Fact]
    public void ThePanelShowsEachSidesConnectionAndHoldsBackWhatTheClientHears()
    {
        using var lan = new LanGames(2, new DriverOptions { ProductName = "Duzezadur QA" });
        var (host, client) = (lan.Games[0], lan.Games[1]);
        foreach (var game in lan.Games)
        {
            game.Press(Key.O);
            game.Wait(0.3f);
            Assert.Equal("Not Connected", game.TextOf("DebugPanel/Ping"));
            Assert.False(game.Shows("DebugPanel/Latency") || game.Shows("DebugPanel/ServerSilence"));
            // The key toggles the panel, so it is closed here for the press after the join to open
            // it again.
            game.Press(Key.O);
        }

        host.Play(LanGames.HostScript);
        lan.Join(client);
        lan.Until(() => client.Get<WiFiGameManager>().Transport.ClientConnected && host.Shows("LanLobby/StartGame"), "the client to join");
        lan.Wait(1);

        foreach (var game in lan.Games)
            game.Press(Key.O);
        lan.Wait(0.3f);
        Assert.Equal("Ping: 0ms", host.TextOf("DebugPanel/Ping"));
        Assert.Matches(@"^Conn: 1 \| Player: .+ \| LMT: \d+ms$", host.TextOf("DebugPanel/Connection"));
        // The line is longer than the half-screen panel is wide: it reads whole on two rows.
        Assert.DoesNotContain(host.OverflowingTexts(), text => text.Contains("DebugPanel"));
        Assert.False(host.Shows("DebugPanel/ServerSilence"));
        Assert.Matches(@"^Ping: \d+ms$", client.TextOf("DebugPanel/Ping"));
        Assert.Matches(@"^Server LMT: \d+ms$", client.TextOf("DebugPanel/ServerSilence"));

        var transport = client.Get<WiFiGameManager>().Transport;
        client.Click("DebugPanel/LatencyMs");
        client.Press(Key.Backspace);
        client.Type("250");
        client.Click("DebugPanel/Latency");
        lan.Wait(0.1f);
        // The field takes milliseconds and the transport holds seconds, so 250 becomes 0.25. The
        // button now reads DISABLE, and clicking it again returns the latency to 0.
        Assert.Equal((0.25f, "DISABLE"), (transport.SimulatedLatency, client.TextOf("DebugPanel/Latency")));
        // What the client hears waits for a quarter of a second of its game's time, whatever the machine's speed.
        Assert.InRange(GameSecondsUntilTheClientSeesTheNextMode(lan), 0.25f, float.MaxValue);
        client.Click("DebugPanel/Latency");
        Assert.Equal(0, transport.SimulatedLatency);
        // The result is dropped, but the helper's own deadline still checks that changes get
        // through with the latency off.
        GameSecondsUntilTheClientSeesTheNextMode(lan);
    }

    /// <summary>The game time that passes before the host's change reaches the client, which must be within a real-time deadline.</summary>
    private static float GameSecondsUntilTheClientSeesTheNextMode(LanGames lan)
    {
        var (host, client) = (lan.Games[0], lan.Games[1]);
        var before = client.TextOf("LanLobby/Mode");
        host.Click("LanLobby/Mode/Next");
        // Real time only keeps a lost change from looping forever; it has no part in the result.
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        for (; client.TextOf("LanLobby/Mode") == before; frames++)
        {
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(20), "the mode did not reach the client");
            lan.Step();
        }

        // Frames times a fixed frame length gives game time: at 0.02 seconds a frame, 13 frames
        // make 0.26, however long they took to run.
        return frames * GameDriver.FrameSeconds;
    }
}
