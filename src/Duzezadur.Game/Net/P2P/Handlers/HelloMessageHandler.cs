using System.Collections.Concurrent;
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The first round of the handshake: each side repeats whom it knows until each knows it has been heard.</summary>
public sealed class HelloMessageHandler(Func<IPeerToPeerConnectionLayer?> getLayer) : P2PMessageHandler(getLayer)
{
    // Two participants, each knowing the other: the literal pair of a duel, not the table's count.
    private const int Enough = 2;

    public ConcurrentDictionary<Guid, (List<Guid> Known, object Lock)> KnownPlayers { get; } = new();

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.Hello;

    public void Reset()
    {
        KnownPlayers.Clear();
        var our = MultiplayerManager.OurPlayer.Identifier;
        KnownPlayers[our] = ([our], new object());
    }

    /// <summary>
    /// Ends when every side heard has named another. A failure ends the handshake rather than letting it go on as if the round
    /// had completed: only a completed round gives the opponent the identifier its own device uses, and an election and a duel
    /// without it would drop every message of the opponent's as one about nobody.
    /// </summary>
    public async Task WaitForAllToHello()
    {
        var layer = GetLayer();
        var our = MultiplayerManager.OurPlayer.Identifier;
        while (true)
        {
            try
            {
                if (KnownPlayers.Count >= Enough && KnownPlayers.Values.All(entry => Count(entry) >= Enough))
                {
                    AssignOtherPlayersGuids();
                    Log.Info("All Players Said Hello");
                    return;
                }

                var hello = new P2PHelloMessage([.. KnownPlayers.Keys], our);
                HandleMessage(hello);
                Send(hello);
            }
            catch (Exception exception)
            {
                Log.Error($"Hello error: {exception.Message}", exception);
                throw;
            }

            await Recheck(layer);
        }
    }

    /// <summary>Gives each remote participant the identifier its own device uses for it.</summary>
    public void AssignOtherPlayersGuids()
    {
        var our = MultiplayerManager.OurPlayer.Identifier;
        var announced = KnownPlayers.Keys.Where(id => id != our).ToList();
        var table = MultiplayerManager.AllPlayers.Values.Where(player => player.Identifier != our).ToList();
        foreach (var (identifier, player) in announced.Zip(table))
        {
            MultiplayerManager.AllPlayers.Remove(player.Identifier);
            player.Identifier = identifier;
            MultiplayerManager.AllPlayers[identifier] = player;
        }
    }

    protected override void Handle(P2PMessage message)
    {
        var hello = (P2PHelloMessage)message;
        var known = hello.KnownPlayers;
        if (KnownPlayers.TryAdd(hello.Identifier, ([.. known], new object())))
            return;
        var entry = KnownPlayers[hello.Identifier];
        lock (entry.Lock)
            entry.Known.AddRange(known.Where(id => !entry.Known.Contains(id)).Distinct());
    }

    private static int Count((List<Guid> Known, object Lock) entry)
    {
        lock (entry.Lock)
            return entry.Known.Count;
    }
}
