/*
 * Sends the player's results to the leaderboards while the component is enabled. Rank, cups and
 * league reports read the current total from the injected managers when the event arrives, whereas
 * training and battle scores come from the event itself. The report methods are those of
 * DuzezadurLeaderboards, brought in by the static using.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Services.DuzezadurLeaderboards;

namespace Duzezadur.Game.Services;

public sealed class LeaderboardReporter : Component
{
    [Inject] private readonly RankManager rank = null!;
    [Inject] private readonly CupsManager cups = null!;
    [Inject] private readonly StatsManager stats = null!;
    [Inject] private readonly LeagueManager leagues = null!;

    protected override void OnEnable()
    {
        stats.AfterBattle += OnBattleFinished;
        Listen<RankChangedEvent>(_ => ReportLevel(rank.Rank));
        Listen<CupsAmountChangedEvent>(_ => ReportCups(cups.Cups));
        Listen<TrainingFinishedEvent>(training => ReportTrainingScore(training.Score));
        Listen<LeagueCompletedEvent>(_ => ReportLeagueCompleted(leagues.GetTotalCompletedLeaguesCount()));
    }

    /// <summary>
    /// Must mirror the subscription in OnEnable, or enabling again would report each battle twice.
    /// </summary>
    protected override void OnDisable() => stats.AfterBattle -= OnBattleFinished;

    private static void OnBattleFinished(BattleFinishedEvent battle)
    {
        // The boards are of timed battles; a local game of a mode without a clock has none.
        if (battle.GameType is GameType.QuickMatch or GameType.League && battle.GameDuration > 0)
            ReportBattleScore(battle.GameDuration, battle.OurPlayerGameData.Score);
    }
}
