/*
 * Feeds one game the records a peer could send and checks what the session's handlers accept,
 * refuse or answer. The constructor preps the session, attaches the recording layer and registers
 * a rival under a fixed identifier. Receive encodes a record and passes the bytes to Dispatch, so
 * it goes through the codec as real traffic would, and answers are read back decoded from the
 * layer's Sent list. The layer ignores the callbacks it is offered, so a test that needs a
 * connection or a handshake step calls the session itself.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.P2P;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Net.P2P;

/// <summary>The handlers against records a peer could send, in one game with a layer that only records what goes out.</summary>
public sealed class HandlerTests : HubTest
{
    private static readonly Guid Peer = new("7c9e6679-7425-40de-944b-e07fc1f90ae7");

    private readonly RecordingLayer layer = new();
    private readonly PeerToPeer session;

    public HandlerTests()
    {
        session = game.Get<PeerToPeer>();
        game.Do(() =>
        {
            session.Prep();
            session.UseConnectionLayer(layer);
            // The rival must be among the players, since tests look it up there and check that its
            // name and character change.
            game.Get<MultiplayerManager>().ConnectNewPlayer(
                new OnlinePlayer { Name = "Rival", SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(3), Identifier = Peer }, null, false);
        });
    }

    private static Guid Our => MultiplayerManager.OurPlayer.Identifier;

    [Fact]
    public void TiesDrawAgainAndTheFirstRoundWithTwoDrawsElectsTheHigher()
    {
        var election = session.HostEstablishing;
        game.Do(election.SendOurNextMessage);
        // Our draw is random, so it is read from what was sent and returned unchanged to force a
        // tie.
        var ours = (P2PHostEstablishingMessage)layer.Sent.Last();

        Receive(new P2PHostEstablishingMessage(1, Peer, ours.Rand));
        var second = (P2PHostEstablishingMessage)layer.Sent.Last();
        // The tie made us send a draw for round 2, and nobody is host yet.
        Assert.Equal((2, Guid.Empty), (second.Index, election.HostIdentifier));

        // Another draw for round 1 comes after that round was tied, and must not settle the
        // election.
        Receive(new P2PHostEstablishingMessage(1, Peer, 5));
        Assert.Equal(Guid.Empty, election.HostIdentifier);

        // Our second draw is random too. The peer normally answers with int.MaxValue - 1 and wins;
        // if ours is already that high, it answers 0 and we win.
        var peerWins = second.Rand < int.MaxValue - 1;
        Receive(new P2PHostEstablishingMessage(2, Peer, peerWins ? int.MaxValue - 1 : 0));
        Assert.Equal(peerWins ? Peer : Our, election.HostIdentifier);
    }

    [Fact]
    public void APeerAheadPullsUsForwardOneRoundPerRecord()
    {
        var election = session.HostEstablishing;
        game.Do(election.SendOurNextMessage);
        // We are in round 1 and the peer is in round 3. The first record moves us to 2, and the
        // same record again moves us to 3.
        Receive(new P2PHostEstablishingMessage(3, Peer, 1));
        Assert.Equal(2, election.Index);
        Receive(new P2PHostEstablishingMessage(3, Peer, 1));
        Assert.Equal(3, election.Index);
    }

    [Fact]
    public void ThreeDifferentDrawsElectNobody()
    {
        var election = session.HostEstablishing;
        // Two foreign draws come in before ours is sent. With ours the round holds three, and no
        // host is named although one of them may be highest.
        Receive(new P2PHostEstablishingMessage(1, Peer, 10));
        Receive(new P2PHostEstablishingMessage(1, Guid.NewGuid(), 20));
        game.Do(election.SendOurNextMessage);
        Assert.Equal(3, election.Messages.Count);
        Assert.Equal(Guid.Empty, election.HostIdentifier);
    }

    [Fact]
    public void ALocationHeardEarlyIsTakenAtOnceAndOneWeLackIsRefused()
    {
        Receive(new P2PLocationMessage(Locations.Egypt));
        // Moon comes last, so if it were accepted it would replace Egypt and show in LastLocation.
        Receive(new P2PLocationMessage(Locations.Moon));
        Task agreed = null!;
        game.Do(() => agreed = session.Location.EstablishLocation());
        // A location is already held, so the task is complete when the call returns, without a
        // frame being played.
        Assert.True(agreed.IsCompletedSuccessfully);
        Assert.Equal(Locations.Egypt, GameplayManager.LastLocation);
    }

    [Fact]
    public void PlayerDataNamingUsIsIgnoredAndThePeersOwnIsApplied()
    {
        var name = MultiplayerManager.OurPlayer.Name;
        // This record comes from the peer but carries our identifier, so our name and character 0
        // must stay as they are.
        Receive(new P2PPlayerData(Our, "Impostor", PlayerCharacterData.CreateUsingCharacterID(7)));
        Receive(new P2PPlayerData(Peer, "Renamed", PlayerCharacterData.CreateUsingCharacterID(9)));

        Assert.Equal((name, 0L), (MultiplayerManager.OurPlayer.Name, MultiplayerManager.OurPlayer.SelectedCharacter.CharacterId));
        Assert.Equal(("Renamed", 9L), (MultiplayerManager.AllPlayers[Peer].Name, MultiplayerManager.AllPlayers[Peer].SelectedCharacter.CharacterId));
    }

    /// <summary>
    /// An amount from 0 to 50 with a start of 0 or more is the range probed here. The row with
    /// int.MaxValue - 10 and 50 has a sum that overflows an int to a negative number, so a plain
    /// test of the end against a limit would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1, 50, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 51, false)]
    [InlineData(0, int.MaxValue, false)]
    [InlineData(int.MaxValue - 10, 50, false)]
    [InlineData(0, 50, true)]
    public void TheHostAnswersOnlyTreeRequestsOfARealTreesSize(int start, int amount, bool answered)
    {
        game.Do(() =>
        {
            // The game has to be host with the chopping gameplay active, so that there is a tree
            // to answer from.
            MultiplayerManager.IsHost = true;
            game.Get<GameplayTypeManager>().ActivateDuzezadurGameplay();
        });
        var tree = game.Get<Game.Chop.Duzezadur>().Tree.Spawner;
        var before = tree.Sequence.Count;
        // Setting up may have sent records of its own, and the check below must see nothing but
        // the answer.
        layer.Sent.Clear();

        Receive(new P2PTreeSequenceRequest(Peer, start, amount));

        Assert.Equal(answered, layer.Sent.OfType<P2PTreeSequence>().Any());
        // A refused request must not make the tree grow either: it may hold what it had, or the 50
        // of a proper request.
        Assert.True(tree.Sequence.Count <= Math.Max(before, 50));
    }

    [Fact]
    public void ChopsAboutUsAndBotChopsOnTheHostAreNotPublished()
    {
        var heard = new List<OnlinePlayerChopEvent>();
        game.Do(() => Bus.Subscribe<OnlinePlayerChopEvent>(heard.Add));

        Receive(new P2PChopMessage(Our, 1, Side.Left, false));
        Receive(new P2PChopMessage(Peer, 1, Side.Right, false));
        // The role changes between the records: the peer's own chop is heard while we are not
        // host, and the bot chop is dropped once we are.
        game.Do(() => MultiplayerManager.IsHost = true);
        Receive(new P2PChopMessage(Peer, 2, Side.Right, true));

        Assert.Equal([new OnlinePlayerChopEvent(Peer, Side.Right, 1)], heard);
    }

    [Fact]
    public void OnlyTheFirstGameEndAfterAResetIsPublished()
    {
        var ends = new List<OnlineDuelEndEvent>();
        game.Do(() => Bus.Subscribe<OnlineDuelEndEvent>(ends.Add));

        Receive(new P2PGameEndMessage(Peer));
        // No reset falls between the two records, so the second is ignored even though it names
        // another winner.
        Receive(new P2PGameEndMessage(Our));

        Assert.Equal(Peer, Assert.Single(ends).WinnerId);
    }

    [Fact]
    public void AHelloNamingOnlyItsSenderIsNotEnoughButOneThatHeardUsIs()
    {
        var hello = session.Hello;
        Task done = null!;
        game.Do(() => done = hello.WaitForAllToHello());
        // The peer lists only itself, which means it has not heard us yet, so the round must go
        // on.
        Receive(new P2PHelloMessage([Peer], Peer));
        game.Wait(0.2f);
        Assert.False(done.IsCompleted);

        Receive(new P2PHelloMessage([Peer, Our], Peer));
        game.Until(() => done.IsCompleted, "the hello round");
        // IsCompleted is also true of a task that failed or was cancelled, hence the stricter
        // check.
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void AFailureInTheHelloRoundEndsTheHandshakeBeforeTheElection()
    {
        // From here SendData throws, so the first hello we try to send fails.
        layer.Fails = true;
        game.Do(() => session.OnConnected(MultiplayerManager.AllPlayers[Peer]));
        game.Until(() => session.Handshake!.IsCompleted, "the handshake to end");

        // Sending a first draw would have raised the index to 1, so 0 shows that the election
        // never began.
        Assert.Equal(0, session.HostEstablishing.Index);
        Assert.Contains(game.Logger.Errors, line => line.StartsWith("Hello error", StringComparison.Ordinal));
    }

    [Fact]
    public void HostileBlobsChangeNothingOfOursAndBreakNothing()
    {
        var random = new Random(9);
        var (name, character) = (MultiplayerManager.OurPlayer.Name, MultiplayerManager.OurPlayer.SelectedCharacter);
        byte[][] seeds =
        [
            .. new P2PMessage[]
            {
                new P2PPlayerData(Our, "x", null), new P2PTreeSequenceRequest(Peer, 0, 50), new P2PTreeSequence(Our, 0, [Side.Left]),
                new P2PHelloMessage([Our, Peer], Peer), new P2PHostEstablishingMessage(1, Peer, 3), new P2PChopMessage(Peer, 1, Side.Left, false),
            }.Select(P2PCodec.Encode),
        ];
        // The files are copied after a wait, so that what the game writes by itself soon after the
        // start is not blamed on the blobs.
        game.Wait(6);
        var saved = Saved();
        game.Do(() =>
        {
            // Both roles are tried because host and client handle some records differently. That
            // makes 100,000 blobs in all, the same on each run thanks to the fixed seed.
            foreach (var host in new[] { true, false })
            {
                MultiplayerManager.IsHost = host;
                for (var i = 0; i < 50_000; i++)
                {
                    // ToArray copies the seed, so one change does not carry over to the next blob.
                    var blob = seeds[random.Next(seeds.Length)].ToArray();
                    // One byte changes and the length stays, so many blobs still decode and get as
                    // far as the handlers.
                    blob[random.Next(blob.Length)] = (byte)random.Next(256);
                    session.Dispatch(blob);
                }
            }
        });
        game.Wait(1);

        Assert.Equal(saved, Saved());
        Assert.Equal((name, character), (MultiplayerManager.OurPlayer.Name, MultiplayerManager.OurPlayer.SelectedCharacter));
        Assert.True(game.Get<Game.Chop.Duzezadur>().Tree.Spawner.Sequence.Count <= 100);
    }

    /// <summary>
    /// Contents become hex text because strings compare by value, while byte arrays in a dictionary
    /// would compare by reference.
    /// </summary>
    private Dictionary<string, string> Saved() => game.Files.List().ToDictionary(file => file, file => Convert.ToHexString(game.Files.Read(file)!));

    private void Receive(P2PMessage message) => game.Do(() => session.Dispatch(P2PCodec.Encode(message)));

    private sealed class RecordingLayer : IPeerToPeerConnectionLayer
    {
        public List<P2PMessage> Sent { get; } = [];

        public bool Fails { get; set; }

        /// <summary>
        /// The callbacks are dropped, so nothing ever arrives through this layer.
        /// </summary>
        public void RegisterCallbacks(Action<OnlinePlayer> onConnected, Action<OnlinePlayer> onDisconnected, Action<byte[]> onDataReceived) { }

        public void SendData(byte[] data)
        {
            // Throws before anything is recorded, so a failed send leaves no trace in Sent.
            if (Fails)
                throw new IOException("The line is down");
            Sent.Add(P2PCodec.Decode(data)!);
        }

        public void QuickConnect() { }

        public void JoinGame(object gameData) { }

        public void Disconnect() { }

        public void Dispose() { }
    }
}
