/*
 * Links the tree responses on the local bus with the peer. On the host, the subscription made in
 * the constructor sends out each published response; on the other side, Handle publishes a
 * received one for the local trees. Dispose ends the subscription.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Sends the host's answers to every peer; hands the answers a peer receives to its trees.</summary>
public sealed class TreeSequenceMessageHandler : P2PMessageHandler, IDisposable
{
    private readonly IDisposable subscription;

    public TreeSequenceMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer)
        : base(getLayer) => subscription = Bus.Subscribe<TreeSequenceResponse>(SendResponseToOthers);

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.TreeSequence;

    public void SendResponseToOthers(TreeSequenceResponse response)
    {
        // A response published by Handle also lands here, and the host check keeps a client from
        // sending it back.
        if (MultiplayerManager.IsHost && GetLayer() is not null)
            Send(new P2PTreeSequence(response.Identifier, response.StartIndex, response.Sequence));
    }

    public void Dispose() => subscription.Dispose();

    protected override void Handle(P2PMessage message)
    {
        var sequence = (P2PTreeSequence)message;
        // The host holds the duel's sequence itself and takes none from a peer.
        if (MultiplayerManager.IsHost || sequence.StartIndex < 0)
            return;
        Bus.Publish(new TreeSequenceResponse(sequence.Identifier, sequence.StartIndex, sequence.Sequence));
    }
}
