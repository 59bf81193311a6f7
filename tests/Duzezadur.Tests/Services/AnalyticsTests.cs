using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using FanOut = Duzezadur.Game.Services.FanOut;

namespace Duzezadur.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// This is the game's own front for events; FanOut.Analytics, which some tests construct, is a
    /// different class.
    /// </summary>
    private Analytics Analytics => game.Get<Analytics>();

    [Fact]
    public void CountedEventsStopAtTheirCapsAndCarryTheirParameters()
    {
        (Action Happening, string Events)[] cases =
        [
            (() => Analytics.Battles.BattleStarted(30), "BATTLE_START|BATTLE_START_30"),
            (() => Analytics.Battles.BattleStarted(31), "BATTLE_START"),
            (() => Analytics.Gameplay.NextRank(51), ""),
            (() => Analytics.Waves.WaveEnd(win: false, 2), "TOWER_DAMAGE_2|ZOMBIES_WON"),
            (() => Analytics.Ads.Rewarded(""), "AD_REWARDED_EMPTY"),
            (() => Analytics.Leagues.LeagueCompleted(2, 3), "LEAGUE_PROMOTION_2 place=3"),
            (() => Analytics.Leagues.LeagueCompleted(2, 4), "LEAGUE_NO_PROMOTION_2"),
            (() => Analytics.Battles.BattleCompleted(120, 1), "BATTLE_END chops=120 place=1|BATTLE_WON|BATTLE_PLACE_1"),
            (() => Analytics.DailyTasksStats.DailyTaskRewardClaim(3, 31), "DAILY_TASKS_CLAIM|DAILY_TASKS_CLAIM_3|DAILY_TASKS_CLAIM_ALL"),
        ];
        // The pairs above sit on both sides of a limit: battle 30 has an event of its own and
        // battle 31 only the general one, place 3 is a promotion and place 4 is not.
        foreach (var (happening, events) in cases)
        {
            // Cleared for each case, so the joined text holds that case's events alone; an empty
            // text means that none was sent.
            game.Get<ServiceJournal>().Clear();
            happening();
            Assert.Equal(events, string.Join('|', Sent("engine event ")));
        }
    }

    [Fact]
    public void EventsBeforeTheLoggersAreReadyAreQueuedOrDropped()
    {
        Analytics.LogParameterLess("A");
        Analytics.Log("B", new Dictionary<string, object> { ["n"] = 2 });
        Analytics.LogParameterLess("C");
        game.ReachHub();

        // The queue lets the events without parameters out first, so C overtakes B although it was
        // logged later. Only three are taken, since reaching the hub may send more.
        Assert.Equal(["A 1", "C 1", "B 1 n=2"], Sent("facebook event ").Take(3));
        // This service has no such queue: what came too early is gone. The console line shows that
        // B was heard there regardless.
        Assert.DoesNotContain("A", Sent("ga design "));
        Assert.Contains("<color=#00dd00>Analytics:</color> event: B\n[n, 2]", game.Logger.Lines);
    }

    [Fact]
    public void AnyKnownConsentStartsAWaitingLoggerOnce()
    {
        game.ReachHub();
        // Set back to unknown before the logger joins the scene, so that it finds no answer and
        // has to wait.
        FrameworkPlayerData.UserAnalyticsConsent.Set(AnalyticsConsentStatus.Unknown);
        var logger = new SceneObject("Late").Add(new FanOut.GameAnalyticsWrapper()).Under(game.Loop.Scenes.Active.Root);
        game.Step(2);
        // Setting the value again without an answer must not count as consent and start the
        // logger.
        FrameworkPlayerData.UserAnalyticsConsent.Set(AnalyticsConsentStatus.Unknown);
        Assert.False(logger.CalledInit);

        game.Get<ServiceJournal>().Clear();
        // A refusal is an answer too and starts the logger; the approval after it must not start
        // it again. Both answers are still passed on to the ads, in order.
        FrameworkPlayerData.UserAnalyticsConsent.Set(AnalyticsConsentStatus.Denied);
        FrameworkPlayerData.UserAnalyticsConsent.Set(AnalyticsConsentStatus.Allowed);
        Assert.Single(Sent("ga initialize"));
        Assert.Equal(["false", "true"], Sent("ads privacy consent="));
    }

    [Fact]
    public void LevelStatisticsAreKeptAndBecomeProgressionEvents()
    {
        game.ReachHub();
        var levels = new FanOut.Analytics.LevelsStats(game.Get<FanOut.Analytics>());
        levels.Start("duel");
        levels.Win("duel");
        levels.Start("duel");
        levels.Lose("duel", "branch");
        levels.Refuse("duel");
        levels.Accept("duel");

        // Starts and losses are counted apart: the second start is number 2, but the loss that
        // ends it is number 1.
        Assert.Equal(["Start duel 1", "Complete duel 1", "Start duel 2", "Fail duel 1"], Sent("ga progression "));
        // The refusal came before the acceptance, so the streak stands at 1.
        Assert.Equal("level_type=duel accept_streak=1 total_accepted=1", Sent("ga design levelAccept ").Single());
    }

    [Fact]
    public void AFailingLoggerIsAFaultThatNeitherStopsTheOthersNorReachesTheGame()
    {
        game.ReachHub();
        var heard = new List<string>();
        // The failing logger comes first in both lists, so the second hears anything only if the
        // exception is caught for each logger separately.
        var fanOut = new FanOut.Analytics([new FailingLogger(), new HearingLogger(heard)], [new FailingLogger(), new HearingLogger(heard)]);
        fanOut.LogParameterLess("A");
        fanOut.Log("B", null);
        fanOut.Ads.LogRewardedVideoSuccess("C", 3);
        Assert.Equal(["A", "B", "C 3"], heard);
        // One fault for each of the three calls. Taking the faults also removes them, so the next
        // check counts from zero.
        Assert.Equal(3, game.Logger.TakeFaults().Count);

        // A level result without its score is more than the progression logger can take, and the console hears it all the same.
        Analytics.Log("levelWin", null);
        Assert.Single(game.Logger.TakeFaults());
        Assert.Contains("<color=#00dd00>Analytics:</color> event: levelWin", game.Logger.Lines);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Throws from every method, with the event or source as the message.
    /// </summary>
    private sealed class FailingLogger : FanOut.IAnalyticsLogger, FanOut.IAdsAnalyticsLogger
    {
        public void LogParameterLess(string eventName) => throw new InvalidOperationException(eventName);

        public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) => throw new InvalidOperationException(eventName);

        public void LogRewardedVideoFailure(string source) => throw new InvalidOperationException(source);

        public void LogRewardedVideoSuccess(string source, long watchTime) => throw new InvalidOperationException(source);

        public void LogRewardedVideoRewardReceived(string source) => throw new InvalidOperationException(source);

        public void LogInterstitialSuccess(string source) => throw new InvalidOperationException(source);

        public void LogInterstitialFailure(string source) => throw new InvalidOperationException(source);
    }

    /// <summary>
    /// Notes the name alone, and for a watched video its time as well; parameters are left out.
    /// </summary>
    private sealed class HearingLogger(List<string> heard) : FanOut.IAnalyticsLogger, FanOut.IAdsAnalyticsLogger
    {
        public void LogParameterLess(string eventName) => heard.Add(eventName);

        public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) => heard.Add(eventName);

        public void LogRewardedVideoFailure(string source) => heard.Add(source);

        public void LogRewardedVideoSuccess(string source, long watchTime) => heard.Add($"{source} {watchTime}");

        public void LogRewardedVideoRewardReceived(string source) => heard.Add(source);

        public void LogInterstitialSuccess(string source) => heard.Add(source);

        public void LogInterstitialFailure(string source) => heard.Add(source);
    }

    /// <summary>
    /// Returns the matching entries in journal order with the prefix cut off: "ga progression Start
    /// duel 1" becomes "Start duel 1".
    /// </summary>
    private IEnumerable<string> Sent(string prefix) =>
        game.Get<ServiceJournal>().Entries.Where(entry => entry.StartsWith(prefix, StringComparison.Ordinal)).Select(entry => entry[prefix.Length..]);
}
