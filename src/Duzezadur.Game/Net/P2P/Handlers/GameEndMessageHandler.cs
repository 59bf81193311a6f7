/*
 * Settles the end of a duel once, until Reset opens the next one. The host's victory and defeat
 * both go through SendGameEndMessage, which runs the message through the local Handle to mark the
 * duel as ended and then sends it; on the other side the same Handle publishes the winner.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The host's bar decides the duel; the other side learns the winner from the host's record.</summary>
public sealed class GameEndMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : P2PMessageHandler(getLayer)
{
    private int handled;

    public bool AlreadyHandled => Volatile.Read(ref handled) == 1;

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.GameEnd;

    public void Reset() => Volatile.Write(ref handled, 0);

    public void SendGameEndMessage(Guid winner)
    {
        var end = new P2PGameEndMessage(winner);
        HandleMessage(end);
        Send(end);
    }

    public void OnHostVictory() => SendGameEndMessage(MultiplayerManager.OurPlayer.Identifier);

    public void OnHostDefeat()
    {
        var our = MultiplayerManager.OurPlayer.Identifier;
        // The cast to Guid? makes "no opponent" null instead of an empty Guid, so then nothing is
        // sent.
        if (MultiplayerManager.AllPlayers.Keys.Where(id => id != our).Select(id => (Guid?)id).FirstOrDefault() is { } enemy)
            SendGameEndMessage(enemy);
    }

    protected override void Handle(P2PMessage message)
    {
        // Test and set are one step, so of two messages arriving together only one goes on.
        if (Interlocked.Exchange(ref handled, 1) == 1)
            return;
        var winner = ((P2PGameEndMessage)message).WinnerIdentifier;
        Log.Info($"Game End Message Received, winner: {winner}");
        if (!MultiplayerManager.IsHost)
            Bus.Publish(new OnlineDuelEndEvent(winner));
    }
}
