/*
 * Runs the offer as a loop. ShowMasterDuelOffer draws the challengers and shows the first car; its
 * popup then leads to OnAccept, which starts the duel, or to OnDecline, which hides the car and
 * shows the next challenger. The list and the index hold the place in that loop, and only
 * accepting ends it.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The offer at the road's end: challengers drive up one after another until one is accepted.</summary>
public sealed partial class MasterDuelManager
{
    private List<MasterDuelOpponent> opponents = [];
    private int opponentIndex;

    private static PopupSpawner Popups => Locate.Service<PopupSpawner>();

    /// <summary>
    /// Null while no location is spawned. The offer then runs with the popup alone.
    /// </summary>
    private static MasterDuel? Lane => Locate.Service<ZombieLocationSpawner>().ZombieLocation?.MasterDuel;

    public void ShowMasterDuelOffer()
    {
        analytics.MasterDuel.BeforeMasterDuelOffer();
        Locate.Service<CityControls>().SetAllowed(false);
        // Draws at least one challenger as long as there are champions, since the draw renews them
        // when all are defeated. The first is then taken without a check.
        opponents = DrawChallengers(() => Lane?.GetRandomVehicleId() ?? 0);
        opponentIndex = 0;
        ShowMasterDuelCar(opponents[0]);
    }

    private Sequence ShowMasterDuelCar(MasterDuelOpponent opponent)
    {
        analytics.MasterDuel.MasterDuelOffer();
        var lane = Lane;
        var sequence = Tween.Sequence().SetTarget(this);
        // The extra interval lets the car reach the centre before the popup opens, because
        // ShowCar's sequence does not include the drive.
        if (lane is not null)
            sequence.Append(lane.ShowCar(opponent.CharacterId, opponent.VehicleId)).AppendInterval(lane.CarMoveDuration);
        return sequence.AppendCallback(() =>
            Popups.ShowMasterDuelOfferPopup(opponent.CharacterId, opponent.Nickname, opponent.Cups, opponent.BaseBet, OnAccept, OnDecline));
    }

    private void OnAccept(int bet)
    {
        var opponent = opponents[opponentIndex];
        // The terms are stored before the duel begins, because WinDuel later finds the beaten
        // champion by the accepted character id.
        AcceptChallenger(opponent, bet);
        Locate.Service<GameplayManager>().OnDuel(opponent.CharacterId, WinDuel, LoseDuel);
        HideMasterDuelCar();
    }

    private void OnDecline()
    {
        analytics.MasterDuel.MasterDuelOfferDecline();
        // Wraps round, so with three challengers declining goes 0, 1, 2 and back to 0. With only
        // one, the same challenger returns.
        opponentIndex = (opponentIndex + 1) % opponents.Count;
        var next = opponents[opponentIndex];
        HideMasterDuelCar().AppendInterval(0.1f).AppendCallback(() => ShowMasterDuelCar(next));
    }

    private Sequence HideMasterDuelCar()
    {
        Popups.HideMasterDuelOfferPopup();
        var lane = Lane;
        var sequence = Tween.Sequence().SetTarget(this).AppendInterval(0.5f);
        if (lane is null)
            return sequence;
        // HideCar runs as a separate sequence, so its time is waited out here. At the default
        // leave time of 1.1 that is 2.2 seconds, twice the drive, so the old car is gone before
        // the next one appears.
        return sequence.AppendCallback(() => lane.HideCar()).AppendInterval(2 * lane.CarLeaveDuration);
    }
}
