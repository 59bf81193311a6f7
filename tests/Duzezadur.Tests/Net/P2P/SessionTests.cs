/*
 * Tests the session's record of players, its connection layers, the choice screen and the duel bar
 * within one game, with no second game at the other end. The constructor preps the session, and
 * the tests then raise by hand the calls a layer would make, such as OnConnected, OnDisconnected
 * or OnConnectedToMaster. What the relay layer asks for is read from the Calls list of a recording
 * service. The bar is driven by chop events published on the bus, and its result shows in a
 * victory callback and in the duel's end event.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Net.P2P;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Net.P2P;

/// <summary>The session's bookkeeping, its layers and the duel bar, in one game.</summary>
public sealed class SessionTests : HubTest
{
    private readonly PeerToPeer session;

    public SessionTests()
    {
        session = game.Get<PeerToPeer>();
        game.Do(session.Prep);
    }

    [Fact]
    public void TheFirstPeerWaitsTheSecondStartsTheHandshakeAndAThirdIsRefused()
    {
        var gameKit = new GameKitConnectionLayer();
        game.Do(() => session.UseConnectionLayer(gameKit));
        // Our own participant counts as the first of two, so no handshake starts yet.
        game.Do(() => session.OnConnected(MultiplayerManager.OurPlayer));
        Assert.Null(session.Handshake);
        Assert.Contains(game.Logger.Lines, line => line.EndsWith("connected (1/2)", StringComparison.Ordinal));

        var ben = Peer("Ben");
        game.Do(() => session.OnConnected(ben));
        var handshake = session.Handshake;
        Assert.NotNull(handshake);
        // Ben a second time and Cat as a third must both leave the running handshake alone; Same
        // compares the task itself, so a restarted one would fail.
        game.Do(() => session.OnConnected(ben));
        game.Do(() => session.OnConnected(Peer("Cat")));
        Assert.Same(handshake, session.Handshake);
        Assert.Equal(["Ben"], MultiplayerManager.AllPlayers.Values.Select(player => player.Name).Where(name => name != MultiplayerManager.OurPlayer.Name));
    }

    [Fact]
    public void SetupCompletedBeforeTheHandshakeDoesNotCount()
    {
        // This comes too early: the handshake clears it before its first wait, so GetReady is
        // false right after the call. The discarded task runs on in later frames, and the game is
        // ready again within the second that follows.
        PeerToPeer.SetupComplete();
        game.Do(() => _ = session.OnAllPlayersConnected());
        Assert.False(PeerToPeer.GetReady());
        game.Wait(1);
        Assert.True(PeerToPeer.GetReady());
    }

    [Fact]
    public void LosingOurOwnParticipantReleasesTheLayerAndLeavesTheGame()
    {
        var gameKit = new GameKitConnectionLayer();
        game.Do(() => session.UseConnectionLayer(gameKit));
        game.Do(() => session.OnConnected(Peer("Ann")));
        Assert.NotNull(gameKit.OnDataReceivedCallback);

        // It is our own participant that drops out, not Ann, so the whole session is given up: Ann
        // goes too, and the layer loses its data callback.
        game.Do(() => session.OnDisconnected(MultiplayerManager.OurPlayer));

        Assert.Null(PeerToPeer.GetConnectionLayer());
        Assert.Null(gameKit.OnDataReceivedCallback);
        Assert.Equal([MultiplayerManager.OurPlayer], MultiplayerManager.AllPlayers.Values);
    }

    [Fact]
    public void TheRelayLayerAsksForTheRightRoomOnceTheServiceIsReady()
    {
        var service = new RecordingRelay();
        var relay = new RelayConnectionLayer(service);
        // Room callbacks that come before anything was requested must not make the layer call the
        // service.
        relay.OnCreatedRoom();
        relay.OnJoinedRoom();
        Assert.Empty(service.Calls);

        relay.QuickConnect();
        // The service is not ready, so both requests merely ask it to connect. The later one is
        // remembered, which is why room 4821 is joined below and not a random one.
        relay.JoinGame(4821);
        Assert.Equal(["connect", "connect"], service.Calls);
        game.Do(relay.OnConnectedToMaster);
        Assert.Equal("join 4821 hidden open 2", service.Calls[^1]);

        var joined = 0;
        relay.OnJoinedRoomAction = () => joined++;
        // The earlier OnJoinedRoom came before the action was set, so the count is 1. Dispose then
        // disconnects and stops listening.
        relay.OnJoinedRoom();
        relay.Dispose();
        Assert.Equal((1, "disconnect", false), (joined, service.Calls[^1], service.Listening));
    }

    [Fact]
    public void TheChoiceOffersGameCenterOnlyWhereThereIsOne()
    {
        // The screen is inactive until it is shown, so the search has to include inactive objects.
        var choice = game.Loop.Scenes.Active.Root.FindAllInChildren<MultiplayerChoiceUIView>(includeInactive: true).Single();
        game.Do(choice.Show);
        game.Wait(0.5f);
        Assert.False(choice.GameCenterButton.Interactable);
        Assert.True(game.Shows("DuelChoice/QuickConnect"));

        // The Game Center button is disabled here, so clicking it must not get in the way of the
        // room code. The field drops the dash, and ab-12 becomes ab12.
        game.Play("click DuelChoice/GameCenter\nclick RoomCode\ntype ab-12\nclick DuelChoice/JoinRoom");
        Assert.Equal("ab12", choice.RoomCodeField.Text);
        Assert.Contains(game.Logger.Lines, line => line.Contains("room ab12", StringComparison.Ordinal));
        game.Until("InfoPopup");
        game.Play("click DuelChoice/Close");
        game.UntilGone("DuelChoice");
    }

    [Fact]
    public void TheBarWinsAfterFiftyPushesAndOnlyTheHostAnnouncesIt()
    {
        var bar = game.Get<DuelBar>();
        var (our, enemy) = (MultiplayerManager.OurPlayer.Identifier, Guid.NewGuid());
        var ends = new List<OnlineDuelEndEvent>();
        var won = 0;
        game.Do(() =>
        {
            game.Get<GameplayTypeManager>().ActivateDuzezadurGameplay();
            Bus.Subscribe<OnlineDuelEndEvent>(ends.Add);
            bar.Setup(0, 1, our);
            bar.OnVictory = () => won++;
            // The bar starts at 0.5 and a chop moves it by 0.01: 48 up, 1 down and 1 up give 0.98.
            // Two more reach 1, so the first of them must not win yet.
            Chop(our, 48);
            Chop(enemy, 1);
            Chop(our, 1);
        });
        Assert.Equal((0.98f, 0), (bar.Score, won), new ScoreAndCount());
        game.Do(() => Chop(our, 1));
        Assert.Equal((0, 0), (won, ends.Count));
        game.Do(() => Chop(our, 1));
        // The victory callback has run, but no end event is published, because this game is not
        // the host.
        Assert.Equal((1, 0), (won, ends.Count));

        game.Do(() =>
        {
            MultiplayerManager.IsHost = true;
            // Setup puts the bar back in the middle, so 50 enemy chops bring it to 0. The host now
            // announces the end, while the victory count stays at 1.
            bar.Setup(0, 1, our);
            Chop(enemy, 50);
        });
        Assert.Equal(0, won - 1);
        Assert.Single(ends);
    }

    /// <summary>
    /// The chop count restarts at 1 with each call, so the bar's score has to follow from the
    /// number of events.
    /// </summary>
    private static void Chop(Guid who, int times)
    {
        for (var i = 0; i < times; i++)
            Bus.Publish(new OnlinePlayerChopEvent(who, Side.Left, i + 1));
    }

    /// <summary>
    /// Each call makes a new identifier, so the same peer can be connected twice only by keeping
    /// the object.
    /// </summary>
    private static OnlinePlayer Peer(string name) =>
        new() { Name = name, SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(0), Identifier = Guid.NewGuid() };

    /// <summary>
    /// The score is a sum of float steps, so it is compared within 0.0001, far less than one push.
    /// The hash leaves the score out, because scores that count as equal could otherwise hash
    /// differently.
    /// </summary>
    private sealed class ScoreAndCount : IEqualityComparer<(float, int)>
    {
        public bool Equals((float, int) x, (float, int) y) => Math.Abs(x.Item1 - y.Item1) < 1e-4 && x.Item2 == y.Item2;

        public int GetHashCode((float, int) obj) => obj.Item2;
    }

    /// <summary>
    /// The service never calls back, so a test has to raise its callbacks itself.
    /// </summary>
    private sealed class RecordingRelay : IRelayService
    {
        public List<string> Calls { get; } = [];
        public bool Listening { get; private set; }

        public void AddCallbackTarget(IRelayCallbacks target) => Listening = true;

        public void RemoveCallbackTarget(IRelayCallbacks target) => Listening = false;

        public void ConnectUsingSettings() => Calls.Add("connect");

        public void Disconnect() => Calls.Add("disconnect");

        public void JoinRandomOrCreateRoom(RoomMatchmaking matchmaking, string? roomName, RoomOptions options) => Calls.Add($"random {matchmaking}");

        public void JoinOrCreateRoom(string roomName, RoomOptions options) =>
            Calls.Add($"join {roomName} {(options.IsVisible ? "listed" : "hidden")} {(options.IsOpen ? "open" : "closed")} {options.MaxPlayers}");
    }
}
