/*
 * Keeps the table of match participants and the operations that add, rename, move and remove them,
 * telling the rest of the game through bus events. The table, our own participant, the host flag
 * and the match type live in one SharedState object, so static members reach them without a
 * manager instance. ConnectNewPlayer finds a slot and fills the table; DisconnectPlayer empties it
 * and, on the host, may let a paused match resume. The soft variants leave the table as it is.
 */
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

public sealed partial class MultiplayerManager
{
    public const int MaxPlayers = 4;

    public static OnlinePlayer OurPlayer => Shared.OurPlayer ?? throw new InvalidOperationException("Our participant is not made yet");

    /// <summary>The participant table. Ours comes first, then the others in the order they joined.</summary>
    public static Dictionary<Guid, OnlinePlayer> AllPlayers => Shared.AllPlayers;

    public static bool IsHost
    {
        get => Shared.IsHost;
        set => Shared.IsHost = value;
    }

    public static MultiplayerType MultiplayerType
    {
        get => Shared.Type;
        set => Shared.Type = value;
    }

    public MultiplayerGamePhase GamePhase { get; set; }

    public Dictionary<Guid, bool> RematchVotes { get; set; } = [];

    public Signal OnEnterLobby { get; } = new();
    public Signal QuitOnlineGame { get; } = new();
    public Signal PlayerDisconnectedFromHost { get; } = new();
    public Signal OnMatchEnd { get; } = new();
    public Signal<bool> OnRematchCountDownEnd { get; } = new();
    public Signal<int> HostStartedRound { get; } = new();
    public Signal<OnlineBot> ConnectedBot { get; } = new();

    /// <summary>
    /// Looked up on each access and not cached, so the static members follow whichever game loop is
    /// current.
    /// </summary>
    private static SharedState Shared => GameLoop.Current.State<SharedState>();

    public static string SafeGetPlayerName(Guid identifier) =>
        AllPlayers.TryGetValue(identifier, out var player) ? player.Name : $"Unknown ({identifier})";

    public static void ChangePlayerCharacter(Guid guid, PlayerCharacterData character)
    {
        if (!AllPlayers.TryGetValue(guid, out var player))
            return;
        player.SelectedCharacter = character;
        Bus.Publish(new OnlinePlayerDataChangedEvent(guid, player.Name, character));
    }

    public static void ChangePlayerName(Guid guid, string newName)
    {
        if (!AllPlayers.TryGetValue(guid, out var player))
            return;
        player.Name = newName;
        Bus.Publish(new OnlinePlayerDataChangedEvent(guid, newName, player.SelectedCharacter));
    }

    /// <summary>Puts a participant into a UI slot and, unless soft, into the table. False when the table is full.</summary>
    public bool ConnectNewPlayer(OnlinePlayer player, int? index, bool soft)
    {
        Log.Info("ConnectNewPlayer start");
        // A given index is taken as it is; only null starts the search for the lowest free slot.
        var slot = index ?? FreeSlot();
        // A soft join skips the duplicate check because SwapPlayerIndex passes a participant who
        // is already in the table; for a hard join, Add would throw on a known identifier.
        if (slot is not { } taken || (!soft && AllPlayers.ContainsKey(player.Identifier)))
        {
            Log.Warning($"No room for {player}");
            return false;
        }

        Log.Info($"ConnectNewPlayer playerIndex: {taken}");
        player.Index = taken;
        if (!soft)
            AllPlayers.Add(player.Identifier, player);
        Log.Info("ConnectNewPlayer end");
        Bus.Publish(new OnlinePlayerJoinedEvent(player));
        return true;
    }

    public void DisconnectPlayer(Guid guid)
    {
        if (Shared.OurPlayer?.Identifier == guid)
        {
            QuitOnline();
            return;
        }

        // Removal comes before the event because MultiplayerRounds drops a player only if the
        // identifier is already gone from the table.
        if (!AllPlayers.Remove(guid))
            return;
        Bus.Publish(new OnlinePlayerDisconnectedEvent(guid));
        if (!IsHost)
            return;
        PlayerDisconnectedFromHost.Raise();
        // The one who left may have been the last not responding, which was all that held the
        // pause.
        UnPauseIfEveryPlayerResponding();
        if (GamePhase == MultiplayerGamePhase.Summary)
            Bus.Publish(new RematchVoteEvent(false, guid));
    }

    /// <summary>
    /// The participant stays in the table, so MultiplayerRounds ignores this event and the player
    /// keeps playing the round.
    /// </summary>
    public static void SoftDisconnectPlayer(Guid guid) => Bus.Publish(new OnlinePlayerDisconnectedEvent(guid));

    public void SwapPlayerIndex(Guid existingPlayer, int indexOnClient, int indexOnServer)
    {
        if (!AllPlayers.TryGetValue(existingPlayer, out var player))
            return;
        // The leave event goes out while the player still has the old Index; ConnectNewPlayer then
        // overwrites it.
        SoftDisconnectPlayer(existingPlayer);
        ConnectNewPlayer(player, indexOnServer, soft: true);
    }

    /// <summary>
    /// With slots 0 and 2 held it returns 1; with 0 to 3 held it returns null, and ConnectNewPlayer
    /// refuses.
    /// </summary>
    private static int? FreeSlot()
    {
        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            if (AllPlayers.Values.All(player => player.Index != slot))
                return slot;
        }

        return null;
    }

    private sealed class SharedState
    {
        public OnlinePlayer? OurPlayer { get; set; }
        public Dictionary<Guid, OnlinePlayer> AllPlayers { get; } = [];
        public bool IsHost { get; set; }
        public MultiplayerType Type { get; set; }
    }
}
