using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.Island;

/// <summary>Another island is shown. Start-up publishes it once, without one, for counters that draw the island.</summary>
public sealed record IslandChangedEvent(bool NotifyUI, bool NotifyStats, IslandData? NewIslandData) : GameEventBase(NotifyUI, NotifyStats);
