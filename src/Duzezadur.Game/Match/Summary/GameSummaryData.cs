namespace Duzezadur.Game.Match;

/// <summary>A finished match: the rows by result and the wood that our row takes from those below it.</summary>
public class GameSummaryData
{
    protected GameSummaryData(List<PlayerGameSummaryData> playersData, double ourPlayerDuration)
    {
        PlayersData = playersData;
        OurPlayerData = playersData.Single(row => row.IsOurPlayer);
        OurPlayerDuration = ourPlayerDuration;
    }

    /// <summary>In place order for a battle, in table order for a duel.</summary>
    public List<PlayerGameSummaryData> PlayersData { get; }

    public PlayerGameSummaryData OurPlayerData { get; }

    /// <summary>Seconds that we played.</summary>
    public double OurPlayerDuration { get; }

    protected static List<PlayerGameSummaryData> Rows(IReadOnlyDictionary<Guid, OnlinePlayer> players, IReadOnlyDictionary<Guid, int> playersChops) =>
    [
        .. players.Values.Select(player => new PlayerGameSummaryData
        {
            IsOurPlayer = player.Identifier == MultiplayerManager.OurPlayer.Identifier,
            CharacterId = (int)player.SelectedCharacter.CharacterId,
            Name = ParticipantNames.Shown(player, players.Values),
            Score = playersChops[player.Identifier],
        }),
    ];

    /// <summary>Gives places in the given order and moves the wood of every row below ours to ours.</summary>
    protected static void Settle(IReadOnlyList<PlayerGameSummaryData> placeOrder)
    {
        foreach (var (index, row) in placeOrder.Index())
            (row.Place, row.WoodsFromScore) = (index + 1, PlayerGameSummaryData.CalculateWoods(row.Score));
        var ours = placeOrder.Single(row => row.IsOurPlayer);
        foreach (var below in placeOrder.Where(row => row.Place > ours.Place).Reverse())
        {
            below.LostWoods += below.WoodsFromScore;
            ours.StolenWoods += below.WoodsFromScore;
        }
    }
}

/// <summary>A quick match or a league battle: places by chops.</summary>
public sealed class BattleGameSummaryData : GameSummaryData
{
    public BattleGameSummaryData(IReadOnlyDictionary<Guid, OnlinePlayer> players, IReadOnlyDictionary<Guid, int> playersChops, double ourPlayerDuration)
        : base(ByScore(Rows(players, playersChops), ourFirstOnTies: false), ourPlayerDuration) => Settle(PlayersData);

    /// <summary>With our score set apart from the table; a tie goes to us.</summary>
    public BattleGameSummaryData(
        IReadOnlyDictionary<Guid, OnlinePlayer> players, IReadOnlyDictionary<Guid, int> playersChops, int ourPlayerScore, double ourPlayerDuration)
        : base(ByScore(WithOurScore(Rows(players, playersChops), ourPlayerScore), ourFirstOnTies: true), ourPlayerDuration) => Settle(PlayersData);

    // The sort is stable, so equal scores keep the table's order.
    private static List<PlayerGameSummaryData> ByScore(List<PlayerGameSummaryData> rows, bool ourFirstOnTies) =>
        ourFirstOnTies ? [.. rows.OrderByDescending(row => row.Score).ThenBy(row => !row.IsOurPlayer)] : [.. rows.OrderByDescending(row => row.Score)];

    private static List<PlayerGameSummaryData> WithOurScore(List<PlayerGameSummaryData> rows, int score)
    {
        rows.Single(row => row.IsOurPlayer).Score = score;
        return rows;
    }
}

/// <summary>A duel, whose winner is known from outside the chop counts. The rows stay in table order.</summary>
public sealed class MasterDuelGameSummaryData : GameSummaryData
{
    public MasterDuelGameSummaryData(
        IReadOnlyDictionary<Guid, OnlinePlayer> players, IReadOnlyDictionary<Guid, int> playersChops, double ourPlayerDuration, bool ourPlayerWin)
        : base(Rows(players, playersChops), ourPlayerDuration)
    {
        var others = PlayersData.Where(row => !row.IsOurPlayer).OrderByDescending(row => row.Score);
        Settle(ourPlayerWin ? [OurPlayerData, .. others] : [.. others, OurPlayerData]);
    }
}
