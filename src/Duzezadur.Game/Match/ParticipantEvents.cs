using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Match;

public sealed record OnlinePlayerJoinedEvent(OnlinePlayer Player);

/// <summary>A participant left its slot; after a soft disconnect it is still in the table and joins another slot.</summary>
public sealed record OnlinePlayerDisconnectedEvent(Guid Identifier);

public sealed record OnlinePlayerDataChangedEvent(Guid Identifier, string Name, PlayerCharacterData Character);

/// <summary>The host paused (true) or resumed (false) an online match.</summary>
public sealed record OnlinePauseEvent(bool Pause);

public sealed record RematchVoteEvent(bool WantsRematch, Guid Identifier);

public sealed record OurPlayerStatsUpdatedEvent(Guid Identifier, int? AverageChops, float? AverageGameDuration);
