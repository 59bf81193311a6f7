/*
 * Connects the host's network messages and the match event bus, in both directions.
 * RegisterHandlers ties transport messages to methods that check them and publish events, and ties
 * bus events to methods that send messages to the host; RemoveHandlers undoes both. Since received
 * events are published on the same bus the senders listen to, the identity checks in Remote,
 * IsHostBot and ShouldSend decide what is published and what is sent on. Set-ups, round starts,
 * tree data and last-standing results are acted on only by devices that are not the host, and
 * malformed ones are dropped before they change anything.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Net.Lan;

/// <summary>
/// The client side of a local-network game, on every device, the host included: turns the host's messages into match events and
/// sends our own events (and, on the host, its bots') to the host. A device never publishes a message about its own participant, and
/// the host none about its own bots, so every event is published once on every device.
/// </summary>
public sealed partial class LanClientHandlers(MultiplayerManager multiplayerManager, MultiplayerGamemodeSetup gamemodeSetup, LanTransport transport)
{
    /// <summary>
    /// The bus subscriptions of this class, power-ups included. RemoveHandlers can only end those
    /// that were added here, so a new Subscribe call has to put its result in this list.
    /// </summary>
    private readonly List<IDisposable> subscriptions = [];

    // Whether a set-up of this host has listed us yet: before the host has taken our announcement, its set-ups do not.
    private bool takenIn;

    private static bool IsHost => MultiplayerManager.IsHost;

    public void RegisterHandlers()
    {
        // Clearing first makes a second call harmless: a bus subscription left over from an
        // earlier one would send the same event to the host twice.
        RemoveHandlers();
        // Membership is learned anew with each registration; a value kept from an earlier game
        // would make a list that does not name us yet look like our removal.
        takenIn = false;
        transport.RegisterClient<ServerSetupMessage>(UpdateSetup);
        transport.RegisterClient<RoundStartMessage>(OnRoundStarted);
        transport.RegisterClient<ServerToClientChopMessage>(OnChop);
        transport.RegisterClient<ServerToClientStunMessage>(OnStun);
        transport.RegisterClient<ServerToClientPlayerDiedMessage>(OnPlayerOnServerDied);
        transport.RegisterClient<TreeDataResponseMessage>(ReceiveTreeSequence);
        transport.RegisterClient<ServerRematchResultMessage>(DisplayRematchResults);
        transport.RegisterClient<PauseMessage>(OnPause);
        transport.RegisterClient<ServerToClientRaceFinishedMessage>(OnRaceFinishedMessage);
        transport.RegisterClient<ServerToClientBoostMessage>(OnBoostMessage);
        transport.RegisterClient<ServerLastStandingMessage>(OnLastStanding);
        subscriptions.Add(Bus.Subscribe<OnlinePlayerChopEvent>(SendChop));
        subscriptions.Add(Bus.Subscribe<OnlinePlayerDeadEvent>(OnOurDeath));
        subscriptions.Add(Bus.Subscribe<TreeSequenceRequest>(RequestTreeSequence));
        subscriptions.Add(Bus.Subscribe<RematchVoteEvent>(SendRematchVote));
        subscriptions.Add(Bus.Subscribe<OurPlayerStatsUpdatedEvent>(SendOurPlayerUpdatedStats));
        subscriptions.Add(Bus.Subscribe<OnlinePlayerRaceFinishEvent>(SendRaceFinished));
        subscriptions.Add(Bus.Subscribe<OnlinePlayerBoostEvent>(SendBoost));
        subscriptions.Add(Bus.Subscribe<OnlinePlayerTimeUpEvent>(SendTimeUp));
        RegisterPowerUps();
    }

    /// <summary>
    /// Can be called at any time, also before the first registration or twice in a row: the emptied
    /// list leaves nothing to dispose again.
    /// </summary>
    public void RemoveHandlers()
    {
        transport.ClearClientHandlers();
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
    }

    private static bool IsAboutUs(Guid identifier) => identifier == MultiplayerManager.OurPlayer.Identifier;

    /// <summary>
    /// False on a device that is not the host, even for a bot in the table, because only the host
    /// speaks for bots.
    /// </summary>
    private static bool IsHostBot(Guid identifier) =>
        IsHost && MultiplayerManager.AllPlayers.TryGetValue(identifier, out var player) && player is OnlineBot;

    private static Side SideOf(bool left) => left ? Side.Left : Side.Right;

    /// <summary>The identifier of a relayed message, unless it is ours, or it is not one.</summary>
    private static Guid? Remote(IAboutParticipant message) =>
        ParticipantText.Parse(message.Guid) is { } identifier && !IsAboutUs(identifier) ? identifier : null;

    /// <summary>
    /// Brings our table of participants in line with the host's list: first those who are gone,
    /// then the positions and characters of those who stay, then the newcomers, and last the mode,
    /// rounds and location.
    /// </summary>
    private void UpdateSetup(ServerSetupMessage message)
    {
        if (IsHost)
            return;
        // Validation comes before any change, so a bad list leaves the table and the settings as
        // they were.
        if (ValidSetup(message) is not { } entries)
        {
            Log.Warning("Dropping a game set-up that does not add up");
            return;
        }

        Log.Info("Received an updated player list from the server:" + string.Concat(entries.Select(entry => " " + entry.Name)));
        // Another player's announcement may be answered before ours: a list without us sends us away only once we were in one.
        if (entries.Any(entry => IsAboutUs(entry.Identifier)))
        {
            takenIn = true;
        }
        else if (!takenIn)
        {
            Log.Info("The host has not taken us in yet");
            return;
        }

        // The three groups are fixed as lists before the table is touched, so the calls below
        // cannot disturb an enumeration or move someone to another group. With A, B and C in the
        // table and the list A, C, D, B is removed, A and C exist at positions 0 and 1, and D is
        // added.
        var table = MultiplayerManager.AllPlayers;
        var listed = entries.Select(entry => entry.Identifier).ToHashSet();
        var removed = table.Keys.Where(identifier => !listed.Contains(identifier)).ToList();
        var existing = entries.Index().Where(entry => table.ContainsKey(entry.Item.Identifier)).ToList();
        var added = entries.Where(entry => !table.ContainsKey(entry.Identifier)).ToList();
        foreach (var identifier in removed)
            multiplayerManager.DisconnectPlayer(identifier);
        // A list that no longer names us disconnects us in the loop above. If online play has
        // ended by now, the rest of the list must not be applied.
        if (MultiplayerManager.MultiplayerType != MultiplayerType.WiFi)
            return;
        foreach (var (position, entry) in existing)
        {
            // Looked up again for each entry, because the steps before may have removed the
            // player, and an earlier swap may have changed the index compared below.
            if (!table.TryGetValue(entry.Identifier, out var player))
                continue;
            if (player.Index != position)
                multiplayerManager.SwapPlayerIndex(entry.Identifier, player.Index, position);
            MultiplayerManager.ChangePlayerCharacter(entry.Identifier, entry.Character);
        }

        // Newcomers are connected in the order of the host's list and without a position, after
        // the players already here have been moved to theirs.
        foreach (var entry in added)
        {
            multiplayerManager.ConnectNewPlayer(
                new OnlinePlayer
                {
                    Name = entry.Name,
                    SelectedCharacter = entry.Character,
                    SelectedFrame = entry.Frame,
                    SelectedGrave = entry.Grave,
                    Identifier = entry.Identifier,
                },
                null,
                soft: false);
        }

        gamemodeSetup.SetSetup(message.GetGameMode(), message.Rounds);
        PlayerData.SelectedLocation.Set(message.GetLocation());
    }

    /// <summary>The host's list, or none when its arrays, count, identifiers, mode or location are not those of a real game.</summary>
    private static List<SetupEntry>? ValidSetup(ServerSetupMessage message)
    {
        // The set-up travels as parallel arrays, where index i of each describes the same
        // participant; a missing array makes the whole message useless.
        if (message is not { PlayerNames: { } names, SelectedCharacters: { } characters, SelectedFrames: { } frames, SelectedGraves: { } graves, Guids: { } guids })
            return null;
        var count = names.Length;
        if (count is < 1 or > MultiplayerManager.MaxPlayers || new[] { characters.Length, frames.Length, graves.Length, guids.Length }.Any(length => length != count))
            return null;
        if (!Enum.IsDefined(message.GetGameMode()) || !Enum.IsDefined(message.GetLocation()))
            return null;
        var entries = new List<SetupEntry>();
        for (var i = 0; i < count; i++)
        {
            // One bad participant rejects the whole list: leaving it out would shift the positions
            // of those after it, which UpdateSetup takes as indexes. A missing name alone is
            // accepted, as an empty one.
            if (ParticipantText.Parse(guids[i]) is not { } identifier || identifier == Guid.Empty || characters[i] is not { } character)
                return null;
            entries.Add(new SetupEntry(names[i] ?? "", character, frames[i], graves[i], identifier));
        }

        // Identifiers are the keys of the table, so each may occur once: three entries with two
        // alike give 2 distinct identifiers against a count of 3, and the list is rejected.
        return entries.Select(entry => entry.Identifier).Distinct().Count() == count ? entries : null;
    }

    private void OnRoundStarted(RoundStartMessage message)
    {
        if (IsHost)
            return;
        Log.Info($"Received round start message ({message.Round})");
        // Bytes above Side.Empty are refused before the cast below, which would turn them into
        // undefined sides without an error.
        if (message.InitialTree is not { } tree || tree.Any(side => side > (byte)Side.Empty) || multiplayerManager.GamePhase is not (MultiplayerGamePhase.Lobby or MultiplayerGamePhase.Summary or MultiplayerGamePhase.InGame))
            return;
        // The duration is worked out here from the current game mode, which UpdateSetup sets, so
        // the set-up has to be applied before the round starts.
        multiplayerManager.PrepareGameAndCountdown(message.Round, MultiplayerManager.LanGameDuration(GamemodeSetup.CurrentGamemode), [.. tree.Select(side => (Side)side)]);
    }

    /// <summary>
    /// Drops a chop this device has already published itself: our own through Remote, and a bot's
    /// when we are the host. The stun, race and boost messages follow the same rule.
    /// </summary>
    private void OnChop(ServerToClientChopMessage message)
    {
        if ((message.IsBot && IsHost) || Remote(message) is not { } identifier)
            return;
        Bus.Publish(new OnlinePlayerChopEvent(identifier, SideOf(message.LeftSide), message.TotalChops));
    }

    private void OnStun(ServerToClientStunMessage message)
    {
        if ((message.IsBot && IsHost) || Remote(message) is not { } identifier)
            return;
        Log.Warning("temporary solution, use 3s for online stun duration");
        Bus.Publish(new OnlinePlayerStunEvent(identifier, SideOf(message.LeftSide), 3.0f));
    }

    /// <summary>
    /// Tells the host's bots by looking the identifier up in the table, where the chop handler goes
    /// by the message's flag.
    /// </summary>
    private void OnPlayerOnServerDied(ServerToClientPlayerDiedMessage message)
    {
        if (Remote(message) is not { } identifier || IsHostBot(identifier))
            return;
        // With a timed round of 60 seconds, a total time of 60 is published as time up and 59.9 as
        // a death; in an untimed mode it is always a death. The side matters only for a death.
        if (IsTimeUp(message.TotalTime))
            Bus.Publish(new OnlinePlayerTimeUpEvent(identifier, message.FinalChops));
        else
            Bus.Publish(new OnlinePlayerDeadEvent(identifier, SideOf(message.WasOnLeft), message.FinalChops, message.TotalTime));
    }

    /// <summary>
    /// A participant's end at the full length of a timed round is its device's clock running out, not a fall: the end of a timed
    /// round travels as a death at that moment, whose chops are the participant's final count.
    /// </summary>
    private static bool IsTimeUp(float totalTime) =>
        GameModeRules.Current.Timed && totalTime >= GameModeRules.Current.Seconds;

    /// <summary>The host's end of a round that its last one standing won; it is about us too when we are the one.</summary>
    private void OnLastStanding(ServerLastStandingMessage message)
    {
        // Remote is not used here, since it would drop the result on the winner's own device.
        if (IsHost || ParticipantText.Parse(message.Guid) is not { } winner || message is not { Identifiers: { } identifiers, Chops: { } chops }
            || identifiers.Length != chops.Length || identifiers.Length > MultiplayerManager.MaxPlayers || chops.Any(count => count < 0))
            return;
        var table = new Dictionary<Guid, int>();
        // Pairs each identifier with the count at the same index. An unreadable or repeated
        // identifier drops the whole result, so no partial table of final counts is published.
        foreach (var (text, count) in identifiers.Zip(chops))
        {
            if (ParticipantText.Parse(text) is not { } identifier || !table.TryAdd(identifier, count))
                return;
        }

        Bus.Publish(new OnlineLastStandingEvent(winner, table));
    }

    /// <summary>
    /// The answer to RequestTreeSequence, handed on as a bus event. Answers about ourselves are let
    /// through, and the sides are checked before GetSequence is called.
    /// </summary>
    private void ReceiveTreeSequence(TreeDataResponseMessage message)
    {
        if (IsHost)
            return;
        Log.Info("Received tree sequence from server");
        if (message.StartIndex < 0 || message.Sequence is not { } sides || sides.Any(side => side > (byte)Side.Empty)
            || ParticipantText.Parse(message.Identifier) is not { } identifier)
            return;
        Bus.Publish(new TreeSequenceResponse(identifier, message.PlayerName, message.StartIndex, message.GetSequence()));
    }

    /// <summary>
    /// Runs on the host too. Reads leniently: missing arrays count as empty, unreadable identifiers
    /// are skipped, a repeated one keeps its last vote, and with 3 identifiers but 2 votes only the
    /// first 2 are read.
    /// </summary>
    private void DisplayRematchResults(ServerRematchResultMessage message)
    {
        var votes = new Dictionary<Guid, bool>();
        var (identifiers, wishes) = (message.Identifiers ?? [], message.Votes ?? []);
        for (var i = 0; i < Math.Min(identifiers.Length, wishes.Length); i++)
        {
            if (ParticipantText.Parse(identifiers[i]) is { } identifier)
                votes[identifier] = wishes[i];
        }

        // Replaces the earlier votes as a whole, and before the call that shows them.
        multiplayerManager.RematchVotes = votes;
        multiplayerManager.ShowRematchVotes();
        Log.Info($"Received rematch votes from server: {votes.Values.Count(vote => vote)}:{votes.Values.Count(vote => !vote)}");
        // The host sends a final table only when the rematch has failed, whoever voted what, so everybody goes back to the lobby.
        if (!IsHost && message.Final)
            multiplayerManager.EnterLobby();
    }

    private void OnPause(PauseMessage message)
    {
        if (!IsHost)
            Bus.Publish(new OnlinePauseEvent(message.Pause));
    }

    private void OnRaceFinishedMessage(ServerToClientRaceFinishedMessage message)
    {
        if ((message.IsBot && IsHost) || Remote(message) is not { } identifier)
            return;
        Bus.Publish(new OnlinePlayerRaceFinishEvent(identifier, SideOf(message.LeftSide), message.TotalTime));
    }

    private void OnBoostMessage(ServerToClientBoostMessage message)
    {
        if ((message.IsBot && IsHost) || Remote(message) is not { } identifier)
            return;
        Bus.Publish(new OnlinePlayerBoostEvent(identifier, message.State));
    }

    /// <summary>Whether an event goes to the host, and as a bot's: ours do, and on the host its bots' too.</summary>
    private static bool? ShouldSend(Guid identifier, string what)
    {
        // Null means do not send, while false means send as our own. Callers must therefore test
        // for a value, as in "is { } isBot"; testing for true would silence our own events.
        bool? isBot = IsHostBot(identifier) ? true : IsAboutUs(identifier) ? false : null;
        var name = MultiplayerManager.SafeGetPlayerName(identifier);
        Log.Info(isBot is null ? $"Not Sending {what} of {name} since it's not us" : $"Sending {what} of {name}");
        return isBot;
    }

    /// <summary>
    /// Also hears the chops that OnChop publishes. ShouldSend gives null for those, which keeps a
    /// relayed chop from going back to the host in a loop.
    /// </summary>
    private void SendChop(OnlinePlayerChopEvent chop)
    {
        if (ShouldSend(chop.PlayerIdentifier, "Chop") is { } isBot)
            transport.SendToServer(new ClientToServerChopMessage(chop.PlayerIdentifier, chop.ChopCount, chop.CharacterSide == Side.Left, isBot));
    }

    /// <summary>
    /// The message is built without a bot flag, unlike that of a chop, which is why the receiving
    /// side has to recognise the host's bots itself.
    /// </summary>
    private void OnOurDeath(OnlinePlayerDeadEvent death)
    {
        if (IsAboutUs(death.PlayerIdentifier) || IsHostBot(death.PlayerIdentifier))
        {
            transport.SendToServer(new ClientToServerPlayerDiedMessage(
                death.PlayerIdentifier, death.CharacterSide == Side.Left, death.TotalChops, death.TotalTime));
        }
    }

    /// <summary>
    /// Sends time up as a death at exactly the round's full length, the value IsTimeUp looks for on
    /// the other devices; the two have to change together. The side is a filler, as the receiver
    /// does not read it for time up.
    /// </summary>
    private void SendTimeUp(OnlinePlayerTimeUpEvent timeUp)
    {
        if (IsAboutUs(timeUp.PlayerIdentifier) || IsHostBot(timeUp.PlayerIdentifier))
            transport.SendToServer(new ClientToServerPlayerDiedMessage(timeUp.PlayerIdentifier, false, timeUp.TotalChops, GameModeRules.Current.Seconds));
    }

    /// <summary>
    /// Returns nothing to whoever asked: the answer arrives later as a TreeSequenceResponse on the
    /// bus. The host sends no request.
    /// </summary>
    private void RequestTreeSequence(TreeSequenceRequest request)
    {
        if (IsHost)
            return;
        Log.Info("Requesting tree sequence from server");
        transport.SendToServer(new TreeDataRequestMessage(request.Identifier, request.PlayerName, request.StartIndex, request.RequestAmount));
    }

    /// <summary>
    /// Sends any vote on the bus without an identity check. Results from the host do not come back
    /// as vote events, so this cannot loop.
    /// </summary>
    private void SendRematchVote(RematchVoteEvent vote)
    {
        Log.Info($"Sending rematch vote: {vote.WantsRematch}");
        transport.SendToServer(new ClientRematchVoteMessage(vote.Identifier, vote.WantsRematch));
    }

    /// <summary>
    /// Repeats the announcement made on connecting, with the averages taken from the event and the
    /// rest from our participant as it is now.
    /// </summary>
    private void SendOurPlayerUpdatedStats(OurPlayerStatsUpdatedEvent stats)
    {
        var us = MultiplayerManager.OurPlayer;
        transport.SendToServer(new PlayerCharacterMessage(
            us.Name, us.SelectedCharacter, us.SelectedFrame, us.SelectedGrave, us.Identifier, stats.AverageChops, stats.AverageGameDuration));
    }

    private void SendRaceFinished(OnlinePlayerRaceFinishEvent finish)
    {
        if (ShouldSend(finish.PlayerIdentifier, "Race Finished") is { } isBot)
            transport.SendToServer(new ClientToServerRaceFinishedMessage(finish.PlayerIdentifier, finish.Time, finish.CharacterSide == Side.Left, isBot));
    }

    private void SendBoost(OnlinePlayerBoostEvent boost)
    {
        // The connection is tested first, so without one nothing is sent and ShouldSend does not
        // log a sending that never happens.
        if (transport.ClientConnected && ShouldSend(boost.PlayerIdentifier, "Boost") is { } isBot)
            transport.SendToServer(new ClientToServerBoostMessage(boost.PlayerIdentifier, boost.State, isBot));
    }

    /// <summary>
    /// One participant of a set-up, gathered from the same index of its arrays. ValidSetup creates
    /// these, so the character is present and the identifier is neither empty nor shared within the
    /// list.
    /// </summary>
    private sealed record SetupEntry(string Name, Cloud.PlayerCharacterData Character, int Frame, int Grave, Guid Identifier);
}
