/*
 * Starts seasons. Restart picks the league from the last result and runs StartSeason, which waits
 * for opponents' names, fills in the season's state and saves it; StartNewLeague runs StartSeason
 * directly at level 0. Only after that does Restart clear the last result, because both the choice
 * of league and the try count depend on it.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Leagues;

public sealed partial class LeagueManager
{
    /// <summary>
    /// Seconds of unscaled time to wait for names before going on without them.
    /// </summary>
    private const float NamesPatience = 30;
    private const string AnonymousName = "Anon";

    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly DuzezadurFirestore firestore = null!;

    /// <summary>A season has been asked for and waits for its opponents' names.</summary>
    public bool IsWhileInitializingLeague { get; private set; }

    /// <summary>Starts the season that follows the last. It runs here, so it finishes whatever becomes of the screen that asked.</summary>
    public void RestartLeague()
    {
        if (!IsWhileInitializingLeague)
            StartRoutine(Restart());
    }

    public void StartNewLeague(int leagueId) => StartRoutine(StartSeason(leagueId, level: 0));

    /// <summary>False when the ladder has been climbed to its end.</summary>
    public bool TryGetNewLeagueProperties(out int leagueId, out int level)
    {
        // With no finished season, the number of promotions gives the league. Otherwise, after
        // league 2, fifth place repeats league 2 and second place leads to league 3.
        leagueId = !HasFinishedLeague() ? GetTotalCompletedLeaguesCount()
            : LastFinishedLeagueOurPlayerNotPromoted() ? LastFinishedLeagueId
            : LastFinishedLeagueId + 1;
        var exists = HasMoreLeagues(leagueId);
        // Not a pure read: it also gives the league its entry in the completion counts, which
        // EndCurrentLeague needs in order to count a promotion.
        level = exists ? GetLeagueCompleteCount(leagueId) : 0;
        return exists;
    }

    private IEnumerable<Wait> Restart()
    {
        // At the end of the ladder no season starts, but the waiting state below is still cleared.
        foreach (var wait in TryGetNewLeagueProperties(out var leagueId, out var level) ? StartSeason(leagueId, level) : [])
            yield return wait;

        Bus.Publish(new UnlockedLeagueEvent(NotifyUI: true, NotifyStats: false, CurrentLeagueId));
        (WaitDateTime, IsWaitingForRestartLeague, IsWaitingForNextLeague) = (default, false, false);
        (LastFinishedLeagueId, LastFinishedLeagueOurPlayerPlace) = (NoLeague, 0);
        // StartSeason saved before the wait and the last result were cleared, so they have to be
        // saved again.
        Save();
    }

    private IEnumerable<Wait> StartSeason(int leagueId, int level)
    {
        var (league, ourCups) = (leagueFinder.GetLeagueData(leagueId), cupsManager.Cups);
        var needed = league.GetPlayersCountExceptOurPlayer();
        IsWhileInitializingLeague = true;

        // The higher the league, the more of the heroes its players have.
        var characters = new Vector2Int(0, Math.Min(40 + 5 * GetTotalCompletedLeaguesCount(), 59));
        // Set by the callback. An answer that comes after the deadline changes only this variable,
        // and the season keeps its anonymous names.
        List<PlayerData>? players = null;
        firestore.GetRandomPlayers(found => players = found, needed, localRandomData: true, characters, new Vector2Int(30, 1000));
        for (var deadline = Time.Unscaled + NamesPatience; players is null && Time.Unscaled <= deadline;)
            yield return Wait.Frame;

        // Reads the last result, so it must run before Restart clears it. Missing promotion on try
        // 1 makes this try 2; a first season or a promotion starts again at 1.
        CurrentLeagueTry = HasFinishedLeague() && LastFinishedLeagueOurPlayerNotPromoted() ? CurrentLeagueTry + 1 : 1;
        (IsLeagueActive, CurrentLeagueId, CurrentLeagueLevel, CurrentLeagueRemainGamesCount) = (true, leagueId, level, league.GamesCount);
        otherPlayers = LeagueOpponents.GetDummyPlayersForLeague(league, level, CurrentLeagueTry, ourCups, NamesOf(players ?? [], needed));
        analytics.Leagues.LeagueStarted(leagueId);
        Save();
        IsWhileInitializingLeague = false;
    }

    private List<(string, int)> NamesOf(List<PlayerData> players, int needed)
    {
        var names = players.ConvertAll(player => (player.Nickname ?? AnonymousName, (int)player.CharacterId));
        // Fills up a short or empty answer, so that there is a name and character for every
        // opponent.
        while (names.Count < needed)
            names.Add((AnonymousName, characterFinder.GetAllCharactersIds(exceptCustom: true).RandomObject()));
        return names;
    }
}
