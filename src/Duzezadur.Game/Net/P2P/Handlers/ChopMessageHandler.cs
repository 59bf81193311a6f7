/*
 * Carries chops between the local event bus and the peer. The constructor subscribes SendMessage
 * to chop events, and Handle publishes received chops on that same bus, so a peer's chop comes
 * back to SendMessage, whose ownership checks keep it from being echoed. Dispose ends the
 * subscription.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>Sends our own chops, and on the host its bots' chops; publishes the peer's chops as if they were made here.</summary>
public sealed class ChopMessageHandler : P2PMessageHandler, IDisposable
{
    private readonly IDisposable subscription;

    public ChopMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer)
        : base(getLayer) => subscription = Bus.Subscribe<OnlinePlayerChopEvent>(SendMessage);

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.ChopMessage;

    public void SendMessage(OnlinePlayerChopEvent chop)
    {
        if (GetLayer() is null)
            return;
        // An unknown identifier leaves player null, which matches neither branch, so nothing is
        // sent.
        MultiplayerManager.AllPlayers.TryGetValue(chop.PlayerIdentifier, out var player);
        if (MultiplayerManager.IsHost && player is OnlineBot)
            Send(new P2PChopMessage(chop) { IsBot = true });
        else if (player == MultiplayerManager.OurPlayer)
            Send(new P2PChopMessage(chop));
    }

    public void Dispose() => subscription.Dispose();

    protected override void Handle(P2PMessage message)
    {
        var chop = (P2PChopMessage)message;
        Log.Info(
            $"Received Chop of {MultiplayerManager.SafeGetPlayerName(chop.Identifier)} side: {chop.Side} count: {chop.ChopCount} isBot: {chop.IsBot}");
        // The host is the one that sends bot chops, so one that arrives here would count a second
        // time.
        if (MultiplayerManager.IsHost && chop.IsBot)
            return;
        if (chop.Identifier != MultiplayerManager.OurPlayer.Identifier)
            Bus.Publish(chop.ToChopEvent());
    }
}
