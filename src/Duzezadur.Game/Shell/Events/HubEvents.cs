/*
 * Announces league changes, completed tutorials and AmublanceHeartPopEvent. The league events
 * carry the notify flags of GameEventBase; the other two do not.
 */
using Duzezadur.Game.Hub;

namespace Duzezadur.Game.Shell;

public sealed record UnlockedLeagueEvent(bool NotifyUI, bool NotifyStats, int LeagueId) : GameEventBase(NotifyUI, NotifyStats);

public sealed record CanActiveLeagueEvent(bool NotifyUI, bool NotifyStats) : GameEventBase(NotifyUI, NotifyStats);

public sealed record LeagueManagerNotifyingStatusChangedEvent(bool NotifyUI, bool NotifyStats, bool IsNotifying)
    : GameEventBase(NotifyUI, NotifyStats);

public sealed record TutorialCompletedEvent(ITutorial Tutorial);

public sealed record AmublanceHeartPopEvent;
