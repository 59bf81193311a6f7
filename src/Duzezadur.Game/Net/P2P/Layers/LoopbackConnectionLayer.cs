using Duzezadur.Game.Cloud;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// One end of a connection between two games of one process. Each end reports the other's player under an identifier of
/// the connection's own, as a real service would, and delivers every blob as a copy on the other game's loop.
/// </summary>
public sealed class LoopbackConnectionLayer : IPeerToPeerConnectionLayer
{
    private readonly GameLoop loop;
    private readonly string peerName;
    private readonly Guid peerIdentifier = Guid.NewGuid();
    private LoopbackConnectionLayer? peer;
    private Action<OnlinePlayer>? onConnected;
    private Action<OnlinePlayer>? onDisconnected;
    private Action<byte[]>? onDataReceived;

    private LoopbackConnectionLayer(GameLoop loop, string peerName) => (this.loop, this.peerName) = (loop, peerName);

    public int BlobsSent { get; private set; }

    /// <summary>Two ends, each in the game it was made for, knowing the other's player by name.</summary>
    public static (LoopbackConnectionLayer First, LoopbackConnectionLayer Second) Pair(
        (GameLoop Loop, string PlayerName) first,
        (GameLoop Loop, string PlayerName) second)
    {
        var a = new LoopbackConnectionLayer(first.Loop, second.PlayerName);
        var b = new LoopbackConnectionLayer(second.Loop, first.PlayerName);
        (a.peer, b.peer) = (b, a);
        return (a, b);
    }

    public void RegisterCallbacks(Action<OnlinePlayer> onConnected, Action<OnlinePlayer> onDisconnected, Action<byte[]> onDataReceived) =>
        (this.onConnected, this.onDisconnected, this.onDataReceived) = (onConnected, onDisconnected, onDataReceived);

    public void SendData(byte[] data)
    {
        BlobsSent++;
        peer?.Receive([.. data]);
    }

    /// <summary>Both ends hear of each other.</summary>
    public void QuickConnect()
    {
        ReportPeer();
        peer?.ReportPeer();
    }

    public void JoinGame(object gameData) => QuickConnect();

    /// <summary>We leave: this game hears that our own participant left, the other that its peer did.</summary>
    public void Disconnect()
    {
        if (peer is not { } other)
            return;
        (peer, other.peer) = (null, null);
        loop.Post(() => onDisconnected?.Invoke(MultiplayerManager.OurPlayer));
        other.loop.Post(() => other.onDisconnected?.Invoke(other.PeerPlayer()));
    }

    public void Dispose()
    {
        Disconnect();
        (onConnected, onDisconnected, onDataReceived) = (null, null, null);
    }

    private void Receive(byte[] data) => onDataReceived?.Invoke(data);

    private void ReportPeer() => loop.Post(() => onConnected?.Invoke(PeerPlayer()));

    private OnlinePlayer PeerPlayer() => new()
    {
        Name = peerName,
        SelectedCharacter = PlayerCharacterData.CreateUsingCharacterID(0),
        ConnectionID = OnlinePlayer.BotConnectionId,
        Identifier = peerIdentifier,
    };
}
