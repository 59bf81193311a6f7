/*
 * Runs two drivers side by side and joins their peer-to-peer sessions through a pair of loopback
 * layers. Connect preps both sessions, empties and subscribes the event lists, hands each session
 * its layer and then starts the connection from the first side. From there PlayFrames steps both
 * games in turn, and PlayUntil repeats that until a condition holds. Players, host role and
 * location are read through static members, so the helpers built on In make a game current first.
 * One test plays a duel to its winner; the other cuts the link early and connects afresh.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Net.P2P;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Net.P2P;

/// <summary>Two whole games in one process, joined by a loopback connection, play one internet duel.</summary>
public sealed class DuelTests : IDisposable
{
    /// <summary>
    /// The seeds differ, so what the two games agree on later cannot come from equal random
    /// streams.
    /// </summary>
    private readonly GameDriver first = GameDriver.AtHub(new DriverOptions { Seed = 11 });
    private readonly GameDriver second = GameDriver.AtHub(new DriverOptions { Seed = 22 });
    private readonly List<OnlinePlayerChopEvent> firstChops = [];
    private readonly List<OnlinePlayerChopEvent> secondChops = [];
    private readonly List<OnlineDuelEndEvent> firstEnds = [];
    private readonly List<OnlineDuelEndEvent> secondEnds = [];
    /// <summary>
    /// Both layers stay null until Connect assigns them, and a second Connect replaces the pair.
    /// </summary>
    private LoopbackConnectionLayer firstLayer = null!;
    private LoopbackConnectionLayer secondLayer = null!;

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void TwoGamesAgreeOnTheHostTheTreeEveryChopAndTheWinner()
    {
        // A timed game played before must leave the duel without a clock.
        first.Do(() =>
        {
            var clock = first.Get<OnlineTimer>();
            // The clock is set to 0.5 and the wait that follows is 1, so it runs out before the
            // duel is set up.
            clock.SetTimer(0.5f, [], playSoundsOnLastThreeSeconds: true);
            clock.StartTimer();
        });
        first.Wait(1);
        // So must the matchmaking screen and the power-up display of a match against bots.
        first.Do(() =>
        {
            first.Get<SearchingForOpponentsUIView>().Show(0, 1, GameType.QuickMatch);
            first.Get<PowerUpHud>().Get<UIView>().Show();
        });
        first.Wait(1);
        Connect();
        // Counting starts after the earlier clock has run out, so its own timeout is not included;
        // a later one in either game would break the zero asserted at the end.
        var timeouts = 0;
        first.Do(() => Bus.Subscribe<OnlineTimeoutEvent>(_ => timeouts++));
        second.Do(() => Bus.Subscribe<OnlineTimeoutEvent>(_ => timeouts++));
        PlayUntil(() => InGame(first) && InGame(second), "both duels to start");

        Assert.False(In(first, () => first.Get<SearchingForOpponentsUIView>().Get<UIView>().IsVisible));
        Assert.False(In(first, () => first.Get<PowerUpHud>().Get<UIView>().IsVisible));
        // The election decides which game hosts, so the test sorts them into host and client
        // instead of assuming it.
        var (host, client) = Host(first) ? (first, second) : (second, first);
        Assert.NotEqual(Host(first), Host(second));
        Assert.Equal(Identifiers(first), Identifiers(second));
        Assert.Equal(Location(first), Location(second));
        Assert.Equal(Name(client), Other(host).Name);
        Assert.Equal(Name(host), Other(client).Name);
        // The host's bar alone carries a victory callback, so the client has to be told the
        // winner.
        Assert.NotNull(In(host, () => host.Get<DuelBar>().OnVictory));
        Assert.Null(In(client, () => client.Get<DuelBar>().OnVictory));

        // Being in the game does not mean that the client's tree is there yet. Both sequences are
        // cut to 50 below because their lengths may differ.
        PlayUntil(() => Sides(client).Count >= 50, "the client's tree to arrive");
        Assert.Equal(Sides(host).Take(50), Sides(client).Take(50));

        var (hostPlayer, clientPlayer) = (new ChopPlayer(host), new ChopPlayer(client));
        clientPlayer.ChopSafely(3);
        // Chops cross as records, so some frames must pass before the host can have heard them.
        PlayFrames(10);
        var (hostHeard, clientHeard) = host == first ? (firstChops, secondChops) : (secondChops, firstChops);
        // The filter leaves out the host's own chops, and the exact list shows that none was lost,
        // repeated or reordered.
        Assert.Equal([1, 2, 3], hostHeard.Where(c => c.PlayerIdentifier == Our(client)).Select(c => c.ChopCount));
        // Our own chops raise our bar and the rival's lower it, so three from the client leave the
        // host under the middle.
        Assert.True(host.Get<DuelBar>().Score < 0.5f);
        // The host sees the client chop at the far tree, under the client's name as the match shows it, on the duel's one sequence.
        var rival = In(host, () => host.Get<MultiplayerWodrinmenManager>().AllWodrinmen.Values.Single(view => view.OwnerIdentifier == Our(client)));
        Assert.True(rival.Object.ActiveInHierarchy);
        var shownName = In(host, () => ParticipantNames.Shown(MultiplayerManager.AllPlayers[Our(client)]));
        Assert.Equal((shownName, 3), (rival.NameText?.Text, rival.TreeManager.Chops));

        for (var chops = 0; host.Get<DuelBar>().Score is > 0 and < 1; chops++)
        {
            // With a step of 0.01 a chop, as SessionTests measures it, three client chops leave
            // 0.47 and the host needs 53 more, which fits under this limit.
            Assert.True(chops < 60, "the duel goes on past the chops that decide it");
            hostPlayer.ChopSafely(1);
            PlayFrames(1);
        }

        // The last chops and the result still have to reach the client.
        PlayFrames(10);
        Assert.Equal(
            Enumerable.Range(1, hostPlayer.Hero.Chops),
            clientHeard.Where(c => c.PlayerIdentifier == Our(host)).Select(c => c.ChopCount));
        // Single also proves that the end was published once in each game, not just that the
        // winners match.
        var winner = Assert.Single(firstEnds).WinnerId;
        Assert.Equal(Our(host), winner);
        Assert.Equal(winner, Assert.Single(secondEnds).WinnerId);
        Assert.Equal(0, timeouts);
    }

    [Fact]
    public void AHandshakeWhosePeerLeavesStopsAndTheDuelCanStartAgain()
    {
        Connect();
        // Only the first game is stepped before the link is cut, so the second has not played a
        // frame since the connection began.
        first.Step();
        firstLayer.Disconnect();
        PlayFrames(30);
        Assert.Single(In(first, () => MultiplayerManager.AllPlayers.Values.ToList()));
        Assert.Single(In(second, () => MultiplayerManager.AllPlayers.Values.ToList()));
        Assert.False(InGame(first) || InGame(second));
        // The session must have let go of the layer, because Connect is about to give it a new
        // one.
        Assert.Null(In(first, PeerToPeer.GetConnectionLayer));

        Connect();
        PlayUntil(() => InGame(first) && InGame(second), "both duels to start the second time");
    }

    private void Connect()
    {
        first.Do(() => first.Get<PeerToPeer>().Prep());
        second.Do(() => second.Get<PeerToPeer>().Prep());
        (firstLayer, secondLayer) = LoopbackConnectionLayer.Pair((first.Loop, Name(first)), (second.Loop, Name(second)));
        // Subscribing comes before the layers are handed over, so that no early event is missed.
        Listen(first, firstChops, firstEnds);
        Listen(second, secondChops, secondEnds);
        first.Do(() => first.Get<PeerToPeer>().UseConnectionLayer(firstLayer));
        second.Do(() => second.Get<PeerToPeer>().UseConnectionLayer(secondLayer));
        // Both sessions need their layers by now, since connecting from one side concerns them
        // both.
        firstLayer.QuickConnect();
    }

    private static void Listen(GameDriver game, List<OnlinePlayerChopEvent> chops, List<OnlineDuelEndEvent> ends) => game.Do(() =>
    {
        chops.Clear();
        ends.Clear();
        Bus.Subscribe<OnlinePlayerChopEvent>(chops.Add);
        Bus.Subscribe<OnlineDuelEndEvent>(ends.Add);
    });

    private void PlayUntil(Func<bool> condition, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no time. The
        // limit of 1200 frames makes 20 s at 60 frames a second.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 1200)
                throw new DriverException($"Waited 20 s for {what}");
            PlayFrames(1);
        }
    }

    private void PlayFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            first.Step();
            second.Step();
        }
    }

    /// <summary>
    /// Static members answer for the current game, so without MakeCurrent a read could return the
    /// other game's state.
    /// </summary>
    private static T In<T>(GameDriver game, Func<T> read)
    {
        game.MakeCurrent();
        return read();
    }

    /// <summary>
    /// The phase alone is not enough: the player must be enabled too before the tests start to
    /// chop.
    /// </summary>
    private static bool InGame(GameDriver game) => In(game, () => game.Get<MultiplayerManager>().GamePhase == MultiplayerGamePhase.InGame && game.Get<DuzezadurPlayer>().Enabled);

    private static bool Host(GameDriver game) => In(game, () => MultiplayerManager.IsHost);

    private static Guid Our(GameDriver game) => In(game, () => MultiplayerManager.OurPlayer.Identifier);

    private static string Name(GameDriver game) => In(game, () => MultiplayerManager.OurPlayer.Name);

    /// <summary>
    /// Single throws unless exactly one other participant is known, so this checks the player count
    /// as well.
    /// </summary>
    private static OnlinePlayer Other(GameDriver game) =>
        In(game, () => MultiplayerManager.AllPlayers.Values.Single(p => p.Identifier != MultiplayerManager.OurPlayer.Identifier));

    private static Locations Location(GameDriver game) => In(game, () => GameplayManager.LastLocation);

    private static IReadOnlyList<Side> Sides(GameDriver game) => In(game, () => game.Get<Duzezadur.Game.Chop.Duzezadur>().Tree.Spawner.Sequence);

    /// <summary>
    /// Sorted, so that the order in which each game added its players does not matter.
    /// </summary>
    private static List<Guid> Identifiers(GameDriver game) => In(game, () => MultiplayerManager.AllPlayers.Keys.Order().ToList());
}
