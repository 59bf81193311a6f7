/*
 * Fills the connection layer's role with no transport behind it: sending, joining and
 * disconnecting do nothing, and only the three callbacks given at registration are held, readable
 * from outside until disposal sets them to null.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The platform's own match service. This platform has none, so the layer only keeps what it is given.</summary>
public sealed class GameKitConnectionLayer : IPeerToPeerConnectionLayer
{
    public Action<OnlinePlayer>? OnConnectedCallback { get; private set; }
    public Action<OnlinePlayer>? OnDisconnectedCallback { get; private set; }
    public Action<byte[]>? OnDataReceivedCallback { get; private set; }

    /// <summary>
    /// Replaces the three callbacks together, so a second registration drops the first one.
    /// </summary>
    public void RegisterCallbacks(Action<OnlinePlayer> onConnected, Action<OnlinePlayer> onDisconnected, Action<byte[]> onDataReceived) =>
        (OnConnectedCallback, OnDisconnectedCallback, OnDataReceivedCallback) = (onConnected, onDisconnected, onDataReceived);

    public void SendData(byte[] data) { }

    public void QuickConnect() { }

    public void JoinGame(object gameData) { }

    public void Disconnect() { }

    public void Authenticate() { }

    public void Dispose() => (OnConnectedCallback, OnDisconnectedCallback, OnDataReceivedCallback) = (null, null, null);
}
