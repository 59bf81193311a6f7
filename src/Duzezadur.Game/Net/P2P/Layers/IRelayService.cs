namespace Duzezadur.Game.Net.P2P;

/// <summary>How rooms are filled when joining any open one.</summary>
public enum RoomMatchmaking { FillRoom, SerialMatching, RandomMatching }

/// <summary>A room's settings. A room that is not visible is reached only by its name.</summary>
public sealed record RoomOptions(bool IsVisible = true, bool IsOpen = true, int MaxPlayers = 0);

/// <summary>What a room-based relay service tells the clients that registered with it.</summary>
public interface IRelayCallbacks
{
    void OnConnectedToMaster();

    void OnCreatedRoom();

    void OnJoinedRoom();
}

/// <summary>A realtime relay service of named rooms, reached over the internet.</summary>
public interface IRelayService
{
    void AddCallbackTarget(IRelayCallbacks target);

    void RemoveCallbackTarget(IRelayCallbacks target);

    /// <summary>Connects with the settings stored with the game.</summary>
    void ConnectUsingSettings();

    void Disconnect();

    /// <param name="roomName">Null lets the service name a room it creates.</param>
    void JoinRandomOrCreateRoom(RoomMatchmaking matchmaking, string? roomName, RoomOptions options);

    void JoinOrCreateRoom(string roomName, RoomOptions options);
}
