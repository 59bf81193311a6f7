/*
 * Stores LeagueManager's state. Single values go under one key each, and the opponents go as rows
 * of a table of their own. LeagueManager.Load reads everything from here, and its Save writes
 * everything back, so the rules about the values live there and not here.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.LeagueOtherPlayers;
using static Duzezadur.Game.Persistence.Initial_KEYS.LeagueOtherPlayers.Values;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.LeagueManager;

namespace Duzezadur.Game.Hub.Leagues;

public sealed class LeagueManagerDatabaseLinking : DatabaseLinking<LeagueManager>
{
    public bool IsLeagueActive { get => Read<bool>(Keys._IsLeagueActive); set => Write(Keys._IsLeagueActive, value); }
    /// <summary>
    /// -1 between seasons; 0 is a real league.
    /// </summary>
    public int CurrentLeagueId { get => Read<int>(Keys._CurrentLeagueId); set => Write(Keys._CurrentLeagueId, value); }
    public int CurrentLeagueLevel { get => Read<int>(Keys._CurrentLeagueLevel); set => Write(Keys._CurrentLeagueLevel, value); }
    public int CurrentLeagueTry { get => Read<int>(Keys._CurrentLeagueTry); set => Write(Keys._CurrentLeagueTry, value); }
    public int LastFinishedLeagueId { get => Read<int>(Keys._LastFinishedLeagueId); set => Write(Keys._LastFinishedLeagueId, value); }
    /// <summary>
    /// Holds UTC. Subtracting DateTime values ignores their kind, so a local time stored here would
    /// shift the wait by the time zone's offset.
    /// </summary>
    public DateTime WaitDateTime { get => Read<DateTime>(Keys._WaitDateTime); set => Write(Keys._WaitDateTime, value); }

    public int CurrentLeagueRemainGamesCount
    {
        get => Read<int>(Keys._CurrentLeagueRemainGamesCount);
        set => Write(Keys._CurrentLeagueRemainGamesCount, value);
    }

    /// <summary>
    /// League id to number of promotions; a league may have an entry with 0.
    /// </summary>
    public Dictionary<int, int> LeagueCompleteCountById
    {
        get => Read<Dictionary<int, int>>(Keys._LeagueCompleteCountById);
        set => Write(Keys._LeagueCompleteCountById, value);
    }

    /// <summary>
    /// Belongs together with LastFinishedLeagueId: the place means nothing without a finished
    /// league.
    /// </summary>
    public int LastFinishedLeagueOurPlayerPlace
    {
        get => Read<int>(Keys._LastFinishedLeagueOurPlayerPlace);
        set => Write(Keys._LastFinishedLeagueOurPlayerPlace, value);
    }

    public bool IsWaitingForRestartLeague
    {
        get => Read<bool>(Keys._IsWaitingForRestartLeague);
        set => Write(Keys._IsWaitingForRestartLeague, value);
    }

    public bool IsWaitingForNextLeague
    {
        get => Read<bool>(Keys._IsWaitingForNextLeague);
        set => Write(Keys._IsWaitingForNextLeague, value);
    }

    /// <summary>
    /// A row without a name reads as "Dummy". The values are passed to LeaguePlayer by position,
    /// and character, cups and background are all ints, so the compiler won't notice if two are
    /// swapped.
    /// </summary>
    public List<LeaguePlayer> GetCurrentLeagueOtherPlayers() => ReadItems(TableName, entry => new LeaguePlayer(
        entry.Read(_Name, "Dummy"), entry.Read<int>(_CharacterId), entry.Read<int>(_Cups), entry.Read<int>(_BackgroundIndex)));

    /// <summary>
    /// Must write the same four fields that GetCurrentLeagueOtherPlayers reads, or an opponent
    /// comes back changed after loading.
    /// </summary>
    public void SetCurrentLeagueOtherPlayers(IEnumerable<LeaguePlayer> players) => WriteItems(TableName, players, (entry, player) => entry
        .Write(_Name, player.Name).Write(_CharacterId, player.CharacterId)
        .Write(_Cups, player.Cups).Write(_BackgroundIndex, player.BackgroundIndex));
}
