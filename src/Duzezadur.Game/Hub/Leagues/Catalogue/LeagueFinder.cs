/*
 * Finds leagues in the main data table by id. The constructor indexes entry names by their ID
 * value, and the other methods go through that index, loading the league's data on request.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The ladder of leagues. A league's id is its position on it.</summary>
public sealed class LeagueFinder
{
    private const string Table = MainDataTable_KEYS.Leagues.TableName;
    private const string IdValue = "ID";
    private const string DataValue = "Data";

    private readonly OrderedDictionary<int, string> idToDataTableKey = [];
    private readonly MainDataTable mainDataTable;

    public LeagueFinder(MainDataTable mainDataTable)
    {
        this.mainDataTable = mainDataTable;
        // Keeps the table's order; Add throws if two entries share an ID.
        foreach (var entry in mainDataTable.EntryNames(Table))
            idToDataTableKey.Add(mainDataTable.Get<int>(Table, entry, IdValue), entry);
    }

    public int GetLeaguesCount() => idToDataTableKey.Count;

    public List<int> GetLeaguesIds() => [.. idToDataTableKey.Keys];

    public List<LeagueData> GetAllLeaguesData() => [.. idToDataTableKey.Keys.Select(GetLeagueData)];

    /// <summary>
    /// Gives the position in table order, which equals the id only while the table lists its
    /// leagues from 0 without gaps; -1 if the league isn't found.
    /// </summary>
    public int GetLeagueId(LeagueData leagueData) => GetAllLeaguesData().IndexOf(leagueData);

    /// <summary>
    /// Looks up by id, not by position, and throws for an unknown id.
    /// </summary>
    public LeagueData GetLeagueData(int leagueId) => mainDataTable.Load<LeagueData>(Table, idToDataTableKey[leagueId], DataValue);
}
