/*
 * Holds the start of the duel until as many participants have reported ready as the player table
 * holds. WaitForAllReady records our own message through Handle, sends it, then polls the count.
 */
using System.Collections.Concurrent;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The last step of the handshake: every side says it has its duel set up.</summary>
public sealed class ReadyMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : P2PMessageHandler(getLayer)
{
    public ConcurrentDictionary<Guid, bool> ReadyIdentifiers { get; } = new();

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.Ready;

    public void Reset() => ReadyIdentifiers.Clear();

    public async Task WaitForAllReady()
    {
        var layer = GetLayer();
        var ready = new P2PReadyMessage();
        HandleMessage(ready);
        Send(ready);
        while (ReadyIdentifiers.Count < MultiplayerManager.AllPlayers.Count)
            await Recheck(layer);
    }

    /// <summary>
    /// Keyed by sender, so a repeated message from one side does not count twice.
    /// </summary>
    protected override void Handle(P2PMessage message) => ReadyIdentifiers[((P2PReadyMessage)message).Identifier] = true;
}
