/*
 * Moves the device between searching, hosting, joining and offline by starting or stopping
 * discovery, transport and message handlers together, and by setting the static IsHost and
 * MultiplayerType. OnCreate builds both handler sets and hooks the match's signals, so a started
 * round, a connected bot and a quit arrive here without a direct call. A round start takes two
 * steps: SendRoundStart keeps the round number and asks for trunks over the bus, and the response
 * to that request sends the countdown to the clients. KillBackend is the common way back to
 * offline, for a cancelled search, a failed host start and a quit.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// The entry points of a local-network game: search for hosts, host one, join one, leave. It owns the transport and polls it on the
/// main loop, and announces the host's rounds and bots to the clients.
/// </summary>
[Service]
public sealed class WiFiGameManager : Component
{
    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MultiplayerGamemodeSetup gamemodeSetup = null!;
    [Inject] private readonly Chop.Duzezadur ourDuzezadur = null!;
    [Inject] private readonly MultiplayerRounds rounds = null!;
    [Inject] private readonly MultiplayerTreeManager trees = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly Zombie.Progression.PowerUpsManager powerUps = null!;

    private const float TellSeconds = 4;

    /// <summary>
    /// Carries the round number from SendRoundStart to the tree response; a second round start
    /// before the response replaces it.
    /// </summary>
    private int roundToSend;
    /// <summary>
    /// True while KillBackend runs, because stopping the transport can raise QuitOnlineGame, which
    /// calls KillBackend again.
    /// </summary>
    private bool killing;

    public required DuzezadurNetworkDiscovery NetworkDiscovery { get; init; }
    public required LanTransport Transport { get; init; }

    public LanServerHandlers ServerHandlers { get; private set; } = null!;
    public LanClientHandlers ClientHandlers { get; private set; } = null!;
    public DuzezadurNetworkManager NetworkManager { get; private set; } = null!;

    /// <summary>Raised when the device starts searching, hosts, joins, or goes back to the start of the lobby.</summary>
    public Signal StateChanged { get; } = new();

    public bool IsSearching => NetworkDiscovery.IsSearching;

    public void ScanWiFi()
    {
        multiplayerManager.GamePhase = MultiplayerGamePhase.LookingForGame;
        NetworkDiscovery.StartSearching();
        StateChanged.Raise();
    }

    public void CancelWiFiScan()
    {
        // The full teardown also puts GamePhase back from LookingForGame to NONE.
        KillBackend();
        StateChanged.Raise();
    }

    public bool CreateGame()
    {
        Log.Info("Creating Our Own Game");
        // The host plays through a client of its own, so it needs both handler sets, in place
        // before the transport can deliver anything.
        ServerHandlers.RegisterHandlers();
        ClientHandlers.RegisterHandlers();
        if (!Transport.StartHost(settings.LanPort))
        {
            // Takes back the handlers registered above. StateChanged is not raised on this path,
            // so the caller learns of the failure from the false result only.
            KillBackend();
            return false;
        }

        // Searches are answered only once the host has started, so a device that finds it has
        // something to join.
        NetworkDiscovery.StartAnswering();
        MultiplayerManager.IsHost = true;
        MultiplayerManager.MultiplayerType = MultiplayerType.WiFi;
        multiplayerManager.EnterLobby();
        StateChanged.Raise();
        return true;
    }

    public void ConnectToServer(Uri serverUri)
    {
        Log.Info("Joining Game");
        NetworkDiscovery.StopSearching();
        ClientHandlers.RegisterHandlers();
        Transport.StartClient(serverUri);
        MultiplayerManager.IsHost = false;
        MultiplayerManager.MultiplayerType = MultiplayerType.WiFi;
        multiplayerManager.EnterLobby();
        StateChanged.Raise();
    }

    /// <summary>Stops everything of a local-network game. Stopping the host also ends its own client, which quits the match.</summary>
    public void KillBackend()
    {
        if (killing)
            return;
        killing = true;
        try
        {
            NetworkDiscovery.StopSearching();
            Transport.Stop();
            ServerHandlers.RemoveHandlers();
            ClientHandlers.RemoveHandlers();
            // The role is cleared after the transport has stopped, so whatever runs during the
            // stop still sees a WiFi game.
            MultiplayerManager.IsHost = false;
            MultiplayerManager.MultiplayerType = MultiplayerType.Offline;
            multiplayerManager.GamePhase = MultiplayerGamePhase.NONE;
        }
        finally
        {
            // Cleared even when a step above throws; otherwise every later call would return at
            // once and nothing could be stopped.
            killing = false;
        }
    }

    public void SendRoundStart(int round)
    {
        if (MultiplayerManager.MultiplayerType != MultiplayerType.WiFi)
            return;
        roundToSend = round;
        // The request names no player, and IsRoundStartTree recognises the response by that same
        // absence. Index 0 asks for the sequence from its beginning.
        Bus.Publish(new TreeSequenceRequest(Guid.Empty, "", 0, TrunkSpawner.TargetSpareTrunksInSequence));
    }

    public void SendBotConnected(OnlineBot bot)
    {
        // A joined client has no active server, so only the host announces bots.
        if (MultiplayerManager.MultiplayerType == MultiplayerType.WiFi && Transport.ServerActive)
            ServerHandlers.SendBotConnected(bot.Identifier, bot.Name, bot.SelectedCharacter, bot.SelectedFrame, bot.SelectedGrave);
    }

    protected override void OnCreate()
    {
        // The trunk count is passed as a function, so the handlers read the sequence's length at
        // the moment they need it, not the length at creation.
        ServerHandlers = new LanServerHandlers(multiplayerManager, gamemodeSetup, Transport, () => ourDuzezadur.Tree.Spawner.Sequence.Count)
        {
            PowerUps = powerUps,
        };
        ClientHandlers = new LanClientHandlers(multiplayerManager, gamemodeSetup, Transport);
        NetworkManager = new DuzezadurNetworkManager(Transport, multiplayerManager, trees, rounds, Tell);
        multiplayerManager.HostStartedRound.Add(SendRoundStart);
        multiplayerManager.ConnectedBot.Add(SendBotConnected);
        multiplayerManager.QuitOnlineGame.Add(KillBackend);
    }

    protected override void OnEnable() => Listen<TreeSequenceResponse>(SendNextRoundWithInitialTree, IsRoundStartTree);

    protected override void OnFrame()
    {
        Transport.Poll();
        if (Transport.ServerActive)
            ServerHandlers.TakeHeldAnnouncements();
    }

    protected override void OnDestroy() => Transport.Dispose();

    private void Tell(string key) => popupSpawner.ShowInfoUIPopup(Services.LocalizationManager.GetText(key), true, TellSeconds);

    /// <summary>
    /// A null name passes as well as an empty one; a response with a player's identifier or name
    /// belongs to an ordinary batch and is left out.
    /// </summary>
    private static bool IsRoundStartTree(TreeSequenceResponse response) => response.Identifier == Guid.Empty && string.IsNullOrEmpty(response.PlayerName);

    private void SendNextRoundWithInitialTree(TreeSequenceResponse response)
    {
        if (!Transport.ServerActive)
            return;
        Log.Info($"Sending Next Round ({roundToSend})");
        ServerHandlers.SendRoundStartCountdown(roundToSend, response.Sequence);
    }
}
