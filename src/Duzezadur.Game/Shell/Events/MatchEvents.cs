namespace Duzezadur.Game.Shell;

public sealed record BattleStartedEvent(bool NotifyUI, bool NotifyStats, GameType GameType) : GameEventBase(NotifyUI, NotifyStats);

public sealed record TrainingStartEvent;

public sealed record TrainingReviveEvent;

public sealed record TrainingFinishedEvent(bool NotifyUI, bool NotifyStats, int Score, int LocationId)
    : GameEventBase(NotifyUI, NotifyStats);

public sealed record TrainingBestScoreChangedEvent;
