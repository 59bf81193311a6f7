namespace Duzezadur.Game.Net.P2P;

/// <summary>What every handler shares: the session's current layer, and sending to every other participant through it.</summary>
public abstract class P2PMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : IP2PMessageHandler
{
    protected const int RecheckMilliseconds = 50;

    protected abstract P2PMessage.P2PMessageType Type { get; }

    protected Func<IPeerToPeerConnectionLayer?> GetLayer { get; } = getLayer;

    public void HandleMessage(P2PMessage message)
    {
        if (message.MessageType == Type)
            Handle(message);
    }

    protected abstract void Handle(P2PMessage message);

    /// <summary>Sends nothing while no layer is bound.</summary>
    protected void Send(P2PMessage message)
    {
        if (GetLayer() is { } layer)
            layer.SendData(P2PCodec.Encode(message));
    }

    /// <summary>
    /// Waits before the next look at a condition, in real time, since the peer's pace does not follow our clock. A wait ends
    /// the operation once the layer it began with is gone: the peer it waits for can no longer answer.
    /// </summary>
    protected async Task Recheck(IPeerToPeerConnectionLayer? startedWith)
    {
        await Routine.Delay(Wait.RealSeconds(RecheckMilliseconds / 1000f));
        if (GetLayer() != startedWith)
            throw new OperationCanceledException("The connection closed");
    }
}
