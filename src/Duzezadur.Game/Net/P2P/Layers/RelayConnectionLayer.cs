using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// Meets the other player in a room of a relay service: any open room, or the one named by a code. It finds the room but
/// carries no duel data, and reports nobody.
/// </summary>
public sealed class RelayConnectionLayer : IPeerToPeerConnectionLayer, IRelayCallbacks
{
    private const int RoomSize = 2;

    private readonly IRelayService service;

    public RelayConnectionLayer(IRelayService service)
    {
        this.service = service;
        service.AddCallbackTarget(this);
    }

    /// <summary>Runs once the service is connected and ready to find a room.</summary>
    public Action? OnMatchmakingReadyAction { get; private set; }

    public Action? OnCreatedRoomAction { get; set; }
    public Action? OnJoinedRoomAction { get; set; }

    public void RegisterCallbacks(Action<OnlinePlayer> onConnected, Action<OnlinePlayer> onDisconnected, Action<byte[]> onDataReceived) { }

    public void SendData(byte[] data) { }

    public void QuickConnect()
    {
        OnMatchmakingReadyAction = () => service.JoinRandomOrCreateRoom(RoomMatchmaking.FillRoom, null, new RoomOptions());
        service.ConnectUsingSettings();
    }

    public void JoinGame(object gameData)
    {
        var room = gameData.ToString() ?? "";
        OnMatchmakingReadyAction = () => service.JoinOrCreateRoom(room, new RoomOptions(IsVisible: false, IsOpen: true, MaxPlayers: RoomSize));
        service.ConnectUsingSettings();
    }

    public void Disconnect() => service.Disconnect();

    public void Dispose()
    {
        service.RemoveCallbackTarget(this);
        service.Disconnect();
    }

    public void OnConnectedToMaster()
    {
        Log.Info("Relay connected and ready for matchmaking");
        OnMatchmakingReadyAction?.Invoke();
    }

    public void OnCreatedRoom() => OnCreatedRoomAction?.Invoke();

    public void OnJoinedRoom() => OnJoinedRoomAction?.Invoke();
}
