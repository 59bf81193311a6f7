using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>
/// Holds a finished season's prizes until they are claimed, and pays them by itself if the game closes first. They are kept in the
/// save until they are paid, so a game that was stopped before the claim pays them as it starts again.
/// </summary>
[Service]
public sealed class LeaguePrizePurse : Component, ISaveLoadable, IPostLoadInitializable
{
    private const int NoLeague = -1;

    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly LeagueFinder leagueFinder = null!;

    private (int LeagueId, int Place)? unclaimed;

    public bool HasUnclaimed => unclaimed is not null;

    private LeaguePrizePurseDatabaseLinking DatabaseLinking => this.Get<LeaguePrizePurseDatabaseLinking>();

    /// <summary>The prizes of a place in a league, which the league's data gives.</summary>
    public void Hold(int leagueId, int place)
    {
        unclaimed = (leagueId, place);
        Save();
    }

    /// <summary>Pays the first prize of each kind. The multiplier does not apply to chests.</summary>
    public void ClaimPrizes(float multiplier = 1)
    {
        if (unclaimed is not { } due)
            return;
        unclaimed = null;
        foreach (var (data, amount) in leagueFinder.GetLeagueData(due.LeagueId).GetPrize(due.Place).DistinctBy(prize => prize.Key.Prize.GetType()))
            Pay(data.Prize, amount, multiplier);

        // In the same frame as the payment, so that one write of the save holds both.
        Save();
    }

    public void Load()
    {
        var saved = DatabaseLinking;
        unclaimed = saved.UnclaimedLeagueId is >= 0 and var id && id < leagueFinder.GetLeaguesCount() ? (id, saved.UnclaimedPlace) : null;
    }

    /// <summary>Pays what a game that was stopped before the claim left unpaid, once every manager has its save.</summary>
    public void PostLoadInitialize()
    {
        if (unclaimed is { } due)
            Log.Info($"Paying the prizes of place {due.Place} in league {due.LeagueId}, which were not claimed before the game stopped");
        ClaimPrizes();
    }

    protected override void OnQuit() => ClaimPrizes();

    private void Save() => (DatabaseLinking.UnclaimedLeagueId, DatabaseLinking.UnclaimedPlace) = unclaimed ?? (NoLeague, 0);

    private void Pay(LeaguePrize prize, int amount, float multiplier)
    {
        var multiplied = (int)MathF.Round(amount * multiplier);
        switch (prize)
        {
            case GoldLeaguePrize:
                goldManager.AddGold(multiplied, notifyUI: true);
                break;
            case DiamondsLeaguePrize:
                diamondsManager.AddDiamonds(multiplied, notifyUI: true);
                break;
            case ChestLeaguePrize chest:
                for (var i = 0; i < amount; i++)
                    chestsManager.AddChest(chest.ChestType);
                break;
        }
    }
}
