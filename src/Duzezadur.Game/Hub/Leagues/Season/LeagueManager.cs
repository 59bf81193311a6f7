/*
 * Keeps the state of the current season and of the one before it. RegisterFinishedGame counts
 * league battles down and calls EndCurrentLeague at zero, which ranks us, hands the place to the
 * prize purse and sets the wait. After a season without promotion, OnFrame watches that wait and
 * announces once that it is over; RestartLeague then begins the next season. Load and Save copy
 * the state from and to LeagueManagerDatabaseLinking, so a method that changes saved state must
 * end with Save.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>
/// Runs the seasons. A season is a number of league battles scored in cups; the first three places are promoted,
/// the others try again after a wait.
/// </summary>
[Service]
public sealed partial class LeagueManager : Component, ISaveLoadable
{
    public const int MinLeagueGamesCount = 3;
    public const int MaxLeagueGamesCount = 9;
    public const int MinLeagueGameDuration = 30;
    public const int MaxLeagueGameDuration = 60;
    public const int MinLeaguePlayersCount = 8;
    public const int MaxLeaguePlayersCount = 30;
    /// <summary>
    /// This and the next constant bound what LeagueData.GetAverageExpectedPointsRate returns.
    /// </summary>
    public const float MinAverageExpectedPointsRate = 0.4f;
    public const float MaxAverageExpectedPointsRate = 1;
    /// <summary>
    /// The last place that still earns promotion: places 1 to 3 do, 4 does not.
    /// </summary>
    public const int MinPlaceToGetPromoteToNextLeague = 3;
    /// <summary>
    /// In seconds, like the next constant.
    /// </summary>
    public const int TimeToRestartLeague = 3600;
    public const int TimeToUnlockNextLeague = 3600;
    public const int DiamondsToInstantRestartLeague = 3;
    public const int DiamondsToInstantUnlockNextLeague = 5;
    public const float LeagueFinishRewardExtraMultiplierForAd = 1.5f;
    public const string OurPlayerName = "YOU";

    /// <summary>
    /// Must be negative, since 0 is a valid league id and HasFinishedLeague tests for 0 or more.
    /// </summary>
    private const int NoLeague = -1;

    [Inject] private readonly LeagueFinder leagueFinder = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly CharacterManager characterManager = null!;
    [Inject] private readonly LeaguePrizePurse prizePurse = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    /// <summary>
    /// Replaced by a new list at the end of a season, never cleared in place, because LastLeague
    /// goes on holding the old one.
    /// </summary>
    private List<LeaguePlayer> otherPlayers = [];
    /// <summary>
    /// Promotions by league id. Their sum is also the id of the league that can be joined next.
    /// </summary>
    private Dictionary<int, int> completeCountById = [];

    public bool IsLeagueActive { get; private set; }

    /// <summary>-1 between seasons.</summary>
    public int CurrentLeagueId { get; private set; } = NoLeague;

    /// <summary>How often the league had been completed before this season.</summary>
    public int CurrentLeagueLevel { get; private set; }

    /// <summary>
    /// Counts from 1 and survives the end of a season, so that StartSeason can add one when the
    /// same league is repeated.
    /// </summary>
    public int CurrentLeagueTry { get; private set; }
    public int CurrentLeagueRemainGamesCount { get; private set; }

    /// <summary>The opponents, without us.</summary>
    public IReadOnlyList<LeaguePlayer> CurrentLeaguePlayers => otherPlayers;

    /// <summary>-1 once the next season has begun.</summary>
    public int LastFinishedLeagueId { get; private set; } = NoLeague;

    /// <summary>
    /// 0 when there is no last season.
    /// </summary>
    public int LastFinishedLeagueOurPlayerPlace { get; private set; }
    public bool IsWaitingForRestartLeague { get; private set; }
    public bool IsWaitingForNextLeague { get; private set; }
    /// <summary>
    /// In UTC, as GetRemainingWait compares it with the UTC clock.
    /// </summary>
    public DateTime WaitDateTime { get; private set; }

    /// <summary>The season that ended last in this run, so that the hub can still show its table.</summary>
    public FinishedSeason? LastLeague { get; private set; }

    /// <summary>The badge that says a league can be joined.</summary>
    public bool IsNotifying
    {
        get;
        set
        {
            // UpdateIsNotifyingStatus runs on every change of cups, but the event should go out
            // only when the badge really changes.
            if (field == value)
                return;
            field = value;
            Bus.Publish(new LeagueManagerNotifyingStatusChangedEvent(NotifyUI: true, NotifyStats: false, value));
        }
    }

    private bool IsWaiting => IsWaitingForRestartLeague || IsWaitingForNextLeague;

    private LeagueManagerDatabaseLinking DatabaseLinking => this.Get<LeagueManagerDatabaseLinking>();

    public static bool IsPromoted(int place) => place <= MinPlaceToGetPromoteToNextLeague;

    public void Load()
    {
        var saved = DatabaseLinking;
        (IsLeagueActive, CurrentLeagueId, CurrentLeagueLevel) = (saved.IsLeagueActive, saved.CurrentLeagueId, saved.CurrentLeagueLevel);
        (CurrentLeagueTry, CurrentLeagueRemainGamesCount) = (saved.CurrentLeagueTry, saved.CurrentLeagueRemainGamesCount);
        (otherPlayers, completeCountById) = (saved.GetCurrentLeagueOtherPlayers(), saved.LeagueCompleteCountById);
        (LastFinishedLeagueId, LastFinishedLeagueOurPlayerPlace) = (saved.LastFinishedLeagueId, saved.LastFinishedLeagueOurPlayerPlace);
        (IsWaitingForRestartLeague, IsWaitingForNextLeague) = (saved.IsWaitingForRestartLeague, saved.IsWaitingForNextLeague);
        WaitDateTime = saved.WaitDateTime;
        if (CurrentLeagueId == NoLeague)
            Save();
    }

    /// <summary>
    /// Writes the whole state each time. A new saved field needs a line here, one in Load and a
    /// property in the linking class.
    /// </summary>
    public void Save()
    {
        var saved = DatabaseLinking;
        (saved.IsLeagueActive, saved.CurrentLeagueId, saved.CurrentLeagueLevel) = (IsLeagueActive, CurrentLeagueId, CurrentLeagueLevel);
        (saved.CurrentLeagueTry, saved.CurrentLeagueRemainGamesCount) = (CurrentLeagueTry, CurrentLeagueRemainGamesCount);
        (saved.LastFinishedLeagueId, saved.LastFinishedLeagueOurPlayerPlace) = (LastFinishedLeagueId, LastFinishedLeagueOurPlayerPlace);
        (saved.IsWaitingForRestartLeague, saved.IsWaitingForNextLeague) = (IsWaitingForRestartLeague, IsWaitingForNextLeague);
        (saved.WaitDateTime, saved.LeagueCompleteCountById) = (WaitDateTime, completeCountById);
        saved.SetCurrentLeagueOtherPlayers(otherPlayers);
    }

    /// <summary>
    /// Ids run from 0, so with 7 leagues id 6 exists and 7 does not.
    /// </summary>
    public bool HasMoreLeagues(int leagueId) => leagueId < leagueFinder.GetLeaguesCount();

    /// <summary>
    /// At most one id passes: after two promotions in all, only league 2. The cups are checked
    /// last, because loading the data of an id that isn't on the ladder would throw.
    /// </summary>
    public bool CanJoinLeague(int leagueId) =>
        HasMoreLeagues(leagueId) && !IsLeagueActive && !IsWaiting && leagueId == GetTotalCompletedLeaguesCount()
        && cupsManager.Cups >= leagueFinder.GetLeagueData(leagueId).RequiredCupsAmount;

    public bool CanJoinAnyLeague() => leagueFinder.GetLeaguesIds().Exists(CanJoinLeague);

    /// <summary>
    /// Throws when no league can be joined, so ask CanJoinAnyLeague first.
    /// </summary>
    public int GetFirstLeagueToCanJoin() => leagueFinder.GetLeaguesIds().First(CanJoinLeague);

    /// <summary>Whether a wait has run out.</summary>
    public bool CanActiveLeague() => IsWaiting && HasMoreLeagues(LastFinishedLeagueId) && GetRemainingWait() < TimeSpan.Zero;

    /// <summary>
    /// Negative once the moment has passed.
    /// </summary>
    public TimeSpan GetRemainingWait() => WaitDateTime - clock.GetUtcNow().UtcDateTime;

    public bool HasFinishedLeague() => LastFinishedLeagueId >= 0;

    /// <summary>
    /// Meaningful only if HasFinishedLeague is true: the place is 0 without a last season, and 0
    /// would pass as promoted.
    /// </summary>
    public bool LastFinishedLeagueOurPlayerNotPromoted() => !IsPromoted(LastFinishedLeagueOurPlayerPlace);

    public bool ShouldStartFirstLeague(int islandId) => islandId == 0 && !IsLeagueActive && !IsWaiting;

    public int GetTotalCompletedLeaguesCount() => completeCountById.Values.Sum();

    /// <summary>Gives the league an entry, without which its promotions are not counted.</summary>
    public int GetLeagueCompleteCount(int leagueId)
    {
        // TryAdd succeeds only the first time, so later calls don't save.
        if (completeCountById.TryAdd(leagueId, 0))
            Save();
        return completeCountById[leagueId];
    }

    public LeagueData GetCurrentLeagueData() => leagueFinder.GetLeagueData(CurrentLeagueId);

    /// <summary>A new row each time.</summary>
    public LeaguePlayer GetOurPlayerLeaguePlayer() => new(OurPlayerName, characterManager.SelectedCharacterId, cupsManager.Cups, 0);

    public List<LeaguePlayer> GetAllLeaguePlayersOrdered() => LeaguePlayer.Ranked(otherPlayers, GetOurPlayerLeaguePlayer());

    /// <summary>
    /// Only opponents with more cups push us down, so a tie goes to us: 50 cups against 60, 50 and
    /// 40 is second place.
    /// </summary>
    public int GetOurPlayerPlaceInCurrentLeague() => 1 + otherPlayers.Count(player => player.Cups > cupsManager.Cups);

    public bool TryGetFirstLeaguePlayerCups(out int cups)
    {
        // Our own row is in the ranking too, so these may be our cups.
        cups = IsLeagueActive ? GetAllLeaguePlayersOrdered()[0].Cups : 0;
        return IsLeagueActive;
    }

    /// <summary>Call it after the match's cups have been added.</summary>
    public void RegisterFinishedGame(GameType gameType, int ourPlayerCupsGain)
    {
        // Keeps the count from falling below zero, so the test for 0 further down is met once per
        // season.
        if (!IsLeagueActive || CurrentLeagueRemainGamesCount <= 0)
            return;

        // Cups won elsewhere must not carry us up the table.
        if (gameType != GameType.League)
            otherPlayers.ForEach(player => player.AddCups(ourPlayerCupsGain));
        else if (--CurrentLeagueRemainGamesCount == 0)
            EndCurrentLeague();
        Save();
    }

    /// <summary>
    /// Reads the season's id and opponents until near the end, so they are reset only after the
    /// place, the prize and the analytics have used them.
    /// </summary>
    public void EndCurrentLeague()
    {
        if (!IsLeagueActive)
            return;
        // Uses our cups as they are now, which is why the last match's cups must already be added.
        var place = GetOurPlayerPlaceInCurrentLeague();
        var promoted = IsPromoted(place);
        Log.Info($"EndCurrentLeague: ourPlayerPlace: {place}, ourPlayerPromote: {promoted}");

        (LastFinishedLeagueId, LastFinishedLeagueOurPlayerPlace) = (CurrentLeagueId, place);
        (IsWaitingForRestartLeague, IsWaitingForNextLeague) = (!promoted, false);
        WaitDateTime = clock.GetUtcNow().UtcDateTime.AddSeconds(promoted ? TimeToUnlockNextLeague : TimeToRestartLeague);
        // The count is 0 after the last battle, but higher if the season is ended early.
        LastLeague = new FinishedSeason(CurrentLeagueId, place, CurrentLeagueRemainGamesCount, otherPlayers);
        prizePurse.Hold(CurrentLeagueId, place);
        // Counts only leagues that already have an entry; GetLeagueCompleteCount makes it.
        if (promoted && completeCountById.TryGetValue(CurrentLeagueId, out var completed))
            completeCountById[CurrentLeagueId] = completed + 1;

        IsLeagueActive = false;
        analytics.Leagues.LeagueCompleted(CurrentLeagueId, place);
        (CurrentLeagueId, otherPlayers) = (NoLeague, []);
        Save();
    }

    /// <summary>
    /// The next league battle then takes the count from 1 to 0 and ends the season.
    /// </summary>
    public void SetLastGameInLeague()
    {
        if (!IsLeagueActive)
            return;
        CurrentLeagueRemainGamesCount = 1;
        Save();
    }

    public void SetAsFirstPlaceInLeague()
    {
        // One cup more than the leader: 80 becomes 81. Without an active season nothing happens.
        if (TryGetFirstLeaguePlayerCups(out var cups))
            cupsManager.SetCups(cups + 1, notifyUI: true);
    }

    public void SetLastFinishedLeagueId(int id)
    {
        LastFinishedLeagueId = id;
        Save();
    }

    public void UpdateIsNotifyingStatus() => IsNotifying = CanJoinAnyLeague();

    protected override void OnCreate()
    {
        // Cups and the start of a season both decide whether a league can be joined, so either one
        // refreshes the badge.
        ListenAlways<CupsAmountChangedEvent>(_ => UpdateIsNotifyingStatus());
        ListenAlways<UnlockedLeagueEvent>(_ => UpdateIsNotifyingStatus(), unlocked => unlocked.NotifyUI);
    }

    protected override void OnFrame()
    {
        if (!CanActiveLeague())
            return;
        // Clearing the flags makes CanActiveLeague false, so the event goes out once and not every
        // frame. The last league and place stay, because RestartLeague still needs them.
        IsWaitingForRestartLeague = IsWaitingForNextLeague = false;
        Bus.Publish(new CanActiveLeagueEvent(NotifyUI: true, NotifyStats: true));
    }
}
