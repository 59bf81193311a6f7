using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>Holds a finished season's prizes until they are claimed, and pays them by itself if the game closes first.</summary>
[Service]
public sealed class LeaguePrizePurse : Component
{
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;

    private IReadOnlyDictionary<LeaguePrizeData, int>? unclaimed;

    public void Hold(IReadOnlyDictionary<LeaguePrizeData, int> prizes) => unclaimed = prizes;

    /// <summary>Pays the first prize of each kind. The multiplier does not apply to chests.</summary>
    public void ClaimPrizes(float multiplier = 1)
    {
        (var prizes, unclaimed) = (unclaimed, null);
        foreach (var (data, amount) in prizes?.DistinctBy(prize => prize.Key.Prize.GetType()) ?? [])
            Pay(data.Prize, amount, multiplier);
    }

    protected override void OnQuit() => ClaimPrizes();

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
