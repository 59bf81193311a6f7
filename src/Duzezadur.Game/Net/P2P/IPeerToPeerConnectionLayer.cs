using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// The transport under a duel. It reports every participant that joins or leaves (our own when we lose the game) on the
/// game's main thread, and hands over every blob another participant sent, exactly as it was sent, on any thread.
/// </summary>
public interface IPeerToPeerConnectionLayer : IDisposable
{
    void RegisterCallbacks(Action<OnlinePlayer> onConnected, Action<OnlinePlayer> onDisconnected, Action<byte[]> onDataReceived);

    /// <summary>Delivers the blob, unchanged and as one unit, to every other participant.</summary>
    void SendData(byte[] data);

    /// <summary>Joins any open game, or opens one.</summary>
    void QuickConnect();

    /// <summary>Joins the game named by the text form of <paramref name="gameData"/>, or opens it for two.</summary>
    void JoinGame(object gameData);

    void Disconnect();
}
