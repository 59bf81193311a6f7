namespace Duzezadur.Game.Net.P2P;

/// <summary>Carries one step of the duel protocol. Records of any other type are ignored.</summary>
public interface IP2PMessageHandler
{
    void HandleMessage(P2PMessage message);
}
