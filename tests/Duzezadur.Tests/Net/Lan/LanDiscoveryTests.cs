/*
 * Checks when a searching game lists a host and when it drops it. Two tests let a real host answer
 * over the loopback and change its lobby, its phase or the port it needs. The slot test publishes
 * the answers itself on the searcher's bus, so that it decides who answers and when. All of them
 * read the result through Listed, which looks at the occupied slots of the search screen.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>A host that answers searches while its lobby has a free seat, and the search screen that lists the hosts it hears.</summary>
public sealed class LanDiscoveryTests : LanTest
{

    /// <summary>
    /// The test framework makes a new instance for each test, so the search already runs when a
    /// test's body starts.
    /// </summary>
    public LanDiscoveryTests() => Searcher.Play(LanGames.FindScript);


    private GameDriver Searcher => lan.Games[1];
    private DuzezadurNetworkDiscoveryUIManager Browser => Searcher.Get<LanLobbyUIView>().Browser;

    [Fact]
    public void AFullLobbyOrAStartedGameStopsAnsweringAndAFreeSeatAnswersAgain()
    {
        Host.Play(LanGames.HostScript);
        lan.Until(() => Listed().Count == 1, "the host to be listed");
        // The host takes a seat itself: two bots make three players, and the third bot fills the
        // fourth seat.
        var bots = new[] { Guid.NewGuid(), Guid.NewGuid(), Guid.NewGuid() };
        Host.Do(() =>
        {
            foreach (var bot in bots[..2])
                Host.Get<WiFiGameManager>().ServerHandlers.SendBotConnected(bot, "Bot", PlayerCharacterData.CreateUsingCharacterID(0), 0, 0);
        });
        // Three at the table still leave a seat.
        lan.Wait(4);
        // The wait outlasts the 3 s after which a silent host is dropped, so a host still listed
        // has kept answering.
        Assert.Single(Listed());

        Host.Do(() => Host.Get<WiFiGameManager>().ServerHandlers.SendBotConnected(bots[2], "Bot", PlayerCharacterData.CreateUsingCharacterID(0), 0, 0));
        lan.Until(() => Listed().Count == 0, "the full host to drop out", timeout: 4);
        lan.Wait(3);
        Assert.Empty(Listed());

        Host.Do(() => Host.Get<MultiplayerManager>().DisconnectPlayer(bots[2]));
        lan.Until(() => Listed().Count == 1, "the host to be listed again", timeout: 3);
        // The third bot has left and a seat is free, so only the phase can silence the host now.
        Host.Do(() => Host.Get<MultiplayerManager>().GamePhase = MultiplayerGamePhase.InGame);
        lan.Until(() => Listed().Count == 0, "the playing host to drop out", timeout: 4);
    }

    [Fact]
    public void FourSlotsListTheFirstFourHostsAndTheFifthTakesTheSeatOfOneThatFellSilent()
    {
        var hosts = Enumerable.Range(0, 5).Select(_ => Guid.NewGuid()).ToList();
        void Answer(int index, string name) => Searcher.Do(() => Searcher.Loop.Bus.Publish(new DiscoveredServerEvent(
            new IPEndPoint(IPAddress.Loopback, 9000 + index), new Uri($"lan://127.0.0.1:{9000 + index}"), hosts[index], name, 0)));

        for (var i = 0; i < 5; i++)
            Answer(i, $"Host {i}");
        // Both sides are sorted because the order of the slots does not matter here.
        Assert.Equal(hosts[..4].Order(), Listed().Order());
        // A known identifier renames the slot it already holds, even with all four taken.
        Answer(2, "Renamed");
        Assert.Equal("Renamed", Browser.ServerDisplays.Single(slot => slot.HostIdentifier == hosts[2]).HostNameDisplay.CurrentValue);

        // Every host but the fourth answers each second; the fourth is dropped 3 s after its last answer, not earlier.
        for (var second = 1; second <= 3; second++)
        {
            // The waits add up to 1 + 1 + 0.95 = 2.95 s since the fourth host's last answer, just
            // short of the limit; the 0.1 s after the loop brings it to 3.05 s.
            Searcher.Wait(second == 3 ? 0.95f : 1);
            foreach (var i in new[] { 0, 1, 2, 4 })
                Answer(i, $"Host {i}");
            Assert.Contains(hosts[3], Listed());
        }

        Searcher.Wait(0.1f);
        Assert.DoesNotContain(hosts[3], Listed());
        // The fifth host has to answer once more, now that a slot is free for it.
        Answer(4, "Host 4");
        Assert.Contains(hosts[4], Listed());
    }

    /// <summary>Another program holds the port at which searches ask: the host is told on the lobby, and no longer once it is free.</summary>
    [Fact]
    public void AHostWhoseDiscoveryPortIsHeldIsToldThatNobodyCanFindItsGame()
    {
        var port = Host.Get<Game.Shell.GameSettings>().DiscoveryPort;
        // The socket holds the port only within this block, so it is free again before the host
        // leaves and hosts anew.
        using (var holder = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
        {
            holder.Bind(new IPEndPoint(IPAddress.Any, port));
            Host.Play(LanGames.HostScript);
            Assert.True(Host.Shows("LanLobby/NotFindable"));
            Assert.Contains(port.ToString(CultureInfo.InvariantCulture), Host.Get<LanLobbyUIView>().NotFindable.Text, StringComparison.Ordinal);
            // Leaves the search time to ask more than once while the port is held.
            lan.Wait(2.5f);
            Assert.Empty(Listed());
        }

        Host.Click("LanLobby/Leave");
        Host.Click("LanLobby/Host");
        Assert.False(Host.Shows("LanLobby/NotFindable"));
        lan.Until(() => Listed().Count == 1, "the host to be listed", timeout: 3);
    }

    private List<Guid> Listed() => [.. Browser.ServerDisplays.Where(slot => !slot.IsEmpty).Select(slot => slot.HostIdentifier)];
}
