/*
 * Counts games, waves, daily tasks and app starts, and keeps the last and best scores and delays.
 * Load fills the memory copy from the save; after that each change is written to both, so the
 * properties can be read without touching the save. Battle and training events arrive through the
 * handlers subscribed in PreLoadInitialize, while waves and daily tasks are reported by direct
 * calls. Counters go through Count, and match scores through RecordScore. The closing time is
 * stamped on pause and is what TimeAway is measured from.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Hub;

/// <summary>The player's lifetime figures. "Battles" are quick matches and league battles; a delay is the seconds of one chop.</summary>
[Service]
public sealed class StatsManager : Component, ISaveLoadable, IPreLoadInitializable, IPostLoadInitializable
{
    [Inject] private readonly SaveManager saveManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    /// <summary>
    /// Mirror of the saved counters. Only Load and Count write it; a counter that is not in it yet
    /// reads as 0.
    /// </summary>
    private readonly Dictionary<StatsCounter, int> counts = [];

    /// <summary>Raised once a finished match has been counted.</summary>
    public event Action<BattleFinishedEvent>? AfterBattle;

    public double GlobalLastDelay { get; private set; }
    public double GlobalBestDelay { get; private set; }
    /// <summary>
    /// The session bests are kept in memory only; the save has no field for them.
    /// </summary>
    public double SessionBestDelay { get; private set; }
    public int GlobalLastScore { get; private set; }
    public int GlobalBestScore { get; private set; }
    public int SessionBestScore { get; private set; }
    public int TrainingGlobalBestScore { get; private set; }
    public DateTime LastLostWaveDateTime { get; private set; }

    /// <summary>Time away is measured from here.</summary>
    public DateTime LastCloseAppDateTime { get; private set; }

    /// <summary>Zero for a player who has never left, and when the calendar has been turned back.</summary>
    public TimeSpan TimeAway => LastCloseAppDateTime == default
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Max(0, (clock.GetUtcNow().UtcDateTime - LastCloseAppDateTime).Ticks));

    public int AppStartupCount => counts.GetValueOrDefault(StatsCounter.AppStartupCount);
    public int UpgradedBuildingsCount => counts.GetValueOrDefault(StatsCounter.UpgradedBuildingsCount);
    public int StartedBattlesCount => counts.GetValueOrDefault(StatsCounter.StartedBattlesCount);
    public int FinishedBattlesCount => counts.GetValueOrDefault(StatsCounter.FinishedBattlesCount);
    public int WonBattlesCount => counts.GetValueOrDefault(StatsCounter.WonBattlesCount);
    public int StartedTrainingsCount => counts.GetValueOrDefault(StatsCounter.StartedTrainingsCount);
    public int StartedLeagueBattleCount => counts.GetValueOrDefault(StatsCounter.StartedLeagueBattleCount);
    public int StartedMasterDuelCount => counts.GetValueOrDefault(StatsCounter.StartedMasterDuelCount);
    public int FinishedMasterDuelCount => counts.GetValueOrDefault(StatsCounter.FinishedMasterDuelCount);
    public int WonMasterDuelCount => counts.GetValueOrDefault(StatsCounter.WonMasterDuelCount);
    public int TotalStartedGamesCount => counts.GetValueOrDefault(StatsCounter.TotalStartedGamesCount);
    public int StartedWavesCount => counts.GetValueOrDefault(StatsCounter.StartedWavesCount);
    public int FinishedWavesCount => counts.GetValueOrDefault(StatsCounter.FinishedWavesCount);
    public int WonWavesCount => counts.GetValueOrDefault(StatsCounter.WonWavesCount);
    public int LostWavesCount => counts.GetValueOrDefault(StatsCounter.LostWavesCount);
    public int DailyTasksCompletedCount => counts.GetValueOrDefault(StatsCounter.DailyTasksCompletedCount);

    PostLoadStage IPostLoadInitializable.Stage => PostLoadStage.Statistics;

    private StatsManagerDatabaseLinking DatabaseLinking => this.Get<StatsManagerDatabaseLinking>();

    /// <summary>
    /// Must run before anything is counted: Count adds to the value in memory and writes the sum
    /// over the saved one.
    /// </summary>
    public void Load()
    {
        var saved = DatabaseLinking;
        foreach (var counter in Enum.GetValues<StatsCounter>())
            counts[counter] = saved.GetCount(counter);
        // The session bests start from the last saved match, not from nothing. With a last score
        // of 40, a first match of 30 leaves the session best at 40.
        SessionBestDelay = GlobalLastDelay = saved.LastChopDelay;
        SessionBestScore = GlobalLastScore = saved.LastScore;
        (GlobalBestDelay, GlobalBestScore) = (saved.BestChopDelay, saved.BestScore);
        TrainingGlobalBestScore = saved.TrainingGlobalBestScore;
        (LastLostWaveDateTime, LastCloseAppDateTime) = (saved.LastLostWaveDateTime, saved.LastCloseAppDateTime);
    }

    public void PreLoadInitialize()
    {
        ListenAlways<BattleStartedEvent>(OnBattleStartedEvent);
        ListenAlways<BattleFinishedEvent>(OnBattleFinishedGameEvent);
        ListenAlways<TrainingFinishedEvent>(OnTrainingFinishedGameEvent);
    }

    /// <summary>
    /// Counts this start, and gives a player without a closing time one, so that TimeAway has a
    /// point to measure from. The listener below moves only the saved time: the property keeps the
    /// old one, so TimeAway still covers the whole absence during this run.
    /// </summary>
    public void PostLoadInitialize()
    {
        Count(StatsCounter.AppStartupCount);
        if (LastCloseAppDateTime == default)
            StampCloseTime();

        // By then the time away has been paid, and a crash must not have it paid again.
        ListenAlways<PostLoadSpawnLocationEvent>(_ => DatabaseLinking.LastCloseAppDateTime = clock.GetUtcNow().UtcDateTime);
    }

    public void WaveStarted() => Count(StatsCounter.StartedWavesCount);

    /// <summary>
    /// Each finished wave is either won or lost, so one call raises two counters. Only a loss
    /// stamps the time.
    /// </summary>
    public void WaveFinished(bool waveWin)
    {
        Count(StatsCounter.FinishedWavesCount);
        Count(waveWin ? StatsCounter.WonWavesCount : StatsCounter.LostWavesCount);
        if (!waveWin)
            DatabaseLinking.LastLostWaveDateTime = LastLostWaveDateTime = clock.GetUtcNow().UtcDateTime;
    }

    public void IncreaseDailyTasksCompletedCount() => Count(StatsCounter.DailyTasksCompletedCount);

    protected override void OnPause(bool paused)
    {
        // Resuming needs no stamp. Before the data is loaded, the fields hold defaults that must
        // not be forced into the save.
        if (!paused || !saveManager.DataLoaded)
            return;
        Log.Info(FormattableString.Invariant($"StatsManager PAUSE TRUE\nLastCloseAppDateTime: {LastCloseAppDateTime}"));
        // Stamped before the forced save, so that the save contains the new time. The log line
        // above still shows the previous one.
        StampCloseTime();
        saveManager.ForceSave();
    }

    /// <summary>
    /// The counters overlap. A league match raises three of them: all games, battles and league
    /// battles. A quick match raises the first two, and a match with a boss raises all games and
    /// master duels.
    /// </summary>
    private void OnBattleStartedEvent(BattleStartedEvent started)
    {
        var reports = analytics.Battles;
        // Has to be asked before the total is raised below, since afterwards it is no longer 0 for
        // the first game.
        if (TotalStartedGamesCount == 0)
            reports.FirstGame(started.GameType == GameType.SinglePlayer);
        reports.GameStarted(Count(StatsCounter.TotalStartedGamesCount));

        if (started.GameType == GameType.SinglePlayer)
            reports.TrainingStarted(Count(StatsCounter.StartedTrainingsCount));
        if (started.GameType is GameType.QuickMatch or GameType.League)
            reports.BattleStarted(Count(StatsCounter.StartedBattlesCount));
        if (started.GameType == GameType.League)
            reports.LeagueBattleStarted(Count(StatsCounter.StartedLeagueBattleCount));
        if (started.GameType == GameType.WithBoss)
            Count(StatsCounter.StartedMasterDuelCount);
    }

    /// <summary>
    /// A match that asks not to be counted leaves no trace here: no score, no report, no counter
    /// and no AfterBattle.
    /// </summary>
    private void OnBattleFinishedGameEvent(BattleFinishedEvent finished)
    {
        Log.Info("OnFinishedGameEvent");
        if (!finished.NotifyStats)
            return;
        var (score, place) = (finished.OurPlayerGameData.Score, finished.OurPlayerGameData.Place);
        RecordScore(score, finished.ChopDelaySeconds);
        analytics.Battles.BattleCompleted(score, place);

        if (finished.GameType is GameType.QuickMatch or GameType.League)
            CountResult(StatsCounter.FinishedBattlesCount, StatsCounter.WonBattlesCount);
        if (finished.GameType == GameType.WithBoss)
            CountResult(StatsCounter.FinishedMasterDuelCount, StatsCounter.WonMasterDuelCount);
        // Comes last, so that subscribers read scores and counters that already include this
        // match.
        AfterBattle?.Invoke(finished);

        void CountResult(StatsCounter played, StatsCounter won)
        {
            Count(played);
            // Only first place is a win. Second place in a league match raises
            // FinishedBattlesCount and leaves WonBattlesCount as it was.
            if (place == 1)
                Count(won);
        }
    }

    /// <summary>The best score of a minigame, by its mode; 0 before its first game.</summary>
    public static int MinigameBestScore(string gamemode) => PlayerData.MinigameBestScores.Get().GetValueOrDefault(gamemode);

    /// <summary>
    /// Handles two kinds of result. A minigame updates the best of its own mode and stops there;
    /// only real training reaches TrainingGlobalBestScore and its event.
    /// </summary>
    private void OnTrainingFinishedGameEvent(TrainingFinishedEvent finished)
    {
        if (!finished.NotifyStats)
            return;
        if (!finished.IsTraining)
        {
            // A minigame's score is of another kind than chops: it keeps a best of its own.
            var bests = PlayerData.MinigameBestScores.Get();
            // The new best goes into a copy, so the dictionary that was read is not changed in
            // place. A mode without an entry counts as 0, so a first score of 0 stores nothing.
            if (finished.Score > bests.GetValueOrDefault(finished.Gamemode))
                PlayerData.MinigameBestScores.Set(new Dictionary<string, int>(bests) { [finished.Gamemode] = finished.Score });
            return;
        }

        // An equal score is no new best, so it neither writes to the save nor publishes the event.
        if (finished.Score <= TrainingGlobalBestScore)
            return;
        DatabaseLinking.TrainingGlobalBestScore = TrainingGlobalBestScore = finished.Score;
        Bus.Publish(new TrainingBestScoreChangedEvent());
    }

    /// <summary>
    /// A higher score is better, but a lower delay is. With bests of 50 points and 0.8 seconds, a
    /// match of 45 points at 0.7 seconds keeps the 50 and lowers the delay to 0.7.
    /// </summary>
    private void RecordScore(int score, double delay)
    {
        var saved = DatabaseLinking;
        saved.LastScore = GlobalLastScore = score;
        saved.BestScore = GlobalBestScore = Math.Max(GlobalBestScore, score);
        SessionBestScore = Math.Max(SessionBestScore, score);

        // Not Math.Min: a match without a chop may have a delay that is not a number, which must never become a best.
        saved.LastChopDelay = GlobalLastDelay = delay;
        saved.BestChopDelay = GlobalBestDelay = double.MinNumber(GlobalBestDelay, delay);
        // MinNumber also recovers from a session best that is not a number, which Load can take
        // over from the last match: the next real delay replaces it.
        SessionBestDelay = double.MinNumber(SessionBestDelay, delay);
    }

    /// <summary>
    /// Raises a counter by one in memory and in the save, and returns the new value for the
    /// reports. At int.MaxValue the unchecked sum wraps to a negative number, which Math.Max turns
    /// into 0, so the counter starts again instead of throwing.
    /// </summary>
    private int Count(StatsCounter counter)
    {
        var count = counts[counter] = Math.Max(0, unchecked(counts.GetValueOrDefault(counter) + 1));
        DatabaseLinking.SetCount(counter, count);
        return count;
    }

    private void StampCloseTime() => DatabaseLinking.LastCloseAppDateTime = LastCloseAppDateTime = clock.GetUtcNow().UtcDateTime;
}
