/*
 * Checks what a host and a client, joined in a lobby, do with messages put straight into their
 * transports. ToClient and ToHost encode a message and pass the bytes to the receive methods, so
 * decoding and handling run as for real traffic while the test picks the content and the sending
 * connection. The constructor joins the two games and records both identifiers and the client's
 * connection number, on which the tests rely. Static game state answers for whichever game is
 * current, so the reading helpers switch to their game first.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Net.Lan;

namespace Duzezadur.Tests.Net.Lan;

/// <summary>A host and a client in their lobby, and what each makes of messages that no honest peer sends.</summary>
public sealed class LanHandlerTests : LanTest
{
    private static readonly PlayerCharacterData Look = PlayerCharacterData.CreateUsingCharacterID(2);

    private readonly Guid hostId;
    private readonly Guid clientId;
    /// <summary>
    /// The number under which the host knows the client's connection. The tests use remote + 1 for
    /// a connection that has announced nobody.
    /// </summary>
    private readonly int remote;

    public LanHandlerTests()
    {
        lan.HostAndJoin();
        (hostId, clientId) = (Players(Host).Values.First(player => player.Index == 0).Identifier, Players(Host).Values.First(player => player.Index == 1).Identifier);
        remote = int.Parse(Players(Host)[clientId].ConnectionID, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The cases are functions because the identifiers exist only once the constructor has joined
    /// the games. Each spoils one aspect of a set-up: the first, for example, has one name against
    /// two of everything else.
    /// </summary>
    public static TheoryData<string, Func<Guid, Guid, ServerSetupMessage>> BadSetups() => new()
    {
        { "arrays of unequal length", (host, client) => Setup([host, client], names: ["A"]) },
        { "an absent array", (host, client) => Setup([host, client]) with { SelectedFrames = null } },
        { "five players", (host, client) => Setup([host, client, Guid.NewGuid(), Guid.NewGuid(), Guid.NewGuid()]) },
        { "a repeated identifier", (host, client) => Setup([host, client, client]) },
        { "an undefined mode", (host, client) => Setup([host, client]) with { GameMode = 9 } },
        { "an undefined location", (host, client) => Setup([host, client]) with { Location = 999 } },
        { "a text that is no identifier", (host, client) => Setup([host, client]) with { Guids = [host.ToString(), "not one"] } },
    };



    [Theory]
    [MemberData(nameof(BadSetups))]
    public void AClientDropsASetUpThatDoesNotAddUpWhole(string what, Func<Guid, Guid, ServerSetupMessage> setup)
    {
        // Read beforehand, so that a set-up refused for one field can be shown not to have applied
        // its location either.
        var location = Persistence(Client);
        ToClient(setup(hostId, clientId));
        Assert.True(Players(Client).Count == 2, what);
        Assert.Equal(location, Persistence(Client));
        // This reads the client's value because Persistence(Client) has just made that game
        // current.
        Assert.Equal(MultiplayerType.WiFi, MultiplayerManager.MultiplayerType);
    }

    [Fact]
    public void AListWithoutAClientSendsItAwayOnlyOnceTheHostHasTakenItIn()
    {
        // Just joined: the host answers another player's announcement before ours.
        Client.Do(() => Client.Get<WiFiGameManager>().ClientHandlers.RegisterHandlers());
        // Two players remain and the client stays connected, although the list leaves it out.
        ToClient(Setup([hostId, Guid.NewGuid()]));
        Assert.Equal((MultiplayerType.WiFi, 2), (Type(Client), Players(Client).Count));

        // This list names the client, which marks it as taken in. The next one leaves it out, and
        // only then does it go offline.
        ToClient(Setup([hostId, clientId]));
        ToClient(Setup([hostId]));
        Assert.Equal(MultiplayerType.Offline, Type(Client));
    }

    [Fact]
    public void AChopThatComesBeforeItsTreeHasGrownIsCaughtUpWith()
    {
        // The tree starts with 50 sides of None, and the chop numbered 2 arrives before any frame
        // has run.
        ToClient(new RoundStartMessage(1, [.. Enumerable.Repeat((byte)Side.None, 50)]));
        ToClient(new ServerToClientChopMessage(hostId.ToString(), 2, true, false));
        Client.Step(60);
        ToClient(new ServerToClientChopMessage(hostId.ToString(), 3, true, false));
        Client.Step();
        // Two chop messages arrived, numbered 2 and 3, yet the tree must stand at 3: the number in
        // the message decides, not how many messages came.
        Assert.Equal(3, Client.Get<MultiplayerWodrinmenManager>().AllWodrinmen.Values.Single(view => view.OwnerIdentifier == hostId).TreeManager.Chops);
    }

    [Fact]
    public void OnlyTheHostMayStartAndTheOthersWaitForIt()
    {
        foreach (var (game, host) in new[] { (Host, true), (Client, false) })
        {
            var lobby = game.Get<LanLobbyUIView>();
            Assert.Equal((host, !host), (lobby.StartButton.Object.ActiveInHierarchy, lobby.Waiting.Object.ActiveInHierarchy));
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void AHostCheckFiresOneOfItsTwoActionsEachTimeItComesOn(bool checkIfHost, bool checkIfOnline, bool onClient)
    {
        var fired = new List<bool>();
        // Created inactive, so that adding the component fires nothing and the first activation
        // happens while the client is still online.
        var checker = new SceneObject("Check").Under(Client.Loop.Scenes.Active.Root).Inactive();
        checker.Add(new OnEnableHostCheck { CheckIfHost = checkIfHost, CheckIfOnline = checkIfOnline, WhenTrue = () => fired.Add(true), WhenFalse = () => fired.Add(false) });
        Client.Do(() => checker.ActiveSelf = true);
        // Going offline while the object is active must fire nothing by itself: the expected list
        // holds exactly two entries, one for each activation.
        Client.Do(() => Client.Get<WiFiGameManager>().KillBackend());
        Client.Do(() => checker.ActiveSelf = false);
        Client.Do(() => checker.ActiveSelf = true);
        // Offline, a check of being online always fails, and one of nothing always holds.
        Assert.Equal([onClient, !checkIfHost && !checkIfOnline], fired);
    }

    [Fact]
    public void AClientTakesAGoodSetUpAndDropsBadTreeData()
    {
        // The good set-up comes first: three identifiers give three players, and the location
        // becomes the Candy that Setup puts in.
        ToClient(Setup([hostId, clientId, Guid.NewGuid()]));
        Assert.Equal(3, Players(Client).Count);
        Assert.Equal(Locations.Candy, Persistence(Client));

        var published = new List<TreeSequenceResponse>();
        Client.Loop.Bus.Subscribe<TreeSequenceResponse>(published.Add);
        // Three responses to be dropped: a negative start index, absent data, and data holding the
        // value 4.
        ToClient(new TreeDataResponseMessage(clientId, "Ada", -1, [Side.Left]));
        ToClient(new TreeDataResponseMessage(ParticipantText.Of(clientId), "Ada", 0, null));
        ToClient(new TreeDataResponseMessage(ParticipantText.Of(clientId), "Ada", 0, [1, 4]));
        Assert.Empty(published);
        // The same kind of message with valid content is published, which shows that the earlier
        // ones were dropped for what they held.
        ToClient(new TreeDataResponseMessage(clientId, "Ada", 0, [Side.Left, Side.Empty]));
        Assert.Single(published);
    }

    [Fact]
    public void TheHostServesOnlySaneTreeRequestsOfAnnouncedConnections()
    {
        var answered = new List<TreeSequenceRequest>();
        Host.Loop.Bus.Subscribe<TreeSequenceRequest>(answered.Add);
        // Each entry breaks one rule: a negative start, a negative amount, an amount of 51, a
        // start far too high, and an empty identifier.
        TreeDataRequestMessage[] refused =
        [
            new(clientId, "Bo", -1, 50), new(clientId, "Bo", 0, -1), new(clientId, "Bo", 0, 51), new(clientId, "Bo", 100_000_000, 50),
            new(Guid.Empty, "", 0, 50),
        ];
        foreach (var request in refused)
            ToHost(remote, request);
        // The content is acceptable here, so only the unannounced connection can be the reason for
        // refusal.
        ToHost(remote + 1, new TreeDataRequestMessage(clientId, "Bo", 0, 50));
        Assert.Empty(answered);
        // An amount of exactly 50 is served while 51 was refused, so 50 is the largest amount a
        // request may ask for.
        ToHost(remote, new TreeDataRequestMessage(clientId, "Bo", 50, 50));
        Assert.Equal((clientId, 50, 50), Assert.Single(answered) is var asked ? (asked.Identifier, asked.StartIndex, asked.RequestAmount) : default);
    }

    [Fact]
    public void ARemoteConnectionVotesAndPlaysOnlyAsItsOwnParticipant()
    {
        var manager = Host.Get<MultiplayerManager>();
        // The vote names the right participant but comes before the summary phase, so it must not
        // count.
        ToHost(remote, new ClientRematchVoteMessage(clientId, true));
        Assert.Empty(manager.RematchVotes);
        Host.Do(() => manager.GamePhase = MultiplayerGamePhase.Summary);
        // Now the phase is right and the sender is wrong: an unknown participant, the host's own
        // identifier, then a connection that announced nobody.
        ToHost(remote, new ClientRematchVoteMessage(Guid.NewGuid(), true));
        ToHost(remote, new ClientRematchVoteMessage(hostId, true));
        ToHost(remote + 1, new ClientRematchVoteMessage(Guid.NewGuid(), true));
        Assert.Empty(manager.RematchVotes);
        ToHost(remote, new ClientRematchVoteMessage(clientId, true));
        Assert.True(manager.RematchVotes[clientId]);

        var relayed = new List<OnlinePlayerChopEvent>();
        Client.Loop.Bus.Subscribe<OnlinePlayerChopEvent>(relayed.Add);
        ToHost(remote, new ClientToServerChopMessage(hostId, 3, true, false));
        lan.Step(3);
        Assert.Empty(relayed);
    }

    /// <summary>
    /// One peer renames itself a hundred thousand times and chops a thousand times a frame: the host takes in a few of the names
    /// and ends with the last one, passes on no chop in the lobby and, in a game, no more than a player can make.
    /// </summary>
    [Fact]
    public void APeerThatFloodsTheHostIsTakenInAtAPlayersPace()
    {
        // The host logs one such line per set-up it sends, so the growth of this count shows how
        // many renames led to a broadcast.
        int SetUps() => Host.Logger.Lines.Count(line => line.StartsWith("Server sending updated game setup", StringComparison.Ordinal));
        var before = SetUps();
        for (var batch = 0; batch < 10; batch++)
        {
            Host.Do(() =>
            {
                // All 10,000 names of a batch arrive within one frame. The last of the ten batches
                // ends with batch 9 and i 9999, hence "Name 99999".
                for (var i = 0; i < 10_000; i++)
                    Transport(Host).ReceiveOnServer(remote, LanCodec.Encode(new PlayerCharacterMessage($"Name {batch}{i:0000}", Look, 1, 2, clientId, null, null)));
            });
            lan.Step();
        }

        lan.Wait(0.5f);
        // A hundred thousand renames may cause four set-ups at most, yet the last name must still
        // win, so a held-back name is applied later and not lost.
        Assert.InRange(SetUps() - before, 1, 4);
        Assert.Equal("Name 99999", Players(Host)[clientId].Name);

        var relayed = new List<OnlinePlayerChopEvent>();
        Host.Loop.Bus.Subscribe<OnlinePlayerChopEvent>(relayed.Add);
        Chops(1000);
        Assert.Empty(relayed);

        // The same flood is repeated in a game, where some chops must get through but no more than
        // 100 of the 1000.
        Host.Do(() => Host.Get<MultiplayerManager>().GamePhase = MultiplayerGamePhase.InGame);
        Chops(1000);
        Assert.InRange(relayed.Count, 1, 100);
        relayed.Clear();
        // After a quiet second the allowance has recovered enough for ten chops at once to pass in
        // full, so normal play is not cut short.
        lan.Wait(1);
        Chops(10);
        Assert.Equal(10, relayed.Count);

        void Chops(int count)
        {
            Host.Do(() =>
            {
                for (var i = 0; i < count; i++)
                    Transport(Host).ReceiveOnServer(remote, LanCodec.Encode(new ClientToServerChopMessage(clientId, i, true, false)));
            });
            lan.Step(3);
        }
    }

    [Fact]
    public void TheHostTurnsAwayAFifthPlayerAndOneOutsideTheLobby()
    {
        foreach (var phase in new[] { MultiplayerGamePhase.InGame, MultiplayerGamePhase.Summary })
        {
            Host.Do(() => Host.Get<MultiplayerManager>().GamePhase = phase);
            ToHost(remote + 1, new PlayerCharacterMessage("Late", Look, 0, 0, Guid.NewGuid(), null, null));
            Assert.Equal(2, Players(Host).Count);
        }

        Host.Do(() => Host.Get<MultiplayerManager>().GamePhase = MultiplayerGamePhase.Lobby);
        // Two players announced over the host's local connection fill the last seats, 2 + 2 = 4,
        // before a real fifth game tries to connect.
        for (var i = 0; i < 2; i++)
            ToHost(LanTransport.LocalConnectionId, new PlayerCharacterMessage($"Bot {i}", Look, 0, 0, Guid.NewGuid(), null, null));
        Assert.Equal(4, Players(Host).Count);
        var closed = new List<int>();
        // Subscribed before the late game connects, so that its disconnection cannot be missed.
        Transport(Host).ServerDisconnected += closed.Add;
        using var late = new GameDriver(new DriverOptions { Settings = Host.Get<Game.Shell.GameSettings>() });
        late.AcceptConsent();
        late.Do(() => late.Get<WiFiGameManager>().ConnectToServer(new Uri($"lan://127.0.0.1:{Transport(Host).Port}")));
        lan.Games.Add(late);
        lan.Until(() => closed.Count > 0, "the fifth player to be turned away");
        // The late game is disposed when the method ends, so it must leave the shared list first.
        lan.Games.Remove(late);
        Assert.Equal(4, Players(Host).Count);
    }

    [Fact]
    public void OnlyTheHostsOwnConnectionCountsAsAlwaysHeard()
    {
        ToClient(new ServerSetupMessage([.. Players(Host).Values], GameMode.EndlessGame, 1, Locations.Forest));
        Host.MakeCurrent();
        // Both players now share a name, so a lookup by name could return the wrong one. The
        // connection must still lead to the client's player.
        Players(Host)[clientId].Name = Players(Host)[hostId].Name;
        var connections = ServerStats.Connections(Transport(Host));
        Assert.Equal(0, connections.Single(connection => connection.ID == 0).LastTime.InSeconds);
        Assert.Same(Players(Host)[clientId], connections.Single(connection => connection.ID == remote).Player);
    }

    [Fact]
    public void TheOpeningMessageCarriesOurParticipantAsItIs()
    {
        var announced = Players(Host)[clientId];
        // The host's record is already in hand. The switch is needed because OurPlayer would
        // otherwise be the host's own.
        Client.MakeCurrent();
        Assert.Equal(MultiplayerManager.OurPlayer.Name, announced.Name);
        Assert.Equal(MultiplayerManager.OurPlayer.SelectedCharacter, announced.SelectedCharacter);
    }

    /// <summary>
    /// Builds parallel arrays with one entry per identifier, named P0, P1 and so on. Passing names
    /// replaces only that array, which is how the lengths are made to differ.
    /// </summary>
    private static ServerSetupMessage Setup(Guid[] ids, string[]? names = null) =>
        new(names ?? [.. ids.Select((_, i) => $"P{i}")], [.. ids.Select(_ => Look)], [.. ids.Select(_ => 0)], [.. ids.Select(_ => 0)],
            [.. ids.Select(ParticipantText.Of)], 0, 1, (int)Locations.Candy);

    /// <summary>
    /// Returns the selected location as the given game holds it, and leaves that game current.
    /// </summary>
    private static Locations Persistence(GameDriver game)
    {
        game.MakeCurrent();
        return Game.Persistence.PlayerData.SelectedLocation.Get();
    }

    private static Dictionary<Guid, OnlinePlayer> Players(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.AllPlayers;
    }

    private static MultiplayerType Type(GameDriver game)
    {
        game.MakeCurrent();
        return MultiplayerManager.MultiplayerType;
    }

    private static LanTransport Transport(GameDriver game) => game.Get<WiFiGameManager>().Transport;

    private void ToClient(ILanMessage message) => Client.Do(() => Transport(Client).ReceiveOnClient(LanCodec.Encode(message), () => { }));

    /// <summary>
    /// The connection number is the caller's choice, so a test can speak as the client, as a
    /// stranger or as the host's local connection.
    /// </summary>
    private void ToHost(int connection, ILanMessage message) => Host.Do(() => Transport(Host).ReceiveOnServer(connection, LanCodec.Encode(message)));
}
