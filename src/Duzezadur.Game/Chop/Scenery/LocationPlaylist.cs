/*
 * Picks which location is selected by writing one saved value, PlayerData.SelectedLocation,
 * through MoveToSpecific.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>Moves the selected location through the player's playlist. Every move re-skins the scene at once.</summary>
public static class LocationPlaylist
{
    public static Locations CurrentLocation() => PlayerData.SelectedLocation.Get();

    public static void MoveToStart()
    {
        // An empty playlist falls back to Forest, so there is something to select in any case.
        var first = PlayerData.ActiveLocations.Get().FirstOrDefault(Locations.Forest);
        MoveToSpecific(first);
        Log.Info($"Changed Location -> {first}");
    }

    public static void MoveToNext()
    {
        var playlist = PlayerData.ActiveLocations.Get();
        if (playlist.Count < 2)
            return;
        var current = CurrentLocation();
        // IndexOf gives -1 for a location outside the playlist, such as the race's, so the next
        // one is then entry 0. The last of three wraps round: (2 + 1) % 3 = 0.
        var from = playlist.IndexOf(current);
        var to = (from + 1) % playlist.Count;
        MoveToSpecific(playlist[to]);
        Log.Info($"Changed Location {from}:{current} -> {to}:{playlist[to]}\nplaylist: {string.Join(' ', playlist)}");
    }

    public static void MoveToRace() => MoveToSpecific(Locations.RaceEvent);

    public static void MoveToSpecific(Locations location) => PlayerData.SelectedLocation.Set(location);
}
