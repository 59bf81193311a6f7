namespace Duzezadur.Game.Match;

/// <summary>One row of a match's result.</summary>
public sealed class PlayerGameSummaryData
{
    public const int ScorePerWood = 10;
    public const int MaxWoodsDisplay = 50;

    private const int CoinsPerWood = 10;

    public bool IsOurPlayer { get; set; }

    /// <summary>1 for the winner.</summary>
    public int Place { get; set; }

    public int CharacterId { get; set; }
    public string Name { get; set; } = "";
    public int Score { get; set; }
    public int WoodsFromScore { get; set; }

    /// <summary>What our row takes from the rows below it.</summary>
    public int StolenWoods { get; set; }

    /// <summary>What a row below ours loses to us.</summary>
    public int LostWoods { get; set; }

    public static int CalculateWoods(int score) => Math.Min(score / ScorePerWood, MaxWoodsDisplay);

    public int GetCoins() => (WoodsFromScore + StolenWoods - LostWoods) * CoinsPerWood;
}
