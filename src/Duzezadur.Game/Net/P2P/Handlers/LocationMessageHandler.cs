/*
 * Brings both sides to one location before the duel. The host records its last location and sends
 * it without waiting for an answer; the other side polls until Handle has stored an accepted one,
 * then applies it through GameplayManager. Reset must clear the previous location first, or the
 * wait would end at once with the old value.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.P2P;

/// <summary>The host tells the other side where the duel is fought. A location this game has no content for is refused.</summary>
public sealed class LocationMessageHandler(
    Func<IPeerToPeerConnectionLayer?> getLayer,
    GameplayManager gameplayManager,
    LocationFinder locationFinder) : P2PMessageHandler(getLayer)
{
    private const int WaitsBetweenLogs = 50;

    public Lock LocationLock { get; } = new();

    public Locations? Location { get; private set; }

    protected override P2PMessage.P2PMessageType Type => P2PMessage.P2PMessageType.Location;

    public void Reset() => Location = null;

    public async Task EstablishLocation()
    {
        var layer = GetLayer();
        if (MultiplayerManager.IsHost)
        {
            Location = GameplayManager.LastLocation;
            Send(new P2PLocationMessage(GameplayManager.LastLocation));
            Log.Info($"Sending {GetLayer() is not null} Location: {GameplayManager.LastLocation}");
        }
        else
        {
            for (var waits = 1; ReadLocation() is null; waits++)
            {
                await Recheck(layer);
                // Fifty waits of 50 ms each give one log line about every 2.5 seconds.
                if (waits % WaitsBetweenLogs == 0)
                    Log.Info($"Client location: {ReadLocation()}");
            }

            gameplayManager.SetLocation(ReadLocation()!.Value);
        }

        Log.Info($"Established Location: {GameplayManager.LastLocation}");
    }

    protected override void Handle(P2PMessage message)
    {
        var location = ((P2PLocationMessage)message).Location;
        Log.Info($"Location Message: {location}");
        // A refused location leaves Location as it was, so a waiting client goes on waiting until
        // an accepted one arrives or the connection changes, which makes Recheck throw.
        if (!locationFinder.GetAllLocations().Contains(location.ToString()))
        {
            Log.Warning($"Dropped the location {location}, of which this game has nothing");
            return;
        }

        lock (LocationLock)
        {
            Location = location;
            Log.Info($"Location Set: {location}");
        }
    }

    private Locations? ReadLocation()
    {
        lock (LocationLock)
            return Location;
    }
}
