/*
 * Runs the election as a loop of messages: EstablishHost sends the first draw and waits, while
 * Handle stores each record, answers with a further draw when needed, and names the host once the
 * records settle it. Our own draws pass through the same Handle as the peer's, so both sides judge
 * the same pair of records. Reset must come before a new election, or the old host would end the
 * wait at once.
 */
using System.Collections.Concurrent;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>
/// Elects the host: every side draws a number each round, the higher draw hosts, and a tie sends both into another round.
/// A side that falls behind catches up one round per record it hears.
/// </summary>
public sealed class HostEstablishingMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer, Random rng) : P2PMessageHandler(getLayer)
{
    /// <summary>
    /// Guards index and hostIdentifier, which Handle may change while EstablishHost waits.
    /// </summary>
    private readonly Lock state = new();
    private int index;
    private Guid hostIdentifier;

    public ConcurrentDictionary<Guid, P2PHostEstablishingMessage> Messages { get; } = new();

    public int Index
    {
        get
        {
            lock (state)
                return index;
        }
    }

    public Guid HostIdentifier
    {
        get
        {
            lock (state)
                return hostIdentifier;
        }
    }

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.HostEstablishing;

    public void Reset()
    {
        lock (state)
        {
            index = 0;
            Messages.Clear();
            hostIdentifier = Guid.Empty;
        }
    }

    /// <summary>Keeps each sender's latest round only.</summary>
    public void AddMessage(P2PHostEstablishingMessage message) =>
        Messages.AddOrUpdate(message.Identifier, message, (_, stored) => stored.Index < message.Index ? message : stored);

    public void SendOurNextMessage()
    {
        P2PHostEstablishingMessage message;
        lock (state)
            message = new P2PHostEstablishingMessage(++index, MultiplayerManager.OurPlayer.Identifier, rng.Next(int.MaxValue));
        HandleMessage(message);
        Log.Info($"connectionLayer is{(GetLayer() is null ? " " : " not")} null");
        Send(message);
    }

    public async Task EstablishHost()
    {
        var layer = GetLayer();
        if (Index == 0)
            SendOurNextMessage();
        while (HostIdentifier == Guid.Empty)
            await Recheck(layer);
        var weHost = HostIdentifier == MultiplayerManager.OurPlayer.Identifier;
        Log.Info($"We are {(weHost ? "" : "not ")}the host");
        MultiplayerManager.IsHost = weHost;
    }

    protected override void Handle(P2PMessage message)
    {
        var received = (P2PHostEstablishingMessage)message;
        Log.Info($"HEM: ID: {received.Identifier} I: {received.Index} R: {received.Rand}");
        AddMessage(received);
        var our = MultiplayerManager.OurPlayer.Identifier;
        // Our own record is never answered; it would only set off another draw.
        if (received.Identifier != our && Messages.TryGetValue(our, out var ours))
        {
            var round = Index;
            // If both drew 500 in round 1, we draw again for round 2, and the peer's stored round
            // 1 record then blocks the election until its round 2 arrives.
            var tie = round >= received.Index && received.Index == ours.Index && received.Rand == ours.Rand;
            // At round 1, hearing round 3 sends only our round 2. Round 0 is left to
            // EstablishHost, which sends the first draw.
            var behind = round < received.Index && round >= 1;
            if (tie || behind)
                SendOurNextMessage();
        }

        lock (state)
        {
            var stored = Messages.Values.ToList();
            // One record alone gives one distinct draw and elects nobody. With draws 300 and 700,
            // both in the current round, the sender of 700 hosts.
            if (stored.All(m => m.Index == index) && stored.Select(m => m.Rand).Distinct().Count() == 2)
                hostIdentifier = stored.MaxBy(m => m.Rand)!.Identifier;
        }
    }
}
