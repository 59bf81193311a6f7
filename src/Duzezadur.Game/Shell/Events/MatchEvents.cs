namespace Duzezadur.Game.Shell;

public sealed record BattleStartedEvent(bool NotifyUI, bool NotifyStats, GameType GameType) : GameEventBase(NotifyUI, NotifyStats);

public sealed record TrainingStartEvent;

public sealed record TrainingReviveEvent;

/// <param name="Gamemode">The training's or the minigame's mode, whose best the score may become.</param>
public sealed record TrainingFinishedEvent(bool NotifyUI, bool NotifyStats, int Score, int LocationId, string Gamemode = Chop.Duzezadur.TrainingMode)
    : GameEventBase(NotifyUI, NotifyStats)
{
    public bool IsTraining => Gamemode == Chop.Duzezadur.TrainingMode;
}

public sealed record TrainingBestScoreChangedEvent;
