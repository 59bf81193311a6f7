using Duzezadur.Game.Chop;
using Duzezadur.Game.Net.P2P;

namespace Duzezadur.Game.Shell;

public sealed partial class GameplayManager
{
    /// <summary>Sets up the internet duel once both devices are connected; the duel's handshake waits for it.</summary>
    public void OnOnlineStart() => StartGame(GameType.OnlineQuickMatch);

    private void OnlineSetup()
    {
        SetLocation(PickBattleLocation());
        PeerToPeer.SetupComplete();
    }

    private Locations PickBattleLocation()
    {
        locationsManager.GetLocationsForBattle(out var unlocked, out _);
        var id = locationsManager.ForceLocationId ? locationsManager.ForcedLocationId : unlocked.RandomObject();
        return Enum.TryParse<Locations>(locationFinder.GetLocationName(id, false), out var location) ? location : Locations.Forest;
    }
}
