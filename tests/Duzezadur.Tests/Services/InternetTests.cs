/*
 * Checks how the game reacts when the network goes and comes back, with a switchable probe
 * registered in place of the real one. The constructor starts a game around that probe, collects
 * the connection events in order and goes on to the hub; each test then flips the probe and lets
 * game time run. The expected lists therefore begin with the confirmation heard during the start.
 */
using Autofac;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using static Duzezadur.Game.Services.ConnectionLostController;

namespace Duzezadur.Tests.Services;

public sealed class InternetTests : IDisposable
{
    private readonly SwitchableNetwork network = new();
    private readonly List<string> heard = [];
    private readonly GameDriver game;

    public InternetTests()
    {
        game = new GameDriver(new() { Services = services => services.RegisterInstance<INetworkProbe>(network) });
        // Subscribed before ReachHub, or the confirmation raised on the way there would be missed.
        OnInternetConfirmed += () => heard.Add("confirmed");
        OnInternetLost += () => heard.Add("lost");
        OnInternetRestored += () => heard.Add("restored");
        game.ReachHub();
    }

    [Fact]
    public void ANewPlayerIsBlockedUntilARetrySucceeds()
    {
        PlayerData.FirestoreID.Set(null);
        network.IsReachable = false;
        game.Until("Disconnected", timeout: 6);
        game.Click("Retry");
        // The 0.3 s offset reads the countdown inside each second, at about 0.3, 1.3, 2.3 and 3.3
        // s, not on its edges.
        game.Wait(0.3f);
        for (var left = 4; left > 0; left--, game.Wait(1))
            Assert.Equal($"{left}", game.TextOf("Reconnecting/Seconds"));

        network.IsReachable = true;
        game.Click("Retry");
        game.Wait(0.5f);
        Assert.False(game.Shows("Disconnected") || game.Shows("Reconnecting"));
        Assert.Equal(["confirmed", "lost", "restored"], heard);
    }

    [Fact]
    public void APlayerWithACloudIdPlaysOn()
    {
        PlayerData.FirestoreID.Set("someone");
        network.IsReachable = false;
        game.Wait(5.1f);
        Assert.Equal((InternetConnectionStatus.Disconnected, false), (Status, game.Shows("Disconnected")));

        network.IsReachable = true;
        game.Away(TimeSpan.Zero);
        Assert.Equal(["confirmed", "lost", "restored"], heard);
    }

    [Fact]
    public void AButtonFollowsThePingWhichIsRetriedAndBrieflyRemembered()
    {
        network.IsReachable = false;
        var button = Area().Add(new Button());
        var guard = button.Add(new InternetButton { TargetButton = button, AutoTest = InternetButton.AutoMode.SoftRefresh })
            .Under(game.Loop.Scenes.Active.Root);
        guard.Test();
        game.Wait(2);
        Assert.Equal((false, 5), (button.Interactable, network.Pings));

        network.IsReachable = true;
        // The first refresh pings (6), one 1.5 s later reuses that answer, and one a further
        // second on pings again (7).
        foreach (var (pause, pings) in new[] { (0f, 6), (1.5f, 6), (1f, 7) })
        {
            game.Wait(pause);
            guard.HardRefreshButton();
            game.Step();
            Assert.Equal((true, pings), (button.Interactable, network.Pings));
        }
    }

    public void Dispose() => game.Dispose();
}
