/*
 * Daily tasks moved forward by battles, duels, cups and training. Each class overrides
 * SubscribeEvent to bind itself to an event through the inherited Count, Sum or Hear, usually with
 * a filter on the event's data. The task about a concrete location also draws a subject id, and
 * later compares each finished training with it.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class PlayBattleDailyTask : DailyTask
{
    public override void SubscribeEvent() =>
        Count<BattleFinishedEvent>(battle => battle.GameType is GameType.QuickMatch or GameType.League);
}

public sealed class WinBattleDailyTask : DailyTask
{
    public override void SubscribeEvent() =>
        Count<BattleFinishedEvent>(battle => battle is { GameType: GameType.QuickMatch or GameType.League, OurPlayerGameData.Place: 1 });
}

public sealed class PlayBattleInLeagueDailyTask(LeagueManager leagues) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => leagues.IsLeagueActive;

    public override void SubscribeEvent() => Count<BattleFinishedEvent>(battle => battle.GameType == GameType.League);
}

public sealed class WinMasterDuelDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<WinMasterDuelEvent>();
}

public sealed class CollectCupsDailyTask : DailyTask
{
    /// <summary>
    /// The second lambda is the filter: an event with a value of 0 or -5 adds nothing.
    /// </summary>
    public override void SubscribeEvent() => Sum<CupsAmountIncreasedEvent>(cups => cups.Value, cups => cups.Value > 0);
}

public sealed class PlayTrainingDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<TrainingFinishedEvent>();
}

public sealed class PlayTrainingAndReachScoreDailyTask : DailyTask
{
    /// <summary>
    /// The score is handed to SetProgress as it is, not added up: runs of 30 and then 40 pass 30
    /// and then 40, not 70.
    /// </summary>
    public override void SubscribeEvent() => Hear<TrainingFinishedEvent>(training => SaveData.SetProgress(training.Score, sendEvent: true));
}

public sealed class PlayTrainingInConcreteLocationDailyTask(LocationsManager locations, LocationFinder finder) : ConcreteDailyTask
{
    public override void SubscribeEvent() => Count<TrainingFinishedEvent>(training => training.LocationId == Subject);

    protected override int DrawSubject() => locations.GetRandomLocationIdForDailyTask();

    /// <summary>
    /// The id is looked up among the known locations before its name is requested, so an unknown id
    /// gives null.
    /// </summary>
    protected override string? NameOf(int id) =>
        finder.GetAllLocationsIds().Contains(id) ? finder.GetLocationName(id, displayName: true) : null;
}
