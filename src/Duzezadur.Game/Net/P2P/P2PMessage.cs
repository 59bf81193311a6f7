namespace Duzezadur.Game.Net.P2P;

/// <summary>One record of the duel protocol. Its kind, not a field, names its type on the wire.</summary>
public abstract class P2PMessage
{
    public enum P2PMessageType
    {
        NULL = 0,
        PlayerDataRequest = 1,
        PlayerData = 2,
        ChopMessage = 3,
        TreeSequenceRequest = 4,
        TreeSequence = 5,
        HostEstablishing = 6,
        Hello = 7,
        Location = 8,
        Ready = 9,
        GameEnd = 10,
    }

    public virtual P2PMessageType MessageType => P2PMessageType.NULL;
}
