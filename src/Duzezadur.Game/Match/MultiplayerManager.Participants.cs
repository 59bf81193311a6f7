using Duzezadur.Game.Cloud;
using SavedValues = Duzezadur.Game.Persistence.PlayerData;

namespace Duzezadur.Game.Match;

public enum MultiplayerType : byte { Offline, QuickMatch, WiFi, TrueOnline }

public enum GamePhase { NONE, LookingForGame, Lobby, InGame, Summary }

/// <summary>The participant table: who plays, in which display slot, and whether this device hosts.</summary>
public sealed partial class MultiplayerManager
{
    public const int MaxPlayers = 4;

    public static bool IsHost
    {
        get => Table.IsHost;
        set => Table.IsHost = value;
    }

    public static MultiplayerType MultiplayerType
    {
        get => Table.Type;
        set => Table.Type = value;
    }

    public static OnlinePlayer OurPlayer => Table.Our;

    /// <summary>Every participant by identifier, in the order they entered; our own is always among them.</summary>
    public static OrderedDictionary<Guid, OnlinePlayer> AllPlayers => Table.Players;

    public GamePhase GamePhase { get; set; }

    /// <summary>Raised on the host once a participant has left the table.</summary>
    public Signal PlayerDisconnectedFromHost { get; } = new();

    public Signal QuitOnlineGame { get; } = new();

    private static ParticipantTable Table => GameLoop.Current.State<ParticipantTable>();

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

    public static string SafeGetPlayerName(Guid identifier) =>
        AllPlayers.TryGetValue(identifier, out var player) ? player.Name : $"Unknown ({identifier})";

    public void ConnectNewPlayer(OnlinePlayer player, int? index, bool soft)
    {
        Log.Info("ConnectNewPlayer start");
        player.Index = index ?? Enumerable.Range(0, MaxPlayers).FirstOrDefault(slot => AllPlayers.Values.All(p => p.Index != slot), -1);
        if (!soft)
            AllPlayers.TryAdd(player.Identifier, player);
        Log.Info("ConnectNewPlayer end");
        Bus.Publish(new OnlinePlayerJoinedEvent(player));
    }

    public void DisconnectPlayer(Guid guid)
    {
        if (guid == OurPlayer.Identifier)
        {
            QuitOnline();
            return;
        }

        if (!AllPlayers.Remove(guid, out var player))
            return;
        Bus.Publish(new OnlinePlayerDisconnectedEvent(player));
        if (IsHost)
            PlayerDisconnectedFromHost.Raise();
    }

    /// <summary>Leaves any online game and keeps only our own participant, in the first slot.</summary>
    public void QuitOnline()
    {
        foreach (var guid in AllPlayers.Keys.Where(guid => guid != OurPlayer.Identifier).ToList())
            DisconnectPlayer(guid);
        OurPlayer.Stars = 0;
        IsHost = false;
        MultiplayerType = MultiplayerType.Offline;
        GamePhase = GamePhase.NONE;
        QuitOnlineGame.Raise();
        Time.Scale = 1;
        OurPlayer.Index = 0;
    }

    private sealed class ParticipantTable
    {
        public ParticipantTable()
        {
            Our = new OnlinePlayer(
                SavedValues.PlayerName.Get(),
                PlayerCharacterData.CreateUsingCharacterID(SavedValues.SelectedCharacter.Get()),
                SavedValues.SelectedFrame.Get(),
                SavedValues.SelectedGrave.Get(),
                0,
                Rng.NewGuid(),
                null,
                null);
            Players.Add(Our.Identifier, Our);
        }

        public bool IsHost { get; set; }
        public MultiplayerType Type { get; set; }
        public OnlinePlayer Our { get; }
        public OrderedDictionary<Guid, OnlinePlayer> Players { get; } = [];
    }
}
