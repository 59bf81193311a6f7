using System.Globalization;
using System.Text;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// The host side of a local-network game: relays the clients' play to all of them, keeps the participant table and sends it out,
/// serves slices of the host's tree, tallies rematch votes and passes the host's pauses on. A remote connection speaks only for the
/// participant it announced; the host's own client (connection 0) speaks for the host, its bots and the leavers' votes.
/// </summary>
public sealed partial class LanServerHandlers(
    MultiplayerManager multiplayerManager, MultiplayerGamemodeSetup gamemodeSetup, LanTransport transport, Func<int> hostSequenceLength)
{
    /// <summary>The size of every request that a real tree makes.</summary>
    public const int MaxRequestAmount = TrunkSpawner.TargetSpareTrunksInSequence;

    // A tree asks for the slice after its last one, so an honest request is never more than a few batches ahead.
    private const int FarthestRequestAhead = 10 * MaxRequestAmount;

    // What one connection can make the host do. A player changes name or hero a few times a minute, and chops, stuns and
    // boosts a dozen times a second at most; what comes faster is held back (an announcement) or not passed on (play).
    private const float AnnouncementSeconds = 0.25f;
    private const float PlayPerSecond = 40;
    private const float PlayBurst = 80;

    private readonly List<IDisposable> subscriptions = [];
    private readonly Dictionary<int, Guid> announced = [];
    private readonly Dictionary<int, double> lastAnnouncement = [];
    private readonly Dictionary<int, PlayerCharacterMessage> heldAnnouncements = [];
    private readonly Dictionary<int, (float Tokens, double At)> playBudgets = [];
    private readonly Dictionary<int, double> connectedAt = [];
    private readonly List<int> due = [];

    // The chops of this round that the host has passed on for each remote participant: what every device is told and ranks by,
    // whatever a message claims. A claim that differs is logged once a round for each participant.
    private readonly Dictionary<Guid, int> relayedChops = [];
    private readonly HashSet<Guid> claimsLogged = [];

    public void RegisterHandlers()
    {
        RemoveHandlers();
        transport.RegisterServer<PlayerCharacterMessage>(OnPlayerCharacter);
        transport.RegisterServer<ClientToServerChopMessage>(OnChop);
        transport.RegisterServer<ClientToServerStunMessage>(OnStun);
        transport.RegisterServer<ClientToServerPlayerDiedMessage>(OnPlayerDied);
        transport.RegisterServer<TreeDataRequestMessage>(RequestTreeDataFromMainTree);
        transport.RegisterServer<ClientRematchVoteMessage>(UpdateRematchVoteResults);
        transport.RegisterServer<ClientToServerRaceFinishedMessage>(OnRaceFinishedMessage);
        transport.RegisterServer<ClientToServerBoostMessage>(OnBoostMessage);
        subscriptions.Add(Bus.Subscribe<TreeSequenceResponse>(SendTreeData));
        subscriptions.Add(Bus.Subscribe<LocationChangedEvent>(_ => UpdateGameSetup()));
        subscriptions.Add(Bus.Subscribe<OnlinePauseEvent>(SendPause));
        subscriptions.Add(Bus.Subscribe<OnlineLastStandingEvent>(end => transport.SendToAll(new ServerLastStandingMessage(end))));
        gamemodeSetup.HostChangedSetup.Add(UpdateGameSetup);
        multiplayerManager.PlayerDisconnectedFromHost.Add(UpdateGameSetup);
        multiplayerManager.OnMatchEnd.Add(SendRematchResults);
        multiplayerManager.OnRematchCountDownEnd.Add(SendRematchFailed);
        multiplayerManager.HostStartedRound.Add(StartCounting);
        transport.ServerConnected += Connected;
        transport.ServerDisconnected += Forget;
        RegisterPowerUps();
    }

    public void RemoveHandlers()
    {
        transport.ClearServerHandlers();
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
        gamemodeSetup.HostChangedSetup.Remove(UpdateGameSetup);
        multiplayerManager.PlayerDisconnectedFromHost.Remove(UpdateGameSetup);
        multiplayerManager.OnMatchEnd.Remove(SendRematchResults);
        multiplayerManager.OnRematchCountDownEnd.Remove(SendRematchFailed);
        multiplayerManager.HostStartedRound.Remove(StartCounting);
        transport.ServerConnected -= Connected;
        transport.ServerDisconnected -= Forget;
        announced.Clear();
        lastAnnouncement.Clear();
        heldAnnouncements.Clear();
        playBudgets.Clear();
        connectedAt.Clear();
        StartCounting(0);
        RemovePowerUps();
    }

    /// <summary>
    /// Lets go the connections that have not introduced their participant in time, and takes in the announcements that were held
    /// back and whose connection has waited long enough. Called every frame.
    /// </summary>
    public void TakeHeldAnnouncements()
    {
        DropSilentNewcomers();
        if (heldAnnouncements.Count == 0)
            return;
        due.Clear();
        foreach (var connection in heldAnnouncements.Keys)
        {
            if (Time.Unscaled >= lastAnnouncement.GetValueOrDefault(connection) + AnnouncementSeconds)
                due.Add(connection);
        }

        foreach (var connection in due)
        {
            if (heldAnnouncements.Remove(connection, out var message))
                OnPlayerCharacter(connection, message);
        }
    }

    public void UpdatePlayerInfo(
        Guid identifier, string playerName, PlayerCharacterData selectedCharacter, int selectedFrame, int selectedGrave, int connectionID,
        int? averageChops, float? averageChopDelay)
    {
        if (MultiplayerManager.AllPlayers.TryGetValue(identifier, out var known))
        {
            if (!ReferenceEquals(known.SelectedCharacter, selectedCharacter))
                MultiplayerManager.ChangePlayerCharacter(identifier, selectedCharacter);
            if (known.Name != playerName)
                MultiplayerManager.ChangePlayerName(identifier, playerName);
        }
        else
        {
            multiplayerManager.ConnectNewPlayer(
                new OnlinePlayer
                {
                    Name = playerName,
                    SelectedCharacter = selectedCharacter,
                    SelectedFrame = selectedFrame,
                    SelectedGrave = selectedGrave,
                    ConnectionID = connectionID.ToString(CultureInfo.InvariantCulture),
                    AverageChops = averageChops,
                    AverageGameDuration = averageChopDelay,
                    Identifier = identifier,
                },
                null,
                soft: false);
        }

        UpdateGameSetup();
    }

    public void SendBotConnected(Guid identifier, string botName, PlayerCharacterData botCharacter, int botFrame, int botGrave) =>
        UpdatePlayerInfo(identifier, botName, botCharacter, botFrame, botGrave, -1, null, null);

    public void SendRoundStartCountdown(int round, IEnumerable<Side> initialTree) =>
        transport.SendToAll(new RoundStartMessage(round, [.. initialTree.Select(side => (byte)side)]));

    public void UpdateGameSetup()
    {
        var (mode, setting) = GamemodeSetup.GetCurrentSetup();
        var players = new StringBuilder(" ");
        foreach (var player in MultiplayerManager.AllPlayers.Values)
            players.Append(CultureInfo.InvariantCulture, $"{player.Identifier}:({player.Index}){player.Name} - {player.SelectedCharacter}\n");
        Log.Info($"Server sending updated game setup: {mode}:{setting}\nPlayers:{players}");
        var location = Persistence.PlayerData.SelectedLocation.Get();
        var ordered = MultiplayerManager.AllPlayers.Values.OrderBy(player => player.Index).ToList();
        // A bot travels as a participant like any other; its tag is what tells the clients that it is one.
        transport.SendToAll(new ServerSetupMessage(ordered, mode, setting, location) with
        {
            PlayerNames = [.. ordered.Select(player => player is OnlineBot && !ParticipantNames.IsTagged(player.Name) ? OnlineBot.BotTag + player.Name : player.Name)],
        });
    }

    private static bool IsLocal(int connection) => connection == LanTransport.LocalConnectionId;

    private static string Id(int connection) => connection.ToString(CultureInfo.InvariantCulture);

    /// <summary>A play message counts only from the connection of the participant that it names.</summary>
    private static bool SpeaksFor(int connection, IAboutParticipant message) =>
        IsLocal(connection)
        || (ParticipantText.Parse(message.Guid) is { } identifier
            && MultiplayerManager.AllPlayers.TryGetValue(identifier, out var player)
            && player is not OnlineBot
            && player.ConnectionID == Id(connection));

    private void Connected(int connection)
    {
        if (!IsLocal(connection))
            connectedAt[connection] = Time.Unscaled;
    }

    private void DropSilentNewcomers()
    {
        if (connectedAt.Count == 0)
            return;
        due.Clear();
        foreach (var (connection, at) in connectedAt)
        {
            if (!announced.ContainsKey(connection) && Time.Unscaled >= at + LanTransport.HandshakeSeconds)
                due.Add(connection);
        }

        foreach (var connection in due)
        {
            Log.Info($"Letting connection {connection} go: it did not introduce a player within {LanTransport.HandshakeSeconds} s");
            connectedAt.Remove(connection);
            transport.Disconnect(connection);
        }
    }

    private void StartCounting(int round)
    {
        relayedChops.Clear();
        claimsLogged.Clear();
    }

    /// <summary>The relayed count of a remote participant's chops with one more, and a line the first time its claim differs.</summary>
    private int Count(Guid identifier, int claimed, bool chop)
    {
        var counted = relayedChops.GetValueOrDefault(identifier) + (chop ? 1 : 0);
        relayedChops[identifier] = counted;
        if (claimed != counted && claimsLogged.Add(identifier))
            Log.Warning($"{MultiplayerManager.SafeGetPlayerName(identifier)} claims {claimed} chops where {counted} were relayed; the count stands");
        return counted;
    }

    private void Forget(int connection)
    {
        connectedAt.Remove(connection);
        announced.Remove(connection);
        lastAnnouncement.Remove(connection);
        heldAnnouncements.Remove(connection);
        playBudgets.Remove(connection);
    }

    /// <summary>
    /// Whether a play message of the connection is passed on: only in a game or its summary, where a late one may still come, and
    /// only as often as a player can play.
    /// </summary>
    private bool MayRelay(int connection, IAboutParticipant message)
    {
        if (!SpeaksFor(connection, message))
            return false;
        if (IsLocal(connection))
            return true;
        if (multiplayerManager.GamePhase is not (MultiplayerGamePhase.InGame or MultiplayerGamePhase.Summary))
            return false;
        var now = Time.Unscaled;
        var (tokens, at) = playBudgets.GetValueOrDefault(connection, (PlayBurst, now));
        tokens = Math.Min(PlayBurst, tokens + (float)(now - at) * PlayPerSecond);
        if (tokens < 1)
        {
            playBudgets[connection] = (tokens, now);
            return false;
        }

        playBudgets[connection] = (tokens - 1, now);
        return true;
    }

    private void OnPlayerCharacter(int connection, PlayerCharacterMessage message)
    {
        if (ParticipantText.Parse(message.Guid) is not { } identifier || identifier == Guid.Empty || message.SelectedCharacter is not { } character)
            return;
        var table = MultiplayerManager.AllPlayers;
        if (!IsLocal(connection))
        {
            var known = table.TryGetValue(identifier, out var player);
            var connectionTaken = table.Values.Any(other => other is not OnlineBot && other.ConnectionID == Id(connection));
            if (known ? player!.ConnectionID != Id(connection) : connectionTaken)
                return;
            if (!known && (multiplayerManager.GamePhase != MultiplayerGamePhase.Lobby || table.Count >= MultiplayerManager.MaxPlayers))
            {
                Log.Info($"Turning {message.PlayerName} away: the lobby is closed or full");
                transport.TurnAway(connection);
                return;
            }

            // A participant already at the table is taken in a few times a second at most: its latest announcement waits its turn.
            var now = Time.Unscaled;
            if (known && lastAnnouncement.TryGetValue(connection, out var last) && now < last + AnnouncementSeconds)
            {
                heldAnnouncements[connection] = message;
                return;
            }

            lastAnnouncement[connection] = now;
            announced[connection] = identifier;
        }

        UpdatePlayerInfo(identifier, message.PlayerName ?? "", character, message.SelectedFrame, message.SelectedGrave, connection,
            message.GetAverageChops(), message.GetAverageChopDelay());
    }

    private void OnChop(int connection, ClientToServerChopMessage message)
    {
        if (!MayRelay(connection, message))
            return;
        if (!IsLocal(connection))
            message = message with { TotalChops = Count(ParticipantText.Parse(message.Identifier)!.Value, message.TotalChops, chop: true) };
        transport.SendToAll(new ServerToClientChopMessage(message));
    }

    private void OnStun(int connection, ClientToServerStunMessage message)
    {
        if (MayRelay(connection, message))
            transport.SendToAll(new ServerToClientStunMessage(message));
    }

    private void OnPlayerDied(int connection, ClientToServerPlayerDiedMessage message)
    {
        if (!MayRelay(connection, message))
            return;
        if (!IsLocal(connection))
            message = message with { FinalChops = Count(ParticipantText.Parse(message.Guid)!.Value, message.FinalChops, chop: false) };
        transport.SendToAll(new ServerToClientPlayerDiedMessage(message));
    }

    private void OnRaceFinishedMessage(int connection, ClientToServerRaceFinishedMessage message)
    {
        if (MayRelay(connection, message))
            transport.SendToAll(new ServerToClientRaceFinishedMessage(message));
    }

    private void OnBoostMessage(int connection, ClientToServerBoostMessage message)
    {
        if (MayRelay(connection, message))
            transport.SendToAll(new ServerToClientBoostMessage(message));
    }

    private void RequestTreeDataFromMainTree(int connection, TreeDataRequestMessage message)
    {
        Log.Info($"Client {message.PlayerName} requested tree sequence ({message.RequestAmount}) from {message.StartIndex}");
        if (!IsLocal(connection) && !announced.ContainsKey(connection))
            return;
        if (ParticipantText.Parse(message.Identifier) is not { } identifier)
        {
            Log.Error($"Error requesting data from main tree: {message.Identifier} is no identifier");
            return;
        }

        if ((identifier == Guid.Empty && !IsLocal(connection)) || message.StartIndex < 0 || message.RequestAmount is < 0 or > MaxRequestAmount
            || message.StartIndex > hostSequenceLength() + FarthestRequestAhead)
            return;
        try
        {
            Bus.Publish(new TreeSequenceRequest(identifier, message.PlayerName ?? "", message.StartIndex, message.RequestAmount));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            Log.Error($"Error requesting data from main tree: {error.Message}");
        }
    }

    private void UpdateRematchVoteResults(int connection, ClientRematchVoteMessage message)
    {
        if (ParticipantText.Parse(message.Identifier) is not { } identifier)
            return;
        if (!IsLocal(connection) && (!announced.TryGetValue(connection, out var own) || own != identifier
                || multiplayerManager.GamePhase != MultiplayerGamePhase.Summary))
            return;
        Log.Info($"Received rematch vote: {message.WantsRematch} from {MultiplayerManager.SafeGetPlayerName(identifier)}");
        multiplayerManager.RematchVotes[identifier] = message.WantsRematch;
        SendResults(final: false);
        multiplayerManager.CheckEarlyRematch();
    }

    private void SendTreeData(TreeSequenceResponse response)
    {
        if (!string.IsNullOrEmpty(response.PlayerName))
            transport.SendToAll(new TreeDataResponseMessage(response.Identifier, response.PlayerName, response.StartIndex, response.Sequence));
    }

    private void SendPause(OnlinePauseEvent pause) => transport.SendToAll(new PauseMessage(pause.Pause));

    private void SendRematchResults() => SendResults(final: false);

    private void SendRematchFailed(bool rematch)
    {
        if (!rematch)
            SendResults(final: true);
    }

    private void SendResults(bool final) => transport.SendToAll(new ServerRematchResultMessage(multiplayerManager.RematchVotes, final));
}
