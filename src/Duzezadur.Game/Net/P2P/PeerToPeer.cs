/*
 * Drives a duel from the first connection report to the countdown. The connection layer calls
 * OnConnected, which starts OnAllPlayersConnected once a second player is present; that method
 * awaits the handlers one after another, while OnDataReceived posts incoming blobs to the game
 * loop and Dispatch passes them to the handler of their type. The current layer and the ready flag
 * live in a Session found through the current game loop, which is how the static methods share
 * them. Replacing or clearing the layer is what stops a running handshake. Call Prep before
 * UseConnectionLayer, because Prep disposes the layer it finds.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Net.P2P.P2PMessage;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// Runs a one-to-one internet duel over a connection layer: takes two freshly connected devices through set-up, hello,
/// host election, location and player data to the countdown, then lets the handlers carry the duel.
/// </summary>
[Service]
public sealed class PeerToPeer : Component
{
    /// <summary>
    /// Our own player is counted as well, so a single peer fills the duel.
    /// </summary>
    public const int OnlinePlayersLimit = 2;

    // Every real record is far smaller; a larger blob is not worth reading.
    public const int MaxBlobSize = 4096;

    private const int FramesBeforeReady = 5;

    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly DuelBar duelBar = null!;
    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly PowerUpController powerUpController = null!;
    [Inject] private readonly SearchingForOpponentsUIView searchingForOpponentsUIView = null!;

    private GameLoop loop = null!;
    /// <summary>
    /// These three are also in Handlers, but are kept by their own types so that OnDestroy can
    /// dispose them.
    /// </summary>
    private ChopMessageHandler? chops;
    private TreeSequenceRequestHandler? treeRequests;
    private TreeSequenceMessageHandler? treeSequences;

    /// <summary>
    /// Null until Init has run; until then Dispatch drops what arrives.
    /// </summary>
    public Dictionary<P2PMessageType, IP2PMessageHandler>? Handlers { get; private set; }

    public HostEstablishingMessageHandler HostEstablishing => Handler<HostEstablishingMessageHandler>(P2PMessageType.HostEstablishing);
    public HelloMessageHandler Hello => Handler<HelloMessageHandler>(P2PMessageType.Hello);
    public LocationMessageHandler Location => Handler<LocationMessageHandler>(P2PMessageType.Location);
    public PlayerDataMessageHandler PlayerData => Handler<PlayerDataMessageHandler>(P2PMessageType.PlayerData);
    public ReadyMessageHandler Ready => Handler<ReadyMessageHandler>(P2PMessageType.Ready);
    public GameEndMessageHandler GameEnd => Handler<GameEndMessageHandler>(P2PMessageType.GameEnd);

    /// <summary>The running handshake, for whoever wants to see it end.</summary>
    public Task? Handshake { get; private set; }

    private static Session Current => GameLoop.Current.State<Session>();

    public static IPeerToPeerConnectionLayer? GetConnectionLayer() => Current.Layer;

    /// <summary>
    /// Raises the flag that the handshake waits for. A call made before the handshake begins is
    /// lost, since the handshake clears the flag first.
    /// </summary>
    public static void SetupComplete()
    {
        lock (Current.ReadyLock)
            Current.Ready = true;
    }

    public static bool GetReady()
    {
        lock (Current.ReadyLock)
            return Current.Ready;
    }

    public static void Disconnect()
    {
        Log.Info("Called P2P Disconnect");
        if (Current.Layer is not { } layer)
            return;
        // The slot is emptied before disposal, so a layer that reports our own departure while
        // closing leads back here, finds nothing and returns.
        Current.Layer = null;
        layer.Dispose();
    }

    /// <summary>
    /// Builds the handlers once; later calls return at once, so the same handlers serve duel after
    /// duel and Prep has to reset their state.
    /// </summary>
    public void Init()
    {
        if (Handlers is not null)
            return;
        // The handlers get the method, not its result, so they look up whichever layer is in the
        // slot when they need it.
        var layer = GetConnectionLayer;
        (chops, treeRequests, treeSequences) = (new(layer), new(layer), new(layer));
        Handlers = new Dictionary<P2PMessageType, IP2PMessageHandler>
        {
            [P2PMessageType.PlayerData] = new PlayerDataMessageHandler(layer),
            [P2PMessageType.PlayerDataRequest] = new PlayerDataRequestHandler(layer),
            [P2PMessageType.HostEstablishing] = new HostEstablishingMessageHandler(layer, new Random(Rng.Source.Next())),
            [P2PMessageType.TreeSequenceRequest] = treeRequests,
            [P2PMessageType.TreeSequence] = treeSequences,
            [P2PMessageType.Hello] = new HelloMessageHandler(layer),
            [P2PMessageType.Location] = new LocationMessageHandler(layer, gameplayManager, locationFinder),
            [P2PMessageType.ChopMessage] = chops,
            [P2PMessageType.Ready] = new ReadyMessageHandler(layer),
            [P2PMessageType.GameEnd] = new GameEndMessageHandler(layer),
        };
    }

    /// <summary>Forgets the last duel: every other participant, the layer and the handshake's state.</summary>
    public void Prep()
    {
        Init();
        analytics.OnlineStats.OnlineSearch();
        var our = MultiplayerManager.OurPlayer.Identifier;
        // The identifiers are copied to a list first, so players are not removed from a collection
        // that is still being enumerated.
        foreach (var other in MultiplayerManager.AllPlayers.Keys.Where(id => id != our).ToList())
            multiplayerManager.DisconnectPlayer(other);
        if (Current.Layer is { } layer)
        {
            layer.Dispose();
            Current.Layer = null;
        }

        // A handshake still under way stops at its next wait, since the layer it began with is gone.
        Handshake = null;
        HostEstablishing.Reset();
        Hello.Reset();
        Location.Reset();
        PlayerData.Reset();
        Ready.Reset();
        GameEnd.Reset();
    }

    /// <summary>Puts a connected layer in the slot and listens to it. The duel starts once it reports the peer.</summary>
    public void UseConnectionLayer(IPeerToPeerConnectionLayer layer)
    {
        // The slot is filled before registering, because OnConnected sends through it and a layer
        // could report a peer as soon as it has the callbacks.
        Current.Layer = layer;
        layer.RegisterCallbacks(OnConnected, OnDisconnected, OnDataReceived);
    }

    public void ConnectUsingPlatformSpecificLayer() => Prep();

    public void GameCenterStart() => Prep();

    public void GameCenterAcceptInvite(object match) => Prep();

    public void ConnectUsingGameKit(object matchData) { }

    public void AuthenticateGKPlayer() { }

    public void RelayQuickConnect() => Log.Info("No relay service is bound to duels");

    public void RelayCreateRoom() => Log.Info("No relay service is bound to duels");

    public void RelayJoinRoom(string roomCode) => Log.Info($"No relay service is bound to duels, room {roomCode} stays closed");

    /// <summary>
    /// Admits a new peer, asks for its data and starts the handshake when the duel is full. With
    /// our own player already listed, the first peer raises the count from 1 to 2, which passes the
    /// test for more than one; a further identifier finds the count at the limit and is refused.
    /// </summary>
    public void OnConnected(OnlinePlayer player)
    {
        var players = MultiplayerManager.AllPlayers;
        if (!players.ContainsKey(player.Identifier))
        {
            if (players.Count >= OnlinePlayersLimit)
            {
                Log.Warning($"Refused player {player.Name}:{player.Identifier}, the duel is full");
                return;
            }

            multiplayerManager.ConnectNewPlayer(player, null, false);
            if (GetConnectionLayer() is { } layer)
                layer.SendData(P2PCodec.Encode(new P2PPlayerDataRequest(player.Identifier)));
        }

        Log.Info($"player {player.Name}:{player.Identifier} connected ({players.Count}/{OnlinePlayersLimit})");
        // A peer reported twice joins the handshake that is already under way.
        if (players.Count > 1 && Handshake is not { IsCompleted: false })
            Handshake = Report(OnAllPlayersConnected());
    }

    public void OnDisconnected(OnlinePlayer player)
    {
        // Our own identifier means we have lost the game, so the layer goes too, which stops a
        // waiting handshake. When the peer leaves, only its player is removed.
        if (player.Identifier == MultiplayerManager.OurPlayer.Identifier)
            Disconnect();
        multiplayerManager.DisconnectPlayer(player.Identifier);
    }

    /// <summary>May be called on any thread: the record is handled on the game's own.</summary>
    public void OnDataReceived(byte[] bytes)
    {
        // Checked before posting, so an oversized blob never queues work on the game loop.
        // Dispatch repeats the test because it can be called directly.
        if (bytes.Length > MaxBlobSize)
            return;
        loop.Post(() => Dispatch(bytes));
    }

    /// <summary>Hands one blob to the handler of its type; a blob that is not a record is dropped.</summary>
    public void Dispatch(byte[] bytes)
    {
        if (bytes.Length <= MaxBlobSize && P2PCodec.Decode(bytes) is { } message && Handlers?.GetValueOrDefault(message.MessageType) is { } handler)
            handler.HandleMessage(message);
    }

    /// <summary>
    /// Runs the handshake; each step begins only when the one before has finished. It throws
    /// OperationCanceledException when the connection changes or the opponent is gone, which Report
    /// turns into a log line.
    /// </summary>
    public async Task OnAllPlayersConnected()
    {
        // Cleared before set-up starts, so a flag left by an earlier duel cannot end the wait
        // below, and a SetupComplete raised from here on is kept.
        lock (Current.ReadyLock)
            Current.Ready = false;
        // Remembered to recognise this connection: a different layer in the slot later, or none,
        // means the handshake is out of date.
        var layer = GetConnectionLayer();
        gameplayManager.OnOnlineStart();
        // Ends on readiness or on a change of layer; the next line tells the two apart.
        await Routine.Delay(Wait.Until(() => GetReady() || GetConnectionLayer() != layer));
        StopUnlessStill(layer);
        analytics.OnlineStats.OnlineConnected();
        Log.Info("All Players Connected");

        await Hello.WaitForAllToHello();
        await HostEstablishing.EstablishHost();
        await Location.EstablishLocation();
        await PlayerData.UpdateCharacters();

        // The duel has no power-ups, and the matchmaking screen has done its job.
        powerUpController.ResetBeforeBattle();
        powerUpController.SetupUIForPowerUp(PowerUpType.NONE, instant: true);
        searchingForOpponentsUIView.Hide();

        var our = MultiplayerManager.OurPlayer;
        // The peer may have left during the waits above, so its entry cannot be taken for granted.
        var enemy = MultiplayerManager.AllPlayers.Values.FirstOrDefault(player => player.Identifier != our.Identifier)
            ?? throw new OperationCanceledException("The opponent left");
        Log.Info($"Our and enemy character id: {our.SelectedCharacter.CharacterId} {enemy.SelectedCharacter.CharacterId}");
        duelBar.Setup(our.SelectedCharacter.CharacterId, enemy.SelectedCharacter.CharacterId, our.Identifier);
        // Only the host's bar calls into GameEnd. On the other device both callbacks become null,
        // which also clears any that an earlier duel left there.
        var host = MultiplayerManager.IsHost;
        (duelBar.OnVictory, duelBar.OnDefeat) = (host ? GameEnd.OnHostVictory : null, host ? GameEnd.OnHostDefeat : null);

        gameplayTypeManager.ActivateDuzezadurGameplay();
        multiplayerManager.StartTrueOnline();
        // The layer may change during these frames, hence the second check after them.
        await WaitFramesTask(FramesBeforeReady);
        StopUnlessStill(layer);
        await Ready.WaitForAllReady();

        // Both trees are up only now, so only now may the other side ask the host's for the duel's branches.
        multiplayerManager.SyncDuelTreeWithHost();
        multiplayerManager.ShowDuelRival();
        multiplayerManager.StartCountdownWithoutPrep();
    }

    /// <summary>
    /// Lets async code await a routine: the task completes when the routine reaches its end and
    /// calls SetResult. If the routine is dropped midway, the task stays pending.
    /// </summary>
    public Task WaitFramesTask(int frames)
    {
        var done = new TaskCompletionSource();
        StartRoutine(WaitFramesRoutine(frames, done.SetResult));
        return done.Task;
    }

    /// <summary>
    /// Yields one frame wait per count, so 5 gives five. Zero or a negative count yields none, and
    /// the callback runs as soon as the routine is first advanced.
    /// </summary>
    public IEnumerable<Wait> WaitFramesRoutine(int frames, Action? onFinished)
    {
        for (var count = 0; count < frames; count++)
            yield return Wait.Frame;
        onFinished?.Invoke();
    }

    /// <summary>
    /// Captured at creation, because OnDataReceived may run on another thread, where the current
    /// loop need not be this game's.
    /// </summary>
    protected override void OnCreate() => loop = GameLoop.Current;

    protected override void OnDestroy()
    {
        chops?.Dispose();
        treeRequests?.Dispose();
        treeSequences?.Dispose();
    }

    /// <summary>
    /// Awaits the handshake and logs how it ended without rethrowing, so whoever awaits Handshake
    /// learns that it is over but not whether it succeeded.
    /// </summary>
    private static async Task Report(Task handshake)
    {
        try
        {
            await handshake;
        }
        catch (OperationCanceledException)
        {
            Log.Info("The duel's handshake stopped: the connection closed");
        }
        catch (Exception exception)
        {
            Log.Error($"The duel's handshake failed: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Call this after a wait: it compares the slot with the layer the handshake began with, so a
    /// replacement layer stops the handshake just as an empty slot does.
    /// </summary>
    private static void StopUnlessStill(IPeerToPeerConnectionLayer? layer)
    {
        if (GetConnectionLayer() != layer)
            throw new OperationCanceledException("The connection closed");
    }

    /// <summary>
    /// Runs Init first, so the handler properties work even before Prep. The cast throws if T does
    /// not match the handler registered for the type.
    /// </summary>
    private T Handler<T>(P2PMessageType type)
        where T : IP2PMessageHandler
    {
        Init();
        return (T)Handlers![type];
    }

    /// <summary>
    /// State reached through the game loop instead of static fields. ReadyLock guards Ready, which
    /// is set and polled from separate calls.
    /// </summary>
    private sealed class Session
    {
        public IPeerToPeerConnectionLayer? Layer { get; set; }
        public bool Ready { get; set; }
        public Lock ReadyLock { get; } = new();
    }
}
