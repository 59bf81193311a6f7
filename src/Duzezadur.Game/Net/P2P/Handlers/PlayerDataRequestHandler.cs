/*
 * Replies with our identifier, name and character when the request carries our identifier, and
 * stays silent for any other, so a peer must already know our identifier to ask.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Answers a peer that asks who we are.</summary>
public sealed class PlayerDataRequestHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : P2PMessageHandler(getLayer)
{
    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.PlayerDataRequest;

    protected override void Handle(P2PMessage message)
    {
        var our = MultiplayerManager.OurPlayer;
        if (((P2PPlayerDataRequest)message).Identifier == our.Identifier)
            Send(new P2PPlayerData(our.Identifier, our.Name, our.SelectedCharacter));
    }
}
